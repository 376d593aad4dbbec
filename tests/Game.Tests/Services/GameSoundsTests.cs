/*
 * Plays short scenes of the game and checks which sounds they ask for, mostly by reading the run's
 * log. Play builds the scene for a named moment, Listen turns on request logging once the game is
 * up, and Heard looks for the expected line. The engine and music tests look at the audio sources
 * themselves instead. The sound service is reached through the static ServiceLocator, so Listen
 * acts on the run started last and has to follow the start.
 */
using System.Numerics;
using CORE;
using GAME.Content;
using GAME.Enemies.Code.Refs;
using GAME.Env.Code.Refs;
using GAME.Hero.Code.Logic;
using Game.Tests.Env;
using Game.Tests.Fixtures;
using Game.Tests.UI;
using Platform.Audio;
using Platform.Physics;
using Platform.Scenes;
using SERVICES.Sound;

namespace Game.Tests.Services;

/// <summary>Which sound each moment of the game asks for, the engine's pitch and the music's switch.</summary>
public class GameSoundsTests
{
    /// <summary>
    /// Requests made before this call leave no line, so sounds from the setup can't satisfy a test.
    /// </summary>
    private static void Listen() => ServiceLocator.sound.settings.logRequests = true;

    /// <summary>
    /// Compares the whole message, so "play sound Fist" is not found inside a longer line.
    /// </summary>
    private static bool Heard(GameRun run, string request) => run.log.lines.Exists(l => l.message == request);

    [Theory]
    [InlineData("zombie hit", "play sound Jelly")]
    [InlineData("coin arrival", "play sound Coin")]
    [InlineData("crate hit", "play sound Obstacle")]
    [InlineData("barrier hit", "play sound Kick")]
    [InlineData("fuel pick-up", "play sound Water")]
    [InlineData("fist pick-up", "play sound Fist")]
    [InlineData("speed-up pick-up", "play sound SpeedUp")]
    [InlineData("win", "play sound Win")]
    [InlineData("low fuel", "play sound LowFuel")]
    [InlineData("run end", "play sound RunEnd")]
    [InlineData("button press", "play sound Click")]
    [InlineData("purchase", "play sound Purchase")]
    public void Each_moment_a_player_notices_asks_for_its_sound(string moment, string request)
    {
        var run = Play(moment);
        Assert.True(Heard(run, request), $"{moment} did not ask for {request}");
        Assert.Equal(0, run.Errors);
    }

    /// <summary>
    /// The same tap on the settings button is the "button press" moment above, which does log a
    /// Click once the switch is on.
    /// </summary>
    [Fact]
    public void Without_the_debug_switch_no_request_is_written()
    {
        var screen = ScreenRun.PastFirstDay();
        screen.Tap(screen.home.btnSettings);
        Assert.DoesNotContain(screen.run.log.lines, l => l.message.StartsWith("play sound", StringComparison.Ordinal));
    }

    /// <summary>
    /// Moments that need a driven day or a screen return from the first switch; the rest share one
    /// DrivingCar in the second. A moment name that neither switch lists ends in the low fuel case.
    /// </summary>
    private static GameRun Play(string moment)
    {
        switch (moment)
        {
            case "barrier hit":
            {
                var day = HeroDay.Driving().Cruise(10f);
                Listen();
                var barrier = day.run.scene.CreateObject("barrier");
                // Three units ahead at a speed of 10 is about a third of a second away, so 60
                // frames are enough to reach it.
                barrier.transform.position = day.car.position + new Vector3(0f, 0.5f, 3f);
                barrier.AddComponent<BoxCollider>();
                var obstacle = barrier.AddComponent<ObstacleRef>();
                obstacle.body = barrier.AddComponent<Rigidbody>();
                day.Frames(60);
                return day.run;
            }
            case "win":
            {
                var day = HeroDay.Driving().Cruise(10f);
                // The "win" and "run end" cases raise the same isEndGame flag. Only the distance
                // differs: 100 short of maxDistance already counts as a win, while a car still
                // near the start gets RunEnd.
                day.car.position = new Vector3(0f, 0f, day.env.settings.maxDistance - 100f);
                Listen();
                day.data.isEndGame = true;
                day.Frames(2);
                return day.run;
            }
            case "run end":
            {
                var day = HeroDay.Driving().Cruise(10f);
                Listen();
                day.data.isEndGame = true;
                day.Frames(2);
                return day.run;
            }
            case "button press":
            {
                var screen = ScreenRun.PastFirstDay();
                Listen();
                return screen.Tap(screen.home.btnSettings).run;
            }
            case "purchase":
            {
                // The money is there so that the tap on the skill button ends in a purchase.
                var screen = ScreenRun.PastFirstDay(money: 100000);
                Listen();
                return screen.Tap(screen.home.btnSkill0.btn).run;
            }
        }

        var car = DrivingCar.Start();
        Listen();
        switch (moment)
        {
            case "zombie hit": HitZombie(car); break;
            // The coin sound belongs to the coin's arrival, not to the hit, so the run goes on for
            // two seconds after it.
            case "coin arrival": HitZombie(car).Seconds(2f); break;
            // This overload of Lay only places the template, so the drive is a separate step; the
            // overload that takes a path drives by itself.
            case "crate hit": Lay(car, Crate()); car.DriveTo(50f); break;
            case "fuel pick-up": Lay(car, RoadTemplates.FuelPath); break;
            case "fist pick-up": Lay(car, RoadTemplates.FistPath); break;
            case "speed-up pick-up": Lay(car, RoadTemplates.SpeedUpPath); break;
            default:
                // One unit out of 20 leaves the tank at 5%, and DisplayFuel is called directly so
                // that no driving is needed to get there.
                car.hero.maxFuelAmount = 20f;
                car.hero.fuelAmount = 1f;
                ServiceLocator.viewGame.DisplayFuel();
                break;
        }
        return car.run;
    }

    private static DrivingCar HitZombie(DrivingCar car)
    {
        var line = car.run.engine.Instantiate(car.run.resources.Load<EnemyGroupRef>("Road/Groups/Line"), new Vector3(0f, 0f, 50f), Quaternion.Identity);
        // The car drives along the middle of the road, so the enemy with the smallest distance
        // from X = 0 is the one it will meet.
        var middle = line.GetComponentsInChildren<EnemyRef>().OrderBy(z => MathF.Abs(z.transform.position.X)).First();
        car.run.Frames(1);
        // The Z is read after the frame has run, so a move the enemy made in that frame is
        // counted.
        return car.DriveTo(middle.transform.position.Z);
    }

    private static void Lay(DrivingCar car, string path)
    {
        Lay(car, car.run.resources.Load<SceneObject>(path));
        car.DriveTo(50f);
    }

    /// <summary>
    /// Places the object at Z = 50 on the centre line, the distance the callers then drive to.
    /// </summary>
    private static void Lay(DrivingCar car, SceneObject template) =>
        car.run.engine.Instantiate(template, new Vector3(0f, 0f, 50f), Quaternion.Identity);

    /// <summary>The least a crate needs to break: its trigger and body, with no pieces to show.</summary>
    private static SceneObject Crate()
    {
        var crate = new SceneObject("crate");
        var trigger = crate.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(2f, 2f, 2f);
        var obstacle = crate.AddComponent<DestructableObstacleRef>();
        obstacle.trigger = trigger;
        obstacle.rb = crate.AddComponent<Rigidbody>();
        // Empty arrays rather than null, so code that loops over the models finds nothing to
        // switch.
        obstacle.modelStatic = [];
        obstacle.modelDynamic = [];
        return crate;
    }

    /// <summary>
    /// Gear 0 covers speeds 0 to 20 and gear 1 covers 20 to 40. Speed 10 in gear 0 is half its
    /// range, so half of RevSpanPitch is added. Speed 20 is the top of gear 0 but the bottom of
    /// gear 1, which is where a shift changes the pitch. Speed 60 is beyond gear 1 and is held at
    /// its full range.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, HeroEngineSoundLogic.IdlePitch)]
    [InlineData(0, 10f, HeroEngineSoundLogic.IdlePitch + HeroEngineSoundLogic.RevSpanPitch * 0.5f)]
    [InlineData(0, 20f, HeroEngineSoundLogic.IdlePitch + HeroEngineSoundLogic.RevSpanPitch)]
    [InlineData(1, 20f, HeroEngineSoundLogic.IdlePitch + HeroEngineSoundLogic.GearStepPitch)]
    [InlineData(1, 60f, HeroEngineSoundLogic.IdlePitch + HeroEngineSoundLogic.GearStepPitch + HeroEngineSoundLogic.RevSpanPitch)]
    public void The_engine_pitch_climbs_with_the_revs_of_its_gear(int gear, float speed, float pitch)
    {
        var gearData = new GAME.Hero.Code.Data.GearData { min = gear * 20f, max = (gear + 1) * 20f };
        Assert.Equal(pitch, HeroEngineSoundLogic.Pitch(gearData, gear, speed), 4);
    }

    [Fact]
    public void On_the_road_the_engine_pitch_follows_the_speed_and_drops_when_the_gearbox_shifts_up()
    {
        var day = HeroDay.Driving();
        Listen();
        var engineSound = day.run.Find<HeroEngineSoundLogic>();
        day.Frames(1);
        Assert.True(engineSound.source.isPlaying);
        var layers = ServiceLocator.sound.data.loopPresets[SoundType.Engine].clips;
        // The order counts too: layer i must play clip i of the engine preset.
        Assert.Equal(layers, engineSound.layers.Select(l => l.clip));
        Assert.All(engineSound.layers, l => Assert.True(l.isPlaying && l.loop));

        int gear = day.data.currentGear;
        float pitch = engineSound.source.pitch;
        bool rose = false, dropped = false, popped = false;
        // Gives the car up to 20 seconds and stops at the first upward shift that lowers the
        // pitch.
        for (int i = 0; i < 60 * 20 && !dropped; i++)
        {
            day.Frames(1);
            float now = engineSound.source.pitch;
            // The gear and pitch are compared with the frame before, so the drop must show in the
            // very frame of the shift.
            if (day.data.currentGear > gear) dropped = now < pitch;
            else rose |= now > pitch;
            // Collected over the frames, as the loop ends on the shift frame; the pop must have
            // come by then.
            popped |= engineSound.exhaust.oneShots.Count > 0;
            gear = day.data.currentGear;
            pitch = now;
        }
        Assert.True(rose, "the pitch never rose with the speed");
        Assert.True(dropped, "the pitch did not drop on the shift up");
        Assert.True(popped, "the shift did not pop the exhaust");

        day.data.isEndGame = true;
        day.Frames(1);
        Assert.All(engineSound.layers, l => Assert.False(l.isPlaying));
    }

    [Fact]
    public void The_garage_music_plays_until_play_and_then_the_road_music_over_the_wind()
    {
        var screen = ScreenRun.PastFirstDay();
        var loops = ServiceLocator.sound.data.loopPresets;
        // The pool is fetched once and read again after the day starts, because both screens play
        // their music on these sources.
        var pool = screen.run.scene.Find("Audio Source").GetComponents<AudioSource>();
        Assert.Equal([loops[SoundType.Backgrounds].clips[0]], PlayingLoops(pool));

        screen.PlayDay().Frames(2);

        // The list follows the order of the pool, so this also checks that the garage music has
        // stopped and that the road music sits on an earlier source than the wind.
        Assert.Equal([loops[SoundType.Drive].clips[0], loops[SoundType.Wind].clips[0]], PlayingLoops(pool));
    }

    private static List<AudioClip> PlayingLoops(List<AudioSource> pool) =>
        pool.Where(s => s.loop && s.isPlaying).Select(s => s.clip).ToList();
}

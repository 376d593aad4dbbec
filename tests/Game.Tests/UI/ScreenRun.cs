using System.Numerics;
using CORE;
using Game.Tests.Fixtures;
using GAME.Hero.Code.Data;
using GAME.Hero.Code.Logic;
using GAME.Hero.Code.Refs;
using GAME.UI.Code;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;
using Tests.Shared;

namespace Game.Tests.UI;

/// <summary>
/// The game on a store past the first day (or on the tutorial day), with the screens pressed
/// through the pointer and the keys as a player presses them, and a stand-in car to drive.
/// </summary>
internal sealed class ScreenRun
{
    public const int FramesPerSecond = 60;

    private ScreenRun(GameRun run) => this.run = run;

    public GameRun run { get; }
    public ViewHome home => ServiceLocator.viewHome;
    public ViewGame hud => ServiceLocator.viewGame;
    public ViewEndLevel results => ServiceLocator.viewEndLevel;
    public HeroData hero => ServiceLocator.hero.data;
    public RecordingAnalytics analytics => (RecordingAnalytics)run.engine.analytics;

    /// <summary>
    /// A later day: the tutorial and the upgrade hint are done; stats is the stats record, if any.
    /// It runs until the home screen has popped in, as a player's first tap comes after that.
    /// </summary>
    public static ScreenRun PastFirstDay(int money = 0, string stats = null, string hero = null, int frames = 20)
    {
        var records = new List<(string key, string json)>
        {
            ("user", hero ?? GameRun.PastTheFirstDayUser),
            ("wallet", $$"""{"money":{{money}}}"""),
        };
        if (stats != null) records.Add(("stats", stats));
        return new ScreenRun(GameRun.Start(GameRun.StoreWith(records.ToArray()))).Frames(frames);
    }

    /// <summary>A game the test started on its own store, pressed through from here.</summary>
    public static ScreenRun Wrap(GameRun run) => new(run);

    /// <summary>A fresh store: the first launch plays the tutorial day.</summary>
    public static ScreenRun TutorialDay() => new ScreenRun(GameRun.Start()).Frames(1);

    public ScreenRun Frames(int count)
    {
        run.Frames(count);
        return this;
    }

    public ScreenRun Seconds(float seconds) => Frames((int)MathF.Round(seconds * FramesPerSecond));

    /// <summary>Press and release on the middle of the button, one frame each.</summary>
    public ScreenRun Tap(Button button)
    {
        var centre = button.GetComponent<RectTransform>().GetScreenRect(run.engine.screenSize).center;
        var input = run.engine.input;
        input.SetPointer(centre, held: true);
        run.Frames(1);
        input.SetPointer(centre, held: false);
        return Frames(1);
    }

    public ScreenRun Press(Key key)
    {
        var input = run.engine.input;
        input.SetKey(key, held: true);
        run.Frames(1);
        input.SetKey(key, held: false);
        return Frames(1);
    }

    /// <summary>Play pressed, and the day under way once the fade has covered the screen.</summary>
    public ScreenRun PlayDay() => Tap(home.btnPlay).Seconds(0.6f);

    /// <summary>
    /// A car at the distance z with gears of 20 speed units from 0 up, three sparkles and an
    /// explosion waiting on it for the first day's ending, and a body to burn. The driving logic
    /// stands still from here on: the test makes the calls it would make, one by one.
    /// </summary>
    public HeroRef PlaceCar(float z)
    {
        var driver = ServiceLocator.hero.sceneObject;
        driver.GetComponent<HeroSpeedController>().enabled = false;
        driver.GetComponent<HeroMovementForwardLogic>().enabled = false;
        driver.GetComponent<HeroChangeLineLogic>().enabled = false;
        driver.GetComponent<HeroFuelLogic>().enabled = false;

        var car = run.scene.CreateObject("Car");
        car.transform.position = new Vector3(0f, 0f, z);
        var reference = car.AddComponent<HeroRef>();
        reference.model = run.scene.CreateObject("Model", car.transform).transform;
        reference.carBody = run.scene.CreateObject("Car Body", car.transform).transform;
        reference.data = new CarData { gears = [Gear(0f), Gear(20f), Gear(40f)] };
        reference.tutorialSparkles = new[] { Effect(car, "sparkle 0"), Effect(car, "sparkle 1"), Effect(car, "sparkle 2") };
        reference.tutorialExplode = Effect(car, "explode");
        var body = run.scene.CreateObject("Body", car.transform).AddComponent<MeshRenderer>();
        body.sharedMaterial = new Material(new Color(0.9f, 0.4f, 0.2f), "paint");
        ServiceLocator.hero.reference = reference;
        return reference;
    }

    public void MoveCar(float z) => ServiceLocator.hero.reference.transform.position = new Vector3(0f, 0f, z);

    private static GearData Gear(float min) => new() { min = min, max = min + 20f, weight = 1f };

    private Platform.Scenes.SceneObject Effect(Platform.Scenes.SceneObject car, string name)
    {
        var effect = run.scene.CreateObject(name, car.transform);
        effect.transform.localPosition = new Vector3(0f, 1f, 0f);
        effect.SetActive(false);
        return effect;
    }
}

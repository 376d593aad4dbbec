/*
 * Plays the home screen as a user would, with taps and keys, and compares the result with the
 * wallet, the upgrade levels, the sprites and the game state. Each test starts a screen with
 * chosen money and levels, given as JSON where they matter, acts, and then reads the services back
 * through the locator. Expected prices are looked up in the shipped settings, so a change of price
 * does not break the tests. The helpers at the end turn a skill index from 0 to 3 into its button,
 * callback, level or price.
 */
using CORE;
using CORE.Main;
using Platform.Input;
using SERVICES.Vibration;

namespace Game.Tests.UI;

/// <summary>The home screen: buying upgrades at their price, the buttons' faces and texts, and play.</summary>
public class HomeScreenTests
{
    // Fuel, power and weight share one price table, income has its own; the prices are the shipped ones.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Exactly_the_price_buys_the_level_and_leaves_nothing_and_a_coin_less_buys_nothing(int skill)
    {
        // The wallet starts one coin short, so the first tap must fail; it is then set to the
        // exact price for the second.
        int price = ShippedPrice(skill, level: 0);
        var screen = ScreenRun.PastFirstDay(money: price - 1);
        var pulses = new List<VibrationType>();
        ServiceLocator.vibro.events.OnVibrationPlay += pulses.Add;
        int bought = 0;
        RaiseOf(screen, skill) += () => bought++;
        var button = Skill(screen, skill);

        Assert.Equal("lvl 0", button.level.text);
        Assert.Equal(price.ToString(), button.cost.text);
        screen.Tap(button.btn);
        // A refused tap has to leave no trace at all: same money, same level, no callback and no
        // vibration.
        Assert.Equal((price - 1, 0, 0, 0), (Wallet(), Level(skill), bought, pulses.Count));

        ServiceLocator.wallet.data.money = price;
        screen.Tap(button.btn);

        Assert.Equal((0, 1, 1), (Wallet(), Level(skill), bought));
        Assert.Equal([VibrationType.NormalShort], pulses);
        Assert.Equal("lvl 1", button.level.text);
        Assert.Equal("0", screen.home.txtWallet.text);
    }

    [Fact]
    public void The_top_level_reads_max_with_its_check_and_takes_no_more_money()
    {
        // Two cases at once: skill 0 is already at the top level of 10, and skill 3 is one step
        // below it.
        var screen = ScreenRun.PastFirstDay(money: 100000, stats: """{"stat0":10,"stat3":9}""");
        var fuel = Skill(screen, 0);

        screen.Tap(fuel.btn);

        Assert.Equal(("max", "", true, false), (fuel.level.text, fuel.cost.text, fuel.check.sceneObject.activeSelf, fuel.btn.interactable));
        Assert.Same(screen.home.done, fuel.btn.image.sprite);
        Assert.Equal((100000, 10), (Wallet(), Level(0)));

        // Level 9 is the last that can be bought: once more, then it is complete too.
        var income = Skill(screen, 3);
        Assert.Same(screen.home.on[3], income.btn.image.sprite);
        Assert.False(income.check.sceneObject.activeSelf);
        // The first tap goes from level 9 to 10. The second must do nothing, or the level would
        // read 11.
        screen.Tap(income.btn).Tap(income.btn);
        Assert.Equal(10, Level(3));
        Assert.Equal(("max", "", true, false), (income.level.text, income.cost.text, income.check.sceneObject.activeSelf, income.btn.interactable));
        Assert.Same(screen.home.done, income.btn.image.sprite);
    }

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 0, true)]
    [InlineData(9, 1, false)]
    [InlineData(9, 0, true)]
    public void A_face_is_bright_only_while_its_upgrade_can_be_bought(int level, int coinsShort, bool bright)
    {
        // Being short by 0 means holding exactly the price, which still counts as enough; one coin
        // less greys the face.
        int money = ShippedPrice(2, level) - coinsShort;
        var screen = ScreenRun.PastFirstDay(money: money, stats: $$"""{"stat2":{{level}}}""");

        var weight = Skill(screen, 2);

        Assert.Same(bright ? screen.home.on[2] : screen.home.off[2], weight.btn.image.sprite);
        // A grey face is only a look: the button stays interactable even when the money is short.
        Assert.True(weight.btn.interactable);
    }

    // A finished upgrade reads as done at any face limit and any money; below the top the limit greys a level above it, which stays buyable.
    [Theory]
    [InlineData(10, 9, 100000, Face.Done)]
    [InlineData(10, 10, 100000, Face.Done)]
    [InlineData(10, 9, 0, Face.Done)]
    [InlineData(6, 5, 100000, Face.Off)]
    [InlineData(5, 5, 100000, Face.On)]
    [InlineData(5, 5, 0, Face.Off)]
    public void A_finished_upgrade_has_its_own_face_and_the_face_limit_greys_only_the_levels_below_the_top(int level, int faceLimit, int money, Face face)
    {
        var screen = ScreenRun.PastFirstDay(money: money, stats: $$"""{"stat1":{{level}}}""");

        // The limit is changed after the start, so one more frame is run for the buttons to take
        // it up before the faces are read.
        ServiceLocator.stats.settings.maxStatLevel = faceLimit;
        screen.Frames(1);

        var power = Skill(screen, 1);
        var home = screen.home;
        // The done face is a single sprite shared by the upgrades, while the bright and grey ones
        // are picked by skill index.
        var expected = face switch { Face.Done => home.done, Face.On => home.on[1], _ => home.off[1] };
        Assert.Same(expected, power.btn.image.sprite);
        // Neither the face limit nor the money disables the button, only level 10 does: level 6
        // over a limit of 5 is grey yet can still be pressed.
        Assert.Equal(level < 10, power.btn.interactable);
    }

    public enum Face
    {
        On,
        Off,
        Done,
    }

    [Fact]
    public void Play_starts_the_day_once_after_the_fade_however_often_it_is_pressed()
    {
        var screen = ScreenRun.PastFirstDay();
        int plays = 0;
        screen.home.callbacks.onPlay += () => plays++;

        // Both taps land before the fade is over. The state is still None right after them, which
        // shows that the day waits for the fade, and the single log line shows that the second tap
        // was ignored.
        screen.Tap(screen.home.btnPlay).Tap(screen.home.btnPlay);
        Assert.Single(screen.run.log.lines, l => l.message == "play");
        Assert.Equal(GameState.None, ServiceLocator.main.data.gameState);
        screen.Seconds(0.5f);

        Assert.Equal(1, plays);
        Assert.Equal(GameState.InProgress, ServiceLocator.main.data.gameState);
        Assert.Single(screen.run.log.lines, l => l.message == "play");
        Assert.True(screen.hud.view.isShown);
        // The home screen needs this further time to go away: only then is its object inactive and
        // the dimming fully transparent again.
        screen.Seconds(0.5f);
        Assert.False(screen.home.view.sceneObject.activeSelf);
        Assert.Equal(0f, screen.home.imgDimm.color.a);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_space_presses_play(Key key)
    {
        var screen = ScreenRun.PastFirstDay();

        screen.Press(key).Seconds(0.6f);

        Assert.Equal(GameState.InProgress, ServiceLocator.main.data.gameState);
    }

    [Fact]
    public void The_tutorial_day_starts_by_itself_without_the_fade()
    {
        var screen = ScreenRun.TutorialDay();

        Assert.False(screen.home.view.sceneObject.activeSelf);
        float darkest = 0f;
        // Steps frame by frame to catch the darkest dimming on the way, and gives up after 40
        // frames so that a day that never starts fails the assertion below instead of hanging.
        for (int i = 0; i < 40; i++)
        {
            screen.Frames(1);
            darkest = MathF.Max(darkest, screen.home.imgDimm.color.a);
            if (ServiceLocator.main.data.gameState == GameState.InProgress) break;
        }

        Assert.Equal(GameState.InProgress, ServiceLocator.main.data.gameState);
        // Started from the frame play was called in: the first frame, plus half a second.
        Assert.InRange(screen.run.engine.time.frameCount, 30, 32);
        // A dimming that never reaches full opacity is what tells this start from the one behind
        // the play button.
        Assert.True(darkest < 1f);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(500, "500")]
    public void The_money_reads_from_the_first_frame(int money, string text)
    {
        // Only one frame is run, so a wallet text filled in later would be caught, including a 0
        // left blank.
        var screen = ScreenRun.PastFirstDay(money: money, frames: 1);

        Assert.Equal(text, screen.home.txtWallet.text);
    }

    private static GAME.UI.Code.SkillButton Skill(ScreenRun screen, int index) => index switch
    {
        0 => screen.home.btnSkill0,
        1 => screen.home.btnSkill1,
        2 => screen.home.btnSkill2,
        _ => screen.home.btnSkill3,
    };

    /// <summary>
    /// Returns a reference to the callback field itself. Delegates are immutable, so adding a
    /// handler to a returned copy would build a new delegate and leave the screen's field
    /// unchanged.
    /// </summary>
    private static ref Action RaiseOf(ScreenRun screen, int index)
    {
        var callbacks = screen.home.callbacks;
        switch (index)
        {
            case 0: return ref callbacks.onSkill0;
            case 1: return ref callbacks.onSkill1;
            case 2: return ref callbacks.onSkill2;
            default: return ref callbacks.onSkill3;
        }
    }

    private static int Wallet() => ServiceLocator.wallet.data.money;

    private static int Level(int skill)
    {
        var stats = ServiceLocator.stats.data;
        return skill switch { 0 => stats.stat0, 1 => stats.stat1, 2 => stats.stat2, _ => stats.stat3 };
    }

    /// <summary>
    /// Reads the prices from a freshly filled registry, apart from the running game, so it can be
    /// called before a screen exists. The entry at a level is the price of leaving it: entry 0 buys
    /// level 1, entry 9 buys level 10.
    /// </summary>
    private static int ShippedPrice(int skill, int level)
    {
        var resources = new Platform.Core.Resources();
        // Has to come before the lookup, since the new registry starts without the game's content.
        GAME.Content.GameContent.RegisterResources(resources);
        var stats = GAME.Content.SettingsFiles.Get<SERVICES.Stats.StatsSettings>(resources);
        return (skill == 3 ? stats.costsMoney : stats.costs)[level];
    }
}

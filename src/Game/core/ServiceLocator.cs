using CORE.Main;
using CORE.Store;
using GAME.Enemies.Code;
using GAME.Env.Code;
using GAME.Hero.Code;
using GAME.UI.Code;
using ENGINE;
using SERVICES.Analytics;
using SERVICES.Cameras;
using SERVICES.Input;
using SERVICES.Sound;
using SERVICES.Stats;
using SERVICES.Vibration;
using SERVICES.Wallet;

namespace CORE;

/// <summary>
/// One slot per feature and per screen of the live scene. Filled when the main feature is
/// created, so it may be read from start calls on, never from creation calls.
/// </summary>
public static class ServiceLocator
{
    public static MainFeature main;
    public static StoreFeature store;
    public static StatsFeature stats;
    public static CameraFeature camera;
    public static InputFeature input;
    public static SoundFeature sound;
    public static VibrationFeature vibro;
    public static WalletFeature wallet;
    public static AnalyticsSystem analytics;
    public static EnvFeature env;
    public static HeroFeature hero;
    public static EnemiesFeature enemies;
    public static ViewGame viewGame;
    public static ViewHome viewHome;
    public static ViewEndLevel viewEndLevel;
    public static ViewTutorial viewTutorial;
    public static ViewTitle viewTitle;

    /// <summary>Points every slot at the live scene's instance; a type without one leaves its slot empty.</summary>
    public static void Init()
    {
        main = Find<MainFeature>();
        store = Find<StoreFeature>();
        camera = Find<CameraFeature>();
        stats = Find<StatsFeature>();
        input = Find<InputFeature>();
        sound = Find<SoundFeature>();
        vibro = Find<VibrationFeature>();
        wallet = Find<WalletFeature>();
        analytics = Find<AnalyticsSystem>();
        hero = Find<HeroFeature>();
        env = Find<EnvFeature>();
        enemies = Find<EnemiesFeature>();
        viewGame = Find<ViewGame>();
        viewHome = Find<ViewHome>();
        viewEndLevel = Find<ViewEndLevel>();
        viewTutorial = Find<ViewTutorial>();
        viewTitle = Find<ViewTitle>();
    }

    // A screen hidden on an inactive object is still the scene's screen.
    private static T Find<T>() where T : class => GameEngine.scene.FindFirstObjectByType<T>(includeInactive: true);
}

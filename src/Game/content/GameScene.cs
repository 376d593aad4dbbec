using System.Numerics;
using CORE.Main;
using CORE.Store;
using GAME.Enemies.Code;
using GAME.Enemies.Code.Settings;
using GAME.Env.Code;
using GAME.Env.Code.Settings;
using GAME.Hero.Code;
using GAME.Hero.Code.Logic;
using GAME.Hero.Code.Settings;
using GAME.UI.Code;
using BRIDGE;
using BRIDGE.Cameras;
using Platform.Core;
using Platform.Maths;
using Platform.Rendering;
using Platform.Scenes;
using SERVICES.Analytics;
using SERVICES.Cameras;
using SERVICES.Input;
using SERVICES.Sound;
using SERVICES.Stats;
using SERVICES.Vibration;
using SERVICES.Wallet;

namespace GAME.Content;

/// <summary>
/// The game scene: the root of the day's objects, one object per feature with its binder and
/// logic, the camera rig over the desert, and the screens.
/// </summary>
public static class GameScene
{
    /// <summary>Where the rig's camera sits: above and behind the rig, looking down the road.</summary>
    private static readonly Vector3 CameraOffset = new(0f, 7f, -12f);
    private const float CameraPitch = 18f;

    public static void Build(Scene scene)
    {
        GameEngine.Attach(scene.engine);
        var resources = scene.engine.resources;

        scene.CreateObject("ROOT");
        BuildFeatures(scene, resources);
        BuildCameraRig(scene);
        BuildScreens(scene);
    }

    private static void BuildFeatures(Scene scene, Resources resources)
    {
        var store = scene.CreateObject("Store");
        store.AddComponent<StoreFeature>().settings = SettingsFiles.Get<StoreSettings>(resources);
        store.AddComponent<StoreLogic>();

        var main = scene.CreateObject("Main");
        main.AddComponent<MainFeature>().settings = SettingsFiles.Get<MainSettings>(resources);
        main.AddComponent<MainLogic>();
        main.AddComponent<StoreMainLogic>();

        var stats = scene.CreateObject("Stats");
        stats.AddComponent<StatsFeature>().settings = SettingsFiles.Get<StatsSettings>(resources);
        stats.AddComponent<StoreStatsLogic>();

        var wallet = scene.CreateObject("Wallet");
        wallet.AddComponent<WalletFeature>().settings = SettingsFiles.Get<WalletSettings>(resources);
        wallet.AddComponent<StoreWalletLogic>();

        var camera = scene.CreateObject("Camera");
        camera.AddComponent<CameraFeature>().settings = SettingsFiles.Get<CameraSettings>(resources);
        camera.AddComponent<CameraInitializeLogic>();

        var input = scene.CreateObject("Input");
        input.AddComponent<InputFeature>().settings = SettingsFiles.Get<InputSettings>(resources);
        input.AddComponent<InputLogic>();

        var sound = scene.CreateObject("Sound");
        sound.AddComponent<SoundFeature>().settings = SettingsFiles.Get<SoundSettings>(resources);
        sound.AddComponent<StoreSoundsLogic>();
        sound.AddComponent<SoundsLogic>();

        var vibration = scene.CreateObject("Vibration");
        vibration.AddComponent<VibrationFeature>().settings = SettingsFiles.Get<VibrationSettings>(resources);
        vibration.AddComponent<VibrationStoreLogic>();
        vibration.AddComponent<VibrationLogic>();

        scene.CreateObject("Analytics").AddComponent<AnalyticsSystem>();

        var hero = scene.CreateObject("Hero");
        hero.AddComponent<HeroFeature>().settings = SettingsFiles.Get<HeroSettings>(resources);
        hero.AddComponent<StoreHeroLogic>();

        scene.CreateObject("Env").AddComponent<EnvFeature>().settings = SettingsFiles.Get<EnvSettings>(resources);
        scene.CreateObject("Enemies").AddComponent<EnemiesFeature>().settings = SettingsFiles.Get<EnemiesSettings>(resources);
    }

    /// <summary>
    /// The rig follows the car along the road; its "camera" child carries the view and slides to
    /// the lane. The virtual camera sits on the main camera's own object, so what moves or shakes
    /// the main camera moves the virtual one too instead of being overridden by it.
    /// </summary>
    private static void BuildCameraRig(Scene scene)
    {
        var rig = scene.CreateObject("CameraRig");
        var view = rig.AddChild("camera");
        view.tag = Camera.MainCameraTag;
        view.transform.localPosition = CameraOffset;
        view.transform.localRotation = Rotations.Euler(CameraPitch, 0f, 0f);
        var camera = view.AddComponent<Camera>();
        view.AddComponent<VirtualCamera>();
        // The chase height stays put whatever moves the rig.
        var lockHeight = view.AddComponent<LockCameraZ>();
        lockHeight.m_LockY = true;
        lockHeight.m_YPosition = CameraOffset.Y;
        rig.AddComponent<CameraRef>().camera = view.transform;
        DesertLook.Build(scene, camera);
    }

    private static void BuildScreens(Scene scene)
    {
        var screens = scene.CreateObject("Screens");
        screens.AddChild("ViewHome").AddComponent<ViewHome>();
        screens.AddChild("ViewGame").AddComponent<ViewGame>();
        screens.AddChild("ViewEndLevel").AddComponent<ViewEndLevel>();
        screens.AddChild("ViewTutorial").AddComponent<ViewTutorial>();
    }
}

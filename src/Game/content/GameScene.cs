using System.Numerics;
using ENGINE;
using ENGINE.Cameras;
using CORE.Main;
using CORE.Store;
using GAME.Enemies.Code;
using GAME.Enemies.Code.Logic;
using GAME.Enemies.Code.Settings;
using GAME.Env.Code;
using GAME.Env.Code.Logic;
using GAME.Env.Code.Settings;
using GAME.Hero.Code;
using GAME.Hero.Code.Logic;
using GAME.Hero.Code.Settings;
using GAME.UI.Code;
using Platform.Authoring;
using Platform.Core;
using Platform.Particles;
using Platform.Rendering;
using Platform.Scenes;
using SERVICES.Analytics;
using SERVICES.Cameras;
using SERVICES.Graphics;
using SERVICES.Input;
using SERVICES.Sound;
using SERVICES.Stats;
using SERVICES.Vibration;
using SERVICES.Wallet;
using static Platform.Authoring.Scenery;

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

        scene.Add(Empty("ROOT"));
        scene.Add(Features(resources));
        scene.Add(CameraRig(out var camera));
        var palette = GameTemplates.PaletteOf(resources);
        DesertLook.Build(scene, camera, palette);
        scene.Add(Screens(palette));
    }

    private static Node[] Features(Resources resources) =>
    [
        Empty("Store").With<StoreFeature>(f => f.settings = SettingsFiles.Get<StoreSettings>(resources)).With<StoreLogic>(),
        Empty("Main").With<MainFeature>(f => f.settings = SettingsFiles.Get<MainSettings>(resources))
            .With<MainLogic>().With<StoreMainLogic>(),
        Empty("Stats").With<StatsFeature>(f => f.settings = SettingsFiles.Get<StatsSettings>(resources)).With<StoreStatsLogic>(),
        Empty("Wallet").With<WalletFeature>(f => f.settings = SettingsFiles.Get<WalletSettings>(resources)).With<StoreWalletLogic>(),
        Empty("Camera").With<CameraFeature>(f => f.settings = SettingsFiles.Get<CameraSettings>(resources)).With<CameraInitializeLogic>(),
        Empty("Input").With<InputFeature>(f => f.settings = SettingsFiles.Get<InputSettings>(resources)).With<InputLogic>(),
        Empty("Sound").With<SoundFeature>(f => f.settings = SettingsFiles.Get<SoundSettings>(resources))
            .With<StoreSoundsLogic>().With<SoundsLogic>().With<MusicLogic>(),
        Empty("Vibration").With<VibrationFeature>(f => f.settings = SettingsFiles.Get<VibrationSettings>(resources))
            .With<VibrationStoreLogic>().With<VibrationLogic>(),
        Empty("Graphics").With<GraphicsFeature>().With<GraphicsStoreLogic>(),
        Empty("Analytics").With<AnalyticsSystem>(),
        Hero(resources),
        Empty("Env").With<EnvFeature>(f => f.settings = SettingsFiles.Get<EnvSettings>(resources))
            .With<EnvInitLogic>().With<EnvLevelGenerator>(),
        Empty("Enemies").With<EnemiesFeature>(f => f.settings = SettingsFiles.Get<EnemiesSettings>(resources))
            .With<EnemiesInitLogic>().With<EnemiesMoveLogic>(),
    ];

    /// <summary>
    /// The hero with its driving logic. The follow point rides 8 ahead of the car on the centre
    /// line; the steering target hangs under it, so the target's local x is its offset from the
    /// centre and it always lies ahead of the car.
    /// </summary>
    private static Node Hero(Resources resources)
    {
        var hero = new HeroFeature { settings = SettingsFiles.Get<HeroSettings>(resources) };
        return Empty("Hero")
            .With(hero)
            .With<StoreHeroLogic>().With<StoreGarageLogic>().With<GarageLogic>().With<HeroInitLogic>().With<HeroSpeedController>().With<HeroMovementForwardLogic>()
            .With<HeroChangeLineLogic>().With<HeroFuelLogic>().With<HeroEngineSoundLogic>()
            .Child(Empty("followPoint").At(0f, 0f, 8f).Keep(out hero.data.followPoint)
                .Child(Empty("lookAtPoint").Keep(out hero.data.lookAtPoint)));
    }

    /// <summary>
    /// The rig follows the car along the road; its "camera" child carries the view and slides to
    /// the lane. The virtual camera sits on the main camera's own object, so what moves or shakes
    /// the main camera moves the virtual one too instead of being overridden by it.
    /// </summary>
    private static Node CameraRig(out Camera camera)
    {
        var rig = new CameraRef();
        return Empty("CameraRig")
            .Child(Empty("camera").Tagged(Camera.MainCameraTag).At(CameraOffset).Turned(CameraPitch, 0f)
                .With(out camera)
                .With<VirtualCamera>()
                // The chase height stays put whatever moves the rig.
                .With<LockCameraZ>(lockHeight =>
                {
                    lockHeight.m_LockY = true;
                    lockHeight.m_YPosition = CameraOffset.Y;
                })
                .Keep(out rig.camera)
                .Child(SpeedLines()))
            .With(rig);
    }

    /// <summary>Streaks rushing past the lens for the second a speed-up lasts; the speed-up plays them.</summary>
    private static Node SpeedLines() =>
        Empty("Speed Lines").At(0f, 0f, 9f).Turned(0f, 180f).With<ParticleSystem>(lines =>
        {
            lines.look = ParticleLook.Spark;
            lines.playOnAwake = false;
            lines.looping = false;
            lines.duration = 1f;
            lines.emissionRate = 90f;
            lines.shape = ParticleShape.Cone(40f, 2.5f);
            lines.startLifetime = new MinMaxFloat(0.2f, 0.35f);
            lines.startSpeed = new MinMaxFloat(22f, 30f);
            lines.startSize = new MinMaxFloat(0.05f, 0.1f);
            lines.startColor = new Color(1f, 1f, 1f, 0.7f);
            lines.maxParticles = 40;
        });

    /// <summary>
    /// The home screen draws over the others, so its fade covers the HUD opening behind it; the
    /// first day's lessons lie between the HUD and the results. The lessons reach into the HUD
    /// and the home screen, so those are built first. The settings panel pops over the home
    /// screen it opens from; a launch's title covers them all while it is up; the developer's
    /// overlays lie over everything.
    /// </summary>
    private static Node Screens(Palette palette)
    {
        var hud = RunHud.Build(palette, out var game);
        var home = HomeScreen.Build(palette, out var garage);
        return Empty("Screens").Children(hud, TutorialOverlay.Build(palette, game, garage), ResultsScreen.Build(palette), home, SettingsPanel.Build(palette),
            TitleScreen.Build(palette), DebugCanvases.Build(palette));
    }
}

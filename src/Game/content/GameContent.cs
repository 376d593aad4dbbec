using System.Text.Json.Nodes;
using CORE.Main;
using CORE.Store;
using GAME.Autoplay;
using GAME.Enemies.Code.Settings;
using GAME.Env.Code.Settings;
using GAME.Hero.Code.Settings;
using Platform.Core;
using Platform.Input;
using Platform.Scenes;
using SERVICES.Cameras;
using SERVICES.Input;
using SERVICES.Sound;
using SERVICES.Stats;
using SERVICES.Vibration;
using SERVICES.Wallet;

namespace GAME.Content;

/// <summary>The game as the hosts run it: its resources, its scene and the records it dumps.</summary>
public static class GameContent
{
    public const string Name = "Dustline";

    /// <summary>
    /// Reads every settings asset, makes the sounds and the templates, and binds to the
    /// settings what their files cannot hold; a missing or malformed file stops start-up here.
    /// </summary>
    public static void RegisterResources(Resources resources) => RegisterResources(resources, SettingsFiles.folder);

    public static void RegisterResources(Resources resources, string settingsFolder)
    {
        SettingsFiles.Register<MainSettings>(resources, settingsFolder);
        SettingsFiles.Register<StoreSettings>(resources, settingsFolder);
        var stats = SettingsFiles.Register<StatsSettings>(resources, settingsFolder);
        PriceTables.Check(stats, settingsFolder);
        SettingsFiles.Register<WalletSettings>(resources, settingsFolder);
        SettingsFiles.Register<CameraSettings>(resources, settingsFolder);
        SettingsFiles.Register<InputSettings>(resources, settingsFolder);
        SettingsFiles.Register<SoundSettings>(resources, settingsFolder);
        SettingsFiles.Register<VibrationSettings>(resources, settingsFolder);
        SettingsFiles.Register<HeroSettings>(resources, settingsFolder);
        SettingsFiles.Register<EnvSettings>(resources, settingsFolder);
        SettingsFiles.Register<EnemiesSettings>(resources, settingsFolder);
        SoundBank.Register(resources);

        var palette = new Palette();
        GameTemplates.Register(resources, palette);
        SettingsBinding.Bind(resources, palette);
    }

    public static void BuildScene(Scene scene) => GameScene.Build(scene);

    public static JsonObject DumpState(Engine engine) => GameStateDump.Capture(engine);

    /// <summary>The game playing itself through the player's input, for --autoplay.</summary>
    public static IInputPlayer Autoplay(Engine engine) => new AutoPlayer(engine);
}

using Platform.Core;
using Platform.Diagnostics;
using Platform.Maths;
using Platform.Scenes;
using Platform.Storage;

namespace ENGINE;

/// <summary>
/// The engine that runs the game scene, for the game's static helpers (the locator, the store
/// utility, the list helpers) that have no component to reach it through. The scene builder
/// sets it on every load, so it always names the engine whose scene is live.
/// </summary>
public static class GameEngine
{
    public static Engine current { get; private set; }

    public static Scene scene => current.scene;
    public static IPreferenceStore store => current.store;
    public static DebugLog log => current.log;
    public static GameRandom random => current.random;

    public static void Attach(Engine engine) => current = engine;
}

/*
 * Carries the road's settings, level and day state that the block-laying code shares.
 */
using CORE.Store;
using GAME.Env.Code.Data;
using GAME.Env.Code.Refs;
using GAME.Env.Code.Settings;
using ENGINE;
using Platform.Scenes;

namespace GAME.Env.Code;

public sealed class EnvFeature : Component
{
    public EnvSettings settings;

    /// <summary>The day's level; absent until play is pressed.</summary>
    public LevelRef reference;

    public EnvData data = new();

    /// <summary>
    /// Needs settings assigned, since the key to clear comes from there.
    /// </summary>
    public void ClearStoredData() => StoreUtility.Clear(settings.storeKey);

    public void ClearAllStoredData() => GameEngine.store.DeleteAll();
}

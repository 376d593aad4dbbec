/*
 * Holds the upgrade levels and their settings; ClearStoredData leaves the levels in memory.
 */
using CORE.Store;
using Platform.Scenes;

namespace SERVICES.Stats;

public sealed class StatsFeature : Component
{
    public StatsSettings settings;
    public StatsData data = new();

    public void ClearStoredData() => StoreUtility.Clear(settings.storeKey);
}

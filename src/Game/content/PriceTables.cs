using SERVICES.Stats;

namespace GAME.Content;

/// <summary>The upgrade prices are looked up by level, so each table needs an entry for every level.</summary>
public static class PriceTables
{
    public static void Check(StatsSettings stats, string settingsFolder)
    {
        CheckTable(stats.costs, nameof(stats.costs), settingsFolder);
        CheckTable(stats.costsMoney, nameof(stats.costsMoney), settingsFolder);
    }

    private static void CheckTable(int[] table, string member, string settingsFolder)
    {
        const int entries = StatsSettings.TopLevel + 1;
        int found = table?.Length ?? 0;
        if (found == entries) return;
        var path = Path.Combine(settingsFolder, nameof(StatsSettings) + ".json");
        throw new ContentException($"{path}: member '{member}' should hold {entries} prices (levels 0 to {StatsSettings.TopLevel}), not {found}");
    }
}

using CORE.Callbacks;
using Platform.Rendering;
using Platform.UI;

namespace SERVICES.Stats;

/// <summary>
/// One upgrade the home screen sells: what its button shows, the level of the stats record it
/// raises, the price table it reads, the callback that tells of a purchase, and the names it
/// goes by outside the code. Every upgrade is one row of <see cref="StatUpgrades"/>.
/// </summary>
public sealed class StatUpgrade
{
    public delegate ref int LevelField(StatsData data);

    /// <summary>Its place in the row of upgrades, which is also the digit of its level, button and callback names.</summary>
    public readonly int index;

    /// <summary>The word on its button.</summary>
    public readonly string title;

    /// <summary>Paints its button's picture at a size in pixels.</summary>
    public readonly Func<int, Sprite> icon;

    /// <summary>Its button's face while it can be bought.</summary>
    public readonly Color colour;

    /// <summary>Its button's object name, by which input scripts and the autoplayer tap it.</summary>
    public readonly string button;

    /// <summary>The parameter that carries its level in the start-of-day report.</summary>
    public readonly string analyticsName;

    private readonly LevelField _level;
    private readonly Func<StatsSettings, int[]> _prices;
    private readonly Func<ViewHomeCallbacks, Action> _bought;

    public StatUpgrade(int index, string title, Func<int, Sprite> icon, Color colour, string analyticsName, LevelField level,
        Func<StatsSettings, int[]> prices, Func<ViewHomeCallbacks, Action> bought)
    {
        this.index = index;
        this.title = title;
        this.icon = icon;
        this.colour = colour;
        button = "btnSkill" + index;
        this.analyticsName = analyticsName;
        _level = level;
        _prices = prices;
        _bought = bought;
    }

    public ref int Level(StatsData data) => ref _level(data);

    /// <summary>The price of its next level: its table's entry at the level it has now.</summary>
    public int Price(StatsFeature stats) => _prices(stats.settings)[Level(stats.data)];

    /// <summary>Tells of a purchase, if anyone listens.</summary>
    public void RaiseBought(ViewHomeCallbacks callbacks) => _bought(callbacks)?.Invoke();
}

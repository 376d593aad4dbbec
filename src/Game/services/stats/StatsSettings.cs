namespace SERVICES.Stats;

public sealed class StatsSettings
{
    /// <summary>The highest upgrade level; the price tables hold one entry per level from 0 up to it.</summary>
    public const int TopLevel = 10;

    public string storeKey = "stats";
    public float addStat0Value = 2f;
    public float addStat1Value;
    public float addStat2Value;
    public float addStat3Value;
    public int addCostValue;
    public int baseCost;

    /// <summary>Above this level an upgrade button shows its unavailable face; it does not stop a purchase.</summary>
    public int maxStatLevel = 9;

    /// <summary>Price of the next fuel, power and weight level, by the current level.</summary>
    public int[] costs;

    /// <summary>Price of the next income level, by the current level.</summary>
    public int[] costsMoney;
}

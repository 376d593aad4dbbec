namespace SERVICES.Stats;

/// <summary>The upgrade levels: fuel, power, weight, income, and a fifth slot kept with them.</summary>
public sealed class StatsData
{
    public int stat0;
    public int stat1;
    public int stat2;
    public int stat3;
    public int stat4;
    public bool initialized;
}

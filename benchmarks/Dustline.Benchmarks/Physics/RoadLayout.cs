namespace Dustline.Benchmarks.Physics;

/// <summary>How a benchmark road puts its objects down.</summary>
public enum RoadLayout
{
    /// <summary>Four lanes, the road growing longer with the object count.</summary>
    AlongRoad,

    /// <summary>A square field, so rows across the road grow as long as the road: crowds side by side at the same z.</summary>
    AcrossRoad,
}

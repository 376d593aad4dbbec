namespace Platform.UI.Painting;

/// <summary>Which points a self-crossing outline holds; the two differ only where it winds over itself.</summary>
public enum FillRule
{
    /// <summary>Inside where a ray from the point crosses the outline an odd number of times: a star's core is a hole.</summary>
    EvenOdd,

    /// <summary>Inside wherever the outline winds around the point at all: a star is solid.</summary>
    NonZero,
}

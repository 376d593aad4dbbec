namespace Platform.UI;

/// <summary>How an image shows a fill amount below 1.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

public enum OriginHorizontal
{
    Left,
    Right,
}

public enum OriginVertical
{
    Bottom,
    Top,
}

/// <summary>The edge whose midpoint a radial fill starts from.</summary>
public enum Origin360
{
    Bottom,
    Right,
    Top,
    Left,
}

using Platform.Rendering;

namespace Desktop.Sample;

/// <summary>A colour the sample car can be sprayed in, with the name the button shows.</summary>
public readonly record struct CarPaint(string name, Color color)
{
    /// <summary>Bright enough to pop against sand and asphalt alike; the first is the car's own.</summary>
    public static readonly CarPaint[] all =
    [
        new("ORANGE", new Color(1f, 0.42f, 0.10f)),
        new("TEAL", new Color(0.05f, 0.72f, 0.70f)),
        new("CHERRY", new Color(0.86f, 0.09f, 0.20f)),
        new("LIME", new Color(0.55f, 0.86f, 0.12f)),
        new("VIOLET", new Color(0.55f, 0.30f, 0.92f)),
    ];
}

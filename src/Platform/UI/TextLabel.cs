namespace Platform.UI;

/// <summary>A line or block of text drawn with the game's font; lines break only at '\n'.</summary>
public sealed class TextLabel : Graphic
{
    public string text = "";

    /// <summary>Height of a line in reference units, scaled with the canvas like everything else.</summary>
    public float fontSize = 48f;

    public TextAnchor alignment = TextAnchor.MiddleCenter;

    /// <summary>Uses the heavy display face instead of the regular one.</summary>
    public bool bold;
}

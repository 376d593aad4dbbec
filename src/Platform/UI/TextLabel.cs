using Platform.Rendering;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>A line or block of text drawn with the game's font.</summary>
public sealed class TextLabel : Component
{
    public string text = "";
    public Color color = Color.White;
    public float fontSize = 48f;
}

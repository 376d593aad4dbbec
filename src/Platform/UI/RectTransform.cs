using System.Numerics;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>The rectangle of an interface element, placed by anchors within its parent's rectangle.</summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);
}

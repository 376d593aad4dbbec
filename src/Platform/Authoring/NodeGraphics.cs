using System.Numerics;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Painting;

namespace Platform.Authoring;

/// <summary>What an interface element shows and whether it takes taps.</summary>
public static class NodeGraphics
{
    /// <summary>
    /// Sprites painted for an element are painted at half its reference size: one texel per
    /// pixel in the default 540 x 960 window, at the element's own proportions so corners stay round.
    /// </summary>
    public const float SpriteScale = 0.5f;

    public static Node Picture(this Node node, Sprite sprite, Color color, bool preserveAspect = false)
    {
        var image = ImageOf(node);
        image.sprite = sprite;
        image.color = color;
        image.preserveAspect = preserveAspect;
        return node;
    }

    /// <summary>
    /// A rounded rectangle tinted by color, painted at the size the finished layout gives the
    /// element; a radius of half the height or more makes a pill.
    /// </summary>
    public static Node Rounded(this Node node, float radius, Color color)
    {
        var image = ImageOf(node);
        image.color = color;
        return node.Finally(() =>
        {
            var size = NodeLayout.RectOf(node).rect.size;
            int width = Math.Max(1, (int)MathF.Round(size.X * SpriteScale));
            int height = Math.Max(1, (int)MathF.Round(size.Y * SpriteScale));
            image.sprite = SpritePainter.RoundedRectangle(node.sceneObject.name, width, height, radius * SpriteScale, Color.White);
        });
    }

    public static Node Pill(this Node node, Color color) => node.Rounded(float.MaxValue, color);

    /// <summary>Shows only part of its image: a bar, a gauge, a radial timer.</summary>
    public static Node Filled(this Node node, FillMethod method, float amount = 1f, int origin = 0)
    {
        var image = ImageOf(node);
        image.fillMethod = method;
        image.fillAmount = amount;
        image.fillOrigin = origin;
        return node;
    }

    /// <summary>Words on the element; they never take taps, so a button's caption leaves them to its face.</summary>
    public static Node Text(this Node node, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = node.sceneObject.GetComponent<TextLabel>() ?? node.sceneObject.AddComponent<TextLabel>();
        NodeLayout.RectOf(node);
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.bold = bold;
        label.raycastTarget = false;
        return node;
    }

    /// <summary>A button whose face is this element's image, darkened while pressed.</summary>
    public static Node Tappable(this Node node, out Button button)
    {
        var face = ImageOf(node);
        face.raycastTarget = true;
        button = node.sceneObject.AddComponent<Button>();
        button.targetGraphic = face;
        return node;
    }

    /// <summary>Seen but never tapped: taps fall through to what lies behind.</summary>
    public static Node Passive(this Node node)
    {
        foreach (var graphic in node.sceneObject.GetComponents<Graphic>()) graphic.raycastTarget = false;
        return node;
    }

    /// <summary>Fades and blocks the element and everything under it as one.</summary>
    public static Node Group(this Node node, out CanvasGroup group, float alpha = 1f)
    {
        NodeLayout.RectOf(node);
        group = node.sceneObject.AddComponent<CanvasGroup>();
        group.alpha = alpha;
        return node;
    }

    private static Image ImageOf(Node node)
    {
        NodeLayout.RectOf(node);
        return node.sceneObject.GetComponent<Image>() ?? node.sceneObject.AddComponent<Image>();
    }
}

using System.Numerics;
using Platform.UI;

namespace Platform.Authoring;

/// <summary>
/// Where an interface element sits in its parent, in canvas reference units (1080 x 1920,
/// y up). An element without a rectangle of its own gets one on the first of these calls.
/// </summary>
public static class NodeLayout
{
    /// <summary>Hangs from one anchor point of the parent, its pivot on that point, offset by position.</summary>
    public static Node Anchored(this Node node, Vector2 anchor, Vector2 position, Vector2 size) =>
        node.Anchored(anchor, anchor, position, size);

    public static Node Anchored(this Node node, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size) =>
        Place(node, anchor, anchor, pivot, position, size);

    /// <summary>Covers the whole parent, less a margin on every side.</summary>
    public static Node Filling(this Node node, float margin = 0f) =>
        Place(node, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-margin * 2f));

    /// <summary>A strip across the parent, inset from both sides, whose top edge hangs this far below the parent's top.</summary>
    public static Node Row(this Node node, float top, float height, float sideInset = 0f) =>
        Place(node, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, top), new Vector2(-sideInset * 2f, height));

    /// <summary>A strip up the parent, inset from top and bottom, whose left edge stands this far right of the parent's left.</summary>
    public static Node Column(this Node node, float left, float width, float endInset = 0f) =>
        Place(node, Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(left, 0f), new Vector2(width, -endInset * 2f));

    private static Node Place(Node node, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        var rect = RectOf(node);
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot;
        rect.anchoredPosition = position;
        rect.sizeDelta = sizeDelta;
        return node;
    }

    internal static RectTransform RectOf(Node node) =>
        node.sceneObject.GetComponent<RectTransform>() ?? node.sceneObject.AddComponent<RectTransform>();
}

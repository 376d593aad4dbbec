using Platform.Rendering;
using Platform.UI;

namespace Platform.Authoring;

/// <summary>
/// Where screens start: canvases, panels, labels, buttons, bars and icons, each a node to
/// place with <see cref="NodeLayout"/> and to nest with Child and Children.
/// </summary>
public static class Widgets
{
    /// <summary>The top of a screen: the 1080 x 1920 reference canvas, letterboxed into the window.</summary>
    public static Node Canvas(string name, int sortingOrder = 0) =>
        new Node(name).With<UI.Canvas>(c => c.sortingOrder = sortingOrder);

    /// <summary>An element with a rectangle and nothing to show: a group to lay others out in.</summary>
    public static Node Element(string name)
    {
        var node = new Node(name);
        NodeLayout.RectOf(node);
        return node;
    }

    /// <summary>A rounded, tinted backdrop for what is laid on it.</summary>
    public static Node Panel(string name, Color color, float radius) => Element(name).Rounded(radius, color).Passive();

    public static Node Label(string name, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false) =>
        Element(name).Text(text, size, color, alignment, bold);

    /// <summary>A picture kept at its own proportions inside the element, tinted by color.</summary>
    public static Node Icon(string name, Sprite sprite, Color color) => Element(name).Picture(sprite, color, preserveAspect: true).Passive();

    /// <summary>
    /// A pill-shaped button. Its object is named by the caller, after the field that holds
    /// it, so input scripts can tap it by that name; put its caption on it as a child label.
    /// </summary>
    public static Node Button(string name, Color face, out Button button) => Element(name).Pill(face).Tappable(out button);

    /// <summary>A rounded track with a fill on it that shows the fraction in its fill amount.</summary>
    public static Node Bar(string name, Color track, Color fill, out Image fillImage, FillMethod method = FillMethod.Horizontal, float radius = float.MaxValue) =>
        Element(name).Rounded(radius, track).Passive().Child(
            Element(name + " Fill").Filling().Rounded(radius, fill).Filled(method).Passive().Get(out fillImage));
}

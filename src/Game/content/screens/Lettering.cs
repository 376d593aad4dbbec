using System.Numerics;
using GAME.UI.Code;
using Platform.Authoring;
using Platform.Rendering;
using Platform.UI;

namespace GAME.Content;

/// <summary>
/// The words of the screens: the heavy face with a dark drop shadow under it, so they read
/// over sand and sky as well as on the panels. A box holds the shadow and the words; place
/// the box, and the words and their shadow fill it.
/// </summary>
public sealed class Lettering
{
    /// <summary>How far the shadow falls, right and down, in font sizes.</summary>
    private static readonly Vector2 ShadowDrop = new(0.03f, -0.06f);

    private readonly Color _shadow;

    public Lettering(Palette palette) => _shadow = palette.uiShadow;

    /// <summary>Words on the object named name, which the screen's code writes through label.</summary>
    public Node Words(string name, string text, float size, Color color, out TextLabel label, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var words = Widgets.Label(name, text, size, color, alignment, bold: true).Filling().Get(out label);
        var source = label;
        var shadow = Widgets.Label(name + " Shadow", text, size, _shadow, alignment, bold: true).Filling()
            .With<TextShadowLogic>(s => s.source = source)
            .Get(out TextLabel shadowLabel)
            .Get(out RectTransform shadowRect);
        shadowRect.anchoredPosition = ShadowDrop * size;
        shadowLabel.color = _shadow.WithAlpha(TextShadowLogic.DefaultOpacity * color.a);
        return Widgets.Element(name + " Box").Children(shadow, words);
    }

    /// <summary>Words the code never changes: a caption, a title.</summary>
    public Node Caption(string name, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        Words(name, text, size, color, out _, alignment);
}

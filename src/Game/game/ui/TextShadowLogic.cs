using Platform.Scenes;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>
/// A dark copy of a label drawn just behind it, so light words read over sand and sky. It
/// follows the label's words, its fades and its switching off, after the frame's tweens ran.
/// </summary>
public sealed class TextShadowLogic : Component
{
    /// <summary>The label this one shadows.</summary>
    public TextLabel source;

    public const float DefaultOpacity = 0.7f;

    /// <summary>The shadow's own opacity while the label is fully opaque.</summary>
    public float opacity = DefaultOpacity;

    private TextLabel _shadow;

    protected override void Awake() => _shadow = GetComponent<TextLabel>();

    protected override void LateUpdate()
    {
        _shadow.text = source.text;
        _shadow.enabled = source.enabled;
        _shadow.color = _shadow.color.WithAlpha(opacity * source.color.a);
    }
}

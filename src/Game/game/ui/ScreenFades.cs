using Platform.Rendering;
using Platform.Scenes;
using Platform.Tweening;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>The black fade that hides a day being torn down and the scene reloading behind it.</summary>
public static class ScreenFades
{
    public const float CoverSeconds = 0.5f;
    public const float UncoverSeconds = 0.3f;

    /// <summary>
    /// Fades to black, runs atBlack, and fades back; bound to owner, so the fade back ends with
    /// the screen when the reload atBlack asks for takes effect.
    /// </summary>
    public static Tween ThroughBlack(Image dimm, SceneObject owner, Action atBlack) =>
        owner.scene.engine.tweens.Sequence()
            .Append(dimm.DOColor(Color.Black, CoverSeconds))
            .AppendCallback(atBlack)
            .Append(dimm.DOColor(Color.Clear, UncoverSeconds))
            .SetLink(owner);
}

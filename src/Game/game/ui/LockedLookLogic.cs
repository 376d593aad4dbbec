using Platform.Scenes;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>
/// Dims a whole button, words and pictures too, while it is locked (its button switched off, as
/// the upgrade hint does), so the one the hint leaves free stands out.
/// </summary>
public sealed class LockedLookLogic : Component
{
    /// <summary>How much of a locked button still shows: enough to read what it is, not enough to look pressable.</summary>
    public const float LockedOpacity = 0.4f;

    public Button button;
    public CanvasGroup group;

    protected override void Update() => group.alpha = button.enabled ? 1f : LockedOpacity;
}

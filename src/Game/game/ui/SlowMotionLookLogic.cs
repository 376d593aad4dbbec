using Platform.Scenes;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>
/// While the game runs slow (a time scale between 0 and 1), a cool vignette closes in from the
/// screen's edges, so slow motion reads as slow motion; it fades in quickly and out gently, on
/// the real clock. A game held still by a lesson shows nothing of it: the lesson dims the screen itself.
/// </summary>
public sealed class SlowMotionLookLogic : Component
{
    private const float InPerSecond = 5f;
    private const float OutPerSecond = 2f;

    public Image vignette;

    /// <summary>The vignette's opacity at full slow motion.</summary>
    public float strength = 0.75f;

    private float _shown;

    /// <summary>How far the vignette is in, 0 to 1.</summary>
    public float shown => _shown;

    protected override void Update()
    {
        float scale = time.timeScale;
        float goal = scale > 0f && scale < 1f ? 1f : 0f;
        float step = time.unscaledDeltaTime * (goal > _shown ? InPerSecond : OutPerSecond);
        _shown = goal > _shown ? MathF.Min(goal, _shown + step) : MathF.Max(goal, _shown - step);
        bool on = _shown > 0f;
        if (vignette.enabled != on) vignette.enabled = on;
        if (!on) return;
        var colour = vignette.color;
        float alpha = _shown * strength;
        if (colour.a != alpha) vignette.color = colour with { a = alpha };
    }
}

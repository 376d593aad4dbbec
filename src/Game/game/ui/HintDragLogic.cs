using System.Numerics;
using Platform.Maths;
using Platform.Scenes;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>
/// Sweeps its element back and forth between two points, as a finger dragging across the
/// screen does. It runs on real time, so the drag still shows while the game stands still.
/// </summary>
public sealed class HintDragLogic : Component
{
    public Vector2 from;
    public Vector2 to;

    /// <summary>One sweep, from one end to the other.</summary>
    public float seconds = 1.2f;

    private RectTransform _rect;
    private float _elapsed;

    protected override void Awake() => _rect = GetComponent<RectTransform>();

    /// <summary>Every showing starts the drag from its first end.</summary>
    protected override void OnEnable() => _elapsed = 0f;

    protected override void Update()
    {
        _elapsed += time.unscaledDeltaTime;
        float phase = _elapsed / seconds % 2f;
        float along = phase <= 1f ? phase : 2f - phase;
        _rect.anchoredPosition = Vector2.Lerp(from, to, Easing.Evaluate(Ease.InOutSine, along));
    }
}

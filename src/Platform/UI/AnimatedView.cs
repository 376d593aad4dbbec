using System.Numerics;
using Platform.Maths;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// A screen or panel that shows and hides itself, at once or with a short fade and scale pop
/// in unscaled time (so it still moves while the game is frozen). A hidden view's object is
/// inactive: it is neither drawn nor hit, and nothing under it runs. Put screen logic that must
/// keep running on another object than its view.
/// </summary>
public sealed class AnimatedView : Component
{
    private const float HiddenScale = 0.9f;

    /// <summary>Length of an animated show or hide, in real seconds.</summary>
    public float duration = 0.25f;

    /// <summary>Runs when a show has finished (at once for an instant one).</summary>
    public UiEvent onShown = new();

    /// <summary>Runs when a hide has finished, also when the view was hidden already.</summary>
    public UiEvent onHidden = new();

    // 0 is hidden, 1 is shown; an animation walks it toward its target.
    private float _progress = 1f;
    private bool _animating;
    private bool _hiding;
    private Vector3 _restScale = Vector3.One;

    /// <summary>True from a show until the next hide begins.</summary>
    public bool isShown => sceneObject.activeSelf && !_hiding;

    public CanvasGroup group => GetComponent<CanvasGroup>() ?? sceneObject.AddComponent<CanvasGroup>();

    public void Show(bool animated = true)
    {
        bool wasHidden = !sceneObject.activeSelf;
        if (wasHidden) _progress = 0f;
        Begin(hiding: false);
        if (wasHidden) ApplyLook();
        sceneObject.SetActive(true);
        group.blocksRaycasts = true;
        if (!animated || !CanAnimate()) Finish();
    }

    public void Hide(bool animated = true)
    {
        if (!sceneObject.activeSelf)
        {
            _animating = false;
            _hiding = false;
            onHidden.Invoke();
            return;
        }
        Begin(hiding: true);
        // A leaving view must not take the taps meant for what it uncovers.
        group.blocksRaycasts = false;
        if (!animated || !CanAnimate()) Finish();
    }

    protected internal override void Update()
    {
        if (!_animating) return;
        float step = time.unscaledDeltaTime / duration;
        _progress = Math.Clamp(_progress + (_hiding ? -step : step), 0f, 1f);
        if (_progress is 0f or 1f) Finish();
        else ApplyLook();
    }

    private void Begin(bool hiding)
    {
        if (!_animating)
        {
            _restScale = transform.localScale;
            if (sceneObject.activeSelf && !_hiding) _progress = 1f;
        }
        _hiding = hiding;
        _animating = true;
    }

    /// <summary>A template, a disabled view or one with no time to animate in switches at once: nothing would finish it.</summary>
    private bool CanAnimate() => engine != null && enabled && duration > 0f;

    private void Finish()
    {
        _animating = false;
        _progress = _hiding ? 0f : 1f;
        var g = group;
        g.alpha = 1f;
        g.blocksRaycasts = true;
        transform.localScale = _restScale;
        if (_hiding)
        {
            _hiding = false;
            // Left ready to be seen: whoever activates the object directly sees it whole.
            sceneObject.SetActive(false);
            onHidden.Invoke();
        }
        else
        {
            onShown.Invoke();
        }
    }

    /// <summary>The scale overshoots a little before settling, which reads as a pop.</summary>
    private void ApplyLook()
    {
        group.alpha = Easing.Evaluate(Ease.OutQuad, _progress);
        transform.localScale = _restScale * (HiddenScale + (1f - HiddenScale) * Easing.Evaluate(Ease.OutBack, _progress));
    }
}

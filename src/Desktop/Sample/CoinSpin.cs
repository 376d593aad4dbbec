using Platform.Maths;
using Platform.Scenes;
using Platform.Tweening;

namespace Desktop.Sample;

/// <summary>Spins a pickup about y and bobs it up and down, both for ever, like a coin waiting on the road.</summary>
public sealed class CoinSpin : Component
{
    public float turnSeconds = 1.6f;
    public float bobHeight = 0.35f;
    public float bobSeconds = 0.8f;

    private float _yaw;

    /// <summary>Degrees of the current turn, 0 to 360.</summary>
    public float yaw => _yaw;

    protected internal override void Start()
    {
        // A rotation tween goes the short way round, so a full turn is a tween of the angle.
        engine.tweens.To(GetYaw, SetYaw, 360f, turnSeconds)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart)
            .SetLink(sceneObject);
        transform.DOLocalMoveY(transform.localPosition.Y + bobHeight, bobSeconds)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);
    }

    private float GetYaw() => _yaw;

    private void SetYaw(float degrees)
    {
        _yaw = degrees;
        transform.localRotation = Rotations.Euler(0f, degrees, 0f);
    }
}

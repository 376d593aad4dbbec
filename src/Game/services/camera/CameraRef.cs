using System.Numerics;
using CORE;
using Platform.Particles;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tweening;

namespace SERVICES.Cameras;

/// <summary>
/// The camera rig: it rides the road's centre line level with its target, while
/// <see cref="camera"/> carries the view and slides sideways to the lane.
/// </summary>
public sealed class CameraRef : Component
{
    private const float LineChangeSeconds = 1f;

    public Transform camera;

    /// <summary>Share of the remaining distance to the car closed each frame, used clamped to 0..1.</summary>
    public float cameraSpeed = 20f;

    private const float ZoomOutFieldOfView = 80f;
    private const float ZoomOutSeconds = 2f;
    private const float ZoomBackFieldOfView = 65f;
    private const float ZoomBackSeconds = 1f;

    private Transform _target;
    private bool _active;
    private readonly CameraShake _shake = new();
    private Vector3 _appliedSlip;
    private Tween _boostZoom;

    // The glide to the lane, made with the rig and played for each lane, so the day's start allocates nothing.
    private Tween _glide;
    private float _lineX;

    /// <summary>Starts following the target (the day's car) along the road.</summary>
    public void SetTarget(Transform target)
    {
        _target = target;
        _active = true;
    }

    /// <summary>Glides the view to the lane at x.</summary>
    public void SetLine(float x)
    {
        _lineX = x;
        _glide.Restart();
    }

    /// <summary>Shakes the view by the hit's kick; the rig turns about the car, so the whole picture jolts.</summary>
    public void Shake(float kick) => _shake.Kick(kick);

    /// <summary>How hard the view is shaking now, 0 when still.</summary>
    public float shaking => _shake.strength;

    /// <summary>The wider view of a speed boost and back, from a sequence made with the rig; at its end the car's boost look is over.</summary>
    public void ZoomForBoost() => _boostZoom?.Restart();

    protected override void Start()
    {
        var lens = Camera.Main(engine.scene);
        if (lens != null) MakeEffects(lens);
        _glide = camera.DOLocalMoveX(() => _lineX, LineChangeSeconds).SetAutoKill(false).Pause();
        ServiceLocator.viewEndLevel.callbacks.onContinue += StopFollowing;
        ServiceLocator.viewGame.callbacks.onRestart += StopFollowing;
    }

    protected override void Update()
    {
        if (!_active) return;
        _shake.Advance(time.unscaledDeltaTime);
        var from = transform.position - _appliedSlip;
        // The rig keeps to the centre line; the lane offset is the view's own slide.
        var goal = new Vector3(0f, 0f, _target.position.Z);
        float t = Math.Clamp(cameraSpeed, 0f, 1f);
        _appliedSlip = _shake.offset;
        transform.position = from + (goal - from) * t + _appliedSlip;
        transform.rotation = _shake.rotation;
    }

    private void StopFollowing() => _active = false;

    /// <summary>The view's effects of the drive, made while the scene loads so playing them takes no memory.</summary>
    private void MakeEffects(Camera lens)
    {
        _boostZoom = engine.tweens.Sequence()
            .Append(lens.DOFieldOfView(ZoomOutFieldOfView, ZoomOutSeconds))
            .Append(lens.DOFieldOfView(ZoomBackFieldOfView, ZoomBackSeconds))
            .AppendCallback(EndBoostZoom)
            .SetAutoKill(false)
            .Pause();
        lens.GetComponentInChildren<ParticleSystem>()?.ReserveStorage();
    }

    private static void EndBoostZoom() => ServiceLocator.hero.isSpeedUp = false;
}

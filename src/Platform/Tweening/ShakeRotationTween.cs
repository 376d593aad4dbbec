using System.Numerics;
using Platform.Maths;
using Platform.Scenes;

namespace Platform.Tweening;

/// <summary>
/// Rocks a transform's local rotation through random offsets and back to where it started.
/// Each shake swings roughly opposite to the one before, straying up to the randomness in degrees;
/// with fade out the swings shrink toward the end.
/// </summary>
internal sealed class ShakeRotationTween : Tween
{
    private readonly TweenEngine _engine;
    private readonly GameRandom _random;
    private readonly Vector3 _strength;
    private readonly float _randomness;
    private readonly bool _fadeOut;

    /// <summary>Euler offsets in degrees: at rest, one per shake, at rest again.</summary>
    private readonly Vector3[] _offsets;

    public ShakeRotationTween(TweenEngine engine, GameRandom random, Transform target, float duration, Vector3 strength,
        int vibrato, float randomness, bool fadeOut) : base(duration, Ease.OutQuad)
    {
        _engine = engine;
        _random = random;
        this.target = target ?? throw new ArgumentNullException(nameof(target));
        _strength = strength;
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
        int shakes = Math.Max(1, (int)MathF.Round(vibrato * duration));
        _offsets = new Vector3[shakes + 2];
    }

    public Transform target { get; }

    /// <summary>The rotation the shake returns to.</summary>
    public Quaternion restRotation { get; private set; }

    public bool isShaking => started && !finished && !killed;

    private protected override void OnStart()
    {
        // A shake that starts while another rocks the same transform must come to rest where the
        // first one will, or the pair would leave the transform tilted.
        restRotation = _engine.RestRotationOfShake(target, this) ?? target.localRotation;

        int shakes = _offsets.Length - 2;
        var direction = RandomDirection();
        for (int i = 1; i <= shakes; i++)
        {
            if (i > 1) direction = Stray(-direction);
            float fade = _fadeOut ? (float)(shakes - i + 1) / shakes : 1f;
            _offsets[i] = direction * _strength * fade;
        }
    }

    private protected override void Apply(float easedProgress)
    {
        float along = Math.Clamp(easedProgress, 0f, 1f) * (_offsets.Length - 1);
        int segment = Math.Min((int)along, _offsets.Length - 2);
        var offset = Vector3.Lerp(_offsets[segment], _offsets[segment + 1], along - segment);
        target.localRotation = offset == Vector3.Zero ? restRotation : restRotation * Rotations.Euler(offset);
    }

    private Vector3 RandomDirection()
    {
        float z = _random.Range(-1f, 1f);
        float angle = _random.Range(0f, 2f * MathF.PI);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    /// <summary>Turns the direction about a random perpendicular axis by up to the randomness.</summary>
    private Vector3 Stray(Vector3 direction)
    {
        if (_randomness <= 0f) return direction;
        var axis = Vector3.Cross(direction, RandomDirection());
        if (axis.LengthSquared() < 1e-8f) return direction;
        float degrees = _random.Range(0f, _randomness);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Rotations.Deg2Rad);
        return Vector3.Transform(direction, turn);
    }
}

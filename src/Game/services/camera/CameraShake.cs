using System.Numerics;

namespace SERVICES.Cameras;

/// <summary>
/// The rig's shake after a hit: a few degrees of pitch, yaw and roll and a little sideways slip
/// that die away on the real clock, so a hit that holds the game still still shakes. A harder
/// kick shakes wider and longer; a kick during a stronger shake leaves it as it is.
/// </summary>
public sealed class CameraShake
{
    /// <summary>Degrees of pitch, yaw and roll, and units of slip, at a kick of 1.</summary>
    private const float PitchDegrees = 2.2f;
    private const float YawDegrees = 1.6f;
    private const float RollDegrees = 3f;
    private const float Slip = 0.18f;

    private const float BaseSeconds = 0.22f;
    private const float SecondsPerKick = 0.18f;

    private float _kick;
    private float _length;
    private float _left;
    private float _clock;

    /// <summary>How far into its swing the shake is now, 0 when still.</summary>
    public float strength => _left <= 0f ? 0f : _kick * Envelope();

    public Quaternion rotation { get; private set; } = Quaternion.Identity;
    public Vector3 offset { get; private set; }

    public void Kick(float kick)
    {
        if (kick <= 0f || kick < strength) return;
        _kick = kick;
        _length = BaseSeconds + SecondsPerKick * kick;
        _left = _length;
    }

    public void Advance(float realSeconds)
    {
        _clock += realSeconds;
        _left = MathF.Max(0f, _left - realSeconds);
        float s = strength;
        if (s <= 0f)
        {
            rotation = Quaternion.Identity;
            offset = Vector3.Zero;
            return;
        }
        // Waves of unrelated rates, so the shake never settles into a visible rhythm.
        const float toRadians = MathF.PI / 180f;
        float pitch = MathF.Sin(_clock * 47f) * PitchDegrees * s * toRadians;
        float yaw = MathF.Sin(_clock * 39f + 1.3f) * YawDegrees * s * toRadians;
        float roll = MathF.Sin(_clock * 31f + 2.1f) * RollDegrees * s * toRadians;
        rotation = Quaternion.CreateFromYawPitchRoll(yaw, pitch, roll);
        offset = new Vector3(MathF.Sin(_clock * 53f + 0.7f) * Slip * s, 0f, 0f);
    }

    /// <summary>Falls off as a square, so the first frames hit hard and the end fades out unseen.</summary>
    private float Envelope()
    {
        float t = _left / _length;
        return t * t;
    }
}

using System.Numerics;
using Platform.Maths;
using Platform.Scenes;

namespace Platform.Animation;

/// <summary>
/// A walk cycle without a rig: limbs swing back and forth about a local axis, faster and wider
/// as a float parameter grows, and stand at rest while it is 0. Limbs come in pairs: each
/// odd-indexed limb swings opposite to the limb before it (left leg, right leg, ...).
/// </summary>
public sealed class LimbSwingMotion : AnimatorMotion
{
    /// <summary>The animator parameter that scales the swing; a zombie's walk uses "velocity".</summary>
    public string parameter = "velocity";

    public List<Transform> limbs = new();

    /// <summary>Local axis of the swing; x swings a limb forward and back.</summary>
    public Vector3 axis = Vector3.UnitX;

    /// <summary>Degrees to each side when the parameter is 1.</summary>
    public float amplitude = 35f;

    /// <summary>Full swings per second when the parameter is 1.</summary>
    public float frequency = 1.5f;

    private Quaternion[] _rest = [];
    private float _phase;

    public override void Prepare() => CaptureRestPoses();

    public override void Apply(Animator animator, float deltaTime)
    {
        CaptureRestPoses();
        float drive = animator.GetFloat(parameter);
        // Starting again from phase 0 starts the swing from the rest pose instead of jumping.
        _phase = drive == 0f ? 0f : (_phase + MathF.Tau * frequency * drive * deltaTime) % MathF.Tau;

        float angle = amplitude * drive * MathF.Sin(_phase) * Rotations.Deg2Rad;
        var unitAxis = axis.LengthSquared() > 0f ? Vector3.Normalize(axis) : Vector3.UnitX;
        var forward = Quaternion.CreateFromAxisAngle(unitAxis, angle);
        var backward = Quaternion.CreateFromAxisAngle(unitAxis, -angle);
        for (int i = 0; i < limbs.Count; i++)
        {
            var limb = limbs[i];
            if (limb == null) continue;
            limb.localRotation = _rest[i] * ((i & 1) == 0 ? forward : backward);
        }
    }

    /// <summary>Each limb's pose when the motion first sees it is the pose it returns to.</summary>
    private void CaptureRestPoses()
    {
        if (_rest.Length == limbs.Count) return;
        int known = Math.Min(_rest.Length, limbs.Count);
        Array.Resize(ref _rest, limbs.Count);
        for (int i = known; i < limbs.Count; i++) _rest[i] = limbs[i]?.localRotation ?? Quaternion.Identity;
    }
}

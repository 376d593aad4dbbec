using System.Numerics;
using Platform.Maths;

namespace Platform.Rendering;

/// <summary>
/// What a camera can show on one frame, taken once so that testing a thousand boxes against it
/// costs a few multiplications each: the eye, the view's axes, its four side planes, the near
/// and far planes, and how far the fog lets anything be seen at all.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Vector3 _eye;
    private readonly Quaternion _toCamera;
    private readonly float _tanH;
    private readonly float _tanV;
    private readonly float _invH;
    private readonly float _invV;
    private readonly float _near;
    private readonly float _far;
    private readonly float _sightDistance;

    /// <summary>The camera's view; past sightDistance from the eye (the fog's end, say) nothing shows.</summary>
    public ViewVolume(Camera camera, float sightDistance = float.PositiveInfinity)
    {
        var t = camera.transform;
        _eye = t.position;
        _toCamera = Quaternion.Conjugate(t.rotation);
        _tanV = MathF.Tan(camera.fieldOfView * 0.5f * Rotations.Deg2Rad);
        _tanH = _tanV * camera.aspect;
        // Each side plane runs through the eye with normal (±1, 0, -tan) on the camera's axes, normalised.
        _invH = 1f / MathF.Sqrt(1f + _tanH * _tanH);
        _invV = 1f / MathF.Sqrt(1f + _tanV * _tanV);
        _near = camera.nearClipPlane;
        _far = camera.farClipPlane;
        _sightDistance = sightDistance;
    }

    /// <summary>
    /// The camera's view, cut at the fog's end when the fog is on: beyond it a surface is the
    /// fog's colour, which is the horizon's colour the sky shows behind it.
    /// </summary>
    public static ViewVolume Of(Camera camera, RenderSettings look) =>
        new(camera, look != null && look.fogEnabled ? look.fogEnd : float.PositiveInfinity);

    public Vector3 eye => _eye;

    /// <summary>
    /// False only when the box is certainly out of sight; a box near a corner of the view may
    /// still count as seen. The box is taken as the sphere around it.
    /// </summary>
    public bool Sees(Bounds worldBounds)
    {
        var offset = worldBounds.center - _eye;
        float r = worldBounds.extents.Length();
        float reach = _sightDistance + r;
        if (offset.LengthSquared() > reach * reach) return false;
        var c = Vector3.Transform(offset, _toCamera);
        if (c.Z + r < _near || c.Z - r > _far) return false;
        if ((c.X - c.Z * _tanH) * _invH > r || (-c.X - c.Z * _tanH) * _invH > r) return false;
        if ((c.Y - c.Z * _tanV) * _invV > r || (-c.Y - c.Z * _tanV) * _invV > r) return false;
        return true;
    }

    /// <summary>How far the nearest point of the box's sphere lies from the eye; 0 when the eye is inside it.</summary>
    public float DistanceTo(Bounds worldBounds) =>
        MathF.Max(0f, Vector3.Distance(worldBounds.center, _eye) - worldBounds.extents.Length());
}

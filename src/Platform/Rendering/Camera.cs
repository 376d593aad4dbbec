using System.Numerics;
using Platform.Maths;
using Platform.Scenes;

namespace Platform.Rendering;

/// <summary>
/// A perspective camera looking along its object's +z, with +x to the right and +y up on the
/// screen. Screen points are pixels from the bottom-left corner; viewport points run from 0 to 1
/// across the screen. In both, z is the distance in front of the camera along its view.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;

    /// <summary>The sky: what the screen shows where nothing is drawn.</summary>
    public Color backgroundColor = new(0.53f, 0.74f, 0.92f);

    /// <summary>Cameras are listed from the lowest depth up.</summary>
    public float depth;

    public int pixelWidth => (int)engine.screenSize.X;
    public int pixelHeight => (int)engine.screenSize.Y;

    /// <summary>Width over height of the screen.</summary>
    public float aspect => engine.screenSize.X / engine.screenSize.Y;

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = ToCameraAxes(world);
        float tanHalf = TanHalfFieldOfView();
        // Points behind the camera divide by a negative z and come out mirrored, with z < 0 to tell.
        return new Vector3(
            0.5f + 0.5f * local.X / (local.Z * tanHalf * aspect),
            0.5f + 0.5f * local.Y / (local.Z * tanHalf),
            local.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var size = engine.screenSize;
        return new Vector3(v.X * size.X, v.Y * size.Y, v.Z);
    }

    /// <summary>The world point at viewport (x, y) and distance z along the view.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float tanHalf = TanHalfFieldOfView();
        var local = new Vector3(
            (viewport.X * 2f - 1f) * tanHalf * aspect * viewport.Z,
            (viewport.Y * 2f - 1f) * tanHalf * viewport.Z,
            viewport.Z);
        return transform.position + Vector3.Transform(local, transform.rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var size = engine.screenSize;
        return ViewportToWorldPoint(new Vector3(screen.X / size.X, screen.Y / size.Y, screen.Z));
    }

    /// <summary>The ray from the near plane through a screen point, away from the camera.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var size = engine.screenSize;
        var through = ViewportToWorldPoint(new Vector3(screen.X / size.X, screen.Y / size.Y, 1f));
        var direction = through - transform.position;
        var origin = ViewportToWorldPoint(new Vector3(screen.X / size.X, screen.Y / size.Y, nearClipPlane));
        return new Ray(origin, direction);
    }

    /// <summary>
    /// False only when the box is certainly outside the view between the near and far planes;
    /// a box near a corner of the view may still count as seen. To test many boxes on one
    /// frame, take the <see cref="ViewVolume"/> once.
    /// </summary>
    public bool IsInView(Bounds worldBounds) => new ViewVolume(this).Sees(worldBounds);

    /// <summary>The scene's active, enabled cameras from the lowest depth up; equal depths keep scene order.</summary>
    public static List<Camera> AllCameras(Scene scene)
    {
        var list = new List<Camera>();
        AllCameras(scene, list);
        return list;
    }

    /// <summary>Fills the list with the scene's active cameras, in depth order, without allocating.</summary>
    public static void AllCameras(Scene scene, List<Camera> into)
    {
        into.Clear();
        var all = scene.ComponentsOfType<Camera>();
        for (int i = 0; i < all.Count; i++)
        {
            var cam = (Camera)all[i];
            if (!cam.isActiveAndEnabled) continue;
            int at = into.Count;
            while (at > 0 && into[at - 1].depth > cam.depth) at--;
            into.Insert(at, cam);
        }
    }

    /// <summary>The first active camera tagged "MainCamera" in depth order, else the first active camera, else null.</summary>
    public static Camera Main(Scene scene)
    {
        Camera tagged = null, any = null;
        var all = scene.ComponentsOfType<Camera>();
        for (int i = 0; i < all.Count; i++)
        {
            var cam = (Camera)all[i];
            if (!cam.isActiveAndEnabled) continue;
            if (any == null || cam.depth < any.depth) any = cam;
            if (cam.sceneObject.CompareTag(MainCameraTag) && (tagged == null || cam.depth < tagged.depth)) tagged = cam;
        }
        return tagged ?? any;
    }

    /// <summary>A world point on the camera's own axes: x right, y up, z forward; the object's scale plays no part.</summary>
    private Vector3 ToCameraAxes(Vector3 world) => Vector3.Transform(world - transform.position, Quaternion.Conjugate(transform.rotation));

    private float TanHalfFieldOfView() => MathF.Tan(fieldOfView * 0.5f * Rotations.Deg2Rad);
}

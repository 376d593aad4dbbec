using System.Numerics;
using Platform.Maths;
using Platform.Rendering;

namespace GAME.Content;

/// <summary>
/// A pick-up built from the same drawing as its HUD icon: points are given in the icon's units
/// (0 to 100 across, y down, as the pictures are painted) and become a solid standing upright,
/// its face toward the chase camera (−z), so what the player sees on the road is the icon.
/// </summary>
public sealed class IconSolid
{
    private readonly MeshBuilder _builder;
    private readonly float _unit;

    /// <param name="size">World units across the icon's 100.</param>
    public IconSolid(string name, float size)
    {
        _builder = new MeshBuilder(name);
        _unit = size / 100f;
    }

    /// <summary>A slab whose face is the convex outline (x, y pairs, either way round), depth icon units thick, its middle at z.</summary>
    public IconSolid Slab(int slot, ReadOnlySpan<float> outline, float depth, float z = 0f)
    {
        _builder.subMesh = slot;
        int count = outline.Length / 2;
        bool clockwise = ShoelaceSum(outline) > 0f;
        float front = (z - depth * 0.5f) * _unit, back = (z + depth * 0.5f) * _unit;
        Span<Vector3> near = stackalloc Vector3[count];
        Span<Vector3> far = stackalloc Vector3[count];
        for (int i = 0; i < count; i++)
        {
            int at = clockwise ? i : count - 1 - i;
            near[i] = At(outline[at * 2], outline[at * 2 + 1], front);
            far[i] = near[i] with { Z = back };
        }
        for (int i = 1; i + 1 < count; i++)
        {
            _builder.AddTriangle(near[0], near[i], near[i + 1]);
            _builder.AddTriangle(far[0], far[i + 1], far[i]);
        }
        for (int i = 0; i < count; i++)
        {
            int next = (i + 1) % count;
            _builder.AddQuad(near[i], far[i], far[next], near[next]);
        }
        return this;
    }

    /// <summary>An upright box from corner (left, top) to (right, bottom).</summary>
    public IconSolid Box(int slot, float left, float top, float right, float bottom, float depth, float z = 0f)
    {
        _builder.subMesh = slot;
        _builder.AddBox(Centre((left + right) * 0.5f, (top + bottom) * 0.5f, z),
            new Vector3(right - left, bottom - top, depth) * _unit);
        return this;
    }

    /// <summary>A square-cut bar from one point to another, width wide, depth deep.</summary>
    public IconSolid Bar(int slot, float x0, float y0, float x1, float y1, float width, float depth, float z = 0f)
    {
        _builder.subMesh = slot;
        var along = new Vector2(x1 - x0, y1 - y0);
        _builder.AddBox(Centre((x0 + x1) * 0.5f, (y0 + y1) * 0.5f, z),
            new Vector3(along.Length(), width, depth) * _unit, Turn(along));
        return this;
    }

    /// <summary>A rounded rod from one point to another, radius thick: a thumb, a spout, a knuckle.</summary>
    public IconSolid Rod(int slot, float x0, float y0, float x1, float y1, float radius, float z = 0f)
    {
        _builder.subMesh = slot;
        var along = new Vector2(x1 - x0, y1 - y0);
        // The capsule stands along y, a half sphere past each end of its straight part.
        float straight = MathF.Max(along.Length(), 0.001f);
        var lieDown = Rotations.Euler(0f, 0f, -90f) * Turn(along);
        _builder.SetTransform(Centre((x0 + x1) * 0.5f, (y0 + y1) * 0.5f, z), lieDown,
            new Vector3(radius * 2f, straight + radius * 2f, radius * 2f) * _unit * new Vector3(1f, 0.5f, 1f));
        _builder.AddMesh(Primitives.capsule);
        _builder.ResetTransform();
        return this;
    }

    public Mesh Build() => _builder.Build();

    private Vector3 At(float x, float y, float z) => new((x - 50f) * _unit, (50f - y) * _unit, z);

    private Vector3 Centre(float x, float y, float z) => At(x, y, z * _unit);

    /// <summary>The turn about z that lays x along a direction given in the icon's y-down units.</summary>
    private static Quaternion Turn(Vector2 along) => Rotations.Euler(0f, 0f, -MathF.Atan2(along.Y, along.X) * 180f / MathF.PI);

    /// <summary>Positive when the outline runs clockwise as the icon is seen.</summary>
    private static float ShoelaceSum(ReadOnlySpan<float> outline)
    {
        int count = outline.Length / 2;
        float sum = 0f;
        for (int i = 0; i < count; i++)
        {
            int next = (i + 1) % count;
            sum += outline[i * 2] * outline[next * 2 + 1] - outline[next * 2] * outline[i * 2 + 1];
        }
        return sum;
    }
}

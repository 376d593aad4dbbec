using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Builds the primitive meshes. Round shapes are lathed around y from a profile of rings; their
/// normals come from the exact surface, so they shade smoothly, while caps and box faces get
/// vertices of their own and stay flat.
/// </summary>
internal static class PrimitiveShapes
{
    /// <summary>Steps around a round shape, and rows down a sphere, at full detail.</summary>
    public const int Around = 24;
    public const int SphereRows = 16;

    /// <summary>The stand-ins drawn far away have this many steps around (and rows to match), farther this many, and farthest this many.</summary>
    public const int FarAround = 12;
    public const int FartherAround = 8;
    public const int FarthestAround = 4;

    private const float Radius = 0.5f;

    /// <summary>One ring of a lathed shape: its radius and height, the surface normal there, and its v.</summary>
    private readonly record struct Ring(float radius, float y, float normalOut, float normalUp, float v);

    public static Mesh Cube()
    {
        var b = new MeshBuilder("Cube");
        b.AddBox(Vector3.Zero, Vector3.One);
        return b.Build();
    }

    public static Mesh Sphere(int around = Around)
    {
        // An even count keeps a ring on the equator, so the sphere keeps its width.
        int rows = SphereRows * around / Around;
        rows -= rows % 2;
        var rings = new Ring[rows + 1];
        for (int i = 0; i <= rows; i++) rings[i] = SphereRing(i * MathF.PI / rows, 0f, 1f - (float)i / rows);
        var b = new MeshBuilder("Sphere");
        Lathe(b, rings, around);
        return b.Build();
    }

    /// <summary>Two half spheres 1 apart joined by a straight band; the ring at the seam appears twice.</summary>
    public static Mesh Capsule(int around = Around)
    {
        int rowsPerCap = SphereRows / 2 * around / Around;
        var rings = new Ring[2 * (rowsPerCap + 1)];
        for (int i = 0; i <= rowsPerCap; i++)
        {
            float theta = i * MathF.PI * 0.5f / rowsPerCap;
            rings[i] = SphereRing(theta, 0.5f, 1f - 0.25f * i / rowsPerCap);
            rings[rings.Length - 1 - i] = SphereRing(MathF.PI - theta, -0.5f, 0.25f * i / rowsPerCap);
        }
        var b = new MeshBuilder("Capsule");
        Lathe(b, rings, around);
        return b.Build();
    }

    public static Mesh Cylinder(int around = Around)
    {
        var b = new MeshBuilder("Cylinder");
        Lathe(b, new[] { new Ring(Radius, 1f, 1f, 0f, 1f), new Ring(Radius, -1f, 1f, 0f, 0f) }, around);
        Disc(b, 1f, facingUp: true, around);
        Disc(b, -1f, facingUp: false, around);
        return b.Build();
    }

    public static Mesh Cone(int around = Around)
    {
        // The slant's normal leans up by the ratio of radius to height.
        var slant = Vector2.Normalize(new Vector2(1f, Radius));
        var b = new MeshBuilder("Cone");
        Lathe(b, new[] { new Ring(0f, 0.5f, slant.X, slant.Y, 1f), new Ring(Radius, -0.5f, slant.X, slant.Y, 0f) }, around);
        Disc(b, -0.5f, facingUp: false, around);
        return b.Build();
    }

    /// <summary>Ten by ten squares; a plane of one square looks the same, since nothing in its shading bends across it.</summary>
    public static Mesh Plane(int cells = 10)
    {
        const float half = 5f;
        var b = new MeshBuilder("Plane");
        for (int row = 0; row <= cells; row++)
        {
            for (int col = 0; col <= cells; col++)
            {
                float u = (float)col / cells, v = (float)row / cells;
                b.AddVertex(new Vector3(-half + 2f * half * u, 0f, -half + 2f * half * v), Vector3.UnitY, new Vector2(u, v));
            }
        }
        for (int row = 0; row < cells; row++)
        {
            for (int col = 0; col < cells; col++)
            {
                // Seen from above +z is up the screen: corners from the far left, clockwise.
                int nearLeft = row * (cells + 1) + col;
                int farLeft = nearLeft + cells + 1;
                b.AddQuad(farLeft, farLeft + 1, nearLeft + 1, nearLeft);
            }
        }
        return b.Build();
    }

    private static Ring SphereRing(float theta, float yOffset, float v) =>
        new(Radius * MathF.Sin(theta), yOffset + Radius * MathF.Cos(theta), MathF.Sin(theta), MathF.Cos(theta), v);

    /// <summary>
    /// Sweeps the rings, top first, around y. The angle runs so that, seen from any side, a
    /// larger angle lies further right; each band is then clockwise as top-left, top-right,
    /// bottom-right, bottom-left. Triangles that would collapse onto a ring of radius 0 are left out.
    /// </summary>
    private static void Lathe(MeshBuilder b, Ring[] rings, int around)
    {
        int first = b.vertexCount;
        foreach (var ring in rings)
        {
            for (int j = 0; j <= around; j++)
            {
                float phi = j * 2f * MathF.PI / around;
                float cos = MathF.Cos(phi), sin = MathF.Sin(phi);
                b.AddVertex(
                    new Vector3(ring.radius * cos, ring.y, ring.radius * sin),
                    new Vector3(ring.normalOut * cos, ring.normalUp, ring.normalOut * sin),
                    new Vector2((float)j / around, ring.v));
            }
        }
        for (int r = 0; r + 1 < rings.Length; r++)
        {
            for (int j = 0; j < around; j++)
            {
                int topLeft = first + r * (around + 1) + j;
                int topRight = topLeft + 1;
                int bottomLeft = topLeft + around + 1;
                int bottomRight = bottomLeft + 1;
                if (rings[r].radius > 0f) b.AddTriangle(topLeft, topRight, bottomRight);
                if (rings[r + 1].radius > 0f) b.AddTriangle(topLeft, bottomRight, bottomLeft);
            }
        }
    }

    private static void Disc(MeshBuilder b, float y, bool facingUp, int around)
    {
        var normal = facingUp ? Vector3.UnitY : -Vector3.UnitY;
        int centre = b.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (int j = 0; j <= around; j++)
        {
            float phi = j * 2f * MathF.PI / around;
            float cos = MathF.Cos(phi), sin = MathF.Sin(phi);
            b.AddVertex(new Vector3(Radius * cos, y, Radius * sin), normal, new Vector2(0.5f + 0.5f * cos, 0.5f + 0.5f * sin));
        }
        for (int j = 0; j < around; j++)
        {
            int here = centre + 1 + j;
            if (facingUp) b.AddTriangle(centre, here + 1, here);
            else b.AddTriangle(centre, here, here + 1);
        }
    }
}

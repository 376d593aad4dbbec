using System.Numerics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

/// <summary>Shape checks shared by the primitive and builder tests.</summary>
internal static class MeshChecks
{
    public static IEnumerable<(Vector3 a, Vector3 b, Vector3 c, int ia, int ib, int ic)> Triangles(Mesh mesh)
    {
        var v = mesh.vertices;
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            var t = mesh.GetTriangles(s);
            for (int i = 0; i < t.Length; i += 3) yield return (v[t[i]], v[t[i + 1]], v[t[i + 2]], t[i], t[i + 1], t[i + 2]);
        }
    }

    public static Vector3 FrontNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    /// <summary>Every triangle's front (clockwise corners) agrees with the normals stored at its corners.</summary>
    public static void AssertWindingMatchesNormals(Mesh mesh)
    {
        var n = mesh.normals;
        foreach (var (a, b, c, ia, ib, ic) in Triangles(mesh))
        {
            var face = FrontNormal(a, b, c);
            Assert.True(face.Length() > 1e-7f, $"{mesh.name}: degenerate triangle {ia},{ib},{ic}");
            var corners = n[ia] + n[ib] + n[ic];
            Assert.True(Vector3.Dot(face, corners) > 0f, $"{mesh.name}: triangle {ia},{ib},{ic} faces against its normals");
        }
    }

    /// <summary>
    /// Welded by position, every edge is met once in each direction: the surface is closed and
    /// every neighbour winds the same way.
    /// </summary>
    public static void AssertClosedAndConsistent(Mesh mesh)
    {
        var directed = new Dictionary<(Vector3, Vector3), int>();
        foreach (var (a, b, c, _, _, _) in Triangles(mesh))
        {
            Count(directed, a, b);
            Count(directed, b, c);
            Count(directed, c, a);
        }
        foreach (var ((from, to), count) in directed)
        {
            Assert.True(count == 1, $"{mesh.name}: edge {from}->{to} is used {count} times in the same direction");
            Assert.True(directed.ContainsKey((to, from)), $"{mesh.name}: edge {from}->{to} has no neighbour running back");
        }
    }

    private static void Count(Dictionary<(Vector3, Vector3), int> edges, Vector3 from, Vector3 to)
    {
        var key = (Weld(from), Weld(to));
        edges[key] = edges.GetValueOrDefault(key) + 1;
    }

    private static Vector3 Weld(Vector3 p) =>
        new(MathF.Round(p.X, 4) + 0f, MathF.Round(p.Y, 4) + 0f, MathF.Round(p.Z, 4) + 0f);
}

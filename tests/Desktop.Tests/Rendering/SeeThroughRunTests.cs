/*
 * Checks that SeeThroughRun bakes many placed copies of a mesh into one mesh on the CPU, and that
 * SeeThroughRuns.SameLook decides which materials may share a run. The tests build small cards in
 * native memory, call Begin, Add each card with its model matrix, and then read the combined
 * vertices, normals and texture coordinates through pointers. Expected values are worked out from
 * the same Place matrices that went in. Dispose frees the run and the meshes listed in _sources,
 * so a mesh built by hand must be listed there exactly once.
 */
using System.Numerics;
using Desktop.Rendering;
using Raylib_cs;
using Material = Platform.Rendering.Material;
using PColor = Platform.Rendering.Color;
using RlMesh = Raylib_cs.Mesh;
using Texture = Platform.Rendering.Texture;

namespace Desktop.Tests.Rendering;

/// <summary>A crowd's blob shadows in one look drawn as one mesh: every blob where its own draw put it, in the order they came.</summary>
public sealed unsafe class SeeThroughRunTests : IDisposable
{
    /// <summary>
    /// Owns the native buffers of the meshes built by Blob and IndexedBlob until Dispose frees
    /// them.
    /// </summary>
    private readonly List<RlMesh> _sources = new();
    private readonly SeeThroughRun _run = new();

    public void Dispose()
    {
        _run.Dispose();
        foreach (var m in _sources)
        {
            Raylib.MemFree(m.Vertices);
            Raylib.MemFree(m.Normals);
            Raylib.MemFree(m.TexCoords);
            // An unrolled card has no index buffer, so this pointer is null for it, and freeing
            // null does nothing.
            Raylib.MemFree(m.Indices);
        }
    }

    /// <summary>A blob's card as uploaded: two triangles in the xz plane facing up, texture corners on its corners.</summary>
    private RlMesh Blob()
    {
        Vector3[] corners = [new(-0.5f, 0f, -0.5f), new(0.5f, 0f, 0.5f), new(0.5f, 0f, -0.5f), new(-0.5f, 0f, -0.5f), new(-0.5f, 0f, 0.5f), new(0.5f, 0f, 0.5f)];
        var mesh = new RlMesh(corners.Length, corners.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        for (int i = 0; i < corners.Length; i++)
        {
            ((Vector3*)mesh.Vertices)[i] = corners[i];
            ((Vector3*)mesh.Normals)[i] = Vector3.UnitY;
            ((Vector2*)mesh.TexCoords)[i] = new Vector2(corners[i].X + 0.5f, corners[i].Z + 0.5f);
        }
        // RlMesh is a struct, so the list stores a copy of its pointers. It must be added after
        // the Alloc calls, or the copy would hold null and the buffers would leak.
        _sources.Add(mesh);
        return mesh;
    }

    /// <summary>The same card as an indexed upload holds it: its four corners once each, two triangles of indices over them.</summary>
    private RlMesh IndexedBlob()
    {
        // This source card is listed in _sources by Blob itself, so it needs no freeing here.
        var unrolled = Blob();
        // The unrolled card's corners 3 and 5 repeat its corners 0 and 1.
        int[] distinct = [0, 1, 2, 4];
        // Indices into distinct, not into the unrolled card: 0, 1, 2, 0, 3, 1 picks unrolled
        // corners 0, 1, 2, 0, 4, 1, the same six positions in the same order as Blob.
        ushort[] corners = [0, 1, 2, 0, 3, 1];
        var mesh = new RlMesh(distinct.Length, 2);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        for (int i = 0; i < distinct.Length; i++)
        {
            ((Vector3*)mesh.Vertices)[i] = ((Vector3*)unrolled.Vertices)[distinct[i]];
            ((Vector3*)mesh.Normals)[i] = ((Vector3*)unrolled.Normals)[distinct[i]];
            ((Vector2*)mesh.TexCoords)[i] = ((Vector2*)unrolled.TexCoords)[distinct[i]];
        }
        corners.CopyTo(new Span<ushort>(mesh.Indices, corners.Length));
        _sources.Add(mesh);
        return mesh;
    }

    /// <summary>A model as the renderer hands it to DrawMesh: Raylib's layout, the transpose of the placement.</summary>
    private static Matrix4x4 Model(Matrix4x4 place) => Matrix4x4.Transpose(place);

    /// <summary>Placements as the crowd's are: moved, scaled flat and wide, turned on a slope, and mirrored.</summary>
    public static TheoryData<int> Crowds => new() { 1, 3, 40 };

    /// <summary>
    /// Varies the placement with i so that neighbours differ. For i = 1 the scale is (2, 1, -0.5),
    /// which mirrors the card, the yaw is 0.3, the pitch 0.05 and the position (-6.5, 0.02, 13).
    /// </summary>
    private static Matrix4x4 Place(int i) =>
        Matrix4x4.CreateScale(1f + i % 3, 1f, i % 2 == 0 ? 1f : -0.5f)
        * Matrix4x4.CreateFromYawPitchRoll(0.3f * i, 0.05f * (i % 4), 0f)
        * Matrix4x4.CreateTranslation(i * 1.5f - 8f, 0.02f, 12f + i);

    [Theory]
    [MemberData(nameof(Crowds))]
    public void Every_blob_lies_where_its_own_draw_put_it_in_the_order_they_came(int blobs)
    {
        var blob = Blob();
        _run.Begin();
        for (int i = 0; i < blobs; i++) _run.Add(blob, Model(Place(i)));

        var mesh = _run.mesh;
        Assert.Equal(blobs * blob.VertexCount, mesh.VertexCount);
        Assert.Equal(blobs * 2, mesh.TriangleCount);
        for (int i = 0; i < blobs; i++)
        {
            var place = Place(i);
            Matrix4x4.Invert(place, out var inverse);
            // A normal under uneven scale turns with the inverse transpose of the placement, not
            // with the placement itself, and needs normalizing afterwards.
            var up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, Matrix4x4.Transpose(inverse)));
            for (int v = 0; v < blob.VertexCount; v++)
            {
                // Blobs lie back to back in the order added, so corner 4 of blob 2 is at 2 * 6 + 4
                // = 16.
                int at = i * blob.VertexCount + v;
                var expected = Vector3.Transform(((Vector3*)blob.Vertices)[v], place);
                Assert.True(Vector3.Distance(expected, ((Vector3*)mesh.Vertices)[at]) < 1e-4f, $"blob {i}, corner {v}");
                Assert.True(Vector3.Distance(up, ((Vector3*)mesh.Normals)[at]) < 1e-4f, $"blob {i}, normal {v}");
                Assert.Equal(((Vector2*)blob.TexCoords)[v], ((Vector2*)mesh.TexCoords)[at]);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Crowds))]
    public void An_indexed_blob_goes_in_unrolled_as_the_same_triangles(int blobs)
    {
        var unrolled = Blob();
        var indexed = IndexedBlob();
        // A second run takes the unrolled card with the same placements and serves as the
        // reference for the indexed one.
        using var expected = new SeeThroughRun();
        expected.Begin();
        _run.Begin();
        for (int i = 0; i < blobs; i++)
        {
            expected.Add(unrolled, Model(Place(i)));
            _run.Add(indexed, Model(Place(i)));
        }

        var (want, got) = (expected.mesh, _run.mesh);
        Assert.Equal((want.VertexCount, want.TriangleCount), (got.VertexCount, got.TriangleCount));
        // Compared exactly, with no tolerance, so both kinds of mesh have to go through the same
        // arithmetic in the same corner order.
        Assert.Equal(new Span<Vector3>(want.Vertices, want.VertexCount).ToArray(), new Span<Vector3>(got.Vertices, got.VertexCount).ToArray());
        Assert.Equal(new Span<Vector3>(want.Normals, want.VertexCount).ToArray(), new Span<Vector3>(got.Normals, got.VertexCount).ToArray());
        Assert.Equal(new Span<Vector2>(want.TexCoords, want.VertexCount).ToArray(), new Span<Vector2>(got.TexCoords, got.VertexCount).ToArray());
    }

    [Fact]
    public void A_new_frame_starts_the_run_empty_and_a_mesh_without_normals_still_faces_up()
    {
        var blob = Blob();
        _run.Begin();
        for (int i = 0; i < 30; i++) _run.Add(blob, Model(Place(i)));
        // Drops the 30 blobs just added; if they stayed, the vertex count below would be 186
        // instead of 6.
        _run.Begin();
        // The copy shares its other buffers with blob, so it is kept out of _sources to avoid
        // freeing them twice. The original still holds the normals pointer for Dispose.
        var bare = blob with { Normals = null };
        _run.Add(bare, Model(Matrix4x4.CreateTranslation(2f, 0f, 5f)));

        var mesh = _run.mesh;
        Assert.Equal(blob.VertexCount, mesh.VertexCount);
        // The card's first corner (-0.5, 0, -0.5) moved by (2, 0, 5).
        Assert.Equal(new Vector3(1.5f, 0f, 4.5f), ((Vector3*)mesh.Vertices)[0]);
        // The shader takes a normal of zero as facing up, so it stays zero rather than becoming a direction.
        Assert.Equal(Vector3.Zero, ((Vector3*)mesh.Normals)[0]);
    }

    /// <summary>
    /// Must stay above Shadow, because static fields are initialized in the order they are written
    /// and Shadow would otherwise take a null texture.
    /// </summary>
    private static readonly Texture Fade = new("fade", 2, 2);
    private static readonly Material Shadow = new(new PColor(0.22f, 0.13f, 0.08f, 0.55f), "blob shadow") { texture = Fade };

    /// <summary>
    /// Each row changes one thing about Shadow: the name, which does not matter, then the alpha,
    /// the texture and the unlit flag, each of which splits the run.
    /// </summary>
    public static TheoryData<Material, bool> Looks => new()
    {
        { new Material(new PColor(0.22f, 0.13f, 0.08f, 0.55f), "blob shadow (Instance)") { texture = Fade }, true },
        { new Material(new PColor(0.22f, 0.13f, 0.08f, 0.5f), "fainter shadow") { texture = Fade }, false },
        { new Material(new PColor(0.22f, 0.13f, 0.08f, 0.55f), "untextured shadow"), false },
        { new Material(new PColor(0.22f, 0.13f, 0.08f, 0.55f), "unlit shadow") { texture = Fade, unlit = true }, false },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Draws_go_in_one_run_only_when_they_blend_alike(Material other, bool together)
    {
        Assert.Equal(together, SeeThroughRuns.SameLook(Shadow, other));
    }
}

/*
 * Checks that laying a copy of a template merges its still parts into one mesh that looks the same
 * as the parts did. Block builds the template, and Laid switches one renderer off, makes an engine
 * and instantiates the copy, which is merged by the time Instantiate returns. DrawnTriangles turns
 * any renderer into world corners and colours, so the parts and the merge can be compared triangle
 * by triangle. The materials are static and shared by the tests, so a test that changes one must
 * put it back.
 */
using System.Numerics;
using Platform.Authoring;
using Platform.Core;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tests.Fakes;
using static Platform.Authoring.Scenery;

namespace Platform.Tests.Rendering;

/// <summary>A stretch of road made from a template, its still things merged when it is laid, its moving things left alone.</summary>
public class StaticBatchTests
{
    /// <summary>
    /// World units; corners reach the same place through different matrix products, so they cannot
    /// match exactly.
    /// </summary>
    private const float Tolerance = 1e-4f;

    private static readonly Material Asphalt = new(new Color(0.2f, 0.2f, 0.2f), "asphalt");
    private static readonly Material Cactus = new(new Color(0.2f, 0.6f, 0.2f), "cactus");
    /// <summary>
    /// The alpha of 0.4 makes this the one see-through material, which keeps it out of the palette.
    /// </summary>
    private static readonly Material Shadow = new(new Color(0f, 0f, 0f, 0.4f), "shadow");

    /// <summary>
    /// Still: the road plane, a turned cactus group (a scaled body and an arm under it) and its
    /// see-through blob, and a mirrored sign. Not still: a crate with a collider, a hidden hint
    /// board, a dash whose renderer is off, and the pole a trigger hangs on. Still but round,
    /// so drawn at its own distance's detail: a flower on the cactus and a rock.
    /// </summary>
    private static SceneObject Block() =>
        Empty("Block").Children(
            Shape("Road", Primitives.plane, Asphalt).At(0f, 0.01f, 20f).Sized(0.9f, 1f, 4f),
            Empty("Cactus").At(8f, 0f, 12f).Turned(0f, 35f).Children(
                Shape("Trunk", Primitives.cube, Cactus).At(0f, 1.5f, 0f).Sized(0.5f, 1.5f, 0.5f).Children(
                    Shape("Arm", Primitives.cube, Cactus).At(0.8f, 0.2f, 0f).Turned(0f, 0f, 90f).Sized(0.4f, 0.6f, 0.4f),
                    Shape("Flower", Primitives.sphere, Cactus).At(0f, 1.1f, 0f).Sized(0.3f)),
                Shape("Blob", Primitives.plane, Shadow).At(0f, 0.03f, 0f).Sized(0.14f)),
            Shape("Sign", Primitives.cube, Asphalt).At(-7f, 1f, 30f).Sized(-1f, 2f, 0.1f),
            Shape("Rock", Primitives.capsule, Asphalt).At(-5f, 0.3f, 24f).Sized(0.8f, 0.3f, 0.6f),
            Shape("Crate", Primitives.cube, Cactus).At(0f, 0.5f, 28f).Box(),
            Shape("Hint", Primitives.cube, Asphalt).At(-6f, 2f, 16f).Inactive(),
            Shape("Dash", Primitives.plane, Asphalt).At(0f, 0.02f, 4f),
            Shape("Pole", Primitives.cylinder, Cactus).At(6f, 3f, 5f).Child(Empty("Cue").Box(trigger: true)))
        .With<StaticBatch>()
        .Build();

    /// <summary>
    /// Listed in the order Block adds them, parents before children, because the triangle
    /// comparison goes by position in the list.
    /// </summary>
    private static readonly string[] Still = ["Road", "Trunk", "Arm", "Blob", "Sign"];
    private static readonly string[] Round = ["Flower", "Rock"];

    private sealed class Laid
    {
        public readonly Engine engine;
        /// <summary>
        /// Field initialisers run before the constructor body, so the template is ready when the
        /// constructor changes it.
        /// </summary>
        public readonly SceneObject template = Block();
        public readonly SceneObject block;

        public Laid(Vector3 at, float turn)
        {
            // The merge happens while the copy is laid, so the dash must already be off in the
            // template; switching it off in the copy would come too late.
            SwitchOffDash(template);
            engine = TestEngine.Create(_ => { });
            // The turn is in radians, unlike the degrees given to Turned in Block.
            block = engine.Instantiate(template, at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn));
        }

        /// <summary>
        /// Looks in the laid copy, not the template, and works for disabled renderers and inactive
        /// objects too.
        /// </summary>
        public MeshRenderer Renderer(string name) => Find(block.transform, name).sceneObject.GetComponent<MeshRenderer>();

        public MeshRenderer merged => block.GetComponent<StaticBatch>().merged;

        private static void SwitchOffDash(SceneObject root) => Find(root.transform, "Dash").sceneObject.GetComponent<MeshRenderer>().enabled = false;
    }

    /// <summary>
    /// Depth first, the object itself before its children; the first match wins, so names in the
    /// block must be unique. Returns null when nothing matches.
    /// </summary>
    private static Transform Find(Transform t, string name)
    {
        if (t.name == name) return t;
        for (int i = 0; i < t.childCount; i++)
        {
            var found = Find(t.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>A drawn triangle: its three world corners and the colour it shows, in the bytes the GPU is given.</summary>
    private sealed record Drawn(Vector3[] corners, (byte, byte, byte, byte) colour);

    /// <summary>
    /// Compares colours after rounding to bytes, since a palette texel holds bytes and could not
    /// equal the material's floats.
    /// </summary>
    private static (byte, byte, byte, byte) Bytes(Color c) =>
        (ColourPalette.Channel(c.r), ColourPalette.Channel(c.g), ColourPalette.Channel(c.b), ColourPalette.Channel(c.a));

    /// <summary>
    /// Every triangle a renderer draws in the sub-meshes the test picks, in order; a triangle drawn
    /// over a palette shows the texel under its corners.
    /// </summary>
    private static List<Drawn> DrawnTriangles(MeshRenderer renderer, Func<Material, bool> pick)
    {
        var result = new List<Drawn>();
        var world = renderer.transform.localToWorldMatrix;
        var mesh = renderer.mesh;
        // Sub-mesh s is drawn with material s, so the renderer needs at least as many materials as
        // its mesh has sub-meshes.
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            var material = renderer.sharedMaterials[s];
            if (!pick(material)) continue;
            var tris = mesh.GetTriangles(s);
            for (int t = 0; t < tris.Length; t += 3)
            {
                // Only the first corner's uv is read, which speaks for the whole triangle as long
                // as its corners share one texel.
                var colour = material.texture == null ? Bytes(material.color) : Texel(material.texture, mesh.uv[tris[t]]);
                result.Add(new Drawn([
                    Vector3.Transform(mesh.vertices[tris[t]], world),
                    Vector3.Transform(mesh.vertices[tris[t + 1]], world),
                    Vector3.Transform(mesh.vertices[tris[t + 2]], world)], colour));
            }
        }
        return result;
    }

    private static (byte, byte, byte, byte) Texel(Texture texture, Vector2 uv)
    {
        // Rows are stored from the top while v counts from the bottom, hence 1 - v. On a 4 x 2
        // texture, uv (0.625, 0.25) gives row 1 and column 2, so texel 6 and byte 24. It needs v
        // above 0 and u below 1, or it lands past the last row or in the next one.
        int at = ((int)((1f - uv.Y) * texture.height) * texture.width + (int)(uv.X * texture.width)) * 4;
        var p = texture.pixels;
        return (p[at], p[at + 1], p[at + 2], p[at + 3]);
    }

    /// <summary>
    /// Matches triangles by index, so both lists must come in the same order.
    /// </summary>
    private static void AssertSameTriangles(List<Drawn> expected, List<Drawn> actual)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (int i = 0; i < expected.Count; i++)
        {
            Assert.Equal(expected[i].colour, actual[i].colour);
            // A mirrored part's triangles are turned back to face out, so compare the corners as a set.
            foreach (var corner in expected[i].corners)
            {
                Assert.Contains(actual[i].corners, c => Vector3.Distance(c, corner) < Tolerance);
            }
        }
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(3f, 0f, 120f, 0.6f)]
    public void The_merged_mesh_holds_every_still_part_in_its_world_place_in_its_colour(float x, float y, float z, float turn)
    {
        var laid = new Laid(new Vector3(x, y, z), turn);
        var merged = laid.merged;
        // The parts' own renderers are off by now, but their meshes and materials can still be
        // read for the expected triangles.
        var parts = Still.Select(laid.Renderer).ToList();

        Assert.NotNull(merged);
        // The two plain colours share one palette's sub-mesh; the see-through shadow keeps its own material.
        Assert.Equal(2, merged.sharedMaterials.Length);
        var palette = merged.sharedMaterials[0];
        Assert.NotNull(palette.texture);
        Assert.Same(Shadow, merged.sharedMaterials[1]);
        AssertSameTriangles(
            parts.SelectMany(part => DrawnTriangles(part, m => ColourPalette.Holds(m))).ToList(),
            DrawnTriangles(merged, m => m == palette));
        AssertSameTriangles(
            parts.SelectMany(part => DrawnTriangles(part, m => m == Shadow)).ToList(),
            DrawnTriangles(merged, m => m == Shadow));
    }

    [Fact]
    public void A_new_colour_of_a_shared_material_reaches_the_merged_block_s_palette()
    {
        var laid = new Laid(Vector3.Zero, 0f);
        // Taken before the colour changes, so the version check below shows that this very texture
        // was updated, not replaced.
        var palette = laid.block.GetComponent<StaticBatch>().merged.sharedMaterials[0].texture;
        int version = palette.version;
        var cactus = laid.Renderer("Trunk").sharedMaterial;
        var before = cactus.color;

        try
        {
            var dusk = new Color(0.5f, 0.3f, 0.1f);
            cactus.color = dusk;
            // The new colour reaches the palette during a frame, so one has to pass before the
            // texels are read.
            laid.engine.Step(TestEngine.FrameSeconds);

            Assert.True(palette.version > version);
            var merged = laid.merged;
            var plain = DrawnTriangles(merged, m => m == merged.sharedMaterials[0]);
            // The trunk and the arm are the merged parts in this material; the flower and the
            // crate use it too but stay out of the merge.
            int cactusTriangles = DrawnTriangles(laid.Renderer("Trunk"), m => m == cactus).Count + DrawnTriangles(laid.Renderer("Arm"), m => m == cactus).Count;
            Assert.Equal(cactusTriangles, plain.Count(d => d.colour == Bytes(dusk)));
            // What is left is the road and the sign; the two counts together leave no triangle
            // with a stale or foreign colour.
            Assert.Equal(plain.Count - cactusTriangles, plain.Count(d => d.colour == Bytes(Asphalt.color)));
        }
        finally
        {
            // The material is static, so the dusk colour would otherwise leak into the other tests
            // of this class.
            cactus.color = before;
        }
    }

    [Fact]
    public void Merged_parts_stop_drawing_and_moving_or_switched_things_keep_their_own_renderers()
    {
        var laid = new Laid(new Vector3(0f, 0f, 40f), 0f);

        Assert.All(Still, name => Assert.False(laid.Renderer(name).enabled, name));
        Assert.All(Round, name => Assert.True(laid.Renderer(name).enabled, name));
        // Each stays out for its own reason: the crate has a collider, the hint is inactive and
        // the pole carries a trigger below it.
        Assert.True(laid.Renderer("Crate").enabled);
        Assert.True(laid.Renderer("Hint").enabled);
        Assert.True(laid.Renderer("Pole").enabled);
        // Off before the merge and still off after it; it must not be switched on either.
        Assert.False(laid.Renderer("Dash").enabled);
        laid.Renderer("Hint").sceneObject.SetActive(true);
        // The hint's renderer was left enabled, so activating its object is enough to make it
        // draw.
        Assert.True(laid.Renderer("Hint").isActiveAndEnabled);
    }

    [Fact]
    public void A_merged_triangle_faces_the_way_its_normals_point_even_under_a_mirror()
    {
        var merged = new Laid(Vector3.Zero, 0f).merged;
        var mesh = merged.mesh;
        var v = mesh.vertices;
        var n = mesh.normals;
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            for (int t = 0; t < tris.Length; t += 3)
            {
                int a = tris[t], b = tris[t + 1], c = tris[t + 2];
                // The sign's scale of -1 along x mirrors its corners, which turns this cross
                // product against the normals unless two corners are swapped in the merge.
                var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
                // A triangle with almost no area has no direction to test; this length is twice
                // the area, so the cut is at about 1e-5.
                if (face.LengthSquared() < 1e-10f) continue;
                // Only the sign of the dot product counts, so the summed normals need no scaling
                // to unit length.
                Assert.True(Vector3.Dot(face, n[a] + n[b] + n[c]) > 0f, $"triangle {t / 3} of sub-mesh {s} is turned over");
            }
        }
    }

    [Fact]
    public void The_merge_stands_in_its_parts_far_stand_ins_and_round_parts_keep_their_own_detail_by_distance()
    {
        var laid = new Laid(Vector3.Zero, 0f);
        var merged = laid.merged.mesh;

        // The planes draw their one-square stand-in from any distance, and so does the merge.
        Assert.NotNull(merged.lowDetail);
        Assert.Equal(Still.Sum(name => Far(laid.Renderer(name).mesh).vertexCount), merged.lowDetail.vertexCount);
        Assert.Equal(merged.subMeshCount, merged.lowDetail.subMeshCount);
        Assert.Equal(0f, merged.lowDetailDistance);
        Assert.Null(merged.lowDetail.lowDetail);
        // Merged, the flower would take the detail of the block's nearest point; apart, its own.
        var flower = laid.Renderer("Flower");
        Assert.Same(Primitives.sphere, flower.mesh);
        // The flower is sized 0.3, and that factor is in both the distance and the second
        // argument; there it has already left the full sphere.
        Assert.NotSame(Primitives.sphere, flower.mesh.AtDistance(Primitives.FarDistance * 0.3f, 0.3f));
    }

    private static Mesh Far(Mesh mesh) => mesh.lowDetail ?? mesh;

    [Fact]
    public void Copies_of_one_template_share_its_first_merge_and_a_template_is_never_merged()
    {
        var laid = new Laid(Vector3.Zero, 0f);
        // Laid 40 units further on, so one mesh can serve both copies only if its vertices are
        // relative to the block.
        var second = laid.engine.Instantiate(laid.template, new Vector3(0f, 0f, 40f), Quaternion.Identity);

        Assert.Same(laid.merged.mesh, second.GetComponent<StaticBatch>().merged.mesh);
        Assert.Null(laid.template.GetComponent<StaticBatch>().merged);
        // Copies take over the template's switches, as the dash shows, so merging must not turn
        // the road off here.
        Assert.True(Find(laid.template.transform, "Road").sceneObject.GetComponent<MeshRenderer>().enabled);
    }
}

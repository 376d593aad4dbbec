/*
 * Checks the contact test between pairs of balls, capsules and boxes without an engine or a scene.
 * Small helpers build the shapes, Cases pairs them with the expected normal and depth, and
 * CaseNames feeds the names to a single theory. That theory tests each pair in the order given
 * and, when they touch, once more with the shapes swapped.
 */
using System.Numerics;
using Platform.Maths;
using Platform.Physics;

namespace Platform.Tests.Physics;

public class ShapeContactTests
{
    /// <summary>
    /// A ball is a rounded segment whose two ends coincide, so it goes through the same shape kind
    /// as a capsule.
    /// </summary>
    private static WorldShape Ball(float x, float y, float z, float r) => WorldShape.Rounded(new(x, y, z), new(x, y, z), r);

    /// <summary>
    /// The ends are those of the inner segment, so the capsule reaches r beyond each of them.
    /// </summary>
    private static WorldShape Capsule(Vector3 a, Vector3 b, float r) => WorldShape.Rounded(a, b, r);

    private static WorldShape Box(Vector3 center, Vector3 half, float yawDegrees = 0f) =>
        WorldShape.Box(center, Rotations.Euler(0f, yawDegrees, 0f), half);

    /// <summary>
    /// These are half extents, so the cube is 2 wide with faces at ±1. Static fields are
    /// initialised in textual order and Cases reads this one, so it must stay above Cases; below
    /// it, the boxes would be built with zero size.
    /// </summary>
    private static readonly Vector3 Cube = Vector3.One;

    /// <summary>
    /// A cube turned so that one of its edges crosses the first cube's edge along z at (1, 1),
    /// gap away along the diagonal: every face axis sees them overlap, only the edge axis tells.
    /// </summary>
    private static WorldShape EdgeFacingCube(float gap)
    {
        // The right-hand turn applies first: 45 degrees about X brings an edge to the bottom, then
        // -45 degrees about Z swings that edge to face the first cube. It ends up running along
        // (1, -1, 0), at right angles to the first cube's edge.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 4f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4f);
        var outward = Vector3.Normalize(new Vector3(1f, 1f, 0f));
        // The edge of a cube with half extent 1 lies √2 from its centre, so the centre goes that
        // far out, plus the gap. A negative gap makes the edges overlap by that much.
        return WorldShape.Box(new Vector3(1f, 1f, 0f) + outward * (MathF.Sqrt(2f) + gap), turn, Cube);
    }

    /// <summary>Pairs of shapes, and the normal (first toward second) and depth expected; null when apart.</summary>
    private static readonly Dictionary<string, (WorldShape a, WorldShape b, Vector3? normal, float depth)> Cases = new()
    {
        ["spheres overlapping"] = (Ball(0, 0, 0, 0.5f), Ball(0.9f, 0, 0, 0.5f), Vector3.UnitX, 0.1f),
        ["spheres apart"] = (Ball(0, 0, 0, 0.5f), Ball(1.1f, 0, 0, 0.5f), null, 0f),
        ["spheres a hair apart still touch"] = (Ball(0, 0, 0, 0.5f), Ball(1.005f, 0, 0, 0.5f), Vector3.UnitX, -0.005f),
        ["sphere on a box face"] = (Ball(1.4f, 0, 0, 0.5f), Box(Vector3.Zero, Cube), -Vector3.UnitX, 0.1f),
        ["box under a sphere"] = (Box(Vector3.Zero, Cube), Ball(0, 1.4f, 0, 0.5f), Vector3.UnitY, 0.1f),
        ["sphere beside a box corner but not on it"] = (Ball(1.3f, 1.3f, 0, 0.4f), Box(Vector3.Zero, Cube), null, 0f),
        ["sphere centre inside a box"] = (Ball(0.8f, 0, 0, 0.5f), Box(Vector3.Zero, Cube), -Vector3.UnitX, 0.7f),
        ["capsule lying across a box top"] = (Capsule(new(-2, 1.4f, 0), new(2, 1.4f, 0), 0.5f), Box(Vector3.Zero, Cube), -Vector3.UnitY, 0.1f),
        ["capsule core stuck into a box top"] = (Capsule(new(0, 0.05f, 0), new(0, 1.55f, 0), 0.25f), Box(Vector3.Zero, Cube), -Vector3.UnitY, 1.2f),
        ["capsules crossing"] = (Capsule(new(-2, 0, 0), new(2, 0, 0), 0.5f), Capsule(new(0, 0.9f, -2), new(0, 0.9f, 2), 0.5f), Vector3.UnitY, 0.1f),
        ["boxes side by side"] = (Box(Vector3.Zero, Cube), Box(new(1.9f, 0.5f, 0), Cube), Vector3.UnitX, 0.1f),
        ["box turned 45 degrees next to a box"] = (Box(Vector3.Zero, Cube), Box(new(2.3f, 0, 0), Cube, 45f), Vector3.UnitX, MathF.Sqrt(2f) + 1f - 2.3f),
        ["box turned 45 degrees clear of a box"] = (Box(Vector3.Zero, Cube), Box(new(2.5f, 0, 0), Cube, 45f), null, 0f),
        ["boxes apart only along an edge axis"] = (Box(Vector3.Zero, Cube), EdgeFacingCube(gap: 0.1f), null, 0f),
        ["boxes meeting edge to edge"] = (Box(Vector3.Zero, Cube), EdgeFacingCube(gap: -0.05f), Vector3.Normalize(new(1, 1, 0)), 0.05f),
    };

    /// <summary>
    /// Only names go into the theory data; the test looks the shapes up in Cases, so a new entry
    /// there is run without further work.
    /// </summary>
    public static TheoryData<string> CaseNames
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var name in Cases.Keys) data.Add(name);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Touching_shapes_give_the_way_out_and_apart_ones_give_nothing(string name)
    {
        var (a, b, expectedNormal, expectedDepth) = Cases[name];
        // The 0.01 is a margin within which separate shapes still count as touching. Spheres 0.005
        // apart therefore give a contact with depth -0.005, while a gap of 0.1 gives none.
        bool touching = ShapeContact.Test(a, b, 0.01f, out var normal, out float depth);

        Assert.Equal(expectedNormal.HasValue, touching);
        if (!touching) return;
        VectorAssert.Near(expectedNormal.Value, normal, 1e-3f);
        // Depth is how far the shapes must part along the normal. A ball centred 0.2 inside a box
        // face with radius 0.5 needs 0.2 + 0.5 = 0.7.
        Assert.Equal(expectedDepth, depth, 1e-3f);

        // Swapping the shapes must flip the normal and keep the depth, so the answer cannot depend
        // on which kind of shape comes first.
        ShapeContact.Test(b, a, 0.01f, out var reversed, out float reversedDepth);
        VectorAssert.Near(-normal, reversed, 1e-3f);
        Assert.Equal(depth, reversedDepth, 1e-3f);
    }
}

/*
 * Builds the rig's hull and the parts that bolt onto it, and holds the wheel kits that
 * CoupeWheels.Set can turn into wheels. Each mesh method fills its own CarPartMesh with boxes or
 * cones and returns the result, so no call depends on another. What ties the parts together is the
 * shared car space: the constants here repeat heights and lengths of the hull's boxes, and
 * RigArmourMeshes places armour by them. Many other positions are plain literals matched to the
 * hull, so resizing it means checking each part.
 */
using System.Numerics;
using Platform.Maths;
using Platform.Rendering;

namespace GAME.Content;

/// <summary>
/// The war rig and its power parts, in the car's own space: facing +z, wheels on y = 0, about
/// 2.1 wide and 4.6 long. A tall pick-up, cab forward and an open bed behind: heavy, and built
/// to carry fuel.
/// </summary>
public static class RigMeshes
{
    /// <summary>
    /// The bumpers are centred here; with half their 0.14 depth added, the hull really ends at
    /// 2.37.
    /// </summary>
    public const float HalfLength = 2.3f;
    /// <summary>
    /// Top of the bonnet box in Hull, 1.05 + 0.2 / 2. Hull uses literals, so change both together.
    /// </summary>
    public const float BonnetTop = 1.15f;
    /// <summary>
    /// Top of the cab box in Hull, 1.35 + 0.8 / 2; the lamps and the cab cage stand on this height.
    /// </summary>
    public const float RoofTop = 1.75f;

    /// <summary>
    /// The last two values replace the coupe's default axle places. The three kits share them, so a
    /// change of wheels keeps the wheelbase at 3.0, and the fender flares are centred on the same z
    /// values.
    /// </summary>
    public static readonly CoupeWheels.Kit Stock = new(new(0.42f, 0.3f), new(0.46f, 0.42f), 0.95f, CarSlot.Armour, 1.55f, -1.45f);
    public static readonly CoupeWheels.Kit Big = new(new(0.5f, 0.38f), new(0.54f, 0.5f), 1f, CarSlot.Chrome, 1.55f, -1.45f);
    public static readonly CoupeWheels.Kit Monster = new(new(0.6f, 0.46f), new(0.68f, 0.62f), 1.08f, CarSlot.Chrome, 1.55f, -1.45f);

    private static readonly float[] Sides = [1f, -1f];
    /// <summary>
    /// Top of the stack on the +x side; the other is its mirror, made by negating X. The caps and
    /// flames follow this point, but the pipes' height is a literal: 1.55 + 1.3 / 2 = 2.2.
    /// </summary>
    private static readonly Vector3 StackTop = new(0.8f, 2.2f, -0.5f);

    public static Mesh Hull()
    {
        // Thin pieces are set slightly into the box they dress so that their faces don't coincide.
        // The windscreen, for example, spans z 0.89 to 0.93 across the cab's front at 0.25 + 0.65
        // = 0.9, leaving 0.03 showing.
        var part = new CarPartMesh("rig hull")
            .Box(CarSlot.Paint, new Vector3(0f, 0.75f, 0f), new Vector3(2f, 0.5f, 4.5f))
            .Box(CarSlot.Paint, new Vector3(0f, 1.05f, 1.55f), new Vector3(1.9f, 0.2f, 1.3f))
            .Box(CarSlot.Paint, new Vector3(0f, 1.35f, 0.25f), new Vector3(1.9f, 0.8f, 1.3f))
            .Box(CarSlot.Glass, new Vector3(0f, 1.45f, 0.91f), new Vector3(1.7f, 0.45f, 0.04f))
            .Box(CarSlot.Glass, new Vector3(0f, 1.45f, -0.41f), new Vector3(1.5f, 0.35f, 0.04f))
            .Box(CarSlot.Paint, new Vector3(0f, 1.15f, -2.22f), new Vector3(1.9f, 0.3f, 0.08f))
            .Box(CarSlot.Rubber, new Vector3(0f, 1.01f, -1.35f), new Vector3(1.85f, 0.02f, 1.8f))
            .Box(CarSlot.Chrome, new Vector3(0f, 0.85f, 2.26f), new Vector3(1.3f, 0.35f, 0.04f))
            .Box(CarSlot.Chrome, new Vector3(0f, 0.55f, HalfLength), new Vector3(2.06f, 0.2f, 0.14f))
            .Box(CarSlot.Chrome, new Vector3(0f, 0.55f, -HalfLength), new Vector3(2.06f, 0.2f, 0.14f));
        foreach (float side in Sides)
        {
            // The headlights' front, 2.29, lies 0.01 ahead of the grille's, so they win where the
            // two overlap between x 0.6 and 0.65.
            part.Box(CarSlot.Glass, new Vector3(side * 0.955f, 1.45f, 0.25f), new Vector3(0.04f, 0.4f, 1f))
                .Box(CarSlot.Paint, new Vector3(side * 0.97f, 1.15f, -1.35f), new Vector3(0.08f, 0.3f, 1.8f))
                .Box(CarSlot.Headlight, new Vector3(side * 0.75f, 0.95f, 2.27f), new Vector3(0.3f, 0.2f, 0.04f))
                .Box(CarSlot.TailLight, new Vector3(side * 0.85f, 0.85f, -2.27f), new Vector3(0.2f, 0.3f, 0.04f));
        }
        return part.Build();
    }

    /// <summary>Rust streaks down the doors and the bed, and a patch on the bonnet.</summary>
    public static Mesh RustStreaks() => new CarPartMesh("rig rust")
        .Box(CarSlot.Rust, new Vector3(0.4f, BonnetTop + 0.005f, 1.6f), new Vector3(0.6f, 0.02f, 0.5f))
        .Box(CarSlot.Rust, new Vector3(0.955f, 1.05f, 0.3f), new Vector3(0.02f, 0.35f, 0.3f))
        .Box(CarSlot.Rust, new Vector3(-1.015f, 1.1f, -1.6f), new Vector3(0.02f, 0.22f, 0.7f))
        .Box(CarSlot.Rust, new Vector3(0.3f, 1.15f, -2.265f), new Vector3(0.6f, 0.2f, 0.02f))
        .Build();

    /// <summary>
    /// The scoop's base, 1.25 - 0.1, rests on the bonnet at 1.15. It shares the space around z 1.6
    /// with Blower, so the two intersect if both are shown.
    /// </summary>
    public static Mesh HoodStack() => new CarPartMesh("hood stack")
        .Box(CarSlot.Paint, new Vector3(0f, 1.25f, 1.6f), new Vector3(0.8f, 0.2f, 0.9f))
        .Box(CarSlot.Rubber, new Vector3(0f, 1.26f, 2.06f), new Vector3(0.7f, 0.14f, 0.03f))
        .Build();

    /// <summary>Two tall stacks up behind the cab, as a big rig wears them.</summary>
    public static Mesh Stacks()
    {
        var part = new CarPartMesh("exhaust stacks");
        foreach (float side in Sides)
        {
            part.Box(CarSlot.Chrome, new Vector3(side * StackTop.X, 1.55f, StackTop.Z), new Vector3(0.14f, 1.3f, 0.14f))
                .Box(CarSlot.Rubber, new Vector3(side * StackTop.X, StackTop.Y, StackTop.Z), new Vector3(0.18f, 0.08f, 0.18f));
        }
        return part.Build();
    }

    /// <summary>A sports bar over the bed.</summary>
    public static Mesh BedBar()
    {
        var part = new CarPartMesh("bed bar").Box(CarSlot.Paint, new Vector3(0f, 2f, -0.7f), new Vector3(1.9f, 0.1f, 0.12f));
        // The posts start at 1.1, below the side walls' top at 1.3, and end at the bar's centre
        // line, so neither joint shows a gap.
        foreach (float side in Sides) part.Box(CarSlot.Paint, new Vector3(side * 0.9f, 1.55f, -0.7f), new Vector3(0.1f, 0.9f, 0.12f));
        return part.Build();
    }

    public static Mesh FenderFlares()
    {
        var part = new CarPartMesh("fender flares");
        foreach (float side in Sides)
        {
            // The inner edge, 1.06 - 0.07 = 0.99, is sunk 0.01 into the flank.
            part.Box(CarSlot.Rubber, new Vector3(side * 1.06f, 1.02f, 1.55f), new Vector3(0.14f, 0.1f, 1.2f))
                .Box(CarSlot.Rubber, new Vector3(side * 1.06f, 1.02f, -1.45f), new Vector3(0.14f, 0.1f, 1.3f));
        }
        return part.Build();
    }

    public static Mesh RoofLamps()
    {
        var part = new CarPartMesh("roof lamps").Box(CarSlot.Rubber, new Vector3(0f, RoofTop + 0.06f, 0.75f), new Vector3(1.6f, 0.1f, 0.14f));
        // The lamps' back face, 0.84 - 0.02, meets the housing's front at 0.75 + 0.07 = 0.82.
        for (int i = 0; i < 5; i++) part.Box(CarSlot.Headlight, new Vector3(-0.6f + i * 0.3f, RoofTop + 0.08f, 0.84f), new Vector3(0.2f, 0.14f, 0.04f));
        return part.Build();
    }

    /// <summary>One broad band along each flank, tail to nose.</summary>
    public static Mesh SideBands()
    {
        var part = new CarPartMesh("side bands");
        // At 4.3 long against the body's 4.5, the band stops 0.1 short of each end.
        foreach (float side in Sides) part.Box(CarSlot.Stripe, new Vector3(side * 1.015f, 0.85f, 0f), new Vector3(0.02f, 0.16f, 4.3f));
        return part.Build();
    }

    /// <summary>A blower through the bonnet with twin scoops.</summary>
    public static Mesh Blower() => new CarPartMesh("rig blower")
        .Box(CarSlot.Chrome, new Vector3(0f, 1.3f, 1.6f), new Vector3(0.7f, 0.35f, 0.8f))
        .Box(CarSlot.Rubber, new Vector3(0.18f, 1.55f, 1.6f), new Vector3(0.26f, 0.2f, 0.4f))
        .Box(CarSlot.Rubber, new Vector3(-0.18f, 1.55f, 1.6f), new Vector3(0.26f, 0.2f, 0.4f))
        .Build();

    /// <summary>
    /// Both cones are placed 0.35 above StackTop, so they move with it; the second negates X to
    /// reach the other stack.
    /// </summary>
    public static Mesh StackFlames()
    {
        var up = Quaternion.Identity;
        return new CarPartMesh("stack flames")
            .Cone(CarSlot.Flame, StackTop + new Vector3(0f, 0.35f, 0f), up, 0.12f, 0.55f)
            .Cone(CarSlot.Flame, StackTop with { X = -StackTop.X, Y = StackTop.Y + 0.35f }, up, 0.12f, 0.55f)
            .Build();
    }

    /// <summary>
    /// The two arms span z 2.35 to 2.85, bridging the bumper's face at 2.37 and the ram's back at
    /// 2.775. Shortening them or moving the block forward would leave it floating.
    /// </summary>
    public static Mesh BatteringRam() => new CarPartMesh("rig ram")
        .Box(CarSlot.Ram, new Vector3(0f, 0.8f, 3f), new Vector3(2.4f, 0.9f, 0.45f))
        .Box(CarSlot.Ram, new Vector3(0.7f, 0.7f, 2.6f), new Vector3(0.2f, 0.2f, 0.5f))
        .Box(CarSlot.Ram, new Vector3(-0.7f, 0.7f, 2.6f), new Vector3(0.2f, 0.2f, 0.5f))
        .Box(CarSlot.Chrome, new Vector3(0f, 0.8f, 3.24f), new Vector3(2.2f, 0.7f, 0.06f))
        .Build();
}

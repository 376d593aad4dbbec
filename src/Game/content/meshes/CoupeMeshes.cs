/*
 * Builds the coupe's body, its wear, its stripes and its power parts, each as a separate mesh in
 * one shared car space. Methods chain shapes onto a new CarPartMesh and return what Build gives,
 * with no state kept between calls. Add-ons find the body through the public constants and
 * ExhaustOutlet, which CoupeArmourMeshes reads in part too. Hull sets its heights as literals, so
 * a change to the body's shape has to be made there and in the constants, and then checked against
 * parts with literal positions.
 */
using System.Numerics;
using Platform.Maths;
using Platform.Rendering;

namespace GAME.Content;

/// <summary>
/// The coupe's body and its power parts, in the car's own space: facing +z, wheels on y = 0,
/// about 1.9 wide and 4.1 long. A long bonnet, a short cabin set back, fat rear hips.
/// </summary>
public static class CoupeMeshes
{
    /// <summary>
    /// Centre of both bumpers. The body box itself ends at 2.0 and the bumpers' outer faces are at
    /// 2.11, so a part that must clear the car needs more than this.
    /// </summary>
    public const float HalfLength = 2.05f;
    /// <summary>
    /// Top of Hull's bonnet box: centre 0.84 plus half of 0.14. Hull holds those figures as
    /// literals, so edit both places.
    /// </summary>
    public const float BonnetTop = 0.91f;
    /// <summary>
    /// Top of Hull's roof box: centre 1.32 plus half of 0.08, again written as literals there. The
    /// roof cage, light bar, stripes and roof rust all hang on it.
    /// </summary>
    public const float RoofTop = 1.36f;

    /// <summary>Where the exhausts leave the car, either side of the rear bumper.</summary>
    public static readonly Vector3 ExhaustOutlet = new(0.55f, 0.3f, -2.25f);

    /// <summary>
    /// Boxes overlap slightly so that no seams show: the cabin glass runs from 0.87, below the
    /// bonnet's top, to 1.29, inside the roof that starts at 1.28. Lamps stand proud of the black
    /// panels they overlap, with headlights out to z 2.045 over a grille ending at 2.03, and tail
    /// lights to -2.055 over a panel ending at -2.03.
    /// </summary>
    public static Mesh Hull() => new CarPartMesh("coupe hull")
        .Box(CarSlot.Paint, new Vector3(0f, 0.56f, 0f), new Vector3(1.86f, 0.46f, 4f))
        .Box(CarSlot.Paint, new Vector3(0f, 0.84f, 1.05f), new Vector3(1.76f, 0.14f, 1.9f))
        .Box(CarSlot.Paint, new Vector3(0f, 0.85f, -1.55f), new Vector3(1.76f, 0.12f, 0.9f))
        .Box(CarSlot.Paint, new Vector3(0.9f, 0.62f, -1.25f), new Vector3(0.16f, 0.5f, 1.15f))
        .Box(CarSlot.Paint, new Vector3(-0.9f, 0.62f, -1.25f), new Vector3(0.16f, 0.5f, 1.15f))
        .Box(CarSlot.Paint, new Vector3(0f, 1.32f, -0.55f), new Vector3(1.54f, 0.08f, 1.05f))
        .Box(CarSlot.Glass, new Vector3(0f, 1.08f, -0.5f), new Vector3(1.48f, 0.42f, 1.3f))
        .Box(CarSlot.Chrome, new Vector3(0f, 0.42f, HalfLength), new Vector3(1.92f, 0.16f, 0.12f))
        .Box(CarSlot.Chrome, new Vector3(0f, 0.42f, -HalfLength), new Vector3(1.92f, 0.16f, 0.12f))
        .Box(CarSlot.Rubber, new Vector3(0f, 0.63f, 2.01f), new Vector3(1.1f, 0.2f, 0.04f))
        .Box(CarSlot.Rubber, new Vector3(0f, 0.7f, -2.01f), new Vector3(1.66f, 0.2f, 0.04f))
        .Box(CarSlot.Headlight, new Vector3(0.66f, 0.66f, 2.02f), new Vector3(0.3f, 0.14f, 0.05f))
        .Box(CarSlot.Headlight, new Vector3(-0.66f, 0.66f, 2.02f), new Vector3(0.3f, 0.14f, 0.05f))
        .Box(CarSlot.TailLight, new Vector3(0.58f, 0.7f, -2.03f), new Vector3(0.44f, 0.13f, 0.05f))
        .Box(CarSlot.TailLight, new Vector3(-0.58f, 0.7f, -2.03f), new Vector3(0.44f, 0.13f, 0.05f))
        .Build();

    /// <summary>What a neglected coupe wears: flaking patches on the bonnet, doors and roof.</summary>
    public static Mesh RustPatches() => new CarPartMesh("rust patches")
        .Box(CarSlot.Rust, new Vector3(0.45f, BonnetTop + 0.005f, 1.35f), new Vector3(0.5f, 0.02f, 0.45f))
        .Box(CarSlot.Rust, new Vector3(-0.35f, BonnetTop + 0.005f, 0.55f), new Vector3(0.3f, 0.02f, 0.25f))
        .Box(CarSlot.Rust, new Vector3(0.935f, 0.5f, 0.3f), new Vector3(0.02f, 0.24f, 0.55f))
        .Box(CarSlot.Rust, new Vector3(-0.935f, 0.48f, 0.9f), new Vector3(0.02f, 0.2f, 0.4f))
        .Box(CarSlot.Rust, new Vector3(-0.3f, RoofTop + 0.005f, -0.7f), new Vector3(0.45f, 0.02f, 0.35f))
        .Build();

    /// <summary>
    /// The scoop's base is sunk 0.01 into the bonnet. Its black mouth reaches z 1.345, 0.02 ahead
    /// of the painted front face at 1.325, so it is not hidden. Supercharger is centred on the same
    /// x and z.
    /// </summary>
    public static Mesh BonnetScoop() => new CarPartMesh("bonnet scoop")
        .Box(CarSlot.Paint, new Vector3(0f, 0.98f, 0.95f), new Vector3(0.62f, 0.16f, 0.75f))
        .Box(CarSlot.Rubber, new Vector3(0f, 0.99f, 1.33f), new Vector3(0.5f, 0.1f, 0.03f))
        .Build();

    /// <summary>
    /// The pipes run from z -2.025 to -2.475, so they pass under the rear bumper and show behind
    /// it. The with expression mirrors a copy and leaves ExhaustOutlet as it was.
    /// </summary>
    public static Mesh ExhaustPipes() => new CarPartMesh("exhaust pipes")
        .RodAlong(CarSlot.Chrome, ExhaustOutlet, 0.08f, 0.45f)
        .RodAlong(CarSlot.Chrome, ExhaustOutlet with { X = -ExhaustOutlet.X }, 0.08f, 0.45f)
        .Build();

    /// <summary>
    /// Wing and end plates use the Paint slot and change colour with the body, while the struts
    /// stay black. The strut feet reach down to 0.90, just inside the boot's top at 0.91.
    /// </summary>
    public static Mesh Spoiler() => new CarPartMesh("spoiler")
        .Box(CarSlot.Paint, new Vector3(0f, 1.16f, -1.85f), new Vector3(1.84f, 0.06f, 0.38f))
        .Box(CarSlot.Paint, new Vector3(0.9f, 1.08f, -1.85f), new Vector3(0.05f, 0.22f, 0.42f))
        .Box(CarSlot.Paint, new Vector3(-0.9f, 1.08f, -1.85f), new Vector3(0.05f, 0.22f, 0.42f))
        .Box(CarSlot.Rubber, new Vector3(0.6f, 1.01f, -1.85f), new Vector3(0.06f, 0.22f, 0.1f))
        .Box(CarSlot.Rubber, new Vector3(-0.6f, 1.01f, -1.85f), new Vector3(0.06f, 0.22f, 0.1f))
        .Build();

    /// <summary>
    /// The chrome strip is set 0.005 further out than the painted skirt and overlaps its top edge
    /// by the same amount, so the trim shows without a gap below it.
    /// </summary>
    public static Mesh SideSkirts() => new CarPartMesh("side skirts")
        .Box(CarSlot.Paint, new Vector3(0.96f, 0.33f, 0.05f), new Vector3(0.1f, 0.16f, 1.55f))
        .Box(CarSlot.Paint, new Vector3(-0.96f, 0.33f, 0.05f), new Vector3(0.1f, 0.16f, 1.55f))
        .Box(CarSlot.Chrome, new Vector3(0.965f, 0.42f, 0.05f), new Vector3(0.1f, 0.03f, 1.55f))
        .Box(CarSlot.Chrome, new Vector3(-0.965f, 0.42f, 0.05f), new Vector3(0.1f, 0.03f, 1.55f))
        .Build();

    public static Mesh RoofLightBar()
    {
        var part = new CarPartMesh("roof light bar")
            .Box(CarSlot.Rubber, new Vector3(0f, RoofTop + 0.07f, -0.15f), new Vector3(1.34f, 0.1f, 0.16f));
        for (int i = 0; i < 4; i++)
        {
            // Steps of 0.3 put the lamps at x -0.45, -0.15, 0.15 and 0.45, with 0.1 between them.
            // Their front is at z -0.04 against the bar's -0.07, which keeps them visible.
            part.Box(CarSlot.Headlight, new Vector3(-0.45f + i * 0.3f, RoofTop + 0.08f, -0.06f), new Vector3(0.2f, 0.11f, 0.04f));
        }
        return part.Build();
    }

    /// <summary>Two cream bands from the grille over the roof to the tail.</summary>
    public static Mesh RacingStripes()
    {
        var part = new CarPartMesh("racing stripes");
        foreach (float x in new[] { 0.2f, -0.2f })
        {
            // Each band is as long as the panel below it and rests on its surface, with its top
            // 0.012 higher. RustPatches stands 0.015 high, so rust shows over a stripe and the
            // faces do not flicker.
            part.Box(CarSlot.Stripe, new Vector3(x, BonnetTop + 0.006f, 1.05f), new Vector3(0.2f, 0.012f, 1.9f))
                .Box(CarSlot.Stripe, new Vector3(x, RoofTop + 0.006f, -0.55f), new Vector3(0.2f, 0.012f, 1.05f))
                .Box(CarSlot.Stripe, new Vector3(x, 0.916f, -1.55f), new Vector3(0.2f, 0.012f, 0.9f));
        }
        return part.Build();
    }

    /// <summary>A blower through the bonnet: polished case, black intake on top, belt in front.</summary>
    public static Mesh Supercharger() => new CarPartMesh("supercharger")
        .Box(CarSlot.Chrome, new Vector3(0f, 1.06f, 0.95f), new Vector3(0.56f, 0.3f, 0.66f))
        .Box(CarSlot.Rubber, new Vector3(0f, 1.27f, 0.95f), new Vector3(0.62f, 0.12f, 0.4f))
        .Box(CarSlot.Chrome, new Vector3(0f, 1.37f, 0.95f), new Vector3(0.46f, 0.08f, 0.3f))
        .RodAcross(CarSlot.Rubber, new Vector3(0f, 1.02f, 1.3f), 0.1f, 0.5f)
        .Build();

    /// <summary>Flames licking back from the exhausts.</summary>
    public static Mesh ExhaustFlames()
    {
        // Turns the cones' up towards -z, so the tips trail behind the car.
        var back = Rotations.Euler(-90f, 0f, 0f);
        return new CarPartMesh("exhaust flames")
            .Cone(CarSlot.Flame, ExhaustOutlet + new Vector3(0f, 0f, -0.5f), back, 0.11f, 0.5f)
            .Cone(CarSlot.Flame, ExhaustOutlet with { X = -ExhaustOutlet.X, Z = ExhaustOutlet.Z - 0.5f }, back, 0.11f, 0.5f)
            .Build();
    }

    /// <summary>The fist power-up's battering ram: a big red block on two arms, faced with a studded plate.</summary>
    public static Mesh BatteringRam() => new CarPartMesh("battering ram")
        .Box(CarSlot.Ram, new Vector3(0f, 0.62f, 2.75f), new Vector3(2.2f, 0.8f, 0.4f))
        .Box(CarSlot.Ram, new Vector3(0.62f, 0.55f, 2.35f), new Vector3(0.18f, 0.18f, 0.5f))
        .Box(CarSlot.Ram, new Vector3(-0.62f, 0.55f, 2.35f), new Vector3(0.18f, 0.18f, 0.5f))
        .Box(CarSlot.Chrome, new Vector3(0f, 0.62f, 2.97f), new Vector3(2f, 0.6f, 0.06f))
        .Build();
}

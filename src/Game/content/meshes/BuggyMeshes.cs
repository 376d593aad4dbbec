/*
 * Builds the buggy's body, its power parts and its three wheel kits. The mesh methods do not call
 * one another; they agree through shared numbers: the constants for nose, cage and length, and
 * Outlet for the exhausts. Each method makes its own CarPartMesh, adds shapes slot by slot and
 * returns the built mesh in the car's space. Hull writes most of its own sizes as literals, so
 * changing a constant moves the parts that sit on the body but not the whole body under them.
 */
using System.Numerics;
using Platform.Maths;
using Platform.Rendering;

namespace GAME.Content;

/// <summary>
/// The dune buggy and its power parts, in the car's own space: facing +z, wheels on y = 0,
/// about 1.8 wide and 3.7 long. An open tub with a roll cage, the engine out in the open at the
/// back, big rear wheels: light, and it looks it.
/// </summary>
public static class BuggyMeshes
{
    /// <summary>
    /// Centre of the front bumper and the front face of the nose. The tail is shorter, with its
    /// bumper at the literal -1.65, so negating this does not give the rear end.
    /// </summary>
    public const float HalfLength = 1.85f;
    /// <summary>
    /// Top face of Hull's nose box: centre 0.62 plus half of 0.22. Hull does not read this
    /// constant, so change both together or the dents, stripes and bolts will float or sink.
    /// </summary>
    public const float NoseTop = 0.73f;
    /// <summary>
    /// Centre height of the cage's rear cross bar, whose top face is 0.04 higher. Hull repeats it
    /// as the literal 1.6, so keep the two equal.
    /// </summary>
    public const float CageTop = 1.6f;

    /// <summary>
    /// The three kits share their last two values, 1.25 and -1.2, while the sizes before them grow
    /// from kit to kit.
    /// </summary>
    public static readonly CoupeWheels.Kit Stock = new(new(0.36f, 0.26f), new(0.44f, 0.4f), 0.86f, CarSlot.Armour, 1.25f, -1.2f);
    public static readonly CoupeWheels.Kit Big = new(new(0.42f, 0.32f), new(0.52f, 0.5f), 0.9f, CarSlot.Chrome, 1.25f, -1.2f);
    public static readonly CoupeWheels.Kit Monster = new(new(0.5f, 0.4f), new(0.62f, 0.6f), 0.98f, CarSlot.Chrome, 1.25f, -1.2f);

    private static readonly float[] Sides = [1f, -1f];
    /// <summary>
    /// Centre of the exhaust pipe on the +x side; the other pipe is made by negating X.
    /// ExhaustStack and Afterburner both start from it, so moving it carries the flames along with
    /// the pipes.
    /// </summary>
    private static readonly Vector3 Outlet = new(0.3f, 0.95f, -1.7f);

    public static Mesh Hull()
    {
        // Only the tub, the nose and the pods added below use the Paint slot, so a paint job
        // leaves the seat, engine, cage, glass and bumpers alone.
        var part = new CarPartMesh("buggy hull")
            .Box(CarSlot.Paint, new Vector3(0f, 0.5f, 0f), new Vector3(1.5f, 0.3f, 3.2f))
            .Box(CarSlot.Paint, new Vector3(0f, 0.62f, 1.45f), new Vector3(1.3f, 0.22f, 0.8f))
            .Box(CarSlot.Rubber, new Vector3(0f, 0.82f, -0.2f), new Vector3(0.6f, 0.5f, 0.5f))
            .Box(CarSlot.Chrome, new Vector3(0f, 0.85f, -1.3f), new Vector3(0.8f, 0.45f, 0.7f))
            .Box(CarSlot.Rubber, new Vector3(0f, 1.6f, -0.55f), new Vector3(1.28f, 0.08f, 0.08f))
            .Box(CarSlot.Glass, new Vector3(0f, 1.02f, 0.52f), new Vector3(1f, 0.36f, 0.04f))
            .Box(CarSlot.Chrome, new Vector3(0f, 0.45f, HalfLength), new Vector3(1.4f, 0.12f, 0.1f))
            .Box(CarSlot.Chrome, new Vector3(0f, 0.45f, -1.65f), new Vector3(1.4f, 0.12f, 0.1f));
        // The pod reaches from x 0.6 to 0.84 and overlaps the tub, which ends at 0.75. The side
        // dents and stripes are placed against that 0.84 face. The rear post tops out at 1.6, the
        // middle of the cross bar, so the two join without a gap.
        foreach (float side in Sides)
        {
            part.Box(CarSlot.Paint, new Vector3(side * 0.72f, 0.64f, -0.2f), new Vector3(0.24f, 0.34f, 1.8f))
                .Box(CarSlot.Rubber, new Vector3(side * 0.6f, 1.15f, -0.55f), new Vector3(0.08f, 0.9f, 0.08f))
                .Box(CarSlot.Rubber, new Vector3(side * 0.55f, 1.1f, 0.45f), new Vector3(0.07f, 0.8f, 0.07f))
                .Box(CarSlot.Rubber, new Vector3(side * 0.58f, 1.52f, -0.05f), new Vector3(0.07f, 0.07f, 1.05f))
                .Box(CarSlot.Headlight, new Vector3(side * 0.42f, 0.66f, HalfLength + 0.01f), new Vector3(0.22f, 0.12f, 0.04f))
                .Box(CarSlot.TailLight, new Vector3(side * 0.55f, 0.7f, -1.72f), new Vector3(0.2f, 0.12f, 0.04f));
        }
        return part.Build();
    }

    /// <summary>Sun-bleached dents and flaking filler on the nose and the pods.</summary>
    public static Mesh DentedPanels() => new CarPartMesh("buggy dents")
        .Box(CarSlot.Rust, new Vector3(0.3f, NoseTop + 0.005f, 1.5f), new Vector3(0.45f, 0.02f, 0.35f))
        .Box(CarSlot.Rust, new Vector3(0.845f, 0.62f, -0.5f), new Vector3(0.02f, 0.2f, 0.6f))
        .Box(CarSlot.Rust, new Vector3(-0.845f, 0.66f, 0.2f), new Vector3(0.02f, 0.18f, 0.4f))
        .Build();

    /// <summary>A snorkel up the side of the cage, for the engine's breath above the dust.</summary>
    public static Mesh AirIntake() => new CarPartMesh("air intake")
        .Box(CarSlot.Paint, new Vector3(0.5f, 1.2f, -1.05f), new Vector3(0.18f, 0.7f, 0.18f))
        .Box(CarSlot.Rubber, new Vector3(0.5f, 1.6f, -0.98f), new Vector3(0.24f, 0.14f, 0.3f))
        .Build();

    /// <summary>
    /// The with expression works on a copy of the vector, so Outlet itself stays unchanged. Each
    /// pipe is 0.5 long and runs from z -1.45 back to -1.95.
    /// </summary>
    public static Mesh ExhaustStack() => new CarPartMesh("exhaust stack")
        .RodAlong(CarSlot.Chrome, Outlet, 0.07f, 0.5f)
        .RodAlong(CarSlot.Chrome, Outlet with { X = -Outlet.X }, 0.07f, 0.5f)
        .Build();

    /// <summary>A tall wing on two struts over the engine.</summary>
    public static Mesh RearWing() => new CarPartMesh("rear wing")
        .Box(CarSlot.Paint, new Vector3(0f, 1.75f, -1.5f), new Vector3(1.7f, 0.06f, 0.45f))
        .Box(CarSlot.Rubber, new Vector3(0.45f, 1.35f, -1.5f), new Vector3(0.06f, 0.75f, 0.1f))
        .Box(CarSlot.Rubber, new Vector3(-0.45f, 1.35f, -1.5f), new Vector3(0.06f, 0.75f, 0.1f))
        .Box(CarSlot.Paint, new Vector3(0.85f, 1.68f, -1.5f), new Vector3(0.05f, 0.2f, 0.5f))
        .Box(CarSlot.Paint, new Vector3(-0.85f, 1.68f, -1.5f), new Vector3(0.05f, 0.2f, 0.5f))
        .Build();

    public static Mesh NerfBars()
    {
        var part = new CarPartMesh("nerf bars");
        foreach (float side in Sides)
        {
            // The rail's centre line is at x 0.92 and the stubs end exactly there, inside the
            // rail, so no gap shows where they meet.
            part.RodAlong(CarSlot.Chrome, new Vector3(side * 0.92f, 0.42f, 0f), 0.05f, 1.6f)
                .Box(CarSlot.Chrome, new Vector3(side * 0.87f, 0.45f, 0.6f), new Vector3(0.1f, 0.05f, 0.05f))
                .Box(CarSlot.Chrome, new Vector3(side * 0.87f, 0.45f, -0.6f), new Vector3(0.1f, 0.05f, 0.05f));
        }
        return part.Build();
    }

    /// <summary>Four round lamps across the top of the cage.</summary>
    public static Mesh LightPod()
    {
        var part = new CarPartMesh("light pod").Box(CarSlot.Rubber, new Vector3(0f, CageTop + 0.08f, -0.45f), new Vector3(1.2f, 0.08f, 0.1f));
        // The lamps stand at x -0.45, -0.15, 0.15 and 0.45. Their lower edge, 1.67, is below the
        // bar's top of 1.72, so they sit in the bar, and they reach 0.05 further forward than it.
        for (int i = 0; i < 4; i++) part.RodAlong(CarSlot.Headlight, new Vector3(-0.45f + i * 0.3f, CageTop + 0.16f, -0.4f), 0.09f, 0.1f);
        return part.Build();
    }

    /// <summary>Chevrons down the nose and the pods.</summary>
    public static Mesh Flashes()
    {
        var part = new CarPartMesh("buggy flashes");
        for (int i = 0; i < 3; i++)
        {
            // Opposite 35 degree turns make a V of each pair. Centred 0.006 up and 0.012 thick, a
            // stripe rests on the nose with its top at 0.742. The dents reach 0.745, so where the
            // two overlap the rust shows on top and the surfaces do not flicker.
            part.Box(CarSlot.Stripe, new Vector3(0.25f, NoseTop + 0.006f, 1.7f - i * 0.3f), new Vector3(0.4f, 0.012f, 0.12f), Rotations.Euler(0f, 35f, 0f))
                .Box(CarSlot.Stripe, new Vector3(-0.25f, NoseTop + 0.006f, 1.7f - i * 0.3f), new Vector3(0.4f, 0.012f, 0.12f), Rotations.Euler(0f, -35f, 0f));
        }
        // Spans x 0.835 to 0.855, sunk 0.005 into the pod so that its outer face stands clear of
        // the paint.
        foreach (float side in Sides) part.Box(CarSlot.Stripe, new Vector3(side * 0.845f, 0.7f, -0.2f), new Vector3(0.02f, 0.1f, 1.7f));
        return part.Build();
    }

    /// <summary>A turbo on the open engine with a big polished intake.</summary>
    public static Mesh Turbo() => new CarPartMesh("turbo")
        .RodAcross(CarSlot.Chrome, new Vector3(0f, 1.2f, -1.3f), 0.25f, 0.5f)
        .RodAlong(CarSlot.Chrome, new Vector3(0f, 1.25f, -0.9f), 0.14f, 0.5f)
        .Box(CarSlot.Rubber, new Vector3(0f, 1.45f, -1.3f), new Vector3(0.3f, 0.1f, 0.3f))
        .Build();

    public static Mesh Afterburner()
    {
        // A cone's tip follows the turn's up, and this turn points up towards -z, behind the car.
        var back = Rotations.Euler(-90f, 0f, 0f);
        return new CarPartMesh("afterburner")
            .Cone(CarSlot.Flame, Outlet + new Vector3(0f, 0f, -0.5f), back, 0.1f, 0.55f)
            .Cone(CarSlot.Flame, Outlet with { X = -Outlet.X, Z = Outlet.Z - 0.5f }, back, 0.1f, 0.55f)
            .Build();
    }

    /// <summary>The fist power-up's ram, sized to the buggy's low nose.</summary>
    public static Mesh BatteringRam() => new CarPartMesh("buggy ram")
        .Box(CarSlot.Ram, new Vector3(0f, 0.55f, 2.5f), new Vector3(2f, 0.7f, 0.4f))
        .Box(CarSlot.Ram, new Vector3(0.5f, 0.5f, 2.1f), new Vector3(0.16f, 0.16f, 0.5f))
        .Box(CarSlot.Ram, new Vector3(-0.5f, 0.5f, 2.1f), new Vector3(0.16f, 0.16f, 0.5f))
        .Box(CarSlot.Chrome, new Vector3(0f, 0.55f, 2.72f), new Vector3(1.8f, 0.5f, 0.06f))
        .Build();
}

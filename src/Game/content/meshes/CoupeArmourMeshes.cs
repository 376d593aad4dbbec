/*
 * Builds the coupe's armour, from bumper plates up to spikes, as separate meshes. Each method
 * fills its own CarPartMesh and returns the built result, and nothing is kept between calls.
 * Several parts are placed on other armour rather than on the body: the flank rivets on the side
 * plates, the crown spikes on the roof cage and bull bar. Those ties exist only as matching
 * numbers, so moving one part means moving its partner. WheelSpike is the exception to car space,
 * since it is laid out around a wheel's own centre.
 */
using System.Numerics;
using Platform.Maths;
using Platform.Rendering;

namespace GAME.Content;

/// <summary>The coupe's armour, one part per weight level, bolted over the body of <see cref="CoupeMeshes"/>.</summary>
public static class CoupeArmourMeshes
{
    private static readonly float[] Sides = [1f, -1f];

    /// <summary>
    /// The chrome bumpers end 2.11 from the car's centre and these plates start at 2.12, so they
    /// cover the chrome without touching it.
    /// </summary>
    public static Mesh BumperPlates() => new CarPartMesh("bumper plates")
        .Box(CarSlot.Armour, new Vector3(0f, 0.46f, CoupeMeshes.HalfLength + 0.1f), new Vector3(1.96f, 0.32f, 0.06f))
        .Box(CarSlot.Armour, new Vector3(0f, 0.46f, -CoupeMeshes.HalfLength - 0.1f), new Vector3(1.96f, 0.32f, 0.06f))
        .Build();

    /// <summary>
    /// The uprights end at 0.97, inside the top bar, which hides their ends. CrownSpikes repeats
    /// that bar's height of 0.96.
    /// </summary>
    public static Mesh BullBar() => new CarPartMesh("bull bar")
        .Box(CarSlot.Rubber, new Vector3(0.5f, 0.66f, 2.25f), new Vector3(0.09f, 0.62f, 0.09f))
        .Box(CarSlot.Rubber, new Vector3(-0.5f, 0.66f, 2.25f), new Vector3(0.09f, 0.62f, 0.09f))
        .Box(CarSlot.Rubber, new Vector3(0f, 0.96f, 2.25f), new Vector3(1.1f, 0.09f, 0.09f))
        .Box(CarSlot.Rubber, new Vector3(0f, 0.5f, 2.29f), new Vector3(1.4f, 0.09f, 0.09f))
        .Box(CarSlot.Rubber, new Vector3(0f, 0.73f, 2.25f), new Vector3(1f, 0.06f, 0.06f))
        .Build();

    public static Mesh SidePlates()
    {
        var part = new CarPartMesh("side plates");
        foreach (float side in Sides)
        {
            // The body side is at x 0.93, and rust patches reach 0.945, just where the plate's
            // inner face begins. At the back the plate stops at z -0.625, 0.05 ahead of the rear
            // hip, which is wider than the body side.
            part.Box(CarSlot.Armour, new Vector3(side * 0.97f, 0.62f, 0.1f), new Vector3(0.05f, 0.38f, 1.45f));
        }
        return part.Build();
    }

    public static Mesh WindowGrilles()
    {
        var part = new CarPartMesh("window grilles");
        for (int i = 0; i < 5; i++)
        {
            // The cabin glass ends at z 0.15 and the bars begin at 0.155, so they stand just off
            // it.
            part.Box(CarSlot.Rubber, new Vector3(-0.6f + i * 0.3f, 1.08f, 0.17f), new Vector3(0.04f, 0.4f, 0.03f));
        }
        foreach (float side in Sides)
        {
            // The bars start at x 0.74, the side face of the glass, at z -0.05, -0.45 and -0.85.
            for (int i = 0; i < 3; i++) part.Box(CarSlot.Rubber, new Vector3(side * 0.755f, 1.08f, -0.05f - i * 0.4f), new Vector3(0.03f, 0.4f, 0.04f));
        }
        return part.Build();
    }

    public static Mesh RoofCage()
    {
        var part = new CarPartMesh("roof cage");
        // Height of the rails' centre line, 1.66. The posts are 0.3 tall and centred 0.15 below
        // it, so their feet land on the roof at 1.36; change the 0.3 here and in the posts
        // together.
        float top = CoupeMeshes.RoofTop + 0.3f;
        foreach (float side in Sides)
        {
            part.Box(CarSlot.Armour, new Vector3(side * 0.7f, top - 0.15f, -0.1f), new Vector3(0.07f, 0.3f, 0.07f))
                .Box(CarSlot.Armour, new Vector3(side * 0.7f, top - 0.15f, -1f), new Vector3(0.07f, 0.3f, 0.07f))
                .Box(CarSlot.Armour, new Vector3(side * 0.7f, top, -0.55f), new Vector3(0.07f, 0.07f, 1f));
        }
        // Width 1.47 is the 1.4 between the side rails plus one rail's 0.07, which brings the bar
        // ends flush with the rails' outer faces. The first and last bars meet the posts.
        foreach (float z in new[] { -0.1f, -0.55f, -1f }) part.Box(CarSlot.Armour, new Vector3(0f, top, z), new Vector3(1.47f, 0.07f, 0.07f));
        return part.Build();
    }

    /// <summary>Spikes out of a hub, for a wheel of the given half width; built on the wheel's own object, pointing out of its side.</summary>
    public static Mesh WheelSpike(float side, float halfWidth)
    {
        // Side must be 1 or -1, as it sets both the turn and the offset: 1 turns the tip to +x and
        // -1 to -x. With a half width of 0.2 the cone's centre is at x 0.34 or -0.34.
        var outward = Rotations.Euler(0f, 0f, -90f * side);
        return new CarPartMesh("wheel spike")
            .Cone(CarSlot.Chrome, new Vector3(side * (halfWidth + 0.14f), 0f, 0f), outward, 0.09f, 0.3f)
            .Build();
    }

    /// <summary>A wedge plough low on the nose, to lift what the car runs into.</summary>
    public static Mesh RamPlate() => new CarPartMesh("ram plate")
        .Box(CarSlot.Armour, new Vector3(0f, 0.3f, 2.38f), new Vector3(1.9f, 0.07f, 0.55f), Rotations.Euler(-28f, 0f, 0f))
        .Box(CarSlot.Chrome, new Vector3(0.6f, 0.34f, 2.4f), new Vector3(0.08f, 0.09f, 0.08f))
        .Box(CarSlot.Chrome, new Vector3(-0.6f, 0.34f, 2.4f), new Vector3(0.08f, 0.09f, 0.08f))
        .Build();

    /// <summary>Rows of rivets along the flanks and across the bonnet.</summary>
    public static Mesh Rivets()
    {
        var part = new CarPartMesh("rivets");
        var rivet = new Vector3(0.05f);
        foreach (float side in Sides)
        {
            for (int i = 0; i < 6; i++)
            {
                // Centred on the side plate's outer face at 0.995, so half of each rivet shows.
                // The rows run from z -0.5 to 0.7, within the plate's -0.625 to 0.825.
                part.Box(CarSlot.Chrome, new Vector3(side * 0.995f, 0.76f, -0.5f + i * 0.24f), rivet)
                    .Box(CarSlot.Chrome, new Vector3(side * 0.995f, 0.47f, -0.5f + i * 0.24f), rivet);
            }
        }
        // Sunk 0.005 into the bonnet, so no gap shows beneath.
        for (int i = 0; i < 7; i++) part.Box(CarSlot.Chrome, new Vector3(-0.75f + i * 0.25f, CoupeMeshes.BonnetTop + 0.02f, 1.85f), rivet);
        return part.Build();
    }

    /// <summary>Jerry cans strapped to the boot and a slatted plate over the rear window.</summary>
    public static Mesh RearStowage() => new CarPartMesh("rear stowage")
        .Box(CarSlot.Fuel, new Vector3(0.45f, 1.08f, -1.6f), new Vector3(0.34f, 0.36f, 0.22f))
        .Box(CarSlot.Fuel, new Vector3(-0.45f, 1.08f, -1.6f), new Vector3(0.34f, 0.36f, 0.22f))
        .Box(CarSlot.Rubber, new Vector3(0f, 1.08f, -1.6f), new Vector3(1.3f, 0.05f, 0.25f))
        .Box(CarSlot.Armour, new Vector3(0f, 1.1f, -1.18f), new Vector3(1.44f, 0.36f, 0.05f))
        .Build();

    /// <summary>Spikes along the cage and the bull bar: nothing climbs on this car.</summary>
    public static Mesh CrownSpikes()
    {
        var part = new CarPartMesh("crown spikes");
        // Just under the top face of RoofCage's bars, 1.695. The 0.33 here and the 0.3 there must
        // change together.
        float top = CoupeMeshes.RoofTop + 0.33f;
        // The row shares z -0.1 with the cage's front cross bar.
        for (int i = 0; i < 5; i++) part.Cone(CarSlot.Chrome, new Vector3(-0.6f + i * 0.3f, top + 0.12f, -0.1f), Quaternion.Identity, 0.06f, 0.25f);
        var forward = Rotations.Euler(90f, 0f, 0f);
        for (int i = 0; i < 4; i++) part.Cone(CarSlot.Chrome, new Vector3(-0.45f + i * 0.3f, 0.96f, 2.42f), forward, 0.06f, 0.25f);
        return part.Build();
    }
}

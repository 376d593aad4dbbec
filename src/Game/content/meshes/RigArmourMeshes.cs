/*
 * Builds the add-on armour that fits over the rig's hull. Each method starts its own CarPartMesh,
 * adds shapes tagged with a CarSlot and returns the built mesh, so the methods can be called in
 * any order. Positions share the car space of RigMeshes.Hull: a few follow its constants, but the
 * rest are literals measured against the hull's boxes and have to be moved by hand if the hull
 * changes.
 */
using System.Numerics;
using Platform.Maths;
using Platform.Rendering;

namespace GAME.Content;

/// <summary>The rig's armour, one part per weight level, over the body of <see cref="RigMeshes"/>; the spikes ride on the wheels.</summary>
public static class RigArmourMeshes
{
    private static readonly float[] Sides = [1f, -1f];

    /// <summary>
    /// Each beam is centred 0.12 past HalfLength and is 0.08 deep, so it starts at 2.38, just clear
    /// of the chrome bumper's face at 2.37. Being taller and wider, it hides that bumper.
    /// </summary>
    public static Mesh BumperBeams() => new CarPartMesh("bumper beams")
        .Box(CarSlot.Armour, new Vector3(0f, 0.55f, RigMeshes.HalfLength + 0.12f), new Vector3(2.2f, 0.34f, 0.08f))
        .Box(CarSlot.Armour, new Vector3(0f, 0.55f, -RigMeshes.HalfLength - 0.12f), new Vector3(2.2f, 0.34f, 0.08f))
        .Build();

    /// <summary>A cow catcher of slanted bars across the grille.</summary>
    public static Mesh CowCatcher()
    {
        var part = new CarPartMesh("cow catcher").Box(CarSlot.Rubber, new Vector3(0f, 1.1f, 2.5f), new Vector3(1.8f, 0.1f, 0.1f));
        // Centred at 0.75 and 0.7 tall, the bars reach about 1.1, the height of the rail; the tilt
        // is about x.
        for (int i = 0; i < 7; i++) part.Box(CarSlot.Rubber, new Vector3(-0.75f + i * 0.25f, 0.75f, 2.55f), new Vector3(0.07f, 0.7f, 0.07f), Rotations.Euler(-15f, 0f, 0f));
        return part.Build();
    }

    public static Mesh DoorPlates()
    {
        var part = new CarPartMesh("door plates");
        // The inner face, 1.0 - 0.025 = 0.975, meets the outer face of the hull's side glass, so a
        // thicker plate must also move outward.
        foreach (float side in Sides) part.Box(CarSlot.Armour, new Vector3(side * 1.0f, 1.05f, 0.25f), new Vector3(0.05f, 0.5f, 1.25f));
        return part.Build();
    }

    public static Mesh WindowSlats()
    {
        var part = new CarPartMesh("window slats");
        // The slats' back face, 0.95 - 0.02 = 0.93, lies on the windscreen's front face.
        for (int i = 0; i < 4; i++) part.Box(CarSlot.Armour, new Vector3(0f, 1.3f + i * 0.1f, 0.95f), new Vector3(1.72f, 0.04f, 0.04f));
        foreach (float side in Sides)
        {
            for (int i = 0; i < 4; i++) part.Box(CarSlot.Rubber, new Vector3(side * 0.99f, 1.45f, -0.2f + i * 0.3f), new Vector3(0.03f, 0.42f, 0.04f));
        }
        return part.Build();
    }

    public static Mesh CabCage()
    {
        var part = new CarPartMesh("cab cage");
        float top = RigMeshes.RoofTop + 0.3f;
        foreach (float side in Sides)
        {
            // The posts run from the roof at 1.75 to the rail's centre line at 2.05, which leaves
            // room beneath for the roof lamps, whose tops reach 1.9.
            part.Box(CarSlot.Armour, new Vector3(side * 0.85f, top - 0.15f, 0.8f), new Vector3(0.08f, 0.3f, 0.08f))
                .Box(CarSlot.Armour, new Vector3(side * 0.85f, top - 0.15f, -0.3f), new Vector3(0.08f, 0.3f, 0.08f))
                .Box(CarSlot.Armour, new Vector3(side * 0.85f, top, 0.25f), new Vector3(0.08f, 0.08f, 1.2f));
        }
        foreach (float z in new[] { 0.8f, 0.25f, -0.3f }) part.Box(CarSlot.Armour, new Vector3(0f, top, z), new Vector3(1.78f, 0.08f, 0.08f));
        return part.Build();
    }

    public static Mesh WedgePlough() => new CarPartMesh("wedge plough")
        .Box(CarSlot.Armour, new Vector3(0f, 0.4f, 2.75f), new Vector3(2.3f, 0.08f, 0.7f), Rotations.Euler(-30f, 0f, 0f))
        .Box(CarSlot.Chrome, new Vector3(0.7f, 0.42f, 2.7f), new Vector3(0.1f, 0.1f, 0.1f))
        .Box(CarSlot.Chrome, new Vector3(-0.7f, 0.42f, 2.7f), new Vector3(0.1f, 0.1f, 0.1f))
        .Build();

    public static Mesh RivetRows()
    {
        var part = new CarPartMesh("rivet rows");
        var rivet = new Vector3(0.06f);
        foreach (float side in Sides)
        {
            // Half of 0.06 is 0.03, so rivets centred at 1.03 sit on the hull's flank at 1.0.
            for (int i = 0; i < 9; i++) part.Box(CarSlot.Chrome, new Vector3(side * 1.03f, 0.7f, -2f + i * 0.5f), rivet);
        }
        for (int i = 0; i < 7; i++) part.Box(CarSlot.Chrome, new Vector3(-0.75f + i * 0.25f, RigMeshes.BonnetTop + 0.02f, 2.1f), rivet);
        return part.Build();
    }

    /// <summary>Fuel drums standing in the bed: the rig carries its own.</summary>
    public static Mesh FuelDrums()
    {
        var part = new CarPartMesh("fuel drums");
        foreach (float x in new[] { 0.45f, -0.45f })
        {
            foreach (float z in new[] { -0.95f, -1.75f })
            {
                part.RodUp(CarSlot.Fuel, new Vector3(x, 1.4f, z), 0.24f, 0.44f)
                    .Box(CarSlot.Rubber, new Vector3(x, 1.62f, z), new Vector3(0.5f, 0.03f, 0.5f));
            }
        }
        return part.Build();
    }

    public static Mesh BedSpikes()
    {
        var part = new CarPartMesh("bed spikes");
        foreach (float side in Sides)
        {
            // The row follows the middle of the bed's side walls, x 0.97, just above their top at
            // 1.3.
            for (int i = 0; i < 5; i++) part.Cone(CarSlot.Chrome, new Vector3(side * 0.97f, 1.32f, -2.1f + i * 0.38f), Quaternion.Identity, 0.06f, 0.28f);
        }
        var forward = Rotations.Euler(90f, 0f, 0f);
        for (int i = 0; i < 5; i++) part.Cone(CarSlot.Chrome, new Vector3(-0.7f + i * 0.35f, 1.1f, 2.58f), forward, 0.06f, 0.25f);
        return part.Build();
    }
}

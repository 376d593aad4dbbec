/*
 * Builds the add-on meshes that turn the buggy into an armoured car. Every method starts a fresh
 * CarPartMesh, chains shapes onto it, each with a material slot, and ends with Build; nothing is
 * cached here, so a second call does the work again. Positions are in the car's own space, so a
 * part lines up with the hull when both share one origin. Only the heights taken from NoseTop and
 * CageTop follow BuggyMeshes; the other numbers are literals to be moved by hand.
 */
using System.Numerics;
using Platform.Maths;
using Platform.Rendering;

namespace GAME.Content;

/// <summary>The buggy's armour, one part per weight level, over the body of <see cref="BuggyMeshes"/>; the spikes ride on the wheels.</summary>
public static class BuggyArmourMeshes
{
    /// <summary>
    /// Multiplying x by these signs gives a part and its mirror image across the car's centre line.
    /// </summary>
    private static readonly float[] Sides = [1f, -1f];

    public static Mesh SkidPlate() => new CarPartMesh("skid plate")
        .Box(CarSlot.Armour, new Vector3(0f, 0.4f, 1.7f), new Vector3(1.4f, 0.06f, 0.6f), Rotations.Euler(-20f, 0f, 0f))
        .Box(CarSlot.Armour, new Vector3(0f, 0.5f, -1.75f), new Vector3(1.5f, 0.3f, 0.06f))
        .Build();

    public static Mesh PushBar() => new CarPartMesh("push bar")
        .Box(CarSlot.Rubber, new Vector3(0f, 0.62f, 2.05f), new Vector3(1.5f, 0.09f, 0.09f))
        .Box(CarSlot.Rubber, new Vector3(0.45f, 0.55f, 2.0f), new Vector3(0.09f, 0.4f, 0.09f))
        .Box(CarSlot.Rubber, new Vector3(-0.45f, 0.55f, 2.0f), new Vector3(0.09f, 0.4f, 0.09f))
        .Box(CarSlot.Rubber, new Vector3(0f, 0.85f, 2.0f), new Vector3(0.9f, 0.08f, 0.08f))
        .Build();

    public static Mesh SidePlates()
    {
        var part = new CarPartMesh("buggy side plates");
        // The pod's outer face is at x 0.84, and the plate spans 0.835 to 0.885, so it sinks in by
        // 0.005 and leaves no gap. It also covers the side stripe of Flashes, which reaches just
        // 0.855.
        foreach (float side in Sides) part.Box(CarSlot.Armour, new Vector3(side * 0.86f, 0.66f, -0.2f), new Vector3(0.05f, 0.4f, 1.9f));
        return part.Build();
    }

    /// <summary>A wire screen in front of the driver, over the windscreen.</summary>
    public static Mesh WireScreen()
    {
        var part = new CarPartMesh("wire screen");
        // The windscreen's front face is at z 0.54 and the wires start at 0.545, so they clear the
        // glass. Six steps of 0.18 from -0.45 end at 0.45, which keeps the row centred.
        for (int i = 0; i < 6; i++) part.Box(CarSlot.Rubber, new Vector3(-0.45f + i * 0.18f, 1.05f, 0.56f), new Vector3(0.03f, 0.4f, 0.03f));
        for (int i = 0; i < 3; i++) part.Box(CarSlot.Rubber, new Vector3(0f, 0.9f + i * 0.14f, 0.56f), new Vector3(1f, 0.03f, 0.03f));
        return part.Build();
    }

    /// <summary>Plates over the top of the cage, a roof that was never there.</summary>
    public static Mesh CagePlates() => new CarPartMesh("cage plates")
        .Box(CarSlot.Armour, new Vector3(0f, BuggyMeshes.CageTop - 0.04f, -0.05f), new Vector3(1.2f, 0.05f, 1.05f))
        .Box(CarSlot.Chrome, new Vector3(0f, BuggyMeshes.CageTop - 0.01f, -0.05f), new Vector3(0.06f, 0.04f, 1.05f))
        .Build();

    /// <summary>A scoop of a plough under the nose.</summary>
    public static Mesh Plough() => new CarPartMesh("plough")
        .Box(CarSlot.Armour, new Vector3(0f, 0.3f, 2.15f), new Vector3(1.8f, 0.07f, 0.55f), Rotations.Euler(-32f, 0f, 0f))
        .Box(CarSlot.Armour, new Vector3(0.9f, 0.35f, 2.1f), new Vector3(0.05f, 0.3f, 0.5f))
        .Box(CarSlot.Armour, new Vector3(-0.9f, 0.35f, 2.1f), new Vector3(0.05f, 0.3f, 0.5f))
        .Build();

    public static Mesh Bolts()
    {
        var part = new CarPartMesh("buggy bolts");
        var bolt = new Vector3(0.05f);
        foreach (float side in Sides)
        {
            // These bolts belong to SidePlates: they span x 0.865 to 0.915 over a plate that ends
            // at 0.885. Move the plates and this x must move too.
            for (int i = 0; i < 6; i++) part.Box(CarSlot.Chrome, new Vector3(side * 0.89f, 0.78f, -1f + i * 0.32f), bolt);
        }
        for (int i = 0; i < 5; i++) part.Box(CarSlot.Chrome, new Vector3(-0.5f + i * 0.25f, BuggyMeshes.NoseTop + 0.02f, 1.75f), bolt);
        return part.Build();
    }

    /// <summary>A spare wheel strapped up behind the engine.</summary>
    public static Mesh SpareWheel() => new CarPartMesh("spare wheel")
        .RodAlong(CarSlot.Rubber, new Vector3(0f, 1.15f, -1.82f), 0.38f, 0.28f)
        .RodAlong(CarSlot.Armour, new Vector3(0f, 1.15f, -1.84f), 0.22f, 0.3f)
        .Build();

    public static Mesh CageSpikes()
    {
        var part = new CarPartMesh("cage spikes");
        for (int i = 0; i < 5; i++) part.Cone(CarSlot.Chrome, new Vector3(-0.5f + i * 0.25f, BuggyMeshes.CageTop + 0.12f, -0.55f), Quaternion.Identity, 0.06f, 0.28f);
        var forward = Rotations.Euler(90f, 0f, 0f);
        // Height 0.62 is that of PushBar's lower bar, so the spikes point forward from it.
        for (int i = 0; i < 4; i++) part.Cone(CarSlot.Chrome, new Vector3(-0.45f + i * 0.3f, 0.62f, 2.2f), forward, 0.06f, 0.25f);
        return part.Build();
    }
}

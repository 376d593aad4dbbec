using System.Numerics;
using Platform.Authoring;
using Platform.Rendering;
using Platform.Scenes;
using static Platform.Authoring.Scenery;

namespace GAME.Content;

/// <summary>
/// The coupe's three wheel sets: thin steel ones on the family car, chrome ones at power 3, and
/// monster tyres at power 10. The rear wheels are always the fatter pair. Each wheel carries the
/// spikes of its weight level, off until that level is bought.
/// </summary>
public static class CoupeWheels
{
    public readonly record struct Size(float radius, float width);

    /// <summary>A wheel set's sizes and places; a car longer or shorter than the coupe moves its axles.</summary>
    public readonly record struct Kit(Size front, Size rear, float track, CarSlot rim, float frontAxle = 1.3f, float rearAxle = -1.25f);

    public static readonly Kit Stock = new(new Size(0.34f, 0.26f), new Size(0.38f, 0.36f), 0.84f, CarSlot.Armour);
    public static readonly Kit Big = new(new Size(0.4f, 0.32f), new Size(0.46f, 0.46f), 0.88f, CarSlot.Chrome);
    public static readonly Kit Monster = new(new Size(0.48f, 0.4f), new Size(0.58f, 0.58f), 0.96f, CarSlot.Chrome);

    public sealed record WheelSet(Node node, Transform[] wheels, SceneObject[] spikes);

    public static WheelSet Set(string name, Kit kit, Material[] look)
    {
        var wheels = new Transform[4];
        var spikes = new SceneObject[4];
        var set = Empty(name);
        for (int i = 0; i < 4; i++)
        {
            bool front = i < 2;
            float side = i % 2 == 0 ? 1f : -1f;
            var size = front ? kit.front : kit.rear;
            var hub = new Vector3(side * kit.track, size.radius, front ? kit.frontAxle : kit.rearAxle);
            set.Child(Shape("wheel" + i, Wheel(size, kit.rim), look).At(hub).Keep(out wheels[i])
                .Child(Shape("spike", CoupeArmourMeshes.WheelSpike(side, size.width * 0.5f), look).Inactive().Keep(out spikes[i])));
        }
        return new WheelSet(set, wheels, spikes);
    }

    /// <summary>Tyre, rim and a hub cap in the paint slot, so the cap takes the car's paint.</summary>
    private static Mesh Wheel(Size size, CarSlot rim) => new CarPartMesh("wheel")
        .RodAcross(CarSlot.Paint, Vector3.Zero, size.radius * 0.3f, size.width + 0.04f)
        .RodAcross(rim, Vector3.Zero, size.radius * 0.62f, size.width + 0.02f)
        .RodAcross(CarSlot.Rubber, Vector3.Zero, size.radius, size.width)
        .Build();
}

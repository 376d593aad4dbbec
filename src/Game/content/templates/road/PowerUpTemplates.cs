using GAME.Env.Code.Refs;
using Platform.Authoring;
using Platform.Rendering;
using Platform.Scenes;
using static Platform.Authoring.Scenery;

namespace GAME.Content;

/// <summary>
/// The three pick-ups: a red fuel can, a yellow fist and a blue speed chevron. The first
/// child of each is what bobs; the blob stays on the sand beneath it.
/// </summary>
public static class PowerUpTemplates
{
    private const int FuelWeight = 5;
    private const int FistWeight = 2;
    private const int SpeedUpWeight = 3;

    public static Node Fuel(Palette palette) => PowerUp("Fuel Can", palette, PowerUpType.Fuel, FuelWeight,
        Empty("Can").At(0f, 1f, 0f).Children(
            Shape("Body", Primitives.cube, palette.fuel).Sized(0.9f, 1.1f, 0.45f),
            Shape("Spout", Primitives.cylinder, palette.chrome).At(0.28f, 0.66f, 0f).Turned(0f, 0f, -30f).Sized(0.16f, 0.14f, 0.16f),
            Shape("Handle", Primitives.cube, palette.fuel).At(-0.15f, 0.64f, 0f).Sized(0.44f, 0.12f, 0.2f),
            Shape("Band", Primitives.cube, palette.kerb).At(0f, 0f, -0.23f).Sized(0.6f, 0.16f, 0.02f)));

    public static Node Fist(Palette palette) => PowerUp("Fist", palette, PowerUpType.Power, FistWeight,
        Empty("Fist").At(0f, 1f, 0f).Children(
            Shape("Knuckles", Primitives.cube, palette.fist).Sized(0.9f, 0.7f, 0.6f),
            Shape("Thumb", Primitives.capsule, palette.fist).At(-0.5f, -0.05f, -0.1f).Turned(0f, 0f, 20f).Sized(0.26f, 0.26f, 0.26f),
            Shape("Cuff", Primitives.cylinder, palette.gold).At(0f, -0.52f, 0f).Sized(0.6f, 0.16f, 0.5f)));

    public static Node SpeedUp(Palette palette) => PowerUp("Speed-up", palette, PowerUpType.SpeedUp, SpeedUpWeight,
        Empty("Chevrons").At(0f, 1f, 0f).Children(Chevron(palette, 0.3f), Chevron(palette, -0.3f)));

    /// <summary>An arrow head pointing down the road.</summary>
    private static Node Chevron(Palette palette, float z) =>
        Empty("Chevron").At(0f, 0f, z).Children(
            Shape("Wing", Primitives.cube, palette.speedUp).At(-0.3f, 0f, -0.2f).Turned(0f, 45f).Sized(0.25f, 0.5f, 0.9f),
            Shape("Wing", Primitives.cube, palette.speedUp).At(0.3f, 0f, -0.2f).Turned(0f, -45f).Sized(0.25f, 0.5f, 0.9f));

    private static Node PowerUp(string name, Palette palette, PowerUpType type, int weight, Node shown) =>
        Empty(name)
            .Child(shown)
            .Child(RoadDressing.Blob(palette, 1.6f))
            .Child(RoadDressing.Pointer(palette, 2.6f).Keep(out SceneObject arrow))
            .Sphere(1.2f, trigger: true)
            .Body(kinematic: true, gravity: false)
            .With<PowerUpRef>(p =>
            {
                p.type = type;
                p.weight = weight;
                p.arrow = arrow;
            });
}

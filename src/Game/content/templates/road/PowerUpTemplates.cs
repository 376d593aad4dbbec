using GAME.Env.Code.Refs;
using Platform.Authoring;
using Platform.Rendering;
using static Platform.Authoring.Scenery;

namespace GAME.Content;

/// <summary>
/// The three pick-ups, each the solid form of its HUD icon in its own colour and light: the red
/// jerry can, the gold fist and the blue lightning bolt. The first child of each is what bobs,
/// with its halo behind it; the blob and the pool of light stay on the sand beneath.
/// </summary>
public static class PowerUpTemplates
{
    private const int FuelWeight = 5;
    private const int FistWeight = 2;
    private const int SpeedUpWeight = 3;

    /// <summary>The bob sinks the shown group to half a unit; this keeps the solid's foot clear of the sand.</summary>
    private const float Lift = 0.45f;

    /// <summary>The halo hangs this far behind the solid's middle, so it frames it instead of cutting through it.</summary>
    private const float HaloBehind = 0.6f;

    private const float PoolDiameter = 2.8f;

    /// <summary>Over the top of the highest bob, so the first day's arrows never touch what they point at.</summary>
    private const float PointerHeight = 3.3f;

    public static Node Fuel(Palette palette) => PowerUp("Fuel Can", palette, PowerUpType.Fuel, FuelWeight, palette.fuelGlow, 2.4f,
        Shape("Can", FuelCanMesh.Build(), palette.fuel, palette.fuelTrim, palette.fuelShine));

    public static Node Fist(Palette palette) => PowerUp("Fist", palette, PowerUpType.Power, FistWeight, palette.fistGlow, 2.6f,
        Shape("Fist", FistMesh.Build(), palette.fist, palette.fistShade));

    public static Node SpeedUp(Palette palette) => PowerUp("Speed-up", palette, PowerUpType.SpeedUp, SpeedUpWeight, palette.speedUpGlow, 2.8f,
        Shape("Bolt", SpeedUpMesh.Build(), palette.speedUp, palette.speedUpRim));

    private static Node PowerUp(string name, Palette palette, PowerUpType type, int weight, Material glow, float haloSize, Node solid)
    {
        var powerUp = new PowerUpRef { type = type, weight = weight };
        return Empty(name)
            .Child(Empty("Shown").At(0f, 1f, 0f).Children(
                solid.At(0f, Lift, 0f),
                Shape("Halo", palette.shadowCard, glow).At(0f, Lift, HaloBehind).Turned(-90f, 0f).Sized(haloSize, 1f, haloSize)))
            .Child(RoadDressing.Blob(palette, 1.6f))
            .Child(Shape("Pool", palette.shadowCard, glow).At(0f, 0.05f, 0f).Sized(PoolDiameter, 1f, PoolDiameter))
            .Child(RoadDressing.Pointer(palette, PointerHeight).Keep(out powerUp.arrow))
            .Sphere(1.2f, trigger: true)
            .Body(kinematic: true, gravity: false)
            .With(powerUp);
    }
}

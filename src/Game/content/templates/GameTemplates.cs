using System.Numerics;
using Platform.Core;

namespace GAME.Content;

/// <summary>
/// Every template of the game under its resource path, registered in one place, so what the
/// road, the garage and the screens load by path can be found, listed and checked here.
/// </summary>
public static class GameTemplates
{
    public const string PalettePath = "Look/Palette";

    public static void Register(Resources resources, Palette palette)
    {
        resources.Register(PalettePath, palette);

        var crateMesh = CrateMesh.Build();
        resources.Register("Scenery/Cactus", DesertProps.Cactus(palette, 3.5f, 1).Build());
        resources.Register("Scenery/Rock", DesertProps.Rock(palette, new Vector3(1.4f, 0.7f, 1.1f)).Build());
        resources.Register("Scenery/Crate", DesertProps.Crate(palette, crateMesh).Build());
        resources.Register("Scenery/Mesa", DesertProps.Mesa(palette, new Vector3(34f, 16f, 20f)).Build());
        CarTemplates.Register(resources, palette);
        RoadTemplates.Register(resources, palette, crateMesh);
    }

    /// <summary>The palette registered with the templates; fails clearly if the game's resources were never registered.</summary>
    public static Palette PaletteOf(Resources resources) =>
        resources.Load<Palette>(PalettePath) ??
        throw new InvalidOperationException($"{PalettePath} is not registered: register the game's resources before building its scene.");
}

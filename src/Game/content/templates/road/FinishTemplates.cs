using System.Numerics;
using GAME.Env.Code.Refs;
using GAME.UI.Code;
using Platform.Authoring;
using Platform.Particles;
using Platform.Rendering;
using Platform.Scenes;
using static Platform.Authoring.Scenery;

namespace GAME.Content;

/// <summary>The end of the day's road, and the flag that marks the best distance so far.</summary>
public static class FinishTemplates
{
    private const float LineZ = 20f;

    private const int SparksPerShell = 120;

    /// <summary>
    /// Where the shells of a win burst, from the car and before the lead its speed adds, in the
    /// order they go up: left and right by turns, low enough for the chase camera, which looks
    /// down the road and sees little sky.
    /// </summary>
    private static readonly Vector3[] ShellSpots =
    [
        new(-18f, 12f, 100f), new(20f, 15f, 110f), new(0f, 18f, 125f), new(-24f, 14f, 115f),
        new(22f, 11f, 105f), new(-8f, 16f, 120f), new(14f, 19f, 130f), new(-20f, 15f, 110f),
        new(6f, 13f, 100f), new(-14f, 18f, 125f), new(24f, 16f, 115f), new(0f, 20f, 130f),
    ];

    /// <summary>A road block with a chequered arch across it; crossing the line sets off the confetti.</summary>
    public static Node Finish(Palette palette)
    {
        var line = new FinishRef { effects = new SceneObject[3] };
        var arch = Empty("Arch").At(0f, 0f, LineZ).Children(
            Shape("Post", Primitives.cube, palette.checkerDark).At(-6f, 3f, 0f).Sized(0.5f, 6f, 0.5f),
            Shape("Post", Primitives.cube, palette.checkerDark).At(6f, 3f, 0f).Sized(0.5f, 6f, 0.5f),
            Banner(palette),
            Line(palette));
        for (int i = 0; i < line.effects.Length; i++)
        {
            var colour = i switch { 0 => palette.fist.color, 1 => palette.speedUp.color, _ => palette.fuel.color };
            arch.Child(Empty("Confetti").At(-5f + i * 5f, 6f, 0f).Turned(-90f, 0f).Inactive()
                .With<ParticleSystem>(ParticlePresets.Burst(40, colour, speed: 9f, size: 0.25f, lifetime: 2.4f, spawned: true))
                .Keep(out line.effects[i]));
        }
        arch.Child(Empty("Line Trigger").Box(new Vector3(14f, 4f, 1f), new Vector3(0f, 2f, 0f), trigger: true)
            .With(line));
        return RoadBlocks.Block("Finish", palette, seed: 3500, weight: 1, things: arch);
    }

    /// <summary>The fireworks of a won day, one system per colour of the palette's brightest.</summary>
    public static WinFireworks Fireworks(Palette palette)
    {
        Color[] colours = [palette.uiAccent, palette.uiFuel, palette.uiSkillFuel, palette.uiGood, palette.uiSkillWeight];
        var fireworks = new WinFireworks
        {
            colours = new ParticleSystem[colours.Length],
            shells = ShellSpots,
            sparksPerShell = SparksPerShell,
            // Twelve shells half a second apart last through the roll to a stop and the wait for the results.
            shellInterval = 0.5f,
        };
        var show = Empty("Win Fireworks");
        for (int i = 0; i < colours.Length; i++)
        {
            show.Child(Empty("Shell").With(out fireworks.colours[i], ParticlePresets.Shell(SparksPerShell, colours[i], speed: 26f, size: 3f, lifetime: 1.8f)));
        }
        show.With(fireworks).Build();
        return fireworks;
    }

    /// <summary>Eight squares a row, two rows, light and dark by turns.</summary>
    private static Node Banner(Palette palette)
    {
        var banner = Empty("Banner").At(0f, 5.6f, 0f);
        for (int row = 0; row < 2; row++)
        {
            for (int i = 0; i < 8; i++)
            {
                banner.Child(Shape("Square", Primitives.cube, ((i + row) & 1) == 0 ? palette.checkerDark : palette.checkerLight)
                    .At(-5.25f + i * 1.5f, row * 0.8f - 0.4f, 0f).Sized(1.5f, 0.8f, 0.2f));
            }
        }
        return banner;
    }

    private static Node Line(Palette palette)
    {
        var line = Empty("Line");
        for (int i = 0; i < 12; i++)
        {
            line.Child(Shape("Square", Primitives.plane, (i & 1) == 0 ? palette.checkerDark : palette.checkerLight)
                .At(-4.125f + i * 0.75f, 0.025f, 0f).Sized(0.075f, 1f, 0.075f));
        }
        return line;
    }

    /// <summary>A gold line across the road and a flag beside it, where the best day so far ended.</summary>
    public static Node Record(Palette palette) =>
        Empty("Best Distance").Children(
            Shape("Line", Primitives.plane, palette.gold).At(0f, 0.03f, 0f).Sized(0.9f, 1f, 0.05f),
            Shape("Pole", Primitives.cylinder, palette.chrome).At(5.4f, 2f, 0f).Sized(0.12f, 2f, 0.12f),
            Shape("Flag", Primitives.cube, palette.gold).At(6.1f, 3.5f, 0f).Sized(1.4f, 0.9f, 0.05f),
            RoadDressing.Blob(palette, 0.6f).At(5.4f, 0.03f, 0f));
}

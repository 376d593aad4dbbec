using System.Numerics;
using GAME.Env.Code.Refs;
using Platform.Authoring;
using Platform.Rendering;
using Platform.Scenes;
using static Platform.Authoring.Scenery;

namespace GAME.Content;

/// <summary>
/// One stretch of road: asphalt with a dashed centre line between pale kerbs, sand shoulders,
/// and roadside things chosen by the block's own seed, so no two stretches look alike.
/// </summary>
public static class RoadBlocks
{
    public const float Length = 40f;
    public const float Width = 9f;

    /// <summary>The car's lanes, as the steering places it.</summary>
    public static readonly float[] Lanes = [-2.75f, 0f, 2.75f];

    private const float DashLength = 3f;
    private const float DashGap = 5f;

    /// <summary>
    /// A block with its connection point at its far end, a zombie spot and a power-up spot for
    /// every lane, and its hint sign if it teaches something. Its still things are merged into
    /// a mesh per material when it is laid.
    /// </summary>
    public static Node Block(string name, Palette palette, int seed, int weight, float length = Length, Node hint = null,
        params Node[] things)
    {
        var block = new BlockRef { spawnPositions = new Transform[Lanes.Length], powerUpsPositions = new Transform[Lanes.Length], weight = weight };
        var points = Empty("Points");
        for (int i = 0; i < Lanes.Length; i++)
        {
            points.Child(Empty("Group Spot").At(Lanes[i] * 0.5f, 0f, length * (0.45f + 0.1f * i)).Keep(out block.spawnPositions[i]));
            points.Child(Empty("Power-up Spot").At(Lanes[i], 0f, length * (0.25f + 0.2f * i)).Keep(out block.powerUpsPositions[i]));
        }

        return Empty(name)
            .Child(Surface(palette, length))
            .Child(Roadside(palette, seed, length))
            .Child(points.Child(Empty("Connect Point").At(0f, 0f, length).Keep(out block.connectPoint)))
            // A block without a lesson keeps an empty, hidden place for one.
            .Child((hint ?? Empty("Hint Sign").Inactive()).Keep(out block.msg))
            .Children(things)
            .With(block)
            .With<StaticBatch>();
    }

    private static Node Surface(Palette palette, float length)
    {
        float middle = length * 0.5f;
        var surface = Empty("Road").Children(
            Shape("Asphalt", Primitives.plane, palette.asphalt).At(0f, 0.01f, middle).Sized(Width / 10f, 1f, length / 10f),
            Shape("Kerb", Primitives.cube, palette.kerb).At(-Width * 0.5f - 0.2f, 0.07f, middle).Sized(0.4f, 0.14f, length),
            Shape("Kerb", Primitives.cube, palette.kerb).At(Width * 0.5f + 0.2f, 0.07f, middle).Sized(0.4f, 0.14f, length),
            Shape("Shoulder", Primitives.plane, palette.shoulder).At(-Width * 0.5f - 2f, 0.005f, middle).Sized(0.32f, 1f, length / 10f),
            Shape("Shoulder", Primitives.plane, palette.shoulder).At(Width * 0.5f + 2f, 0.005f, middle).Sized(0.32f, 1f, length / 10f));
        for (float z = DashGap * 0.5f; z + DashLength <= length; z += DashLength + DashGap)
        {
            surface.Child(Shape("Dash", Primitives.plane, palette.roadPaint).At(0f, 0.02f, z + DashLength * 0.5f).Sized(0.025f, 1f, DashLength / 10f));
        }
        return surface;
    }

    /// <summary>Every few metres on each side, maybe something: cactus, rock, pole, sign, skull or brush, at its own distance from the kerb.</summary>
    private static Node Roadside(Palette palette, int seed, float length)
    {
        var pick = new Random(seed);
        var side = Empty("Roadside");
        for (int s = -1; s <= 1; s += 2)
        {
            for (float z = (float)pick.NextDouble() * 6f; z < length; z += 7f + (float)pick.NextDouble() * 8f)
            {
                var thing = Thing(palette, pick, s);
                if (thing == null) continue;
                float x = s * (Width * 0.5f + 2.5f + (float)pick.NextDouble() * 9f);
                side.Child(thing.At(x, 0f, z));
            }
        }
        return side;
    }

    private static Node Thing(Palette palette, Random pick, int side)
    {
        float size = 0.7f + (float)pick.NextDouble() * 0.8f;
        return pick.Next(9) switch
        {
            0 or 1 => DesertProps.Cactus(palette, 2.4f + size * 1.6f, pick.Next(2) == 0 ? 1 : -1).Child(RoadDressing.Blob(palette, 1.4f)),
            2 or 3 => DesertProps.Rock(palette, new Vector3(1.3f, 0.7f, 1.1f) * size).Turned(0f, pick.Next(360)),
            4 => RoadDressing.Pole(palette, 6f),
            5 => RoadDressing.Sign(palette, side * -20f),
            6 => RoadDressing.Skull(palette).Turned(0f, pick.Next(360)),
            7 => RoadDressing.Brush(palette, size * 1.2f),
            _ => null,
        };
    }
}

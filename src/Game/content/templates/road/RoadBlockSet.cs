/*
 * Builds three arrays of road blocks for the day's draw: dressed open stretches, obstacle courses
 * and zombie blocks. Each block comes from RoadBlocks.Block, which takes a name, the palette, a
 * number that differs for each block here, a weight and the things to place. Hazards and walkers
 * come from the two template builders handed to the constructor, while scenery comes from static
 * helpers. Things across the road are placed by lane index through Lane or by a plain x, and along
 * it by z. The three public methods can be called in any order, and each call builds its nodes
 * anew.
 */
using System.Numerics;
using GAME.Env.Code.Refs;
using Platform.Authoring;
using Platform.Rendering;
using static Platform.Authoring.Scenery;

namespace GAME.Content;

/// <summary>
/// The blocks an ordinary day draws from, each putting something of its own on the road: open
/// stretches dressed differently, obstacle courses, and zombie blocks whose own walkers cover
/// every lane near their start, so a day that opens with them opens with something to hit.
/// </summary>
public sealed class RoadBlockSet
{
    private readonly Palette _palette;
    private readonly ZombieTemplates _zombies;
    /// <summary>
    /// Each call on it builds a separate obstacle with its own collider and body, so one must be
    /// made for every spot, as the three crates of Crate Wall are.
    /// </summary>
    private readonly HazardTemplates _hazards;

    /// <summary>
    /// Only keeps the references; no node is built until one of the three block methods is called.
    /// </summary>
    public RoadBlockSet(Palette palette, ZombieTemplates zombies, HazardTemplates hazards)
    {
        _palette = palette;
        _zombies = zombies;
        _hazards = hazards;
    }

    /// <summary>
    /// Turns a lane index into its x. The blocks here use 0, 1 and 2; an index outside
    /// RoadBlocks.Lanes throws while the block is being built.
    /// </summary>
    private static float Lane(int i) => RoadBlocks.Lanes[i];

    /// <summary>
    /// This name hides Scenery.Empty inside the class, so a grouping node made here would have to
    /// be written Scenery.Empty("..."). The wreck in Dead Car Corner is the full hazard, collider
    /// and reward included, kept out of the way only by its x of 9.
    /// </summary>
    public Node[] Empty() =>
    [
        RoadBlocks.Block("Open Road", _palette, 11, weight: 3),
        RoadBlocks.Block("Cactus Flats", _palette, 12, weight: 2, things:
        [
            DesertProps.Cactus(_palette, 3.6f, 1).At(-6.2f, 0f, 8f), DesertProps.Cactus(_palette, 4.2f, -1).At(6.4f, 0f, 17f),
            DesertProps.Cactus(_palette, 3.1f, 1).At(-6.6f, 0f, 27f), DesertProps.Cactus(_palette, 3.8f, -1).At(6.1f, 0f, 35f),
        ]),
        RoadBlocks.Block("Dead Car Corner", _palette, 13, weight: 2, things: _hazards.Wreck().At(9f, 0f, 22f).Turned(0f, 70f)),
        RoadBlocks.Block("Skid Marks", _palette, 14, weight: 2, things: SkidMarks()),
        RoadBlocks.Block("Sand Drift", _palette, 15, weight: 2, things: SandDrifts()),
    ];

    /// <summary>
    /// Barriers and wrecks have solid colliders, so no row of them fills lanes 0, 1 and 2 at the
    /// same z: Checkpoint bars 0 and 1 at 12 but leaves 2 open until 28. Crate Wall can span all
    /// three because crates are triggers that burst.
    /// </summary>
    public Node[] Obstacles() =>
    [
        RoadBlocks.Block("Roadworks", _palette, 21, weight: 3, things:
        [
            _hazards.Barrier().At(Lane(0), 0f, 16f), _hazards.Barrier().At(Lane(2), 0f, 16f),
            _hazards.Crate().At(Lane(1), 0f, 28f),
        ]),
        RoadBlocks.Block("Dropped Cargo", _palette, 22, weight: 3, things:
        [
            _hazards.Crate().At(Lane(0), 0f, 12f), _hazards.Barrel().At(Lane(1), 0f, 20f),
            _hazards.Crate().At(Lane(2), 0f, 26f), _hazards.Barrel().At(Lane(0) + 0.6f, 0f, 32f),
        ]),
        RoadBlocks.Block("Pile-up", _palette, 23, weight: 2, things:
        [
            _hazards.Wreck().At(Lane(1), 0f, 18f).Turned(0f, 25f),
            _hazards.Barrel().At(Lane(0), 0f, 24f), _hazards.Barrel().At(Lane(2), 0f, 30f),
        ]),
        RoadBlocks.Block("Checkpoint", _palette, 24, weight: 2, things:
        [
            _hazards.Barrier().At(Lane(0), 0f, 12f), _hazards.Barrier().At(Lane(1), 0f, 12f),
            _hazards.Barrier().At(Lane(2), 0f, 28f), _hazards.Crate().At(Lane(0), 0f, 30f),
        ]),
        RoadBlocks.Block("Barrel Slalom", _palette, 25, weight: 2, things:
        [
            _hazards.Barrel().At(Lane(0), 0f, 8f), _hazards.Barrel().At(Lane(1), 0f, 16f),
            _hazards.Barrel().At(Lane(2), 0f, 24f), _hazards.Barrel().At(Lane(1), 0f, 32f),
        ]),
        RoadBlocks.Block("Crate Wall", _palette, 26, weight: 2, things:
        [
            _hazards.Crate().At(Lane(0), 0f, 20f), _hazards.Crate().At(Lane(1), 0f, 20f), _hazards.Crate().At(Lane(2), 0f, 20f),
        ]),
    ];

    /// <summary>
    /// Walkers stand between z 5 and 12 with at least one in each of lanes 0, 1 and 2, and the
    /// barrier or crate of a block waits until z 30 or later. Long Straight uses plain x values
    /// instead, five walkers 1.8 apart. Keep that early cover when adding a block, since a day may
    /// open with it.
    /// </summary>
    public Node[] Zombies() =>
    [
        RoadBlocks.Block("Ghost Town Stretch", _palette, 31, weight: 2, things:
        [
            Walker(Lane(0), 6f), Walker(Lane(1) + 0.5f, 10f), Walker(Lane(2), 7f),
            RoadDressing.Pole(_palette, 6f).At(-6.5f, 0f, 12f), RoadDressing.Sign(_palette, 20f).At(6.5f, 0f, 20f),
        ]),
        RoadBlocks.Block("Bone Yard", _palette, 32, weight: 2, things:
        [
            Walker(Lane(0), 8f), Walker(Lane(1), 5f), Walker(Lane(2) - 0.4f, 9f),
            RoadDressing.Skull(_palette).At(-3.9f, 0f, 14f), RoadDressing.Skull(_palette).At(3.8f, 0f, 24f).Turned(0f, 140f),
            RoadDressing.Skull(_palette).At(-3.6f, 0f, 31f).Turned(0f, 60f),
        ]),
        RoadBlocks.Block("Long Straight", _palette, 33, weight: 1, things:
        [
            Walker(-3.6f, 8f), Walker(-1.8f, 8.4f), Walker(0f, 8f), Walker(1.8f, 8.4f), Walker(3.6f, 8f),
        ]),
        RoadBlocks.Block("Roadblock Horde", _palette, 34, weight: 2, things:
        [
            Walker(Lane(1), 6f), Walker(Lane(0), 10f), Walker(Lane(2), 10f), _hazards.Barrier().At(Lane(1), 0f, 30f),
        ]),
        RoadBlocks.Block("Ambush", _palette, 35, weight: 2, things:
        [
            Walker(Lane(0), 5f), Walker(Lane(2), 5f), Walker(Lane(1) - 0.4f, 11f), Walker(Lane(1) + 0.5f, 12f),
        ]),
        RoadBlocks.Block("Supply Raid", _palette, 36, weight: 2, things:
        [
            Walker(Lane(1), 6f), Walker(Lane(0), 9f), Walker(Lane(2), 9f), _hazards.Crate().At(Lane(1), 0f, 31f),
        ]),
    ];

    /// <summary>A zombie of the block's own, facing the car.</summary>
    private Node Walker(float x, float z) => _zombies.Zombie("Zombie", []).At(x, 0f, z);

    /// <summary>Black streaks of burnt rubber swerving down the road, where someone braked too late.</summary>
    private Node[] SkidMarks()
    {
        var marks = new List<Node>();
        for (int i = 0; i < 6; i++)
        {
            // Steps of 5 from z 6 to 31. A plane scaled by 0.55 is 5.5 long, so neighbouring
            // pieces overlap by about half a unit and read as one streak.
            float z = 6f + i * 5f;
            // A sine in radians around x -1.2: i = 0 gives -1.2, i = 2 about 0.38 and i = 5 about
            // -1.76.
            float x = -1.2f + MathF.Sin(i * 0.7f) * 1.6f;
            // The cosine is the slope of that sine, so each piece points along the curve: 14
            // degrees at i = 0, about 2 at the bend and -13 at i = 5. Change the 0.7 in both lines
            // together.
            float turn = MathF.Cos(i * 0.7f) * 14f;
            // Left and right tyre marks share z and turn and lie 1.6 apart; the height of 0.015
            // keeps them from flickering against the road surface.
            marks.Add(Shape("Skid", Primitives.plane, _palette.skid).At(x - 0.8f, 0.015f, z).Turned(0f, turn).Sized(0.03f, 1f, 0.55f));
            marks.Add(Shape("Skid", Primitives.plane, _palette.skid).At(x + 0.8f, 0.015f, z).Turned(0f, turn).Sized(0.03f, 1f, 0.55f));
        }
        return marks.ToArray();
    }

    /// <summary>Sand blown in over both kerbs in low drifts that reach onto the outer lanes' edges.</summary>
    private Node[] SandDrifts() =>
    [
        Shape("Drift", Primitives.sphere, _palette.sand).At(-4.4f, 0f, 9f).Sized(3.4f, 0.35f, 7f),
        Shape("Drift", Primitives.sphere, _palette.sand).At(4.5f, 0f, 18f).Sized(3f, 0.3f, 9f),
        Shape("Drift", Primitives.sphere, _palette.sand).At(-4.6f, 0f, 30f).Sized(2.6f, 0.3f, 6f),
    ];
}

using System.Numerics;
using Core.Extentions;
using GAME.Hero.Code.Data;
using GAME.Hero.Code.Refs;
using Platform.Authoring;
using Platform.Core;
using Platform.Particles;
using Platform.Rendering;
using Platform.Scenes;
using static Platform.Authoring.Scenery;

namespace GAME.Content;

/// <summary>
/// The player's cars. The coupe starts as a rusty family car; power levels give it a scoop,
/// pipes, wheels, wings, paint and a blower, weight levels bolt armour over it, until it is a
/// road warrior's machine. The model is steered; the body inside it leans into the pull.
/// </summary>
public static class CarTemplates
{
    public const string CoupePath = "Cars/Coupe";

    private const float GearSpan = 20f;

    public static void Register(Resources resources, Palette palette) => resources.Register(CoupePath, Coupe(palette).Build());

    /// <summary>The car templates in the order HeroData.currentCar counts them.</summary>
    public static HeroRef[] All(Resources resources) => [resources.Load<SceneObject>(CoupePath).GetComponent<HeroRef>()];

    private static Node Coupe(Palette palette)
    {
        var look = Materials(palette);
        Node Part(string name, Mesh mesh) => Shape(name, mesh, look);
        Node Extra(string name, Mesh mesh) => Part(name, mesh).Inactive();

        var stock = CoupeWheels.Set("stockWheels", CoupeWheels.Stock, look);
        var big = CoupeWheels.Set("bigWheels", CoupeWheels.Big, look);
        var monster = CoupeWheels.Set("monsterWheels", CoupeWheels.Monster, look);
        big.node.Inactive();
        monster.node.Inactive();

        var rust = Part("rustPatches", CoupeMeshes.RustPatches());
        var scoop = Extra("bonnetScoop", CoupeMeshes.BonnetScoop());
        var pipes = Extra("exhaustPipes", CoupeMeshes.ExhaustPipes());
        var spoiler = Extra("spoiler", CoupeMeshes.Spoiler());
        var skirts = Extra("sideSkirts", CoupeMeshes.SideSkirts());
        var lightBar = Extra("roofLightBar", CoupeMeshes.RoofLightBar());
        var stripes = Extra("racingStripes", CoupeMeshes.RacingStripes());
        var blower = Extra("supercharger", CoupeMeshes.Supercharger());
        var flames = Extra("exhaustFlames", CoupeMeshes.ExhaustFlames());

        var armour = new[]
        {
            Extra("bumperPlates", CoupeArmourMeshes.BumperPlates()),
            Extra("bullBar", CoupeArmourMeshes.BullBar()),
            Extra("sidePlates", CoupeArmourMeshes.SidePlates()),
            Extra("windowGrilles", CoupeArmourMeshes.WindowGrilles()),
            Extra("roofCage", CoupeArmourMeshes.RoofCage()),
            null, // the spikes ride on the wheels
            Extra("ramPlate", CoupeArmourMeshes.RamPlate()),
            Extra("rivets", CoupeArmourMeshes.Rivets()),
            Extra("rearStowage", CoupeArmourMeshes.RearStowage()),
            Extra("crownSpikes", CoupeArmourMeshes.CrownSpikes()),
        };
        var spikes = stock.spikes.Concat(big.spikes).Concat(monster.spikes).ToArray();

        var ram = Extra("taran", CoupeMeshes.BatteringRam());
        var fistGlow = Empty("fistEffect").At(0f, 1f, 2.7f).Turned(-90f, 0f).Inactive()
            .With(out ParticleSystem fistEffect, ParticlePresets.Fire(palette.carHot.color, rate: 45f));
        var sparkles = new[] { new Vector3(0.8f, 1.2f, 1.2f), new Vector3(-0.8f, 1.4f, -0.4f), new Vector3(0f, 1.6f, -1.6f) }
            .Select((at, i) => Empty("tutorialSparkle" + i).At(at).Inactive()
                .With<ParticleSystem>(p => Glitter(p, palette.gold.color)))
            .ToArray();
        var explode = Empty("tutorialExplode").At(0f, 1f, 0f).Inactive().Children(
            Empty("Fireball").With<ParticleSystem>(p => Blast(p, palette.carHot.color, 80, 9f, 0.7f)),
            Empty("Smoke").Turned(-90f, 0f).With<ParticleSystem>(ParticlePresets.Smoke(palette.glass.color, rate: 40f)));

        var body = Empty("carBody").Children(Part("hull", CoupeMeshes.Hull()), rust, scoop, pipes, spoiler, skirts, lightBar, stripes, blower,
                flames, ram, fistGlow)
            .Children(armour.Where(part => part != null))
            .Children(sparkles).Child(explode)
            .Children(Empty("zombiePoseBonnet").At(0f, CoupeMeshes.BonnetTop, 1.2f), Empty("zombiePoseRoof").At(0f, CoupeMeshes.RoofTop, -0.5f));

        var dust = RearWheelEmitters("dust", palette, ParticlePresets.DustTrail(palette.dust, rate: 40f), pitch: -15f);
        var smoke = RearWheelEmitters("smoke", palette, ParticlePresets.Smoke((palette.dust * 0.8f) with { a = 1f }, rate: 35f), pitch: -70f);

        var model = Empty("model")
            .Child(Empty("wheelsPlatform").Children(stock.node, big.node, monster.node).Keep(out Transform platform))
            .Child(body.Keep(out Transform carBody))
            .Child(Empty("collider").Tagged("Player").Box(new Vector3(1.9f, 1.3f, 4.2f), new Vector3(0f, 0.7f, 0f))
                .Body(kinematic: true, gravity: false).With(out CollisionCatcher catcher))
            .Children(dust.nodes).Children(smoke.nodes)
            // Under the steered model, so the blob turns with the car when it slides sideways.
            .Child(RoadDressing.Blob(palette, 3f, 5.8f).With<KeepsOwnMaterial>())
            .Keep(out Transform modelTransform);

        var showroomBurst = Empty("Upgrade Burst").With(out ParticleSystem burst, ParticlePresets.Burst(40, palette.gold.color, speed: 4f, size: 0.2f, spawned: true,
            look: ParticleLook.Glow));
        showroomBurst.Build();

        return Empty("Coupe").Child(model).With<HeroRef>(car =>
        {
            car.model = modelTransform;
            car.carBody = carBody;
            car.whellsPlatform = platform;
            car.wheels = stock.wheels;
            car.zombiePoses = [carBody.Find("zombiePoseBonnet"), carBody.Find("zombiePoseRoof")];
            car.catcher = catcher;
            car.taran = ram.sceneObject;
            car.matDefault = palette.carRust;
            car.matFist = palette.carHot;
            car.effect = burst;
            car.waterSplashes = dust.systems;
            car.endLevelEffect = smoke.systems;
            car.fistEffect = fistEffect;
            car.data = new CarData { gears = Gears(), pushForce = 6f };
            car.upgrades = PowerSteps(palette, stock, big, monster, rust, scoop, pipes, spoiler, skirts, lightBar, stripes, blower, flames);
            car.weightUpgrades = armour.Select((part, i) => new WeightUpgrade
            {
                toEnable = part == null ? spikes : [part.sceneObject],
            }).ToArray();
            car.tutorialSparkles = sparkles.Select(s => s.sceneObject).ToArray();
            car.tutorialExplode = explode.sceneObject;
        });
    }

    /// <summary>
    /// Thirteen gears of 20 speed units each, up to 260, above the top speed of a fully upgraded
    /// engine: every counted gear spans 20, so the climb to any top speed takes Nsec. Low gears
    /// pull hard and high ones slowly, as an engine does.
    /// </summary>
    private static GearData[] Gears()
    {
        float[] weights = [0.6f, 0.8f, 1f, 1.1f, 1.2f, 1.3f, 1.4f, 1.5f, 1.6f, 1.7f, 1.8f, 1.9f, 2f];
        var gears = new GearData[weights.Length];
        for (int i = 0; i < gears.Length; i++) gears[i] = new GearData { min = i * GearSpan, max = (i + 1) * GearSpan, weight = weights[i] };
        return gears;
    }

    /// <summary>One entry per power level, shaped by the kind of step the dressing takes at that level.</summary>
    private static Upgrade[] PowerSteps(Palette palette, CoupeWheels.WheelSet stock, CoupeWheels.WheelSet big, CoupeWheels.WheelSet monster,
        Node rust, Node scoop, Node pipes, Node spoiler, Node skirts, Node lightBar, Node stripes, Node blower, Node flames)
    {
        Upgrade Parts(Node[] on, Node[] off, Transform[] wheels = null) => new()
        {
            toEnable = on.Select(n => n.sceneObject).ToArray(),
            toDisable = off.Select(n => n.sceneObject).ToArray(),
            effects = on.Select(n => n.sceneObject).ToArray(),
            wheels = wheels ?? [],
        };
        Upgrade Paint(Material paint, Transform[] wheels = null) => new()
        {
            toEnable = [],
            toDisable = [],
            effects = [],
            wheels = wheels ?? [],
            matDefault = paint,
            matFist = palette.carHot,
            matWheels = palette.chrome,
        };
        return
        [
            Parts([scoop], [rust]),
            Paint(palette.carBody, stock.wheels),
            Parts([big.node, pipes], [stock.node], big.wheels),
            Parts([spoiler], []),
            Paint(palette.carCandy),
            Parts([skirts], []),
            Parts([lightBar, stripes], []),
            Parts([blower], [scoop]),
            Paint(palette.carMidnight),
            Parts([monster.node, flames], [big.node], monster.wheels),
        ];
    }

    /// <summary>The one slot layout of every car renderer, in <see cref="CarSlot"/> order; paint jobs replace slot 0.</summary>
    private static Material[] Materials(Palette palette) =>
    [
        palette.carRust, palette.glass, palette.rubber, palette.chrome, palette.headlight, palette.tailLight,
        palette.rustPatch, palette.armour, palette.stripe, palette.exhaustFlame, palette.ram, palette.fuel,
    ];

    private sealed record Emitters(Node[] nodes, ParticleSystem[] systems);

    /// <summary>One system behind each rear wheel, thrown back and up by the pitch; off until something turns it on.</summary>
    private static Emitters RearWheelEmitters(string name, Palette palette, Action<ParticleSystem> preset, float pitch)
    {
        var systems = new ParticleSystem[2];
        var nodes = new Node[2];
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? 1f : -1f;
            nodes[i] = Empty(name + (i == 0 ? "Right" : "Left")).At(side * 0.85f, 0.15f, -1.75f).Turned(pitch, 180f).Inactive()
                .With(out systems[i], preset);
        }
        return new Emitters(nodes, systems);
    }

    /// <summary>A slow fizz of golden sparks that rise and wink out: the first day's car showing off.</summary>
    private static void Glitter(ParticleSystem p, Color color)
    {
        ParticlePresets.Burst(12, color, speed: 2f, size: 0.15f, look: ParticleLook.Glow)(p);
        p.playOnAwake = true;
        p.looping = true;
        p.duration = 0.4f;
        p.gravityModifier = -0.3f;
    }

    /// <summary>One big flash of fire that plays when it is switched on and stays for the next time.</summary>
    private static void Blast(ParticleSystem p, Color color, int count, float speed, float size)
    {
        ParticlePresets.Burst(count, color, speed, size, lifetime: 1f, look: ParticleLook.Glow)(p);
        p.playOnAwake = true;
        p.gravityModifier = 0.2f;
    }
}

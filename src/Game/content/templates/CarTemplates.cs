using System.Numerics;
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
/// road warrior's machine. The buggy and the rig, won by finishing the road, grow the same way
/// in parts of their own. The model is steered; the body inside it leans into the pull.
/// </summary>
public static class CarTemplates
{
    public const string CoupePath = "Cars/Coupe";
    public const string BuggyPath = "Cars/Buggy";
    public const string RigPath = "Cars/Rig";

    private static readonly string[] Paths = [CoupePath, BuggyPath, RigPath];

    private const float GearSpan = 20f;

    /// <summary>Where the first day's car fizzes with gold, about its body.</summary>
    private static readonly Vector3[] Sparkles = [new(0.8f, 1.2f, 1.2f), new(-0.8f, 1.4f, -0.4f), new(0f, 1.6f, -1.6f)];

    public static void Register(Resources resources, Palette palette)
    {
        resources.Register(CoupePath, Car(palette, CoupeModel(palette)).Build());
        resources.Register(BuggyPath, Car(palette, BuggyModel(palette)).Build());
        resources.Register(RigPath, Car(palette, RigModel(palette)).Build());
    }

    /// <summary>The car templates in the order HeroData.currentCar counts them, which is the order the wins unlock them.</summary>
    public static HeroRef[] All(Resources resources) => Paths.Select(path => resources.Load<SceneObject>(path).GetComponent<HeroRef>()).ToArray();

    private static CarModel CoupeModel(Palette palette) => new(
        "Coupe",
        CoupeMeshes.Hull(),
        CoupeWheels.Stock, CoupeWheels.Big, CoupeWheels.Monster,
        new CarPart("rustPatches", CoupeMeshes.RustPatches()),
        [
            new("bonnetScoop", CoupeMeshes.BonnetScoop()),
            new("exhaustPipes", CoupeMeshes.ExhaustPipes()),
            new("spoiler", CoupeMeshes.Spoiler()),
            new("sideSkirts", CoupeMeshes.SideSkirts()),
            new("roofLightBar", CoupeMeshes.RoofLightBar()),
            new("racingStripes", CoupeMeshes.RacingStripes()),
            new("supercharger", CoupeMeshes.Supercharger()),
            new("exhaustFlames", CoupeMeshes.ExhaustFlames()),
        ],
        [
            new("bumperPlates", CoupeArmourMeshes.BumperPlates()),
            new("bullBar", CoupeArmourMeshes.BullBar()),
            new("sidePlates", CoupeArmourMeshes.SidePlates()),
            new("windowGrilles", CoupeArmourMeshes.WindowGrilles()),
            new("roofCage", CoupeArmourMeshes.RoofCage()),
            null,
            new("ramPlate", CoupeArmourMeshes.RamPlate()),
            new("rivets", CoupeArmourMeshes.Rivets()),
            new("rearStowage", CoupeArmourMeshes.RearStowage()),
            new("crownSpikes", CoupeArmourMeshes.CrownSpikes()),
        ],
        CoupeMeshes.BatteringRam(),
        [palette.carRust, palette.carBody, palette.carCandy, palette.carMidnight],
        new Vector3(1.9f, 1.3f, 4.2f), new Vector2(3f, 5.8f),
        new Vector3(0f, CoupeMeshes.BonnetTop, 1.2f), new Vector3(0f, CoupeMeshes.RoofTop, -0.5f),
        -1.75f, 6f,
        new CarCharacter { id = "coupe", title = "RUSTY COUPE", unlockLoop = 0 });

    /// <summary>Light and quick off the line, but a hit costs it more and its tank is smaller.</summary>
    private static CarModel BuggyModel(Palette palette) => new(
        "Buggy",
        BuggyMeshes.Hull(),
        BuggyMeshes.Stock, BuggyMeshes.Big, BuggyMeshes.Monster,
        new CarPart("dentedPanels", BuggyMeshes.DentedPanels()),
        [
            new("airIntake", BuggyMeshes.AirIntake()),
            new("exhaustStack", BuggyMeshes.ExhaustStack()),
            new("rearWing", BuggyMeshes.RearWing()),
            new("nerfBars", BuggyMeshes.NerfBars()),
            new("lightPod", BuggyMeshes.LightPod()),
            new("flashes", BuggyMeshes.Flashes()),
            new("turbo", BuggyMeshes.Turbo()),
            new("afterburner", BuggyMeshes.Afterburner()),
        ],
        [
            new("skidPlate", BuggyArmourMeshes.SkidPlate()),
            new("pushBar", BuggyArmourMeshes.PushBar()),
            new("sidePlates", BuggyArmourMeshes.SidePlates()),
            new("wireScreen", BuggyArmourMeshes.WireScreen()),
            new("cagePlates", BuggyArmourMeshes.CagePlates()),
            null,
            new("plough", BuggyArmourMeshes.Plough()),
            new("bolts", BuggyArmourMeshes.Bolts()),
            new("spareWheel", BuggyArmourMeshes.SpareWheel()),
            new("cageSpikes", BuggyArmourMeshes.CageSpikes()),
        ],
        BuggyMeshes.BatteringRam(),
        [palette.buggyFaded, palette.buggyLime, palette.buggySun, palette.buggyCamo],
        new Vector3(1.8f, 1.3f, 3.8f), new Vector2(2.9f, 5.2f),
        new Vector3(0f, BuggyMeshes.NoseTop, 1.3f), new Vector3(0f, BuggyMeshes.CageTop, -0.3f),
        -1.6f, 5f,
        new CarCharacter { id = "buggy", title = "DUNE BUGGY", unlockLoop = 1, extraFuel = -2f, extraSpeed = 15f, climbScale = 0.8f, hitScale = 1.2f });

    /// <summary>Heavy and slow to pull away, with a bigger tank, and hits barely slow it.</summary>
    private static CarModel RigModel(Palette palette) => new(
        "Rig",
        RigMeshes.Hull(),
        RigMeshes.Stock, RigMeshes.Big, RigMeshes.Monster,
        new CarPart("rustStreaks", RigMeshes.RustStreaks()),
        [
            new("hoodStack", RigMeshes.HoodStack()),
            new("exhaustStacks", RigMeshes.Stacks()),
            new("bedBar", RigMeshes.BedBar()),
            new("fenderFlares", RigMeshes.FenderFlares()),
            new("roofLamps", RigMeshes.RoofLamps()),
            new("sideBands", RigMeshes.SideBands()),
            new("blower", RigMeshes.Blower()),
            new("stackFlames", RigMeshes.StackFlames()),
        ],
        [
            new("bumperBeams", RigArmourMeshes.BumperBeams()),
            new("cowCatcher", RigArmourMeshes.CowCatcher()),
            new("doorPlates", RigArmourMeshes.DoorPlates()),
            new("windowSlats", RigArmourMeshes.WindowSlats()),
            new("cabCage", RigArmourMeshes.CabCage()),
            null,
            new("wedgePlough", RigArmourMeshes.WedgePlough()),
            new("rivetRows", RigArmourMeshes.RivetRows()),
            new("fuelDrums", RigArmourMeshes.FuelDrums()),
            new("bedSpikes", RigArmourMeshes.BedSpikes()),
        ],
        RigMeshes.BatteringRam(),
        [palette.rigDust, palette.rigOlive, palette.rigOrange, palette.rigSteel],
        new Vector3(2.1f, 1.8f, 4.7f), new Vector2(3.3f, 6.4f),
        new Vector3(0f, RigMeshes.BonnetTop, 1.6f), new Vector3(0f, RigMeshes.RoofTop, 0.2f),
        -2f, 8f,
        new CarCharacter { id = "rig", title = "WAR RIG", unlockLoop = 2, extraFuel = 8f, extraSpeed = -10f, climbScale = 1.15f, hitScale = 0.7f });

    private static Node Car(Palette palette, CarModel model)
    {
        var look = Materials(palette, model.paints[0]);
        Node Part(string name, Mesh mesh) => Shape(name, mesh, look);
        Node Extra(CarPart part) => Part(part.name, part.mesh).Inactive();

        var stock = CoupeWheels.Set("stockWheels", model.stock, look);
        var big = CoupeWheels.Set("bigWheels", model.big, look);
        var monster = CoupeWheels.Set("monsterWheels", model.monster, look);
        big.node.Inactive();
        monster.node.Inactive();

        var worn = Part(model.worn.name, model.worn.mesh);
        var power = model.power.Select(Extra).ToArray();
        // An empty armour entry is the spikes, which ride on the wheels.
        var armour = model.armour.Select(part => part == null ? null : Extra(part)).ToArray();
        var spikes = stock.spikes.Concat(big.spikes).Concat(monster.spikes).ToArray();
        var dust = RearWheelEmitters("dust", model.rearAxle, ParticlePresets.DustTrail(palette.dust, rate: 40f), pitch: -15f);
        var smoke = RearWheelEmitters("smoke", model.rearAxle, ParticlePresets.Smoke((palette.dust * 0.8f) with { a = 1f }, rate: 35f), pitch: -70f);

        var car = new HeroRef
        {
            wheels = stock.wheels,
            zombiePoses = new Transform[2],
            matDefault = model.paints[0],
            matFist = palette.carHot,
            waterSplashes = dust.systems,
            endLevelEffect = smoke.systems,
            data = new CarData { gears = Gears(), pushForce = model.pushForce },
            character = model.character,
            upgrades = PowerSteps(palette, model.paints, stock, big, monster, worn, power),
            weightUpgrades = armour.Select(part => new WeightUpgrade
            {
                toEnable = part == null ? spikes : [part.sceneObject],
            }).ToArray(),
            tutorialSparkles = new SceneObject[Sparkles.Length],
        };

        var front = model.collider.Z * 0.5f + 0.6f;
        var body = Empty("carBody").Child(Part("hull", model.hull)).Child(worn).Children(power)
            .Child(Part("taran", model.ram).Inactive().Keep(out car.taran))
            .Child(Empty("fistEffect").At(0f, 1f, front).Turned(-90f, 0f).Inactive()
                .With(out car.fistEffect, ParticlePresets.Fire(palette.carHot.color, rate: 45f)))
            .Children(armour.Where(part => part != null))
            .Children(Sparkles.Select((at, i) => Empty("tutorialSparkle" + i).At(at).Inactive()
                .With<ParticleSystem>(p => Glitter(p, palette.gold.color))
                .Keep(out car.tutorialSparkles[i])))
            .Child(Empty("tutorialExplode").At(0f, 1f, 0f).Inactive().Keep(out car.tutorialExplode).Children(
                Empty("Fireball").With<ParticleSystem>(p => Blast(p, palette.carHot.color, 80, 9f, 0.7f)),
                Empty("Smoke").Turned(-90f, 0f).With<ParticleSystem>(ParticlePresets.Smoke(palette.glass.color, rate: 40f))))
            .Children(Empty("zombiePoseBonnet").At(model.bonnetPose).Keep(out car.zombiePoses[0]),
                Empty("zombiePoseRoof").At(model.roofPose).Keep(out car.zombiePoses[1]));

        var carModel = Empty("model")
            .Child(Empty("wheelsPlatform").Children(stock.node, big.node, monster.node).Keep(out car.whellsPlatform))
            .Child(body.Keep(out car.carBody))
            .Child(Empty("collider").Tagged("Player").Box(model.collider, new Vector3(0f, model.collider.Y * 0.54f, 0f))
                .Body(kinematic: true, gravity: false).With(out car.catcher))
            .Children(dust.nodes).Children(smoke.nodes)
            // Under the steered model, so the blob turns with the car when it slides sideways.
            .Child(RoadDressing.Blob(palette, model.blob.X, model.blob.Y).With<KeepsOwnMaterial>())
            .Child(Headlights(palette, model.collider).Keep(out car.headlights))
            .Keep(out car.model);

        Empty("Upgrade Burst").With(out car.effect, ParticlePresets.Burst(40, palette.gold.color, speed: 4f, size: 0.2f, spawned: true,
            look: ParticleLook.Glow)).Build();

        return Empty(model.name).Child(carModel).With(car);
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

    /// <summary>
    /// One entry per power level, shaped by the kind of step the dressing takes at that level:
    /// the worn part goes for the first new one, the seventh replaces the first, and the wheels
    /// grow at 3 and 10.
    /// </summary>
    private static Upgrade[] PowerSteps(Palette palette, Material[] paints, CoupeWheels.WheelSet stock, CoupeWheels.WheelSet big,
        CoupeWheels.WheelSet monster, Node worn, Node[] power)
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
            Parts([power[0]], [worn]),
            Paint(paints[1], stock.wheels),
            Parts([big.node, power[1]], [stock.node], big.wheels),
            Parts([power[2]], []),
            Paint(paints[2]),
            Parts([power[3]], []),
            Parts([power[4], power[5]], []),
            Parts([power[6]], [power[0]]),
            Paint(paints[3]),
            Parts([monster.node, power[7]], [big.node], monster.wheels),
        ];
    }

    /// <summary>The one slot layout of every car renderer, in <see cref="CarSlot"/> order; paint jobs replace slot 0.</summary>
    private static Material[] Materials(Palette palette, Material paint) =>
    [
        paint, palette.glass, palette.rubber, palette.chrome, palette.headlight, palette.tailLight,
        palette.rustPatch, palette.armour, palette.stripe, palette.exhaustFlame, palette.ram, palette.fuel,
    ];

    private sealed record Emitters(Node[] nodes, ParticleSystem[] systems);

    /// <summary>One system behind each rear wheel, thrown back and up by the pitch; off until something turns it on.</summary>
    private static Emitters RearWheelEmitters(string name, float behind, Action<ParticleSystem> preset, float pitch)
    {
        var systems = new ParticleSystem[2];
        var nodes = new Node[2];
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? 1f : -1f;
            nodes[i] = Empty(name + (i == 0 ? "Right" : "Left")).At(side * 0.85f, 0.15f, behind).Turned(pitch, 180f).Inactive()
                .With(out systems[i], preset);
        }
        return new Emitters(nodes, systems);
    }

    /// <summary>Two long pools of light on the road ahead, brightest near the car: the night's headlights, off by day.</summary>
    private static Node Headlights(Palette palette, Vector3 size)
    {
        float front = size.Z * 0.5f;
        var beams = Empty("headlights").Inactive();
        foreach (float side in new[] { 0.55f, -0.55f })
        {
            beams.Child(Shape("Beam Near", palette.shadowCard, palette.headlightBeam).At(side, 0.04f, front + 3.5f).Sized(2.4f, 1f, 7f).With<KeepsOwnMaterial>())
                .Child(Shape("Beam Far", palette.shadowCard, palette.headlightBeam).At(side * 1.4f, 0.035f, front + 10f).Sized(4f, 1f, 10f).With<KeepsOwnMaterial>());
        }
        return beams;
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

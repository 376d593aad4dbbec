using System.Numerics;
using Platform.Maths;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;

namespace Desktop.Sample;

/// <summary>
/// The still part of the sample: camera, sun and fog, the sand, a road running off along +z
/// into the haze, and roadside crates, rocks, cacti and far mesas.
/// </summary>
internal static class DesertSet
{
    private const float RoadWidth = 6f;
    private const float RoadLength = 300f;
    private const float RoadStart = -10f;

    public static void Build(Scene scene)
    {
        AddCameraAndLight(scene);
        AddGround(scene);
        AddRoad(scene);
        AddRoadsideProps(scene);
    }

    public static MeshRenderer AddRenderer(SceneObject obj, Mesh mesh, params Material[] materials)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterials = materials;
        return renderer;
    }

    private static void AddCameraAndLight(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.tag = Camera.MainCameraTag;
        cameraObject.transform.position = new Vector3(0f, 4.4f, -9.5f);
        cameraObject.transform.rotation = Rotations.Euler(11f, 0f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.farClipPlane = 400f;
        camera.backgroundColor = SamplePalette.Sky;

        var sun = scene.CreateObject("Sun");
        sun.transform.rotation = Rotations.Euler(48f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = SamplePalette.Sun;
        light.intensity = 1f;

        // The fog is the sky's own colour, so the road and the sand melt into the horizon.
        var look = scene.CreateObject("Look").AddComponent<RenderSettings>();
        look.ambientColor = SamplePalette.Ambient;
        look.fogEnabled = true;
        look.fogColor = SamplePalette.Sky;
        look.fogStart = 25f;
        look.fogEnd = 160f;
    }

    private static void AddGround(Scene scene)
    {
        var ground = scene.CreateObject("Ground");
        ground.transform.position = new Vector3(0f, 0f, 150f);
        ground.transform.localScale = new Vector3(40f, 1f, 40f);
        AddRenderer(ground, Primitives.plane, new Material(SamplePalette.Sand, "sand"));

        // A solid bed under the sand, so what lands on it gets collision calls as well as the ground's push.
        var bed = scene.CreateObject("Ground Bed");
        bed.transform.position = new Vector3(0f, -0.5f, 150f);
        bed.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 400f);
    }

    private static void AddRoad(Scene scene)
    {
        float middle = RoadStart + RoadLength * 0.5f;
        var road = scene.CreateObject("Road");
        road.transform.position = new Vector3(0f, 0.01f, middle);
        road.transform.localScale = new Vector3(RoadWidth / 10f, 1f, RoadLength / 10f);
        AddRenderer(road, Primitives.plane, new Material(SamplePalette.Asphalt, "asphalt"));

        var paint = new Material(SamplePalette.RoadPaint, "road paint");
        for (int side = -1; side <= 1; side += 2)
        {
            var edge = scene.CreateObject("Road Edge");
            edge.transform.position = new Vector3(side * (RoadWidth * 0.5f - 0.25f), 0.02f, middle);
            edge.transform.localScale = new Vector3(0.015f, 1f, RoadLength / 10f);
            AddRenderer(edge, Primitives.plane, paint);
        }
        for (float z = RoadStart + 2f; z < 130f; z += 7f)
        {
            var dash = scene.CreateObject("Road Dash");
            dash.transform.position = new Vector3(0f, 0.02f, z);
            dash.transform.localScale = new Vector3(0.018f, 1f, 0.28f);
            AddRenderer(dash, Primitives.plane, paint);
        }
    }

    private static void AddRoadsideProps(Scene scene)
    {
        var crateMesh = CrateMesh.Build();
        var crateMaterials = CrateMesh.Materials(SamplePalette.Crate);
        AddCrate(scene, crateMesh, crateMaterials, new Vector3(4.4f, 0.6f, 12f), 1.2f, 20f);
        AddCrate(scene, crateMesh, crateMaterials, new Vector3(5.3f, 0.5f, 13.6f), 1f, -10f);
        AddCrate(scene, crateMesh, crateMaterials, new Vector3(4.7f, 1.65f, 12.4f), 0.9f, 40f);
        AddCrate(scene, crateMesh, crateMaterials, new Vector3(-4.3f, 0.5f, 24f), 1f, 15f);

        var cactus = new Material(SamplePalette.Cactus, "cactus");
        AddCactus(scene, cactus, new Vector3(-5.2f, 0f, 9f), 3.2f, 1);
        AddCactus(scene, cactus, new Vector3(7.5f, 0f, 20f), 4f, -1);
        AddCactus(scene, cactus, new Vector3(-8f, 0f, 33f), 3.6f, -1);
        AddCactus(scene, cactus, new Vector3(6.2f, 0f, 45f), 2.8f, 1);
        AddCactus(scene, cactus, new Vector3(-6.5f, 0f, 60f), 4.2f, 1);

        var rock = new Material(SamplePalette.Rock, "rock");
        AddRock(scene, rock, new Vector3(-3.9f, 0f, 4f), new Vector3(1.1f, 0.6f, 0.9f));
        AddRock(scene, rock, new Vector3(4.6f, 0f, 30f), new Vector3(1.8f, 0.9f, 1.4f));
        AddRock(scene, rock, new Vector3(-4.8f, 0f, 40f), new Vector3(0.9f, 0.5f, 1.2f));

        var sandstone = new Material(SamplePalette.Sandstone, "sandstone");
        AddMesa(scene, sandstone, new Vector3(-42f, 0f, 120f), new Vector3(34f, 16f, 20f));
        AddMesa(scene, sandstone, new Vector3(38f, 0f, 140f), new Vector3(40f, 24f, 26f));
        AddMesa(scene, sandstone, new Vector3(-8f, 0f, 175f), new Vector3(30f, 12f, 18f));
    }

    private static void AddCrate(Scene scene, Mesh mesh, Material[] materials, Vector3 position, float size, float yaw)
    {
        var crate = scene.CreateObject("Roadside Crate");
        crate.transform.position = position;
        crate.transform.rotation = Rotations.Euler(0f, yaw, 0f);
        crate.transform.localScale = new Vector3(size);
        AddRenderer(crate, mesh, materials);
    }

    /// <summary>A trunk with one or two arms; side picks which arm is the tall one.</summary>
    private static void AddCactus(Scene scene, Material material, Vector3 foot, float height, int side)
    {
        var cactus = scene.CreateObject("Cactus");
        cactus.transform.position = foot;

        var trunk = cactus.AddChild("Trunk");
        trunk.transform.localPosition = new Vector3(0f, height * 0.5f, 0f);
        trunk.transform.localScale = new Vector3(0.6f, height * 0.5f, 0.6f);
        AddRenderer(trunk, Primitives.capsule, material);

        AddArm(cactus, material, new Vector3(side * 0.55f, height * 0.45f, 0f), side, height * 0.32f);
        AddArm(cactus, material, new Vector3(-side * 0.5f, height * 0.62f, 0f), -side, height * 0.2f);
    }

    private static void AddArm(SceneObject cactus, Material material, Vector3 elbow, int side, float rise)
    {
        var stub = cactus.AddChild("Arm");
        stub.transform.localPosition = elbow;
        stub.transform.localRotation = Rotations.Euler(0f, 0f, 90f);
        stub.transform.localScale = new Vector3(0.36f, 0.4f, 0.36f);
        AddRenderer(stub, Primitives.capsule, material);

        var upright = cactus.AddChild("Arm Tip");
        upright.transform.localPosition = elbow + new Vector3(side * 0.3f, rise * 0.5f, 0f);
        upright.transform.localScale = new Vector3(0.38f, rise * 0.5f + 0.2f, 0.38f);
        AddRenderer(upright, Primitives.capsule, material);
    }

    private static void AddRock(Scene scene, Material material, Vector3 foot, Vector3 size)
    {
        var rock = scene.CreateObject("Rock");
        rock.transform.position = foot;
        rock.transform.localScale = size;
        AddRenderer(rock, Primitives.sphere, material);
    }

    /// <summary>A flat-topped butte on the horizon, two stacked boxes, the upper one narrower.</summary>
    private static void AddMesa(Scene scene, Material material, Vector3 foot, Vector3 size)
    {
        var mesa = scene.CreateObject("Mesa");
        mesa.transform.position = foot + new Vector3(0f, size.Y * 0.35f, 0f);
        mesa.transform.localScale = new Vector3(size.X, size.Y * 0.7f, size.Z);
        AddRenderer(mesa, Primitives.cube, material);

        var top = scene.CreateObject("Mesa Top");
        top.transform.position = foot + new Vector3(size.X * 0.05f, size.Y * 0.85f, 0f);
        top.transform.localScale = new Vector3(size.X * 0.7f, size.Y * 0.3f, size.Z * 0.8f);
        AddRenderer(top, Primitives.cube, material);
    }
}

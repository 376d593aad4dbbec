using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Platform.Core;
using Platform.Physics;
using Platform.Scenes;

namespace Dustline.Benchmarks.Physics;

/// <summary>
/// A whole frame of a road of 1,000 to 20,000 physical objects (gates, resting crates, posts and
/// standing zombies), laid along the road or spread across it in crowds. The Mean/object column
/// must stay flat as the count grows, whichever the layout. With movers, cars keep driving
/// through gates, so contacts start and end in the measured frames, and a frame must still
/// allocate nothing.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
public class CrowdedRoadBenchmark
{
    private const float Spacing = 2f;
    private const int Lanes = 4;
    private const int MaxMovers = 8;
    private const float MoverHeight = 4f;

    private Engine _engine;

    [Params(1000, 5000, 20000)]
    public int objects;

    [Params(RoadLayout.AlongRoad, RoadLayout.AcrossRoad)]
    public RoadLayout layout;

    [Params(false, true)]
    public bool movers;

    [GlobalSetup]
    public void Setup()
    {
        _engine = BenchmarkEngine.Create(Build);
        // Long enough for every mover to have passed the whole road, so all pools have grown.
        _engine.Warm(1200);
    }

    [Benchmark]
    public void Frame() => _engine.Step(BenchmarkEngine.FrameSeconds);

    private int columns => layout == RoadLayout.AlongRoad ? Lanes : (int)MathF.Ceiling(MathF.Sqrt(objects));

    private void Build(Scene scene)
    {
        int across = columns;
        int rows = (objects + across - 1) / across;
        for (int i = 0; i < objects; i++)
        {
            int column = i % across, row = i / across;
            var position = new Vector3((column - across * 0.5f) * Spacing, 0f, row * Spacing);
            Place(scene, (column + row) % 4, row, position);
        }
        if (!movers) return;

        int count = Math.Min(across, MaxMovers);
        for (int k = 0; k < count; k++)
        {
            int column = k * across / count;
            var car = scene.CreateObject("Car");
            car.transform.position = new Vector3((column - across * 0.5f) * Spacing, MoverHeight, k * Spacing);
            car.AddComponent<SphereCollider>().radius = 0.6f;
            car.AddComponent<Rigidbody>().isKinematic = true;
            var drive = car.AddComponent<LoopingDrive>();
            drive.roadLength = rows * Spacing;
            drive.speed = 60f;
        }
    }

    /// <summary>Only the gates reach up to where the movers drive, so movers meet gates and nothing else.</summary>
    private static void Place(Scene scene, int kind, int row, Vector3 position)
    {
        var obj = scene.CreateObject("Prop");
        switch (kind)
        {
            case 0:
                obj.transform.position = position + new Vector3(0f, 3f, 0f);
                var gate = obj.AddComponent<BoxCollider>();
                gate.size = new Vector3(1.6f, 6f, 0.2f);
                gate.isTrigger = row % 2 == 0;
                break;
            case 1:
                obj.transform.position = position + new Vector3(0f, 0.5f, 0f);
                obj.AddComponent<BoxCollider>();
                obj.AddComponent<Rigidbody>();
                break;
            case 2:
                obj.transform.position = position + new Vector3(0f, 1f, 0f);
                obj.AddComponent<CapsuleCollider>().radius = 0.3f;
                break;
            default:
                obj.transform.position = position + new Vector3(0f, 0.9f, 0f);
                var zombie = obj.AddComponent<CapsuleCollider>();
                zombie.radius = 0.4f;
                zombie.height = 1.8f;
                zombie.isTrigger = true;
                obj.AddComponent<Rigidbody>().isKinematic = true;
                break;
        }
    }

    private sealed class Columns : ManualConfig
    {
        public Columns() => AddColumn(new PerObjectColumn(nameof(objects)));
    }
}

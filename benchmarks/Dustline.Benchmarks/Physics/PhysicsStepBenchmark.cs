using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Core;
using Platform.Physics;
using Platform.Scenes;

namespace Dustline.Benchmarks.Physics;

/// <summary>
/// A frame of a busy road: a car driving through trigger gates past crates resting on the
/// ground and solid posts. The baseline is the same frame with the clock stopped, which skips
/// the physics step; the difference is what the step costs, and its allocation must be zero.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int Blocks = 300;
    private const float BlockLength = 3f;

    private Engine _running;
    private Engine _frozen;

    [GlobalSetup]
    public void Setup()
    {
        _running = WarmRoad();
        _frozen = WarmRoad();
        _frozen.time.timeScale = 0f;
    }

    [Benchmark(Baseline = true)]
    public void FrozenFrame() => _frozen.Step(BenchmarkEngine.FrameSeconds);

    [Benchmark]
    public void Frame() => _running.Step(BenchmarkEngine.FrameSeconds);

    private static Engine WarmRoad() => BenchmarkEngine.Create(BuildRoad).Warm(600);

    private static void BuildRoad(Scene scene)
    {
        for (int i = 0; i < Blocks; i++)
        {
            float z = i * BlockLength;
            var gate = scene.CreateObject("Gate");
            gate.transform.position = new Vector3(0f, 1f, z);
            gate.AddComponent<BoxCollider>().isTrigger = true;

            var crate = scene.CreateObject("Crate");
            crate.transform.position = new Vector3(2f, 0.5f, z);
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<Rigidbody>();

            var post = scene.CreateObject("Post");
            post.transform.position = new Vector3(-2f, 1f, z);
            post.AddComponent<CapsuleCollider>();
        }
        var car = scene.CreateObject("Car");
        car.transform.position = new Vector3(0f, 1f, 0f);
        car.AddComponent<SphereCollider>();
        car.AddComponent<Rigidbody>().isKinematic = true;
        car.AddComponent<LoopingDrive>().roadLength = Blocks * BlockLength;
    }
}

using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using GAME.Content;
using Platform.Core;

namespace Dustline.Game.Benchmarks;

/// <summary>
/// One whole ordinary day, from the home screen through the drive to the results, played by
/// the autoplay at a fixed seed. Each run starts from a freshly built scene. Beside the time,
/// from the day after (a scene reloaded in a warm engine): the frames that laid no road block
/// and did not save but allocated, and the most one of them allocated; both should be 0
/// (<c>--frame-allocations</c> names those frames).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 3, iterationCount: 10)]
public class OrdinaryDayBenchmark
{
    public const int Seed = 7;

    private Resources _resources;
    private PlayedDay _day;

    [GlobalSetup]
    public void RegisterContent()
    {
        _resources = new Resources();
        GameContent.RegisterResources(_resources);
    }

    [IterationSetup]
    public void BuildScene() => _day = new PlayedDay(_resources, Seed);

    [Benchmark]
    public int PlayOneDay() => _day.PlayToResults();

    private sealed class Columns : ManualConfig
    {
        public Columns()
        {
            var day = new Lazy<FrameAllocations>(() =>
            {
                var resources = new Resources();
                GameContent.RegisterResources(resources);
                return FrameAllocations.Measure(resources, Seed);
            });
            AddColumn(
                new FrameAllocationColumn(day, "Frames", "Frames of the measured day", d => d.frames.Count),
                new FrameAllocationColumn(day, "Block frames", "Frames that laid a road block (these may allocate)", d => d.blockFrames),
                new FrameAllocationColumn(day, "Save frames", "Other frames that saved the records to the store, turning them into text (these may allocate)", d => d.saveFrames),
                new FrameAllocationColumn(day, "Other allocating", "Frames without a new block or a save that allocated", d => d.offenders.Count()),
                new FrameAllocationColumn(day, "Other max B", "Most bytes one frame without a new block or a save allocated", d => d.otherFramesMaxBytes));
        }
    }
}

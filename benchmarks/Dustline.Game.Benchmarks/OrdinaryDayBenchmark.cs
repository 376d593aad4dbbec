using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using GAME.Content;
using Platform.Core;

namespace Dustline.Game.Benchmarks;

/// <summary>
/// One whole ordinary day, from the home screen through the drive to the results, played by
/// the autoplay at a fixed seed. Each run starts from a freshly built scene.
/// </summary>
[MemoryDiagnoser]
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
}

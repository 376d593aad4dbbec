using BenchmarkDotNet.Running;
using Dustline.Game.Benchmarks;
using GAME.Content;
using Platform.Core;

if (args.Length == 1 && args[0] == FrameAllocationReport.Option)
{
    var resources = new Resources();
    GameContent.RegisterResources(resources);
    Console.Write(FrameAllocationReport.Write(FrameAllocations.Measure(resources, OrdinaryDayBenchmark.Seed)));
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);

using BenchmarkDotNet.Running;
using Dustline.Game.Benchmarks;
using GAME.Content;
using Platform.Core;

// "--frame-allocations" alone plays the first loop's noon; "--frame-allocations 2" the same day in the look of loop 2 (night).
if (args.Length is 1 or 2 && args[0] == FrameAllocationReport.Option)
{
    var resources = new Resources();
    GameContent.RegisterResources(resources);
    int levelLoop = args.Length == 2 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 0;
    Console.Write(FrameAllocationReport.Write(FrameAllocations.Measure(resources, OrdinaryDayBenchmark.Seed, levelLoop)));
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);

namespace Dustline.Startup.Benchmarks;

/// <summary>A mistake on the benchmark's command line or a program it needs that is not built.</summary>
internal sealed class UsageProblem(string message) : Exception(message);

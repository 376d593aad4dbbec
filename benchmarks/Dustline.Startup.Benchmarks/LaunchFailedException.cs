namespace Dustline.Startup.Benchmarks;

/// <summary>A launch that gave no figure: the run stops rather than report a time for it.</summary>
internal sealed class LaunchFailedException(string message) : Exception(message);

namespace Dustline.Startup.Benchmarks;

/// <summary>
/// One launch seen from outside: milliseconds from starting the process to reading its
/// first-frame line, and to its exit; and the process's own figure for the first frame, when it
/// printed one.
/// </summary>
internal readonly record struct LaunchTiming(double firstFrame, double exit, double? ownFirstFrame);

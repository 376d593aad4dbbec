namespace Dustline.Window.Benchmarks;

/// <summary>
/// A drive's frame recorded once and kept beside the benchmark: the drive as the game drew it
/// before its roadside was merged and its view culled (564 draws, 483,900 vertices). Replayed
/// bare in every run, it is a fixed cost to hold the game's frame against as both change.
/// </summary>
internal static class Yardstick
{
    public static string Path => System.IO.Path.Combine(AppContext.BaseDirectory, "Yardstick", "frame.bin");
}

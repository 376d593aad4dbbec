namespace Dustline.Window.Benchmarks;

/// <summary>
/// The line protocol between the benchmark and its two windows, which stay open side by side
/// and take turns: a window says it is ready, measures the block of frames it is told to, says
/// it is done and waits, so the game's blocks and the bare program's blocks alternate and a
/// busy moment of a shared machine falls on both alike.
/// </summary>
internal static class Turns
{
    public const string Ready = "ready";
    public const string Done = "done";
    public const string Measure = "measure";
    public const string Quit = "quit";

    /// <summary>In a window's process: says where it stands, then waits for the next block's length, or 0 to quit.</summary>
    public static int Next(string state)
    {
        Console.Out.WriteLine(state);
        Console.Out.Flush();
        string line = Console.In.ReadLine();
        if (line == null || line == Quit) return 0;
        if (line.StartsWith(Measure + " ", StringComparison.Ordinal) && int.TryParse(line.AsSpan(Measure.Length + 1), out int frames) && frames > 0)
        {
            return frames;
        }
        throw new InvalidOperationException($"unexpected turn '{line}'");
    }
}

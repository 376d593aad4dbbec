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

    /// <summary>Said after a block's length to a stress window: measure the drive as it comes, without the crowd it was given.</summary>
    public const string Ordinary = "ordinary";

    /// <summary>The next block: how many frames (0 to quit), and whether a stress window measures the ordinary drive instead of its crowd.</summary>
    public readonly record struct Turn(int frames, bool ordinary);

    /// <summary>In a window's process: says where it stands, then waits for the next block.</summary>
    public static Turn Next(string state)
    {
        Console.Out.WriteLine(state);
        Console.Out.Flush();
        string line = Console.In.ReadLine();
        if (line == null || line == Quit) return new Turn(0, false);
        var words = line.Split(' ');
        if (words is [Measure, var count, ..] && words.Length <= 3 && int.TryParse(count, out int frames) && frames > 0
            && (words.Length == 2 || words[2] == Ordinary))
        {
            return new Turn(frames, words.Length == 3);
        }
        throw new InvalidOperationException($"unexpected turn '{line}'");
    }
}

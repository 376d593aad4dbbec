namespace Dustline.Startup.Benchmarks;

/// <summary>
/// One program launched the same way every time. A window case needs an X display; a game case
/// gets a data folder of its own; a case that shows no frame (the empty program) is done at exit.
/// </summary>
internal sealed record LaunchCase(string label, string program, IReadOnlyList<string> arguments, bool needsDisplay, bool showsFrame, bool isGame)
{
    /// <summary>
    /// What the game and the bare window print once their first frame is on screen, followed by
    /// their own count of milliseconds since the process began.
    /// </summary>
    public const string FirstFrameLine = "first frame shown ";
}

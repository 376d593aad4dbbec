namespace Dustline.Window.Benchmarks;

/// <summary>What every round of the window benchmark draws and counts.</summary>
internal static class BenchSettings
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>The earliest frame recorded, on the game's clock from launch: the autoplay presses PLAY within two seconds, so after about 8 s of road.</summary>
    public const float DriveSeconds = 10f;

    public const int WarmupFrames = 120;

    /// <summary>Each side measures this many blocks of this many frames, the two sides' blocks taking turns.</summary>
    public const int Blocks = 12;

    public const int BlockFrames = 50;

    /// <summary>A bound on a round whose drive never gets under way, so a stuck game fails instead of running for ever.</summary>
    public const int MaxFrames = 60_000;

    public const int Seed = 1;

    /// <summary>A store past the first day: the drive is an ordinary one, with no lesson holding the game.</summary>
    public const string PastTheFirstDay = """{"user":"{\"isTutorial\":false,\"isStatsTutorial\":false}"}""";

    /// <summary>The same store some won loops later, so the drive is in that loop's look of the road.</summary>
    public static string PastTheFirstDayInLoop(int levelLoop) =>
        $$"""{"user":"{\"isTutorial\":false,\"isStatsTutorial\":false}","main":"{\"levelLoop\":{{levelLoop}}}"}""";
}

namespace Desktop.Hosting;

/// <summary>The window's frame cap: the command line's when given, else the game's own request, else 60.</summary>
public static class FrameCap
{
    public const int Default = 60;

    /// <summary>0 means no cap. A game request of 0 or less leaves the choice to the host.</summary>
    public static int Choose(int? commandLine, int gameRequest) =>
        commandLine ?? (gameRequest > 0 ? gameRequest : Default);
}

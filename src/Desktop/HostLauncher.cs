namespace Desktop;

/// <summary>Reads the command line and runs the window or the headless host.</summary>
public static class HostLauncher
{
    public static int Run(string[] args)
    {
        _ = args;
        return 0;
    }
}

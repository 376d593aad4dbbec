/*
 * Passes the command-line arguments to HostLauncher.Run, whose result becomes the exit code.
 */
namespace Desktop;

public static class Program
{
    public static int Main(string[] args) => HostLauncher.Run(args);
}

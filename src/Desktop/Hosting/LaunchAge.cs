using System.Diagnostics;

namespace Desktop.Hosting;

/// <summary>How long ago this process began, as the operating system counts it (to about 10 ms on Linux).</summary>
internal static class LaunchAge
{
    public static double Milliseconds()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}

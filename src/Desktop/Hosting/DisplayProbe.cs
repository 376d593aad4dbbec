using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>
/// Tells before opening a window whether there is a screen to open it on. On Linux, Raylib's
/// window start crashes the process when the X server cannot be reached, so we knock first.
/// </summary>
public static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>Null when a display is there, else why not.</summary>
    public static string MissingDisplayReason(Func<string, string> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display) && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
        {
            return "neither DISPLAY nor WAYLAND_DISPLAY is set";
        }
        return ReachX11(display);
    }

    private static string ReachX11(string display)
    {
        IntPtr connection;
        try
        {
            connection = XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException)
        {
            return $"{X11} is not installed (the window needs the X11 libraries)";
        }
        if (connection == IntPtr.Zero)
        {
            return string.IsNullOrEmpty(display)
                ? "DISPLAY is not set and the window needs an X server (Xwayland under Wayland)"
                : $"cannot connect to the X server at DISPLAY={display}";
        }
        _ = XCloseDisplay(connection);
        return null;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}

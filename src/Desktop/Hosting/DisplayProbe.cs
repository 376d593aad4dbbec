using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>
/// Tells before opening a window whether there is a screen to open it on. On Linux, Raylib's
/// window start crashes the process when the X server cannot be reached, so we knock first. The
/// connection that knocked stays open until this is disposed: an X server whose last client
/// leaves resets itself (Xvfb does, for tens of milliseconds), and the window's own connection,
/// made right after, would wait for the reset.
/// </summary>
public sealed partial class DisplayProbe : IDisposable
{
    private const string X11 = "libX11.so.6";

    private IntPtr _connection;

    private DisplayProbe(string missingReason, IntPtr connection)
    {
        this.missingReason = missingReason;
        _connection = connection;
    }

    /// <summary>Null when a display is there, else why not.</summary>
    public string missingReason { get; }

    public static DisplayProbe Knock(Func<string, string> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new DisplayProbe(null, IntPtr.Zero);
        string display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display) && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
        {
            return new DisplayProbe("neither DISPLAY nor WAYLAND_DISPLAY is set", IntPtr.Zero);
        }
        return ReachX11(display);
    }

    public void Dispose()
    {
        if (_connection == IntPtr.Zero) return;
        _ = XCloseDisplay(_connection);
        _connection = IntPtr.Zero;
    }

    private static DisplayProbe ReachX11(string display)
    {
        IntPtr connection;
        try
        {
            connection = XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException)
        {
            return new DisplayProbe($"{X11} is not installed (the window needs the X11 libraries)", IntPtr.Zero);
        }
        if (connection != IntPtr.Zero) return new DisplayProbe(null, connection);
        return new DisplayProbe(string.IsNullOrEmpty(display)
            ? "DISPLAY is not set and the window needs an X server (Xwayland under Wayland)"
            : $"cannot connect to the X server at DISPLAY={display}", IntPtr.Zero);
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}

using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// Switches the window between its own size and the whole monitor. Full screen from the keys
/// is borderless: under X11 a real mode change would ask the monitor for a portrait video mode
/// it does not have, and switching back and forth would flicker through mode sets.
/// </summary>
public sealed class DisplayMode
{
    private int _windowedWidth;
    private int _windowedHeight;

    /// <summary>The size to come back to when the game was launched full screen and never had a window.</summary>
    public DisplayMode(int windowedWidth, int windowedHeight)
    {
        _windowedWidth = windowedWidth;
        _windowedHeight = windowedHeight;
    }

    public void Toggle()
    {
        if (Raylib.IsWindowFullscreen())
        {
            // Launched with --fullscreen: leave the exclusive mode for the window.
            Raylib.ToggleFullscreen();
            ReturnToWindow();
        }
        else if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
            ReturnToWindow();
        }
        else
        {
            _windowedWidth = Raylib.GetScreenWidth();
            _windowedHeight = Raylib.GetScreenHeight();
            Raylib.ToggleBorderlessWindowed();
        }
    }

    private void ReturnToWindow() => Raylib.SetWindowSize(_windowedWidth, _windowedHeight);
}

namespace Platform.Storage;

/// <summary>The desktops the game ships for; each keeps an application's files in its own place.</summary>
public enum DesktopOs
{
    linux,
    windows,
    macos,
}

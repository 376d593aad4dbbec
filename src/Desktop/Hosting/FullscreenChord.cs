namespace Desktop.Hosting;

/// <summary>
/// The two habits players bring for full screen: F11 from browsers and Linux desktops,
/// Alt+Enter from Windows games.
/// </summary>
public static class FullscreenChord
{
    public static bool Toggles(bool f11Pressed, bool enterPressed, bool altHeld) =>
        f11Pressed || (enterPressed && altHeld);

    /// <summary>With Alt down, Enter belongs to the chord; passing it on would also press the screen's main button.</summary>
    public static bool HidesEnter(bool altHeld) => altHeld;
}

namespace Desktop.Hosting;

/// <summary>
/// Which gamepad plays. Asked every frame, so a pad plugged in mid-game is picked up and one
/// pulled out hands over to the next.
/// </summary>
public static class PadFinder
{
    /// <summary>Raylib numbers up to four pads.</summary>
    public const int Slots = 4;

    /// <summary>The first connected slot, or -1 when none is.</summary>
    public static int FirstAvailable(Func<int, bool> isAvailable)
    {
        for (int slot = 0; slot < Slots; slot++)
        {
            if (isAvailable(slot)) return slot;
        }
        return -1;
    }
}

using Platform.Input;

namespace Desktop.Hosting;

/// <summary>
/// A gamepad as the keys the game already understands, so no screen needs to know pads exist:
/// the left stick and d-pad steer as Left/Right, A and Start are Enter (the main button),
/// B and Back are Escape.
/// </summary>
public static class GamepadKeys
{
    /// <summary>Worn sticks rest well off centre; a third of the travel keeps the car from drifting on its own.</summary>
    public const float Deadzone = 0.35f;

    public static bool Holds(Key key, in PadReading pad) => key switch
    {
        Key.Left => pad.dpadLeft || pad.leftStickX <= -Deadzone,
        Key.Right => pad.dpadRight || pad.leftStickX >= Deadzone,
        Key.Enter => pad.a || pad.start,
        Key.Escape => pad.b || pad.back,
        _ => false,
    };
}

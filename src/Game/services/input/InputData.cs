using System.Numerics;

namespace SERVICES.Input;

/// <summary>The primary pointer as a virtual joystick, and whether its press belongs to the interface.</summary>
public sealed class InputData
{
    public Vector2 mousePosition;
    public Vector2 direct;
    public float value;
    public bool isPressed;
    public bool isBlockedUI;
    public bool IsLocked;
}

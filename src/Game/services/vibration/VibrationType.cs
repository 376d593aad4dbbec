namespace SERVICES.Vibration;

/// <summary>A pulse request by strength and length; the haptics logic maps it to a device preset.</summary>
public enum VibrationType
{
    None = 0,
    LowShort = 1,
    LowMiddle = 2,
    LowLong = 3,
    NormalShort = 4,
    NormalMiddle = 5,
    NormalLong = 6,
    HighShort = 7,
    HighMiddle = 8,
    HighLong = 9,
}

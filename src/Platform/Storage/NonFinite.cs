namespace Platform.Storage;

/// <summary>
/// JSON has no numbers for NaN or the infinities; they are stored as these strings so that
/// they read back as they were instead of breaking the record.
/// </summary>
internal static class NonFinite
{
    public const string NaN = "NaN";
    public const string PositiveInfinity = "Infinity";
    public const string NegativeInfinity = "-Infinity";

    public static string Name(double value) =>
        double.IsNaN(value) ? NaN : value > 0 ? PositiveInfinity : NegativeInfinity;

    public static bool TryParse(string text, out double value)
    {
        switch (text)
        {
            case NaN: value = double.NaN; return true;
            case PositiveInfinity: value = double.PositiveInfinity; return true;
            case NegativeInfinity: value = double.NegativeInfinity; return true;
            default: value = 0; return false;
        }
    }
}

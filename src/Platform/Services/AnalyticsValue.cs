using System.Globalization;

namespace Platform.Services;

/// <summary>
/// One parameter's value, a whole number or a text, carried as it is: a report of numbers takes
/// no boxes, so the game can report a day's start without allocating.
/// </summary>
public readonly struct AnalyticsValue
{
    private AnalyticsValue(int number, string text, bool isText)
    {
        this.number = number;
        this.text = text;
        this.isText = isText;
    }

    public bool isText { get; }

    /// <summary>The number; 0 for a text.</summary>
    public int number { get; }

    /// <summary>The text; null for a number, and null for a text that was null.</summary>
    public string text { get; }

    /// <summary>The value as an object, the number boxed, for reading a report back.</summary>
    public object value => isText ? text : number;

    public static implicit operator AnalyticsValue(int number) => new(number, null, isText: false);

    public static implicit operator AnalyticsValue(string text) => new(0, text, isText: true);

    public override string ToString() => isText ? text : number.ToString(CultureInfo.InvariantCulture);
}

namespace GAME.UI.Code;

/// <summary>
/// Whole numbers as text, each made once: labels rewritten every frame with a speed or a gear
/// then allocate nothing once the run has shown its numbers.
/// </summary>
public sealed class NumberTexts
{
    private const int Cached = 1000;

    private readonly string[] _texts = new string[Cached];

    public string Of(int value)
    {
        if (value < 0 || value >= Cached) return value.ToString();
        return _texts[value] ??= value.ToString();
    }
}

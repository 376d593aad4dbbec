namespace GAME.UI.Code;

/// <summary>
/// Whole numbers as text, all made with the screen that shows them: labels rewritten every frame
/// with a speed or a gear then allocate nothing, even when a run reaches a speed it never had.
/// </summary>
public sealed class NumberTexts
{
    private const int Cached = 1000;

    private readonly string[] _texts = new string[Cached];

    public NumberTexts()
    {
        for (int i = 0; i < Cached; i++) _texts[i] = i.ToString();
    }

    public string Of(int value) => value >= 0 && value < Cached ? _texts[value] : value.ToString();
}

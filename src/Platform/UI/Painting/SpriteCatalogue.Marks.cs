namespace Platform.UI.Painting;

/// <summary>Arrows, pointers and ticks: the marks that tell the player where to look and what is done.</summary>
public static partial class SpriteCatalogue
{
    public static Sprite ArrowUp(int size) => Arrow("arrow up", size, 0f);

    public static Sprite ArrowRight(int size) => Arrow("arrow right", size, 90f);

    public static Sprite ArrowDown(int size) => Arrow("arrow down", size, 180f);

    public static Sprite ArrowLeft(int size) => Arrow("arrow left", size, 270f);

    /// <summary>The tutorial's pulsing pointer: a notched arrowhead pointing down at what to press.</summary>
    public static Sprite Pointer(int size) => Mask("pointer", size, s => s.Grown(5f).Shape(50, 86, 86, 18, 50, 36, 14, 18));

    public static Sprite CheckMark(int size) => Mask("check mark", size, s => s.Line(17f, 16, 52, 40, 76, 85, 28));

    public static Sprite Cross(int size) => Mask("cross", size, s => s.Capsule(24, 24, 76, 76, 9f).Capsule(76, 24, 24, 76, 9f));

    private static Sprite Arrow(string name, int size, float turnDegrees) =>
        Mask(name, size, s => s.Turned(turnDegrees).Grown(4f).Shape(50, 12, 86, 50, 62, 50, 62, 88, 38, 88, 38, 50, 14, 50));
}

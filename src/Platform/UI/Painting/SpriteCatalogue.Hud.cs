using System.Numerics;

namespace Platform.UI.Painting;

/// <summary>The run's dials, bars' markers and money.</summary>
public static partial class SpriteCatalogue
{
    /// <summary>Where the speed dial's arc starts and ends, in degrees clockwise from straight up: it is open at the bottom.</summary>
    public const float SpeedDialFrom = -135f;

    public const float SpeedDialTo = 135f;

    private const int SpeedDialSegments = 10;

    /// <summary>
    /// The speedometer: an arc of segments from <see cref="SpeedDialFrom"/> to <see cref="SpeedDialTo"/>
    /// about the centre, growing thicker toward the top speed, with a clear middle for the numbers.
    /// </summary>
    public static Sprite SpeedDial(int size) => Mask("speed dial", size, s =>
    {
        const float Gap = 3f;
        float step = (SpeedDialTo - SpeedDialFrom) / SpeedDialSegments;
        for (int i = 0; i < SpeedDialSegments; i++)
        {
            float from = SpeedDialFrom + i * step;
            s.Arc(50, 50, 40f - i * 0.8f, 49f, from + Gap * 0.5f, from + step - Gap * 0.5f);
        }
    });

    /// <summary>
    /// The speedometer's needle, as large as <see cref="SpeedDial"/> of the same size and laid in
    /// the same rectangle: it points straight up at rest and turns about the picture's centre,
    /// its hub, which is also the sprite's pivot.
    /// </summary>
    public static Sprite SpeedNeedle(int size) => Picture("speed needle", size, size, Ink, s =>
    {
        s.Grown(1.5f).Shape(50, 10, 55.5f, 50, 50, 60, 44.5f, 50);
        s.Disc(50, 50, 8.5f);
        s.Erasing().Disc(50, 50, 3f);
    }, new Vector2(0.5f, 0.5f));

    /// <summary>Money: a gold coin with a raised star. Carries its own colours.</summary>
    public static Sprite Coin(int size) => Picture("coin", size, size, CoinRim, s =>
    {
        s.In(CoinRim).Disc(50, 50, 48f);
        s.In(CoinShine).Arc(50, 50, 42f, 46f, -80f, -10f, roundEnds: true);
        s.In(CoinShadow).Disc(50, 51.5f, 38f);
        s.In(CoinFace).Disc(50, 50, 37f);
        Star(s.In(CoinShadow).Shifted(2f, 2.5f));
        Star(s.In(CoinShine).Shifted(-1f, -1f));
        Star(s.In(CoinFace));
    });

    /// <summary>Fuel: a red jerry can with its handle and spout. Carries its own colours.</summary>
    public static Sprite FuelCan(int size) => Picture("fuel can", size, size, FuelRed, s =>
    {
        var red = s.In(FuelRed).Shifted(-2f, 2f);
        red.In(FuelDark).Capsule(70, 38, 80, 18, 5f);
        red.In(FuelDark).Box(74, 10, 86, 20, 3f);
        red.Box(20, 14, 58, 38, 6f);
        red.Erasing().Box(27, 20, 51, 32, 4f);
        red.Grown(6f).Shape(22, 38, 60, 38, 78, 52, 78, 88, 22, 88);
        red.In(FuelDark).Line(5f, 32, 52, 66, 80).Line(5f, 66, 52, 32, 80);
        red.In(FuelShine).Line(4f, 20, 46, 20, 84);
    });

    /// <summary>The best distance's marker: a pennant on a pole, the pole's foot at the bottom centre.</summary>
    public static Sprite Flag(int size) => Mask("flag", size, s =>
    {
        const int Steps = 8;
        Span<float> cloth = stackalloc float[(Steps + 1) * 4];
        for (int i = 0; i <= Steps; i++)
        {
            float x = 38f + i * 50f / Steps;
            float wave = 4f * MathF.Sin(i * MathF.PI * 2f / Steps);
            cloth[i * 2] = x;
            cloth[i * 2 + 1] = 12f + wave;
            cloth[cloth.Length - 2 - i * 2] = x;
            cloth[cloth.Length - 1 - i * 2] = 50f + wave;
        }
        s.Grown(2f).Shape(cloth);
        s.Capsule(36, 10, 36, 94, 4.5f);
        s.Disc(36, 8, 6f);
    });

    /// <summary>The distance bar's marker: a muscle car seen from the side, facing right, half as tall as it is wide.</summary>
    public static Sprite Car(int width) => Picture("car", width, width / 2, Ink, s =>
    {
        s.Box(3, 20, 97, 38, 7f);
        s.Grown(2f).Shape(26, 21, 36, 8, 56, 8, 68, 21);
        s.Erasing().Shape(33, 20, 39, 12, 45, 12, 45, 20).Shape(49, 20, 49, 12, 55, 12, 62, 20);
        s.Erasing().Disc(24, 37, 12.5f).Disc(80, 38, 11.5f);
        s.Disc(24, 37, 10f).Disc(80, 38, 9f);
        s.Erasing().Disc(24, 37, 3.5f).Disc(80, 38, 3f);
    });

    private static void Star(Sketch s)
    {
        const int Points = 5;
        Span<float> outline = stackalloc float[Points * 4];
        for (int i = 0; i < Points * 2; i++) PutAround(outline, i, i * 180f / Points, i % 2 == 0 ? 24f : 10f);
        s.Grown(1f).Shape(outline);
    }
}

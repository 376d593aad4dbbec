using System.Numerics;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Painting;

namespace GAME.Content;

/// <summary>
/// The game's name as the title shows it: heavy round-stroked capitals in a sunny gradient,
/// ringed and underlaid in the shadows' brown so they stand out of sky and sand, over a stretch
/// of road whose far end trails off in dust. Painted in letter units: a capital is 100 tall.
/// </summary>
public static class Wordmark
{
    public const string SpriteName = "dustline wordmark";

    /// <summary>Width of the picture in pixels: crisp at the title's size in a large window; mipmaps take it down.</summary>
    public const int Pixels = 768;

    private const float Weight = 22f;
    private const float Half = Weight * 0.5f;
    private const float CapHeight = 100f;
    private const float LetterGap = 12f;
    private const float Margin = 14f;
    private const float Ring = 8f;

    /// <summary>The brown under the letters shows this much below them, which lifts them off the cover.</summary>
    private static readonly Vector2 Depth = new(3f, 11f);

    private const float RoadGap = 22f;
    private const float RoadHeight = 24f;
    private const float DashLength = 26f;
    private const float DashPitch = 46f;
    private const float DashWeight = 5f;

    /// <summary>Each letter: its advance and how it is drawn from its top-left corner.</summary>
    private static readonly (float width, Action<Pen> draw)[] Letters =
    [
        (80f, D),
        (80f, U),
        (61f, S),
        (76f, T),
        (63f, L),
        (Weight, I),
        (80f, N),
        (65f, E),
    ];

    private static float WordWidth
    {
        get
        {
            float width = -LetterGap;
            foreach (var (letter, _) in Letters) width += letter + LetterGap;
            return width;
        }
    }

    private static float RoadTop => Margin + CapHeight + Depth.Y + Ring + RoadGap;

    private static Vector2 UnitsSize => new(WordWidth + Margin * 2f, RoadTop + RoadHeight + Ring + Margin);

    /// <summary>Height over width, for laying the picture out at its own proportions.</summary>
    public static float Aspect => UnitsSize.Y / UnitsSize.X;

    public static Sprite Paint(Palette palette)
    {
        float unit = Pixels / UnitsSize.X;
        int height = (int)MathF.Ceiling(UnitsSize.Y * unit);
        var ink = palette.uiShadow;
        var top = Color.Lerp(palette.uiAccent, palette.uiText, 0.45f);
        var bottom = palette.carBody.color;
        var texture = SpritePainter.PaintedTexture(SpriteName, Pixels, height, ink, t =>
        {
            PaintRoad(t, unit, palette);
            Strokes(unit, Depth, Ring).Fill(t, ink, ink, 0f, 1f);
            Strokes(unit, Vector2.Zero, Ring).Fill(t, ink, ink, 0f, 1f);
            Strokes(unit, Vector2.Zero, 0f).Fill(t, top, bottom, Margin * unit, CapHeight * unit);
        });
        return new Sprite(texture, SpriteName);
    }

    /// <summary>The strokes of every letter in texture pixels, moved by offset and fattened by grow (in letter units).</summary>
    private static Pen.Strokes Strokes(float unit, Vector2 offset, float grow)
    {
        var strokes = new Pen.Strokes();
        float x = Margin;
        foreach (var (width, draw) in Letters)
        {
            draw(new Pen(strokes, (new Vector2(x, Margin) + offset) * unit, unit, grow * unit));
            x += width + LetterGap;
        }
        return strokes;
    }

    /// <summary>
    /// A strip of asphalt as wide as the word with its dashed centre line, ringed like the letters;
    /// past its right end the dust it raises drifts off in puffs that grow and thin out.
    /// </summary>
    private static void PaintRoad(Texture t, float unit, Palette palette)
    {
        float y = RoadTop + RoadHeight * 0.5f;
        float left = Margin + RoadHeight * 0.5f;
        float right = Margin + WordWidth * 0.78f;
        var road = new Capsule(new Vector2(left, y) * unit, new Vector2(right, y) * unit, RoadHeight * 0.5f * unit);
        SpritePainter.Fill(t, new Grown<Capsule>(road, Ring * unit), palette.uiShadow);
        SpritePainter.Fill(t, road, palette.asphalt.color);
        for (float dash = left + 6f; dash + DashLength < right - 4f; dash += DashPitch)
        {
            SpritePainter.Fill(t, new Capsule(new Vector2(dash, y) * unit, new Vector2(dash + DashLength, y) * unit, DashWeight * 0.5f * unit), palette.roadPaint.color);
        }

        // Ringed as one cloud: every puff's ring first, then the shade under each, then the puffs.
        ReadOnlySpan<(float dx, float dy, float radius)> puffs =
        [
            (2f, 0f, 15f),
            (24f, -4f, 16f),
            (46f, 2f, 13f),
            (64f, -6f, 12f),
            (84f, 1f, 9f),
            (101f, -6f, 6f),
            (115f, -1f, 4f),
        ];
        var shade = palette.dust * 0.82f;
        foreach (var (dx, dy, radius) in puffs) SpritePainter.Fill(t, Puff(right + dx, y + dy, radius + Ring, unit), palette.uiShadow);
        foreach (var (dx, dy, radius) in puffs) SpritePainter.Fill(t, Puff(right + dx, y + dy, radius, unit), shade.WithAlpha(1f));
        foreach (var (dx, dy, radius) in puffs) SpritePainter.Fill(t, Puff(right + dx - radius * 0.12f, y + dy - radius * 0.16f, radius * 0.84f, unit), palette.dust);
    }

    private static Disc Puff(float x, float y, float radius, float unit) => new(new Vector2(x, y) * unit, radius * unit);

    // The letters, on a pen a stroke wide: lines end and turn round, bowls are round-ended arcs.
    private static void D(Pen p)
    {
        p.Line(30f, Half, Half, Half, Half, CapHeight - Half, 30f, CapHeight - Half);
        p.Arc(30f, 50f, 50f - Half, 0f, 180f);
    }

    private static void U(Pen p)
    {
        p.Line(Half, Half, Half, 60f);
        p.Line(80f - Half, Half, 80f - Half, 60f);
        p.Arc(40f, 60f, 40f - Half, 90f, 270f);
    }

    private static void S(Pen p)
    {
        const float Bowl = (CapHeight - Weight) * 0.25f;
        const float Middle = Bowl + Half;
        p.Arc(Middle, Half + Bowl, Bowl, 180f, 420f);
        p.Arc(Middle, CapHeight - Half - Bowl, Bowl, 0f, 240f);
    }

    private static void T(Pen p)
    {
        p.Line(Half, Half, 76f - Half, Half);
        p.Line(38f, Half, 38f, CapHeight - Half);
    }

    private static void L(Pen p) => p.Line(Half, Half, Half, CapHeight - Half, 63f - Half, CapHeight - Half);

    private static void I(Pen p) => p.Line(Half, Half, Half, CapHeight - Half);

    private static void N(Pen p) => p.Line(Half, CapHeight - Half, Half, Half, 80f - Half, CapHeight - Half, 80f - Half, Half);

    private static void E(Pen p)
    {
        p.Line(65f - Half, Half, Half, Half, Half, CapHeight - Half, 65f - Half, CapHeight - Half);
        p.Line(Half, 50f, 58f - Half, 50f);
    }

    /// <summary>Draws strokes a letter's weight wide (plus grow) from a corner, in letter units.</summary>
    private readonly struct Pen(Pen.Strokes strokes, Vector2 corner, float unit, float grow)
    {
        public void Line(params ReadOnlySpan<float> xy)
        {
            Span<Vector2> points = stackalloc Vector2[xy.Length / 2];
            for (int i = 0; i < points.Length; i++) points[i] = At(xy[i * 2], xy[i * 2 + 1]);
            strokes.lines.Add(new Stroke(points, Weight * unit + grow * 2f));
        }

        /// <summary>A bowl about x, y whose stroke runs along the radius, clockwise from one angle to the other (0 is up).</summary>
        public void Arc(float x, float y, float radius, float fromDegrees, float toDegrees) =>
            strokes.arcs.Add(new AnnularSector(At(x, y), radius * unit - Half * unit - grow, radius * unit + Half * unit + grow, fromDegrees, toDegrees, roundEnds: true));

        private Vector2 At(float x, float y) => corner + new Vector2(x, y) * unit;

        /// <summary>What a pen drew, kept by kind so each is painted by the painter's own code for its shape.</summary>
        public sealed class Strokes
        {
            public readonly List<Stroke> lines = new();
            public readonly List<AnnularSector> arcs = new();

            /// <summary>Paints every stroke shaded on one gradient from top at y to bottom at y + height, whatever each stroke's own extent.</summary>
            public void Fill(Texture t, Color top, Color bottom, float y, float height)
            {
                foreach (var line in lines) SpritePainter.Fill(t, line, Shade(line.bounds.yMin), Shade(line.bounds.yMax));
                foreach (var arc in arcs) SpritePainter.Fill(t, arc, Shade(arc.bounds.yMin), Shade(arc.bounds.yMax));

                Color Shade(float at) => Color.Lerp(top, bottom, (at - y) / height);
            }
        }
    }
}

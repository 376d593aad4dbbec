using System.Numerics;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Painting;

namespace GAME.Content;

/// <summary>
/// The game's name as the title shows it, "Dustline": a capital and lower-case letters in heavy
/// round strokes and a sunny gradient, ringed and underlaid in the shadows' brown so they stand
/// out of sky and sand, over a stretch of road whose far end trails off in dust. Painted in
/// letter units: the capital is 100 tall, the lower case 72, its ascenders reaching the capital's top.
/// </summary>
public static class Wordmark
{
    public const string SpriteName = "dustline wordmark";

    /// <summary>Width of the picture in pixels: crisp at the title's size in a large window; mipmaps take it down.</summary>
    public const int Pixels = 768;

    /// <summary>A fifth of the capital: heavy, yet the s and the e still fit three strokes and two open counters in the lower case.</summary>
    private const float Weight = 20f;
    private const float Half = Weight * 0.5f;
    private const float CapHeight = 100f;
    private const float XHeight = 72f;
    private const float Overshoot = 2f;

    /// <summary>Where the strokes' middles run along the top of the lower case and along the baseline.</summary>
    private const float XLine = CapHeight - XHeight + Half;
    private const float Baseline = CapHeight - Half;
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
        (66f, U),
        (60f, S),
        (50f, T),
        (Weight, L),
        (Weight, I),
        (66f, N),
        (68f, E),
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

    // The letters, on a pen a stroke wide: lines end and turn round, bowls are round-ended arcs, the i's dot a disc.
    // The round lower-case letters overshoot the x-height and the baseline a little, as round
    // letters must to look as tall as the straight ones beside them.
    private static void D(Pen p)
    {
        p.Line(30f, Half, Half, Half, Half, CapHeight - Half, 30f, CapHeight - Half);
        p.Arc(30f, 50f, 50f - Half, 0f, 180f);
    }

    private static void U(Pen p)
    {
        const float Bowl = 33f - Half;
        const float Centre = Baseline + Overshoot - Bowl;
        p.Line(Half, XLine, Half, Centre);
        p.Line(66f - Half, XLine, 66f - Half, Baseline);
        p.Arc(33f, Centre, Bowl, 90f, 270f);
    }

    /// <summary>Two flattened bowls that meet in the middle, so the counters keep some room under a heavy stroke.</summary>
    private static void S(Pen p)
    {
        const float Top = XLine - Overshoot;
        const float Bottom = Baseline + Overshoot;
        const float Bowl = (Bottom - Top) * 0.25f;
        const float Across = 30f - Half;
        p.Oval(30f, Top + Bowl, Across, Bowl, 180f, 420f);
        p.Oval(30f, Bottom - Bowl, Across, Bowl, 0f, 240f);
    }

    private static void T(Pen p)
    {
        const float Stem = 20f;
        const float Hook = 15f;
        p.Line(Half, XLine, 50f - Half, XLine);
        p.Line(Stem, 10f + Half, Stem, Baseline - Hook);
        p.Arc(Stem + Hook, Baseline - Hook, Hook, 180f, 270f);
        p.Line(Stem + Hook, Baseline, 50f - Half, Baseline);
    }

    private static void L(Pen p) => p.Line(Half, Half, Half, Baseline);

    private static void I(Pen p)
    {
        p.Line(Half, XLine, Half, Baseline);
        p.Dot(Half, Half - 2f, Half + 1.5f);
    }

    private static void N(Pen p)
    {
        const float Arch = 33f - Half;
        const float Centre = XLine - Overshoot + Arch;
        p.Line(Half, Baseline, Half, XLine);
        p.Line(66f - Half, Centre, 66f - Half, Baseline);
        p.Arc(33f, Centre, Arch, 270f, 450f);
    }

    /// <summary>A round bowl with its bar a little under the middle, so the eye stays open and the tail leaves a mouth.</summary>
    private static void E(Pen p)
    {
        const float Across = 34f - Half;
        const float Middle = CapHeight - XHeight * 0.5f;
        const float Bar = Middle + 2f;
        p.Line(34f - Across, Bar, 34f + Across, Bar);
        p.Oval(34f, Middle, Across, XHeight * 0.5f + Overshoot - Half, 152f, 450f);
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

        /// <summary>
        /// A bowl about x, y whose stroke runs along the radius, clockwise from one angle to the other (0 is up).
        /// Grown as a whole rather than widened: a tight bend fattened by the ring reaches past its own centre.
        /// </summary>
        public void Arc(float x, float y, float radius, float fromDegrees, float toDegrees) =>
            strokes.arcs.Add(new Grown<AnnularSector>(new AnnularSector(At(x, y), (radius - Half) * unit, (radius + Half) * unit, fromDegrees, toDegrees, roundEnds: true), grow));

        /// <summary>A flattened bowl: like an arc, but its radius across and its radius down differ.</summary>
        public void Oval(float x, float y, float across, float down, float fromDegrees, float toDegrees)
        {
            const int Steps = 40;
            Span<Vector2> points = stackalloc Vector2[Steps + 1];
            for (int i = 0; i <= Steps; i++)
            {
                float angle = float.DegreesToRadians(fromDegrees + (toDegrees - fromDegrees) * i / Steps);
                points[i] = At(x + MathF.Sin(angle) * across, y - MathF.Cos(angle) * down);
            }
            strokes.lines.Add(new Stroke(points, Weight * unit + grow * 2f));
        }

        public void Dot(float x, float y, float radius) => strokes.dots.Add(new Disc(At(x, y), radius * unit + grow));

        private Vector2 At(float x, float y) => corner + new Vector2(x, y) * unit;

        /// <summary>What a pen drew, kept by kind so each is painted by the painter's own code for its shape.</summary>
        public sealed class Strokes
        {
            public readonly List<Stroke> lines = new();
            public readonly List<Grown<AnnularSector>> arcs = new();
            public readonly List<Disc> dots = new();

            /// <summary>Paints every stroke shaded on one gradient from top at y to bottom at y + height, whatever each stroke's own extent.</summary>
            public void Fill(Texture t, Color top, Color bottom, float y, float height)
            {
                foreach (var line in lines) SpritePainter.Fill(t, line, Shade(line.bounds.yMin), Shade(line.bounds.yMax));
                foreach (var arc in arcs) SpritePainter.Fill(t, arc, Shade(arc.bounds.yMin), Shade(arc.bounds.yMax));
                foreach (var dot in dots) SpritePainter.Fill(t, dot, Shade(dot.bounds.yMin), Shade(dot.bounds.yMax));

                Color Shade(float at) => Color.Lerp(top, bottom, (at - y) / height);
            }
        }
    }
}

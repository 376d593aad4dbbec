using System.Numerics;
using Platform.Rendering;

namespace Platform.UI.Painting;

/// <summary>
/// The interface's pictures, each drawn at the pixel size asked for: bold silhouettes that read
/// at a glance from 64 to 160 pixels. Unless a picture says it carries its own colours, it is a
/// white mask for an image's color to tint.
/// </summary>
public static partial class SpriteCatalogue
{
    /// <summary>Smaller than this a picture's details melt into each other.</summary>
    public const int MinimumSize = 16;

    private static readonly Color Ink = Color.White;

    /// <summary>A square white mask drawn by the sketch.</summary>
    private static Sprite Mask(string name, int size, Action<Sketch> draw) => Picture(name, size, size, Ink, draw);

    /// <param name="edge">The colour the picture's outer edge is painted in, which the clear pixels carry too.</param>
    private static Sprite Picture(string name, int width, int height, Color edge, Action<Sketch> draw, Vector2? pivot = null)
    {
        if (width < MinimumSize || height < MinimumSize) throw new ArgumentOutOfRangeException(nameof(width), $"The picture '{name}' needs at least {MinimumSize} pixels each way, not {width} x {height}.");
        var texture = SpritePainter.PaintedTexture(name, width, height, edge, t => draw(new Sketch(t, Ink)));
        return new Sprite(texture, name, pivot);
    }

    /// <summary>Writes the grid point at an angle and a distance from the grid's centre as the index-th x, y pair of an outline.</summary>
    private static void PutAround(Span<float> outline, int index, float degrees, float radius)
    {
        var point = AnnularSector.PointAt(new Vector2(50f), degrees, radius);
        outline[index * 2] = point.X;
        outline[index * 2 + 1] = point.Y;
    }
}

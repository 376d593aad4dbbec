using System.Numerics;
using Platform.Maths;

namespace Platform.UI;

/// <summary>
/// The part of an image that is drawn, worked out once here so every renderer and the tests
/// agree on it. Points are in the unit square of the drawn rectangle, origin bottom-left.
/// </summary>
public static class ImageGeometry
{
    /// <summary>Enough room for the longest polygon: the fan centre, start, four corners and end.</summary>
    public const int MaxFillPoints = 7;

    private static readonly Vector2 _centre = new(0.5f, 0.5f);

    /// <summary>
    /// The drawn part as a triangle fan around points[0]; returns how many points were written
    /// (0 when nothing is drawn).
    /// </summary>
    public static int FillPolygon(Image image, Span<Vector2> points)
    {
        float amount = Math.Clamp(image.fillAmount, 0f, 1f);
        if (float.IsNaN(image.fillAmount) || amount <= 0f) return 0;
        if (amount >= 1f) return Box(0f, 0f, 1f, 1f, points);
        return image.fillMethod switch
        {
            FillMethod.Horizontal => image.fillOrigin == (int)OriginHorizontal.Right
                ? Box(1f - amount, 0f, 1f, 1f, points)
                : Box(0f, 0f, amount, 1f, points),
            FillMethod.Vertical => image.fillOrigin == (int)OriginVertical.Top
                ? Box(0f, 1f - amount, 1f, 1f, points)
                : Box(0f, 0f, 1f, amount, points),
            _ => Radial(amount, image.fillOrigin, image.fillClockwise, points),
        };
    }

    /// <summary>
    /// The rectangle the picture occupies within the element's rect: the rect itself, or with
    /// preserveAspect the largest box of the sprite's proportions, placed the way the pivot leans.
    /// </summary>
    public static Rect DrawRect(Image image, Rect rect)
    {
        var sprite = image.sprite;
        if (!image.preserveAspect || sprite == null || rect.width <= 0f || rect.height <= 0f) return rect;
        float spriteAspect = sprite.size.X / sprite.size.Y;
        float rectAspect = rect.width / rect.height;
        // The element's local origin is its pivot, so the pivot's share of the rect is -min / size.
        var pivot = new Vector2(-rect.x / rect.width, -rect.y / rect.height);
        if (spriteAspect > rectAspect)
        {
            float height = rect.width / spriteAspect;
            return new Rect(rect.x, rect.y + (rect.height - height) * pivot.Y, rect.width, height);
        }
        float width = rect.height * spriteAspect;
        return new Rect(rect.x + (rect.width - width) * pivot.X, rect.y, width, rect.height);
    }

    private static int Box(float x0, float y0, float x1, float y1, Span<Vector2> points)
    {
        points[0] = new Vector2(x0, y0);
        points[1] = new Vector2(x0, y1);
        points[2] = new Vector2(x1, y1);
        points[3] = new Vector2(x1, y0);
        return 4;
    }

    /// <summary>
    /// Angles are taken in the unit square, not the stretched rect, so a quarter fill always
    /// covers a quarter of the image whatever its shape. The start is an edge midpoint, so the
    /// corners lie 45, 135, 225 and 315 degrees further along the sweep.
    /// </summary>
    private static int Radial(float amount, int origin, bool clockwise, Span<Vector2> points)
    {
        float start = origin switch
        {
            (int)Origin360.Right => 0f,
            (int)Origin360.Top => 90f,
            (int)Origin360.Left => 180f,
            _ => 270f,
        };
        float direction = clockwise ? -1f : 1f;
        float sweep = amount * 360f;
        int n = 0;
        points[n++] = _centre;
        points[n++] = OnEdge(start);
        for (float corner = 45f; corner < sweep; corner += 90f) points[n++] = OnEdge(start + direction * corner);
        points[n++] = OnEdge(start + direction * sweep);
        return n;
    }

    private static Vector2 OnEdge(float degrees)
    {
        float radians = degrees * Rotations.Deg2Rad;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        float reach = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return _centre + d * reach;
    }
}

using System.Numerics;
using Platform.Rendering;

namespace Platform.UI.Painting;

/// <summary>
/// A pen for drawing pictures on a grid 100 units wide whatever the texture's size, so one
/// drawing serves every size. The same calls can paint, outline (grown, in a dark ink), cut out
/// (erasing) or be turned and shifted, which keeps each picture one short description.
/// </summary>
internal readonly struct Sketch
{
    private const float GridWidth = 100f;

    private readonly Texture _texture;
    private readonly Matrix3x2 _place;
    private readonly float _unit;
    private readonly float _turnDegrees;
    private readonly float _grow;
    private readonly Color _ink;
    private readonly bool _erasing;

    public Sketch(Texture texture, Color ink)
        : this(texture, Matrix3x2.CreateScale(texture.width / GridWidth), texture.width / GridWidth, 0f, 0f, ink, false)
    {
    }

    private Sketch(Texture texture, Matrix3x2 place, float unit, float turnDegrees, float grow, Color ink, bool erasing)
    {
        _texture = texture;
        _place = place;
        _unit = unit;
        _turnDegrees = turnDegrees;
        _grow = grow;
        _ink = ink;
        _erasing = erasing;
    }

    /// <summary>The grid's height in units, from the texture's proportions.</summary>
    public float height => _texture.height / _unit;

    public Sketch In(Color ink) => new(_texture, _place, _unit, _turnDegrees, _grow, ink, false);

    public Sketch Erasing() => new(_texture, _place, _unit, _turnDegrees, _grow, _ink, true);

    /// <summary>Every shape after this is drawn this many units fatter, corners rounded.</summary>
    public Sketch Grown(float units) => new(_texture, _place, _unit, _turnDegrees, _grow + units * _unit, _ink, _erasing);

    public Sketch Shifted(float dx, float dy) =>
        new(_texture, Matrix3x2.CreateTranslation(dx, dy) * _place, _unit, _turnDegrees, _grow, _ink, _erasing);

    /// <summary>Turned clockwise on screen about the grid's centre.</summary>
    public Sketch Turned(float degrees) =>
        new(_texture, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, new Vector2(GridWidth * 0.5f, height * 0.5f)) * _place, _unit, _turnDegrees + degrees, _grow, _ink, _erasing);

    public Sketch Disc(float x, float y, float radius) => Apply(new Disc(At(x, y), radius * _unit));

    public Sketch Capsule(float x0, float y0, float x1, float y1, float radius) => Apply(new Capsule(At(x0, y0), At(x1, y1), radius * _unit));

    /// <summary>A box by its corners; as an inset outline grown back by its radius it stays true when turned.</summary>
    public Sketch Box(float x0, float y0, float x1, float y1, float radius)
    {
        float r = Math.Clamp(radius, 0f, MathF.Min(x1 - x0, y1 - y0) * 0.5f);
        Span<Vector2> corners = [At(x0 + r, y0 + r), At(x1 - r, y0 + r), At(x1 - r, y1 - r), At(x0 + r, y1 - r)];
        return Apply(new Grown<Polygon>(new Polygon(corners), r * _unit));
    }

    /// <summary>A filled outline from x, y pairs.</summary>
    public Sketch Shape(params ReadOnlySpan<float> xy) => Apply(new Polygon(Points(xy)));

    /// <summary>A round-capped line of the given width through x, y pairs.</summary>
    public Sketch Line(float width, params ReadOnlySpan<float> xy) => Apply(new Stroke(Points(xy), width * _unit));

    public Sketch Arc(float x, float y, float innerRadius, float outerRadius, float fromDegrees, float toDegrees, bool roundEnds = false) =>
        Apply(new AnnularSector(At(x, y), innerRadius * _unit, outerRadius * _unit, fromDegrees + _turnDegrees, toDegrees + _turnDegrees, roundEnds));

    private Vector2 At(float x, float y) => Vector2.Transform(new Vector2(x, y), _place);

    private Vector2[] Points(ReadOnlySpan<float> xy)
    {
        if (xy.Length % 2 != 0) throw new ArgumentException("Points come in x, y pairs.", nameof(xy));
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++) points[i] = At(xy[i * 2], xy[i * 2 + 1]);
        return points;
    }

    private Sketch Apply<TShape>(in TShape shape) where TShape : IShape
    {
        var grown = new Grown<TShape>(shape, _grow);
        if (_erasing) SpritePainter.Erase(_texture, grown);
        else SpritePainter.Fill(_texture, grown, _ink);
        return this;
    }
}

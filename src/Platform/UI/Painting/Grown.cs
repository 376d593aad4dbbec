using System.Numerics;

namespace Platform.UI.Painting;

/// <summary>
/// A shape pushed outwards by a number of pixels (inwards when negative), with rounded corners
/// where it grows: the same outline painted a little larger in a dark colour makes its border.
/// </summary>
public readonly struct Grown<TShape> : IShape where TShape : IShape
{
    private readonly TShape _shape;
    private readonly float _amount;

    public Grown(TShape shape, float amount)
    {
        if (!float.IsFinite(amount)) throw new ArgumentOutOfRangeException(nameof(amount), "A shape can only grow by a finite amount.");
        _shape = shape;
        _amount = amount;
    }

    public Rect bounds => ShapeMath.Grow(_shape.bounds, MathF.Max(_amount, 0f));

    public float Distance(Vector2 point) => _shape.Distance(point) - _amount;
}

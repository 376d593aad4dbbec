using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>A picture for images: a whole texture under a name the screens can compare by.</summary>
public sealed class Sprite
{
    /// <param name="pivot">Where the picture turns, as a fraction of its size from the bottom-left like a rect transform's pivot; the centre when left out.</param>
    public Sprite(Texture texture, string name = null, Vector2? pivot = null)
    {
        this.texture = texture ?? throw new ArgumentNullException(nameof(texture), "A sprite needs a texture.");
        this.name = name ?? texture.name;
        this.pivot = pivot ?? new Vector2(0.5f);
        if (!float.IsFinite(this.pivot.X) || !float.IsFinite(this.pivot.Y)) throw new ArgumentOutOfRangeException(nameof(pivot), "A sprite's pivot must be a finite point.");
    }

    public Texture texture { get; }
    public string name { get; }

    /// <summary>
    /// The point the picture is drawn to turn about (a needle's hub), as a fraction of its size
    /// from the bottom-left, ready to copy into the pivot of the rect transform that shows it.
    /// </summary>
    public Vector2 pivot { get; }

    /// <summary>Size in texture pixels.</summary>
    public Vector2 size => new(texture.width, texture.height);

    public override string ToString() => name;
}

using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>A picture for images: a whole texture under a name the screens can compare by.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, string name = null)
    {
        this.texture = texture ?? throw new ArgumentNullException(nameof(texture), "A sprite needs a texture.");
        this.name = name ?? texture.name;
    }

    public Texture texture { get; }
    public string name { get; }

    /// <summary>Size in texture pixels.</summary>
    public Vector2 size => new(texture.width, texture.height);

    public override string ToString() => name;
}

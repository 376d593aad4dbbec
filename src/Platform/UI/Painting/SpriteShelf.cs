namespace Platform.UI.Painting;

/// <summary>
/// Pictures painted once and kept: screens are built anew with every scene load, and painting
/// their icons again each time costs a noticeable pause. A shelf lives as long as the game's
/// resources; its sprites are shared, so nobody paints over one it hands out.
/// </summary>
public sealed class SpriteShelf
{
    private readonly Dictionary<(Func<int, Sprite> painter, int size), Sprite> _sprites = new();
    private readonly Dictionary<string, Sprite> _named = new(StringComparer.Ordinal);

    /// <summary>
    /// The painter's sprite at this size, painted on first use. The painter must depend on the
    /// size alone, as the catalogue's pictures do (pass them as method groups: SpriteCatalogue.Coin).
    /// </summary>
    public Sprite Get(Func<int, Sprite> painter, int size)
    {
        var key = (painter, size);
        if (!_sprites.TryGetValue(key, out var sprite)) _sprites[key] = sprite = painter(size);
        return sprite;
    }

    /// <summary>
    /// A picture that is more than a catalogue item at a size (a button face in a colour, a disc):
    /// its name must say everything that makes it differ from another, as it is the key.
    /// </summary>
    public Sprite Get(string name, Func<string, Sprite> paint)
    {
        if (!_named.TryGetValue(name, out var sprite)) _named[name] = sprite = paint(name);
        return sprite;
    }

    public int count => _sprites.Count + _named.Count;
}

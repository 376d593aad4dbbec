namespace Platform.UI.Painting;

/// <summary>
/// Pictures painted once and kept: screens are built anew with every scene load, and painting
/// their icons again each time costs a noticeable pause. A shelf lives as long as the game's
/// resources; its sprites are shared, so nobody paints over one it hands out.
/// </summary>
public sealed class SpriteShelf
{
    private readonly Dictionary<(Func<int, Sprite> painter, int size), Sprite> _sprites = new();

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

    public int count => _sprites.Count;
}

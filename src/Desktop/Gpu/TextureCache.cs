using Raylib_cs;
using GameTexture = Platform.Rendering.Texture;

namespace Desktop.Gpu;

/// <summary>
/// The GPU copies of the game's textures: uploaded on first use, uploaded again only when a
/// texture's version moves, and let go once unused for a while, because every scene reload
/// builds its textures afresh.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private sealed class Entry
    {
        public Texture2D gpu;
        public int version;
        public int lastUsedFrame;
    }

    private readonly Dictionary<GameTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly bool _mipmaps;
    private readonly TextureWrap _wrap;

    /// <param name="mipmaps">For textures mostly shown smaller than painted, such as sprites.</param>
    /// <param name="wrap">Clamp where filtering must not pull one edge's colour onto the other.</param>
    public TextureCache(bool mipmaps, TextureWrap wrap)
    {
        _mipmaps = mipmaps;
        _wrap = wrap;
    }

    public Texture2D Get(GameTexture texture, int frame)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { gpu = Upload(texture), version = texture.version };
            _entries.Add(texture, entry);
        }
        else if (entry.version != texture.version)
        {
            fixed (byte* pixels = texture.pixels) Raylib.UpdateTexture(entry.gpu, pixels);
            if (_mipmaps) Raylib.GenTextureMipmaps(ref entry.gpu);
            entry.version = texture.version;
        }
        entry.lastUsedFrame = frame;
        return entry.gpu;
    }

    public void ReleaseUnused(int frame, int maxIdleFrames)
    {
        foreach (var (texture, entry) in _entries)
        {
            if (frame - entry.lastUsedFrame <= maxIdleFrames) continue;
            Raylib.UnloadTexture(entry.gpu);
            _entries.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.gpu);
        _entries.Clear();
    }

    private Texture2D Upload(GameTexture texture)
    {
        Texture2D gpu;
        fixed (byte* pixels = texture.pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        if (_mipmaps) Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, _mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, _wrap);
        return gpu;
    }
}

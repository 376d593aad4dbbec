using Raylib_cs;
using GameTexture = Platform.Rendering.Texture;

namespace Desktop.Ui;

/// <summary>
/// The GPU copies of the interface's textures: uploaded on first use, uploaded again only
/// when the texture's version moves, and let go once unused for a while, because every scene
/// reload paints its sprites afresh.
/// </summary>
internal sealed unsafe class UiTextureCache : IDisposable
{
    private const int SweepEveryFrames = 300;
    private const int ForgetAfterFrames = 600;

    private readonly Dictionary<GameTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private int _frame;

    private sealed class Entry
    {
        public Texture2D gpu;
        public int version;
        public int lastUsed;
    }

    /// <summary>Advances the clock that decides what has gone unused; once per drawn frame.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % SweepEveryFrames != 0) return;
        foreach (var (texture, entry) in _entries)
        {
            if (_frame - entry.lastUsed < ForgetAfterFrames) continue;
            Raylib.UnloadTexture(entry.gpu);
            _entries.Remove(texture);
        }
    }

    public uint Get(GameTexture texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { gpu = Upload(texture), version = texture.version };
            _entries[texture] = entry;
        }
        else if (entry.version != texture.version)
        {
            fixed (byte* pixels = texture.pixels) Raylib.UpdateTexture(entry.gpu, pixels);
            Raylib.GenTextureMipmaps(ref entry.gpu);
            entry.version = texture.version;
        }
        entry.lastUsed = _frame;
        return entry.gpu.Id;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.gpu);
        _entries.Clear();
    }

    private static Texture2D Upload(GameTexture texture)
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
        // Sprites are painted at reference size and shown smaller on most windows.
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        // Repeating would let filtering pull the top row's colour onto the bottom edge.
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }
}

/*
 * Keeps one GPU texture per Platform texture object, uploaded on the first Get and rewritten when
 * its version differs from the one last sent. Each Get also stamps the caller's frame number,
 * which ReleaseUnused compares with the current one to unload idle copies. A handle from Get is
 * therefore good only until its entry is released or the cache disposed.
 */
using Raylib_cs;
using Texture = Platform.Rendering.Texture;

namespace Desktop.Rendering;

/// <summary>The GPU copies of textures, updated in place whenever a texture's version moves.</summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    private sealed class Entry
    {
        public int version;
        public Texture2D gpu;
        public int lastUsedFrame;
    }

    /// <summary>
    /// Keyed by object identity, so two textures with equal pixels still get separate copies.
    /// </summary>
    private readonly Dictionary<Texture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture> _stale = new();

    public Texture2D Get(Texture texture, int frame)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { version = texture.version, gpu = Upload(texture) };
            _entries.Add(texture, entry);
        }
        else if (entry.version != texture.version)
        {
            // Writes over the size fixed at upload, so the pixel array must still fit that width
            // and height.
            fixed (byte* pixels = texture.pixels) Raylib.UpdateTexture(entry.gpu, pixels);
            entry.version = texture.version;
        }
        entry.lastUsedFrame = frame;
        return entry.gpu;
    }

    public void ReleaseUnused(int frame, int maxIdleFrames)
    {
        _stale.Clear();
        foreach (var (texture, entry) in _entries)
        {
            // With maxIdleFrames 60, a texture last used in frame 100 stays through 160 and goes
            // at 161.
            if (frame - entry.lastUsedFrame > maxIdleFrames) _stale.Add(texture);
        }
        foreach (var texture in _stale)
        {
            Raylib.UnloadTexture(_entries[texture].gpu);
            _entries.Remove(texture);
        }
        // Drops the references, so the list doesn't keep released textures alive.
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.gpu);
        _entries.Clear();
    }

    private static Texture2D Upload(Texture texture)
    {
        Texture2D gpu;
        // The pin need only last through the load call, which copies the pixels to the GPU.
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
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        return gpu;
    }
}

using Desktop.Gpu;
using Desktop.Rendering.Recording;
using Raylib_cs;

namespace Dustline.Window.Benchmarks.Replay;

/// <summary>The recording's textures back on the GPU, filtered, wrapped and mipmapped as the game had them.</summary>
internal sealed unsafe class ReplayTextures : IDisposable
{
    private readonly Texture2D[] _textures;
    private readonly Texture2D _white;

    public ReplayTextures(FrameRecording recording)
    {
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _textures = recording.textures.Select(Load).ToArray();
    }

    public Texture2D this[int index] => index == FrameRecording.DefaultTexture ? _white : _textures[index];

    public void Dispose()
    {
        foreach (var texture in _textures) Raylib.UnloadTexture(texture);
    }

    private static Texture2D Load(RecordedTexture t)
    {
        Texture2D texture;
        fixed (byte* pixels = t.pixels)
        {
            texture = Raylib.LoadTextureFromImage(new Image { Data = pixels, Width = t.width, Height = t.height, Mipmaps = 1, Format = t.format });
        }
        // The game's one-channel textures are the fonts' coverage, which it samples as white with that alpha.
        if (t.format == PixelFormat.UncompressedGrayscale && !TextureSwizzle.TryShowRedAsAlpha(texture.Id))
        {
            throw new InvalidOperationException("the GL's texture swizzle cannot be reached, so the fonts' coverage cannot be drawn as the game draws it");
        }
        if (t.mipmaps) Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, t.filter);
        Raylib.SetTextureWrap(texture, t.wrap);
        return texture;
    }
}

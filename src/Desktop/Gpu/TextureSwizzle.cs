using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Gpu;

/// <summary>
/// Raylib has no call for a texture's swizzle, so this reaches the GL through the function
/// pointers Raylib's own GL loader exports. Call on the window's thread, with the window open.
/// </summary>
public static unsafe class TextureSwizzle
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleRed = 0x8E42;
    private const int SwizzleGreen = 0x8E43;
    private const int SwizzleBlue = 0x8E44;
    private const int SwizzleAlpha = 0x8E45;
    private const int One = 1;
    private const int Red = 0x1903;

    /// <summary>Makes a one-channel texture sample as white with its channel as alpha; false where the GL cannot be reached.</summary>
    public static bool TryShowRedAsAlpha(uint texture)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)) return false;
        if (!NativeLibrary.TryGetExport(raylib, "glad_glBindTexture", out var bindSlot)
            || !NativeLibrary.TryGetExport(raylib, "glad_glTexParameteri", out var parameterSlot))
        {
            return false;
        }
        // The exports are the loader's variables, each holding the GL function it found.
        var bind = *(delegate* unmanaged<int, uint, void>*)bindSlot;
        var parameter = *(delegate* unmanaged<int, int, int, void>*)parameterSlot;
        if (bind == null || parameter == null) return false;
        bind(Texture2D, texture);
        parameter(Texture2D, SwizzleRed, One);
        parameter(Texture2D, SwizzleGreen, One);
        parameter(Texture2D, SwizzleBlue, One);
        parameter(Texture2D, SwizzleAlpha, Red);
        bind(Texture2D, 0);
        return true;
    }
}

using Raylib_cs;

namespace Dustline.Window.Benchmarks;

/// <summary>How far the bare replay's picture is from the game's: proof that both sides drew the same frame.</summary>
internal static unsafe class PictureDifference
{
    /// <summary>A channel this far apart is a different pixel, not a rounding of the same one.</summary>
    private const int Tolerance = 8;

    /// <summary>The share of pixels, 0 to 1, that differ in any channel by more than the tolerance; 1 when the sizes differ.</summary>
    public static double Share(string a, string b)
    {
        var first = Raylib.LoadImage(a);
        var second = Raylib.LoadImage(b);
        try
        {
            if (first.Width != second.Width || first.Height != second.Height || first.Width == 0) return 1.0;
            Raylib.ImageFormat(ref first, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageFormat(ref second, PixelFormat.UncompressedR8G8B8A8);
            int pixels = first.Width * first.Height;
            var p = new ReadOnlySpan<Color>(first.Data, pixels);
            var q = new ReadOnlySpan<Color>(second.Data, pixels);
            int different = 0;
            for (int i = 0; i < pixels; i++)
            {
                if (Far(p[i].R, q[i].R) || Far(p[i].G, q[i].G) || Far(p[i].B, q[i].B)) different++;
            }
            return (double)different / pixels;
        }
        finally
        {
            Raylib.UnloadImage(first);
            Raylib.UnloadImage(second);
        }
    }

    private static bool Far(byte x, byte y) => Math.Abs(x - y) > Tolerance;
}

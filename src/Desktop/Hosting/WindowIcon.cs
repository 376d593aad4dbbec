using System.Numerics;
using Desktop.Options;
using GAME.Content;
using Platform.UI;
using Platform.UI.Painting;
using Raylib_cs;
using GameColor = Platform.Rendering.Color;
using Image = Raylib_cs.Image;
using Texture = Platform.Rendering.Texture;

namespace Desktop.Hosting;

/// <summary>
/// The game's icon, painted by the interface's own painter: the car on a road running to a sun
/// low over the sand, in a rounded square. The window shows it small; the release build ships it
/// large as dustline.png beside its .desktop entry.
/// </summary>
public static unsafe class WindowIcon
{
    /// <summary>Window managers scale it to the title bar and the task switcher.</summary>
    public const int WindowPixels = 64;

    public const int FilePixels = 256;

    public static Texture Paint(int pixels)
    {
        var palette = new Palette();
        float n = pixels;
        return SpritePainter.PaintedTexture("dustline icon", pixels, pixels, palette.uiAccent, icon =>
        {
            SpritePainter.FillRoundedRectangle(icon, new Rect(0f, 0f, n, n), 0.2f * n, palette.uiAccent, palette.uiSkillPower);
            SpritePainter.FillCircle(icon, new Vector2(0.68f * n, 0.32f * n), 0.13f * n, palette.uiText);
            SpritePainter.FillRoundedRectangle(icon, new Rect(0f, 0.55f * n, n, 0.45f * n), 0.2f * n, palette.uiSkillPower, palette.uiFuel);
            Vector2[] road = [new(0.485f * n, 0.55f * n), new(0.515f * n, 0.55f * n), new(0.8f * n, 0.95f * n), new(0.2f * n, 0.95f * n)];
            SpritePainter.Fill(icon, new Polygon(road), palette.uiInk);
            var car = SpriteCatalogue.Car((int)(0.64f * n)).texture;
            Stamp(icon, car, new Vector2((n - car.width) * 0.5f, 0.62f * n), palette.uiText);
        });
    }

    /// <summary>Shows the icon in the window's title bar and task switcher; call once the window is open.</summary>
    public static void Apply()
    {
        var icon = Paint(WindowPixels);
        fixed (byte* pixels = icon.pixels)
        {
            // The window manager keeps its own copy, so the pixels need outlive the call only.
            Raylib.SetWindowIcon(ImageOf(icon, pixels));
        }
    }

    /// <summary>Writes the icon as a PNG, for packaging.</summary>
    /// <exception cref="UsageException">The file cannot be written.</exception>
    public static void Export(string path)
    {
        var icon = Paint(FilePixels);
        // The one line on failure says it all; Raylib's own notes would only repeat it.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        bool written;
        fixed (byte* pixels = icon.pixels)
        {
            written = Raylib.ExportImage(ImageOf(icon, pixels), path);
        }
        if (!written) throw new UsageException($"cannot write the icon '{path}' (a .png file in a folder that exists)");
    }

    private static Image ImageOf(Texture icon, byte* pixels) => new()
    {
        Data = pixels,
        Width = icon.width,
        Height = icon.height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>Lays a white mask over the icon in one colour, its coverage as the colour's opacity.</summary>
    private static void Stamp(Texture icon, Texture mask, Vector2 at, GameColor color)
    {
        var target = icon.pixels;
        var source = mask.pixels;
        int left = (int)at.X, top = (int)at.Y;
        for (int y = 0; y < mask.height && top + y < icon.height; y++)
        {
            for (int x = 0; x < mask.width && left + x < icon.width; x++)
            {
                float cover = source[(y * mask.width + x) * 4 + 3] / 255f;
                if (cover <= 0f) continue;
                int t = ((top + y) * icon.width + left + x) * 4;
                target[t] = Mix(target[t], color.r, cover);
                target[t + 1] = Mix(target[t + 1], color.g, cover);
                target[t + 2] = Mix(target[t + 2], color.b, cover);
                target[t + 3] = (byte)Math.Max(target[t + 3], (int)(cover * 255f + 0.5f));
            }
        }
    }

    private static byte Mix(byte under, float over, float cover) =>
        (byte)Math.Clamp((int)((under / 255f * (1f - cover) + over * cover) * 255f + 0.5f), 0, 255);
}

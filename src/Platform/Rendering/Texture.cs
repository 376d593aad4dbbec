namespace Platform.Rendering;

/// <summary>RGBA pixels, 8 bits a channel, rows from the top. The window host uploads them on first use.</summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[] pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        this.name = name;
        this.width = width;
        this.height = height;
        this.pixels = pixels ?? new byte[width * height * 4];
        if (this.pixels.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size.", nameof(pixels));
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }
    public byte[] pixels { get; }

    /// <summary>Goes up whenever the pixels change, so the host knows to upload them again.</summary>
    public int version { get; private set; }

    public void MarkChanged() => version++;
}

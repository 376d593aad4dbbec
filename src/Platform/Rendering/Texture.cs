namespace Platform.Rendering;

/// <summary>
/// RGBA pixels, 8 bits a channel, rows from the top. The window host uploads them on first use.
/// A painted texture makes its pixels when they are first read, so pictures of screens not yet
/// shown (and every picture, headless) cost nothing at start.
/// </summary>
public sealed class Texture
{
    private byte[] _pixels;
    private Action<Texture> _paint;

    public Texture(string name, int width, int height, byte[] pixels = null)
        : this(name, width, height)
    {
        _pixels = pixels ?? new byte[width * height * 4];
        if (_pixels.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size.", nameof(pixels));
    }

    private Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        this.name = name;
        this.width = width;
        this.height = height;
    }

    /// <summary>A texture whose pixels start clear and are handed to paint the first time anything reads them.</summary>
    public static Texture Painted(string name, int width, int height, Action<Texture> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        return new Texture(name, width, height) { _paint = paint };
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }

    public byte[] pixels
    {
        get
        {
            if (_paint != null) PaintNow();
            return _pixels;
        }
    }

    /// <summary>Goes up whenever the pixels change, so the host knows to upload them again.</summary>
    public int version { get; private set; }

    public void MarkChanged() => version++;

    /// <summary>The painter reads pixels itself, so the buffer is in place and the painter let go before it runs.</summary>
    private void PaintNow()
    {
        var paint = _paint;
        _paint = null;
        _pixels = new byte[width * height * 4];
        paint(this);
    }
}

using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// The plain colours of many opaque, untextured materials as texels of one small texture, so
/// surfaces in all of them can go out in one draw: each surface samples its own material's texel
/// at the texel's centre, which gives back that colour exactly, in the texture's eight bits a
/// channel, as the material's colour would have been given to the GPU. The texels follow their
/// materials: <see cref="Refresh"/> repaints a texel whose material changed colour.
/// </summary>
public sealed class ColourPalette
{
    private readonly List<Material> _sources = new();
    private Color[] _painted = Array.Empty<Color>();
    private int _refreshedFrame = -1;

    /// <summary>Null until <see cref="Paint"/>.</summary>
    public Texture texture { get; private set; }

    /// <summary>Whether a material's surfaces can take their colour from a palette: opaque, untextured.</summary>
    public static bool Holds(Material material) => material.texture == null && material.color.a >= 1f;

    /// <summary>The texel of a material, given one the first time it is asked for.</summary>
    public int Slot(Material material)
    {
        int slot = _sources.IndexOf(material);
        if (slot >= 0) return slot;
        _sources.Add(material);
        return _sources.Count - 1;
    }

    public int count => _sources.Count;

    /// <summary>Makes the texture once every material has its texel: as wide as the next power of two, so every texel's centre is exact in floats.</summary>
    public void Paint(string name)
    {
        int width = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, _sources.Count));
        texture = new Texture(name, width, 1);
        _painted = new Color[_sources.Count];
        for (int i = 0; i < _sources.Count; i++) Write(i);
        texture.MarkChanged();
    }

    /// <summary>Where a texel's centre lies; the texture is one row, so v is the middle of it.</summary>
    public Vector2 Uv(int slot) => new((slot + 0.5f) / texture.width, 0.5f);

    /// <summary>Repaints the texels of materials whose colour changed since they were painted; true when any did.</summary>
    public bool Refresh()
    {
        bool changed = false;
        for (int i = 0; i < _sources.Count; i++)
        {
            if (_sources[i].color.Equals(_painted[i])) continue;
            Write(i);
            changed = true;
        }
        if (changed) texture.MarkChanged();
        return changed;
    }

    /// <summary>Refreshes once in a frame however many blocks share the palette.</summary>
    public void RefreshFor(int frame)
    {
        if (frame == _refreshedFrame) return;
        _refreshedFrame = frame;
        Refresh();
    }

    /// <summary>A colour in bytes as the window host hands a material's colour to the GPU: each channel times 255, cut down to a whole number.</summary>
    public static byte Channel(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f);

    private void Write(int slot)
    {
        var c = _sources[slot].color;
        var pixels = texture.pixels;
        int at = slot * 4;
        pixels[at] = Channel(c.r);
        pixels[at + 1] = Channel(c.g);
        pixels[at + 2] = Channel(c.b);
        pixels[at + 3] = Channel(c.a);
        _painted[slot] = c;
    }
}

namespace Platform.Rendering;

/// <summary>How a surface is drawn: its colour, an optional texture, lit or unlit.</summary>
public sealed class Material
{
    public Material(Color color, string name = "Material")
    {
        this.color = color;
        this.name = name;
    }

    public string name;
    public Color color;
    public Texture texture;

    /// <summary>Drawn in its flat colour, without light or fog.</summary>
    public bool unlit;

    public Material Clone() => (Material)MemberwiseClone();
}

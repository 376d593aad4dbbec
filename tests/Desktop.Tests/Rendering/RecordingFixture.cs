using System.Numerics;
using System.Runtime.InteropServices;
using Desktop.Rendering.Recording;
using Raylib_cs;

namespace Desktop.Tests.Rendering;

/// <summary>
/// Meshes and textures as the window's caches hand them to Raylib, made in plain memory so the
/// recorder can be watched without a window: the recorder only reads their CPU copies and ids.
/// </summary>
public sealed unsafe class RecordingFixture : IDisposable
{
    public const uint WhiteId = 1;

    private readonly List<IntPtr> _blocks = new();

    public static Texture2D White => new() { Id = WhiteId, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public static Texture2D Texture(uint id, int mipmaps) =>
        new() { Id = id, Width = 2, Height = 2, Mipmaps = mipmaps, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>One triangle whose every float says which mesh, attribute and slot it is.</summary>
    public Mesh Triangle(uint vao, float tag) => new()
    {
        VaoId = vao,
        VertexCount = 3,
        TriangleCount = 1,
        Vertices = Floats(9, tag),
        Normals = Floats(9, tag + 0.25f),
        TexCoords = Floats(6, tag + 0.5f),
    };

    /// <summary>A quad as an indexed upload holds it: four vertices once each, two triangles over them.</summary>
    public Mesh Quad(uint vao, float tag) => new()
    {
        VaoId = vao,
        VertexCount = 4,
        TriangleCount = 2,
        Vertices = Floats(12, tag),
        Normals = Floats(12, tag + 0.25f),
        TexCoords = Floats(8, tag + 0.5f),
        Indices = Ushorts(QuadIndices),
    };

    public static readonly ushort[] QuadIndices = [0, 2, 1, 0, 3, 2];

    /// <summary>Pixels that say which texture they came from.</summary>
    public static byte[] PixelsOf(Texture2D texture) => Enumerable.Repeat((byte)texture.Id, 16).ToArray();

    public static FrameRecorder Recorder(List<uint> readBack) =>
        new(540, 960, texture =>
        {
            readBack.Add(texture.Id);
            return PixelsOf(texture);
        }, WhiteId);

    public static CanvasCorner Corner(float x, float y) => new(new Vector2(x, y), new Vector2(x / 100f, y / 100f));

    public void Dispose()
    {
        foreach (var block in _blocks) NativeMemory.Free((void*)block);
    }

    private ushort* Ushorts(ushort[] values)
    {
        var data = (ushort*)NativeMemory.Alloc((nuint)(values.Length * sizeof(ushort)));
        _blocks.Add((IntPtr)data);
        values.CopyTo(new Span<ushort>(data, values.Length));
        return data;
    }

    private float* Floats(int count, float tag)
    {
        var data = (float*)NativeMemory.Alloc((nuint)(count * sizeof(float)));
        _blocks.Add((IntPtr)data);
        for (int i = 0; i < count; i++) data[i] = tag + i;
        return data;
    }
}

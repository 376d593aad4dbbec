using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering.Recording;

/// <summary>
/// One window frame as plain data, in Raylib's own terms: every mesh, texture and shader value
/// it used and every draw in the order it was made, so a program of bare Raylib calls can draw
/// the same frame again without any of our code in its loop.
/// </summary>
public sealed class FrameRecording
{
    /// <summary>The texture index of Raylib's built-in white texel, which needs no pixels recorded.</summary>
    public const int DefaultTexture = -1;

    public int width;
    public int height;
    public string vertexShader;
    public string fragmentShader;

    /// <summary>The scene shader's vertex stage for instanced draws; empty in recordings from before the game drew instances.</summary>
    public string instancedVertexShader = "";

    /// <summary>When set, the scene went into an off-screen target copied to the screen through this fragment shader.</summary>
    public bool smoothEdges;
    public string smoothingShader;
    public Color clearColor;
    public SkyBands sky;
    public Matrix4x4 view;
    public Matrix4x4 projection;

    /// <summary>The scene shader's frame-wide values, by uniform name, as the frame set them.</summary>
    public readonly List<RecordedUniform> sceneUniforms = new();

    public readonly List<RecordedMesh> meshes = new();
    public readonly List<RecordedTexture> textures = new();
    public readonly List<MeshDraw> opaque = new();

    /// <summary>
    /// How the opaque sub-meshes went out, in order: each run of n went as one instanced draw
    /// (1 is a draw of its own). Empty in recordings from before, where every one was its own draw.
    /// </summary>
    public readonly List<int> opaqueRuns = new();
    public readonly List<CubeDraw> particles = new();

    /// <summary>Drawn after the particles, in this order, testing depth without writing it.</summary>
    public readonly List<MeshDraw> seeThrough = new();

    /// <summary>The canvases' images and glyphs, as the quads rlgl was given, in screen pixels (y down).</summary>
    public readonly List<CanvasQuad> canvas = new();
}

/// <summary>
/// A sub-mesh as uploaded: three floats a position and a normal, two a texture coordinate, and
/// three indices a triangle when it went up indexed; with no indices every three vertices are a triangle.
/// </summary>
public sealed record RecordedMesh(float[] positions, float[] normals, float[] texCoords, ushort[] indices)
{
    /// <summary>The vertices the GPU holds and shades: each one once for an indexed mesh.</summary>
    public int vertexCount => positions.Length / 3;

    public bool indexed => indices.Length > 0;

    public int triangleCount => (indexed ? indices.Length : vertexCount) / 3;
}

/// <summary>Level 0 of a texture as the GPU held it; mipmaps are made again on load.</summary>
public sealed record RecordedTexture(int width, int height, PixelFormat format, bool mipmaps, TextureFilter filter,
    TextureWrap wrap, byte[] pixels);

/// <summary>A uniform's name, type and components; an int uniform's value is stored as a float.</summary>
public sealed record RecordedUniform(string name, ShaderUniformDataType type, float[] values);

public readonly record struct MeshDraw(int mesh, int texture, Matrix4x4 model, Color color, bool unlit);

/// <summary>A particle: one of Raylib's batched cubes, outside the scene shader.</summary>
public readonly record struct CubeDraw(Vector3 position, float size, Color color);

/// <summary>One corner of a canvas quad: where it lands on the screen and where it samples its texture.</summary>
public readonly record struct CanvasCorner(Vector2 position, Vector2 uv);

public readonly record struct CanvasQuad(int texture, Color color, CanvasCorner a, CanvasCorner b, CanvasCorner c, CanvasCorner d);

using System.Numerics;
using Desktop.Rendering.Shaders;
using Raylib_cs;

namespace Desktop.Rendering.Recording;

/// <summary>
/// Collects what the renderers hand Raylib during one frame into a <see cref="FrameRecording"/>.
/// Hung on the renderers only for the frame being recorded; they skip it otherwise, so an
/// ordinary frame pays nothing. Texture pixels are read back in <see cref="Finish"/>, after the
/// frame, so the recording never disturbs the GL state of the frame it watches.
/// </summary>
public sealed unsafe class FrameRecorder
{
    private readonly Func<Texture2D, byte[]> _readPixels;
    private readonly Dictionary<uint, int> _meshByVao = new();
    private readonly Dictionary<uint, int> _textureById = new();
    private readonly List<(Texture2D texture, TextureWrap wrap)> _pendingTextures = new();
    private readonly uint _defaultTextureId;
    private bool _seeThrough;

    /// <param name="readPixels">Level 0 of a texture's pixels in its own format; <see cref="ReadBack"/> in a window.</param>
    /// <param name="defaultTextureId">Raylib's white texel, recorded by name rather than by pixels.</param>
    public FrameRecorder(int width, int height, Func<Texture2D, byte[]> readPixels, uint defaultTextureId)
    {
        _readPixels = readPixels;
        _defaultTextureId = defaultTextureId;
        recording = new FrameRecording
        {
            width = width,
            height = height,
            vertexShader = LitShaderSource.Vertex,
            instancedVertexShader = LitShaderSource.InstancedVertex,
            fragmentShader = LitShaderSource.Fragment,
            smoothingShader = FxaaShaderSource.Fragment,
        };
    }

    public FrameRecording recording { get; }

    /// <summary>Reads the texture back from the GPU; needs the window's context.</summary>
    public static byte[] ReadBack(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            int size = Raylib.GetPixelDataSize(image.Width, image.Height, image.Format);
            return new ReadOnlySpan<byte>(image.Data, size).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Whether the frame went through the edge smoothing pass.</summary>
    public void SmoothEdges(bool smooth) => recording.smoothEdges = smooth;

    public void Clear(Color color) => recording.clearColor = color;

    public void Sky(SkyBands sky) => recording.sky = sky;

    public void Camera(Matrix4x4 view, Matrix4x4 projection)
    {
        recording.view = view;
        recording.projection = projection;
    }

    /// <summary>The scene shader's light, ambient and fog, under the names the shader declares.</summary>
    public void SceneLook(Vector3 lightDirection, Vector3 lightColor, Vector3 ambientColor, Vector3 ambientGroundColor,
        Vector3 viewPosition, bool fogEnabled, Vector3 fogColor, float fogStart, float fogEnd)
    {
        Uniform("lightDirection", lightDirection);
        Uniform("lightColor", lightColor);
        Uniform("ambientColor", ambientColor);
        Uniform("ambientGroundColor", ambientGroundColor);
        Uniform("viewPosition", viewPosition);
        recording.sceneUniforms.Add(new("fogEnabled", ShaderUniformDataType.Int, [fogEnabled ? 1f : 0f]));
        Uniform("fogColor", fogColor);
        recording.sceneUniforms.Add(new("fogStart", ShaderUniformDataType.Float, [fogStart]));
        recording.sceneUniforms.Add(new("fogEnd", ShaderUniformDataType.Float, [fogEnd]));
    }

    /// <summary>Every sub-mesh drawn from here on is see-through, drawn without writing depth.</summary>
    public void BeginSeeThrough() => _seeThrough = true;

    public void SubMesh(Mesh mesh, Texture2D texture, Color color, bool unlit, Matrix4x4 model)
    {
        var draw = new MeshDraw(MeshIndex(mesh), TextureIndex(texture, TextureWrap.Repeat), model, color, unlit);
        (_seeThrough ? recording.seeThrough : recording.opaque).Add(draw);
    }

    /// <summary>The last this many opaque sub-meshes went out as one draw: copies of one mesh, instanced.</summary>
    public void Run(int draws) => recording.opaqueRuns.Add(draws);

    public void Particle(Vector3 position, float size, Color color) => recording.particles.Add(new(position, size, color));

    /// <summary>A canvas quad's four corners, in the order rlgl was given them.</summary>
    public void CanvasQuad(Texture2D texture, Color color, CanvasCorner a, CanvasCorner b, CanvasCorner c, CanvasCorner d) =>
        recording.canvas.Add(new(TextureIndex(texture, TextureWrap.Clamp), color, a, b, c, d));

    /// <summary>Reads back the pixels of every texture the frame used; call once the frame is shown.</summary>
    public FrameRecording Finish()
    {
        for (int i = recording.textures.Count; i < _pendingTextures.Count; i++)
        {
            var (texture, wrap) = _pendingTextures[i];
            // Our caches filter trilinear exactly where they make mipmaps, bilinear elsewhere.
            bool mipmaps = texture.Mipmaps > 1;
            recording.textures.Add(new RecordedTexture(texture.Width, texture.Height, texture.Format, mipmaps,
                mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear, wrap, _readPixels(texture)));
        }
        return recording;
    }

    private void Uniform(string name, Vector3 value) =>
        recording.sceneUniforms.Add(new(name, ShaderUniformDataType.Vec3, [value.X, value.Y, value.Z]));

    private int MeshIndex(Mesh mesh)
    {
        if (_meshByVao.TryGetValue(mesh.VaoId, out int index)) return index;
        index = recording.meshes.Count;
        recording.meshes.Add(new RecordedMesh(
            Copy(mesh.Vertices, mesh.VertexCount * 3),
            Copy(mesh.Normals, mesh.VertexCount * 3),
            Copy(mesh.TexCoords, mesh.VertexCount * 2),
            mesh.Indices == null ? [] : new ReadOnlySpan<ushort>(mesh.Indices, mesh.TriangleCount * 3).ToArray()));
        _meshByVao.Add(mesh.VaoId, index);
        return index;
    }

    private int TextureIndex(Texture2D texture, TextureWrap wrap)
    {
        if (texture.Id == _defaultTextureId) return FrameRecording.DefaultTexture;
        if (_textureById.TryGetValue(texture.Id, out int index)) return index;
        index = _pendingTextures.Count;
        _pendingTextures.Add((texture, wrap));
        _textureById.Add(texture.Id, index);
        return index;
    }

    private static float[] Copy(float* data, int count) => data == null ? [] : new ReadOnlySpan<float>(data, count).ToArray();
}

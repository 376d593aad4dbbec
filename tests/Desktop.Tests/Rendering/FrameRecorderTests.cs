/*
 * Feeds draws to a FrameRecorder as a renderer would and checks the frame that Finish returns.
 * Draws refer to meshes and textures by their index in the frame's lists, so the tests check both
 * the numbering and the kept data. RecordingFixture supplies meshes whose floats count up from a
 * tag, which lets an expected array be worked out from the tag alone. The list given to Recorder
 * collects the ids of textures whose pixels are read back.
 */
using System.Numerics;
using Desktop.Rendering.Recording;
using Raylib_cs;
using static Desktop.Tests.Rendering.RecordingFixture;

namespace Desktop.Tests.Rendering;

public class FrameRecorderTests : IDisposable
{
    private static readonly Color Red = new(200, 10, 10, 255);
    private static readonly Color Glass = new(90, 160, 220, 120);

    private readonly RecordingFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Each_draw_lands_in_its_pass_in_order_and_each_mesh_and_texture_is_kept_once()
    {
        // Filled by the recorder's read-back, so its content shows which textures were read, how
        // often and when.
        var readBack = new List<uint>();
        var recorder = Recorder(readBack);
        var crate = _fixture.Triangle(vao: 10, tag: 100f);
        var road = _fixture.Triangle(vao: 11, tag: 200f);
        var sand = Texture(7, mipmaps: 1);
        var sprite = Texture(8, mipmaps: 4);
        var left = Matrix4x4.CreateTranslation(-1f, 0f, 0f);
        var right = Matrix4x4.CreateTranslation(1f, 0f, 0f);

        recorder.SubMesh(crate, White, Red, unlit: false, left);
        recorder.SubMesh(road, sand, Color.White, unlit: false, Matrix4x4.Identity);
        recorder.SubMesh(crate, White, Red, unlit: true, right);
        recorder.Particle(new Vector3(0f, 1f, 2f), 0.3f, Red);
        // Sub-meshes after this call go to the see-through list; the ones before it went to the
        // opaque list.
        recorder.BeginSeeThrough();
        recorder.SubMesh(crate, sand, Glass, unlit: false, left);
        recorder.CanvasQuad(sprite, Color.White, Corner(0, 0), Corner(0, 10), Corner(10, 10), Corner(10, 0));
        // The last two corners are the same point, so this quad covers only a triangle, and it
        // must still be kept as a quad.
        recorder.CanvasQuad(White, Red, Corner(5, 5), Corner(5, 6), Corner(6, 6), Corner(6, 6));
        // Reading pixels back is left to Finish, so nothing may have been read while draws are
        // still arriving.
        Assert.Empty(readBack);
        var frame = recorder.Finish();

        // Indices follow first use: crate is mesh 0, road is mesh 1 and sand is texture 0. The
        // crate's second draw refers to mesh 0 again and adds no mesh.
        Assert.Equal(
            [new MeshDraw(0, FrameRecording.DefaultTexture, left, Red, false), new MeshDraw(1, 0, Matrix4x4.Identity, Color.White, false),
             new MeshDraw(0, FrameRecording.DefaultTexture, right, Red, true)],
            frame.opaque);
        Assert.Equal([new MeshDraw(0, 0, left, Glass, false)], frame.seeThrough);
        Assert.Equal([new CubeDraw(new Vector3(0f, 1f, 2f), 0.3f, Red)], frame.particles);
        // Sand took texture 0 in the sub-mesh draws, so the sprite is 1, while the white texel
        // keeps its reserved index and takes no place in the list.
        Assert.Equal([1, FrameRecording.DefaultTexture], frame.canvas.Select(q => q.texture));
        Assert.Equal(Corner(10, 10), frame.canvas[0].c);

        // Positions count up from the tag, normals from the tag plus 0.25 and texture coordinates
        // from the tag plus 0.5, so a mix-up of arrays or meshes shows in the numbers.
        Assert.Equal([100f, 200f], frame.meshes.Select(m => m.positions[0]));
        Assert.Equal(Enumerable.Range(0, 9).Select(i => 100.25f + i), frame.meshes[0].normals);
        Assert.Equal(Enumerable.Range(0, 6).Select(i => 200.5f + i), frame.meshes[1].texCoords);

        // The pixels are read once a texture, after the frame; the white texel needs none.
        Assert.Equal([7u, 8u], readBack);
        Assert.Equal(
            [(false, TextureFilter.Bilinear, TextureWrap.Repeat), (true, TextureFilter.Trilinear, TextureWrap.Clamp)],
            frame.textures.Select(t => (t.mipmaps, t.filter, t.wrap)));
        Assert.Equal(PixelsOf(sprite), frame.textures[1].pixels);
    }

    [Fact]
    public void An_indexed_mesh_is_kept_with_its_indices_and_each_vertex_once()
    {
        var recorder = Recorder([]);
        recorder.SubMesh(_fixture.Quad(vao: 20, tag: 300f), White, Red, unlit: false, Matrix4x4.Identity);
        recorder.SubMesh(_fixture.Triangle(vao: 21, tag: 400f), White, Red, unlit: false, Matrix4x4.Identity);
        var frame = recorder.Finish();

        var (quad, triangle) = (frame.meshes[0], frame.meshes[1]);
        Assert.Equal(QuadIndices, quad.indices);
        // Four vertices give 4 * 3 = 12 position floats and 4 * 2 = 8 texture floats; unrolled to
        // two separate triangles they would be 18 and 12.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => 300f + i), quad.positions);
        Assert.Equal(Enumerable.Range(0, 8).Select(i => 300.5f + i), quad.texCoords);
        Assert.Equal((true, 4, 2), (quad.indexed, quad.vertexCount, quad.triangleCount));
        Assert.Equal((false, 3, 1), (triangle.indexed, triangle.vertexCount, triangle.triangleCount));
        // An empty index list marks an unrolled mesh, whose vertices make triangles three by three
        // in order.
        Assert.Empty(triangle.indices);
    }

    [Fact]
    public void The_scene_look_is_kept_under_the_shaders_own_uniform_names()
    {
        var recorder = Recorder([]);
        recorder.SceneLook(new Vector3(0f, -1f, 0f), new Vector3(1f, 0.9f, 0.8f), new Vector3(0.3f), new Vector3(0.25f, 0.2f, 0.1f),
            new Vector3(-2f, 5f, -10f), fogEnabled: true, new Vector3(0.7f, 0.6f, 0.5f), fogStart: 40f, fogEnd: 120f);
        var frame = recorder.Finish();

        var byName = frame.sceneUniforms.ToDictionary(u => u.name);
        // NamedIn gives an empty string when no line declares the name, and that fails the check.
        foreach (var u in frame.sceneUniforms) Assert.Contains("uniform", NamedIn(frame.fragmentShader, u.name));
        Assert.Equal([-2f, 5f, -10f], byName["viewPosition"].values);
        // The flag is sent as an integer uniform, yet its value is held as a float like the
        // others, so true becomes 1.
        Assert.Equal((ShaderUniformDataType.Int, 1f), (byName["fogEnabled"].type, byName["fogEnabled"].values[0]));
        Assert.Equal([120f], byName["fogEnd"].values);
        Assert.Equal([0.25f, 0.2f, 0.1f], byName["ambientGroundColor"].values);
        // One uniform for each of SceneLook's nine arguments.
        Assert.Equal(9, frame.sceneUniforms.Count);
    }

    /// <summary>The line of the shader that declares a name, so a renamed uniform shows up here and not as a wrong picture.</summary>
    private static string NamedIn(string shader, string name) =>
        shader.Split('\n').FirstOrDefault(line => line.Trim().StartsWith("uniform", StringComparison.Ordinal) && line.TrimEnd().EndsWith(" " + name + ";")) ?? "";
}

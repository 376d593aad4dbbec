/*
 * Draws a recorded 3D frame again from data prepared once. The constructor uploads the meshes,
 * builds the shaders, looks up uniform locations and groups the opaque draws into runs, so it
 * needs an open window; Draw then sets state and issues draws from those fields. Single draws use
 * one shader and material, runs of copies a second pair that is built only when the recording has
 * such runs. Textures are borrowed from ReplayTextures, and Dispose releases the rest.
 */
using System.Numerics;
using Desktop.Rendering.Recording;
using Raylib_cs;

namespace Dustline.Window.Benchmarks.Replay;

/// <summary>
/// The 3D scene as bare Raylib draws it: clear, the sky's two rectangles, the recorded camera,
/// the shader's frame values, the opaque sub-meshes (each run of copies the game drew as one
/// instanced draw as one here too), the particle cubes, then the see-through ones without depth writes.
/// </summary>
internal sealed unsafe class ScenePass : IReplayPass, IDisposable
{
    private readonly FrameRecording _frame;
    private readonly ReplayTextures _textures;
    private readonly Mesh[] _meshes;
    private readonly Shader _shader;
    private readonly Material _material;
    private readonly (int location, RecordedUniform uniform)[] _uniforms;
    private readonly int _unlitLocation;
    /// <summary>
    /// Last value sent to the shader; -1 matches neither 0 nor 1, so the first draw always sends
    /// it. It carries over between frames because the uniform keeps its value in the program.
    /// </summary>
    private int _unlit = -1;

    // The opaque draws as the game made them: a single draw, or the first draw of a run and every copy's model.
    private readonly (MeshDraw first, Matrix4x4[] models)[] _opaque;
    private readonly Shader _instancedShader;
    private readonly Material _instancedMaterial;
    /// <summary>
    /// Stays null when no run carries models; Draw and Dispose test it before they touch the
    /// instanced shader.
    /// </summary>
    private readonly (int location, RecordedUniform uniform)[] _instancedUniforms;
    private readonly int _instancedUnlitLocation;
    private int _instancedUnlit = -1;

    public ScenePass(FrameRecording frame, ReplayTextures textures)
    {
        _frame = frame;
        _textures = textures;
        _meshes = frame.meshes.Select(Upload).ToArray();
        _shader = Raylib.LoadShaderFromMemory(frame.vertexShader, frame.fragmentShader);
        // Raylib falls back to its default shader when a build fails, so the id is compared with
        // that one.
        if (_shader.Id == Rlgl.GetShaderIdDefault()) throw new InvalidOperationException("the recorded scene shader did not compile");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _uniforms = frame.sceneUniforms.Select(u => (Raylib.GetShaderLocation(_shader, u.name), u)).ToArray();
        _unlitLocation = Raylib.GetShaderLocation(_shader, "unlit");
        _opaque = Runs(frame);
        if (!_opaque.Any(run => run.models != null)) return;
        _instancedShader = Raylib.LoadShaderFromMemory(frame.instancedVertexShader, frame.fragmentShader);
        if (_instancedShader.Id == Rlgl.GetShaderIdDefault()) throw new InvalidOperationException("the recorded instanced shader did not compile");
        // DrawMeshInstanced takes the attribute for the per-copy matrices from the model matrix
        // slot, so the slot must hold this location before the first instanced draw.
        _instancedShader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_instancedShader, "instanceTransform");
        _instancedMaterial = Raylib.LoadMaterialDefault();
        _instancedMaterial.Shader = _instancedShader;
        _instancedUniforms = frame.sceneUniforms.Select(u => (Raylib.GetShaderLocation(_instancedShader, u.name), u)).ToArray();
        _instancedUnlitLocation = Raylib.GetShaderLocation(_instancedShader, "unlit");
    }

    /// <summary>The opaque draws in the runs the game drew them in; a recording without runs drew each on its own.</summary>
    private static (MeshDraw, Matrix4x4[])[] Runs(FrameRecording frame)
    {
        if (frame.opaqueRuns.Count == 0) return frame.opaque.Select(d => (d, (Matrix4x4[])null)).ToArray();
        var runs = new List<(MeshDraw, Matrix4x4[])>();
        int at = 0;
        foreach (int n in frame.opaqueRuns)
        {
            // Run lengths 1, 3, 1 over five draws give draw 0 alone, draws 1 to 3 as three models,
            // and draw 4 alone. Within a run only the models are kept per copy: mesh, colour,
            // texture and unlit come from its first draw.
            var models = n == 1 ? null : frame.opaque.Skip(at).Take(n).Select(d => d.model).ToArray();
            runs.Add((frame.opaque[at], models));
            at += n;
        }
        return runs.ToArray();
    }

    public void Draw()
    {
        Raylib.ClearBackground(_frame.clearColor);
        _frame.sky.Draw();
        // Sends the sky out while the 2D projection is still set and before the depth test is
        // turned on; the batch uses the projection in force at the flush.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(_frame.projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(_frame.view);
        Rlgl.EnableDepthTest();

        foreach (var (location, uniform) in _uniforms) SetUniform(_shader, location, uniform);
        if (_instancedUniforms != null)
        {
            foreach (var (location, uniform) in _instancedUniforms) SetUniform(_instancedShader, location, uniform);
        }
        foreach (var (first, models) in _opaque)
        {
            if (models == null) DrawMesh(first);
            else DrawInstanced(first, models);
        }
        foreach (var cube in _frame.particles) Raylib.DrawCube(cube.position, cube.size, cube.size, cube.size, cube.color);
        // The cubes wait in the batch while DrawMesh draws at once, so without this flush they
        // would land after the see-through meshes and write no depth.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var draw in _frame.seeThrough) DrawMesh(draw);
        Rlgl.EnableDepthMask();
        // Flushes, pops the projection pushed above, resets the model view and turns the depth
        // test off, which leaves 2D state for the next pass.
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
        Raylib.UnloadShader(_shader);
        // Frees just the map array: UnloadMaterial would also unload the textures last put in the
        // maps, which ReplayTextures owns.
        Raylib.MemFree(_material.Maps);
        if (_instancedUniforms == null) return;
        Raylib.UnloadShader(_instancedShader);
        Raylib.MemFree(_instancedMaterial.Maps);
    }

    private void DrawMesh(in MeshDraw draw)
    {
        // Sent only when it changes, as the game's shader wrapper does.
        int unlit = draw.unlit ? 1 : 0;
        if (unlit != _unlit)
        {
            _unlit = unlit;
            Raylib.SetShaderValue(_shader, _unlitLocation, unlit, ShaderUniformDataType.Int);
        }
        var map = &_material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = draw.color;
        map->Texture = _textures[draw.texture];
        Raylib.DrawMesh(_meshes[draw.mesh], _material, draw.model);
    }

    private void DrawInstanced(in MeshDraw first, Matrix4x4[] models)
    {
        int unlit = first.unlit ? 1 : 0;
        if (unlit != _instancedUnlit)
        {
            _instancedUnlit = unlit;
            Raylib.SetShaderValue(_instancedShader, _instancedUnlitLocation, unlit, ShaderUniformDataType.Int);
        }
        var map = &_instancedMaterial.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = first.color;
        map->Texture = _textures[first.texture];
        Raylib.DrawMeshInstanced(_meshes[first.mesh], _instancedMaterial, models, models.Length);
    }

    private static void SetUniform(Shader shader, int location, RecordedUniform uniform)
    {
        if (uniform.type == ShaderUniformDataType.Int)
        {
            // Recorded values are floats, so an int uniform is cast back from the first one.
            Raylib.SetShaderValue(shader, location, (int)uniform.values[0], ShaderUniformDataType.Int);
            return;
        }
        fixed (float* values = uniform.values) Raylib.SetShaderValue(shader, location, values, uniform.type);
    }

    /// <summary>An indexed mesh goes up indexed, as the game sent it, so the GPU holds and shades the same vertices.</summary>
    private static Mesh Upload(RecordedMesh recorded)
    {
        int vertices = recorded.vertexCount;
        var mesh = new Mesh(vertices, recorded.triangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        recorded.positions.CopyTo(new Span<float>(mesh.Vertices, vertices * 3));
        recorded.normals.CopyTo(new Span<float>(mesh.Normals, vertices * 3));
        recorded.texCoords.CopyTo(new Span<float>(mesh.TexCoords, vertices * 2));
        // Without indices the pointer stays null, and Raylib then draws the vertices in order,
        // three to a triangle.
        if (recorded.indexed)
        {
            mesh.AllocIndices();
            recorded.indices.CopyTo(new Span<ushort>(mesh.Indices, recorded.indices.Length));
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}

using System.Numerics;
using Desktop.Gpu;
using Desktop.Rendering.Recording;
using Platform.Core;
using Platform.Maths;
using Platform.Rendering;
using Raylib_cs;
using Camera = Platform.Rendering.Camera;
using Material = Platform.Rendering.Material;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;
using Scene = Platform.Scenes.Scene;

namespace Desktop.Rendering;

/// <summary>
/// Draws the scene's renderers and particles with the lit shader, under the sky, as the main
/// camera sees them. Call <see cref="Draw"/> between BeginDrawing and EndDrawing with the window
/// open, and dispose before the window closes: the GPU copies live in its caches.
/// </summary>
/// <remarks>
/// A frame, in order: at high quality everything up to the copy goes into the edge smoothing
/// pass's target; the clear to the camera's background; the sky pass (2D rectangles); the
/// camera; opaque sub-meshes that the view can show, each at the detail its distance allows
/// (sooner coarse on a frame over its <see cref="DetailBudget"/>), gathered by mesh and look in
/// the order they first come in the scene, the copies of each drawn instanced; see-through sub-meshes
/// farthest first without depth writes, each stretch of them in one look as one draw; the particles' soft sprites (<see cref="ParticlePass"/>);
/// at high quality the copy of the target to the screen through the smoothing shader.
/// </remarks>
public sealed unsafe class SceneRenderer : IDisposable
{
    // Meshes and textures no live renderer used for this long are freed, so reloads do not pile them up.
    private const int MaxIdleFrames = 600;

    private static readonly Comparison<TransparentDraw> _farthestFirst = (a, b) => b.distance.CompareTo(a.distance);

    private readonly GpuMeshCache _meshes = new();
    private readonly TextureCache _textures = new(mipmaps: false, wrap: TextureWrap.Repeat);
    private readonly List<TransparentDraw> _transparent = new();
    private readonly ParticlePass _particles = new();
    private readonly InstanceBatches _batches = new();
    private readonly SeeThroughRuns _seeThroughRuns = new();

    // How much farther than they are things count as standing when their stand-in is chosen; above 1 after a frame over the triangle budget.
    private float _detail = 1f;
    private LitShader _shader;
    private AntialiasPass _antialias;
    private RlMaterial _material;

    // Null where the GL draws no instances; every copy then goes on its own.
    private LitShader _instancedShader;
    private RlMaterial _instancedMaterial;
    private Texture2D _white;
    private int _frame;
    private bool _disposed;

    /// <summary>Set for the one frame the window benchmark records; null on every other frame.</summary>
    public FrameRecorder recorder;

    private struct TransparentDraw
    {
        public RlMesh mesh;
        public Material material;
        public Matrix4x4 model;
        public float distance;
    }

    public void Draw(Engine engine)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        EnsureLoaded();
        _frame++;

        var scene = engine.scene;
        var camera = Camera.Main(scene);
        var size = engine.screenSize;
        if (camera == null || size.X < 1f || size.Y < 1f)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        int width = (int)size.X, height = (int)size.Y;
        // Software GL under Xvfb grants a multisampled back buffer and still draws hard edges,
        // so high quality always smooths them in a pass of its own. The first frame goes out
        // without it: software GL takes about 9 ms to make the pass's shader and target and run
        // it once, which would hold back the game's first picture, and one frame of hard edges
        // is gone before it can be seen.
        bool smooth = engine.graphics.quality == GraphicsQuality.high && _frame > 1;
        if (smooth)
        {
            _antialias ??= new AntialiasPass();
            _antialias.Begin(width, height);
        }
        recorder?.SmoothEdges(smooth);
        var background = RaylibSpace.Color(camera.backgroundColor with { a = 1f });
        Raylib.ClearBackground(background);
        recorder?.Clear(background);
        var look = RenderSettings.Of(scene);
        var sky = SkyPass.Measure(camera, look, width, height);
        sky.Draw();
        recorder?.Sky(sky);

        BeginCamera(camera);
        recorder?.Camera(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        SetSceneLook(scene, look, camera);
        DrawOpaqueAndCollectTransparent(scene, ViewVolume.Of(camera, look));
        DrawOpaqueBatches();
        Rlgl.DrawRenderBatchActive();
        DrawTransparent();
        _particles.Draw(scene, camera, _textures, _frame, recorder);
        Raylib.EndMode3D();
        if (smooth) _antialias.End();

        if (_frame % MaxIdleFrames == 0)
        {
            _meshes.ReleaseUnused(_frame, MaxIdleFrames);
            _textures.ReleaseUnused(_frame, MaxIdleFrames);
            _batches.ReleaseUnused(MaxIdleFrames);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _meshes.Dispose();
        _seeThroughRuns.Dispose();
        _textures.Dispose();
        _antialias?.Dispose();
        if (_shader == null) return;
        _shader.Dispose();
        Raylib.MemFree(_material.Maps);
        if (_instancedShader == null) return;
        _instancedShader.Dispose();
        Raylib.MemFree(_instancedMaterial.Maps);
    }

    /// <summary>GPU resources wait for the first frame, when the window's context surely exists.</summary>
    private void EnsureLoaded()
    {
        if (_shader != null) return;
        _shader = new LitShader();
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.shader;
        _white = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        if (!InstanceBatches.GlDrawsInstances(Rlgl.GetVersion())) return;
        _instancedShader = LitShader.Instanced();
        if (_instancedShader == null) return;
        _instancedMaterial = Raylib.LoadMaterialDefault();
        _instancedMaterial.Shader = _instancedShader.shader;
    }

    private static void BeginCamera(Camera camera)
    {
        var t = camera.transform;
        var eye = t.position;
        Raylib.BeginMode3D(new Camera3D
        {
            Position = RaylibSpace.Point(eye),
            Target = RaylibSpace.Point(eye + t.forward),
            Up = RaylibSpace.Point(t.up),
            FovY = camera.fieldOfView,
            Projection = CameraProjection.Perspective,
        });
        // Raylib's projection has fixed clip planes; put the camera's own planes and aspect in.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixPerspective(
            camera.fieldOfView * Rotations.Deg2Rad, camera.aspect, camera.nearClipPlane, camera.farClipPlane));
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    private void SetSceneLook(Scene scene, RenderSettings look, Camera camera)
    {
        var light = Light.Main(scene);
        var lightDirection = light != null ? RaylibSpace.Point(Vector3.Normalize(light.direction)) : -Vector3.UnitY;
        var lightColor = light != null ? RaylibSpace.Rgb(light.color) * light.intensity : Vector3.Zero;
        var ambient = RaylibSpace.Rgb(look.ambientColor);
        var ambientGround = RaylibSpace.Rgb(look.ambientGroundColor);
        var eye = RaylibSpace.Point(camera.transform.position);
        var fogColor = RaylibSpace.Rgb(look.fogColor);
        _shader.SetScene(lightDirection, lightColor, ambient, ambientGround, eye, look.fogEnabled, fogColor, look.fogStart, look.fogEnd);
        _instancedShader?.SetScene(lightDirection, lightColor, ambient, ambientGround, eye, look.fogEnabled, fogColor, look.fogStart, look.fogEnd);
        recorder?.SceneLook(lightDirection, lightColor, ambient, ambientGround, eye, look.fogEnabled, fogColor, look.fogStart, look.fogEnd);
    }

    /// <summary>
    /// Only what the view can show is drawn: nothing behind the camera, off the screen's sides or
    /// lost in the fog. A frame whose things would send more triangles than its budget draws the
    /// far ones at their coarser stand-ins sooner, so a horde's frame grows far slower than its
    /// triangles at full detail would.
    /// </summary>
    private void DrawOpaqueAndCollectTransparent(Scene scene, ViewVolume view)
    {
        _transparent.Clear();
        _batches.Begin(_frame);
        int atFullDetail = 0;
        var eye = view.eye;
        var renderers = scene.ComponentsOfType<MeshRenderer>();
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = (MeshRenderer)renderers[i];
            var mesh = renderer.mesh;
            var materials = renderer.sharedMaterials;
            if (!renderer.isActiveAndEnabled || mesh == null || materials.Length == 0 || mesh.vertexCount == 0) continue;

            var world = renderer.transform.localToWorldMatrix;
            var bounds = mesh.bounds.Transformed(world);
            if (!view.Sees(bounds))
            {
                _meshes.Touch(mesh, _frame);
                continue;
            }

            // Far away a coarser stand-in draws the same picture for fewer vertices, and a speck nothing.
            float distance = view.DistanceTo(bounds), scale = MatrixScale.Largest(world);
            var full = mesh.AtDistance(distance, scale);
            if (full != null) atFullDetail += full.TriangleCount(materials.Length);
            var drawn = _detail > 1f ? mesh.AtDistance(distance * _detail, scale) : full;
            if (drawn == null)
            {
                _meshes.Touch(mesh, _frame);
                continue;
            }
            var gpu = _meshes.Get(drawn, _frame);
            var model = RaylibSpace.Model(world);
            int count = Math.Min(gpu.Length, materials.Length);
            for (int s = 0; s < count; s++)
            {
                var material = materials[s];
                if (material == null || gpu[s].VertexCount == 0) continue;
                if (material.color.a < 1f)
                {
                    _transparent.Add(new TransparentDraw
                    {
                        mesh = gpu[s],
                        material = material,
                        model = model,
                        distance = Vector3.DistanceSquared(eye, bounds.center),
                    });
                }
                else
                {
                    _batches.Add(gpu[s], material, model);
                }
            }
        }
        // The next frame's detail: what this frame would draw at full detail does not hang on
        // the detail it was drawn at, so a steady horde settles on one level instead of flickering.
        _detail = DetailBudget.DistanceScale(atFullDetail);
    }

    /// <summary>The opaque draws by mesh and material: copies of one part go out in one instanced draw where the GL gives it.</summary>
    private void DrawOpaqueBatches()
    {
        var batches = _batches.thisFrame;
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (InstanceBatches.CopiesPerDraw(batch, _instancedShader != null) == 1)
            {
                for (int k = 0; k < batch.count; k++)
                {
                    DrawSubMesh(batch.mesh, batch.material, batch.models[k]);
                    recorder?.Run(1);
                }
                continue;
            }
            _instancedShader.SetUnlit(batch.material.unlit);
            var map = &_instancedMaterial.Maps[(int)MaterialMapIndex.Albedo];
            map->Color = RaylibSpace.Color(batch.material.color);
            map->Texture = batch.material.texture != null ? _textures.Get(batch.material.texture, _frame) : _white;
            Raylib.DrawMeshInstanced(batch.mesh, _instancedMaterial, batch.models, batch.count);
            for (int k = 0; k < batch.count; k++) recorder?.SubMesh(batch.mesh, map->Texture, map->Color, batch.material.unlit, batch.models[k]);
            recorder?.Run(batch.count);
        }
    }

    /// <summary>
    /// See-through surfaces go last, farthest first, testing depth but not writing it. Draws in
    /// one look that follow each other go out as one mesh of their triangles in that order, so
    /// they blend as they would one by one.
    /// </summary>
    private void DrawTransparent()
    {
        if (_transparent.Count == 0) return;
        _transparent.Sort(_farthestFirst);
        Rlgl.DisableDepthMask();
        recorder?.BeginSeeThrough();
        _seeThroughRuns.Begin();
        for (int i = 0; i < _transparent.Count;)
        {
            var first = _transparent[i];
            int end = i + 1;
            while (end < _transparent.Count && SeeThroughRuns.SameLook(first.material, _transparent[end].material)) end++;
            if (end - i == 1)
            {
                DrawSubMesh(first.mesh, first.material, first.model);
            }
            else
            {
                var run = _seeThroughRuns.Next();
                for (int k = i; k < end; k++) run.Add(_transparent[k].mesh, _transparent[k].model);
                run.Upload();
                DrawSubMesh(run.mesh, first.material, Matrix4x4.Identity);
            }
            i = end;
        }
        Rlgl.EnableDepthMask();
        _transparent.Clear();
    }

    private void DrawSubMesh(RlMesh mesh, Material material, Matrix4x4 model)
    {
        _shader.SetUnlit(material.unlit);
        var map = &_material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = RaylibSpace.Color(material.color);
        map->Texture = material.texture != null ? _textures.Get(material.texture, _frame) : _white;
        Raylib.DrawMesh(mesh, _material, model);
        recorder?.SubMesh(mesh, map->Texture, map->Color, material.unlit, model);
    }
}

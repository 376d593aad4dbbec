using System.Numerics;
using Desktop.Gpu;
using Desktop.Rendering.Recording;
using Platform.Particles;
using Raylib_cs;
using Camera = Platform.Rendering.Camera;
using Scene = Platform.Scenes.Scene;

namespace Desktop.Rendering;

/// <summary>
/// Particles as soft round sprites facing the camera, drawn after everything solid and
/// see-through, testing depth but not writing it: the soft ones blended, then the glowing ones
/// and the sparks added on top. Sparks are streaks stretched along their flight. Every quad is
/// built on the stack, so a frame allocates nothing.
/// </summary>
internal sealed class ParticlePass
{
    /// <summary>The sprite fades well inside its square: drawn this much wider than the particle's size, it covers about as much as the size says.</summary>
    private const float SpriteSpan = 1.8f;

    /// <summary>A spark's streak reaches back over this much of its flight.</summary>
    private const float StreakSeconds = 0.04f;

    private const float StreakWidth = 0.45f;

    private readonly Platform.Rendering.Texture _sprite = ParticleSprite.Picture();

    public void Draw(Scene scene, Camera camera, TextureCache textures, int frame, FrameRecorder recorder)
    {
        var systems = scene.ComponentsOfType<ParticleSystem>();
        if (!AnyLive(systems)) return;
        uint sprite = textures.Get(_sprite, frame).Id;
        var view = camera.transform;
        var eye = RaylibSpace.Point(view.position);
        var right = RaylibSpace.Point(view.right);
        var up = RaylibSpace.Point(view.up);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawLook(systems, ParticleLook.Soft, sprite, eye, right, up, recorder);
        Raylib.BeginBlendMode(BlendMode.Additive);
        DrawLook(systems, ParticleLook.Glow, sprite, eye, right, up, recorder);
        DrawLook(systems, ParticleLook.Spark, sprite, eye, right, up, recorder);
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.SetTexture(0);
    }

    private static bool AnyLive(IReadOnlyList<Platform.Scenes.Component> systems)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            var system = (ParticleSystem)systems[i];
            if (system.isActiveAndEnabled && system.particleCount > 0) return true;
        }
        return false;
    }

    private static void DrawLook(IReadOnlyList<Platform.Scenes.Component> systems, ParticleLook look, uint sprite, Vector3 eye, Vector3 right,
        Vector3 up, FrameRecorder recorder)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            var system = (ParticleSystem)systems[i];
            if (system.look != look || !system.isActiveAndEnabled) continue;
            var live = system.liveParticles;
            for (int p = 0; p < live.Count; p++)
            {
                var particle = live[p];
                var position = RaylibSpace.Point(particle.position);
                var color = RaylibSpace.Color(particle.color);
                if (color.A == 0) continue;
                if (look == ParticleLook.Spark) Streak(sprite, position, RaylibSpace.Point(particle.velocity), particle.size, color, eye, right, up);
                else Billboard(sprite, position, particle.size * SpriteSpan * 0.5f, color, right, up);
                recorder?.Particle(position, particle.size, color);
            }
        }
    }

    private static void Billboard(uint sprite, Vector3 at, float half, Color color, Vector3 right, Vector3 up)
    {
        var r = right * half;
        var u = up * half;
        Quad(sprite, color, at - r - u, at - r + u, at + r + u, at + r - u);
    }

    /// <summary>A thin sprite along the flight, turned about it to face the camera; a spark too slow to streak is a glowing dot.</summary>
    private static void Streak(uint sprite, Vector3 at, Vector3 velocity, float size, Color color, Vector3 eye, Vector3 right, Vector3 up)
    {
        float speed = velocity.Length();
        var along = speed > 1e-3f ? velocity / speed : Vector3.Zero;
        var side = Vector3.Cross(along, at - eye);
        float sideLength = side.Length();
        if (speed <= 1e-3f || sideLength <= 1e-4f)
        {
            Billboard(sprite, at, size * SpriteSpan * 0.5f, color, right, up);
            return;
        }
        var length = along * (size * 0.5f + speed * StreakSeconds) * SpriteSpan;
        side *= size * StreakWidth * SpriteSpan / sideLength;
        Quad(sprite, color, at - length - side, at - length + side, at + length + side, at + length - side);
    }

    private static void Quad(uint sprite, Color color, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Rlgl.CheckRenderBatchLimit(4);
        // A batch drawn by the check above starts over with the default texture.
        Rlgl.SetTexture(sprite);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex3f(c.X, c.Y, c.Z);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex3f(d.X, d.Y, d.Z);
        Rlgl.End();
    }
}

/*
 * Replays the recorded canvas quads on top of what earlier passes drew. The constructor keeps
 * references to the recording's quads and the shared textures, so both must outlive the pass; Draw
 * changes the culling state and restores it for the next frame.
 */
using Desktop.Rendering.Recording;
using Raylib_cs;

namespace Dustline.Window.Benchmarks.Replay;

/// <summary>The canvases' quads, images and glyphs alike, through rlgl in the recorded order, with culling off as the game has it.</summary>
internal sealed class CanvasPass : IReplayPass
{
    private readonly List<CanvasQuad> _quads;
    private readonly ReplayTextures _textures;

    public CanvasPass(FrameRecording frame, ReplayTextures textures)
    {
        _quads = frame.canvas;
        _textures = textures;
    }

    public void Draw()
    {
        // Batched vertices are drawn with the state in force at the flush, so earlier work goes
        // out before culling changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var quad in _quads)
        {
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(_textures[quad.texture].Id);
            Rlgl.Begin((int)DrawMode.Quads);
            Rlgl.Color4ub(quad.color.R, quad.color.G, quad.color.B, quad.color.A);
            Corner(quad.a);
            Corner(quad.b);
            Corner(quad.c);
            Corner(quad.d);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Corner(CanvasCorner corner)
    {
        Rlgl.TexCoord2f(corner.uv.X, corner.uv.Y);
        Rlgl.Vertex2f(corner.position.X, corner.position.Y);
    }
}

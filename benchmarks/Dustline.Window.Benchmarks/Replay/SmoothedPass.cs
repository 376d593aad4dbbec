/*
 * Wraps another pass so that its output goes through a full-screen shader. Draw redirects the
 * inner pass into a render target, then draws that target's texture to the screen with the
 * smoothing shader active. It owns the inner pass as well as its own shader and target.
 */
using System.Numerics;
using Desktop.Rendering.Recording;
using Raylib_cs;

namespace Dustline.Window.Benchmarks.Replay;

/// <summary>
/// The scene drawn into an off-screen target of the window's size, then copied to the screen
/// through the recorded edge smoothing shader, as the game does at high quality.
/// </summary>
internal sealed class SmoothedPass : IReplayPass, IDisposable
{
    private readonly IReplayPass _scene;
    private readonly Shader _shader;
    private readonly int _texelSize;
    private readonly RenderTexture2D _target;
    private readonly Vector2 _texel;

    public SmoothedPass(FrameRecording frame, IReplayPass scene)
    {
        _scene = scene;
        // A null vertex shader makes Raylib use its default one.
        _shader = Raylib.LoadShaderFromMemory(null, frame.smoothingShader);
        if (_shader.Id == Rlgl.GetShaderIdDefault()) throw new InvalidOperationException("the recorded smoothing shader did not compile");
        _texelSize = Raylib.GetShaderLocation(_shader, "texelSize");
        _target = Raylib.LoadRenderTexture(frame.width, frame.height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        _texel = new Vector2(1f / frame.width, 1f / frame.height);
    }

    public void Draw()
    {
        Raylib.BeginTextureMode(_target);
        _scene.Draw();
        Raylib.EndTextureMode();
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _texelSize, _texel, ShaderUniformDataType.Vec2);
        // Render textures are stored bottom row first, so the negative source height turns the
        // picture upright.
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(0f, 0f, _target.Texture.Width, -_target.Texture.Height), Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
    }

    /// <summary>
    /// BareReplay lists just this wrapper, so the inner scene is released from here.
    /// </summary>
    public void Dispose()
    {
        (_scene as IDisposable)?.Dispose();
        Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadShader(_shader);
    }
}

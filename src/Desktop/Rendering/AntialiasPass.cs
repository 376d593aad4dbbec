using System.Numerics;
using Desktop.Rendering.Shaders;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Smooth edges whatever the GL gives the window (software GL under Xvfb reports a multisampled
/// back buffer and draws hard edges all the same): the scene is drawn into an off-screen target of the window's size, then copied
/// to the screen through the edge smoothing shader. The target follows the window's size and
/// is made again only when that changes.
/// </summary>
internal sealed class AntialiasPass : IDisposable
{
    private readonly Shader _shader;
    private readonly int _texelSize;
    private RenderTexture2D _target;
    private int _width;
    private int _height;

    public AntialiasPass()
    {
        _shader = Raylib.LoadShaderFromMemory(null, FxaaShaderSource.Fragment);
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The edge smoothing shader did not compile; Raylib's log above says why.");
        }
        _texelSize = Raylib.GetShaderLocation(_shader, "texelSize");
    }

    /// <summary>Sends what follows into the off-screen target, sized to the screen.</summary>
    public void Begin(int width, int height)
    {
        if (width != _width || height != _height) Resize(width, height);
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Back to the screen, and the target drawn over all of it through the shader.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _texelSize, new Vector2(1f / _width, 1f / _height), ShaderUniformDataType.Vec2);
        // Render targets are stored bottom row first: a negative height turns the copy upright.
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(0f, 0f, _width, -_height), Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_width > 0) Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadShader(_shader);
    }

    private void Resize(int width, int height)
    {
        if (_width > 0) Raylib.UnloadRenderTexture(_target);
        _target = Raylib.LoadRenderTexture(width, height);
        if (_target.Id == 0) throw new InvalidOperationException($"No {width} x {height} render target for the edge smoothing; Raylib's log above says why.");
        // The shader reads between pixels, which needs filtering; clamping keeps the far edge off the near one.
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        _width = width;
        _height = height;
    }
}

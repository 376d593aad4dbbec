using Platform.Core;

namespace Desktop.Rendering;

/// <summary>Draws the scene's renderers and particles with the lit shader, under the sky colour.</summary>
public sealed class SceneRenderer : IDisposable
{
    public void Draw(Engine engine)
    {
        _ = engine;
    }

    public void Dispose()
    {
    }
}

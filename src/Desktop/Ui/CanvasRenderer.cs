using Platform.Core;

namespace Desktop.Ui;

/// <summary>Draws the canvases above the scene, then the immediate-mode labels on top.</summary>
public sealed class CanvasRenderer : IDisposable
{
    public void Draw(Engine engine)
    {
        _ = engine;
    }

    public void Dispose()
    {
    }
}

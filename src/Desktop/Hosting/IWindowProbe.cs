using Desktop.Rendering;
using Desktop.CanvasRendering;

namespace Desktop.Hosting;

/// <summary>
/// A look into a window run from outside it, for the window benchmark: it hangs a recorder on
/// the renderers for a frame and times the frames after it. The game never runs with one.
/// </summary>
public interface IWindowProbe
{
    /// <summary>Once, before the first frame, when the renderers exist.</summary>
    void Attach(SceneRenderer scene, CanvasRenderer canvas);

    /// <summary>At the top of every frame after the first (which is begun while the window opens), before input is sampled; the last frame has been shown.</summary>
    void BeforeFrame(GameSession session);

    /// <summary>
    /// The seconds the coming frame advances the game by, given the time the window measured:
    /// a probe that steps a fixed time makes a seeded drive reach the same moment on every run.
    /// </summary>
    float FrameSeconds(float measured) => measured;
}

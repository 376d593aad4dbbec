using Platform.Core;
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Tests.Fakes;

namespace Platform.Tests.Animation;

/// <summary>The shared test engine, stepped in whole frames or for a stretch of real time.</summary>
internal sealed class EngineFixture
{
    public const float Frame = TestEngine.FrameSeconds;

    public EngineFixture(Action<Scene> build = null, int seed = 7) => engine = TestEngine.Create(build, seed: seed);

    public Engine engine { get; }
    public Scene scene => engine.scene;
    public MemoryLogSink logLines => engine.MemoryLog();

    public void Step(int frames = 1) => engine.StepFrames(frames);

    /// <summary>Steps whole frames until about this much real time has passed.</summary>
    public void Run(float seconds) => Step((int)MathF.Round(seconds / Frame));
}

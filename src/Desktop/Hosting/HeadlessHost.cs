using System.Numerics;
using Desktop.Options;
using Desktop.Scripting;

namespace Desktop.Hosting;

/// <summary>
/// The frame loop without a window: exactly 1/60 s per frame, nothing drawn, so tests, benchmarks
/// and soak runs see the same frames on every machine.
/// </summary>
public static class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    public static void Run(CommandLine options, SceneDefinition scene, Task<HostServices> services, InputScript script, QuitSignals signals)
    {
        var session = new GameSession(options, scene, services, script, signals, new Vector2(options.width, options.height));
        while (session.ShouldContinue(options.frames))
        {
            session.ApplyScript();
            session.Step(FrameSeconds, null);
        }
        session.Finish();
    }
}

using Desktop.Hosting;
using Desktop.Rendering;
using Desktop.Rendering.Recording;
using Desktop.CanvasRendering;
using Raylib_cs;

namespace Dustline.Window.Benchmarks;

/// <summary>
/// Lets the game drive past <see cref="BenchSettings.DriveSeconds"/> on its clock until a crowd of
/// zombies is just ahead, records that frame, then holds the game's clock still (time scale 0) so every later frame draws the
/// recorded picture while the game still runs its whole frame: input, updates, physics, tweens,
/// layout and drawing. After the warm-up it measures the blocks of frames it is given in turn.
/// </summary>
internal sealed class DriveProbe : IWindowProbe
{
    private enum Phase { Driving, Recording, WarmingUp, Measuring, Done }

    private const float FixedStep = 1f / 60f;

    private readonly string _recordingPath;
    private SceneRenderer _scene;
    private CanvasRenderer _canvas;
    private FrameRecorder _recorder;
    private Phase _phase;
    private int _frames;

    // 0 for the drive as it comes; otherwise the view is made to hold this many zombies before the frame is recorded.
    private readonly int _crowd;

    public DriveProbe(string recordingPath, int crowd = 0)
    {
        _recordingPath = recordingPath;
        _crowd = crowd;
    }

    /// <summary>The zombies the recorded frame showed.</summary>
    public int zombiesOnScreen { get; private set; }

    public FrameTimes times { get; } = new();
    public bool measured => _phase == Phase.Done;

    public void Attach(SceneRenderer scene, CanvasRenderer canvas)
    {
        _scene = scene;
        _canvas = canvas;
    }

    public void BeforeFrame(GameSession session)
    {
        var engine = session.engine;
        if (_phase != Phase.Driving) engine.time.timeScale = 0f;
        switch (_phase)
        {
            case Phase.Driving when ZombiesAhead.InView(engine):
                if (_crowd > 0) CrowdOnScreen.Make(engine, _crowd);
                zombiesOnScreen = CrowdOnScreen.Count(engine);
                Console.Out.WriteLine($"{CrowdOnScreen.Said}{zombiesOnScreen}");
                var size = engine.screenSize;
                _recorder = new FrameRecorder((int)size.X, (int)size.Y, FrameRecorder.ReadBack, Rlgl.GetTextureIdDefault());
                Hang(_recorder);
                _phase = Phase.Recording;
                break;
            case Phase.Recording:
                Hang(null);
                FrameRecordingFile.Write(_recorder.Finish(), _recordingPath);
                _phase = Phase.WarmingUp;
                break;
            case Phase.WarmingUp when ++_frames >= BenchSettings.WarmupFrames:
                NextTurn(session, Turns.Ready);
                break;
            case Phase.Measuring:
                times.Mark();
                if (--_frames == 0) NextTurn(session, Turns.Done);
                break;
        }
    }

    /// <summary>The drive steps a sixtieth of a second a frame, as headless runs do, so it records the same seeded moment however fast the machine is.</summary>
    public float FrameSeconds(float measured) => _phase is Phase.Driving or Phase.Recording ? FixedStep : measured;

    private void NextTurn(GameSession session, string state)
    {
        _frames = Turns.Next(state);
        if (_frames == 0)
        {
            _phase = Phase.Done;
            session.Quit("the window benchmark has its frames");
            return;
        }
        _phase = Phase.Measuring;
        times.StartBlock();
    }

    private void Hang(FrameRecorder recorder)
    {
        _scene.recorder = recorder;
        _canvas.recorder = recorder;
    }
}

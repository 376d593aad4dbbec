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
/// A stress window, given a crowd, measures the drive with it, or without it on an ordinary
/// turn, so the two are measured in one process and its own luck falls on both alike.
/// </summary>
internal sealed class DriveProbe : IWindowProbe
{
    private enum Phase { Driving, Recording, WarmingUp, Switching, Measuring, Done }

    private const float FixedStep = 1f / 60f;

    /// <summary>Frames drawn after the crowd comes or goes before a block is measured, so the change has settled.</summary>
    private const int SwitchFrames = 30;

    private readonly string _recordingPath;
    private SceneRenderer _scene;
    private CanvasRenderer _canvas;
    private FrameRecorder _recorder;
    private Phase _phase;
    private int _frames;
    private int _blockFrames;
    private FrameTimes _measuring;

    // 0 for the drive as it comes; otherwise the view is made to hold this many zombies before the frame is recorded.
    private readonly int _crowd;

    // The crowd's copies and hidden zombies while the crowd is in the scene; null on the ordinary drive.
    private MadeCrowd _made;

    public DriveProbe(string recordingPath, int crowd = 0)
    {
        _recordingPath = recordingPath;
        _crowd = crowd;
    }

    /// <summary>The zombies the recorded frame showed.</summary>
    public int zombiesOnScreen { get; private set; }

    /// <summary>The frames measured on the drive as recorded: with the crowd, for a stress window.</summary>
    public FrameTimes times { get; } = new();

    /// <summary>A stress window's frames measured on its ordinary turns, without the crowd.</summary>
    public FrameTimes ordinaryTimes { get; } = new();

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
                if (_crowd > 0) _made = CrowdOnScreen.Make(engine, _crowd);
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
            case Phase.Switching when --_frames == 0:
                StartBlock();
                break;
            case Phase.Measuring:
                _measuring.Mark();
                if (--_frames == 0) NextTurn(session, Turns.Done);
                break;
        }
    }

    /// <summary>The drive steps a sixtieth of a second a frame, as headless runs do, so it records the same seeded moment however fast the machine is.</summary>
    public float FrameSeconds(float measured) => _phase is Phase.Driving or Phase.Recording ? FixedStep : measured;

    private void NextTurn(GameSession session, string state)
    {
        var turn = Turns.Next(state);
        if (turn.frames == 0)
        {
            _phase = Phase.Done;
            session.Quit("the window benchmark has its frames");
            return;
        }
        if (turn.ordinary && _crowd == 0) throw new InvalidOperationException("an ordinary turn was given to a window without a crowd");
        _measuring = turn.ordinary ? ordinaryTimes : times;
        _blockFrames = turn.frames;
        bool crowdWanted = _crowd > 0 && !turn.ordinary;
        if (crowdWanted == (_made != null))
        {
            StartBlock();
            return;
        }
        var engine = session.engine;
        if (crowdWanted) _made = CrowdOnScreen.Make(engine, _crowd);
        else
        {
            _made.Undo(engine);
            _made = null;
        }
        _phase = Phase.Switching;
        _frames = SwitchFrames;
    }

    private void StartBlock()
    {
        _phase = Phase.Measuring;
        _frames = _blockFrames;
        _measuring.StartBlock();
    }

    private void Hang(FrameRecorder recorder)
    {
        _scene.recorder = recorder;
        _canvas.recorder = recorder;
    }
}

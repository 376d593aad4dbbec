using System.Globalization;
using System.Numerics;
using Desktop.Options;
using Desktop.Scripting;
using GAME.Autoplay;
using Platform.Core;
using Platform.Input;

namespace Desktop.Hosting;

/// <summary>
/// One run of a scene, shared by both hosts: builds the engine with the host's services, plays
/// the input script frame by frame, and at the end dumps the state, shuts down, saves and flushes.
/// </summary>
public sealed class GameSession
{
    private readonly SceneDefinition _scene;
    private readonly HostServices _services;
    private readonly IInputPlayer _player;
    private readonly QuitSignals _signals;
    private readonly string _dumpPath;
    private readonly AutoPlayer _autoPlayer;
    private readonly DayWatch _days;

    /// <summary>
    /// Makes the scene's content while services finish opening elsewhere, then the engine with them.
    /// Throws what opening the services threw.
    /// </summary>
    public GameSession(CommandLine options, SceneDefinition scene, Task<HostServices> opening, InputScript script,
        QuitSignals signals, Vector2 screenSize)
    {
        _scene = scene;
        _signals = signals;
        _dumpPath = options.dumpState;
        var resources = new Resources();
        scene.registerResources?.Invoke(resources);
        var services = opening.GetAwaiter().GetResult();
        _services = services;
        var engineServices = new EngineServices
        {
            store = services.store,
            log = services.log,
            haptics = services.haptics,
            analytics = services.analytics,
            platform = options.platform,
            version = GameVersion.number,
            seed = options.seed,
            quality = options.quality,
        };
        engine = new Engine(engineServices, scene.build, resources);
        engine.screenSize = screenSize;
        if (options.autoplay) _player = scene.autoplay(engine);
        else if (script != null) _player = new InputScriptPlayer(script, engine);
        _autoPlayer = _player as AutoPlayer;
        if (_autoPlayer != null) _days = new DayWatch(options.days, services.log);
    }

    public Engine engine { get; }

    /// <summary>Frames stepped so far; the input script's "frame" counts the same way.</summary>
    public int framesRun { get; private set; }

    /// <summary>True while the script or the autoplay holds the pointer, so the window leaves the mouse out of this frame.</summary>
    public bool scriptOwnsPointer => _player != null && _player.ownsPointer;

    /// <summary>Read between frames, so a quit signal ends the run on the main thread after a whole frame.</summary>
    public bool ShouldContinue(int? frameBudget)
    {
        string signal = _signals.received;
        if (signal != null && !engine.app.quitRequested) Quit(signal);
        if (_days != null && _days.Done(_autoPlayer.daysFinished) && !engine.app.quitRequested) Quit($"{_autoPlayer.daysFinished} days finished");
        return !engine.app.quitRequested && (frameBudget is not int budget || framesRun < budget);
    }

    /// <summary>The host's own reason to end the run (a signal, the window closed), on record in the log.</summary>
    public void Quit(string reason)
    {
        _services.log.Log("Quit: " + reason);
        engine.app.Quit();
    }

    /// <summary>The script's or the autoplay's input for this frame, on top of whatever the host sampled from its devices.</summary>
    public void ApplyScript() => _player?.Apply(framesRun);

    public void Step(float realSeconds, Action render)
    {
        engine.Step(realSeconds, render);
        FrameEnded();
    }

    /// <summary>True between <see cref="BeginFrame"/> and <see cref="EndFrame"/>.</summary>
    public bool frameBegun => engine.frameOpen;

    /// <summary>A frame up to its drawing, for a host that updates it on another thread than the one that draws it.</summary>
    public void BeginFrame(float realSeconds) => engine.BeginFrame(realSeconds);

    /// <summary>The rest of the frame <see cref="BeginFrame"/> began, once it is drawn.</summary>
    public void EndFrame()
    {
        engine.EndFrame();
        FrameEnded();
    }

    private void FrameEnded()
    {
        framesRun++;
        // Once, when the first frame is on screen (or stepped, headless): the start-up benchmark reads this line.
        if (framesRun == 1) _services.log.Log(string.Create(CultureInfo.InvariantCulture, $"first frame shown {LaunchAge.Milliseconds():F0} ms after launch"));
    }

    /// <summary>The end of every run: the dump is taken first, since shutdown destroys the scene it reads.</summary>
    public void Finish()
    {
        var dump = _dumpPath != null ? StateDump.Capture(engine, _scene) : null;
        // Shutdown saves the store itself, after the destroy calls that may still write to it.
        engine.Shutdown();
        _services.ReportUnsaved();
        engine.analytics.Flush();
        if (dump == null) return;
        dump["store"] = StateDump.StoreSection(engine.store);
        try
        {
            StateDump.Write(dump, _dumpPath);
        }
        catch (Exception e) when (FileProblem.IsFileFailure(e))
        {
            throw new UsageException($"cannot write the state dump '{_dumpPath}': {FileProblem.Describe(e)}");
        }
        _services.log.Log($"state dump written to {Path.GetFullPath(_dumpPath)}");
    }
}

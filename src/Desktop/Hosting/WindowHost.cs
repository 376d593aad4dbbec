using System.Numerics;
using Desktop.Audio;
using Desktop.Options;
using Desktop.Rendering;
using Desktop.Scripting;
using Desktop.CanvasRendering;
using Platform.Rendering;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// The game in a native window: a resizable portrait window stepped at the target frame rate,
/// drawn scene first, then the canvases, with the window's focus as the app's background state.
/// </summary>
public sealed class WindowHost
{
    private readonly CommandLine _options;
    private readonly WindowInput _input = new();
    private readonly Action _render;
    private readonly DisplayMode _display;
    private readonly IWindowProbe _probe;
    private GameSession _session;
    private SceneRenderer _sceneRenderer;
    private CanvasRenderer _canvasRenderer;
    private bool _captureThisFrame;
    private bool _captured;
    private string _captureError;
    // Below any cap, so the first frame always applies one, even 0 (none).
    private int _appliedFrameRate = -1;
    private bool _focused;

    private WindowHost(CommandLine options, IWindowProbe probe)
    {
        _options = options;
        _probe = probe;
        _render = Render;
        _display = new DisplayMode(options.width, options.height);
    }

    /// <summary>
    /// Runs the scene in a window. The window opens on this thread while services open on a
    /// worker; the scene is built and its first frame updated on that worker too, so this thread
    /// waits only to draw. A failure to open services surfaces here, after the window is closed.
    /// </summary>
    public static void Run(CommandLine options, SceneDefinition scene, Task<HostServices> services, InputScript script, QuitSignals signals,
        IWindowProbe probe = null)
    {
        using var display = DisplayProbe.Knock(Environment.GetEnvironmentVariable);
        if (display.missingReason != null) throw new NoDisplayException(display.missingReason);
        new WindowHost(options, probe).RunWindow(scene, services, script, signals, display);
    }

    /// <summary>Full screen without a size takes the monitor's own resolution, known only once the window is open.</summary>
    private bool monitorSized => _options.fullscreen && !_options.sizeGiven;

    private void RunWindow(SceneDefinition scene, Task<HostServices> services, InputScript script, QuitSignals signals, DisplayProbe display)
    {
        RaylibLog.Start();
        // None of this needs the window: it is made on workers while the window opens.
        var building = Task.Run(() => StartSession(scene, services, script, signals));
        using var fonts = UiFontFaces.Start();
        try
        {
            Open();
            // The window has its own connection now, so the knock's can go without the server resetting.
            display.Dispose();
        }
        catch
        {
            // Nothing may still be writing to the log when the services close.
            Task.WaitAny(building);
            throw;
        }
        AudioDevice audio = null;
        try
        {
            _sceneRenderer = new SceneRenderer();
            _canvasRenderer = new CanvasRenderer(fonts);
            _session = building.GetAwaiter().GetResult();
            _focused = Raylib.IsWindowFocused();
            _probe?.Attach(_sceneRenderer, _canvasRenderer);
            bool drawnAhead = _session.frameBegun;
            if (drawnAhead) EndBegunFrame();
            // Neither the title bar's icon nor the sound card is needed to show the first frame,
            // and together they take several milliseconds, so they come after it.
            WindowIcon.Apply();
            audio = new AudioDevice();
            if (drawnAhead) audio.Sync(_session.engine);
            Loop(audio);
            if (_options.screenshot != null && !_captured) RedrawAndCapture();
            _session.Finish();
        }
        finally
        {
            Task.WaitAny(building);
            audio?.Dispose();
            _canvasRenderer?.Dispose();
            _sceneRenderer?.Dispose();
            Raylib.CloseWindow();
            RaylibLog.Stop();
        }
        // Reported after the run was saved, so a bad screenshot path loses nothing else.
        if (_captureError != null) throw new UsageException(_captureError);
    }

    /// <summary>
    /// On a worker: the scene, and its first frame up to the drawing, which needs no window. The
    /// frame begins without input (none can have reached a window that is not open yet) and
    /// with no time passed, as the window's own clock reads before its first frame is shown
    /// (with a fixed step, one step, as every frame).
    /// </summary>
    private GameSession StartSession(SceneDefinition scene, Task<HostServices> services, InputScript script, QuitSignals signals)
    {
        var session = new GameSession(_options, scene, services, script, signals, new Vector2(_options.width, _options.height));
        RaylibLog.RouteTo(services.Result.fileSink);
        // At the monitor's own size the first frame would be laid out for a size it will not have.
        if (!monitorSized && session.ShouldContinue(_options.frames))
        {
            session.ApplyScript();
            // A fixed step counts this frame as the headless run does, so frame N is the same moment in both.
            session.BeginFrame(_options.fixedStep ? HeadlessHost.FrameSeconds : 0f);
        }
        return session;
    }

    /// <summary>Draws the frame the worker began, at the size the window was given, and ends it.</summary>
    private void EndBegunFrame()
    {
        ApplyFrameRate();
        _session.engine.screenSize = RenderSize();
        _captureThisFrame = _options.screenshot != null && IsLastFrame();
        Render();
        _session.EndFrame();
    }

    private void Open()
    {
        var flags = ConfigFlags.ResizableWindow;
        // Where a GPU grants it, it smooths the canvases' edges; the scene has its own pass at high quality.
        if (_options.quality != GraphicsQuality.low) flags |= ConfigFlags.Msaa4xHint;
        if (_options.fullscreen) flags |= ConfigFlags.FullscreenMode;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(monitorSized ? 0 : _options.width, monitorSized ? 0 : _options.height, "Dustline");
        if (!Raylib.IsWindowReady())
        {
            throw new NoDisplayException("the window could not be opened");
        }
        // Escape belongs to the game; closing the window is how the player quits.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    private void Loop(AudioDevice audio)
    {
        var engine = _session.engine;
        while (_session.ShouldContinue(_options.frames))
        {
            if (Raylib.WindowShouldClose())
            {
                _session.Quit("window closed");
                break;
            }
            _probe?.BeforeFrame(_session);
            ApplyFrameRate();
            // Read every frame: a resized or toggled window is drawn at its new size at once.
            var size = RenderSize();
            engine.screenSize = size;
            ReportFocus();
            _input.Sample(engine.input, size, _session.scriptOwnsPointer);
            if (_input.fullscreenToggled) _display.Toggle();
            _session.ApplyScript();
            _captureThisFrame = _options.screenshot != null && IsLastFrame();
            // A fixed step plays a seeded or scripted run frame for frame as the headless run does, whatever the drawing costs.
            float seconds = _options.fixedStep ? HeadlessHost.FrameSeconds : Raylib.GetFrameTime();
            _session.Step(_probe?.FrameSeconds(seconds) ?? seconds, _render);
            audio.Sync(engine);
        }
    }

    /// <summary>The last frame is known before it runs when it is the frame budget's last, or the script quits in it.</summary>
    private bool IsLastFrame() =>
        _session.engine.app.quitRequested || (_options.frames is int budget && _session.framesRun == budget - 1);

    private void Render() => Draw(_captureThisFrame);

    /// <summary>When the run ended before its last frame was known (the game quit, the window closed), draw the final state once more.</summary>
    private void RedrawAndCapture() => Draw(capture: true);

    private void Draw(bool capture)
    {
        Raylib.BeginDrawing();
        _sceneRenderer.Draw(_session.engine);
        _canvasRenderer.Draw(_session.engine);
        if (capture) Capture();
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Reads the frame before it is shown, while the back buffer still holds it. The picture is
    /// encoded here and written by the game, so a full disk or a bad file is an error, never a
    /// "written" over an empty file.
    /// </summary>
    private void Capture()
    {
        _captured = true;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        byte[] png = EncodePng(image);
        Raylib.UnloadImage(image);
        if (png == null)
        {
            _captureError = $"cannot write the screenshot '{_options.screenshot}': the picture could not be encoded as PNG";
            return;
        }
        try
        {
            OutputFile.Write(_options.screenshot, png);
            _session.engine.log.Log($"screenshot written to {OutputFile.Target(_options.screenshot)}");
        }
        catch (Exception e) when (FileProblem.IsFileFailure(e))
        {
            _captureError = $"cannot write the screenshot '{_options.screenshot}': {FileProblem.Describe(e)}";
        }
    }

    private static unsafe byte[] EncodePng(Image image)
    {
        int size = 0;
        byte* data;
        fixed (byte* type = ".png\0"u8) data = (byte*)Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        if (data == null) return null;
        var png = new ReadOnlySpan<byte>(data, size).ToArray();
        Raylib.MemFree(data);
        return png;
    }

    private void ApplyFrameRate()
    {
        int wanted = FrameCap.Choose(_options.fps, _session.engine.time.targetFrameRate);
        if (wanted == _appliedFrameRate) return;
        _appliedFrameRate = wanted;
        Raylib.SetTargetFPS(wanted);
    }

    private void ReportFocus()
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused == _focused) return;
        _focused = focused;
        _session.engine.app.ReportBackground(!focused);
    }

    private static Vector2 RenderSize() => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
}

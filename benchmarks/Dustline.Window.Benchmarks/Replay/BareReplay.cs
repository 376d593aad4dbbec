using Desktop.Rendering.Recording;
using Raylib_cs;

namespace Dustline.Window.Benchmarks.Replay;

/// <summary>
/// A bare Raylib program drawing a recorded frame over and over, uncapped: the floor the game's
/// window is measured against. Nothing of the game or its engine runs in its loop; the
/// recording is read and uploaded once before the window's first frame.
/// </summary>
internal static class BareReplay
{
    /// <summary>The window the game opens, so both draw into the same kind of surface.</summary>
    private const ConfigFlags WindowFlags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;

    public static void Run(string recordingPath, string timesPath, string screenshotPath)
    {
        var frame = FrameRecordingFile.Read(recordingPath);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(WindowFlags);
        Raylib.InitWindow(frame.width, frame.height, "Dustline bare replay");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the replay's window could not be opened");
        Raylib.SetTargetFPS(0);
        var textures = new ReplayTextures(frame);
        var scene = new ScenePass(frame, textures);
        IReplayPass[] passes = [frame.smoothEdges ? new SmoothedPass(frame, scene) : scene, new CanvasPass(frame, textures)];
        var times = new FrameTimes();
        try
        {
            for (int i = 0; i < BenchSettings.WarmupFrames; i++) DrawFrame(passes, null);
            for (int frames = Turns.Next(Turns.Ready).frames; frames > 0; frames = Turns.Next(Turns.Done).frames)
            {
                times.StartBlock();
                for (int i = 0; i < frames; i++)
                {
                    DrawFrame(passes, null);
                    times.Mark();
                }
            }
            DrawFrame(passes, screenshotPath);
        }
        finally
        {
            foreach (var pass in passes.OfType<IDisposable>()) pass.Dispose();
            textures.Dispose();
            Raylib.CloseWindow();
        }
        times.Write(timesPath);
    }

    /// <summary>A screenshot is read before the frame is shown, while the back buffer still holds it.</summary>
    private static void DrawFrame(IReplayPass[] passes, string screenshotPath)
    {
        Raylib.BeginDrawing();
        foreach (var pass in passes) pass.Draw();
        if (screenshotPath != null)
        {
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, screenshotPath);
            Raylib.UnloadImage(image);
        }
        Raylib.EndDrawing();
    }
}

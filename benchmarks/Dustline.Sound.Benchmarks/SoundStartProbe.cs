using System.Diagnostics;
using CORE;
using CORE.Main;
using Desktop.Hosting;
using Desktop.Rendering;
using Desktop.CanvasRendering;

namespace Dustline.Sound.Benchmarks;

/// <summary>
/// Times every frame of the window's thread from the top of one to the top of the next, the
/// first from the moment the renderers exist, so it holds the first frame's drawing, the sound
/// card's opening and the first mix. Notes the frame in which the day started and ends the
/// launch a while after it.
/// </summary>
internal sealed class SoundStartProbe : IWindowProbe
{
    /// <summary>The frames that open the launch, the sound card's opening and the garage's music among them.</summary>
    public const int OpeningFrames = 3;

    /// <summary>Frames either side of the day's start that count as its moment.</summary>
    public const int DayStartBefore = 2;
    public const int DayStartAfter = 30;

    private const int FramesAfterDayStart = 120;

    private readonly List<double> _milliseconds = new(StartFigures.ExpectedFrames);
    private long _last;
    private int _dayStart = -1;

    public bool measured { get; private set; }

    public void Attach(SceneRenderer scene, CanvasRenderer canvas) => _last = Stopwatch.GetTimestamp();

    public void BeforeFrame(GameSession session)
    {
        long now = Stopwatch.GetTimestamp();
        _milliseconds.Add(Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds);
        _last = now;
        if (_dayStart < 0 && ServiceLocator.main?.data.gameState == GameState.InProgress) _dayStart = _milliseconds.Count - 1;
        if (_dayStart >= 0 && !measured && _milliseconds.Count >= _dayStart + FramesAfterDayStart)
        {
            measured = true;
            session.Quit("sound start measured");
        }
    }

    public StartFigures Figures(bool audible)
    {
        // The garage's music starts in the first frames of a launch; everything before the day's moment is the garage's.
        var (garage, garageAt) = Longest(0, _dayStart - DayStartBefore);
        var (day, dayAt) = Longest(_dayStart - DayStartBefore, _dayStart + DayStartAfter);
        var sorted = _milliseconds.Order().ToList();
        var opening = _milliseconds.Take(OpeningFrames).ToArray();
        return new StartFigures(audible, opening, garage, garageAt, day, dayAt - _dayStart, sorted[sorted.Count / 2]);
    }

    private (double ms, int frame) Longest(int from, int to)
    {
        (double ms, int frame) longest = (0d, from);
        for (int i = Math.Max(0, from); i < Math.Min(to, _milliseconds.Count); i++)
        {
            if (_milliseconds[i] > longest.ms) longest = (_milliseconds[i], i);
        }
        return longest;
    }
}

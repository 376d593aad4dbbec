using System.Diagnostics;
using System.Globalization;
using Platform.Diagnostics;

namespace Platform.Audio;

/// <summary>
/// Renders clips ahead on a worker, one after another and longest first, so the thread that
/// mixes finds them ready: the longest take longest to make, and music, the longest of all, is
/// wanted first. One clip at a time leaves the rest of the machine to the window. What the work
/// came to is said once, on the thread that asks, when it is over.
/// </summary>
public sealed class ClipPreload
{
    private readonly AudioClip[] _clips;
    private readonly List<string> _faults = new();
    private readonly Task _work;
    private double _milliseconds;
    private bool _reported;

    public ClipPreload(IEnumerable<AudioClip> clips)
    {
        _clips = clips.Where(clip => clip != null).Distinct().OrderByDescending(clip => clip.length).ToArray();
        _work = RenderAll();
    }

    /// <summary>Every clip is rendered, or failed to be.</summary>
    public bool done => _work.IsCompleted;

    /// <summary>Once the work is over, says how long it took and names each clip that failed; a no-op before and after.</summary>
    public void Report(DebugLog log)
    {
        if (_reported || !_work.IsCompleted) return;
        _reported = true;
        foreach (string fault in _faults) log.LogError(fault);
        log.Log(string.Create(CultureInfo.InvariantCulture, $"audio: {_clips.Length} clips rendered ahead in {_milliseconds:F0} ms"));
    }

    // Each clip's own render ahead, so a voice that asks for a clip on its way waits on the same work.
    private async Task RenderAll()
    {
        long start = Stopwatch.GetTimestamp();
        foreach (var clip in _clips)
        {
            try
            {
                await clip.RenderAhead().ConfigureAwait(false);
            }
            catch (Exception e)
            {
                _faults.Add($"audio: clip '{clip.name}' could not be rendered, it stays silent: {e.Message}");
            }
        }
        _milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}

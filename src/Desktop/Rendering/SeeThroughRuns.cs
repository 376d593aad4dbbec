using Platform.Rendering;

namespace Desktop.Rendering;

/// <summary>
/// A frame's see-through draws, farthest first, cut into runs: each stretch of draws in one look
/// (the crowd's blob shadows, say) becomes one <see cref="SeeThroughRun"/>, so blending keeps the
/// order it had and the stretch takes a single draw. The runs are kept from frame to frame.
/// </summary>
internal sealed class SeeThroughRuns : IDisposable
{
    private readonly List<SeeThroughRun> _runs = new();
    private int _used;

    /// <summary>Forgets the last frame's runs, keeping their room.</summary>
    public void Begin() => _used = 0;

    /// <summary>A new run for this frame, starting empty.</summary>
    public SeeThroughRun Next()
    {
        if (_used == _runs.Count) _runs.Add(new SeeThroughRun());
        var run = _runs[_used++];
        run.Begin();
        return run;
    }

    /// <summary>Whether two draws blend the same way one after the other: the same colour, texture and light switch.</summary>
    public static bool SameLook(Material a, Material b) =>
        a.color.Equals(b.color) && ReferenceEquals(a.texture, b.texture) && a.unlit == b.unlit;

    public void Dispose()
    {
        foreach (var run in _runs) run.Dispose();
        _runs.Clear();
    }
}

namespace GAME.Autoplay;

/// <summary>Looks at the day's results for a moment, as a player would, then continues.</summary>
internal sealed class ResultsReader
{
    /// <summary>The results pop in over a few frames; a second and a half lets them settle.</summary>
    private const int ReadingFrames = 90;

    private readonly ButtonTapper _taps;
    private int _shownAt = -1;

    public ResultsReader(ButtonTapper taps) => _taps = taps;

    public void Read(int frame)
    {
        if (_shownAt < 0) _shownAt = frame;
        if (frame - _shownAt >= ReadingFrames && _taps.Tap("btnContinue", frame)) _shownAt = frame;
    }

    public void Forget() => _shownAt = -1;
}

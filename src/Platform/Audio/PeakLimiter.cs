namespace Platform.Audio;

/// <summary>
/// Keeps the master output under its ceiling without audible clicks. It looks a little ahead:
/// the gain each sample needs is held as a minimum over the look-ahead and then averaged over
/// it, so the gain has fully come down by the time a peak leaves the delay line, and glides
/// there rather than jumps. After a peak the gain recovers over the release time.
/// </summary>
public sealed class PeakLimiter
{
    public const int LookAhead = 64;

    private readonly float _ceiling;
    private readonly float _release;
    private readonly float[] _delay = new float[LookAhead];
    private readonly float[] _required = new float[LookAhead];
    private readonly float[] _held = new float[LookAhead];
    private double _heldSum = LookAhead;
    private float _recovering = 1f;
    private int _at;

    /// <param name="ceilingDb">The loudest the output may be, in dB under full scale.</param>
    public PeakLimiter(float ceilingDb, float releaseSeconds, int sampleRate)
    {
        _ceiling = MathF.Pow(10f, ceilingDb / 20f);
        _release = 1f - MathF.Exp(-1f / (releaseSeconds * sampleRate));
        Array.Fill(_required, 1f);
        Array.Fill(_held, 1f);
    }

    public float ceiling => _ceiling;

    /// <summary>Samples leave LookAhead - 1 samples after they came in.</summary>
    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            float size = MathF.Abs(x);
            _delay[_at] = x;
            _required[_at] = size > _ceiling ? _ceiling / size : 1f;

            float least = 1f;
            for (int k = 0; k < LookAhead; k++) least = MathF.Min(least, _required[k]);
            _recovering = MathF.Min(least, _recovering + (1f - _recovering) * _release);

            _heldSum += _recovering - _held[_at];
            _held[_at] = _recovering;
            _at = (_at + 1) % LookAhead;

            float gain = (float)(_heldSum / LookAhead);
            // The oldest sample now sits where the next one will be written.
            samples[i] = Math.Clamp(_delay[_at] * gain, -_ceiling, _ceiling);
        }
    }
}

namespace Platform.Audio;

/// <summary>
/// A second-order filter (the usual audio cookbook shapes), run one sample at a time. A struct so
/// a voice or a synthesiser keeps its state inline and a steady mix allocates nothing.
/// </summary>
public struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public static Biquad LowPass(float hz, float q, int sampleRate)
    {
        var filter = new Biquad();
        filter.SetLowPass(hz, q, sampleRate);
        return filter;
    }

    public static Biquad HighPass(float hz, float q, int sampleRate)
    {
        var filter = new Biquad();
        filter.SetHighPass(hz, q, sampleRate);
        return filter;
    }

    public static Biquad BandPass(float hz, float q, int sampleRate)
    {
        var filter = new Biquad();
        filter.SetBandPass(hz, q, sampleRate);
        return filter;
    }

    /// <summary>New coefficients, state kept: a cut-off that moves while sounding does not click.</summary>
    public void SetLowPass(float hz, float q, int sampleRate)
    {
        Prepare(hz, q, sampleRate, out float cos, out float alpha);
        float b = (1f - cos) * 0.5f;
        Set(b, 1f - cos, b, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public void SetHighPass(float hz, float q, int sampleRate)
    {
        Prepare(hz, q, sampleRate, out float cos, out float alpha);
        float b = (1f + cos) * 0.5f;
        Set(b, -(1f + cos), b, 1f + alpha, -2f * cos, 1f - alpha);
    }

    /// <summary>Unity gain at the centre, so a resonant band keeps its level as q narrows it.</summary>
    public void SetBandPass(float hz, float q, int sampleRate)
    {
        Prepare(hz, q, sampleRate, out float cos, out float alpha);
        Set(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        // Denormals would slow the mix to a crawl as a voice dies away.
        _y1 = MathF.Abs(y) < 1e-20f ? 0f : y;
        return _y1;
    }

    public void Reset() => _x1 = _x2 = _y1 = _y2 = 0f;

    /// <summary>Kept below Nyquist, where the formulas turn over.</summary>
    private static void Prepare(float hz, float q, int sampleRate, out float cos, out float alpha)
    {
        float w = MathF.Tau * Math.Clamp(hz, 10f, sampleRate * 0.49f) / sampleRate;
        cos = MathF.Cos(w);
        alpha = MathF.Sin(w) / (2f * MathF.Max(q, 0.05f));
    }

    private void Set(float b0, float b1, float b2, float a0, float a1, float a2)
    {
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }
}

namespace Platform.Audio;

/// <summary>
/// A buffer that sounds are drawn onto in layers, each call adding one: a tone with a pitch
/// glide, filtered noise, a crunch of grains, a struck bell. Every layer has a quick attack and
/// an exponential decay, and ends with a short fade, so nothing starts or stops with a click. On
/// a looping canvas what runs past the end comes round to the start, so a note held over the bar
/// line of a loop rings on into its first bar and the loop has no seam.
/// </summary>
public sealed class SoundCanvas
{
    private const float EndFade = 0.005f;

    private readonly float[] _samples;
    private readonly bool _loop;

    public SoundCanvas(int frames, int sampleRate, bool loop)
    {
        _samples = new float[frames];
        rate = sampleRate;
        _loop = loop;
    }

    public int rate { get; }
    public float[] samples => _samples;

    /// <summary>
    /// A tone from startHz gliding towards endHz (glide seconds is the time to get about two
    /// thirds of the way; 0 holds startHz), rising over attack and dying away with decay (0
    /// holds it), low-passed at lowPass Hz when given.
    /// </summary>
    public SoundCanvas Tone(float at, float seconds, Waveform waveform, float startHz, float endHz, float glide, float attack, float decay,
        float gain, float lowPass = 0f)
    {
        var oscillator = new Oscillator();
        var filter = Biquad.LowPass(lowPass, 0.707f, rate);
        var envelope = new Decay(seconds, attack, decay, rate);
        // The glide and the decay run as products sample by sample: the same curves as exp(-t/T), without an exp each sample.
        float glideLeft = startHz - endHz;
        float glideStep = glide > 0f ? MathF.Exp(-1f / (glide * rate)) : 1f;
        int start = Frame(at);
        int count = Frame(seconds);
        for (int i = 0; i < count; i++)
        {
            float hz = glide > 0f ? endHz + glideLeft : startHz;
            glideLeft = MathF.Abs(glideLeft) > 1e-3f ? glideLeft * glideStep : 0f;
            float s = oscillator.Next(waveform, hz, rate);
            if (lowPass > 0f) s = filter.Process(s);
            Add(start + i, s * envelope.Next(i) * gain);
        }
        return this;
    }

    /// <summary>White noise through a filter whose frequency glides from startHz to endHz over the sound.</summary>
    public SoundCanvas Noise(float at, float seconds, NoiseBand band, float startHz, float endHz, float q, float attack, float decay, float gain,
        int seed)
    {
        var noise = new NoiseSource(seed);
        var filter = new Biquad();
        var envelope = new Decay(seconds, attack, decay, rate);
        int start = Frame(at);
        int count = Frame(seconds);
        float ratio = MathF.Log(endHz / startHz);
        for (int i = 0; i < count; i++)
        {
            // The cut-off moves in steps of a millisecond or so: smooth to the ear, cheap to work out.
            if ((i & 31) == 0) Tune(ref filter, band, startHz * MathF.Exp(ratio * i / count), q);
            Add(start + i, filter.Process(noise.Next()) * envelope.Next(i) * gain);
        }
        return this;
    }

    /// <summary>
    /// A crunch: count tiny bursts of band-passed noise between lowHz and highHz, thick at the
    /// start and thinning out, each louder the earlier it comes, like debris settling.
    /// </summary>
    public SoundCanvas Grains(float at, float seconds, int count, float lowHz, float highHz, float gain, int seed)
    {
        var random = new NoiseSource(seed);
        for (int g = 0; g < count; g++)
        {
            float spread = (random.Next() + 1f) * 0.5f;
            float when = seconds * spread * spread;
            float hz = lowHz * MathF.Pow(highHz / lowHz, (random.Next() + 1f) * 0.5f);
            float length = 0.004f + 0.008f * (random.Next() + 1f) * 0.5f;
            float level = gain * (1f - 0.7f * when / seconds) * (0.5f + 0.5f * MathF.Abs(random.Next()));
            Noise(at + when, length, NoiseBand.BandPass, hz, hz, 2f, 0.0005f, length * 0.3f, level * 3f, seed * 131 + g);
        }
        return this;
    }

    /// <summary>
    /// A struck bell or coin: inharmonic partials over hz, each dying away faster the higher it
    /// rings, the strike itself a brief bright attack. Partials above Nyquist are left out.
    /// </summary>
    public SoundCanvas Bell(float at, float seconds, float hz, float gain)
    {
        ReadOnlySpan<float> ratios = [1f, 2.32f, 4.25f, 6.63f];
        ReadOnlySpan<float> levels = [1f, 0.55f, 0.3f, 0.15f];
        for (int p = 0; p < ratios.Length; p++)
        {
            float partial = hz * ratios[p];
            if (partial > rate * 0.45f) break;
            Tone(at, seconds, Waveform.Sine, partial, partial, 0f, 0.001f, seconds * 0.35f / (1f + p), gain * levels[p]);
        }
        return this;
    }

    private void Tune(ref Biquad filter, NoiseBand band, float hz, float q)
    {
        switch (band)
        {
            case NoiseBand.LowPass: filter.SetLowPass(hz, q, rate); break;
            case NoiseBand.HighPass: filter.SetHighPass(hz, q, rate); break;
            default: filter.SetBandPass(hz, q, rate); break;
        }
    }

    private int Frame(float seconds) => (int)MathF.Round(seconds * rate);

    private void Add(int index, float value)
    {
        if (index >= _samples.Length)
        {
            if (!_loop) return;
            // A layer is never longer than its canvas, so one turn round is enough.
            index -= _samples.Length;
            if (index >= _samples.Length) return;
        }
        _samples[index] += value;
    }

    /// <summary>A linear attack, an exponential decay and a short fade at the end, as a running product.</summary>
    private struct Decay
    {
        private readonly int _attack;
        private readonly int _fadeFrom;
        private readonly float _fadeLength;
        private readonly float _step;
        private float _fall;

        public Decay(float seconds, float attack, float decay, int rate)
        {
            _attack = (int)(attack * rate);
            _fadeLength = EndFade * rate;
            _fadeFrom = (int)((seconds - EndFade) * rate);
            _step = decay > 0f ? MathF.Exp(-1f / (decay * rate)) : 1f;
            _fall = 1f;
        }

        /// <summary>The level of sample i; called once for each sample in order.</summary>
        public float Next(int i)
        {
            float level = _fall;
            // Far under hearing it stops, before it turns denormal and slows every sample after.
            _fall = _fall > 1e-6f ? _fall * _step : 0f;
            if (i < _attack) level *= (float)i / _attack;
            if (i > _fadeFrom) level *= MathF.Max(0f, 1f - (i - _fadeFrom) / _fadeLength);
            return level;
        }
    }
}

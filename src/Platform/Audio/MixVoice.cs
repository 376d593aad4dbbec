namespace Platform.Audio;

/// <summary>
/// One clip sounding in the <see cref="AudioMixer"/>. A loop reads on from its last sample into
/// its first, so each pass follows the last with nothing lost or added; a stop fades out rather
/// than cuts; gain, rate and cut-off glide across each block, so changing them never clicks.
/// </summary>
public sealed class MixVoice
{
    /// <summary>The shortest fade: long enough that a cut never clicks, short enough to feel instant.</summary>
    public const float DeclickSeconds = 0.005f;

    public AudioClip clip { get; private set; }
    public bool loop { get; private set; }

    /// <summary>Loudness, reached by the end of the next block.</summary>
    public float gain;

    /// <summary>Playback rate: 2 plays an octave up in half the time.</summary>
    public float rate = 1f;

    /// <summary>Cut-off in Hz of a low-pass on the voice; 0 leaves it open.</summary>
    public float lowPass;

    /// <summary>A held voice keeps its place and sounds nothing.</summary>
    public bool paused;

    /// <summary>Bumped at every start, so whoever started the voice can tell it was since reused.</summary>
    public int generation { get; private set; }

    public bool active { get; private set; }
    public bool stopping => _fadeStep < 0d;

    /// <summary>Where the voice reads, in the clip's frames.</summary>
    public double position => _position;

    private double _position;
    private float _level;
    // Double, so a fade of many thousand steps ends when it says it does.
    private double _fade;
    private double _fadeStep;
    private Biquad _filter;
    private float _filterHz;

    public void Start(AudioClip sound, bool looping, float startGain, float startRate, float fadeInSeconds, int outputRate)
    {
        clip = sound;
        loop = looping;
        gain = startGain;
        rate = startRate;
        lowPass = 0f;
        paused = false;
        generation++;
        active = true;
        _position = 0d;
        _level = startGain;
        _filter.Reset();
        _filterHz = 0f;
        if (fadeInSeconds > 0f)
        {
            _fade = 0f;
            _fadeStep = 1d / (fadeInSeconds * outputRate);
        }
        else
        {
            _fade = 1f;
            _fadeStep = 0f;
        }
    }

    /// <summary>Fades out over the given time, then frees the voice; a held voice sounds nothing, so it is freed at once.</summary>
    public void Stop(float fadeSeconds, int outputRate)
    {
        if (!active) return;
        if (paused)
        {
            active = false;
            return;
        }
        float seconds = MathF.Max(fadeSeconds, DeclickSeconds);
        double step = -1d / (seconds * outputRate);
        // A voice already fading out faster keeps its pace.
        if (_fadeStep < step) return;
        _fadeStep = step;
    }

    /// <summary>Whether the voice still waits for its clip's samples, sounding nothing.</summary>
    public bool waiting => active && !clip.rendered;

    /// <summary>
    /// Adds the voice's next output.Length samples to output, at outputRate. A voice whose clip
    /// is still rendering elsewhere sounds nothing and keeps its place at the start: it begins
    /// from its first sample once the samples are there, so a one-shot keeps its attack and a
    /// loop its whole fade-in, only late by the render.
    /// </summary>
    public void MixInto(Span<float> output, int outputRate)
    {
        if (!active || paused) return;
        var data = clip.renderedData;
        if (data.IsEmpty)
        {
            Wait();
            return;
        }
        int frames = clip.samples;
        int channels = clip.channels;
        double step = MathF.Abs(rate) * (double)clip.frequency / outputRate;
        bool filtered = PrepareFilter(outputRate);

        float levelStep = (gain - _level) / output.Length;
        for (int i = 0; i < output.Length; i++)
        {
            int index = (int)_position;
            float frac = (float)(_position - index);
            int next = index + 1;
            float a = Frame(data, index, channels);
            float b = next < frames ? Frame(data, next, channels) : loop ? Frame(data, 0, channels) : 0f;
            float s = a + (b - a) * frac;
            if (filtered) s = _filter.Process(s);

            _level += levelStep;
            output[i] += s * _level * (float)_fade;

            if (_fadeStep != 0d && !Fade()) return;
            _position += step;
            if (_position >= frames)
            {
                if (!loop)
                {
                    active = false;
                    return;
                }
                _position -= frames;
                // Faster than a whole clip per sample is no sound anyone plays, but it must not run off.
                if (_position >= frames) _position %= frames;
            }
        }
        _level = gain;
    }

    /// <summary>A block spent waiting: a stop before the clip was ready frees the voice unheard, as does a render that failed.</summary>
    private void Wait()
    {
        if (stopping || clip.renderFailed) active = false;
        _level = gain;
    }

    /// <summary>One step of the fade; false once a fade-out has reached silence and freed the voice.</summary>
    private bool Fade()
    {
        _fade += _fadeStep;
        if (_fade >= 1d)
        {
            _fade = 1d;
            _fadeStep = 0d;
        }
        else if (_fade <= 0d)
        {
            active = false;
            return false;
        }
        return true;
    }

    private bool PrepareFilter(int outputRate)
    {
        if (lowPass <= 0f) return false;
        if (lowPass != _filterHz)
        {
            _filterHz = lowPass;
            _filter.SetLowPass(lowPass, 0.707f, outputRate);
        }
        return true;
    }

    private static float Frame(ReadOnlySpan<float> data, int frame, int channels)
    {
        if (channels == 1) return data[frame];
        float sum = 0f;
        int at = frame * channels;
        for (int c = 0; c < channels; c++) sum += data[at + c];
        return sum / channels;
    }
}

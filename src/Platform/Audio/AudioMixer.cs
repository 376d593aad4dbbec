namespace Platform.Audio;

/// <summary>
/// The game's own mixer: every sounding clip is a <see cref="MixVoice"/>, summed into one mono
/// block at 44.1 kHz and passed through a limiter on the master, so no pile-up of sounds can
/// clip. The sound card plays what it renders; the sound export renders through it too.
/// </summary>
public sealed class AudioMixer
{
    public const int OutputRate = 44100;
    public const int VoiceCount = 48;

    /// <summary>Just under full scale: headroom for the converter and for lossy encoders.</summary>
    public const float CeilingDb = -1f;

    private readonly MixVoice[] _voices = new MixVoice[VoiceCount];
    private readonly PeakLimiter _limiter = new(CeilingDb, 0.12f, OutputRate);
    private readonly bool _rendersInPlace;

    /// <summary>
    /// A mixer for a sound card, which must never wait: a clip not yet rendered renders on a
    /// worker, and its voice sounds nothing until the samples are there.
    /// </summary>
    public AudioMixer() : this(rendersInPlace: false)
    {
    }

    private AudioMixer(bool rendersInPlace)
    {
        _rendersInPlace = rendersInPlace;
        for (int i = 0; i < _voices.Length; i++) _voices[i] = new MixVoice();
    }

    /// <summary>A mixer for a recording, which has no deadline: a clip renders as its voice starts, so every sound is there from its first sample.</summary>
    public static AudioMixer ForRecording() => new(rendersInPlace: true);

    public IReadOnlyList<MixVoice> voices => _voices;

    /// <summary>A voice now playing the clip, or null when every voice is busy.</summary>
    public MixVoice Start(AudioClip clip, bool loop, float gain, float rate, float fadeInSeconds = 0f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!clip.rendered)
        {
            if (_rendersInPlace) _ = clip.data;
            else _ = clip.RenderAhead();
        }
        for (int i = 0; i < _voices.Length; i++)
        {
            if (_voices[i].active) continue;
            _voices[i].Start(clip, loop, gain, rate, fadeInSeconds, OutputRate);
            return _voices[i];
        }
        return null;
    }

    /// <summary>The next output.Length samples of the mix, limited.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        for (int i = 0; i < _voices.Length; i++) _voices[i].MixInto(output, OutputRate);
        _limiter.Process(output);
    }
}

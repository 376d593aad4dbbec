using Platform.Audio;

namespace Platform.Tests.Audio;

/// <summary>
/// A deferred clip whose render holds until the test opens its gate, and which counts its
/// renders, so a test can see a render under way and how often it ran.
/// </summary>
internal sealed class GatedClip : IDisposable
{
    public const int Frames = 600;

    private readonly ManualResetEventSlim _gate = new();
    private int _renders;

    public GatedClip(string name = "gated", int frames = Frames)
    {
        clip = AudioClip.Deferred(name, frames, 1, AudioMixer.OutputRate, () =>
        {
            Interlocked.Increment(ref _renders);
            // Bounded, so a test whose mixer waited for the render fails on what it then finds instead of hanging.
            _gate.Wait(TimeSpan.FromSeconds(30));
            return Samples(frames);
        });
    }

    public AudioClip clip { get; }
    public int renders => Volatile.Read(ref _renders);

    public void Open() => _gate.Set();

    /// <summary>What the clip renders: a tone on a rise, with no two neighbouring samples alike.</summary>
    public static float[] Samples(int frames)
    {
        var samples = new float[frames];
        for (int i = 0; i < frames; i++) samples[i] = MathF.Sin(i * 0.37f) * 0.5f + (float)i / frames * 0.4f;
        return samples;
    }

    public void Dispose()
    {
        _gate.Set();
        _gate.Dispose();
    }
}

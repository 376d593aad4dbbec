using Platform.Audio;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>One clip's samples on the sound card, and the aliases that play it, kept for reuse.</summary>
internal sealed class ClipSound
{
    private readonly Stack<Sound> _spareAliases = new();
    private Sound _sound;

    private ClipSound(AudioClip clip) => this.clip = clip;

    public AudioClip clip { get; }
    public bool valid { get; private set; }

    public static unsafe ClipSound Load(AudioClip clip)
    {
        var loaded = new ClipSound(clip);
        fixed (float* samples = clip.data)
        {
            var wave = new Wave
            {
                // Raylib counts frames here (one sample of every channel), whatever the field's name.
                SampleCount = (uint)clip.samples,
                SampleRate = (uint)clip.frequency,
                SampleSize = 32,
                Channels = (uint)clip.channels,
                Data = samples,
            };
            // Raylib converts the samples into a buffer of its own, so the clip need not stay pinned.
            loaded._sound = Raylib.LoadSoundFromWave(wave);
        }
        loaded.valid = Raylib.IsSoundValid(loaded._sound);
        return loaded;
    }

    public Sound TakeAlias() => _spareAliases.Count > 0 ? _spareAliases.Pop() : Raylib.LoadSoundAlias(_sound);

    public void ReturnAlias(Sound alias) => _spareAliases.Push(alias);

    /// <summary>Aliases first: they borrow the sound's samples.</summary>
    public void Unload()
    {
        while (_spareAliases.Count > 0) Raylib.UnloadSoundAlias(_spareAliases.Pop());
        if (valid) Raylib.UnloadSound(_sound);
        valid = false;
    }
}

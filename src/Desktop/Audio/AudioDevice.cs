using Platform.Audio;
using Platform.Core;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// Plays the scene's audio sources through the sound card, or stays silent without one. Sources
/// keep their own playback clock; each frame this follows them: it starts a voice for every
/// clip or one-shot that began, sets volume and pitch, restarts loops, and cuts what stopped.
/// Every clip becomes one Raylib sound, and each voice is an alias of it, so one clip can sound
/// several times at once. Aliases and voices are kept for reuse: a steady frame allocates nothing.
/// </summary>
public sealed class AudioDevice : IDisposable
{
    private readonly bool _ready;
    private readonly Dictionary<AudioClip, ClipSound> _clips = new();
    private readonly List<Voice> _voices = new();
    private readonly Stack<Voice> _spareVoices = new();
    private bool _silenceReported;
    private bool _disposed;

    public AudioDevice()
    {
        AlsaErrorMute.Around(Raylib.InitAudioDevice);
        _ready = Raylib.IsAudioDeviceReady();
    }

    public void Sync(Engine engine)
    {
        if (_disposed) return;
        if (!_ready)
        {
            if (_silenceReported) return;
            _silenceReported = true;
            engine.log.Log("audio: no output device, running silent");
            return;
        }

        for (int i = 0; i < _voices.Count; i++) _voices[i].seen = false;

        var sources = engine.scene.ComponentsOfType<AudioSource>();
        for (int i = 0; i < sources.Count; i++)
        {
            var source = (AudioSource)sources[i];
            if (!source.isActiveAndEnabled) continue;
            float level = source.mute ? 0f : source.volume;
            if (source.clipStarted && source.clip != null)
            {
                Follow(engine, source, 0, source.playCount, source.clip, level, source.loop);
            }
            var shots = source.oneShots;
            for (int s = 0; s < shots.Count; s++)
            {
                var shot = shots[s];
                Follow(engine, source, shot.id, 0, shot.clip, level * shot.volumeScale, false);
            }
        }

        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (!voice.seen && !voice.RingsOut()) Release(i);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!_ready) return;
        for (int i = _voices.Count - 1; i >= 0; i--) Release(i);
        foreach (var clip in _clips.Values) clip.Unload();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>Keeps the voice of one clip or one-shot of a source in step with it, starting it if new.</summary>
    private void Follow(Engine engine, AudioSource source, int oneShotId, int playCount, AudioClip clip, float level, bool loop)
    {
        int index = IndexOf(source, oneShotId);
        if (index >= 0 && (_voices[index].sound.clip != clip || _voices[index].playCount != playCount))
        {
            Release(index);
            index = -1;
        }

        Voice voice;
        if (index >= 0)
        {
            voice = _voices[index];
        }
        else
        {
            var sound = SoundOf(engine, clip);
            if (sound == null) return;
            voice = _spareVoices.Count > 0 ? _spareVoices.Pop() : new Voice();
            voice.Begin(source, oneShotId, playCount, sound);
            _voices.Add(voice);
        }
        voice.Apply(level, source.pitch, loop, source.isPaused);
    }

    private int IndexOf(AudioSource source, int oneShotId)
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].source == source && _voices[i].oneShotId == oneShotId) return i;
        }
        return -1;
    }

    private void Release(int index)
    {
        var voice = _voices[index];
        voice.End();
        int last = _voices.Count - 1;
        _voices[index] = _voices[last];
        _voices.RemoveAt(last);
        _spareVoices.Push(voice);
    }

    /// <summary>The clip's Raylib sound, built on first use; null, said once, when Raylib cannot take it.</summary>
    private ClipSound SoundOf(Engine engine, AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var known)) return known.valid ? known : null;
        var sound = ClipSound.Load(clip);
        _clips[clip] = sound;
        if (sound.valid) return sound;
        engine.log.LogError($"audio: clip '{clip.name}' could not be loaded, it stays silent");
        return null;
    }
}

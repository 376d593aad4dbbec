using Platform.Scenes;

namespace Platform.Audio;

/// <summary>
/// Keeps the mixer's voices in step with the scene's audio sources, once a frame: a clip or
/// one-shot that began gets a voice, volume, pitch and cut-off follow the source, and what
/// stopped fades out. A loop's voice wraps by itself; the source's clock never restarts it. A
/// one-shot that ran out on the source's clock rings on to its last sample.
/// </summary>
public sealed class SourceFollower
{
    private readonly AudioMixer _mixer;
    private readonly List<Binding> _bindings = new(AudioMixer.VoiceCount);

    public SourceFollower(AudioMixer mixer) => _mixer = mixer;

    public void Sync(Scene scene)
    {
        for (int i = 0; i < _bindings.Count; i++) _bindings[i] = _bindings[i] with { seen = false };

        var sources = scene.ComponentsOfType<AudioSource>();
        for (int i = 0; i < sources.Count; i++)
        {
            var source = (AudioSource)sources[i];
            if (!source.isActiveAndEnabled) continue;
            float level = source.mute ? 0f : source.volume;
            if (source.clipStarted && source.clip != null) Follow(source, 0, source.playCount, source.clip, level, source.loop);
            var shots = source.oneShots;
            for (int s = 0; s < shots.Count; s++) Follow(source, shots[s].id, 0, shots[s].clip, level * shots[s].volumeScale, false);
        }

        for (int i = _bindings.Count - 1; i >= 0; i--)
        {
            var binding = _bindings[i];
            if (binding.seen) continue;
            Let(binding);
            _bindings.RemoveAt(i);
        }
    }

    private void Follow(AudioSource source, int oneShotId, int playCount, AudioClip clip, float level, bool loop)
    {
        int index = IndexOf(source, oneShotId);
        if (index >= 0)
        {
            var known = _bindings[index];
            if (known.clip != clip || known.playCount != playCount)
            {
                if (known.Owns()) known.voice.Stop(known.voice.loop ? known.fade : MixVoice.DeclickSeconds, AudioMixer.OutputRate);
                _bindings.RemoveAt(index);
                index = -1;
            }
        }

        if (index < 0)
        {
            // A loop fades in and, later, out over the time its source asked for when it started.
            float fade = loop ? source.fadeSeconds : 0f;
            var started = _mixer.Start(clip, loop, level, MathF.Abs(source.pitch), fade);
            if (started == null) return;
            _bindings.Add(new Binding(source, oneShotId, playCount, clip, started, started.generation, source.stopCount, fade, true));
            index = _bindings.Count - 1;
        }

        var binding = _bindings[index] with { seen = true };
        _bindings[index] = binding;
        if (!binding.Owns()) return;
        var voice = binding.voice;
        voice.gain = level;
        voice.lowPass = source.lowPass;
        // Raylib's card cannot play backwards; a source's clock runs at the size of its pitch, and so does the voice.
        float rate = MathF.Abs(source.pitch);
        voice.paused = source.isPaused || rate == 0f;
        if (rate > 0f) voice.rate = rate;
    }

    /// <summary>A source no longer sounding this: a loop or a stopped sound fades, a one-shot that ran out rings on.</summary>
    private static void Let(Binding binding)
    {
        if (!binding.Owns()) return;
        var source = binding.source;
        bool stopped = !source.isActiveAndEnabled || source.stopCount != binding.stopCount || binding.voice.paused;
        if (binding.voice.loop) binding.voice.Stop(binding.fade, AudioMixer.OutputRate);
        else if (stopped) binding.voice.Stop(MixVoice.DeclickSeconds, AudioMixer.OutputRate);
    }

    private int IndexOf(AudioSource source, int oneShotId)
    {
        for (int i = 0; i < _bindings.Count; i++)
        {
            if (_bindings[i].source == source && _bindings[i].oneShotId == oneShotId) return i;
        }
        return -1;
    }

    private readonly record struct Binding(
        AudioSource source, int oneShotId, int playCount, AudioClip clip, MixVoice voice, int generation, int stopCount,
        float fade, bool seen)
    {
        /// <summary>The voice is still the one this source started, not since freed and reused.</summary>
        public bool Owns() => voice.active && voice.generation == generation;
    }
}

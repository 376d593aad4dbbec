using CORE;
using Platform.Audio;
using Platform.Rendering;
using Platform.Scenes;

namespace SERVICES.Sound;

/// <summary>
/// Plays the sound requests on a fixed pool of sources that travels with the camera rig, and
/// applies the volume changes to it.
/// </summary>
public sealed class SoundsLogic : Component
{
    public const string SimpleFolder = "Sounds/Simple";
    public const string LoopFolder = "Sounds/Loop";
    public const int PoolSize = 10;
    private const string SimpleKind = "sound";
    private const string LoopKind = "loop";

    /// <summary>Loops swell in and die away over this, so one music gives way to the next in a cross-fade.</summary>
    public const float LoopFadeSeconds = 1f;

    /// <summary>A one-shot cut short by a stop still ends without a click.</summary>
    public const float SoundFadeSeconds = 0.05f;

    private SoundFeature _feature;
    private readonly List<AudioSource> _sources = new();

    /// <summary>Where each streaking preset's run of clips has got to, and when it last played.</summary>
    private readonly Dictionary<SoundType, (float time, int clip)> _streaks = new(4);

    /// <summary>The line each loop's start logs, written with the presets, so starting the drive's music allocates nothing.</summary>
    private readonly Dictionary<AudioClip, string> _loopLines = new();

    /// <summary>The line a request dropped for want of a free source logs, by kind and type, written with the presets, so a busy moment allocates nothing.</summary>
    private readonly Dictionary<(string kind, SoundType type), string> _busyLines = new();

    protected override void Start() => _feature = ServiceLocator.sound;

    protected override void Update() => Init();

    private void Init()
    {
        var data = _feature.data;
        if (data.initialized) return;
        AddPresets(SimpleFolder, data.simplePresets);
        AddPresets(LoopFolder, data.loopPresets);
        foreach (var type in data.simplePresets.Keys) BusyLine(SimpleKind, type);
        foreach (var type in data.loopPresets.Keys) BusyLine(LoopKind, type);
        foreach (var preset in data.loopPresets.Values)
        {
            foreach (var clip in preset.clips ?? [])
            {
                if (clip != null) LoopLine(clip);
            }
        }

        var rig = Camera.Main(engine.scene)?.transform.parent;
        var holder = engine.scene.CreateObject("Audio Source", rig);
        for (int i = 0; i < PoolSize; i++) _sources.Add(holder.AddComponent<AudioSource>());

        var events = _feature.events;
        events.OnChangeMusicVolumeValue += ChangeMusicVolumeValue;
        events.OnChangeSoundVolumeValue += ChangeSoundVolumeValue;
        events.OnPlayLoopSound += PlaySoundLoop;
        events.OnPlaySimpleSound += PlaySoundSimple;
        events.OnStopLoopSound += StopSoundLoop;
        data.initialized = true;
    }

    private void AddPresets(string folder, Dictionary<SoundType, SoundPreset> presets)
    {
        foreach (var preset in engine.resources.LoadAll<SoundPreset>(folder)) presets.TryAdd(preset.type, preset);
    }

    private void PlaySoundSimple(SoundType type)
    {
        var data = _feature.data;
        _feature.LogRequest("play sound ", type);
        Play(type, data.simplePresets, data.currentSoundVolume, SimpleKind);
    }

    private void PlaySoundLoop(SoundType type)
    {
        var data = _feature.data;
        engine.log.Log("start loop");
        _feature.LogRequest("play loop sound ", type);
        var source = Play(type, data.loopPresets, data.currentMusicVolume, LoopKind);
        if (source != null) engine.log.Log(LoopLine(source.clip));
    }

    private string LoopLine(AudioClip clip)
    {
        if (!_loopLines.TryGetValue(clip, out var line))
        {
            line = "play loop " + clip.name;
            _loopLines.Add(clip, line);
        }
        return line;
    }

    private string BusyLine(string kind, SoundType type)
    {
        if (!_busyLines.TryGetValue((kind, type), out var line))
        {
            line = $"sound: all {PoolSize} sources are busy, {kind} {type} dropped";
            _busyLines.Add((kind, type), line);
        }
        return line;
    }

    private void StopSoundLoop(SoundType type)
    {
        _feature.LogRequest("stop loop sound ", type);
        if (!_feature.data.loopPresets.TryGetValue(type, out var preset) || preset.clips == null) return;
        for (int i = 0; i < _sources.Count; i++)
        {
            var source = _sources[i];
            if (source.loop && source.isPlaying && Array.IndexOf(preset.clips, source.clip) >= 0) source.Stop();
        }
    }

    /// <summary>The source now playing the request, or null when the request had to be dropped.</summary>
    private AudioSource Play(SoundType type, Dictionary<SoundType, SoundPreset> presets, float volume, string kind)
    {
        var source = FirstIdleSource();
        if (source == null)
        {
            engine.log.Log(BusyLine(kind, type));
            return null;
        }
        if (!presets.TryGetValue(type, out var preset))
        {
            engine.log.LogError($"sound: no {kind} preset of type {type}, request dropped");
            return null;
        }
        if (preset.clips == null || preset.clips.Length == 0)
        {
            engine.log.LogError($"sound: the {kind} preset of type {type} has no clips, request dropped");
            return null;
        }

        var config = preset.config;
        var random = engine.random;
        float pitch = random.Range(config.pitch + config.randomPitchMin, config.pitch + config.randomPitchMax);
        // Drawn even for a streak, so streaks leave the game's random sequence, and a seeded day, as they were.
        int drawn = random.Range(0, preset.clips.Length);
        source.clip = preset.clips[config.streakSeconds > 0f ? StreakClip(type, config.streakSeconds, preset.clips.Length) : drawn];
        source.volume = volume;
        source.loop = config.loop;
        source.pitch = pitch;
        source.fadeSeconds = config.loop ? LoopFadeSeconds : SoundFadeSeconds;
        source.Play();
        return source;
    }

    private int StreakClip(SoundType type, float streakSeconds, int clips)
    {
        float now = engine.time.unscaledTime;
        int clip = _streaks.TryGetValue(type, out var last) ? SoundStreak.Next(now, last.time, last.clip, streakSeconds, clips) : 0;
        _streaks[type] = (now, clip);
        return clip;
    }

    private AudioSource FirstIdleSource()
    {
        for (int i = 0; i < _sources.Count; i++)
        {
            if (!_sources[i].isPlaying) return _sources[i];
        }
        return null;
    }

    private void ChangeSoundVolumeValue(float value)
    {
        var data = _feature.data;
        data.currentSoundVolume = Math.Clamp(value, 0f, 1f);
        SetPoolVolume(loops: false, data.currentSoundVolume);
    }

    private void ChangeMusicVolumeValue(float value)
    {
        var data = _feature.data;
        data.currentMusicVolume = Math.Clamp(value, 0f, 1f);
        SetPoolVolume(loops: true, data.currentMusicVolume);
    }

    /// <summary>A source counts as music or sound by the loop flag of what it played last.</summary>
    private void SetPoolVolume(bool loops, float volume)
    {
        for (int i = 0; i < _sources.Count; i++)
        {
            if (_sources[i].loop == loops) _sources[i].volume = volume;
        }
    }
}

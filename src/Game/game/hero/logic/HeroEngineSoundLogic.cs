using CORE;
using GAME.Hero.Code.Data;
using Platform.Audio;
using Platform.Maths;
using Platform.Scenes;
using SERVICES.Sound;

namespace GAME.Hero.Code.Logic;

/// <summary>
/// The car's engine, from the moment the car may move to the run-end: its idle, mid and high
/// layers and the throttle's roar each loop on a source of their own, all at the pitch of the
/// revs, which rise through each gear with the speed and fall back when the gearbox shifts up.
/// How the layers mix, the filter, the level and the shift's glide are <see cref="EngineSoundMix"/>'s.
/// </summary>
public sealed class HeroEngineSoundLogic : Component
{
    /// <summary>Pitch at the bottom of first gear.</summary>
    public const float IdlePitch = EngineSoundMix.IdlePitch;

    /// <summary>How much higher each gear starts than the one below, so the top gears sound busier.</summary>
    public const float GearStepPitch = 0.08f;

    /// <summary>The rise from the bottom to the top of one gear; larger than a gear step, so a shift up drops the pitch.</summary>
    public const float RevSpanPitch = 0.6f;

    /// <summary>The layer clips in the engine preset's order: idle, mid, high, then the throttle's.</summary>
    public const int ThrottleLayer = EngineSoundMix.Layers;

    private HeroFeature _hero;
    private SoundFeature _sound;
    private readonly AudioSource[] _sources = new AudioSource[EngineSoundMix.Layers + 1];
    private AudioSource _exhaust;
    private AudioClip _pop;
    private readonly float[] _weights = new float[EngineSoundMix.Layers];
    private readonly EngineSoundData _state = new();
    private float _lastSpeed;
    private bool _ended;

    /// <summary>The idle layer's source; every layer plays at its pitch.</summary>
    public AudioSource source => _sources[0];

    /// <summary>Each layer's source: idle, mid, high, throttle.</summary>
    public IReadOnlyList<AudioSource> layers => _sources;

    /// <summary>The source the shifts' exhaust pops play on.</summary>
    public AudioSource exhaust => _exhaust;

    public EngineSoundData state => _state;

    protected override void Start()
    {
        _hero = ServiceLocator.hero;
        _sound = ServiceLocator.sound;
        for (int i = 0; i < _sources.Length; i++)
        {
            var layer = sceneObject.AddComponent<AudioSource>();
            layer.playOnAwake = false;
            layer.loop = true;
            _sources[i] = layer;
        }
        // The pops ride a source of their own, at the sound volume, whatever the layers' mix.
        _exhaust = sceneObject.AddComponent<AudioSource>();
        _exhaust.playOnAwake = false;
    }

    protected override void Update()
    {
        var data = _hero.data;
        if (_ended || !data.isStarted || !_sound.data.initialized) return;
        if (data.isEndGame)
        {
            _ended = true;
            for (int i = 0; i < _sources.Length; i++) _sources[i].Stop();
            _exhaust.Stop();
            _sound.LogRequest("stop loop sound ", SoundType.Engine);
            return;
        }
        if (!_sources[0].isPlaying && !StartEngine()) return;

        int gear = data.currentGear;
        float revPitch = Pitch(_hero.reference.data.gears[gear], gear, data.currentSpeed);
        bool pulling = data.currentSpeed > _lastSpeed;
        _lastSpeed = data.currentSpeed;
        EngineSoundMix.Step(_state, revPitch, gear, pulling, engine.time.deltaTime);
        // Read each frame, so the sound switch silences the engine as it does the pool.
        float volume = _sound.data.currentSoundVolume;
        Apply(volume);
        _exhaust.volume = volume;
        if (_state.popped && _pop != null) _exhaust.PlayOneShot(_pop);
    }

    /// <summary>The engine's pitch in a gear at a speed: the revs are how far the speed has climbed through the gear.</summary>
    public static float Pitch(GearData gear, int gearIndex, float speed)
    {
        float span = gear.max - gear.min;
        float revs = span > 0f ? Mathx.Clamp01((speed - gear.min) / span) : 1f;
        return IdlePitch + GearStepPitch * gearIndex + RevSpanPitch * revs;
    }

    private void Apply(float volume)
    {
        EngineSoundMix.LayerWeights(EngineSoundMix.Revs(_state.pitch), _weights);
        float level = EngineSoundMix.Level(_state) * volume;
        float lowPass = EngineSoundMix.LowPass(_state);
        for (int i = 0; i < _sources.Length; i++)
        {
            var layer = _sources[i];
            float weight = i < _weights.Length ? _weights[i] : EngineSoundMix.ThrottleWeight(_state);
            layer.volume = level * weight;
            layer.pitch = _state.pitch;
            layer.lowPass = lowPass;
        }
    }

    private bool StartEngine()
    {
        if (!_sound.data.loopPresets.TryGetValue(SoundType.Engine, out var preset) || preset.clips.Length < _sources.Length) return false;
        for (int i = 0; i < _sources.Length; i++)
        {
            _sources[i].clip = preset.clips[i];
            _sources[i].Play();
        }
        _pop = _sound.data.simplePresets.TryGetValue(SoundType.EnginePop, out var pops) && pops.clips.Length > 0 ? pops.clips[0] : null;
        _sound.LogRequest("play loop sound ", SoundType.Engine);
        return true;
    }
}

using CORE;
using GAME.Hero.Code.Data;
using Platform.Audio;
using Platform.Maths;
using Platform.Scenes;
using SERVICES.Sound;

namespace GAME.Hero.Code.Logic;

/// <summary>
/// The car's engine: one looping source whose pitch rises through each gear with the speed and
/// falls back when the gearbox shifts up, from the moment the car may move to the run-end.
/// </summary>
public sealed class HeroEngineSoundLogic : Component
{
    /// <summary>Pitch at the bottom of first gear.</summary>
    public const float IdlePitch = 0.7f;

    /// <summary>How much higher each gear starts than the one below, so the top gears sound busier.</summary>
    public const float GearStepPitch = 0.08f;

    /// <summary>The rise from the bottom to the top of one gear; larger than a gear step, so a shift up drops the pitch.</summary>
    public const float RevSpanPitch = 0.6f;

    private HeroFeature _hero;
    private SoundFeature _sound;
    private AudioSource _source;
    private bool _ended;

    /// <summary>The engine's own source, apart from the pool: its pitch changes every frame.</summary>
    public AudioSource source => _source;

    protected override void Start()
    {
        _hero = ServiceLocator.hero;
        _sound = ServiceLocator.sound;
        _source = sceneObject.AddComponent<AudioSource>();
        _source.playOnAwake = false;
        _source.loop = true;
    }

    protected override void Update()
    {
        var data = _hero.data;
        if (_ended || !data.isStarted || !_sound.data.initialized) return;
        if (data.isEndGame)
        {
            _ended = true;
            _source.Stop();
            _sound.LogRequest("stop loop sound ", SoundType.Engine);
            return;
        }
        if (!_source.isPlaying) StartEngine();
        // Read each frame, so the sound switch silences the engine as it does the pool.
        _source.volume = _sound.data.currentSoundVolume;
        _source.pitch = Pitch(_hero.reference.data.gears[data.currentGear], data.currentGear, data.currentSpeed);
    }

    /// <summary>The engine's pitch in a gear at a speed: the revs are how far the speed has climbed through the gear.</summary>
    public static float Pitch(GearData gear, int gearIndex, float speed)
    {
        float span = gear.max - gear.min;
        float revs = span > 0f ? Mathx.Clamp01((speed - gear.min) / span) : 1f;
        return IdlePitch + GearStepPitch * gearIndex + RevSpanPitch * revs;
    }

    private void StartEngine()
    {
        if (!_sound.data.loopPresets.TryGetValue(SoundType.Engine, out var preset) || preset.clips.Length == 0) return;
        _source.clip = preset.clips[0];
        _source.Play();
        _sound.LogRequest("play loop sound ", SoundType.Engine);
    }
}

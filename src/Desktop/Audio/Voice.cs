using Platform.Audio;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>One sounding alias: the clip of a source, or one of its one-shots.</summary>
internal sealed class Voice
{
    private Sound _alias;
    private float _level = -1f;
    private float _pitch = -1f;
    private bool _started;
    private bool _held;
    private int _stopCount;

    public AudioSource source { get; private set; }

    /// <summary>0 for the source's clip, else the id of the one-shot.</summary>
    public int oneShotId { get; private set; }

    public int playCount { get; private set; }
    public ClipSound sound { get; private set; }
    public bool seen;

    public void Begin(AudioSource owner, int shotId, int plays, ClipSound clipSound)
    {
        source = owner;
        oneShotId = shotId;
        playCount = plays;
        sound = clipSound;
        _stopCount = owner.stopCount;
        _alias = clipSound.TakeAlias();
        _level = -1f;
        _pitch = -1f;
        _started = false;
        _held = false;
    }

    /// <summary>
    /// Volume and pitch as the source has them now, set before the first sound so a new voice
    /// never blips at full level; a loop that ran out starts again.
    /// </summary>
    public void Apply(float level, float pitch, bool loop, bool paused)
    {
        seen = true;
        level = Math.Clamp(level, 0f, 1f);
        if (level != _level)
        {
            _level = level;
            Raylib.SetSoundVolume(_alias, level);
        }

        // The source's clock runs at the size of its pitch and holds at 0; Raylib cannot play
        // backwards, nor at a rate of 0, so those become the same speed forward and a pause.
        float rate = MathF.Abs(pitch);
        bool hold = paused || rate == 0f;
        if (!hold && rate != _pitch)
        {
            _pitch = rate;
            Raylib.SetSoundPitch(_alias, rate);
        }
        if (!_started)
        {
            if (hold) return;
            _started = true;
            Raylib.PlaySound(_alias);
            return;
        }
        if (hold != _held)
        {
            _held = hold;
            if (hold) Raylib.PauseSound(_alias);
            else Raylib.ResumeSound(_alias);
        }
        if (!hold && loop && !Raylib.IsSoundPlaying(_alias)) Raylib.PlaySound(_alias);
    }

    /// <summary>
    /// A clip that ended by itself may still have a frame of sound left on the card: it rings out
    /// unless its source was stopped, disabled or destroyed.
    /// </summary>
    public bool RingsOut() =>
        !_held && source.isActiveAndEnabled && source.stopCount == _stopCount && Raylib.IsSoundPlaying(_alias);

    public void End()
    {
        Raylib.StopSound(_alias);
        sound.ReturnAlias(_alias);
        source = null;
        sound = null;
    }
}

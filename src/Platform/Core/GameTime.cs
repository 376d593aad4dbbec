namespace Platform.Core;

/// <summary>The frame clock: scaled and unscaled time, the time scale and the frame count.</summary>
public sealed class GameTime
{
    /// <summary>A frame longer than this counts as this long, so a stall never teleports the game.</summary>
    public const float MaxFrameTime = 1f / 3f;

    private float _timeScale = 1f;
    private int _heldFrames;

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public float time { get; private set; }
    public float unscaledTime { get; private set; }
    public int frameCount { get; private set; }

    /// <summary>Frames per second the host aims for; -1 lets the host choose.</summary>
    public int targetFrameRate { get; set; } = -1;

    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Frames still to pass with the scaled clock standing still.</summary>
    public int heldFrames => _heldFrames;

    /// <summary>
    /// Stops the scaled clock for the next few frames, whatever the time scale, so a hard hit
    /// lands as a frozen moment; a longer hold already running is not cut short. Real time runs on.
    /// </summary>
    public void Hold(int frames)
    {
        if (frames > _heldFrames) _heldFrames = frames;
    }

    internal void Advance(float realSeconds)
    {
        unscaledDeltaTime = Math.Clamp(realSeconds, 0f, MaxFrameTime);
        deltaTime = _heldFrames > 0 ? 0f : unscaledDeltaTime * _timeScale;
        if (_heldFrames > 0) _heldFrames--;
        unscaledTime += unscaledDeltaTime;
        time += deltaTime;
        frameCount++;
    }
}

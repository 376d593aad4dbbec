namespace Platform.Audio;

/// <summary>
/// A tone generator without aliasing: the saw and the square have their jumps rounded by a
/// polynomial band-limited step (PolyBLEP), the triangle is summed from its odd partials up to
/// the Nyquist limit, so a high note does not fold back into the audible band as a whine.
/// </summary>
public struct Oscillator
{
    private double _phase;

    public Oscillator(float startPhase) => _phase = startPhase;

    /// <summary>Position in the cycle, 0 to 1.</summary>
    public readonly float phase => (float)_phase;

    public float Next(Waveform waveform, float hz, int sampleRate)
    {
        float dt = hz / sampleRate;
        float t = (float)_phase;
        float s = waveform switch
        {
            Waveform.Sine => MathF.Sin(MathF.Tau * t),
            Waveform.Sawtooth => 2f * t - 1f - Blep(t, dt),
            Waveform.Square => (t < 0.5f ? 1f : -1f) + Blep(t, dt) - Blep(Wrap(t + 0.5f), dt),
            Waveform.Triangle => Triangle(t, dt),
            _ => 0f,
        };
        _phase += dt;
        _phase -= Math.Floor(_phase);
        return s;
    }

    /// <summary>The correction near a jump: zero except within one sample either side of it.</summary>
    private static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    /// <summary>Odd partials at 1/k², alternating in sign, while they stay under Nyquist; eight are plenty to hear.</summary>
    private static float Triangle(float t, float dt)
    {
        float sum = 0f;
        float sign = 1f;
        for (int k = 1; k <= 15 && k * dt < 0.5f; k += 2)
        {
            sum += sign * MathF.Sin(MathF.Tau * k * t) / (k * k);
            sign = -sign;
        }
        return sum * (8f / (MathF.PI * MathF.PI));
    }

    private static float Wrap(float t) => t >= 1f ? t - 1f : t;
}

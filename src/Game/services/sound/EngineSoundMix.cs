namespace SERVICES.Sound;

/// <summary>
/// How the engine's layers sound at a pitch: the idle, mid and high recordings cross-fade by the
/// revs at equal power, the filter opens and the level rises as the revs climb, the throttle
/// layer follows the pull. A shift up glides the pitch down instead of dropping it in one frame,
/// dips the level and cuts the throttle while the clutch is out, and pops the exhaust.
/// </summary>
public static class EngineSoundMix
{
    public const int Layers = 3;

    /// <summary>Pitch of the engine at rest and at the top of the range it is heard over.</summary>
    public const float IdlePitch = 0.7f;
    public const float TopPitch = 1.8f;

    /// <summary>Seconds the pitch takes to get most of the way to the revs after a shift, and while pulling.</summary>
    public const float ShiftGlideSeconds = 0.12f;
    public const float FollowSeconds = 0.025f;

    /// <summary>The level lost at the deepest of a shift's dip, and how long the dip lasts.</summary>
    public const float DipDepth = 0.45f;
    public const float DipSeconds = 0.28f;

    public const float ThrottleSeconds = 0.15f;

    /// <summary>0 at idle to 1 at the top of the range.</summary>
    public static float Revs(float pitch) => Math.Clamp((pitch - IdlePitch) / (TopPitch - IdlePitch), 0f, 1f);

    /// <summary>Idle alone at 0, mid alone at 0.5, high alone at 1; between two, their powers add to one.</summary>
    public static void LayerWeights(float revs, Span<float> weights)
    {
        weights.Clear();
        float r = Math.Clamp(revs, 0f, 1f);
        int low = r < 0.5f ? 0 : 1;
        float t = (r - low * 0.5f) * 2f * MathF.PI * 0.5f;
        weights[low] = MathF.Cos(t);
        weights[low + 1] = MathF.Sin(t);
    }

    /// <summary>The layers' shared level: fuller as the revs climb, lower in the dip of a shift.</summary>
    public static float Level(EngineSoundData state) => (0.6f + 0.4f * Revs(state.pitch)) * (1f - DipDepth * state.dip);

    /// <summary>The layers' low-pass: muffled at idle, open at the top, a little brighter pulling.</summary>
    public static float LowPass(EngineSoundData state) => 900f + 5500f * Revs(state.pitch) + 1500f * state.throttle;

    /// <summary>The throttle layer's share of the level.</summary>
    public static float ThrottleWeight(EngineSoundData state) => state.throttle * (1f - state.dip);

    /// <summary>
    /// One frame of dt seconds towards the pitch of the revs, in the gear, pulling or not. The
    /// first step starts where the revs are, with no glide.
    /// </summary>
    public static void Step(EngineSoundData state, float revPitch, int gear, bool pulling, float dt)
    {
        state.popped = false;
        if (state.gear < 0)
        {
            state.pitch = revPitch;
            state.gear = gear;
        }
        if (gear > state.gear)
        {
            state.dip = 1f;
            state.popped = true;
        }
        state.gear = gear;
        state.dip = MathF.Max(0f, state.dip - dt / DipSeconds);

        float glide = state.dip > 0f ? ShiftGlideSeconds : FollowSeconds;
        state.pitch += (revPitch - state.pitch) * (1f - MathF.Exp(-dt / glide));
        state.throttle += ((pulling ? 1f : 0.25f) - state.throttle) * (1f - MathF.Exp(-dt / ThrottleSeconds));
    }
}

using System.Numerics;
using SERVICES.Cameras;

namespace Game.Tests.Services;

public class CameraShakeTests
{
    /// <summary>The widest turn away from level the shake reaches, in degrees, and how long until it is level again.</summary>
    private static (float degrees, float seconds) Measure(CameraShake shake, float kick, float? secondKick = null)
    {
        shake.Kick(kick);
        float widest = 0f, last = 0f;
        for (int frame = 1; frame <= 120; frame++)
        {
            if (frame == 3 && secondKick.HasValue) shake.Kick(secondKick.Value);
            shake.Advance(1f / 60f);
            float angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(shake.rotation.W), 0f, 1f)) * 180f / MathF.PI;
            widest = MathF.Max(widest, angle);
            if (shake.rotation != Quaternion.Identity) last = frame / 60f;
        }
        Assert.Equal(Quaternion.Identity, shake.rotation);
        Assert.Equal(Vector3.Zero, shake.offset);
        return (widest, last);
    }

    [Fact]
    public void A_harder_kick_shakes_wider_and_longer_and_comes_to_rest_level()
    {
        var light = Measure(new CameraShake(), 0.5f);
        var hard = Measure(new CameraShake(), 2f);
        // Seen: a light hit still turns the view by more than a degree.
        Assert.True(light.degrees > 1f, $"light {light.degrees}");
        Assert.True(hard.degrees > 2.5f * light.degrees, $"hard {hard.degrees} light {light.degrees}");
        Assert.True(hard.seconds > light.seconds);
    }

    [Fact]
    public void A_light_kick_during_a_hard_shake_does_not_cut_it_short()
    {
        var alone = Measure(new CameraShake(), 2f);
        var kicked = Measure(new CameraShake(), 2f, secondKick: 0.3f);
        Assert.Equal(alone.seconds, kicked.seconds, 3);
    }
}

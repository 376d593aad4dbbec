/*
 * Runs particle presets in a real engine and watches the live particle count frame by frame.
 * Bursts are tested in two modes: spawned ones play and remove themselves, the others stay idle
 * until Play is called. Streams are run for 600 frames to see that they neither dry up nor fill
 * their capacity.
 */
using Platform.Authoring;
using Platform.Particles;
using Platform.Rendering;
using Platform.Tests.Fakes;
using static Platform.Authoring.Scenery;

namespace Platform.Tests.Authoring;

public class ParticlePresetTests
{
    [Fact]
    public void A_spawned_burst_pops_all_its_pieces_at_once_and_removes_itself_when_the_last_is_gone()
    {
        var engine = TestEngine.Create(_ => { });
        var splash = engine.scene.Add(Empty("Splash").With(out ParticleSystem system, ParticlePresets.Burst(40, Color.Green, spawned: true)));

        engine.StepFrames(2);
        Assert.Equal(40, system.particleCount);

        // The object goes only after its last piece has died, so the run has to outlast the
        // longest particle life.
        engine.StepFrames(120);
        Assert.True(splash.isDestroyed);
    }

    [Fact]
    public void A_burst_kept_on_a_template_waits_for_its_cue()
    {
        var engine = TestEngine.Create(_ => { });
        engine.scene.Add(Empty("Splinters").With(out ParticleSystem system, ParticlePresets.Burst(12, Color.Red)));

        engine.StepFrames(10);
        Assert.Equal(0, system.particleCount);

        system.Play();
        engine.StepFrames(2);
        Assert.Equal(12, system.particleCount);
    }

    public static TheoryData<string> Streams => new() { "dust trail", "smoke" };

    [Theory]
    [MemberData(nameof(Streams))]
    public void A_stream_keeps_flowing_without_running_out_of_room(string stream)
    {
        // Any name other than "dust trail" selects the smoke, so a new entry in Streams needs its
        // own case here.
        var preset = stream == "dust trail" ? ParticlePresets.DustTrail(Color.White, 40f) : ParticlePresets.Smoke(Color.Gray, 40f);
        var engine = TestEngine.Create(_ => { });
        engine.scene.Add(Empty(stream).With(out ParticleSystem system, preset));

        int fewest = int.MaxValue, most = 0;
        for (int frame = 0; frame < 600; frame++)
        {
            engine.StepFrames(1);
            // The stream starts from no particles, so the first 180 frames are left out; otherwise
            // the build-up would set the minimum.
            if (frame < 180) continue;
            fewest = Math.Min(fewest, system.particleCount);
            most = Math.Max(most, system.particleCount);
        }

        Assert.True(fewest > 0);
        // Strictly below the limit: reaching maxParticles even once would mean the stream had run
        // out of room.
        Assert.True(most < system.maxParticles, $"{most} of {system.maxParticles}");
    }
}

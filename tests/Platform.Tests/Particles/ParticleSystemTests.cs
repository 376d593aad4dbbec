/*
 * Checks ParticleSystem by running it in an EngineFixture and reading its particle count, live
 * particles and play flags. Timed behaviour goes through Step and Run, while the shape, scale and
 * carried velocity tests call Emit and read particles at birth, before a step can move them. Many
 * tests start from Emitter, which turns off steady emission so that the particles counted come
 * from what the test sets up. The others configure a component themselves to cover looping,
 * automatic start, copies and storage.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Maths;
using Platform.Particles;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tests.Animation;
using Tests.Shared;

namespace Platform.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>A still emitter: long-lived particles, no steady emission, no gravity.</summary>
    private static ParticleSystem Emitter(EngineFixture fixture, Action<ParticleSystem> setUp)
    {
        var ps = fixture.scene.CreateObject("effect").AddComponent<ParticleSystem>();
        // A system added to a running scene can start by itself, so it is stopped before being
        // configured. Play comes after setUp, so the cycle begins with the test's own bursts and
        // settings in place.
        ps.Stop();
        ps.looping = false;
        ps.duration = 1f;
        ps.emissionRate = 0f;
        ps.startLifetime = 10f;
        ps.startSpeed = 0f;
        setUp(ps);
        ps.Play();
        return ps;
    }

    [Theory]
    [InlineData(0.1f, 10)]
    [InlineData(0.45f, 10)]
    [InlineData(0.6f, 15)]
    [InlineData(2f, 15)]
    public void Bursts_fire_once_when_the_cycle_reaches_them(float seconds, int expected)
    {
        var fixture = new EngineFixture();
        var ps = Emitter(fixture, p => p.bursts.AddRange([new ParticleBurst(0f, 10), new ParticleBurst(0.5f, 5)]));

        fixture.Run(seconds);

        // Particles live 10 s, so the count is the total emitted: 10 before the burst at 0.5 s and
        // 15 after it. At 2 s the 1 s cycle is long over, and 15 shows the bursts did not repeat.
        Assert.Equal(expected, ps.particleCount);
    }

    [Fact]
    public void Max_particles_caps_every_kind_of_emission()
    {
        var fixture = new EngineFixture();
        var ps = Emitter(fixture, p =>
        {
            p.maxParticles = 12;
            p.bursts.Add(new ParticleBurst(0f, 50));
        });

        fixture.Step();
        // The burst of 50 has already filled the 12 places, so this direct call must add nothing.
        ps.Emit(5);

        Assert.Equal(12, ps.particleCount);
        Assert.Equal(12, ps.liveParticles.Count);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime()
    {
        var fixture = new EngineFixture();
        var ps = Emitter(fixture, p =>
        {
            p.startLifetime = new MinMaxFloat(0.4f, 0.6f);
            p.bursts.Add(new ParticleBurst(0f, 40));
        });

        // 0.35 s is below the shortest lifetime of 0.4 s, so none may have died. The second run
        // reaches 0.65 s, past the longest of 0.6 s, so none may be left.
        fixture.Run(0.35f);
        Assert.Equal(40, ps.particleCount);
        for (int i = 0; i < ps.particleCount; i++) Assert.InRange(ps.liveParticles[i].lifetime, 0.4f, 0.6f);

        fixture.Run(0.3f);
        Assert.Equal(0, ps.particleCount);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void Gravity_modifier_pulls_particles_down(float modifier)
    {
        var fixture = new EngineFixture();
        var ps = Emitter(fixture, p =>
        {
            p.gravityModifier = modifier;
            // With no radius and no start speed, the particle begins at the object's position at
            // rest, so gravity alone explains what is measured.
            p.shape = ParticleShape.Sphere(0f);
            p.bursts.Add(new ParticleBurst(0f, 1));
        });
        // The burst is born in this step, so the run that follows measures one full second of
        // falling.
        fixture.Step();

        fixture.Run(1f);

        var particle = ps.liveParticles[0];
        // At modifier 1 the speed is 9.81 downwards. Adding up the fall in steps of 1/60 s can
        // overshoot 4.905 by about 9.81 / 120, or 0.08, which the 0.1 allowance below covers.
        Assert.Equal(-9.81f * modifier, particle.velocity.Y, 1e-3f);
        // Stepped at 60 Hz, the fall lands within a frame's worth of the exact half g t squared.
        Assert.InRange(particle.position.Y, -4.905f * modifier - 0.1f * modifier - 1e-4f, -4.905f * modifier + 1e-4f);
    }

    [Fact]
    public void Looping_system_emits_at_its_rate_and_repeats_its_bursts_every_cycle()
    {
        var fixture = new EngineFixture();
        var ps = fixture.scene.CreateObject("smoke").AddComponent<ParticleSystem>();
        ps.duration = 1f;
        ps.looping = true;
        ps.emissionRate = 20f;
        // Far longer than the run, so no particle dies and the count equals the number emitted.
        ps.startLifetime = 100f;
        ps.bursts.Add(new ParticleBurst(0.25f, 3));

        fixture.Run(2.5f);

        // 2.5 s at 20 per second, plus the bursts at 0.25, 1.25 and 2.25 s.
        Assert.InRange(ps.particleCount, 49 + 9, 50 + 9);
        Assert.True(ps.isPlaying);
        Assert.True(ps.isEmitting);
    }

    [Fact]
    public void One_shot_system_emits_for_its_duration_and_stops_playing_when_its_particles_are_gone()
    {
        var fixture = new EngineFixture();
        var ps = Emitter(fixture, p =>
        {
            p.emissionRate = 10f;
            p.startLifetime = 1f;
        });

        fixture.Run(1.2f);
        // Emission stops at 1 s after about 10 particles, and those born in the first 0.2 s have
        // died by 1.2 s, which leaves about 8.
        Assert.InRange(ps.particleCount, 7, 9);
        Assert.False(ps.isEmitting);
        // The system counts as playing while particles remain, even though emission has ended.
        Assert.True(ps.isPlaying);

        fixture.Run(1f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
    }

    [Fact]
    public void Stop_ends_emission_but_lets_particles_live_and_clear_removes_them()
    {
        var fixture = new EngineFixture();
        var ps = fixture.scene.CreateObject("smoke").AddComponent<ParticleSystem>();
        ps.emissionRate = 30f;
        fixture.Run(1f);
        int alive = ps.particleCount;

        ps.Stop();
        fixture.Run(1f);

        // Unlike a one-shot that runs out, an explicit Stop ends playing while particles are still
        // alive.
        Assert.False(ps.isPlaying);
        // Equal counts need a default lifetime that outlasts both one-second runs; a shorter
        // default would break this test without any change to Stop.
        Assert.Equal(alive, ps.particleCount);
        ps.Clear();
        Assert.Equal(0, ps.particleCount);
    }

    [Theory]
    [InlineData(ParticleStopAction.Destroy, true)]
    [InlineData(ParticleStopAction.None, false)]
    public void Spawned_one_shot_effect_removes_its_object_once_its_particles_have_died(ParticleStopAction action, bool removed)
    {
        // The template is built outside the fixture's scene, and only its copy is run. The stop
        // action must remove that copy and leave the template usable.
        var template = new SceneObject("burst");
        var effect = template.AddComponent<ParticleSystem>();
        effect.looping = false;
        effect.duration = 0.2f;
        effect.emissionRate = 0f;
        effect.startLifetime = 0.5f;
        effect.bursts.Add(new ParticleBurst(0f, 20));
        effect.stopAction = action;
        var fixture = new EngineFixture();

        var copy = fixture.engine.Instantiate(template, new Vector3(0f, 1f, 5f), Quaternion.Identity);
        // 0.3 s is past the 0.2 s duration but short of the 0.5 s lifetime, so the object must
        // outlast its emission. The next run reaches 0.7 s, when the particles are dead.
        fixture.Run(0.3f);
        Assert.Equal(20, copy.GetComponent<ParticleSystem>().particleCount);
        Assert.False(copy.isDestroyed);

        fixture.Run(0.4f);

        Assert.Equal(removed, copy.isDestroyed);
        Assert.Equal(removed, fixture.scene.Find("burst") == null);
        Assert.False(template.isDestroyed);
    }

    [Fact]
    public void Time_scale_zero_freezes_particles_and_emission()
    {
        var fixture = new EngineFixture();
        var ps = fixture.scene.CreateObject("sparks").AddComponent<ParticleSystem>();
        ps.emissionRate = 20f;
        ps.startLifetime = 1f;
        ps.gravityModifier = 1f;
        fixture.Run(0.5f);
        // Keeps the particles as they are now, to compare with the list after the freeze.
        var before = ps.liveParticles.ToArray();

        fixture.engine.time.timeScale = 0f;
        // Three seconds is longer than the 1 s lifetime, so particles aged by real time would all
        // have died.
        fixture.Run(3f);

        Assert.Equal(before, ps.liveParticles.ToArray());
        fixture.engine.time.timeScale = 1f;
        fixture.Step();
        Assert.NotEqual(before[0].position, ps.liveParticles[0].position);
    }

    [Fact]
    public void Size_and_colour_follow_their_curves_over_each_particles_life()
    {
        var fixture = new EngineFixture();
        var ps = Emitter(fixture, p =>
        {
            p.startLifetime = 1f;
            p.startSize = 2f;
            p.startColor = new Color(1f, 0.5f, 0f);
            p.sizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            p.colorOverLifetime = new Gradient(Color.White, Color.Clear);
            p.bursts.Add(new ParticleBurst(0f, 1));
        });
        fixture.Step();
        // The particle is newborn, so the size curve still gives 1 and the start size shows
        // unchanged.
        Assert.Equal(2f, ps.liveParticles[0].size, 3);

        fixture.Run(0.5f);

        var particle = ps.liveParticles[0];
        // The expected values come from the particle's own age, so frame rounding does not matter.
        // Half way through life, size is about 2 * 0.5 = 1 and green 0.5 * 0.5 = 0.25: curve and
        // gradient multiply the start values.
        float life = particle.age / particle.lifetime;
        Assert.Equal(2f * (1f - life), particle.size, 3);
        Assert.Equal(1f - life, particle.color.a, 3);
        Assert.Equal(0.5f * (1f - life), particle.color.g, 3);
    }

    [Fact]
    public void Sphere_shape_births_inside_its_radius_and_flies_outward()
    {
        var fixture = new EngineFixture();
        var center = new Vector3(3f, 1f, -2f);
        var ps = Emitter(fixture, p =>
        {
            p.transform.position = center;
            p.shape = ParticleShape.Sphere(0.5f);
            p.startSpeed = 4f;
        });

        ps.Emit(200);

        for (int i = 0; i < ps.particleCount; i++)
        {
            var particle = ps.liveParticles[i];
            var offset = particle.position - center;
            Assert.True(offset.Length() <= 0.5f + 1e-4f);
            Assert.Equal(4f, particle.velocity.Length(), 3);
            // A velocity that points away from the centre has no negative part along the offset;
            // the small allowance is for rounding.
            Assert.True(Vector3.Dot(offset, particle.velocity) >= -1e-4f);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void Cone_shape_flies_within_its_angle_of_the_objects_forward(float radius)
    {
        var fixture = new EngineFixture();
        var ps = Emitter(fixture, p =>
        {
            // A quarter turn about Y lays the object's forward along the X axis, so a cone that
            // ignored the rotation would fail.
            p.transform.rotation = Rotations.Euler(new Vector3(0f, 90f, 0f));
            p.shape = ParticleShape.Cone(20f, radius);
            p.startSpeed = 1f;
        });

        ps.Emit(200);

        var forward = ps.transform.forward;
        for (int i = 0; i < ps.particleCount; i++)
        {
            float cos = Vector3.Dot(Vector3.Normalize(ps.liveParticles[i].velocity), forward);
            Assert.True(cos >= MathF.Cos(20f * MathF.PI / 180f) - 1e-4f);
            // The base disc is at right angles to forward, so even with radius 1 the births have
            // no offset along X.
            Assert.True(MathF.Abs(ps.liveParticles[i].position.X) <= 1e-4f);
        }
    }

    [Fact]
    public void A_carried_velocity_rides_on_every_new_particle_and_leaves_the_old_ones_alone()
    {
        var fixture = new EngineFixture();
        var ps = Emitter(fixture, p =>
        {
            p.shape = ParticleShape.Sphere(1f);
            p.startSpeed = 2f;
        });
        ps.Emit(20);
        ps.carriedVelocity = new Vector3(0f, 0f, 30f);
        ps.Emit(20);

        for (int i = 0; i < ps.particleCount; i++)
        {
            var v = ps.liveParticles[i].velocity;
            // The start speed is 2, so carried particles have Z between 28 and 32 and the earlier
            // ones between -2 and 2; 25 parts the groups clearly.
            bool carried = v.Z > 25f;
            Assert.Equal(2f, (carried ? v - ps.carriedVelocity : v).Length(), 3);
        }
        Assert.Equal(20, ps.liveParticles.Count(p => p.velocity.Z > 25f));
    }

    [Fact]
    public void Effect_scales_with_its_object()
    {
        var fixture = new EngineFixture();
        var ps = Emitter(fixture, p =>
        {
            p.transform.localScale = new Vector3(2f, 2f, 2f);
            p.shape = ParticleShape.Sphere(1f);
            p.startSize = 0.5f;
            p.startSpeed = 3f;
        });

        ps.Emit(50);

        for (int i = 0; i < ps.particleCount; i++)
        {
            var particle = ps.liveParticles[i];
            // The scale of 2 doubles size from 0.5 to 1, speed from 3 to 6 and the birth radius
            // from 1 to 2.
            Assert.Equal(1f, particle.size, 4);
            Assert.Equal(6f, particle.velocity.Length(), 3);
            Assert.True(particle.position.Length() <= 2f + 1e-4f);
        }
    }

    [Fact]
    public void Play_on_awake_starts_a_system_built_with_the_scene()
    {
        ParticleSystem onAwake = null;
        ParticleSystem manual = null;
        var fixture = new EngineFixture(scene =>
        {
            onAwake = scene.CreateObject("a").AddComponent<ParticleSystem>();
            manual = scene.CreateObject("b").AddComponent<ParticleSystem>();
            // Set inside the build callback, which is early enough to keep this system from
            // starting.
            manual.playOnAwake = false;
        });

        fixture.Run(0.5f);

        Assert.True(onAwake.isPlaying);
        Assert.True(onAwake.particleCount > 0);
        Assert.False(manual.isPlaying);
        Assert.Equal(0, manual.particleCount);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_reserved_system_that_never_ran_emits_its_first_particles_without_allocating(bool reserved, bool allocates)
    {
        var fixture = new EngineFixture();
        var holder = fixture.scene.CreateObject("holder");
        // An inactive holder keeps the system from running, so no earlier frame can have prepared
        // its storage.
        holder.SetActive(false);
        var ps = holder.AddComponent<ParticleSystem>();
        ps.maxParticles = 200;
        if (reserved) ps.ReserveStorage();

        // Opened after the setup so that only Emit is measured, and read before the assertions,
        // which may allocate themselves.
        using var window = AllocationWindow.Open();
        ps.Emit(150);
        long allocated = window.allocated;

        Assert.Equal(150, ps.particleCount);
        // The row without a reservation must allocate, which shows that the window notices
        // allocations and that ReserveStorage is what prevents them.
        Assert.Equal(allocates, allocated > 0);
    }
}

/*
 * Checks that an animator swings limbs about their rest pose, driven by its "velocity" parameter,
 * its own speed and the engine's time scale. Most tests build a Walker in a fresh EngineFixture,
 * set the parameter, step frames and read the legs back as signed angles through Swing, with Watch
 * gathering the peak and the reversals over a stretch of time. Others instantiate a template to
 * check that a copy moves its own limbs and starts without allocating. Parameters and triggers are
 * also checked by themselves, with no motion attached.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Scenes;
using Tests.Shared;

namespace Platform.Tests.Animation;

public class AnimatorTests
{
    private const float Amplitude = 30f;
    private const float Frequency = 1f;

    /// <summary>A walker whose two legs lean forward a little at rest, so "rest" is not identity.</summary>
    private sealed class Walker
    {
        /// <summary>
        /// About 17 degrees round y, while the swing is measured round x. A motion that overwrote
        /// the rotation instead of adding to the rest pose would lose this turn and show up as a
        /// wrong pose.
        /// </summary>
        public static readonly Quaternion RestPose = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);

        public Walker(EngineFixture fixture)
        {
            var body = fixture.scene.CreateObject("zombie");
            left = body.AddChild("legL").transform;
            right = body.AddChild("legR").transform;
            left.localRotation = RestPose;
            right.localRotation = RestPose;
            animator = body.AddComponent<Animator>();
            // The two limbs are listed as a pair, and the motion swings them in opposite
            // directions. Watch relies on that when it compares left with right.
            animator.motions.Add(new LimbSwingMotion
            {
                limbs = { left, right },
                amplitude = Amplitude,
                frequency = Frequency,
            });
        }

        public Transform left { get; }
        public Transform right { get; }
        public Animator animator { get; }
    }

    /// <summary>Signed swing of a limb away from its rest pose about the local x axis, in degrees.</summary>
    private static float Swing(Transform limb)
    {
        // Taking the rest pose off from the left leaves the turn made in the limb's own axes. For
        // a pure x turn, X is the sine and W the cosine of half the angle, so X = 0.2588 and W =
        // 0.9659 give 30 degrees. Atan2 keeps the sign.
        var delta = Quaternion.Inverse(Walker.RestPose) * limb.localRotation;
        return 2f * MathF.Atan2(delta.X, delta.W) * 180f / MathF.PI;
    }

    /// <summary>
    /// Steps the engine itself and samples the left leg after each frame, checking on the way that
    /// the right leg mirrors it. It returns the widest angle in degrees and the number of times the
    /// leg changed sides.
    /// </summary>
    private static (float peak, int reversals) Watch(EngineFixture fixture, Walker walker, float seconds)
    {
        float peak = 0f;
        int reversals = 0;
        float last = Swing(walker.left);
        for (int i = 0; i < (int)(seconds / EngineFixture.Frame); i++)
        {
            fixture.Step();
            float now = Swing(walker.left);
            Assert.Equal(-now, Swing(walker.right), 3);
            peak = MathF.Max(peak, MathF.Abs(now));
            // A sample can land exactly on the rest pose: compare with the last side the limb was on.
            if (now == 0f) continue;
            // A walker that starts at rest has no side yet, so its first move off the rest pose is
            // not a reversal.
            if (last != 0f && MathF.Sign(now) != MathF.Sign(last)) reversals++;
            last = now;
        }
        return (peak, reversals);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Velocity_scales_how_fast_and_how_far_paired_limbs_swing_in_opposite_phase(float velocity)
    {
        var fixture = new EngineFixture();
        var walker = new Walker(fixture);
        walker.animator.SetFloat("velocity", velocity);

        // Velocity scales both rate and reach: 2 gives two swings a second up to 60 degrees, and
        // 0.5 gives half a swing up to 15. The lower bound on reversals allows one fewer because
        // the last crossing falls right at the end of the three seconds.
        var (peak, reversals) = Watch(fixture, walker, 3f);

        // Each full swing crosses the rest pose twice.
        Assert.InRange(reversals, 2 * 3 * velocity * Frequency - 1, 2 * 3 * velocity * Frequency);
        // Frames can step over the very top of a swing, hence the 3 percent below. The sliver
        // above allows for float rounding.
        Assert.InRange(peak, Amplitude * velocity * 0.97f, Amplitude * velocity * 1.001f);
    }

    [Fact]
    public void Limbs_return_to_rest_when_velocity_drops_to_zero_and_swing_again_from_rest()
    {
        var fixture = new EngineFixture();
        var walker = new Walker(fixture);
        walker.animator.SetFloat("velocity", 1f);
        fixture.Run(0.2f);
        Assert.True(MathF.Abs(Swing(walker.left)) > 10f);

        walker.animator.SetFloat("velocity", 0f);
        fixture.Step();

        // One frame at zero velocity is enough: the limbs go straight to rest instead of easing
        // back.
        Assert.Equal(0f, Swing(walker.left), 3);
        Assert.Equal(0f, Swing(walker.right), 3);

        walker.animator.SetFloat("velocity", 1f);
        fixture.Step();
        // A small angle after one frame shows that the swing began again from the rest pose.
        // Resuming the old phase would jump back to more than the 10 degrees seen before the stop.
        Assert.InRange(MathF.Abs(Swing(walker.left)), 0.1f, 4f);
    }

    [Fact]
    public void Disabled_or_stopped_animators_and_frozen_time_hold_the_pose()
    {
        var fixture = new EngineFixture();
        var walker = new Walker(fixture);
        walker.animator.SetFloat("velocity", 1f);
        fixture.Run(0.1f);
        // At 0.1 seconds the leg is short of its first peak, due at 0.25, so it is still moving
        // and any frame that got through would change the angle.
        float pose = Swing(walker.left);

        walker.animator.speed = 0f;
        fixture.Run(0.2f);
        Assert.Equal(pose, Swing(walker.left), 4);

        // Each way of holding the pose is undone before the next is tried, so only one is in force
        // at a time.
        walker.animator.speed = 1f;
        fixture.engine.time.timeScale = 0f;
        fixture.Run(0.2f);
        Assert.Equal(pose, Swing(walker.left), 4);

        fixture.engine.time.timeScale = 1f;
        walker.animator.enabled = false;
        fixture.Run(0.2f);
        Assert.Equal(pose, Swing(walker.left), 4);

        walker.animator.enabled = true;
        fixture.Step();
        // The hold must not be lasting: with everything switched back on, a single frame moves the
        // leg.
        Assert.NotEqual(pose, Swing(walker.left), 3);
    }

    [Fact]
    public void Animator_speed_runs_the_motion_faster()
    {
        var fixture = new EngineFixture();
        var walker = new Walker(fixture);
        walker.animator.SetFloat("velocity", 1f);
        walker.animator.speed = 2f;

        var (_, reversals) = Watch(fixture, walker, 3f);

        // Speed 2 at velocity 1 gives 2 * 3 * 2 = 12 crossings of the rest pose in three seconds,
        // less one that may fall just past the last frame.
        Assert.InRange(reversals, 11, 12);
    }

    [Fact]
    public void Each_copy_of_a_template_swings_its_own_limbs()
    {
        var template = new SceneObject("zombie");
        var templateLeg = template.AddChild("leg").transform;
        var animator = template.AddComponent<Animator>();
        // The copies start disabled like their template, so each has to be enabled before it can
        // swing.
        animator.enabled = false;
        animator.motions.Add(new LimbSwingMotion { limbs = { templateLeg } });
        var fixture = new EngineFixture();

        var first = fixture.engine.Instantiate(template);
        var second = fixture.engine.Instantiate(template);
        var firstAnimator = first.GetComponent<Animator>();
        firstAnimator.enabled = true;
        firstAnimator.SetFloat("velocity", 1f);
        second.GetComponent<Animator>().enabled = true;
        fixture.Run(0.2f);

        // The motion holds references to limbs, and a copy's must point at its own leg. Were they
        // still aimed at the template, this leg would turn and the first copy's would not. The
        // second copy runs too, but its velocity is unset and reads 0, so it stays at rest.
        Assert.Equal(Quaternion.Identity, templateLeg.localRotation);
        Assert.NotEqual(Quaternion.Identity, first.transform.Find("leg").localRotation);
        Assert.Equal(Quaternion.Identity, second.transform.Find("leg").localRotation);
        Assert.NotSame(animator.motions[0], firstAnimator.motions[0]);
    }

    [Fact]
    public void Parameters_default_to_zero_and_triggers_fire_once()
    {
        var fixture = new EngineFixture();
        var animator = fixture.scene.CreateObject("a").AddComponent<Animator>();

        // Names need no declaring first: a parameter that was never set reads as 0 or false, and a
        // trigger as not fired.
        Assert.Equal(0f, animator.GetFloat("velocity"));
        Assert.False(animator.GetBool("dead"));
        Assert.False(animator.ConsumeTrigger("hit"));

        animator.SetFloat("velocity", 2.5f);
        animator.SetBool("dead", true);
        animator.SetTrigger("hit");

        Assert.Equal(2.5f, animator.GetFloat("velocity"));
        Assert.True(animator.GetBool("dead"));
        Assert.True(animator.ConsumeTrigger("hit"));
        // Consuming a trigger clears it, so a second read finds nothing, whereas floats and bools
        // keep their value.
        Assert.False(animator.ConsumeTrigger("hit"));

        animator.SetTrigger("hit");
        animator.ResetTrigger("hit");
        Assert.False(animator.ConsumeTrigger("hit"));
    }

    [Fact]
    public void A_walker_copied_from_a_template_starts_walking_late_without_allocating()
    {
        var template = new SceneObject("zombie");
        var leg = template.AddChild("leg").transform;
        leg.localRotation = Walker.RestPose;
        var prototype = template.AddComponent<Animator>();
        prototype.motions.Add(new LimbSwingMotion { limbs = { leg }, amplitude = Amplitude, frequency = Frequency });
        prototype.enabled = false;
        var fixture = new EngineFixture();
        var copy = fixture.engine.Instantiate(template);
        var animator = copy.GetComponent<Animator>();
        var copiedLeg = copy.transform.GetChild(0);
        // One frame runs with the animator still off, so what the engine sets up on a first step
        // stays out of the measurement.
        fixture.Step();

        // The window covers enabling, the first write of the parameter and the first ten frames of
        // motion, so room for all of these has to exist beforehand.
        using var window = AllocationWindow.Open();
        animator.enabled = true;
        animator.SetFloat("velocity", 1f);
        fixture.Step(10);
        // Read before the assertions, whose own allocations would otherwise count.
        long allocated = window.allocated;

        Assert.Equal(0, allocated);
        Assert.NotEqual(0f, Swing(copiedLeg), 3);
        Assert.Equal(Walker.RestPose, leg.localRotation);
    }
}

/*
 * Builds a small figure with a capsule and body on its root, one boxed arm and one inactive child,
 * then checks which parts the two ragdolls take as limbs and what switches when the figure goes
 * limp. Build fills the ragdoll's fields before it calls InitRagdoll, and the tests run no frame
 * afterwards, so a limb's velocity is exactly what the push gave it.
 */
using System.Numerics;
using _GAME.Common;
using Core.Extentions;
using Game.Tests.Fixtures;
using Platform.Animation;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Tests.Enemies;

/// <summary>Both ragdolls: a character carried by its main parts, whose limbs take over when it goes limp.</summary>
public class RagdollTests
{
    private sealed class Figure<T> where T : RagdollLimbs
    {
        public T ragdoll;
        public Collider main;
        public Rigidbody mainBody;
        public Rigidbody limb;
        public Collider limbCollider;
    }

    private static Figure<T> Build<T>() where T : RagdollLimbs, new()
    {
        var run = GameRun.Start().Frames(1);
        var root = run.scene.CreateObject("figure");
        root.AddComponent<Animator>();
        var main = root.AddComponent<CapsuleCollider>();
        var mainBody = root.AddComponent<Rigidbody>();
        var arm = root.AddChild("arm", new Vector3(0f, 5f, 0f));
        var limbCollider = arm.AddComponent<BoxCollider>();
        var limb = arm.AddComponent<Rigidbody>();
        var hidden = root.AddChild("hidden");
        hidden.AddComponent<Rigidbody>();
        hidden.SetActive(false);
        var ragdoll = root.AddComponent<T>();
        // The main collider and body are set before InitRagdoll, so that they can be told from the
        // limbs and left out.
        ragdoll.MainCollider = main;
        ragdoll.MainRigibody = mainBody;
        // With VelocityChange mass plays no part: direction (0, 1, 0) times power 3 adds 3 to a
        // limb's upward speed, the value the push checks expect.
        ragdoll.ForceDirection = Vector3.UnitY;
        ragdoll.ForcePower = 3f;
        ragdoll.ForceMode = ForceMode.VelocityChange;
        ragdoll.InitRagdoll();
        return new Figure<T> { ragdoll = ragdoll, main = main, mainBody = mainBody, limb = limb, limbCollider = limbCollider };
    }

    [Fact]
    public void The_main_parts_stay_out_of_the_limbs_which_start_asleep()
    {
        var f = Build<RagdollHandler>();

        // The inactive child's body is not expected among the limbs, though it sits under the same
        // root.
        Assert.Equal(new[] { f.limb }, f.ragdoll.Rigidbodies);
        Assert.Equal(new[] { f.limbCollider }, f.ragdoll.Colliders);
        Assert.True(f.limb.isKinematic);
        Assert.False(f.limbCollider.enabled);
        Assert.True(f.limbCollider.isTrigger);
    }

    [Theory]
    [InlineData(true, 3f)]
    [InlineData(false, 0f)]
    public void Going_limp_hands_over_to_the_limbs_and_pushes_them_when_asked(bool push, float rise)
    {
        var f = Build<RagdollHandler>();

        f.ragdoll.ActivateRagdoll(push);

        Assert.False(f.main.enabled);
        Assert.True(f.mainBody.isKinematic);
        Assert.True(f.limbCollider.enabled);
        Assert.False(f.limbCollider.isTrigger);
        Assert.False(f.limb.isKinematic);
        Assert.False(f.ragdoll.Animator.enabled);
        Assert.Equal(rise, f.limb.velocity.Y);

        f.ragdoll.DeActivateRagdoll();
        Assert.True(f.main.enabled);
        Assert.True(f.limb.isKinematic);
        Assert.True(f.ragdoll.Animator.enabled);
        // IsRagdolled is expected to stay true after the limbs are put back to sleep, so it does
        // not tell whether the figure is limp right now.
        Assert.True(f.ragdoll.IsRagdolled);
    }

    [Fact]
    public void The_plain_ragdoll_goes_limp_without_a_push_and_keeps_its_animator()
    {
        var f = Build<Ragdoll>();

        f.ragdoll.ActivateRagdoll();

        Assert.True(f.ragdoll.Animator.enabled);
        Assert.False(f.limb.isKinematic);
        Assert.Equal(0f, f.limb.velocity.Y);
        // The push is a separate call here: the limb stays at 0 after ActivateRagdoll and gets its
        // 3 from AddForce.
        f.ragdoll.AddForce();
        Assert.Equal(3f, f.limb.velocity.Y);
    }
}

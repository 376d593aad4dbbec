/*
 * Checks how pushes, twists, mass and drag turn into velocity and spin. The tests take a lone body
 * from FloatingBody, act on it, step its world and compare the result with a hand-worked figure.
 * Gravity and angular drag are off, so they cannot disturb the motion. Where time enters the
 * figure, the step is a quarter second rather than the usual frame.
 */
using System.Numerics;
using Platform.Physics;

namespace Platform.Tests.Physics;

public class ForceModeTests
{
    private const float Step = 0.25f;

    private static (PhysicsScene world, Rigidbody body) FloatingBody(float mass)
    {
        // The scene callback fills this in while PhysicsScene is being constructed, so the body
        // exists by the time the pair is returned.
        Rigidbody body = null;
        var world = new PhysicsScene(scene =>
        {
            var box = PhysicsScene.Add<BoxCollider>(scene, "Box", new Vector3(0f, 50f, 0f));
            body = PhysicsScene.Body(box, gravity: false);
            body.mass = mass;
            body.angularDrag = 0f;
        });
        return (world, body);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.5f)] // 4 N on 2 kg over a quarter second
    [InlineData(ForceMode.Acceleration, 1f)] // 4 m/s² over a quarter second
    [InlineData(ForceMode.Impulse, 2f)] // 4 N·s on 2 kg
    [InlineData(ForceMode.VelocityChange, 4f)]
    public void Each_mode_changes_velocity_once_by_its_own_rule(ForceMode mode, float expected)
    {
        var (world, body) = FloatingBody(mass: 2f);
        body.AddForce(new Vector3(4f, 0f, 0f), mode);
        world.Step(seconds: Step);
        Assert.Equal(expected, body.velocity.X, 4);

        // No push is added before this second step, so an unchanged velocity shows that the first
        // push was used up and not applied again.
        world.Step(seconds: Step);
        Assert.Equal(expected, body.velocity.X, 4);
        Assert.Equal(50f, body.position.Y, 4);
    }

    [Theory]
    [InlineData(ForceMode.Acceleration, 0.5f)]
    [InlineData(ForceMode.VelocityChange, 2f)]
    [InlineData(ForceMode.VelocityChange, 90f)] // capped by the default maximum spin
    public void Torque_spins_the_body_about_the_world_axis_in_radians_per_second(ForceMode mode, float torque)
    {
        var (world, body) = FloatingBody(mass: 3f);
        body.AddTorque(new Vector3(0f, torque, 0f), mode);
        world.Step(seconds: Step);

        // Acceleration is multiplied by the step, so 0.5 gives 0.125 rad/s, while VelocityChange
        // is taken whole. The request for 90 is cut to maxAngularVelocity. Neither figure involves
        // the mass of 3.
        float expectedSpin = MathF.Min(mode == ForceMode.Acceleration ? torque * Step : torque, body.maxAngularVelocity);
        Assert.Equal(expectedSpin, body.angularVelocity.Y, 4);
        // Turning about Y by some angle gives forward an X part equal to its sine; 0.125 rad/s for
        // 0.25 s turns the body 0.03125 rad.
        float turned = Vector3.Dot(body.transform.forward, Vector3.UnitX);
        Assert.Equal(MathF.Sin(expectedSpin * Step), turned, 3);
    }

    [Fact]
    public void Heavier_bodies_turn_less_under_the_same_torque_impulse()
    {
        var (lightWorld, light) = FloatingBody(mass: 1f);
        var (heavyWorld, heavy) = FloatingBody(mass: 4f);
        light.AddTorque(new Vector3(0f, 0.1f, 0f), ForceMode.Impulse);
        heavy.AddTorque(new Vector3(0f, 0.1f, 0f), ForceMode.Impulse);
        lightWorld.Step();
        heavyWorld.Step();
        // Both boxes have the same shape, so their inertia differs only by mass. The ratio of
        // spins is then 4 to 1, whatever the inertia of the shape itself.
        Assert.Equal(4f, light.angularVelocity.Y / heavy.angularVelocity.Y, 3);
    }

    [Fact]
    public void A_kinematic_body_ignores_forces_and_a_frozen_one_ignores_torque()
    {
        var (world, body) = FloatingBody(mass: 1f);
        body.isKinematic = true;
        body.AddForce(Vector3.UnitX, ForceMode.VelocityChange);
        world.Step();
        Assert.Equal(Vector3.Zero, body.velocity);

        body.isKinematic = false;
        body.freezeRotation = true;
        body.AddTorque(Vector3.UnitY, ForceMode.VelocityChange);
        body.AddForce(Vector3.UnitX, ForceMode.VelocityChange);
        world.Step();
        Assert.Equal(Vector3.Zero, body.angularVelocity);
        // The result is 1 and not 2, so the push made while the body was kinematic was dropped,
        // not stored for later. It also shows that freezing rotation leaves linear motion alone.
        Assert.Equal(1f, body.velocity.X, 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_mass_that_is_not_positive_and_finite_is_refused(float mass)
    {
        var (_, body) = FloatingBody(mass: 2f);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => body.mass = mass);
        Assert.Contains("mass", error.Message);
        // A refused value must leave the earlier mass in place.
        Assert.Equal(2f, body.mass);
    }

    [Fact]
    public void Drag_slows_a_moving_body()
    {
        var (world, body) = FloatingBody(mass: 1f);
        body.drag = 1f;
        body.velocity = new Vector3(10f, 0f, 0f);
        world.Step(seconds: Step);
        // Drag divides the speed by 1 + drag × step, so 10 becomes 10 / 1.25 = 8. Multiplying by 1
        // - 0.25 would give 7.5 and fail.
        Assert.Equal(10f / (1f + Step), body.velocity.X, 3);
    }
}

/*
 * Drives a kinematic car through a hundred trigger gates and along one road-long trigger, and
 * checks that each reports one enter and one exit. The gates overlap the road but log only the
 * car, since none of them has a body. Mover moves the car during the stepped frames, and the
 * ContactLog components collect the calls that are compared at the end.
 */
using System.Numerics;
using Platform.Physics;

namespace Platform.Tests.Physics;

public class SweepTests
{
    [Fact]
    public void A_car_driving_down_a_long_road_meets_every_gate_once_whatever_order_they_were_built_in()
    {
        const int gates = 100;
        var logs = new ContactLog[gates];
        ContactLog carLog = null, roadLog = null;
        var world = new PhysicsScene(scene =>
        {
            // Built out of order, so the sweep must sort them.
            for (int n = 0; n < gates; n++)
            {
                // 37 shares no factor with 100, so n * 37 % 100 gives each index once in a
                // scattered order: 0, 37, 74, 11 and so on.
                int i = n * 37 % gates;
                logs[i] = PhysicsScene.Add<BoxCollider>(scene, $"Gate{i}", new Vector3(0f, 1f, 3f * i), c =>
                {
                    c.isTrigger = true;
                    c.size = new Vector3(4f, 2f, 1f);
                }).sceneObject.AddComponent<ContactLog>();
            }
            roadLog = PhysicsScene.Add<BoxCollider>(scene, "Road", new Vector3(0f, 0.5f, 150f), c =>
            {
                c.isTrigger = true;
                c.size = new Vector3(8f, 1f, 304f);
            }).sceneObject.AddComponent<ContactLog>();

            var car = PhysicsScene.Add<SphereCollider>(scene, "Car", new Vector3(0f, 1f, -3f), c => c.radius = 0.4f);
            PhysicsScene.Body(car, kinematic: true);
            car.sceneObject.AddComponent<Mover>().velocity = new Vector3(0f, 0f, 30f);
            carLog = car.sceneObject.AddComponent<ContactLog>();
        });
        // Eleven seconds at 30 units/s take the car from -3 to about 327, past the last gate at
        // 297 and the road's end at 302, so the exits have happened too.
        world.Step(660);

        for (int i = 0; i < gates; i++) Assert.Equal(new[] { "trigger enter Car", "trigger exit Car" }, logs[i].calls);
        Assert.Equal(new[] { "trigger enter Car", "trigger exit Car" }, roadLog.calls);
        // One enter and one exit for each of the 100 gates, plus two for the road, make 202.
        Assert.Equal(2 * gates + 2, carLog.calls.Count);
    }
}

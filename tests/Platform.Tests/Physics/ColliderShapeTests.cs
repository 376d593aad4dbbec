/*
 * Checks how colliders turn their settings and scene transforms into world shapes, and how they
 * relate to bodies. The shape tests place an object with Placed, add a collider and read its
 * bounds through WorldBounds, without running physics. The others check the range of a capsule's
 * direction, the search for the body a collider belongs to, and what Instantiate carries over from
 * a template.
 */
using System.Numerics;
using Platform.Maths;
using Platform.Physics;
using Platform.Scenes;

namespace Platform.Tests.Physics;

public class ColliderShapeTests
{
    /// <summary>
    /// UpdateShape has to run first: it brings the shape in line with the collider's settings and
    /// the object's transform, and no physics step does that here.
    /// </summary>
    private static (Vector3 min, Vector3 max) WorldBounds(Collider collider)
    {
        collider.UpdateShape();
        return (collider.shape.min, collider.shape.max);
    }

    private static SceneObject Placed(Vector3 position, float yaw, Vector3 scale)
    {
        var obj = new SceneObject("Shape");
        obj.transform.position = position;
        obj.transform.rotation = Rotations.Euler(0f, yaw, 0f);
        obj.transform.localScale = scale;
        return obj;
    }

    [Fact]
    public void A_box_follows_its_parent_position_rotation_and_scale()
    {
        var parent = Placed(new Vector3(10f, 0f, 0f), yaw: 90f, scale: new Vector3(2f, 1f, 1f));
        var box = parent.AddChild("Box").AddComponent<BoxCollider>();
        box.center = new Vector3(0.5f, 0f, 0f);

        // Local +x is stretched to 2 and turned to world -z.
        var (min, max) = WorldBounds(box);
        VectorAssert.Near(new Vector3(9.5f, -0.5f, -2f), min, 1e-4f);
        VectorAssert.Near(new Vector3(10.5f, 0.5f, 0f), max, 1e-4f);
    }

    /// <summary>Each shape at the origin, and the half size of its world bounds.</summary>
    public static TheoryData<string, Vector3> ScaledShapes => new()
    {
        { "sphere stretched in y grows by its largest axis", new Vector3(1.5f, 1.5f, 1.5f) },
        { "capsule along z on a stretched object", new Vector3(1f, 1f, 4f) },
        { "capsule shorter than it is wide is a ball", new Vector3(0.5f, 0.5f, 0.5f) },
        { "box mirrored by a negative scale", new Vector3(0.5f, 0.5f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(ScaledShapes))]
    public void Shapes_take_the_scale_as_the_engine_draws_it(string name, Vector3 halfSize)
    {
        Collider collider;
        switch (name)
        {
            // The radius of 0.5 times the largest scale, 3, gives 1.5 on all axes: the shape stays
            // a sphere and does not become an ellipsoid.
            case "sphere stretched in y grows by its largest axis":
                collider = Placed(Vector3.Zero, 0f, new Vector3(1f, 3f, 1f)).AddComponent<SphereCollider>();
                break;
            // Along z the half height of 1 becomes 4; across it the radius of 0.5 takes the larger
            // of the scales 2 and 1, giving 1 on both x and y.
            case "capsule along z on a stretched object":
                var capsule = Placed(Vector3.Zero, 0f, new Vector3(2f, 1f, 4f)).AddComponent<CapsuleCollider>();
                capsule.direction = 2;
                collider = capsule;
                break;
            case "capsule shorter than it is wide is a ball":
                // A height of 0.5 is less than the width of 1, so the radius alone sets the
                // bounds: 0.5 on each axis.
                collider = Placed(Vector3.Zero, 0f, Vector3.One).AddComponent<CapsuleCollider>();
                ((CapsuleCollider)collider).height = 0.5f;
                break;
            // The last row comes here. A scale of -1 swaps the two x faces, yet min has to stay
            // below max.
            default:
                collider = Placed(Vector3.Zero, 0f, new Vector3(-1f, 1f, 1f)).AddComponent<BoxCollider>();
                break;
        }
        var (min, max) = WorldBounds(collider);
        VectorAssert.Near(-halfSize, min, 1e-4f);
        VectorAssert.Near(halfSize, max, 1e-4f);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_capsule_direction_must_name_an_axis(int direction)
    {
        var capsule = new SceneObject("Capsule").AddComponent<CapsuleCollider>();
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => capsule.direction = direction);
        Assert.Contains("0 (x), 1 (y) or 2 (z)", error.Message);
        // The capsule starts with direction 1, so this shows that a refused value leaves the old
        // one in place.
        Assert.Equal(1, capsule.direction);
    }

    /// <summary>
    /// Handle has Door's body one step up and Car's two steps up, and must take Door's; Roof passes
    /// by its sibling Door and reaches Car.
    /// </summary>
    [Fact]
    public void The_attached_body_is_the_nearest_one_up_the_hierarchy()
    {
        var root = new SceneObject("Car");
        var rootBody = root.AddComponent<Rigidbody>();
        var door = root.AddChild("Door");
        var doorBody = door.AddComponent<Rigidbody>();
        var handle = door.AddChild("Handle").AddComponent<BoxCollider>();
        var roof = root.AddChild("Roof").AddComponent<BoxCollider>();
        var loose = new SceneObject("Rock").AddComponent<SphereCollider>();

        Assert.Same(doorBody, handle.attachedRigidbody);
        Assert.Same(rootBody, roof.attachedRigidbody);
        Assert.Null(loose.attachedRigidbody);
    }

    [Fact]
    public void A_template_copy_keeps_the_body_and_collider_settings_but_not_the_motion()
    {
        var template = new SceneObject("Crate");
        var body = template.AddComponent<Rigidbody>();
        body.mass = 3f;
        body.isKinematic = true;
        body.useGravity = false;
        body.velocity = Vector3.One;
        var capsule = template.AddComponent<CapsuleCollider>();
        capsule.direction = 0;
        capsule.isTrigger = true;
        capsule.collisionGroup = 5;

        var world = new PhysicsScene(scene => { });
        // The copy is read without stepping the world, so its zero velocity comes from the copying
        // and not from physics.
        var copyBody = world.engine.Instantiate(template).GetComponent<Rigidbody>();
        var copyCapsule = copyBody.GetComponent<CapsuleCollider>();

        Assert.Equal(3f, copyBody.mass);
        Assert.True(copyBody.isKinematic);
        Assert.False(copyBody.useGravity);
        Assert.Equal(Vector3.Zero, copyBody.velocity);
        Assert.Equal(0, copyCapsule.direction);
        Assert.True(copyCapsule.isTrigger);
        Assert.Equal(5, copyCapsule.collisionGroup);
    }
}

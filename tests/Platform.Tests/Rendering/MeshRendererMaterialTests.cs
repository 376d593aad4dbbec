/*
 * Checks when mesh renderers share a material and when they own a copy. Reading material or
 * materials gives the renderer instances of its own, while sharedMaterial and sharedMaterials show
 * what it currently holds without making copies. The tests change a colour through one renderer,
 * then look at the others, the template or the source material to see that the change stayed put.
 * The last test covers world bounds instead.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tests.Fakes;

namespace Platform.Tests.Rendering;

public class MeshRendererMaterialTests
{
    private static readonly Color Sand = new(0.9f, 0.8f, 0.6f);
    private static readonly Color Rust = new(0.6f, 0.2f, 0.1f);

    /// <summary>
    /// Assigns through sharedMaterials, so the renderer begins with the very materials passed in
    /// and not with copies.
    /// </summary>
    private static MeshRenderer AddRenderer(SceneObject obj, params Material[] materials)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.cube;
        renderer.sharedMaterials = materials;
        return renderer;
    }

    [Fact]
    public void Changing_one_renderers_material_leaves_the_others_sharing_it_alone()
    {
        var paint = new Material(Sand, "paint");
        MeshRenderer a = null, b = null;
        TestEngine.Create(scene =>
        {
            a = AddRenderer(scene.CreateObject("a"), paint);
            b = AddRenderer(scene.CreateObject("b"), paint);
        });

        // Reading material swaps in a private copy before the colour is set. Afterwards
        // sharedMaterial returns that copy on a, but still the original paint on b.
        a.material.color = Rust;

        Assert.Equal(Rust, a.sharedMaterial.color);
        Assert.Equal(Sand, b.sharedMaterial.color);
        Assert.Equal(Sand, paint.color);
        // Repeated reads must return one instance; a new copy each time would lose earlier
        // changes.
        Assert.Same(a.material, a.material);
        Assert.Same(paint, b.sharedMaterial);
    }

    [Fact]
    public void A_template_copy_does_not_share_the_templates_own_material()
    {
        var paint = new Material(Sand, "paint");
        var template = new SceneObject("zombie");
        var templateRenderer = AddRenderer(template.AddChild("body"), new Material(Color.White, "skin"), paint);
        // Read before instantiating, so the template already owns instances. This is the harder
        // case: the copy must not take those instances over as its own.
        var templateInstance = templateRenderer.materials[1];
        var engine = TestEngine.Create(_ => { });

        // The renderer sits on the child "body", not on the root, so it has to be searched for
        // below the copy.
        var copyRenderer = engine.Instantiate(template).GetComponentInChildren<MeshRenderer>();
        copyRenderer.materials[1].color = Rust;

        Assert.NotSame(templateInstance, copyRenderer.materials[1]);
        Assert.Equal(Sand, templateInstance.color);
        Assert.Equal(Sand, paint.color);
        Assert.Equal(Rust, copyRenderer.sharedMaterials[1].color);
        // Only materials are separated; the mesh stays shared between template and copy.
        Assert.Same(templateRenderer.mesh, copyRenderer.mesh);
    }

    [Fact]
    public void Two_copies_of_one_template_get_materials_of_their_own()
    {
        var template = new SceneObject("crate");
        AddRenderer(template, new Material(Sand, "wood"));
        var engine = TestEngine.Create(_ => { });

        var first = engine.Instantiate(template).GetComponent<MeshRenderer>();
        var second = engine.Instantiate(template).GetComponent<MeshRenderer>();
        // Changes the first copy before the second one's material is read, so a shared instance
        // would show up as Rust there.
        first.material.color = Rust;

        Assert.Equal(Sand, second.material.color);
        Assert.Equal(Sand, template.GetComponent<MeshRenderer>().sharedMaterial.color);
    }

    [Fact]
    public void Assigning_a_material_shares_it_until_it_is_read_back_as_this_renderers_own()
    {
        var engine = TestEngine.Create(_ => { });
        var renderer = AddRenderer(engine.scene.CreateObject("car"), new Material(Sand, "body"));
        var fist = new Material(Rust, "fist");
        // Makes the renderer own an instance first, so the assignment below has to replace it and
        // forget that it was owned.
        _ = renderer.material;

        renderer.material = fist;

        Assert.Same(fist, renderer.sharedMaterial);
        // This read copies fist anew, so black goes to the copy and fist keeps Rust.
        renderer.material.color = Color.Black;
        Assert.Equal(Rust, fist.color);
    }

    [Fact]
    public void The_shared_material_array_is_copied_on_assignment()
    {
        var engine = TestEngine.Create(_ => { });
        var array = new[] { new Material(Sand), new Material(Rust) };
        var a = AddRenderer(engine.scene.CreateObject("a"), array);
        var b = engine.scene.CreateObject("b").AddComponent<MeshRenderer>();
        // Hands one renderer's array straight to another. Were the array itself kept, b's private
        // copies would be written into a's slots.
        b.sharedMaterials = a.sharedMaterials;

        b.materials[0].color = Color.Black;

        Assert.Equal(Sand, a.sharedMaterials[0].color);
        Assert.NotSame(array, a.sharedMaterials);
    }

    [Fact]
    public void A_renderer_without_materials_has_no_material()
    {
        var engine = TestEngine.Create(_ => { });
        var renderer = engine.scene.CreateObject("bare").AddComponent<MeshRenderer>();

        // With no slots, the single getter gives null and the array getter gives an empty array;
        // neither throws.
        Assert.Null(renderer.material);
        Assert.Empty(renderer.materials);

        // Assigning to a renderer without slots creates the first one.
        renderer.sharedMaterial = new Material(Sand);
        Assert.Single(renderer.sharedMaterials);
    }

    [Fact]
    public void World_bounds_follow_position_rotation_and_scale()
    {
        var engine = TestEngine.Create(_ => { });
        var obj = engine.scene.CreateObject("pillar");
        obj.transform.position = new Vector3(1, 2, 3);
        obj.transform.localScale = new Vector3(2, 4, 2);
        obj.transform.eulerAngles = new Vector3(0, 45, 0);
        var renderer = AddRenderer(obj, new Material(Sand));

        var bounds = renderer.bounds;

        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), bounds.center) < 1e-4f);
        // The unit cube scaled to 2 by 4 by 2 and turned 45 degrees about y shows its 2 by 2 base
        // corner-on, so width and depth grow to the diagonal, 2 * sqrt(2) or about 2.83, while the
        // height stays 4.
        var expected = new Vector3(2 * MathF.Sqrt(2), 4, 2 * MathF.Sqrt(2));
        Assert.True(Vector3.Distance(expected, bounds.size) < 1e-4f, $"size {bounds.size}");
    }
}

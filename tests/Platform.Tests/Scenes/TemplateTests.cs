/*
 * Checks how templates, which are scene objects built with no engine, become live copies, and how
 * Resources finds them by path. MakeTemplate and Level build small trees whose components refer to
 * their own objects; the tests instantiate them and check that such references now lead into the
 * copy while the template stays as it was. The Resources tests register entries by path and read
 * them back singly or by folder, as whole objects or as a component on the root.
 */
using System.Numerics;
using Platform.Core;
using Platform.Scenes;
using Platform.Tests.Fakes;

namespace Platform.Tests.Scenes;

public class TemplateTests
{
    /// <summary>
    /// The attribute gives each copy its own Slot, whose Transform is redirected as well; Shared
    /// lacks it, so its instance is passed on by reference.
    /// </summary>
    [CopiedByValue]
    private sealed class Slot
    {
        public Transform point;
        public float weight;
    }

    private sealed class Shared;

    /// <summary>
    /// Each field is a different case for copying: references inside the tree, a list, a value-like
    /// class, a shared object, a reference outside the tree, and plain values.
    /// </summary>
    private sealed class Wiring : Component
    {
        public Transform child;
        public Wiring sibling;
        public List<Transform> points = new();
        public Slot slot;
        public Shared shared;
        public Transform outside;
        public float weight;
        [SerializeField] private int _serialized;
        /// <summary>
        /// Private and without SerializeField, so a copy starts at the default: the template's 9
        /// becomes 0, while the serialized 3 is carried over.
        /// </summary>
        private int _runtimeOnly;

        public int serialized { get => _serialized; set => _serialized = value; }
        public int runtimeOnly { get => _runtimeOnly; set => _runtimeOnly = value; }
    }

    /// <summary>
    /// Builds "block" with children "a" and "b", three objects in all. The outside transform may be
    /// null, and the shared object is returned so that a test can compare identity.
    /// </summary>
    private static (SceneObject template, Wiring wiring, Shared shared) MakeTemplate(Transform outside)
    {
        var template = new SceneObject("block");
        var a = template.AddChild("a", new Vector3(0, 0, 5));
        var b = template.AddChild("b");
        var shared = new Shared();
        var wiring = template.AddComponent<Wiring>();
        wiring.child = a.transform;
        wiring.sibling = b.AddComponent<Wiring>();
        wiring.points.Add(a.transform);
        wiring.points.Add(b.transform);
        wiring.slot = new Slot { point = b.transform, weight = 2.5f };
        wiring.shared = shared;
        wiring.outside = outside;
        wiring.weight = 7f;
        wiring.serialized = 3;
        wiring.runtimeOnly = 9;
        return (template, wiring, shared);
    }

    [Fact]
    public void A_copy_points_into_itself_never_into_the_template()
    {
        SceneObject anchor = null;
        // The callback has run by the time Create returns, so the anchor is set when the template
        // is wired to it.
        var engine = TestEngine.Create(scene => anchor = scene.CreateObject("anchor"));
        var (template, original, shared) = MakeTemplate(anchor.transform);

        var copy = engine.Instantiate(template, new Vector3(10, 0, 0), Quaternion.Identity);
        var wiring = copy.GetComponent<Wiring>();

        Assert.Same(copy.transform.Find("a"), wiring.child);
        Assert.Same(copy.transform.Find("b").sceneObject.GetComponent<Wiring>(), wiring.sibling);
        // The list is a new one and its elements are redirected too; copying only the list would
        // leave it pointing at the template's children.
        Assert.Equal(new[] { copy.transform.Find("a"), copy.transform.Find("b") }, wiring.points);
        Assert.NotSame(original.points, wiring.points);
        Assert.NotSame(original.slot, wiring.slot);
        Assert.Same(copy.transform.Find("b"), wiring.slot.point);
        Assert.Equal(2.5f, wiring.slot.weight);
        Assert.Same(shared, wiring.shared);
        Assert.Same(anchor.transform, wiring.outside);
        Assert.Equal((7f, 3, 0), (wiring.weight, wiring.serialized, wiring.runtimeOnly));
        // Child "a" keeps its local offset of 5 on z, so a root placed at x = 10 puts it at (10,
        // 0, 5).
        Assert.Equal(new Vector3(10, 0, 5), copy.transform.Find("a").position);
    }

    [Fact]
    public void A_template_is_readable_without_instantiation_and_stays_out_of_the_scene()
    {
        var engine = TestEngine.Create(_ => { });
        var (template, wiring, _) = MakeTemplate(null);

        Assert.Equal(7f, template.GetComponent<Wiring>().weight);
        Assert.True(template.isTemplate);
        Assert.Null(wiring.engine);
        engine.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Assert.True(template.isTemplate);
        // The three are the copy's root, "a" and "b"; the template's own objects are not counted.
        Assert.Equal(3, engine.scene.objects.Count);
    }

    [Fact]
    public void Instantiating_under_a_scaled_parent_keeps_the_template_scale_and_lands_at_the_world_position()
    {
        SceneObject root = null;
        var engine = TestEngine.Create(scene =>
        {
            root = scene.CreateObject("ROOT");
            root.transform.localScale = new Vector3(2, 2, 2);
            root.transform.position = new Vector3(0, 0, 100);
        });
        var template = new SceneObject("car");
        template.transform.localScale = new Vector3(1.5f, 1.5f, 1.5f);

        // The position is in world space. Under a root at z = 100 with scale 2, it becomes local
        // (2, 0, 10), since (120 - 100) / 2 = 10.
        var copy = engine.Instantiate(template, new Vector3(4, 0, 120), Quaternion.Identity, root.transform);

        Assert.Same(root.transform, copy.transform.parent);
        // The local scale is kept as it is, so the parent doubles the copy's size in the world to
        // 3.
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), copy.transform.localScale);
        Assert.True(Vector3.Distance(new Vector3(4, 0, 120), copy.transform.position) < 1e-4f);
    }

    [Fact]
    public void Load_all_returns_a_folder_in_ordinal_path_order()
    {
        var resources = new Resources();
        // Registered out of order, with one path outside the folder, so the result can't merely
        // echo the order of registration.
        foreach (var p in new[] { "Levels/level 2", "Levels/Level 10", "Sounds/Simple/hit", "Levels/level 0 Variant", "Levels/level 1" })
        {
            resources.Register(p, new SceneObject(p));
        }

        var names = resources.LoadAll<SceneObject>("Levels").Select(o => o.name);

        // Ordinal order compares character codes: capital "L" comes before small "l", which puts
        // "Level 10" ahead of "level 0 Variant".
        Assert.Equal(new[] { "Levels/Level 10", "Levels/level 0 Variant", "Levels/level 1", "Levels/level 2" }, names);
        Assert.NotNull(resources.Load<SceneObject>("Sounds/Simple/hit"));
        Assert.Null(resources.Load<SceneObject>("Sounds/Simple/miss"));
    }
}

public class ComponentTemplateTests
{
    private sealed class LevelMarker : Component
    {
        public Transform spawn;
        public int weight;
    }

    /// <summary>
    /// Makes a template whose marker refers to its own child, three units ahead of the root, so a
    /// copy that still pointed into the template would show.
    /// </summary>
    private static SceneObject Level(string name, int weight)
    {
        var template = new SceneObject(name);
        var spawn = template.AddChild("spawn", new Vector3(0f, 0f, 3f));
        var marker = template.AddComponent<LevelMarker>();
        marker.spawn = spawn.transform;
        marker.weight = weight;
        return template;
    }

    [Fact]
    public void A_template_loads_as_a_component_on_its_root_and_folders_skip_what_lacks_it()
    {
        var resources = new Resources();
        resources.Register("Levels/level 1", Level("one", 1));
        resources.Register("Levels/level 0 Variant", Level("tutorial", 0));
        resources.Register("Levels/notes", new SceneObject("no marker"));
        // Not a scene object at all, so the folder search must pass over it as well as over the
        // object without a marker.
        resources.Register("Levels/palette", "not a template");

        var tutorial = resources.Load<LevelMarker>("Levels/level 0 Variant");
        var all = resources.LoadAll<LevelMarker>("Levels");

        Assert.Equal("tutorial", tutorial.name);
        Assert.Null(resources.Load<LevelMarker>("Levels/notes"));
        // The order follows the paths, not the object names: "level 0 Variant" comes before "level
        // 1".
        Assert.Equal(new[] { "tutorial", "one" }, all.Select(m => m.name));
        // Reading a template's fields never builds it.
        Assert.True(tutorial.sceneObject.isTemplate);
    }

    [Fact]
    public void Instantiating_a_component_template_returns_the_copys_component_wired_into_the_copy()
    {
        var template = Level("one", 7).GetComponent<LevelMarker>();
        var engine = TestEngine.Create(_ => { });

        var copy = engine.Instantiate(template, new Vector3(0f, 0f, 100f), Quaternion.Identity);

        Assert.NotSame(template, copy);
        Assert.False(copy.sceneObject.isTemplate);
        Assert.Equal(7, copy.weight);
        Assert.Same(copy.transform, copy.spawn.parent);
        // The root at z = 100 plus the child's offset of 3 gives 103, compared to four decimals.
        Assert.Equal(103f, copy.spawn.position.Z, 4);
        Assert.True(template.sceneObject.isTemplate);
    }
}

/*
 * Covers the fluent node builder, from plain scenery to UI widgets. A tree is described by nested
 * calls that hand out components and transforms through out parameters; Build then turns it into a
 * template, or a running scene takes the node directly through Add. The tests check that
 * references handed out along the way are the very objects in the finished tree, that a node or
 * component is used only once, and that widget sprites get their size from the completed layout.
 */
using System.Numerics;
using Platform.Authoring;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tests.Fakes;
using Platform.Tests.Scenes;
using Platform.UI;
using static Platform.Authoring.Scenery;

namespace Platform.Tests.Authoring;

public class NodeTests
{
    /// <summary>
    /// Stands for a component that needs references into its own tree. One test fills it in a With
    /// callback, another through out arguments.
    /// </summary>
    private sealed class Target : Component
    {
        public Transform point;
        public MeshRenderer body;
    }

    [Fact]
    public void A_tree_is_built_as_written_and_hands_back_what_its_record_needs()
    {
        var paint = new Material(Color.Red, "paint");
        // The order of the chain matters: the arguments of Children are evaluated first and assign
        // body and point, so the With callback further down can use them.
        var tree = Empty("Crate").At(1f, 2f, 3f).Turned(0f, 90f).Tagged("Obstacle")
            .Children(
                Shape("Body", Primitives.cube, paint).Sized(2f).Get(out MeshRenderer body),
                Empty("Point").At(0f, 0f, 5f).Keep(out Transform point).Inactive())
            .Box(new Vector3(2f, 1f, 2f), trigger: true)
            .Body(kinematic: true)
            .With(out Target target, t =>
            {
                t.point = point;
                t.body = body;
            })
            .Build();

        Assert.True(tree.isTemplate);
        Assert.Equal("Obstacle", tree.tag);
        Assert.Equal(new[] { "Body", "Point" }, tree.transform.children.Select(c => c.name));
        Assert.Same(paint, body.sharedMaterial);
        Assert.Equal(new Vector3(2f), body.transform.localScale);
        Assert.False(point.sceneObject.activeSelf);
        Assert.True(tree.GetComponent<BoxCollider>().isTrigger);
        Assert.True(tree.GetComponent<Rigidbody>().isKinematic);
        Assert.Same(point, target.point);
        // Yawed a quarter turn, the point five ahead of the crate lies five to its right.
        Assert.True(Vector3.Distance(new Vector3(6f, 2f, 3f), point.position) < 1e-4f);
    }

    [Fact]
    public void A_component_made_before_its_tree_is_filled_by_the_tree_and_takes_its_place_among_the_components()
    {
        // Because the component exists before the tree, its fields can be passed straight as out
        // arguments and need no callback.
        var target = new Target();
        var tree = Empty("Crate")
            .Children(
                Shape("Body", Primitives.cube, new Material(Color.Red, "paint")).Get(out target.body),
                Empty("Point").Keep(out target.point))
            .Box()
            .With(target)
            .Body()
            .Build();

        // Components are listed in the order of the calls, so the ready-made target sits between
        // the collider and the body.
        Assert.Equal(new[] { typeof(BoxCollider), typeof(Target), typeof(Rigidbody) }, tree.components.Select(c => c.GetType()));
        Assert.Same(tree, target.sceneObject);
        Assert.Same(tree.transform.GetChild(0).sceneObject.GetComponent<MeshRenderer>(), target.body);
        Assert.Same(tree.transform.GetChild(1), target.point);
        // The target already belongs to the crate, and a component cannot be attached to a second
        // node.
        Assert.Throws<InvalidOperationException>(() => Empty("Other").With(target));
    }

    [Fact]
    public void A_tree_added_to_a_running_scene_gets_its_creation_calls_once_and_cannot_be_added_twice()
    {
        var journal = new Journal();
        var engine = TestEngine.Create(_ => { });
        var node = Empty("root").With<Recorder>(r => r.journal = journal)
            .Child(Empty("child").With<Recorder>(r => r.journal = journal));

        var added = engine.scene.Add(node);
        engine.StepFrames(1);

        // Every Awake comes before any Start, and the parent comes before its child in both.
        // Take(4) leaves out whatever the recorders log after that.
        Assert.Equal(new[] { "root:Awake", "child:Awake", "root:Start", "child:Start" }, journal.Take(4));
        Assert.Same(added, engine.scene.Find("root"));
        Assert.Throws<InvalidOperationException>(() => engine.scene.Add(node));
        // An object that already lives in the scene is refused as well, even when it is only a
        // child of what was added.
        Assert.Throws<InvalidOperationException>(() => engine.scene.Add(added.transform.GetChild(0).sceneObject));
    }

    [Fact]
    public void Asking_for_a_component_the_node_lacks_names_the_node()
    {
        // A missing component throws at the call and does not hand back null, so the mistake shows
        // up where the tree is written.
        var error = Assert.Throws<InvalidOperationException>(() => Empty("Sign").Get(out MeshRenderer _));
        Assert.Contains("Sign", error.Message);
    }

    [Fact]
    public void Widgets_are_painted_at_the_size_their_finished_layout_gives_them()
    {
        var canvas = Widgets.Canvas("Canvas").Child(
            Widgets.Panel("Panel", Color.Black, 40f).Anchored(Anchor.Top, new Vector2(0f, -50f), new Vector2(960f, 400f)).Child(
                Widgets.Bar("Track", Color.Gray, Color.Yellow, out var fill).Row(-100f, 40f, sideInset: 60f)))
            .Build();

        var track = canvas.transform.Find("Panel").Find("Track").sceneObject.GetComponent<Image>();
        // Sprites carry half the reference size: the bar spans the panel less its two insets.
        Assert.Equal(new Vector2(420f, 20f), track.sprite.size);
        Assert.Equal(track.sprite.size, fill.sprite.size);
        Assert.Equal(FillMethod.Horizontal, fill.fillMethod);
        Assert.False(track.raycastTarget);
    }

    [Fact]
    public void A_button_takes_taps_on_its_face_and_leaves_its_caption_out_of_them()
    {
        var node = Widgets.Button("btnPlay", Color.Yellow, out var button)
            .Anchored(Anchor.Bottom, new Vector2(0f, 120f), new Vector2(700f, 170f))
            .Child(Widgets.Label("Label", "PLAY", 60f, Color.Black, bold: true).Filling().Get(out TextLabel caption));
        // Build is called apart from the chain because the node itself is needed below to reach
        // its scene object.
        node.Build();

        Assert.Equal("btnPlay", button.name);
        // The button reacts through the image on its own object. The caption covers that face, so
        // it must not take raycasts itself.
        Assert.Same(node.sceneObject.GetComponent<Image>(), button.targetGraphic);
        Assert.True(button.targetGraphic.raycastTarget);
        Assert.False(caption.raycastTarget);
        Assert.Equal("PLAY", caption.text);
    }
}

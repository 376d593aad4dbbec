/*
 * Checks that each tween shortcut drives the right property, in the right space, to its exact end.
 * The tests place objects under moved, turned or scaled parents, start one or more shortcuts
 * together, run the rig for their full duration and compare the result. Halfway values are checked
 * where the path matters as well as the end. Tweens on the same object run side by side, so a
 * shortcut that wrote more than its own part would spoil another's result.
 */
using System.Numerics;
using Platform.Maths;
using Platform.Rendering;
using Platform.Tweening;
using Platform.UI;

namespace Platform.Tests.Tweening;

/// <summary>The tween shortcuts on transforms, interface elements, materials and cameras.</summary>
public class ShortcutTests
{
    private readonly TweenRig _rig = new();

    /// <summary>
    /// Compares by distance, since conversion between world and local space leaves small rounding
    /// errors.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Both children get the same numbers, but the parent's offset, quarter turn and doubled scale
    /// make them different points in the two spaces. Mixing up the spaces would miss the target.
    /// </summary>
    [Fact]
    public void World_and_local_moves_land_where_asked_under_a_moved_parent()
    {
        var parent = _rig.Create("parent");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.rotation = Rotations.Euler(0, 90, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var world = parent.AddChild("world").transform;
        var local = parent.AddChild("local").transform;

        world.DOMove(new Vector3(1, 2, 3), 1f);
        local.DOLocalMove(new Vector3(1, 2, 3), 1f);
        _rig.Run(1f);

        Near(new Vector3(1, 2, 3), world.position);
        Near(new Vector3(1, 2, 3), local.localPosition);
    }

    [Fact]
    public void Axis_moves_leave_the_other_axes_to_other_tweens()
    {
        var parent = _rig.Create("parent");
        parent.transform.position = new Vector3(0, 4, 0);
        var t = parent.AddChild("mover").transform;

        t.DOLocalMoveX(2f, 1f);
        t.DOMoveY(10f, 1f);
        t.DOLocalMoveZ(-3f, 0.5f);
        _rig.Run(1f);

        // The world height of 10 is 6 in local space because the parent stands at 4. Z finished
        // after half a second and must hold while X and Y go on.
        Near(new Vector3(2, 6, -3), t.localPosition);

        t.DOMoveX(-1f, 0.5f);
        t.DOMoveZ(7f, 0.5f);
        t.DOLocalMoveY(0f, 0.5f);
        _rig.Run(0.5f);
        // Now the mix is reversed: local height 0 is world height 4, while X and Z are asked for
        // in world space.
        Near(new Vector3(-1, 4, 7), t.position);
    }

    [Fact]
    public void A_kept_local_glide_with_a_moving_end_lands_where_the_end_is_each_time_it_plays()
    {
        var parent = _rig.Create("parent");
        parent.transform.position = new Vector3(5, 0, 0);
        var t = parent.AddChild("view").transform;
        t.localPosition = new Vector3(0, 1, 2);
        float lane = 2f;
        // The end is a function, read again as the tween runs, so it can move during play. Without
        // auto-kill off, the finished tween could not be relied on for the Restart below.
        var glide = t.DOLocalMoveX(() => lane, 1f).SetEase(Ease.Linear).SetAutoKill(false);

        _rig.Run(0.5f);
        lane = 4f;
        _rig.Run(0.5f);
        // The lane changed from 2 to 4 at halfway, and the glide ends on the newer value.
        Near(new Vector3(4, 1, 2), t.localPosition);

        lane = -2f;
        glide.Restart();
        _rig.Run(0.5f);
        // The replay starts from the current 4, not the first start of 0: halfway from 4 to -2 is
        // 1, while from 0 it would be -1.
        Near(new Vector3(1, 1, 2), t.localPosition);
        // This is half a second longer than the tween needs, so the end value must also hold
        // afterwards.
        _rig.Run(1f);
        Near(new Vector3(-2, 1, 2), t.localPosition);
    }

    [Fact]
    public void Rotations_and_scales_reach_their_ends()
    {
        var parent = _rig.Create("parent");
        // The parent's 45-degree turn separates the two meanings: 90 degrees in world space is not
        // 90 degrees in local space.
        parent.transform.rotation = Rotations.Euler(0, 45, 0);
        var world = parent.AddChild("world").transform;
        var local = parent.AddChild("local").transform;
        var quaternion = parent.AddChild("quaternion").transform;
        var target = Rotations.Euler(30, 0, 10);

        world.DORotate(new Vector3(0, 90, 0), 1f);
        local.DOLocalRotate(new Vector3(0, 90, 0), 1f);
        quaternion.DORotateQuaternion(target, 1f);
        // A single number scales all three axes, and runs here beside a rotation on the same
        // transform.
        world.DOScale(3f, 1f);
        local.DOScale(new Vector3(1, 2, 3), 1f);
        _rig.Run(1f);

        Assert.True(Rotations.Angle(Rotations.Euler(0, 90, 0), world.rotation) < 0.01f);
        Assert.True(Rotations.Angle(Rotations.Euler(0, 90, 0), local.localRotation) < 0.01f);
        Assert.True(Rotations.Angle(target, quaternion.rotation) < 0.01f);
        Near(new Vector3(3, 3, 3), world.localScale);
        Near(new Vector3(1, 2, 3), local.localScale);
    }

    [Fact]
    public void A_rotation_tween_turns_the_short_way_round()
    {
        var t = _rig.Create("turner").transform;
        t.rotation = Rotations.Euler(0, 350, 0);

        t.DORotate(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);
        _rig.Run(0.5f);

        // From 350 to 10 is 20 degrees through 0, so halfway is 0. The long way round would be at
        // 180.
        Assert.True(Rotations.Angle(Rotations.Euler(0, 0, 0), t.rotation) < 0.01f);
    }

    [Fact]
    public void Fades_change_only_the_alpha()
    {
        var image = _rig.Create("image").AddComponent<Image>();
        var label = _rig.Create("label").AddComponent<TextLabel>();
        image.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        label.color = Color.Red;

        image.DOFade(0f, 1f);
        label.DOFade(0.5f, 1f);
        _rig.Run(1f);

        // Exact equality holds only if red, green and blue are left untouched and the last step
        // writes the end alpha itself.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), image.color);
        Assert.Equal(Color.Red.WithAlpha(0.5f), label.color);
    }

    [Fact]
    public void Colour_fill_and_field_of_view_shortcuts_reach_their_ends()
    {
        var hud = _rig.Create("hud");
        var image = hud.AddComponent<Image>();
        var label = hud.AddChild("label").AddComponent<TextLabel>();
        var camera = _rig.Create("camera").AddComponent<Camera>();
        var material = new Material(Color.White);
        var yellow = new Color(1f, 0.9215686f, 0.0156863f);

        image.DOColor(Color.Black, 0.5f);
        image.DOFillAmount(0.25f, 0.5f);
        label.DOColor(yellow, 0.5f);
        // A material is not a component, so the tween is given one whose life it follows.
        material.DOColor(Color.Gray, 0.5f, camera);
        camera.DOFieldOfView(80f, 0.5f);
        _rig.Run(0.25f);
        // Partway through, the view must lie strictly between its limits, which rules out a jump
        // straight to 80.
        Assert.InRange(camera.fieldOfView, 61f, 79f);

        // The last frame must land on the given ends without rounding, since the values below are
        // compared exactly.
        _rig.Run(0.25f);
        Assert.Equal(Color.Black, image.color);
        Assert.Equal(0.25f, image.fillAmount);
        Assert.Equal(yellow, label.color);
        Assert.Equal(Color.Gray, material.color);
        Assert.Equal(80f, camera.fieldOfView);
    }

    [Fact]
    public void A_material_tween_ends_with_the_component_that_owns_it()
    {
        var owner = _rig.Create("car").AddComponent<Camera>();
        var material = new Material(Color.White);
        var tween = material.DOColor(Color.Black, 1f, owner);
        _rig.Run(0.5f);

        // The tween is at half its time here, so it would keep darkening the material if it
        // outlived its owner.
        _rig.engine.Destroy(owner.sceneObject);
        _rig.Run(TweenRig.Frame);
        // The colour is read one frame after the destruction, so the test does not depend on
        // whether that frame still writes. The second that follows would be enough for a surviving
        // tween to finish.
        var reached = material.color;
        _rig.Run(1f);

        Assert.False(tween.isActive);
        Assert.Equal(reached, material.color);
    }
}

/*
 * Builds the three pick-ups straight from their templates, without a running game, and checks what
 * each must keep. One test covers the trigger, the record and the hidden arrow, the other that the
 * three can be told apart. Both reach the visible parts by child position: the first child is the
 * group that bobs, and within it the solid comes first and the glow second. Reordering those
 * children in a template breaks the tests.
 */
using GAME.Content;
using GAME.Env.Code.Refs;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Tests.Content;

/// <summary>The pick-ups keep what the road and the first day rely on, and each looks like nothing else.</summary>
public class PowerUpTemplateTests
{
    /// <summary>The highest the bob lifts the shown group.</summary>
    private const float BobTop = 1.5f;

    private static readonly Palette Look = new();

    public static TheoryData<string, PowerUpType, int> Kinds => new()
    {
        { "fuel", PowerUpType.Fuel, 5 },
        { "fist", PowerUpType.Power, 2 },
        { "speed-up", PowerUpType.SpeedUp, 3 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_pick_up_keeps_its_trigger_its_record_and_an_arrow_above_its_highest_bob(string kind, PowerUpType type, int weight)
    {
        var pickUp = Build(kind);

        var record = pickUp.GetComponent<PowerUpRef>();
        Assert.Equal((type, weight), (record.type, record.weight));
        var trigger = pickUp.GetComponent<SphereCollider>();
        Assert.True(trigger.isTrigger);
        Assert.Equal(1.2f, trigger.radius);

        Assert.False(record.arrow.activeSelf);
        // The arrow starts switched off, so its renderers are found only with inactive ones
        // included.
        float arrowFoot = record.arrow.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Min(r => r.bounds.min.Y);
        var shown = pickUp.transform.GetChild(0);
        // Takes away the group's present height and adds the highest one: a solid topping out at
        // 1.8 in a group at 1.0 would reach 1.8 - 1.0 + 1.5 = 2.3.
        float solidTop = Solid(pickUp).bounds.max.Y - shown.localPosition.Y + BobTop;
        Assert.True(arrowFoot > solidTop, $"the {kind}'s arrow starts at {arrowFoot}, under the top of its bob at {solidTop}");
    }

    [Fact]
    public void The_three_differ_in_shape_colour_and_glow()
    {
        var solids = new[] { "fuel", "fist", "speed-up" }.Select(kind => Solid(Build(kind))).ToArray();

        // The vertex count stands in for the shape, so two different meshes with equal counts
        // would fail here.
        Assert.Equal(3, solids.Select(s => s.mesh.vertexCount).Distinct().Count());
        Assert.Equal(3, solids.Select(s => s.sharedMaterials[0].color).Distinct().Count());
        var glows = new[] { "fuel", "fist", "speed-up" }.Select(kind => Build(kind).transform.GetChild(0).GetChild(1)
            .sceneObject.GetComponent<MeshRenderer>().sharedMaterial).ToArray();
        Assert.All(glows, glow => Assert.True(glow.unlit));
        Assert.Equal(3, glows.Select(g => g.color).Distinct().Count());
    }

    /// <summary>
    /// Each call builds a new object from the shared palette; any kind not named here gives the
    /// speed-up.
    /// </summary>
    private static SceneObject Build(string kind) => (kind switch
    {
        "fuel" => PowerUpTemplates.Fuel(Look),
        "fist" => PowerUpTemplates.Fist(Look),
        _ => PowerUpTemplates.SpeedUp(Look),
    }).Build();

    private static MeshRenderer Solid(SceneObject pickUp) => pickUp.transform.GetChild(0).GetChild(0).sceneObject.GetComponent<MeshRenderer>();
}

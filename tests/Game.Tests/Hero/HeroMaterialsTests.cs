/*
 * Runs SetFistMaterial and SetDefaultMaterial on a small hand-built car and checks which parts
 * change. The car has an active body, a switched-off spoiler and a ram under taran, all starting
 * with the Built material so that a repaint shows. With power at zero only the ram and the fist
 * effect go on and off; with power bought, stat1 above zero, the active parts are repainted too.
 */
using System.Numerics;
using CORE;
using GAME.Hero.Code.Refs;
using Game.Tests.Fixtures;
using Platform.Particles;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Tests.Hero;

/// <summary>The car's switch between its normal look and the fist power-up's.</summary>
public class HeroMaterialsTests
{
    /// <summary>
    /// Three separate instances, compared by reference with Assert.Same, so a copied material would
    /// not pass for the one assigned.
    /// </summary>
    private static readonly Material Built = new(Color.Gray, "built");
    private static readonly Material Default = new(Color.White, "default");
    private static readonly Material Fist = new(Color.Red, "fist");

    private sealed class Car
    {
        public HeroRef car;
        public MeshRenderer body;
        public MeshRenderer hidden;
        public MeshRenderer ram;
    }

    /// <summary>
    /// Builds the car as a template and returns a copy made by the engine. The renderers are looked
    /// up again on the copy, because the template's own are not the ones the switch acts on.
    /// </summary>
    private static Car PlaceCar(GameRun run)
    {
        var template = new SceneObject("car");
        var car = template.AddComponent<HeroRef>();
        var body = template.AddChild("body").AddComponent<MeshRenderer>();
        var hiddenPart = template.AddChild("spoiler");
        // Switched off so that one renderer shows whether inactive parts are left out of the
        // repaint.
        hiddenPart.SetActive(false);
        var hidden = hiddenPart.AddComponent<MeshRenderer>();
        car.taran = template.AddChild("taran");
        var ram = car.taran.AddComponent<MeshRenderer>();
        car.fistEffect = template.AddChild("fist effect").AddComponent<ParticleSystem>();
        foreach (var r in new[] { body, hidden, ram }) r.sharedMaterial = Built;
        car.matDefault = Default;
        car.matFist = Fist;

        var copy = run.engine.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<HeroRef>();
        return new Car
        {
            car = copy,
            body = copy.transform.Find("body").sceneObject.GetComponent<MeshRenderer>(),
            hidden = copy.transform.Find("spoiler").sceneObject.GetComponent<MeshRenderer>(),
            ram = copy.taran.GetComponent<MeshRenderer>(),
        };
    }

    [Fact]
    public void At_power_level_zero_only_the_ram_and_the_fist_effect_switch()
    {
        var run = GameRun.Start().Frames(1);
        var c = PlaceCar(run);

        c.car.SetFistMaterial();
        Assert.True(c.car.taran.activeSelf);
        Assert.True(c.car.fistEffect.sceneObject.activeSelf);
        Assert.Same(Built, c.body.sharedMaterial);

        c.car.SetDefaultMaterial();
        Assert.False(c.car.taran.activeSelf);
        Assert.False(c.car.fistEffect.sceneObject.activeSelf);
        Assert.Same(Built, c.body.sharedMaterial);
    }

    [Fact]
    public void With_power_upgrades_the_active_parts_take_the_looks_material()
    {
        var run = GameRun.Start().Frames(1);
        // Must be above zero before the switch, or the body would keep Built as in the test above.
        ServiceLocator.stats.data.stat1 = 2;
        var c = PlaceCar(run);
        // The template's ram starts active, and an active part would take the fist material along
        // with the body.
        c.car.taran.SetActive(false);

        c.car.SetFistMaterial();
        Assert.Same(Fist, c.body.sharedMaterial);
        Assert.Same(Built, c.hidden.sharedMaterial);
        // The ram comes out after the paint, so it keeps its own.
        Assert.Same(Built, c.ram.sharedMaterial);

        // The ram is active when this call begins, yet it must end with Built: painting it along
        // with the body would fail the last check.
        c.car.SetDefaultMaterial();
        Assert.Same(Default, c.body.sharedMaterial);
        Assert.Same(Built, c.ram.sharedMaterial);
    }
}

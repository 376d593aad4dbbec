/*
 * Plays the sample scene without a window and checks the crate's fall, its dust, the paint button
 * and the state dump. The constructor builds the scene from its definition and looks up the
 * components the tests watch; xUnit makes a new instance for each test, so each starts at frame
 * zero. Frames go through Step, which advances the engine by a fixed time and counts the frame.
 * RunUntil turns that count into elapsed time, so stepping the engine directly would put it out.
 */
using System.Numerics;
using Desktop.Hosting;
using Desktop.Sample;
using Desktop.Scripting;
using Desktop.Tests.Fakes;
using Platform.Core;
using Platform.Particles;
using Platform.Rendering;
using Platform.UI;

namespace Desktop.Tests.Sample;

public class SampleSceneTests
{
    private readonly SceneDefinition _definition = SampleScene.Definition();
    private readonly Engine _engine;
    private readonly CrateDrop _crate;
    private readonly ParticleSystem _dust;
    private readonly SampleHud _hud;
    private int _frames;

    public SampleSceneTests()
    {
        _engine = TestEngines.Create(_definition.build);
        // Set before any step, since the button's place on screen and the pointer positions are
        // worked out against this size.
        _engine.screenSize = new Vector2(540, 960);
        _crate = _engine.scene.FindFirstObjectByType<CrateDrop>();
        _dust = _engine.scene.FindFirstObjectByType<ParticleSystem>();
        _hud = _engine.scene.FindFirstObjectByType<SampleHud>();
    }

    [Fact]
    public void The_crate_falls_to_the_ground_bounces_back_up_and_is_dropped_again()
    {
        Step();
        float top = _crate.height;
        // One frame has already passed, so the tolerance leaves room for the first bit of falling.
        Assert.Equal(_crate.dropPoint.Y, top, 0.2f);
        Assert.Equal(1f, _hud.heightFill.fillAmount, 0.05f);

        // Falling: lower every frame until it first meets the ground.
        float previous = top;
        // The puff count serves as the landing signal: it stays at zero until the crate first hits
        // the ground.
        while (_crate.dustPuffs == 0)
        {
            Step();
            Assert.True(_crate.height < previous, $"frame {_frames}: the crate rose to {_crate.height} before touching down");
            previous = _crate.height;
            // Ends the loop with a clear message if the crate hangs or falls too slowly.
            Assert.True(_frames < 120, "the crate never touched down");
        }
        float touchdown = _crate.height;
        Assert.InRange(touchdown, 0.4f, 0.8f);
        Assert.True(_hud.heightFill.fillAmount < 0.2f);

        float highestBounce = 0f;
        // Takes the highest point over 30 frames rather than the height at one chosen frame, so
        // the exact moment of the bounce does not matter.
        for (int i = 0; i < 30; i++)
        {
            Step();
            highestBounce = MathF.Max(highestBounce, _crate.height);
        }
        Assert.True(highestBounce > touchdown + 0.2f, $"no bounce: highest {highestBounce} after touching down at {touchdown}");

        // At rest on its bottom face, then back at the top for the next drop.
        RunUntil(_crate.dropEverySeconds - 0.1f);
        Assert.Equal(0.5f, _crate.height, 0.05f);
        Assert.Equal(1, _crate.drops);
        RunUntil(_crate.dropEverySeconds + 0.1f);
        Assert.Equal(2, _crate.drops);
        Assert.True(_crate.height > top - 0.5f, $"not dropped again: at {_crate.height}");
    }

    [Fact]
    public void A_hard_landing_bursts_dust_at_the_landing_spot_that_dies_away_and_the_dump_reports_it()
    {
        while (_crate.dustPuffs == 0)
        {
            // Checked before each step, so dust that appears ahead of the landing fails here.
            Assert.Equal(0, _dust.particleCount);
            Step();
        }

        // The whole burst comes out at once, around the landing spot on the ground.
        Assert.True(_dust.particleCount >= 40, $"only {_dust.particleCount} dust particles");
        var landing = _crate.transform.position;
        foreach (var p in _dust.liveParticles)
        {
            Assert.InRange(p.position.Y, 0f, 1f);
            // X and Z only, the distance along the ground; height has its own range above.
            Assert.InRange(Vector2.Distance(new Vector2(p.position.X, p.position.Z), new Vector2(landing.X, landing.Z)), 0f, 1.5f);
        }

        var dump = _definition.dumpState(_engine);
        Assert.Equal(_dust.particleCount, dump["dustParticles"].GetValue<int>());
        Assert.Equal(_crate.height, dump["crateHeight"].GetValue<float>());

        // Bounces raise smaller puffs; once the crate rests, nothing is left in the air before the next drop.
        RunUntil(_crate.dropEverySeconds - 0.1f);
        // Still the first drop, so the empty air below is the old dust dying out and not a moment
        // around a new landing.
        Assert.Equal(1, _crate.drops);
        Assert.Equal(0, _dust.particleCount);
    }

    [Fact]
    public void Each_scripted_tap_on_the_button_counts_a_paint_job_and_sprays_the_car_the_next_colour()
    {
        var car = _engine.scene.Find("Car").GetComponent<MeshRenderer>();
        var label = _hud.buttonLabel;
        // Read before any tap, to show later that painting leaves the glass slot alone.
        var glass = car.materials[CarMesh.GlassSlot].color;
        Assert.Equal("PAINT IT TEAL", label.text);
        // The doubled dollar sign keeps single braces as JSON and makes double braces insert the
        // button name. The taps at frames 10 and 60 fall one in each of the two loops below.
        var player = new InputScriptPlayer(InputScript.Parse(
            $$"""[{"frame": 10, "tap": "{{SampleScene.ButtonName}}"}, {"frame": 60, "tap": "{{SampleScene.ButtonName}}"}]""", "taps"), _engine);

        for (int frame = 0; frame < 50; frame++) Step(player, frame);
        Assert.Equal(1, _hud.paintJobs);
        Assert.Equal("1", _hud.paintJobsLabel.text);
        // The label names the next colour, not the current one: after one job the car wears entry
        // 1 and the button offers entry 2, CHERRY.
        Assert.Equal("PAINT IT CHERRY", label.text);
        Assert.Equal(CarPaint.all[1].color, car.materials[CarMesh.PaintSlot].color);
        Assert.Equal(glass, car.materials[CarMesh.GlassSlot].color);

        for (int frame = 50; frame < 100; frame++) Step(player, frame);
        var dump = _definition.dumpState(_engine);
        Assert.Equal(2, dump["paintJobs"].GetValue<int>());
        Assert.Equal("CHERRY", dump["carPaint"].GetValue<string>());
        Assert.Equal(CarPaint.all[2].color, car.materials[CarMesh.PaintSlot].color);
    }

    [Fact]
    public void A_press_released_off_the_button_paints_nothing()
    {
        Assert.True(UiGeometry.TryGetScreenCentre(_engine.scene, SampleScene.ButtonName, _engine.screenSize, out var centre));

        Press(centre, held: true);
        // Slides 300 pixels off the button while still held, so the release below happens away
        // from where the press began.
        Press(centre + new Vector2(0f, 300f), held: true);
        Press(centre + new Vector2(0f, 300f), held: false);
        Assert.Equal(0, _hud.paintJobs);

        // The same point pressed and released in place does paint, which proves the earlier zero
        // came from the release position and not from a missed button.
        Press(centre, held: true);
        Press(centre, held: false);
        Assert.Equal(1, _hud.paintJobs);
    }

    private void Press(Vector2 screen, bool held)
    {
        // The pointer is set before the step so that this very frame sees it.
        _engine.input.SetPointer(screen, held);
        Step();
    }

    private void Step()
    {
        _engine.Step(HeadlessHost.FrameSeconds);
        _frames++;
    }

    /// <summary>
    /// Here frame is the script's own frame number, passed in by the caller and separate from
    /// _frames.
    /// </summary>
    private void Step(InputScriptPlayer player, int frame)
    {
        player.Apply(frame);
        Step();
    }

    /// <summary>Steps until this much time has passed since the scene was built.</summary>
    private void RunUntil(float seconds)
    {
        while (_frames * HeadlessHost.FrameSeconds < seconds) Step();
    }
}

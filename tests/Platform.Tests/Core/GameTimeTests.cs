/*
 * Checks how game time is derived from real frame time: capped, scaled, held still and summed into
 * clocks. The first two tests drive a bare GameTime through Advance, while the last two run a
 * whole engine from TestEngine, whose steps are 1/60 s, and also follow pause and quit events to a
 * component.
 */
using Platform.Core;
using Platform.Tests.Fakes;

namespace Platform.Tests.Core;

public class GameTimeTests
{
    [Theory]
    [InlineData(1f / 60f, 1f, 1f / 60f)]
    [InlineData(1f / 60f, 0.4f, 0.4f / 60f)]
    [InlineData(1f / 60f, 0f, 0f)]
    [InlineData(2f, 1f, 1f / 3f)]       // a stall counts as a third of a second
    public void Scaled_time_follows_the_time_scale_and_long_frames_are_capped(float real, float scale, float expected)
    {
        var time = new GameTime { timeScale = scale };
        time.Advance(real);
        Assert.Equal(expected, time.deltaTime, 5);
        // The unscaled clock has the same cap but ignores the scale: the 2 s row expects
        // MaxFrameTime here.
        Assert.Equal(MathF.Min(real, GameTime.MaxFrameTime), time.unscaledDeltaTime, 5);
    }

    // One letter a frame: s for a still scaled clock, m for a moving one.
    [Theory]
    [InlineData(1f, new[] { 3 }, "sssmmm")]
    [InlineData(0.4f, new[] { 3 }, "sssmmm")]
    [InlineData(0f, new int[0], "ssssss")]
    [InlineData(1f, new[] { 5, 2 }, "sssssm")]      // a smaller hold inside a longer one does not cut it short
    [InlineData(1f, new[] { 2, 0, 0, 3 }, "ssmsssm")] // a later hit holds again for its own frames
    public void A_hold_stands_the_scaled_clock_still_for_its_frames_whatever_the_scale(float scale, int[] holdsOnFrames, string expected)
    {
        var time = new GameTime { timeScale = scale };
        var seen = new char[expected.Length];
        for (int frame = 0; frame < expected.Length; frame++)
        {
            // Hold comes before Advance, so the frame that asks for it is already still: 3 on
            // frame 0 gives sss, then m. Holds of 5 and 2 on neighbouring frames end after five,
            // so they do not add up.
            if (frame < holdsOnFrames.Length && holdsOnFrames[frame] > 0) time.Hold(holdsOnFrames[frame]);
            time.Advance(1f / 60f);
            Assert.Equal(1f / 60f, time.unscaledDeltaTime, 5);
            seen[frame] = time.deltaTime == 0f ? 's' : 'm';
            if (seen[frame] == 'm') Assert.Equal(scale / 60f, time.deltaTime, 5);
        }
        Assert.Equal(expected, new string(seen));
    }

    [Fact]
    public void Clocks_and_frame_count_advance_with_each_step()
    {
        var engine = TestEngine.Create(_ => { });
        engine.StepFrames(30);
        engine.time.timeScale = 0.5f;
        engine.StepFrames(30);

        Assert.Equal(60, engine.time.frameCount);
        Assert.Equal(1f, engine.time.unscaledTime, 4);
        // 30 frames at full scale give 0.5 s and 30 at half scale give 0.25 s.
        Assert.Equal(0.75f, engine.time.time, 4);
    }

    [Fact]
    public void Background_and_quit_reach_components_once()
    {
        var events = new List<string>();
        var engine = TestEngine.Create(scene => scene.CreateObject("app").AddComponent<AppListener>().events = events);
        engine.app.ReportBackground(true);
        // The repeated report, and the second step below, must not add another pause event.
        engine.app.ReportBackground(true);
        engine.StepFrames(2);
        engine.app.ReportBackground(false);
        engine.StepFrames(1);
        engine.Shutdown();

        Assert.Equal(new[] { "pause:True", "pause:False", "quit", "destroy" }, events);
    }

    private sealed class AppListener : Platform.Scenes.Component
    {
        public List<string> events;
        protected internal override void OnApplicationPause(bool paused) => events.Add($"pause:{paused}");
        protected internal override void OnApplicationQuit() => events.Add("quit");
        protected internal override void OnDestroy() => events.Add("destroy");
    }
}

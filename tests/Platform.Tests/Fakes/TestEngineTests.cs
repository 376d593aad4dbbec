/*
 * Checks that TestEngine steps frames of 1/60 s and that its recording services can be read back.
 * Reporter calls the log, haptics, analytics and store once per Update, so after 60 steps each
 * holds a result tied to the frame number.
 */
using Platform.Scenes;
using Platform.Services;
using Platform.Storage;

namespace Platform.Tests.Fakes;

public class TestEngineTests
{
    private sealed class Reporter : Component
    {
        protected internal override void Update()
        {
            engine.log.Log($"frame {time.frameCount}");
            engine.haptics.Play(HapticPreset.LightImpact);
            engine.analytics.ReportEvent("tick", new[] { new KeyValuePair<string, AnalyticsValue>("frame", time.frameCount) });
            engine.store.SetString("last", time.frameCount.ToString());
        }
    }

    [Fact]
    public void Steps_whole_sixtieths_and_records_what_the_scene_asked_for()
    {
        var store = new InMemoryPreferenceStore();
        var engine = TestEngine.Create(scene => scene.CreateObject("reporter").AddComponent<Reporter>(), store);

        engine.StepFrames(60);

        Assert.Equal(60, engine.time.frameCount);
        Assert.Equal(1f, engine.time.time, 4);
        Assert.Equal(TestEngine.FrameSeconds, engine.time.deltaTime);
        Assert.True(engine.MemoryLog().Contains("frame 60"));
        Assert.Equal(60, engine.RecordedHaptics().played.Count);
        // The frame count is already 1 in the first Update, so the event at index 59 carries 60.
        Assert.Equal(60, engine.RecordedAnalytics().events[59].ValueOf("frame"));
        // The store passed in is used as it is, so a test can keep its own reference to it.
        Assert.Same(store, engine.MemoryStore());
        Assert.Equal("60", store.GetString("last"));
    }
}

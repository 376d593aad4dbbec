/*
 * Checks the order in which an engine calls components and when objects come and go. Most tests
 * build a scene through TestEngine.Create, attach Recorder components that write "name:Call" lines
 * into a shared Journal, step some frames and compare the journal. The journal is set after
 * AddComponent returns, which works because Awake waits until the scene callback is done. The rest
 * cover instantiating, destroying, reloading and lookups by type.
 */
using System.Numerics;
using Platform.Scenes;
using Platform.Tests.Fakes;

namespace Platform.Tests.Scenes;

public class LifecycleTests
{
    private sealed class Seeker : Component
    {
        public Target foundOnAwake;
        /// <summary>
        /// Looks up once, at creation, and keeps the result, so it shows what the scene held at
        /// that moment.
        /// </summary>
        protected internal override void Awake() => foundOnAwake = engine.scene.FindFirstObjectByType<Target>();
    }

    private sealed class Target : Component;

    [Fact]
    public void Every_creation_call_of_a_scene_runs_before_any_start_call()
    {
        var journal = new Journal();
        var engine = TestEngine.Create(scene =>
        {
            foreach (var n in new[] { "a", "b", "c" }) scene.CreateObject(n).AddComponent<Recorder>().journal = journal;
        });
        engine.StepFrames(1);

        int lastAwake = journal.FindLastIndex(s => s.EndsWith(":Awake"));
        int firstStart = journal.FindIndex(s => s.EndsWith(":Start"));
        // Guards the check below: without any Awake line the index would be -1 and the comparison
        // could pass for nothing.
        Assert.Equal(3, journal.Count(s => s.EndsWith(":Awake")));
        Assert.True(lastAwake < firstStart, string.Join(", ", journal));
    }

    [Fact]
    public void A_lookup_made_on_creation_sees_objects_built_later_in_the_scene()
    {
        Seeker seeker = null;
        var engine = TestEngine.Create(scene =>
        {
            seeker = scene.CreateObject("first").AddComponent<Seeker>();
            // Built after the seeker and one level down, so a lookup run during the build would
            // miss it.
            scene.CreateObject("last").AddChild("deep").AddComponent<Target>();
        });

        Assert.NotNull(seeker.foundOnAwake);
        Assert.Equal("deep", seeker.foundOnAwake.name);
        Assert.NotNull(engine);
    }

    [Fact]
    public void A_runs_first_component_starts_and_updates_before_the_others_wherever_it_stands()
    {
        var journal = new Journal();
        var engine = TestEngine.Create(scene =>
        {
            scene.CreateObject("plain").AddComponent<Recorder>().journal = journal;
            // Added second on purpose, so running first cannot come from the order of creation.
            scene.CreateObject("driver").AddComponent<EarlyRecorder>().journal = journal;
        });
        engine.StepFrames(1);

        // Each phase finishes for both objects before the next begins; Awake lines are left out as
        // they are not what is ordered here.
        Assert.Equal(
            new[] { "driver:Start", "plain:Start", "driver:Update", "plain:Update", "driver:Late", "plain:Late" },
            journal.Where(s => !s.EndsWith(":Awake")));
    }

    [Fact]
    public void Inactive_objects_get_no_calls_until_activated_and_then_start_before_their_first_update()
    {
        var journal = new Journal();
        SceneObject sleeper = null;
        var engine = TestEngine.Create(scene =>
        {
            sleeper = scene.CreateObject("sleeper");
            sleeper.AddComponent<Recorder>().journal = journal;
            // Switched off inside the callback, before Awake would have run, so the journal stays
            // empty.
            sleeper.SetActive(false);
        });
        engine.StepFrames(3);
        Assert.Empty(journal);

        sleeper.SetActive(true);
        // Awake runs within SetActive itself, with no frame in between, while Start waits for the
        // next frame.
        Assert.Equal(new[] { "sleeper:Awake" }, journal);
        engine.StepFrames(1);
        Assert.Equal(new[] { "sleeper:Awake", "sleeper:Start", "sleeper:Update", "sleeper:Late" }, journal);
    }

    [Fact]
    public void An_instance_is_created_before_instantiate_returns_and_starts_before_its_first_update()
    {
        var journal = new Journal();
        var template = new SceneObject("copy");
        // The template belongs to no engine and gets no calls, so the single Awake below is the
        // copy's. The copy writes to the same journal.
        template.AddComponent<Recorder>().journal = journal;
        var engine = TestEngine.Create(_ => { });
        engine.StepFrames(1);

        var copy = engine.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        Assert.Equal(new[] { "copy:Awake" }, journal);
        Assert.Equal(new Vector3(1, 2, 3), copy.transform.position);

        engine.StepFrames(1);
        Assert.Equal(new[] { "copy:Awake", "copy:Start", "copy:Update", "copy:Late" }, journal);
    }

    [Fact]
    public void Destroyed_objects_go_at_the_end_of_the_frame_and_a_delay_waits_scaled_time()
    {
        var journal = new Journal();
        SceneObject now = null, later = null;
        var engine = TestEngine.Create(scene =>
        {
            now = scene.CreateObject("now");
            now.AddComponent<Recorder>().journal = journal;
            later = scene.CreateObject("later");
        });
        engine.StepFrames(1);

        engine.Destroy(now);
        engine.Destroy(later, 0.5f);
        // Destroy only marks the object; it lives on until the frame ends.
        Assert.False(now.isDestroyed);
        engine.StepFrames(1);
        Assert.True(now.isDestroyed);
        Assert.Contains("now:Destroy", journal);
        Assert.Null(engine.scene.Find("now"));

        engine.time.timeScale = 0f;
        // Sixty frames are longer than the delay in real time, but at scale 0 no scaled time
        // passes.
        engine.StepFrames(60);
        Assert.False(later.isDestroyed);
        engine.time.timeScale = 1f;
        // One frame had counted before the pause, so these make 31, just over half a second at
        // sixty a second.
        engine.StepFrames(30);
        Assert.True(later.isDestroyed);
    }

    [Fact]
    public void A_reload_at_the_end_of_the_frame_rebuilds_the_scene_and_keeps_surviving_objects()
    {
        var journal = new Journal();
        int builds = 0;
        SceneObject keeper = null;
        var engine = TestEngine.Create(scene =>
        {
            // The callback runs again on a reload, and the count gives each build's level its own
            // name.
            builds++;
            scene.CreateObject($"level{builds}").AddComponent<Recorder>().journal = journal;
            // Creates the keeper in the first build only; a second one would sit beside the
            // survivor.
            if (keeper == null)
            {
                keeper = scene.CreateObject("keeper");
                keeper.survivesReload = true;
            }
        });
        engine.StepFrames(1);
        // Held by reference, because after the reload a search by name can no longer reach it.
        var oldLevel = engine.scene.Find("level1");
        Assert.Equal(0, engine.sceneBuiltAtFrame);

        engine.RequestReload();
        // The request alone changes nothing; the old scene stays until the frame is over.
        Assert.NotNull(engine.scene.Find("level1"));
        engine.StepFrames(1);

        // The new scene was built at the end of the second frame, before any of its own frames.
        Assert.Equal(2, engine.sceneBuiltAtFrame);
        Assert.True(oldLevel.isDestroyed);
        Assert.Contains("level1:Destroy", journal);
        Assert.NotNull(engine.scene.Find("level2"));
        Assert.Same(keeper, engine.scene.Find("keeper"));
        Assert.Equal(2, builds);
        Assert.Equal(1, engine.scene.objects.Count(o => o.name == "keeper"));
    }

    [Fact]
    public void Lookup_by_type_finds_base_types_and_skips_inactive_unless_asked()
    {
        var engine = TestEngine.Create(scene =>
        {
            var hidden = scene.CreateObject("hidden");
            hidden.AddComponent<EarlyRecorder>();
            hidden.SetActive(false);
        });

        Assert.Null(engine.scene.FindFirstObjectByType<Recorder>());
        // The same lookup finds the EarlyRecorder as a Recorder, so the null above was due to the
        // inactive object and not to the type.
        Assert.NotNull(engine.scene.FindFirstObjectByType<Recorder>(includeInactive: true));
    }
}

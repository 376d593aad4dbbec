/*
 * Drives TemplatePool through the shared engine fixture: a test takes copies of a template built
 * outside the scene, runs frames so that they work or switch themselves off, then checks which
 * object the next Take hands back. A copy becomes free when its scene object is inactive, whether
 * Release or its own stop action made it so. Capacity limits how many copies the pool keeps, not
 * how many can be out at once. Burst supplies a template whose particles can be counted, and
 * Runner one whose frame calls can be put in order.
 */
using System.Numerics;
using Platform.Particles;
using Platform.Scenes;
using Platform.Tests.Animation;
using Tests.Shared;

namespace Platform.Tests.Scenes;

/// <summary>Copies of a template used again once switched off, as the bursts of hits are.</summary>
public class TemplatePoolTests
{
    private readonly EngineFixture _fixture = new();

    /// <summary>A one-shot burst of twenty particles that lives half a second and switches itself off.</summary>
    private static ParticleSystem Burst()
    {
        // With no emission rate, the twenty particles come only from the burst at time zero.
        // Emission ends at 0.2 s and the last particle dies by about 0.5 s, so a run of 0.25 s
        // finds all twenty alive and a run of 1 s finds the effect switched off.
        var effect = new SceneObject("burst").AddComponent<ParticleSystem>();
        effect.looping = false;
        effect.duration = 0.2f;
        effect.emissionRate = 0f;
        effect.startLifetime = 0.5f;
        effect.bursts.Add(new ParticleBurst(0f, 20));
        // Deactivating, rather than destroying, is what lets the pool use the copy again without a
        // call to Release.
        effect.stopAction = ParticleStopAction.Deactivate;
        return effect;
    }

    [Fact]
    public void A_burst_that_switched_itself_off_plays_again_where_it_is_taken_next()
    {
        var pool = new TemplatePool<ParticleSystem>(_fixture.engine, Burst(), capacity: 4);
        var first = pool.Take(new Vector3(0f, 1f, 5f), Quaternion.Identity);
        _fixture.Run(1f);
        Assert.False(first.sceneObject.activeSelf);
        Assert.False(first.isDestroyed);

        var again = pool.Take(new Vector3(2f, 0f, 9f), Quaternion.Identity);
        again.Play();
        _fixture.Run(0.25f);

        Assert.Same(first, again);
        Assert.Equal(new Vector3(2f, 0f, 9f), again.transform.position);
        Assert.Equal(20, again.particleCount);
        // There was room for four, so a count of one shows that the second Take made no new copy.
        Assert.Equal(1, pool.count);
    }

    /// <summary>Writes its name to a shared journal on every start and each-frame call.</summary>
    private sealed class Runner : Component
    {
        /// <summary>
        /// Null on the template and so on a fresh copy; a test sets it after Take and before the
        /// next step, because both calls below use it without a null check.
        /// </summary>
        public List<string> journal;
        protected internal override void Start() => journal.Add(sceneObject.name + ":Start");
        protected internal override void Update() => journal.Add(sceneObject.name + ":Update");
    }

    [Fact]
    public void A_reused_copy_starts_again_and_runs_after_what_came_before_its_reuse()
    {
        var journal = new List<string>();
        var pool = new TemplatePool<Runner>(_fixture.engine, new SceneObject("pooled").AddComponent<Runner>(), capacity: 1);
        var copy = pool.Take(Vector3.Zero, Quaternion.Identity);
        copy.journal = journal;
        // This step uses up the copy's first Start, so a later "pooled:Start" can only come from
        // its reuse.
        _fixture.Step();
        pool.Release(copy);
        var later = _fixture.scene.CreateObject("later").AddComponent<Runner>();
        later.journal = journal;
        _fixture.Step();
        journal.Clear();

        pool.Take(Vector3.Zero, Quaternion.Identity);
        // The marker shows that Take itself calls nothing: Start waits for the next step.
        journal.Add("taken");
        _fixture.Step();

        // The pooled copy is the older object, yet it updates after "later", because reuse puts it
        // at the back of the order as if it were new.
        Assert.Equal(["taken", "pooled:Start", "later:Update", "pooled:Update"], journal);
    }

    [Fact]
    public void Prepared_copies_get_no_frame_calls_until_taken_and_then_start_as_new_ones()
    {
        var journal = new List<string>();
        var pool = new TemplatePool<Runner>(_fixture.engine, new SceneObject("pooled").AddComponent<Runner>(), capacity: 3);
        // Asking for five with a capacity of three makes just three copies.
        pool.Prepare(5);
        // The copies have no journal yet, so a Start or Update reaching one here would hit a null
        // list.
        _fixture.Step(3);
        Assert.Equal(3, pool.count);

        var taken = pool.Take(Vector3.One, Quaternion.Identity);
        taken.journal = journal;
        _fixture.Step();

        Assert.Equal(["pooled:Start", "pooled:Update"], journal);
        Assert.Equal(3, pool.count);
        // Three kept less the one taken leaves two inactive; the template is not among the scene's
        // objects.
        Assert.Equal(2, _fixture.scene.objects.Count(o => o.name == "pooled" && !o.activeSelf));
    }

    [Fact]
    public void A_prepared_burst_first_plays_when_taken()
    {
        var pool = new TemplatePool<ParticleSystem>(_fixture.engine, Burst(), capacity: 2);
        pool.Prepare(2);
        // Had the burst begun during Prepare, it would be 0.25 + 0.25 = 0.5 s old at the count,
        // the end of its particles' lifetime.
        _fixture.Run(0.25f);
        var burst = pool.Take(Vector3.Zero, Quaternion.Identity);

        _fixture.Run(0.25f);

        Assert.Equal(20, burst.particleCount);
    }

    [Fact]
    public void Copies_in_use_are_never_handed_out_twice()
    {
        var pool = new TemplatePool<ParticleSystem>(_fixture.engine, Burst(), capacity: 4);
        var a = pool.Take(Vector3.Zero, Quaternion.Identity);
        var b = pool.Take(Vector3.Zero, Quaternion.Identity);
        _fixture.Run(0.25f);
        // The first two are still playing at 0.25 s, so this Take has to make a third copy.
        var c = pool.Take(Vector3.Zero, Quaternion.Identity);

        Assert.Equal(3, new HashSet<ParticleSystem> { a, b, c }.Count);
        Assert.All(new[] { a, b, c }, p => Assert.True(pool.Keeps(p)));
    }

    [Fact]
    public void Past_its_capacity_the_pool_keeps_nothing_and_release_destroys_the_extra()
    {
        var pool = new TemplatePool<ParticleSystem>(_fixture.engine, Burst(), capacity: 2);
        var kept = pool.Take(Vector3.Zero, Quaternion.Identity);
        pool.Take(Vector3.Zero, Quaternion.Identity);
        // The third Take still succeeds with a capacity of two, but its copy is not kept, so
        // releasing it destroys it instead of switching it off.
        var extra = pool.Take(Vector3.Zero, Quaternion.Identity);

        pool.Release(kept);
        pool.Release(extra);
        _fixture.Step();

        Assert.Equal(2, pool.count);
        Assert.False(pool.Keeps(extra));
        Assert.True(extra.isDestroyed);
        Assert.False(kept.isDestroyed);
        Assert.False(kept.sceneObject.activeSelf);
    }

    [Fact]
    public void A_copy_destroyed_with_its_parent_is_replaced_by_a_new_one()
    {
        var pool = new TemplatePool<ParticleSystem>(_fixture.engine, Burst(), capacity: 1);
        var holder = _fixture.scene.CreateObject("Block");
        var lost = pool.Take(Vector3.Zero, Quaternion.Identity, holder.transform);
        // Release leaves the copy under its parent, so destroying the holder takes the free copy
        // with it.
        pool.Release(lost);
        _fixture.engine.Destroy(holder);
        _fixture.Step();

        var fresh = pool.Take(Vector3.One, Quaternion.Identity);

        Assert.True(lost.isDestroyed);
        Assert.NotSame(lost, fresh);
        Assert.True(pool.Keeps(fresh));
        // The destroyed copy must have given up its place; otherwise the new one would exceed the
        // capacity of one and not be kept.
        Assert.Equal(1, pool.count);
    }

    [Fact]
    public void A_copy_taken_under_a_parent_sits_as_a_new_copy_under_it_would_wherever_its_last_use_left_it()
    {
        var template = new SceneObject("car").AddComponent<Runner>();
        // Template and parent all have a position, rotation and scale that differ from the
        // defaults, so a part that the pool forgot to restore would change the final matrix.
        template.transform.localPosition = new Vector3(1f, 2f, 3f);
        template.transform.localRotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0f, 0f);
        template.transform.localScale = new Vector3(2f, 2f, 2f);
        var parent = _fixture.scene.CreateObject("root").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        parent.rotation = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);
        parent.localScale = new Vector3(3f, 3f, 3f);
        var elsewhere = _fixture.scene.CreateObject("elsewhere").transform;
        var pool = new TemplatePool<Runner>(_fixture.engine, template, capacity: 1);
        // The first use leaves the copy with another parent, pose and scale, all of which the next
        // Take has to undo.
        var used = pool.Take(new Vector3(7f, 7f, 7f), Quaternion.CreateFromYawPitchRoll(0f, 1f, 0f), elsewhere);
        used.transform.localScale = Vector3.One;
        pool.Release(used);

        var taken = pool.Take(parent);
        // A plain Instantiate under the same parent gives the reference, so the test need not
        // repeat the matrix arithmetic.
        var expected = _fixture.engine.Instantiate(template, parent).transform;

        Assert.Same(used, taken);
        Assert.Same(parent, taken.transform.parent);
        Assert.Equal(expected.localToWorldMatrix, taken.transform.localToWorldMatrix);
        Assert.True(taken.sceneObject.activeSelf);
    }

    [Fact]
    public void Taking_a_free_copy_again_allocates_nothing()
    {
        var pool = new TemplatePool<ParticleSystem>(_fixture.engine, Burst(), capacity: 2);
        // The first use creates the copy and runs a whole burst before measuring starts, which
        // keeps one-time allocations out of the window.
        pool.Take(Vector3.Zero, Quaternion.Identity);
        _fixture.Run(1f);

        using var window = AllocationWindow.Open();
        for (int i = 0; i < 5; i++)
        {
            pool.Take(new Vector3(i, 0f, 0f), Quaternion.Identity).Play();
            // Each pass must outlast the burst; if the copy were still active, the next Take would
            // have to create another.
            _fixture.Run(1f);
        }
        // Read before the asserts so that their own allocations are not counted.
        long allocated = window.allocated;

        Assert.Equal(0, allocated);
        Assert.Equal(1, pool.count);
    }
}

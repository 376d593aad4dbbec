using System.Numerics;
using ENGINE;
using Platform.Particles;
using Platform.Scenes;

namespace GAME.Enemies.Code.Data;

/// <summary>
/// The bursts of hit zombies, reused: a burst switches itself off when its own last particle dies,
/// as it used to remove itself with everything under it, and waits for the next hit; so a hit
/// instantiates nothing once the day has had as many at once.
/// </summary>
public sealed class HitBursts
{
    /// <summary>More than a crowd bursts at once; a hit beyond them gets a burst of its own that removes itself.</summary>
    private const int KeptPerTemplate = 24;

    /// <summary>Made when the road is laid, so the hits of an ordinary crowd find their bursts ready.</summary>
    private const int MadeAhead = 12;

    private readonly Dictionary<ParticleSystem, TemplatePool<ParticleSystem>> _pools = new();

    /// <summary>Every kept burst with its systems, found when it is made.</summary>
    private readonly Dictionary<ParticleSystem, KeptBurst> _kept = new();

    /// <summary>A kept burst's systems, its own first, and whether it has gone off yet.</summary>
    private sealed class KeptBurst(List<ParticleSystem> systems)
    {
        public readonly List<ParticleSystem> systems = systems;
        public bool played;
    }

    /// <summary>Bursts of the template made ahead, when a zombie that would burst so is laid on the road.</summary>
    public void Prepare(ParticleSystem template)
    {
        var pool = PoolOf(template);
        pool.Prepare(MadeAhead);
        var copies = pool.copies;
        for (int i = 0; i < copies.Count; i++) KeptOf(copies[i]);
    }

    /// <summary>The template's burst, playing at the point, sized like what burst, its pieces flying on with what set it off.</summary>
    public ParticleSystem Play(ParticleSystem template, Vector3 at, Vector3 scale, Vector3 carried)
    {
        var pool = PoolOf(template);
        var burst = pool.Take(at, Quaternion.Identity);
        burst.transform.localScale = scale;
        if (!pool.Keeps(burst))
        {
            burst.carriedVelocity = carried;
            return burst;
        }

        var kept = KeptOf(burst);
        foreach (var system in kept.systems) system.carriedVelocity = carried;
        if (!kept.played)
        {
            // A copy's first burst plays from its creation.
            kept.played = true;
            return burst;
        }
        // A reused burst starts clean: a part cut off with the last burst still holds its pieces.
        foreach (var system in kept.systems)
        {
            system.Stop();
            system.Clear();
            system.Play();
        }
        return burst;
    }

    /// <summary>The copy's systems, found the first time it is seen; from then on only the whole burst goes off.</summary>
    private KeptBurst KeptOf(ParticleSystem burst)
    {
        if (_kept.TryGetValue(burst, out var kept)) return kept;
        var systems = burst.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        foreach (var system in systems) system.stopAction = ParticleStopAction.None;
        burst.stopAction = ParticleStopAction.Deactivate;
        kept = new KeptBurst(systems);
        _kept.Add(burst, kept);
        return kept;
    }

    private TemplatePool<ParticleSystem> PoolOf(ParticleSystem template)
    {
        if (!_pools.TryGetValue(template, out var pool))
        {
            pool = new TemplatePool<ParticleSystem>(GameEngine.current, template, KeptPerTemplate);
            _pools.Add(template, pool);
        }
        return pool;
    }
}

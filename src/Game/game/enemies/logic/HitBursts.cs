using System.Numerics;
using BRIDGE;
using Platform.Particles;
using Platform.Scenes;

namespace GAME.Enemies.Code.Logic;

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

    /// <summary>Every system of each kept burst, the burst's own first, found once.</summary>
    private readonly Dictionary<ParticleSystem, List<ParticleSystem>> _systems = new();

    /// <summary>Bursts of the template made ahead, when a zombie that would burst so is laid on the road.</summary>
    public void Prepare(ParticleSystem template) => PoolOf(template).Prepare(MadeAhead);

    /// <summary>The template's burst, playing at the point, sized like what burst.</summary>
    public ParticleSystem Play(ParticleSystem template, Vector3 at, Vector3 scale)
    {
        var pool = PoolOf(template);
        var burst = pool.Take(at, Quaternion.Identity);
        burst.transform.localScale = scale;
        if (!pool.Keeps(burst)) return burst;

        if (_systems.TryGetValue(burst, out var systems))
        {
            // A reused burst starts clean: a part cut off with the last burst still holds its pieces.
            foreach (var system in systems)
            {
                system.Stop();
                system.Clear();
                system.Play();
            }
            return burst;
        }

        // A copy's first burst plays from its creation; from now on only the whole burst goes off.
        systems = burst.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        foreach (var system in systems) system.stopAction = ParticleStopAction.None;
        burst.stopAction = ParticleStopAction.Deactivate;
        _systems.Add(burst, systems);
        return burst;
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

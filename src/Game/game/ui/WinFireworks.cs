using System.Numerics;
using CORE;
using GAME.Hero.Code.Data;
using Platform.Particles;
using Platform.Scenes;

namespace GAME.UI.Code;

/// <summary>
/// The fireworks of a won day: shells burst one after another in the sky ahead of the car, each
/// in its own colour. A shell moves one of the systems to its spot and emits there; the sparks
/// live in the world, so the next shell of that colour leaves them where they are. The car is
/// still rolling fast when the day is won, so each shell bursts as far further on as the car
/// covers in leadSeconds at its speed then: the car closes in on it while it blooms instead of
/// passing under it. Room for the sparks is taken with the day, so a win allocates nothing.
/// </summary>
public sealed class WinFireworks : Component
{
    /// <summary>One system per colour, taken in turn.</summary>
    public ParticleSystem[] colours;

    /// <summary>Where each shell bursts, from the car: across, up, and ahead along the road.</summary>
    public Vector3[] shells;

    public int sparksPerShell = 60;
    public float shellInterval = 0.35f;
    public float leadSeconds = 1f;

    private Transform _car;
    private HeroData _hero;
    private int _nextShell;
    private float _wait;

    /// <summary>Shells burst so far in this day's show; all of them once it is over.</summary>
    public int burst => _nextShell;

    // On creation, with the rest of the day's scene: left to the start call, the room would be
    // taken in the frame after the scene is built, one that should allocate nothing.
    protected override void Awake()
    {
        foreach (var system in colours) system.ReserveStorage();
        _nextShell = shells.Length;
    }

    /// <summary>The show starts over the road ahead of the car, now.</summary>
    public void Launch(Transform car, HeroData hero)
    {
        _car = car;
        _hero = hero;
        _nextShell = 0;
        _wait = 0f;
    }

    protected override void Update()
    {
        if (_car == null || _nextShell >= shells.Length) return;
        _wait -= time.deltaTime;
        if (_wait > 0f) return;
        var system = colours[_nextShell % colours.Length];
        float lead = _hero.currentSpeed * ServiceLocator.hero.settings.speedScale * leadSeconds;
        system.transform.position = _car.position + shells[_nextShell] + new Vector3(0f, 0f, MathF.Max(lead, 0f));
        system.Emit(sparksPerShell);
        _nextShell++;
        _wait = shellInterval;
    }
}

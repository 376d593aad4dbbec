using System.Numerics;
using Platform.Particles;
using Platform.Scenes;

namespace GAME.UI.Code;

/// <summary>
/// The fireworks of a won day: shells burst one after another in the sky ahead of the car, each
/// in its own colour. A shell moves one of the systems to its spot and emits there; the sparks
/// live in the world, so the next shell of that colour leaves them where they are. Room for the
/// sparks is taken with the day, so a win allocates nothing.
/// </summary>
public sealed class WinFireworks : Component
{
    /// <summary>One system per colour, taken in turn.</summary>
    public ParticleSystem[] colours;

    /// <summary>Where each shell bursts, from the car: across, up, and ahead along the road.</summary>
    public Vector3[] shells;

    public int sparksPerShell = 60;
    public float shellInterval = 0.35f;

    private Transform _car;
    private int _nextShell;
    private float _wait;

    /// <summary>Shells burst so far in this day's show; all of them once it is over.</summary>
    public int burst => _nextShell;

    protected override void Start()
    {
        foreach (var system in colours) system.ReserveStorage();
        _nextShell = shells.Length;
    }

    /// <summary>The show starts over the road ahead of the car, now.</summary>
    public void Launch(Transform car)
    {
        _car = car;
        _nextShell = 0;
        _wait = 0f;
    }

    protected override void Update()
    {
        if (_car == null || _nextShell >= shells.Length) return;
        _wait -= time.deltaTime;
        if (_wait > 0f) return;
        var system = colours[_nextShell % colours.Length];
        system.transform.position = _car.position + shells[_nextShell];
        system.Emit(sparksPerShell);
        _nextShell++;
        _wait = shellInterval;
    }
}

using CORE;
using Core.Extentions;
using GAME.Env.Code.Hits;
using Platform.Particles;
using Platform.Physics;
using Platform.Scenes;
using Platform.Tweening;
using SERVICES.Sound;
using SERVICES.Vibration;

namespace GAME.Env.Code.Refs;

/// <summary>A crate or barrel that bursts into tumbling pieces when the car drives through it.</summary>
public sealed class DestructableObstacleRef : Component
{
    public Rigidbody rb;

    /// <summary>Detects the car; switched off by the hit, so the obstacle breaks once.</summary>
    public Collider trigger;

    /// <summary>The intact model.</summary>
    public SceneObject[] modelStatic;

    /// <summary>The broken model; its bodies are the pieces that fly.</summary>
    public SceneObject[] modelDynamic;

    /// <summary>Tutorial pointer.</summary>
    public SceneObject arrow;

    public float speedDecrease;
    public int reward = 10;

    private bool _tut;

    // The pieces and their shrinks, found and made with the obstacle, so the hit allocates nothing.
    private Rigidbody[] _pieces;
    private Tween[] _shrinks;

    protected override void Awake()
    {
        var pieces = new List<Rigidbody>();
        foreach (var piece in modelDynamic)
        {
            pieces.AddRange(piece.GetComponentsInChildren<Rigidbody>(includeInactive: true));
            foreach (var dust in piece.GetComponentsInChildren<ParticleSystem>(includeInactive: true)) dust.ReserveStorage();
        }
        _pieces = pieces.ToArray();
        _shrinks = new Tween[_pieces.Length];
        for (int i = 0; i < _pieces.Length; i++) _shrinks[i] = Debris.ShrinkAhead(_pieces[i].sceneObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!trigger.enabled || !CarContact.HasCatcher(other)) return;
        var hero = ServiceLocator.hero.data;
        if (hero.isTutorial && !_tut)
        {
            _tut = true;
            ServiceLocator.analytics.Tutorial("05_obstacle");
        }
        ServiceLocator.vibro.events.OnVibrationPlay(VibrationType.NormalShort);
        ServiceLocator.sound.events.OnPlaySimpleSound(SoundType.Obstacle);
        rb.isKinematic = true;
        trigger.enabled = false;
        // A lesson's pointer goes with the crate, or the car would drive on through it at the lens.
        if (arrow != null) arrow.Off();
        foreach (var piece in modelStatic) piece.Off();
        foreach (var piece in modelDynamic) piece.On();
        Debris.Scatter(_pieces, _shrinks);

        if (hero.isEndGame) return;
        HitJolt.Land(HitJolt.Breakable, shake: !hero.invulnerability);
        if (!hero.invulnerability) hero.currentSpeed -= speedDecrease * hero.weight;
        ServiceLocator.wallet.data.currentSessionMoney += (int)(hero.income * reward);
        hero.obstacles++;
    }
}

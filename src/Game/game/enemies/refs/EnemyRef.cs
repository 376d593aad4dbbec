using System.Numerics;
using CORE;
using CORE.Main;
using Core.Extentions;
using GAME.Env.Code.Hits;
using GAME.Env.Code.Refs;
using Platform.Animation;
using Platform.Particles;
using Platform.Physics;
using Platform.Scenes;
using Platform.Tweening;
using SERVICES.Sound;
using SERVICES.Vibration;

namespace GAME.Enemies.Code.Refs;

/// <summary>A zombie on the road: it walks its own way while the day runs and bursts when the car hits it.</summary>
public sealed class EnemyRef : Component
{
    public const string WalkParameter = "velocity";

    /// <summary>How far behind the car a zombie may fall before it is removed.</summary>
    private const float BehindTheCar = 15f;

    /// <summary>The burst sits a little low, in the zombie's middle rather than at its hips.</summary>
    private const float BurstDrop = 0.2f;

    /// <summary>The visible zombie; thrown with the ragdoll when hit.</summary>
    public Transform model;

    /// <summary>The blob under a standing zombie; a thrown one leaves it behind, so it goes.</summary>
    public SceneObject shadow;

    /// <summary>Burst spawned where the zombie is hit.</summary>
    public ParticleSystem effect;

    public Rigidbody mainBody;

    /// <summary>The zombie's reference point: where it is for the clean-up, the burst and the coin.</summary>
    public Rigidbody forcedBody;

    public Animator animator;

    /// <summary>Detects the car; switched off by the hit.</summary>
    public Collider trigger;

    public RagdollHandler ragdoll;

    /// <summary>Tutorial pointer.</summary>
    public SceneObject arrow;

    /// <summary>Speed lost per unit of car weight on a hit.</summary>
    public float speedDecrease;

    /// <summary>World units per second.</summary>
    public float speed = 10f;

    /// <summary>Coin value per unit of car income.</summary>
    public int reward = 10;

    /// <summary>
    /// A zombie that walks across the road waits where it stands until the car is this close,
    /// so it is on the road when the car passes instead of long gone; 0 walks from the start.
    /// </summary>
    public float walkWithin;

    /// <summary>A thrown zombie tumbles this long, in game time, before it is gone.</summary>
    public const float ThrownSeconds = 2.5f;

    private const float ShrinkSeconds = 0.7f;

    /// <summary>The throw: the car's own speed and this much more, up and a little to the side it was hit from.</summary>
    private const float ThrowExtra = 5f;
    private const float ThrowRise = 0.55f;
    private const float ThrowSide = 0.4f;
    private const float MaxTumble = 9f;

    /// <summary>Share of the car's speed the splash flies on with.</summary>
    private const float SplashCarried = 0.7f;

    private bool _isRagdolled;
    private bool _tutorial;
    private bool _walking;

    // Made with the zombie, so its start in the frame after its block allocates nothing, nor does its hit.
    private Action _enableAnimator;
    private Tween _shrink;

    protected override void Awake()
    {
        _enableAnimator = EnableAnimator;
        ServiceLocator.enemies.bursts.Prepare(effect);
        ragdoll.InitRagdoll();
        _shrink = model.DOScale(Vector3.Zero, ShrinkSeconds).SetDelay(ThrownSeconds - ShrinkSeconds).Pause();
    }

    protected override void Start()
    {
        // The zombie outlives its group and the block that carried it.
        transform.SetParent(null, keepWorld: true);
        // A crowd that starts its walk in step looks like a drill team.
        engine.tweens.CallLater(engine.random.Range(0f, 1f), _enableAnimator, link: sceneObject);
    }

    private void EnableAnimator()
    {
        if (!_isRagdolled) animator.enabled = true;
    }

    protected override void Update()
    {
        if (_isRagdolled || ServiceLocator.main.data.gameState != GameState.InProgress) return;
        var car = ServiceLocator.hero.reference;
        if (!_walking) _walking = walkWithin <= 0f || (car != null && forcedBody.transform.position.Z - car.carBody.position.Z <= walkWithin);
        if (_walking)
        {
            transform.position += transform.forward * (time.deltaTime * speed);
            animator.SetFloat(WalkParameter, 1f);
        }
        if (car != null && forcedBody.transform.position.Z < car.carBody.position.Z - BehindTheCar) engine.Destroy(sceneObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isRagdolled || !CarContact.IsTagged(other)) return;
        var data = ServiceLocator.hero.data;
        if (data.isTutorial && !_tutorial)
        {
            _tutorial = true;
            ServiceLocator.analytics.Tutorial("02_zombie");
        }

        var at = forcedBody.transform.position;
        var hero = ServiceLocator.hero;
        // The splash flies on with the thrown zombie rather than hanging where the car is about to be.
        var carried = new Vector3(0f, 0f, MathF.Max(0f, hero.data.currentSpeed * hero.settings.speedScale * SplashCarried));
        ServiceLocator.enemies.bursts.Play(effect, at - new Vector3(0f, BurstDrop, 0f), transform.localScale, carried);
        trigger.enabled = false;
        _isRagdolled = true;
        arrow?.Off();
        shadow?.Off();
        Throw(other.transform.position);
        HitJolt.Land(HitJolt.Zombie.Scaled(transform.localScale.X));

        ServiceLocator.vibro.events.OnVibrationPlay(VibrationType.LowShort);
        ServiceLocator.sound.events.OnPlaySimpleSound(SoundType.Jelly);
        if (!data.invulnerability) data.currentSpeed -= speedDecrease * data.weight;
        data.enemies++;
        ServiceLocator.viewGame.CreateCoin(at, reward);
    }

    /// <summary>The car throws the zombie limp along its push, tumbling; it shrinks away and is gone a moment later.</summary>
    private void Throw(Vector3 car)
    {
        var hero = ServiceLocator.hero;
        float carSpeed = MathF.Max(0f, hero.data.currentSpeed * hero.settings.speedScale);
        float side = transform.position.X >= car.X ? ThrowSide : -ThrowSide;
        ragdoll.ForceMode = ForceMode.VelocityChange;
        ragdoll.ForceDirection = Vector3.Normalize(new Vector3(side, ThrowRise, 1f));
        ragdoll.ForcePower = carSpeed + ThrowExtra;
        ragdoll.ActivateRagdoll();
        var random = engine.random;
        foreach (var limb in ragdoll.Rigidbodies)
        {
            limb.AddTorque(new Vector3(random.Range(2f, MaxTumble), random.Range(-MaxTumble, MaxTumble), random.Range(-MaxTumble, MaxTumble)),
                ForceMode.VelocityChange);
        }
        _shrink.Play();
        engine.Destroy(sceneObject, ThrownSeconds);
    }
}

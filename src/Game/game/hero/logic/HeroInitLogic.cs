using System.Numerics;
using CORE;
using CORE.Main;
using GAME.Env.Code;
using GAME.Env.Code.Hits;
using GAME.Env.Code.Refs;
using GAME.Hero.Code.Data;
using GAME.Hero.Code.Refs;
using Platform.Physics;
using Platform.Scenes;
using SERVICES.Sound;
using SERVICES.Stats;
using SERVICES.Vibration;

namespace GAME.Hero.Code.Logic;

/// <summary>
/// Builds the day's car once the day is in progress: places it, derives its tank, top speed,
/// hit weight and income from the upgrade levels, dresses it and starts it half a second later.
/// Handles the car's hits on solid obstacles, and takes the car away on restart and continue.
/// </summary>
public sealed class HeroInitLogic : Component
{
    /// <summary>The first day shows the car as it could be: every level counts as this.</summary>
    private const int TutorialLevel = 9;

    private const float StartDelaySeconds = 0.5f;

    private MainFeature _main;
    private EnvFeature _env;
    private HeroFeature _hero;
    private StatsFeature _stats;
    private TemplatePool<HeroRef> _car;
    private int _preparedCar = -1;
    private Action _startEngine;
    private Action<Collision> _collisionEnter;
    private HeroRef _starting;

    protected override void Start()
    {
        _main = ServiceLocator.main;
        _env = ServiceLocator.env;
        _hero = ServiceLocator.hero;
        _stats = ServiceLocator.stats;
        _startEngine = StartEngine;
        _collisionEnter = CollisionEnter;
        ServiceLocator.viewGame.callbacks.onRestart += ResetDay;
        ServiceLocator.viewEndLevel.callbacks.onContinue += ResetDay;
    }

    protected override void Update()
    {
        PrepareCar();
        Initialize();
    }

    /// <summary>
    /// The day's car is made while the scene loads, switched off until the day starts, so the
    /// tap that starts the day does not build sixty-odd objects. Its template is known once the
    /// garage has settled which car may be driven; the home screen's picker may change it before
    /// the day starts, and the car made for another is let go.
    /// </summary>
    private void PrepareCar()
    {
        var cars = _hero.settings.refHero;
        var data = _hero.data;
        if (cars == null || cars.Length == 0 || !_hero.data.garage.settled || _main.data.root == null || data.initialized) return;
        if (_preparedCar == data.currentCar) return;
        if (_car != null)
        {
            foreach (var made in _car.copies) engine.Destroy(made.sceneObject);
        }
        _preparedCar = data.currentCar;
        _car = new TemplatePool<HeroRef>(engine, cars[_preparedCar], capacity: 1);
        _car.Prepare(1);
    }

    private void Initialize()
    {
        var data = _hero.data;
        if (_car == null || _main.data.gameState != GameState.InProgress || data.initialized) return;

        var main = _main.data;
        main.currentLevel++;
        main.levelCount++;
        ServiceLocator.analytics.LevelStart();

        var settings = _hero.settings;
        var car = _car.Take(main.root);
        _hero.reference = car;
        car.transform.position = _env.reference.heroSpawnPosition.position;

        data.currentCarBodyIncline = Vector3.Zero;
        data.currentSpeed = 0f;
        data.currentGear = 0;
        data.currentLine = settings.linesCount / 2;
        DeriveValues(car.character);
        // Only adds: the record is fresh in every scene, so Psum starts at 0.
        foreach (var gear in car.data.gears)
        {
            if (gear.min < data.maxSpeed) data.Psum += gear.weight;
        }

        car.catcher.AddCollisionEnter(_collisionEnter);
        var rig = ServiceLocator.camera.reference;
        rig.transform.position = car.transform.position;
        rig.SetTarget(car.transform);
        rig.SetLine(settings.linesX[data.currentLine]);

        car.SetDefaultMaterial();
        CarDressing.Dress(car, Level(_stats.data.stat1), Level(_stats.data.stat2));
        ScheduleStart(car);

        main.loadState = LoadState.HeroLoaded;
        data.initialized = true;
    }

    private int Level(int saved) => _hero.data.isTutorial ? TutorialLevel : saved;

    /// <summary>The shared upgrades on the base car's numbers, then what sets this car apart.</summary>
    private void DeriveValues(CarCharacter character)
    {
        var data = _hero.data;
        var settings = _hero.settings;
        var steps = _stats.settings;
        var levels = _stats.data;
        data.Nsec = settings.movementDuration * character.climbScale;
        data.maxFuelAmount = settings.baseFuelAmount + character.extraFuel + steps.addStat0Value * Level(levels.stat0);
        data.fuelAmount = data.maxFuelAmount;
        data.maxSpeed = settings.baseMaxSpeed + character.extraSpeed + steps.addStat1Value * Level(levels.stat1);
        // Weight upgrades make each hit cost less speed.
        data.weight = (settings.baseWeight - steps.addStat2Value * Level(levels.stat2)) * character.hitScale;
        data.income = settings.baseIncome + steps.addStat3Value * Level(levels.stat3);
    }

    /// <summary>Real time, so the start is not held up by a slowed or frozen game; a car taken away first never starts.</summary>
    private void ScheduleStart(HeroRef car)
    {
        _starting = car;
        engine.tweens.CallLater(StartDelaySeconds, _startEngine, link: car.sceneObject);
    }

    private void StartEngine()
    {
        foreach (var dust in _starting.waterSplashes)
        {
            dust.sceneObject.SetActive(true);
            dust.Play();
        }
        _hero.data.isStarted = true;
    }

    /// <summary>A solid obstacle is thrown aside and shrinks away; while the day lasts it also pays, and unless the fist is on it slows the car.</summary>
    private void CollisionEnter(Collision collision)
    {
        var obstacle = collision.sceneObject?.GetComponent<ObstacleRef>();
        if (obstacle == null) return;
        ServiceLocator.sound.events.OnPlaySimpleSound(SoundType.Kick);

        var data = _hero.data;
        float push = _hero.reference.data.pushForce;
        var velocity = new Vector3(engine.random.Range(-1f, 1f) * push, 0f, data.currentSpeed * _hero.settings.pushScale * 0.5f * push);
        Debris.Throw(obstacle.body, obstacle.sceneObject, velocity, obstacle.shrink);
        obstacle.sparks?.Play();

        if (data.isEndGame) return;
        data.obstacles++;
        ServiceLocator.wallet.data.currentSessionMoney += (int)(data.income * obstacle.reward);
        ServiceLocator.vibro.events.OnVibrationPlay(VibrationType.NormalShort);

        HitJolt.Land(HitJolt.Solid, shake: !data.invulnerability);
        if (data.invulnerability) return;
        data.currentSpeed -= obstacle.speedDecrease * data.weight;
    }

    private void ResetDay()
    {
        _hero.data.initialized = false;
        _hero.data.isEndGame = false;
        if (_hero.reference != null) engine.Destroy(_hero.reference.sceneObject);
    }
}

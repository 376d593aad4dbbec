using System.Numerics;
using CORE;
using CORE.Main;
using Core.Extentions;
using GAME.Hero.Code;
using GAME.Hero.Code.Refs;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tweening;
using SERVICES.Stats;

namespace GAME.Env.Code.Logic;

/// <summary>
/// The garage between days, with the car turning on its podium in the upgrades it wears, and
/// the start of a day: on play the day's road is built and the showroom goes.
/// </summary>
public sealed partial class EnvInitLogic : Component
{
    private const float SwapPopScale = 0.7f;
    private const float SwapPopSeconds = 0.25f;

    private MainFeature _main;
    private EnvFeature _env;
    private HeroFeature _hero;
    private HeroRef _car;

    protected override void Start()
    {
        _main = ServiceLocator.main;
        _env = ServiceLocator.env;
        _hero = ServiceLocator.hero;

        var home = ServiceLocator.viewHome.callbacks;
        // The road is built before the showroom goes, so the day never shows an empty world.
        home.onPlay += CreateLevel;
        home.onPlay += DeletePodium;
        ServiceLocator.viewGame.callbacks.onRestart += OnRestart;
        ServiceLocator.viewEndLevel.callbacks.onContinue += OnContinue;
    }

    protected override void Update()
    {
        // The first day starts straight on the road: no garage to show.
        if (_hero.data.isTutorial) return;
        Initialize();
        RotatePodium();
    }

    private void Initialize()
    {
        // The garage settles first, so the podium never shows a car that may not be driven.
        if (_main.data.loadState != LoadState.CameraLoaded || !_hero.data.garage.settled) return;
        var settings = _env.settings;
        _env.data.podium = engine.Instantiate(settings.podium, _main.data.root);
        _env.data.garage = engine.Instantiate(settings.garage);

        var camera = Camera.Main(engine.scene);
        camera.fieldOfView = settings.cameraHomeFieldOfView;
        camera.transform.SetXLocalPosition(0f);
        ServiceLocator.camera.reference.transform.position = Vector3.Zero;

        _main.data.loadState = LoadState.EnvLoaded;

        var cars = _hero.settings.refHero;
        if (cars == null || cars.Length == 0)
        {
            engine.log.LogError("No car template to show on the podium: HeroSettings.refHero is empty");
            return;
        }
        _car = engine.Instantiate(cars[_hero.data.currentCar], _env.data.podium.transform);
        InitCar();
        var home = ServiceLocator.viewHome.callbacks;
        home.onSkill1 += UpgradeCar;
        home.onSkill2 += UpgradeWeight;
        home.onCarShown += SwapCar;
    }

    /// <summary>
    /// The picker's car takes the podium with a small pop and a burst; one still locked stands
    /// there as a dark shape, its parts unseen.
    /// </summary>
    private void SwapCar(int index)
    {
        var podium = _env.data.podium;
        if (podium == null) return;
        if (_car != null) engine.Destroy(_car.sceneObject);
        _car = engine.Instantiate(_hero.settings.refHero[index], podium.transform);
        if (CarUnlocks.IsUnlocked(_hero.data.garage, index)) InitCar();
        else ShowroomDressing.Silhouette(_car, _env.settings.silhouette);
        _car.transform.localScale = new Vector3(SwapPopScale);
        _car.transform.DOScale(1f, SwapPopSeconds);
        engine.Instantiate(_car.effect, _car.transform.position + new Vector3(0f, 1f, 0f), Quaternion.Identity);
    }

    private void RotatePodium()
    {
        var podium = _env.data.podium;
        if (podium == null) return;
        podium.transform.Rotate(new Vector3(0f, _env.settings.podiumRotateSpeed * time.deltaTime, 0f));
        Camera.Main(engine.scene).transform.SetXLocalPosition(0f);
    }

    private void DeletePodium()
    {
        DestroyIfThere(ref _env.data.podium);
        DestroyIfThere(ref _env.data.garage);
        Camera.Main(engine.scene).fieldOfView = _env.settings.cameraGameFieldOfView;
    }

    private void InitCar() => ShowroomDressing.Build(_car, Stats.stat1, Stats.stat2);

    private void UpgradeCar() => ShowroomDressing.Bought(_car, Stats.stat1);

    private void UpgradeWeight() => ShowroomDressing.WeightBought(_car, Stats.stat2);

    private static StatsData Stats => ServiceLocator.stats.data;

    private void CreateLevel()
    {
        DestroyLevel();
        if (_hero.data.isTutorial) GenerateTutorialBlocks();
        else GenerateBlocks();
    }

    private void OnRestart() => DestroyLevel();

    private void OnContinue()
    {
        DestroyLevel();
        _env.data.blocks.Clear();
    }

    private void DestroyLevel()
    {
        var level = _env.reference;
        if (level != null && !level.sceneObject.isDestroyed) engine.Destroy(level.sceneObject);
    }

    private void DestroyIfThere(ref SceneObject obj)
    {
        if (obj != null) engine.Destroy(obj);
        obj = null;
    }
}

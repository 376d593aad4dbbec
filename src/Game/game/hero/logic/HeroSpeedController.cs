using System.Numerics;
using CORE;
using CORE.Main;
using Core.Extentions;
using GAME.Hero.Code.Data;
using Platform.Maths;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tweening;
using SERVICES.Sound;

namespace GAME.Hero.Code.Logic;

/// <summary>
/// Climbs the car's speed through its gear table, shifts, leans the body into the pull and the
/// shifts, and once the day is over brings the car to a stop and hands over to the results.
/// </summary>
public sealed class HeroSpeedController : Component
{
    /// <summary>The speed span a well-made gear covers; the climb rate is scaled so such a gear takes its share of Nsec.</summary>
    private const float GearSpan = 20f;

    private const float StopSeconds = 5f;
    private const float ResultsDelaySeconds = 1.5f;
    private const float SpinSeconds = 1f;
    private static readonly Vector3 SpinAngles = new(0f, 60f, 0f);
    private const float SpeedDecreaseSeconds = 0.3f;

    private HeroFeature _hero;
    private bool changeGear;
    private bool speedDecreased;

    // Made once, so a shift or a requested slow-down costs no new delegate.
    private Action _endGearChange;
    private Action _endSpeedDecrease;
    private Action _showResults;

    // The run's end, made with the scene and played when the tank runs dry, so that moment allocates nothing.
    // Two spins made ahead, one each way, so the car always turns its nose toward the middle of the road.
    private Tween _spinRight;
    private Tween _spinLeft;
    private Tween _stopShake;
    private Tween _stop;

    protected override void Start()
    {
        _hero = ServiceLocator.hero;
        _endGearChange = () => changeGear = false;
        _endSpeedDecrease = () => speedDecreased = false;
        _showResults = ShowResults;
        _hero.onSpeedDecrease += SpeedDecrease;
        MakeRunEnd();
    }

    protected override void Update()
    {
        var data = _hero.data;
        if (!data.isStarted) return;
        if (data.isEndGame && !speedDecreased)
        {
            StartRunEnd();
            return;
        }
        if (!data.initialized || ServiceLocator.main.data.gameState != GameState.InProgress) return;
        if (data.isEndGame) JudgeDay();

        var settings = _hero.settings;
        if (changeGear || speedDecreased)
        {
            data.currentCarBodyIncline.X = settings.changeGearIncline;
            PitchBody(settings.changeGearInclineDuration);
        }
        else
        {
            var gears = _hero.reference.data.gears;
            Accelerate(gears[data.currentGear]);
            PitchBody(settings.changeAccelerateInclineDuration);
            Shift(gears);
        }
        ServiceLocator.viewGame.DisplaySpeed();
    }

    private void Accelerate(GearData gear)
    {
        var data = _hero.data;
        if (data.currentSpeed <= data.maxSpeed)
        {
            data.currentSpeed += time.deltaTime * GearSpan / (data.Nsec / data.Psum * gear.weight);
            data.currentCarBodyIncline.X = _hero.settings.accelerationIncline;
        }
        else
        {
            // Past the top speed (a speed-up's bonus) the car cruises level.
            data.currentCarBodyIncline.X = 0f;
        }
    }

    private void PitchBody(float rate)
    {
        var body = _hero.reference.carBody;
        var target = Rotations.Euler(_hero.data.currentCarBodyIncline);
        body.localRotation = Rotations.Nlerp(body.localRotation, target, Mathx.Clamp01(time.deltaTime * rate));
    }

    /// <summary>At most one shift up, then one down on the gear that results.</summary>
    private void Shift(GearData[] gears)
    {
        var data = _hero.data;
        if (data.currentGear < gears.Length - 1 && data.currentSpeed > gears[data.currentGear].max)
        {
            data.currentGear++;
            BeginGearChange();
        }
        if (data.currentGear != 0 && data.currentSpeed < gears[data.currentGear].min)
        {
            data.currentGear--;
            BeginGearChange();
        }
    }

    // The pause runs in real time, so a frozen tutorial hint never leaves the car stuck mid-shift.
    private void BeginGearChange()
    {
        changeGear = true;
        engine.tweens.CallLater(_hero.settings.changeGearDuration, _endGearChange);
    }

    private void SpeedDecrease(float decrease)
    {
        speedDecreased = true;
        engine.tweens.CallLater(SpeedDecreaseSeconds, _endSpeedDecrease, ignoreTimeScale: false);
    }

    private void StartRunEnd()
    {
        speedDecreased = true;
        var car = _hero.reference;
        JudgeDay();
        ServiceLocator.viewGame.OutOfFuel();
        // A win has its own fanfare; the engine's last breath is for a day that fell short.
        if (!_hero.data.isWin) ServiceLocator.sound.events.OnPlaySimpleSound(SoundType.RunEnd);
        foreach (var smoke in car.endLevelEffect) smoke.sceneObject.On();
        // The nose turns toward the middle of the road and the view glides over to the car's lane,
        // so a car spinning out in an outer lane stays whole on screen while it comes to rest.
        float lane = car.model.position.X;
        (lane <= 0f ? _spinRight : _spinLeft).SetLink(car.model.sceneObject).Restart();
        ServiceLocator.camera.reference?.SetLine(lane);
        _stopShake?.Restart();
        _stop.SetLink(car.sceneObject).Restart();
    }

    /// <summary>
    /// From the day's end until the car rests, the first moment it is at the end of the road wins
    /// the day, for good: the loop is reset then and the HUD celebrates.
    /// </summary>
    private void JudgeDay()
    {
        var data = _hero.data;
        if (data.isWin || !DayVerdict.IsWon(data, _hero.reference.transform.position.Z, ServiceLocator.env.settings.maxDistance)) return;
        data.isWin = true;
        DayVerdict.WinLoop();
        ServiceLocator.viewGame.Win();
    }

    /// <summary>The car spins out on its model, the view shakes and the speed runs down to nothing, each linked to what it moves.</summary>
    private void MakeRunEnd()
    {
        var data = _hero.data;
        _spinRight = Spin(Rotations.Euler(SpinAngles));
        _spinLeft = Spin(Rotations.Euler(-SpinAngles));
        _stopShake = Camera.Main(engine.scene)?.transform.DOShakeRotation(StopSeconds, 1f, 10, 90f, fadeOut: true)
            .SetAutoKill(false).Pause();
        _stop = engine.tweens.To(() => data.currentSpeed, speed => data.currentSpeed = speed, 0f, StopSeconds)
            .OnComplete(Stopped)
            .SetAutoKill(false).Pause();
    }

    private Tween Spin(Quaternion to) =>
        engine.tweens.To(() => _hero.reference.model.localRotation, q => _hero.reference.model.localRotation = q, to, SpinSeconds)
            .SetAutoKill(false).Pause();

    private void Stopped()
    {
        foreach (var smoke in _hero.reference.endLevelEffect) smoke.Stop();
        _hero.data.currentSpeed = 0f;
        engine.tweens.CallLater(ResultsDelaySeconds, _showResults);
    }

    private void ShowResults()
    {
        // Where the car rests is the last word; the results read the same verdict the HUD showed.
        JudgeDay();
        ServiceLocator.main.data.gameState = GameState.Fail;
        ServiceLocator.viewEndLevel.Show(_hero.data.isWin);
        ServiceLocator.viewGame.view.Hide(animated: true);
        speedDecreased = false;
        _hero.data.isEndGame = false;
    }
}

using CORE;
using CORE.Main;
using GAME.Env.Code.Logic;
using Platform.Scenes;
using SERVICES.Vibration;

namespace GAME.Hero.Code.Logic;

/// <summary>
/// Burns a second of fuel per second of driving and ends the day on an empty tank; lays the
/// finish at the end of the road as soon as the road reaches it; cues the first day's swipe lesson.
/// </summary>
public sealed class HeroFuelLogic : Component
{
    private const float SwipeHintSeconds = 0.5f;

    private HeroFeature _hero;
    private bool flag;

    protected override void Start()
    {
        _hero = ServiceLocator.hero;
        if (!_hero.data.isTutorial) return;
        // Real time from the scene's start. The fuel lesson is the road's to cue, a few seconds of
        // driving before the first can, so it is up while there is a can ahead to steer for.
        engine.tweens.DelayedCall(SwipeHintSeconds, ServiceLocator.viewTutorial.ShowSwipeTutorial);
    }

    protected override void Update()
    {
        var data = _hero.data;
        if (!data.isStarted || !data.initialized || ServiceLocator.main.data.gameState != GameState.InProgress) return;

        data.fuelAmount -= time.deltaTime;
        ServiceLocator.viewGame.DisplayFuel();
        if (data.fuelAmount <= 0f)
        {
            data.fuelAmount = 0f;
            data.isEndGame = true;
            ServiceLocator.vibro.events.OnVibrationPlay(VibrationType.NormalMiddle);
        }
        PlaceFinish();
    }

    private void PlaceFinish()
    {
        if (flag) return;
        flag = FinishLine.TryLay(ServiceLocator.env) != null;
    }
}

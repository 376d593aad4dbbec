using System.Numerics;
using CORE;
using CORE.Main;
using Platform.Scenes;

namespace GAME.Hero.Code.Logic;

/// <summary>Drives the car along the road by its speed, with the body and the point ahead in step.</summary>
public sealed class HeroMovementForwardLogic : Component
{
    /// <summary>How far ahead of the car the steering target rides.</summary>
    private const float FollowDistance = 8f;

    private HeroFeature _hero;

    protected override void Start() => _hero = ServiceLocator.hero;

    protected override void Update()
    {
        var data = _hero.data;
        if (!data.isStarted || !data.initialized || ServiceLocator.main.data.gameState != GameState.InProgress) return;

        var car = _hero.reference;
        var root = car.transform;
        // Not clamped: a hard hit can leave the speed below zero, and the car then rolls back.
        root.position += root.forward * (time.deltaTime * data.currentSpeed * _hero.settings.speedScale);
        car.carBody.position = car.model.position;
        data.followPoint.position = new Vector3(0f, 0f, root.position.Z + FollowDistance);
        ServiceLocator.viewGame.DisplayDistance();
    }
}

using System.Numerics;
using CORE;
using Core.Extentions;
using GAME.Env.Code.Hits;
using GAME.Env.Code.Refs;
using Platform.Particles;
using Platform.Physics;
using Platform.Scenes;
using SERVICES.Vibration;

namespace GAME.Enemies.Code.Refs;

/// <summary>The first day's boss: touching it ends the day in a blast.</summary>
public sealed class BossRef : Component
{
    /// <summary>Shown where the boss was touched; it stays when the boss goes.</summary>
    public SceneObject effect;

    /// <summary>Share of the car's speed the blast rides on with, so it bursts ahead of the car and the chase camera sees it.</summary>
    private const float BlastCarried = 0.8f;

    private List<ParticleSystem> _blast;

    protected override void Awake()
    {
        _blast = effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        foreach (var system in _blast) system.ReserveStorage();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CarContact.IsTagged(other)) return;
        effect.transform.SetParent(null, keepWorld: true);
        var hero = ServiceLocator.hero;
        var carried = new Vector3(0f, 0f, MathF.Max(0f, hero.data.currentSpeed * hero.settings.speedScale * BlastCarried));
        foreach (var system in _blast) system.carriedVelocity = carried;
        effect.On();
        HitJolt.Land(HitJolt.Boss);
        ServiceLocator.hero.data.isEndGame = true;
        ServiceLocator.vibro.events.OnVibrationPlay(VibrationType.NormalShort);
        sceneObject.Off();
    }
}

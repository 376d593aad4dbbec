using CORE;
using Core.Extentions;
using GAME.Env.Code.Refs;
using Platform.Physics;
using Platform.Scenes;
using SERVICES.Vibration;

namespace GAME.Enemies.Code.Refs;

/// <summary>The first day's boss: touching it ends the day in a blast.</summary>
public sealed class BossRef : Component
{
    /// <summary>Shown where the boss was touched; it stays when the boss goes.</summary>
    public SceneObject effect;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CarContact.IsTagged(other)) return;
        effect.transform.SetParent(null, keepWorld: true);
        effect.On();
        ServiceLocator.hero.data.isEndGame = true;
        ServiceLocator.vibro.events.OnVibrationPlay(VibrationType.NormalShort);
        sceneObject.Off();
    }
}

using CORE;
using Core.Extentions;
using Platform.Particles;
using Platform.Physics;
using Platform.Scenes;

namespace GAME.Env.Code.Refs;

/// <summary>The finish line: crossing it sets off the arch's confetti and ends the day, which the day's verdict then calls a win.</summary>
public sealed class FinishRef : Component
{
    public SceneObject[] effects;

    /// <summary>The finish is laid well before the car gets there; its confetti takes its room then, not as the car crosses.</summary>
    protected override void Start()
    {
        foreach (var effect in effects) effect.GetComponent<ParticleSystem>()?.ReserveStorage();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CarContact.IsTagged(other)) return;
        foreach (var effect in effects) effect.On();
        ServiceLocator.hero.data.isEndGame = true;
    }
}

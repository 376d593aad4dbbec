using CORE;
using Core.Extentions;
using Platform.Physics;
using Platform.Scenes;
using SERVICES.Sound;

namespace GAME.Env.Code.Refs;

/// <summary>The finish line: crossing it lights the celebration and ends the day.</summary>
public sealed class FinishRef : Component
{
    public SceneObject[] effects;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CarContact.IsTagged(other)) return;
        foreach (var effect in effects) effect.On();
        ServiceLocator.sound.events.OnPlaySimpleSound(SoundType.Win);
        ServiceLocator.hero.data.isEndGame = true;
    }
}

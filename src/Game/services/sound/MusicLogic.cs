using CORE;
using CORE.Main;
using Platform.Scenes;

namespace SERVICES.Sound;

/// <summary>
/// The garage's music until the day starts, then the road's, over the wind of the open desert,
/// for the rest of the scene; the next scene opens on the garage's again. The loops fade, so the
/// change is a cross-fade.
/// </summary>
public sealed class MusicLogic : Component
{
    private SoundFeature _feature;
    private SoundType _playing;

    protected override void Start() => _feature = ServiceLocator.sound;

    protected override void Update()
    {
        if (!_feature.data.initialized || _playing == SoundType.Drive) return;
        bool driving = ServiceLocator.main.data.gameState == GameState.InProgress;
        if (driving)
        {
            Switch(SoundType.Drive);
            _feature.events.OnPlayLoopSound(SoundType.Wind);
        }
        else if (_playing == SoundType.None) Switch(SoundType.Backgrounds);
    }

    private void Switch(SoundType music)
    {
        var events = _feature.events;
        if (_playing != SoundType.None) events.OnStopLoopSound(_playing);
        events.OnPlayLoopSound(music);
        _playing = music;
    }
}

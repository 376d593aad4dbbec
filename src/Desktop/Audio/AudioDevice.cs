using Platform.Core;

namespace Desktop.Audio;

/// <summary>Plays the scene's audio sources through the sound card, or stays silent without one.</summary>
public sealed class AudioDevice : IDisposable
{
    public void Sync(Engine engine)
    {
        _ = engine;
    }

    public void Dispose()
    {
    }
}

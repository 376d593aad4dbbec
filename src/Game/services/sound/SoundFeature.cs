using Platform.Scenes;

namespace SERVICES.Sound;

public sealed class SoundFeature : Component
{
    public SoundSettings settings;
    public SoundData data = new();
    public SoundEvents events = new();

    /// <summary>Only under the debug switch: the line costs a string per request.</summary>
    public void LogRequest(string what, SoundType type)
    {
        if (settings.logRequests) engine.log.Log(what + type);
    }
}

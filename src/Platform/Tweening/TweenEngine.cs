namespace Platform.Tweening;

/// <summary>Runs every tween, sequence and delayed call.</summary>
public sealed class TweenEngine
{
    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        _ = deltaTime;
        _ = unscaledDeltaTime;
    }

    public void KillAll()
    {
    }
}

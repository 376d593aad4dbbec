namespace CORE.Callbacks;

/// <summary>The run HUD's decisions: a restart tears the day down before the reload.</summary>
public sealed class ViewGameCallbacks
{
    public Action onRestart;
}

namespace CORE.Callbacks;

/// <summary>The end-of-day screen's decision: continuing tears the day down before the reload.</summary>
public sealed class ViewEndLevelCallbacks
{
    public Action onContinue;
}

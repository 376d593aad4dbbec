namespace CORE.Callbacks;

/// <summary>The home screen's decisions; each action is raised only when someone listens.</summary>
public sealed class ViewHomeCallbacks
{
    public Action onPlay;
    public Action onSkill0;
    public Action onSkill1;
    public Action onSkill2;
    public Action onSkill3;
    public Action onOpenSetting;

    /// <summary>The picker put this car on the podium; it may be a locked one.</summary>
    public Action<int> onCarShown;
}

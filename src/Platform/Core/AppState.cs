namespace Platform.Core;

/// <summary>The running application: platform, version, focus and quit.</summary>
public sealed class AppState
{
    public const string Desktop = "desktop";
    public const string Android = "android";
    public const string IPhone = "ios";

    private bool? _pendingPause;

    public AppState(string platform, string version)
    {
        this.platform = platform;
        this.version = version;
    }

    /// <summary>"desktop", "android" or "ios"; the command line can pose as a phone.</summary>
    public string platform { get; }
    public string version { get; }
    public bool isMobile => platform is Android or IPhone;
    public bool isInBackground { get; private set; }
    public bool quitRequested { get; private set; }

    /// <summary>Raised with true when the app goes to the background, false when it returns.</summary>
    public event Action<bool> paused;
    public event Action quitting;

    /// <summary>The host reports focus changes here; components hear of them at the next frame's start.</summary>
    public void ReportBackground(bool inBackground) => _pendingPause = inBackground;

    public void Quit() => quitRequested = true;

    internal bool? TakePendingPause()
    {
        var p = _pendingPause;
        _pendingPause = null;
        if (p is bool value)
        {
            if (value == isInBackground) return null;
            isInBackground = value;
            paused?.Invoke(value);
        }
        return p;
    }

    internal void RaiseQuitting() => quitting?.Invoke();
}

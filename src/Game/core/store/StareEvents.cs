namespace CORE.Store;

/// <summary>The two moments every saved record's binder answers: load them all, save them all.</summary>
public sealed class StareEvents
{
    public Action OnSave = Nothing;
    public Action OnLoad = Nothing;

    // Starting with one empty handler lets every raise skip the test for a subscriber.
    private static void Nothing()
    {
    }
}

namespace Platform.Storage;

/// <summary>
/// The save is there but cannot be read: nothing says it is damaged, so it is neither set aside
/// nor replaced, and the game does not start over it. The message is one line for the player.
/// </summary>
public sealed class SaveUnreadableException : Exception
{
    public SaveUnreadableException(string message, Exception inner = null) : base(message, inner) { }
}

namespace GAME.Content;

/// <summary>
/// An authored content file that is missing or malformed. Start-up stops with its message,
/// one line naming the file and the member at fault.
/// </summary>
public sealed class ContentException(string message) : Exception(message);

namespace Desktop.Options;

/// <summary>
/// The user asked for something we cannot do (a bad option, a bad file): its message is the one
/// line printed before exiting with code 2.
/// </summary>
public sealed class UsageException(string message) : Exception(message);

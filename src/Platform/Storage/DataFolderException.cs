namespace Platform.Storage;

/// <summary>The data folder cannot be found or made; the message is one line for the player.</summary>
public sealed class DataFolderException : Exception
{
    public DataFolderException(string message, Exception inner = null) : base(message, inner) { }
}

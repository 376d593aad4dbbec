namespace Desktop.Hosting;

/// <summary>The window could not be opened: printed as one line, exit code 1.</summary>
public sealed class NoDisplayException(string reason) : Exception(reason);

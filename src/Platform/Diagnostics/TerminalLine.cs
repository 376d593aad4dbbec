namespace Platform.Diagnostics;

/// <summary>
/// A line for the terminal that may no longer be there: once it has closed (SIGHUP, a dropped
/// SSH connection) every write to it fails, and the game still has to save and quit cleanly.
/// </summary>
public static class TerminalLine
{
    /// <summary>Writes the line; false when the stream would not take it.</summary>
    public static bool TryWrite(TextWriter writer, string line)
    {
        try
        {
            writer.WriteLine(line);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }
}

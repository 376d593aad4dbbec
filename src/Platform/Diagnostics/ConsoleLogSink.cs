namespace Platform.Diagnostics;

/// <summary>
/// Information lines to standard output, errors to standard error. A stream whose terminal has
/// closed is left alone from its first failed write on; the log file keeps the record.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter _output;
    private readonly TextWriter _errors;
    private bool _outputGone;
    private bool _errorsGone;

    public ConsoleLogSink(TextWriter output = null, TextWriter errors = null)
    {
        _output = output ?? Console.Out;
        _errors = errors ?? Console.Error;
    }

    public void Write(LogLevel level, string message)
    {
        // Both streams usually end up in the same terminal; the prefix keeps errors apart.
        if (level == LogLevel.Error) _errorsGone = _errorsGone || !TerminalLine.TryWrite(_errors, "error: " + message);
        else _outputGone = _outputGone || !TerminalLine.TryWrite(_output, message);
    }
}

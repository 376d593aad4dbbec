namespace Platform.Diagnostics;

/// <summary>Information lines to standard output, errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter _output;
    private readonly TextWriter _errors;

    public ConsoleLogSink(TextWriter output = null, TextWriter errors = null)
    {
        _output = output ?? Console.Out;
        _errors = errors ?? Console.Error;
    }

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            // Both streams usually end up in the same terminal; the prefix keeps errors apart.
            _errors.Write("error: ");
            _errors.WriteLine(message);
        }
        else
        {
            _output.WriteLine(message);
        }
    }
}

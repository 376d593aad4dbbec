using System.Diagnostics;

namespace Dustline.Window.Benchmarks;

/// <summary>This program started again as one of the two windows, spoken to in <see cref="Turns"/> over its standard input and output.</summary>
internal sealed class RoundProcess : IDisposable
{
    public const string Game = "game";
    public const string Replay = "replay";

    private readonly Process _process;
    private readonly string _name;

    public RoundProcess(params string[] args)
    {
        _name = args[0];
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("this program cannot find its own executable");
        var start = new ProcessStartInfo(self) { UseShellExecute = false, RedirectStandardInput = true, RedirectStandardOutput = true };
        // Started as "dotnet program.dll", the program is the first argument of the host.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(RoundProcess).Assembly.Location);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        _process = Process.Start(start) ?? throw new InvalidOperationException($"cannot start {self}");
    }

    /// <summary>What the window said besides its turns, in order.</summary>
    public List<string> said { get; } = new();

    /// <summary>Waits for the window to say it stands at a turn; anything else it prints is passed on.</summary>
    public void WaitFor(string state)
    {
        while (true)
        {
            string line = _process.StandardOutput.ReadLine();
            if (line == null) throw new InvalidOperationException($"the {_name} window ended before it was {state} (exit code {ExitCode()})");
            if (line == state) return;
            said.Add(line);
            Console.WriteLine($"[{_name}] {line}");
        }
    }

    /// <summary>Measures a block of frames; a stress window told ordinary measures the drive without its crowd.</summary>
    public void MeasureBlock(int frames, bool ordinary = false)
    {
        Send(ordinary ? $"{Turns.Measure} {frames} {Turns.Ordinary}" : $"{Turns.Measure} {frames}");
        WaitFor(Turns.Done);
    }

    public void Quit()
    {
        Send(Turns.Quit);
        string rest = _process.StandardOutput.ReadToEnd();
        _process.WaitForExit();
        if (rest.Length > 0) Console.Write(rest);
        if (_process.ExitCode != 0) throw new InvalidOperationException($"the {_name} window exited with {_process.ExitCode}");
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.Dispose();
    }

    private void Send(string line)
    {
        _process.StandardInput.WriteLine(line);
        _process.StandardInput.Flush();
    }

    private string ExitCode()
    {
        _process.WaitForExit();
        return _process.ExitCode.ToString();
    }
}

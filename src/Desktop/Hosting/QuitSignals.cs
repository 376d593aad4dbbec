using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>
/// Ctrl-C in the terminal (SIGINT), a logout, shutdown or kill (SIGTERM) and the terminal closing
/// or an SSH connection dropping (SIGHUP) ask the game to quit as closing its window does, so the
/// store is saved on the way out. The signal arrives on
/// another thread: it only leaves a note, which the frame loop reads between frames on the main
/// thread. A second signal while that note is pending is not held back, so a run that no longer
/// reaches the end of its frame can still be stopped from the terminal.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile string _received;

    private QuitSignals()
    {
    }

    /// <summary>The name of the signal that asked to quit ("SIGTERM"), or null while none has.</summary>
    public string received => _received;

    /// <summary>Takes over SIGINT, SIGTERM and SIGHUP until disposed.</summary>
    public static QuitSignals Listen()
    {
        var signals = new QuitSignals();
        signals._registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGINT, signals.Handle));
        signals._registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGTERM, signals.Handle));
        signals._registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGHUP, signals.Handle));
        return signals;
    }

    private void Handle(PosixSignalContext context)
    {
        if (_received != null) return;
        _received = context.Signal.ToString();
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }
}

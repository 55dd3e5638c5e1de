using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>
/// Ctrl+C in the terminal (SIGINT) and a polite kill or a logout (SIGTERM) ask the game to stop:
/// the loop ends its frame and quits as if the window were closed, so the progress and the
/// window's place are saved. A second signal while it stops is left to the system.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _requested;

    public StopSignals()
    {
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal), PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal)];
    }

    /// <summary>True once a stop was asked for.</summary>
    public bool Requested => _requested;

    private void OnSignal(PosixSignalContext context)
    {
        if (_requested) return;
        _requested = true;
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}

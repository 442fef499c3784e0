using System.Runtime.InteropServices;

namespace Vela.Desktop;

/// <summary>Turns Ctrl+C and a termination signal into a quit request. A second one ends a program that is stuck.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    public QuitSignals() => _registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
    ];

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    private void OnSignal(PosixSignalContext signal)
    {
        signal.Cancel = Interlocked.Increment(ref _received) == 1;
        Application.Quit();
    }
}

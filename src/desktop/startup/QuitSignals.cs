using System.Runtime.InteropServices;

namespace ChalkDays.Desktop;

/// <summary>Turns the signals that would end the process into a wish to quit, so that the game can save first.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _raised;

    public QuitSignals() => _registrations = Array.ConvertAll(
        [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP],
        signal => PosixSignalRegistration.Create(signal, context => context.Cancel = _raised = true));

    public bool Raised => _raised;

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());
}

using System.Runtime.InteropServices;

namespace Quillory.Desktop;

/// <summary>Turns SIGTERM, Ctrl+C and a closed terminal into a request to quit, for the main thread.</summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Watched = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] registrations;
    private volatile bool isRaised;

    public QuitSignals() =>
        registrations = Array.ConvertAll(Watched, signal => PosixSignalRegistration.Create(signal, OnSignal));

    public bool IsRaised => isRaised;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        // A second Ctrl+C ends even a game that hangs.
        context.Cancel = !isRaised || context.Signal != PosixSignal.SIGINT;
        isRaised = true;
    }
}

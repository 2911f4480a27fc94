using System.Runtime.InteropServices;

namespace Quibra.Desktop;

/// <summary>Turns Ctrl+C, a closed terminal and SIGTERM into a request, so that the game can save before it ends.</summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] mRegistrations;
    private volatile bool mReceived;

    public StopSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        mRegistrations =
            [.. signals.Select(signal => PosixSignalRegistration.Create(signal, context => context.Cancel = mReceived = true))];
    }

    public bool Received => mReceived;

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in mRegistrations)
            registration.Dispose();
    }
}

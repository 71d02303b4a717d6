using System.Runtime.InteropServices;

namespace Vantorel.Desktop.Hosting;

/// <summary>Turns Ctrl+C and a termination request into a request to stop, so a run ends its frame, prints its summary and exits cleanly.</summary>
/// <remarks>The signal arrives on another thread; the host reads <see cref="StopRequested"/> between frames. Disposing puts the default handling back.</remarks>
public sealed class HostSignals : IDisposable
{
    private readonly PosixSignalRegistration interrupt;
    private readonly PosixSignalRegistration terminate;
    private volatile bool stopRequested;

    /// <summary>Starts listening for Ctrl+C (SIGINT) and SIGTERM.</summary>
    public HostSignals()
    {
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle);
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle);
    }

    /// <summary>True once a stop was asked for.</summary>
    public bool StopRequested => stopRequested;

    /// <inheritdoc />
    public void Dispose()
    {
        interrupt.Dispose();
        terminate.Dispose();
    }

    private void Handle(PosixSignalContext context)
    {
        // The run stops at the end of its frame instead of being cut off here.
        context.Cancel = true;
        stopRequested = true;
    }
}

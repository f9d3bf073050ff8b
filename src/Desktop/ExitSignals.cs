using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>SIGINT and SIGTERM as a request to close: the program then ends as when its window is closed, saving what that saves.</summary>
/// <remarks>
/// The request is raised on the signal's thread; what listens to it must be safe there. A second signal gets the
/// runtime's own handling, which ends a program whose close hangs.
/// </remarks>
internal sealed class ExitSignals : IDisposable
{
    private readonly CancellationTokenSource _requested = new();
    private readonly PosixSignalRegistration _interrupt;
    private readonly PosixSignalRegistration _terminate;

    public ExitSignals()
    {
        _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
    }

    /// <summary>Cancelled at the first signal.</summary>
    public CancellationToken Requested => _requested.Token;

    public void Dispose()
    {
        _interrupt.Dispose();
        _terminate.Dispose();
        _requested.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = !_requested.IsCancellationRequested;
        _requested.Cancel();
    }
}

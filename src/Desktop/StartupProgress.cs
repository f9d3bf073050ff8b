using ContentBuilder;
using Engine.Desktop;

namespace Desktop;

/// <summary>What the program shows while its start builds the demo content: a bar in the terminal and a progress screen in the window.</summary>
/// <remarks>
/// The build reports from its own thread; the window's screen reads the latest report each frame. Closing the window
/// or a close request stops the build at its next step, and the start then ends with <see cref="OperationCanceledException"/>.
/// </remarks>
internal sealed class StartupProgress : IProgress<BuildProgress>, IDisposable
{
    private const string Title = "Building the demo content";
    private const string Starting = "Starting the local game server";

    private readonly DesktopHost _host;
    private readonly CancellationTokenSource _stop;
    private readonly TerminalProgressBar _terminal = TerminalProgressBar.OnStandardError(Title);
    private readonly Lock _gate = new();
    private (string Label, double Done) _screen = (Starting, 0);
    private string? _step;

    /// <param name="host">The window that shows the screen.</param>
    /// <param name="closing">Cancelled when the program is asked to close.</param>
    public StartupProgress(DesktopHost host, CancellationToken closing)
    {
        _host = host;
        _stop = CancellationTokenSource.CreateLinkedTokenSource(closing);
    }

    /// <summary>Whether the build was asked to stop.</summary>
    public bool IsStopped => _stop.IsCancellationRequested;

    /// <summary>The build's tracker: its reports reach the terminal and the screen, and a close stops it.</summary>
    public BuildTracker Tracker => new(this, _stop.Token);

    public void Report(BuildProgress value)
    {
        lock (_gate)
        {
            // The label is made once per step, so the screen's frames find the same text.
            if (value.Step != _step)
            {
                _step = value.Step;
                _screen.Label = $"{Title}: {value.Step}";
            }

            _screen.Done = value.Done;
            _terminal.Report(value);
        }
    }

    /// <summary>Shows the progress screen until <paramref name="work"/> has ended; a close stops the build and waits until it has stopped.</summary>
    public void WaitFor(Task work)
    {
        ArgumentNullException.ThrowIfNull(work);
        if (!_host.ShowProgress(work, Screen))
        {
            _stop.Cancel();
            ((IAsyncResult)work).AsyncWaitHandle.WaitOne();
        }

        lock (_gate)
        {
            if (work.IsCompletedSuccessfully)
            {
                _terminal.Complete();
            }

            _terminal.Dispose();
        }
    }

    public void Dispose() => _stop.Dispose();

    private (string Label, double Done) Screen()
    {
        lock (_gate)
        {
            return _screen;
        }
    }
}

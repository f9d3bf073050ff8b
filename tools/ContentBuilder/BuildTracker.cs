namespace ContentBuilder;

/// <summary>Where a build tells how far it is, and hears whether to stop.</summary>
/// <remarks>
/// Reports fall between the build's steps, on the building thread: there a requested stop ends the build with
/// <see cref="OperationCanceledException"/> before the next step writes anything; what it wrote aside is cleared by the
/// next build. A part maps its own share, from 0 to 1, onto a stretch of the whole, so that a step reports without
/// knowing what runs around it.
/// </remarks>
public sealed class BuildTracker
{
    private readonly IProgress<BuildProgress>? _sink;
    private readonly CancellationToken _stop;
    private readonly double _from;
    private readonly double _span;

    /// <param name="sink">Where the reports go, as shares of the whole build; none when null.</param>
    /// <param name="stop">Asks the build to stop at its next report.</param>
    public BuildTracker(IProgress<BuildProgress>? sink, CancellationToken stop = default)
        : this(sink, stop, 0, 1)
    {
    }

    private BuildTracker(IProgress<BuildProgress>? sink, CancellationToken stop, double from, double span)
    {
        _sink = sink;
        _stop = stop;
        _from = from;
        _span = span;
    }

    /// <summary>A build that reports to no one and never stops.</summary>
    public static BuildTracker None { get; } = new(null);

    /// <summary>Cancelled when the build is asked to stop, for a step too long to wait for its next report: it stops inside on it.</summary>
    public CancellationToken Stopping => _stop;

    /// <summary>The stretch of this build from <paramref name="from"/> to <paramref name="to"/> of it.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The stretch is not within 0 to 1, or ends before it begins.</exception>
    public BuildTracker Part(double from, double to)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(from);
        ArgumentOutOfRangeException.ThrowIfLessThan(to, from);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(to, 1d);
        return new BuildTracker(_sink, _stop, _from + (from * _span), (to - from) * _span);
    }

    /// <summary>Tells that <paramref name="done"/> of this part is done, with <paramref name="step"/> under way.</summary>
    /// <exception cref="OperationCanceledException">The build was asked to stop.</exception>
    public void Report(string step, double done)
    {
        _stop.ThrowIfCancellationRequested();
        _sink?.Report(new BuildProgress(_from + (Math.Clamp(done, 0, 1) * _span), step));
    }

    /// <summary>Tells that <paramref name="done"/> of <paramref name="total"/> items of this part are done.</summary>
    /// <exception cref="OperationCanceledException">The build was asked to stop.</exception>
    public void Report(string step, int done, int total) => Report(step, total > 0 ? (double)done / total : 1);
}

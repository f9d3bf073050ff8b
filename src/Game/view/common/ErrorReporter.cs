using Engine;
using Mirrane;

namespace Tolvane.View.Common;

/// <summary>The log records the error-report screen shows.</summary>
/// <remarks>Main thread only.</remarks>
public static class ErrorReporter
{
    /// <summary>How many records are kept; older ones are dropped.</summary>
    public const int MaxReports = 1000;

    private static readonly LoopLocal<Queue<LoggerReport>> Held = new(LoopScope.Application, static () => new());

    /// <summary>The kept records, oldest first.</summary>
    public static IReadOnlyCollection<LoggerReport> Reports => Held.Value;

    public static void AddReport(LoggerReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        var reports = Held.Value;
        reports.Enqueue(report);
        if (reports.Count > MaxReports)
        {
            reports.Dequeue();
        }
    }
}

/*
 * HandleLog appends under a lock on the list and Reports copies it under the same lock, so a test
 * can read while other threads log.
 */
using Mirrane;

namespace Game.Tests.Foundation;

/// <summary>Keeps every report it is handed, from any thread.</summary>
public sealed class TestLogHandler : ILoggerHandler
{
    private readonly List<LoggerReport> _reports = [];

    public IReadOnlyList<LoggerReport> Reports
    {
        get
        {
            lock (_reports)
            {
                // The copy does not grow with later reports, so read the property again to see
                // them.
                return [.. _reports];
            }
        }
    }

    public void HandleLog(LoggerReport report)
    {
        lock (_reports)
        {
            _reports.Add(report);
        }
    }
}

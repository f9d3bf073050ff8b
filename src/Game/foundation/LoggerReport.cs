using System.Globalization;

namespace Mirrane;

/// <summary>One log record: when, how severe, which logger, what.</summary>
public class LoggerReport
{
    /// <summary>Makes a report stamped with the current local time.</summary>
    public LoggerReport(LogLevel level, string callerName, string message)
    {
        Date = DateTime.Now;
        LogLevel = level;
        CallerName = callerName;
        Message = message;
    }

    public DateTime Date { get; }

    public LogLevel LogLevel { get; }

    public string CallerName { get; }

    public string Message { get; }

    /// <summary>The date, level and caller each in square brackets, then the message.</summary>
    public override string ToString() =>
        string.Format(CultureInfo.CurrentCulture, "[{0}][{1}][{2}]{3}", Date, LogLevel, CallerName, Message);
}

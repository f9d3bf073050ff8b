namespace Mirrane;

/// <summary>Receives every log record that passes the global level, on the thread that logged.</summary>
public interface ILoggerHandler
{
    void HandleLog(LoggerReport report);
}

using Engine.Diagnostics;

namespace Mirrane;

/// <summary>Forwards every record to the operating system's debug log, in debug builds.</summary>
public sealed class DebugLogHandler : ILoggerHandler
{
    private readonly bool _isDebugBuild;

    public DebugLogHandler(bool isDebugBuild)
    {
        _isDebugBuild = isDebugBuild;
    }

    /// <summary>In a debug build, registers a debug handler with the logger; otherwise does nothing.</summary>
    public static void Initialize()
    {
        if (BuildConfiguration.IsDebug)
        {
            Logger.AddHandler(new DebugLogHandler(isDebugBuild: true));
        }
    }

    /// <remarks>A failure of the system log is reported to the engine log and goes no further.</remarks>
    public void HandleLog(LoggerReport report)
    {
        if (!_isDebugBuild)
        {
            return;
        }

        try
        {
            Platform.Log(report);
        }
        catch (Exception ex)
        {
            EngineLog.Error("DebugLogHandler Error: " + ex);
            EngineLog.Error(report.ToString());
        }
    }
}

using Mirrane;
using Tolvane;

/// <summary>The debug menu: a singleton whose operations do nothing in this client.</summary>
/// <remarks>The dispatcher's exception callback hands it each report, which makes its object on the first exception.</remarks>
public sealed class DebugMenu : SingletonComponent<DebugMenu>, ILoggerHandler
{
    public static void AddCustomDebug(Action? action)
    {
    }

    public static void RemoveCustomDebug(Action? action)
    {
    }

    public static void ResetCustomDebug()
    {
    }

    public void HandleLog(LoggerReport report)
    {
    }
}

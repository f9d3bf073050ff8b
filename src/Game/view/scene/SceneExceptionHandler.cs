using Mirrane;
using Tolvane.View.Common;

namespace Tolvane.View;

/// <summary>What the main-thread dispatcher does with an exception of an action posted to it, once a scene entry point has woken.</summary>
internal static class SceneExceptionHandler
{
    private const string CallerName = "Exception";

    /// <summary>One shared delegate, so every entry point installs the same handler.</summary>
    public static readonly Action<Exception> Handle = OnException;

    private static void OnException(Exception exception)
    {
        var text = exception.Message + "\n" + exception.StackTrace;
        var report = new LoggerReport(LogLevel.Error, CallerName, text);
        TnLogger.Error(exception.ToString());
        ErrorReporter.Instance.AddReport(report);
        DebugMenu.Instance.HandleLog(report);
        UserEvent.Logger.AddExceptionEvent(exception.Message, exception.StackTrace);
    }
}

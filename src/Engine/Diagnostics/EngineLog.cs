using System.Diagnostics;

namespace Engine.Diagnostics;

/// <summary>The engine's log: messages of the engine and of components, and exceptions thrown by engine callbacks.</summary>
/// <remarks>
/// Any thread may log. Messages reach the host's sink (standard error on the desktop, a list in the headless
/// host) at once and <see cref="Application.LogMessageReceived"/> on the main thread: at once when logged there,
/// otherwise at the start of the next frame. Without a running loop only the process's standard error sees them.
/// </remarks>
public static class EngineLog
{
    /// <summary>The least severe message the running loop keeps: <see cref="LogType.Error"/> drops info and warnings.</summary>
    /// <remarks>Messages below it reach neither the host's sink nor <see cref="Application.LogMessageReceived"/>.</remarks>
    public static LogType FilterLogType
    {
        get => EngineLoop.Current.ApplicationState.FilterLogType;
        set => EngineLoop.Current.ApplicationState.FilterLogType = value;
    }

    public static void Info(string message) => Write(new LogMessage(LogType.Info, message, CallerStack()));

    public static void Warning(string message) => Write(new LogMessage(LogType.Warning, message, CallerStack()));

    public static void Error(string message) => Write(new LogMessage(LogType.Error, message, CallerStack()));

    /// <summary>Logs an exception, with what it is about (such as the component whose callback threw).</summary>
    public static void Exception(Exception exception, object? source = null)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(new LogMessage(
            LogType.Exception,
            $"{exception.GetType().FullName}: {exception.Message}",
            exception.StackTrace ?? string.Empty,
            exception,
            source?.ToString()));
    }

    private static string CallerStack() => new StackTrace(2, false).ToString();

    private static void Write(LogMessage message)
    {
        var loop = EngineLoop.Ambient ?? EngineLoop.Primary;
        if (loop is null)
        {
            Console.Error.WriteLine(message.ToString());
            return;
        }

        if (message.Type >= loop.ApplicationState.FilterLogType)
        {
            loop.Log(message);
        }
    }
}

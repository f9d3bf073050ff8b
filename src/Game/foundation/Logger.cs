using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Mirrane;

/// <summary>Named loggers, one global level filter and the handlers that receive the records that pass.</summary>
/// <remarks>
/// <para>Any thread may log; records are handed to the handlers synchronously on the logging thread, in
/// registration order. A handler's exception reaches the code that logged.</para>
/// <para>The one-time bootstrap (the build's default level and the debug handler) runs on the first handler
/// operation, level change or record, so a level set by <see cref="SetLogLevel"/> always wins over the default.</para>
/// </remarks>
public sealed class Logger : ILogger
{
    public const string NullStringMessage = "(Null string)";
    public const string EmptyStringMessage = "(Empty string)";
    public const string NullObjectMessage = "(Null object)";

    private const string DefaultName = "Default";

    private static readonly ConcurrentDictionary<string, ILogger> Loggers = new(StringComparer.Ordinal);
    private static readonly Lock HandlersLock = new();

    // Copied on write, so a record walks a stable array and handlers may register from any thread.
    private static volatile ILoggerHandler[] _handlers = [];
    private static volatile LogLevel _logLevel = LogLevel.All;
    private static Action? _bootStrap = BootStrapCore;

    private readonly string _callerName;

    private Logger(string callerName)
    {
        _callerName = callerName;
    }

    /// <summary>The logger of that name; an absent or empty name means "Default".</summary>
    public static ILogger Get(string? callerName)
    {
        var name = string.IsNullOrEmpty(callerName) ? DefaultName : callerName;
        return Loggers.GetOrAdd(name, static n => new Logger(n));
    }

    /// <summary>The logger named after the type's full name.</summary>
    public static ILogger Get(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return Get(type.FullName);
    }

    public static ILogger Get<T>() => Get(typeof(T));

    /// <summary>Registers a handler once; a second registration of the same handler does nothing.</summary>
    public static void AddHandler(ILoggerHandler handler)
    {
        BootStrap();
        lock (HandlersLock)
        {
            if (!_handlers.Contains(handler))
            {
                _handlers = [.. _handlers, handler];
            }
        }
    }

    public static bool ContainsHandler(ILoggerHandler handler)
    {
        BootStrap();
        return _handlers.Contains(handler);
    }

    public static void RemoveHandler(ILoggerHandler handler)
    {
        BootStrap();
        lock (HandlersLock)
        {
            _handlers = [.. _handlers.Where(h => !ReferenceEquals(h, handler))];
        }
    }

    public static void RemoveAllHandlers()
    {
        BootStrap();
        lock (HandlersLock)
        {
            _handlers = [];
        }
    }

    public static void SetLogLevel(LogLevel level)
    {
        BootStrap();
        _logLevel = level;
    }

    /// <summary>Runs the pending one-time bootstrap, if any.</summary>
    public static void BootStrap() => Interlocked.Exchange(ref _bootStrap, null)?.Invoke();

    public void Debug(string? message) => Log(LogLevel.Debug, FormatMessage(message));

    public void Debug(object? obj, params object?[]? moreObjects) => Log(LogLevel.Debug, FormatObjects(obj, moreObjects));

    public void Info(string? message) => Log(LogLevel.Info, FormatMessage(message));

    public void Info(object? obj, params object?[]? moreObjects) => Log(LogLevel.Info, FormatObjects(obj, moreObjects));

    public void Warn(string? message) => Log(LogLevel.Warn, FormatMessage(message));

    public void Warn(object? obj, params object?[]? moreObjects) => Log(LogLevel.Warn, FormatObjects(obj, moreObjects));

    public void Error(string? message) => Log(LogLevel.Error, FormatMessage(message));

    public void Error(object? obj, params object?[]? moreObjects) => Log(LogLevel.Error, FormatObjects(obj, moreObjects));

    public void Fatal(string? message) => Log(LogLevel.Fatal, FormatMessage(message));

    public void Fatal(object? obj, params object?[]? moreObjects) => Log(LogLevel.Fatal, FormatObjects(obj, moreObjects));

    /// <summary>Puts the logger back to its state at process start, keeping the loggers made so far.</summary>
    internal static void Reset()
    {
        lock (HandlersLock)
        {
            _handlers = [];
        }

        _logLevel = LogLevel.All;
        Volatile.Write(ref _bootStrap, BootStrapCore);
    }

    private static void BootStrapCore()
    {
        _logLevel = BuildConfiguration.IsDebug ? LogLevel.All : LogLevel.Fatal;
        DebugLogHandler.Initialize();
    }

    private static string FormatMessage(string? message) => message switch
    {
        null => NullStringMessage,
        "" => EmptyStringMessage,
        _ => message,
    };

    private static string FormatObject(object? obj) => obj switch
    {
        null => NullObjectMessage,
        string text => FormatMessage(text),
        _ => obj.ToString() ?? NullStringMessage,
    };

    private static string FormatObjects(object? obj, object?[]? moreObjects)
    {
        if (moreObjects is null || moreObjects.Length == 0)
        {
            return FormatObject(obj);
        }

        if (obj is string format && format.Contains("{0}", StringComparison.Ordinal))
        {
            return string.Format(CultureInfo.CurrentCulture, format, moreObjects);
        }

        var text = new StringBuilder(FormatObject(obj));
        foreach (var more in moreObjects)
        {
            text.Append(", ").Append(FormatObject(more));
        }

        return text.ToString();
    }

    private void Log(LogLevel level, string message)
    {
        BootStrap();
        var handlers = _handlers;
        if (handlers.Length == 0 || (int)_logLevel < (int)level)
        {
            return;
        }

        var report = new LoggerReport(level, _callerName, message);
        foreach (var handler in handlers)
        {
            handler.HandleLog(report);
        }
    }
}

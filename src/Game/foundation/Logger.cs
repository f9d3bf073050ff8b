using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Engine;

namespace Mirrane;

/// <summary>Named loggers, one level filter and the handlers that receive the records that pass.</summary>
/// <remarks>
/// <para>Any thread may log; records are handed to the handlers synchronously on the logging thread, in
/// registration order. A handler's exception reaches the code that logged.</para>
/// <para>The level and the handlers belong to the engine loop, reached from its worker threads too, so loops side
/// by side keep their logs apart; where no loop runs the process has its own.</para>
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

    // Every thread logs, and reaches its loop's configuration through the loop that started it.
    private static readonly LoopShared<Configuration> Current = new(LoopScope.Application, static () => new Configuration());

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
        var configuration = BootStrapped();
        lock (configuration)
        {
            if (!configuration.Handlers.Contains(handler))
            {
                configuration.Handlers = [.. configuration.Handlers, handler];
            }
        }
    }

    public static bool ContainsHandler(ILoggerHandler handler)
    {
        return BootStrapped().Handlers.Contains(handler);
    }

    public static void RemoveHandler(ILoggerHandler handler)
    {
        var configuration = BootStrapped();
        lock (configuration)
        {
            configuration.Handlers = [.. configuration.Handlers.Where(h => !ReferenceEquals(h, handler))];
        }
    }

    public static void RemoveAllHandlers()
    {
        var configuration = BootStrapped();
        lock (configuration)
        {
            configuration.Handlers = [];
        }
    }

    public static void SetLogLevel(LogLevel level)
    {
        BootStrapped().LogLevel = level;
    }

    /// <summary>Runs the pending one-time bootstrap, if any.</summary>
    public static void BootStrap() => BootStrapped();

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

    private static Configuration BootStrapped()
    {
        var configuration = Current.Value;
        if (configuration.TakeBootStrap())
        {
            configuration.LogLevel = BuildConfiguration.IsDebug ? LogLevel.All : LogLevel.Fatal;
            DebugLogHandler.Initialize();
        }

        return configuration;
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
        var configuration = BootStrapped();
        var handlers = configuration.Handlers;
        if (handlers.Length == 0 || (int)configuration.LogLevel < (int)level)
        {
            return;
        }

        var report = new LoggerReport(level, _callerName, message);
        foreach (var handler in handlers)
        {
            handler.HandleLog(report);
        }
    }

    /// <summary>One loop's level and handlers, with its bootstrap still to run; it is its own lock for handler changes.</summary>
    private sealed class Configuration
    {
        // Copied on write, so a record walks a stable array and handlers may register from any thread.
        private volatile ILoggerHandler[] _handlers = [];
        private volatile LogLevel _logLevel = LogLevel.All;

        // 1 until the bootstrap has run.
        private int _pending = 1;

        public ILoggerHandler[] Handlers
        {
            get => _handlers;
            set => _handlers = value;
        }

        public LogLevel LogLevel
        {
            get => _logLevel;
            set => _logLevel = value;
        }

        /// <summary>True once, for whichever thread comes first.</summary>
        public bool TakeBootStrap() => Interlocked.Exchange(ref _pending, 0) == 1;
    }
}

namespace Game.Tests;

/// <summary>The game's statics that stay process-wide, each with the reason it is not held by the engine loop.</summary>
internal static class ProcessWideHolders
{
    public static readonly IReadOnlyDictionary<string, string> Reasons = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Mirrane.Context._serial"] = "Serial numbers are taken from every thread.",
        ["Mirrane.Extensions.NamedFormatExtension+FormatExpression.Handlers"] = "A string utility any thread may format with; its prefix registry sits behind its lock.",
        ["Mirrane.FileSystem.Pool"] = "File systems are opened by id from worker threads, behind its lock.",
        ["Mirrane.GuiLogHandler._instance"] = "A log handler, reached from every thread that logs, behind its lock.",
        ["Mirrane.Logger.Loggers"] = "Every thread logs; the loggers sit in a concurrent map.",
        ["Mirrane.Logger._bootStrap"] = "Every thread logs; the loggers sit in a concurrent map.",
        ["Mirrane.Logger._handlers"] = "Every thread logs; the loggers sit in a concurrent map.",
        ["Mirrane.Logger._logLevel"] = "Every thread logs; the loggers sit in a concurrent map.",
        ["Mirrane.MainThreadDispatcher.Waiters"] = "Worker threads post through it to the main thread; its lifecycle lock guards it.",
        ["Mirrane.MainThreadDispatcher._exceptionCallback"] = "Worker threads post through it to the main thread; its lifecycle lock guards it.",
        ["Mirrane.MainThreadDispatcher._initialized"] = "Worker threads post through it to the main thread; its lifecycle lock guards it.",
        ["Mirrane.MainThreadDispatcher._instance"] = "Worker threads post through it to the main thread; its lifecycle lock guards it.",
        ["Mirrane.MainThreadDispatcher._mainThreadId"] = "Worker threads post through it to the main thread; its lifecycle lock guards it.",
        ["Mirrane.MainThreadDispatcher._quitting"] = "Worker threads post through it to the main thread; its lifecycle lock guards it.",
        ["Mirrane.Scheduler._instance"] = "Reached from worker threads, behind its lock.",
        ["Mirrane.Sqlite.SqlCipherLibrary._installed"] = "The native library is installed once per process, behind its lock.",
        ["Wendrel.BacktraceWendrel._client"] = "The logger hands it error lines from every thread.",
        ["Tolvane.Loader.AssetCache.Pools"] = "The asset caches the loader's workers fill.",
        ["Tolvane.Loader.AssetCache._keepTag"] = "The asset caches the loader's workers fill.",
        ["Tolvane.Loader.Downloader._downloaderInst"] = "Its download workers reach the running download, behind its lock.",
        ["Tolvane.Loader.PathResolver._basePath"] = "Download workers resolve their file paths with it.",
        ["Tolvane.Loader.Subthread.Started"] = "It owns the loader's worker threads.",
        ["Wendrel.HttpBridge.DownloadSizes"] = "The transport's threads settle its calls in concurrent maps.",
        ["Wendrel.HttpBridge.OpenFile"] = "The transport's threads settle its calls in concurrent maps.",
        ["Wendrel.HttpBridge.Posts"] = "The transport's threads settle its calls in concurrent maps.",
        ["Wendrel.HttpBridge.TimeoutUnit"] = "The transport's threads settle its calls in concurrent maps.",
        ["Wendrel.NetworkAndroid.DownloadConnections"] = "The network bridge's callbacks arrive on worker threads, behind its lock.",
        ["Wendrel.NetworkAndroid.PostConnections"] = "The network bridge's callbacks arrive on worker threads, behind its lock.",
        ["Wendrel.NetworkAndroid._listener"] = "The network bridge's callbacks arrive on worker threads, behind its lock.",
    };
}

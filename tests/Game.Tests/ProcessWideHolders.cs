/*
 * Lists the static fields that may stay shared by the whole process, as a read-only map from a
 * field's name to the reason. StaticStateTests reads it twice: one test checks the statics of the
 * assembly holding Mirrane.GameScopes against the keys, the other checks the reasons themselves.
 */
namespace Game.Tests;

/// <summary>The game's statics that stay process-wide, each with the reason it is not held by the engine loop.</summary>
internal static class ProcessWideHolders
{
    /// <summary>
    /// A key is the type's full name, a dot and the field's name, with a nested type joined by a
    /// plus as in NamedFormatExtension+FormatExpression. Comparison is ordinal, so case counts, and
    /// a renamed or moved field needs its key changed too. A key entered twice would not throw: the
    /// later reason replaces the earlier.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Reasons = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Mirrane.Context._serial"] = "Serial numbers are taken from every thread.",
        ["Mirrane.Extensions.NamedFormatExtension+FormatExpression.Handlers"] = "A string utility any thread may format with; its prefix registry sits behind its lock.",
        ["Mirrane.FileSystem.Pool"] = "File systems are opened by id from worker threads, behind its lock.",
        ["Mirrane.GuiLogHandler._instance"] = "A log handler, reached from every thread that logs, behind its lock.",
        ["Mirrane.Logger.Loggers"] = "Every thread logs; the loggers sit in a concurrent map.",
        ["Mirrane.Sqlite.SqlCipherLibrary._installed"] = "The native library is installed once per process, behind its lock.",
        ["Wendrel.HttpBridge.DownloadSizes"] = "The transport's threads settle its calls in concurrent maps, keyed by fresh task ids, so loops side by side never meet there.",
        ["Wendrel.HttpBridge.Posts"] = "The transport's threads settle its calls in concurrent maps, keyed by fresh task ids, so loops side by side never meet there.",
        ["Wendrel.NetworkAndroid.DownloadConnections"] = "The network bridge's callbacks arrive on worker threads, behind its lock.",
        ["Wendrel.NetworkAndroid.PostConnections"] = "The network bridge's callbacks arrive on worker threads, behind its lock.",
        ["Wendrel.NetworkAndroid._listener"] = "The network bridge's callbacks arrive on worker threads, behind its lock.",
    };
}

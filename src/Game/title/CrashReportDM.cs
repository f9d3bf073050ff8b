using System.Diagnostics;
using Mirrane;

namespace Tolvane.DM;

/// <summary>The game's road to the crash-report service, silent while crash tracking is off.</summary>
/// <remarks>Main thread: the start-up starts tracking, the game logger sends its error and fatal lines here.</remarks>
public static class CrashReportDM
{
    private const string CrashFolder = "crash";

    private static CrashReportClient? _client;
    private static int? _userId;

    /// <summary>Whether reports are being written.</summary>
    public static bool IsTracking => _client is not null;

    /// <summary>Starts writing reports into the data directory's crash folder; nothing when already tracking.</summary>
    public static void StartTracking() => _client ??= new CrashReportClient(Platform.GetPersistentDirectoryPath(CrashFolder)) { UserId = _userId };

    /// <summary>Names the logged-in user in the reports from now on.</summary>
    public static void SetUserId(int? userId)
    {
        _userId = userId;
        _client?.UserId = userId;
    }

    /// <summary>Stops writing reports.</summary>
    public static void StopTracking() => _client = null;

    /// <summary>Sends the text as a message-only error report, with the caller's stack; nothing while tracking is off.</summary>
    public static void SendError(string message)
    {
        if (_client is { } client)
        {
            client.Send(message, new StackTrace(1, fNeedFileInfo: false).ToString());
        }
    }

    internal static void Reset() => (_client, _userId) = (null, null);
}

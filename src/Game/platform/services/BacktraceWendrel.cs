using System.Diagnostics;
using System.Runtime.CompilerServices;
using Engine;
using Mirrane;

namespace Wendrel;

/// <summary>The crash-report layer over the desktop's crash-report client; every operation does nothing while reporting is off.</summary>
/// <remarks>
/// Any thread: the game logger sends its error lines here from wherever they are logged. The reports carry only
/// the attributes set here (the login's user id, the build id and the server endpoint), never a key or password.
/// </remarks>
public static class BacktraceWendrel
{
    private const string CrashFolder = "crash";
    private const string UserIdAttribute = "userId";
    private const string BuildIdAttribute = "buildId";
    private const string ServerEndpointAttribute = "serverEndpoint";

    // One per loop; the logger hands it error lines from every thread, which reach it through their loop.
    private static readonly LoopShared<StrongBox<CrashReportClient?>> Held = new(LoopScope.Application, static () => new StrongBox<CrashReportClient?>());

    private static CrashReportClient? Client
    {
        get => Volatile.Read(ref Held.Value.Value);
        set => Volatile.Write(ref Held.Value.Value, value);
    }

    /// <summary>Whether reports are being written.</summary>
    public static bool IsTracking => Client is not null;

    /// <summary>
    /// Starts writing reports into the data directory's crash folder, unless the player is served under the regional
    /// consent rules and has not consented to crash reports; nothing when already tracking.
    /// </summary>
    public static void StartTracking()
    {
        if (Client is not null || (TnLocalStorage.GdprEeaStatus is { } eea && eea != 0 && TnLocalStorage.HasConsentedCrashReport is null or 0))
        {
            return;
        }

        Client = new CrashReportClient(Platform.GetPersistentDirectoryPath(CrashFolder));
    }

    /// <summary>Stops writing reports; the attributes set so far go with the client.</summary>
    public static void StopTracking() => Client = null;

    /// <summary>Names the logged-in user, the build and the server in the reports from now on.</summary>
    public static void Setup(string userId)
    {
        if (Client is null)
        {
            return;
        }

        AddExtraData(UserIdAttribute, userId);
        AddExtraData(BuildIdAttribute, ServerConfig.BuildId);
        AddExtraData(ServerEndpointAttribute, ServerConfig.ServerEndpoint);
    }

    /// <summary>Sends a report of the exception, with its own stack.</summary>
    public static void ReportException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Client?.Send($"{exception.GetType().FullName}: {exception.Message}", exception.StackTrace);
    }

    /// <summary>Sets a report attribute of the later reports.</summary>
    public static void AddExtraData(string key, string value) => Client?.SetAttribute(key, value);

    /// <summary>Sends the text as a message-only error report, with the caller's stack.</summary>
    public static void SendError(string message)
    {
        if (Client is { } client)
        {
            client.Send(message, new StackTrace(2, fNeedFileInfo: false).ToString());
        }
    }

    /// <summary>Adds an information breadcrumb that the later reports carry.</summary>
    public static void SendBreadcrumbsInfo(string message, IReadOnlyDictionary<string, string>? attributes) =>
        Client?.AddBreadcrumb(message, attributes);
}

using System.Diagnostics;
using System.Runtime.CompilerServices;
using Engine;
using Mirrane;
using Tolvane;
using Tolvane.DM;

namespace Wendrel;

/// <summary>The crash-report layer over the desktop's crash-report client; every operation does nothing while no client runs.</summary>
/// <remarks>
/// Any thread: the game logger sends its error lines here from wherever they are logged. The reports go to the offline
/// store "backtrace/database" of the data directory and carry only the attributes set here (the login's user id, the
/// build id and the server endpoint), never a key, a password or the submission address.
/// </remarks>
public static class BacktraceWendrel
{
    /// <summary>The name of the scene object the client lives on.</summary>
    public const string ClientObjectName = "BacktraceBahavior";

    /// <summary>The offline store, under the persistent data directory.</summary>
    public const string DatabaseFolder = "/backtrace/database";

    /// <summary>The breadcrumb kinds recorded: manual, log and navigation.</summary>
    public const BreadcrumbType BreadcrumbTypes = BreadcrumbType.Manual | BreadcrumbType.Log | BreadcrumbType.Navigation;

    /// <summary>The log levels recorded as breadcrumbs: all but debug.</summary>
    public const BreadcrumbLevel LogLevel = BreadcrumbLevel.Warning | BreadcrumbLevel.Info | BreadcrumbLevel.Fatal | BreadcrumbLevel.Error;

    private const int MinimumApiLevel = 21;

    // One per loop; the logger hands it error lines from every thread, which reach it through their loop.
    private static readonly LoopShared<StrongBox<CrashReportClient?>> Held = new(LoopScope.Application, static () => new StrongBox<CrashReportClient?>());

    private static CrashReportClient? Client
    {
        get => Volatile.Read(ref Held.Value.Value);
        set => Volatile.Write(ref Held.Value.Value, value);
    }

    /// <summary>Whether a client runs.</summary>
    public static bool IsTracking => Client is not null;

    /// <summary>The crash-report consent of the stored choice.</summary>
    public static bool ConsentedCrashReport => TnLocalStorage.HasConsentedCrashReport is { } consent && consent != 0;

    /// <summary>Starts the client unless the player is served under the regional consent rules and has not consented to crash reports.</summary>
    public static void StartTracking()
    {
        if (TnLocalStorage.GdprEeaStatus is not { } eea || eea == 0 || ConsentedCrashReport)
        {
            Initialize();
        }
    }

    /// <summary>Launches the client on its scene object with the game's configuration; nothing when one runs or the OS is too old.</summary>
    public static void Initialize()
    {
        if (!IsBacktraceExecutable() || Client is not null)
        {
            return;
        }

        var configuration = new CrashReportConfiguration(
            ServerConfig.BacktraceServerUrl, Platform.GetPersistentDirectoryPath(DatabaseFolder), BreadcrumbTypes, LogLevel);
        var behaviour = new SceneObject(ClientObjectName);
        behaviour.KeepAcrossSceneLoads();
        var client = new CrashReportClient(configuration);
        behaviour.AddComponent<CrashReportBehaviour>().Client = client;
        Client = client;

        // The game logger's error lines come the game's road, as a message-only report does, so their stacks start alike.
        TnLogger.ErrorReports = BacktraceDM.SendError;
    }

    /// <summary>Whether the OS's API level (above 20) runs the client.</summary>
    public static bool IsBacktraceExecutable()
    {
        using var version = AndroidPlatform.OpenClass("android.os.Build$VERSION");
        return version.GetStatic<int>("SDK_INT") >= MinimumApiLevel;
    }

    /// <summary>Stops the client: its scene object goes and the attributes set so far go with it.</summary>
    public static void StopTracking()
    {
        if (Client is null)
        {
            return;
        }

        Client = null;
        SceneObject.Find(ClientObjectName)?.Destroy();
    }

    /// <summary>Names the logged-in user, the build and the server in the reports from now on.</summary>
    public static void Setup(string userId)
    {
        // Without a client the attributes go nowhere, so the settings are not even read.
        if (Client is null)
        {
            return;
        }

        AddExtraData("userId", userId);
        AddExtraData("buildId", ServerConfig.BuildId);
        AddExtraData("serverEndpoint", ServerConfig.ServerEndpoint);
    }

    /// <summary>Sends a report of the exception, with its own stack.</summary>
    public static void ReportException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Client?.Send($"{exception.GetType().FullName}: {exception.Message}", exception.StackTrace);
    }

    /// <summary>Sets a report attribute and makes the client take it into the later reports.</summary>
    public static void AddExtraData(string key, string value)
    {
        if (Client is { } client)
        {
            client.SetAttribute(key, value);
            client.Refresh();
        }
    }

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
        Client?.AddBreadcrumb(message, attributes, BreadcrumbType.Manual, BreadcrumbLevel.Info);

    /// <summary>The client's place in the scene; destroying it stops the client.</summary>
    private sealed class CrashReportBehaviour : Component
    {
        public CrashReportClient? Client { get; set; }

        // A client started again after a stop keeps running: only this object's own client goes.
        protected override void OnDestroy() => Interlocked.CompareExchange(ref Held.Value.Value, null, Client);
    }
}

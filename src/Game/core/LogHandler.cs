using Engine;
using Engine.Diagnostics;
using Mirrane;
using Tolvane.Loader;

namespace Tolvane;

/// <summary>Turns an exception reported by the engine (or an error or fatal report of the foundation logger) into a crash; a failed asset load into the asset error dialog.</summary>
/// <remarks>
/// Main thread. The crash status is stored at once so the next start can show a recovery message; the process is
/// ended one frame later by a <see cref="Scheduler.WorkerLifeTime.Default"/> worker, which a scene's out-transition
/// or a soft restart in between cancels.
/// </remarks>
public sealed class LogHandler : SingletonComponent<LogHandler>, ILoggerHandler
{
    private const string ExceptionCallerName = "Exception";

    // One delegate for every registration: after a soft restart the new object subscribes it again.
    private static readonly Action<LogMessage> EngineLogCallback = HandleEngineLog;

    // The title keeps the crash status; the start-up's composition hands its store in.
    private static readonly LoopValue<Action<int>?> CrashStatusGiven = new(LoopScope.Application, null);

    private bool _isInitialized;

    /// <summary>Stores the crash status the next start reads; while none is given, a crash only ends the application.</summary>
    public static Action<int>? CrashStatusStore
    {
        get => CrashStatusGiven.Value;
        set => CrashStatusGiven.Value = value;
    }

    /// <summary>Registers with the foundation logger and the engine's log, once per object; the start-up calls it last.</summary>
    public void EnsureCreation()
    {
        if (_isInitialized)
        {
            return;
        }

        Logger.AddHandler(this);
        Application.LogMessageReceived += EngineLogCallback;
        _isInitialized = true;
    }

    /// <summary>Crashes on an error or fatal report; ignores the others.</summary>
    public void HandleLog(LoggerReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        HandleException(report.Message, report.LogLevel is LogLevel.Error or LogLevel.Fatal);
    }

    private static void HandleEngineLog(LogMessage message)
    {
        // A failed load ends only its own routine: the game goes on, so the player is told instead of the process ending.
        if (message.Exception is AssetLoadException failure)
        {
            AssetLoadFailure.Report(failure);
            return;
        }

        if (message.Type == LogType.Exception)
        {
            Instance.HandleLog(new LoggerReport(LogLevel.Error, ExceptionCallerName, message.Text + "\n" + message.StackTrace));
        }
    }

    // The text is not used: the crash report itself was sent by whoever logged it.
    private static void HandleException(string log, bool isException)
    {
        _ = log;
        if (!isException)
        {
            return;
        }

        CrashStatusStore?.Invoke(1);
        Scheduler.DelayFrame(NativeBridgeUtility.CrashApplication, Scheduler.WorkerLifeTime.Default);
    }
}

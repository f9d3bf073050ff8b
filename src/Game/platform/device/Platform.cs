using System.Runtime.ExceptionServices;
using Engine;

namespace Mirrane;

/// <summary>The platform facade: the device services the rest of the client reaches through one door.</summary>
public static partial class Platform
{
    // Worked out on the main thread, where it is kept for its loop; other threads ask the main thread each time.
    private static readonly LoopValue<string?> DirectoryBase = new(LoopScope.Application, null);

    /// <summary>Writes a report to the operating system's debug log (standard error on the desktop).</summary>
    /// <remarks>
    /// The write is made on the main thread: at once there, otherwise the caller blocks until the main thread's
    /// next drain of <see cref="MainThreadDispatcher"/>. A failed write goes to the dispatcher's exception
    /// callback, not to the caller. A missing report is ignored.
    /// </remarks>
    public static void Log(LoggerReport? report)
    {
        if (report is null)
        {
            return;
        }

        MainThreadDispatcher.SendAndWait(() => WriteDebugLog(report.CallerName, report.ToString()));
    }

    /// <summary>The application's persistent data directory, or the folder <paramref name="suffix"/> below it; it exists.</summary>
    /// <remarks>
    /// The suffix is trimmed of white space and then of "/" at both ends. The base directory is worked out once on
    /// the main thread; a first call from another thread blocks until the main thread has done so.
    /// </remarks>
    public static string GetPersistentDirectoryPath(string? suffix)
    {
        var basePath = PersistentDirectoryBase();
        var trimmed = (suffix ?? string.Empty).Trim().Trim('/');
        var path = trimmed.Length == 0 ? basePath : basePath + "/" + trimmed;
        Directory.CreateDirectory(path);
        return path;
    }

    // The debug priority and tag are written the way the phone's system log shows them.
    private static void WriteDebugLog(string tag, string message) => Console.Error.WriteLine($"D/{tag}: {message}");

    private static string PersistentDirectoryBase()
    {
        // The main thread works it out itself, so its quit handlers (the dispatcher takes no work then) still find it.
        if (MainThreadDispatcher.IsMainThread)
        {
            return WorkOutDirectoryBase();
        }

        string? worked = null;
        ExceptionDispatchInfo? failure = null;
        MainThreadDispatcher.SendAndWait(() =>
        {
            try
            {
                worked = WorkOutDirectoryBase();
            }
            catch (Exception ex)
            {
                failure = ExceptionDispatchInfo.Capture(ex);
            }
        });
        failure?.Throw();
        if (worked is null)
        {
            throw new InvalidOperationException("The persistent data directory cannot be worked out: the application is quitting.");
        }

        return worked;
    }

    // No external storage on the desktop: the internal directory with "/files", as on the phone.
    private static string WorkOutDirectoryBase() => DirectoryBase.Value ??= Engine.Application.PersistentDataPath.TrimEnd('/') + "/files";
}

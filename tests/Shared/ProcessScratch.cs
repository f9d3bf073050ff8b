using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Tests.Shared;

/// <summary>
/// Gives the test process a temporary folder of its own, deleted when the process ends, so content packed once per
/// run, hosts left undisposed and benchmark fixtures do not pile up in the machine's temporary folder.
/// </summary>
/// <remarks>
/// Every temporary path of the process (and of the programs it starts) falls under it, as the temporary folder is
/// named by the environment. What a run could not delete (a test host is stopped soon after its last test) is removed
/// by the next run, once that run's process is gone.
/// </remarks>
internal static class ProcessScratch
{
    private const string Prefix = "test-run-";

    [ModuleInitializer]
    internal static void TakeOwnFolder()
    {
        var shared = Path.GetTempPath();
        RemoveAbandoned(shared);
        var own = Path.Combine(shared, Prefix + Environment.ProcessId);
        Directory.CreateDirectory(own);
        Environment.SetEnvironmentVariable("TMPDIR", own);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => TryDelete(own);
    }

    private static void RemoveAbandoned(string shared)
    {
        foreach (var folder in Directory.EnumerateDirectories(shared, Prefix + "*"))
        {
            if (int.TryParse(Path.GetFileName(folder)[Prefix.Length..], out var processId) && !IsRunning(processId))
            {
                TryDelete(folder);
            }
        }
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A program the run started may still hold a file; the next run removes the rest.
        }
    }
}

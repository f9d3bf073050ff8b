using Engine.Hosting;
using Game.Tests.Foundation;
using Tolvane.DM;

namespace Game.Tests.Core;

/// <summary>A headless host per test whose application ends are counted, not carried out.</summary>
public abstract class CoreHostTest : FoundationHostTest
{
    protected CoreHostTest(HeadlessHostOptions? options = null)
        : base(options)
    {
        UseLoop();
    }

    /// <summary>How often the application would have been ended by now.</summary>
    protected int Aborts { get; private set; }

    /// <summary>Starts crash tracking and returns the folder the reports go to.</summary>
    protected static string StartCrashReports()
    {
        BacktraceDM.StartTracking();
        return Mirrane.Platform.GetPersistentDirectoryPath("crash");
    }

    /// <summary>The messages of the crash reports written so far, oldest first.</summary>
    protected static List<string> CrashMessages(string folder) =>
        [.. Directory.EnumerateFiles(folder, "crash-*.json").Order(StringComparer.Ordinal)
            .Select(path => System.Text.Json.JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty("message").GetString()!)];

    /// <summary>The next loop has the scheduler made and a frame run, as a restarted program's first frame.</summary>
    protected override void OnLoopStarted()
    {
        UseLoop();
        Tolvane.Scheduler.Instance.EnsureCreation();
        Host.StepFrame();
    }

    private void UseLoop()
    {
        // The start-up's log handler ends the application on an engine exception; the test sees the exception instead.
        NativeBridgeUtility.Abort = () => Aborts++;
    }
}

using Engine.Hosting;
using Game.Tests.Foundation;
using Mirrane;
using Tolvane.DM;

namespace Game.Tests.Core;

/// <summary>A headless host per test, with the game layer's static holders put back to their start before and after.</summary>
public abstract class CoreStaticsTest : FoundationStaticsTest
{
    private readonly HeadlessHostOptions? _options;

    protected CoreStaticsTest(HeadlessHostOptions? options = null)
    {
        _options = options;
        Host = new HeadlessHost(options);
        QuietLogger();
        MainThreadDispatcher.Initialize();

        // The start-up's log handler ends the application on an engine exception; the test sees the exception instead.
        NativeBridgeUtility.Abort = () => Aborts++;
    }

    protected HeadlessHost Host { get; private set; }

    /// <summary>How often the application would have been ended by now.</summary>
    protected int Aborts { get; private set; }

    public override void Dispose()
    {
        Host.Dispose();
        base.Dispose();
    }

    /// <summary>Ends the host's loop and goes on in a new host, as the next test or a restarted program would, with the scheduler made.</summary>
    protected void StartNextLoop()
    {
        Host.Dispose();
        Host = new HeadlessHost(_options);
        QuietLogger();
        MainThreadDispatcher.Initialize();
        Tolvane.Scheduler.Instance.EnsureCreation();
        Host.StepFrame();
    }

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
}

using Engine.Hosting;
using Mirrane;
using Tolvane.DM;

namespace Game.Tests.Foundation;

/// <summary>
/// A test with an engine loop of its own on the test thread, its dispatcher made there as the game's start-up makes
/// it, its records reaching only the handlers the test adds, and its application ends counted, not carried out.
/// </summary>
public abstract class FoundationHostTest : IDisposable
{
    private readonly HeadlessHostOptions? _options;
    private readonly List<IDisposable> _held = [];

    protected FoundationHostTest(HeadlessHostOptions? options = null)
    {
        _options = options;
        Host = StartLoop();
    }

    protected HeadlessHost Host { get; private set; }

    /// <summary>How often the application would have been ended by now.</summary>
    protected int Aborts { get; private set; }

    public virtual void Dispose()
    {
        Host.Dispose();
        _held.ForEach(fixture => fixture.Dispose());
        GC.SuppressFinalize(this);
    }

    /// <summary>Keeps a fixture of the test until the host has ended, then disposes of it.</summary>
    protected T Hold<T>(T fixture)
        where T : IDisposable
    {
        _held.Add(fixture);
        return fixture;
    }

    /// <summary>Starts crash tracking and returns the folder the reports go to.</summary>
    protected static string StartCrashReports()
    {
        BacktraceDM.StartTracking();
        return Mirrane.Platform.GetPersistentDirectoryPath("crash");
    }

    /// <summary>The messages of the crash reports written so far, oldest first.</summary>
    protected internal static List<string> CrashMessages(string folder) =>
        [.. Directory.EnumerateFiles(folder, "crash-*.json").Order(StringComparer.Ordinal)
            .Select(path => System.Text.Json.JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty("message").GetString()!)];

    /// <summary>Ends the host's loop and goes on in a new host, as the next test or a restarted program would.</summary>
    protected void StartNextLoop()
    {
        Host.Dispose();
        Host = StartLoop();
        OnLoopStarted();
    }

    /// <summary>Sets up what the test wants of a loop it has just started; the first loop's is the constructor's.</summary>
    protected virtual void OnLoopStarted()
    {
    }

    /// <summary>Starts a loop whose dispatcher exists and whose logger has its bootstrap, no handler and every level.</summary>
    /// <remarks>
    /// Workers post to the main thread from the first frame on, so the dispatcher must exist before them. The
    /// bootstrap's debug handler hands each record to the main thread and waits, so a test that joins a logging
    /// worker on the main thread would wait for good; tests add the handlers they read.
    /// </remarks>
    private HeadlessHost StartLoop()
    {
        var host = new HeadlessHost(_options);
        MainThreadDispatcher.Initialize();
        Logger.BootStrap();
        Logger.RemoveAllHandlers();
        Logger.SetLogLevel(LogLevel.All);

        // The start-up's log handler ends the application on an engine exception; the test sees the exception instead.
        NativeBridgeUtility.Abort = () => Aborts++;
        return host;
    }
}

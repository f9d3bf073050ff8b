using Engine.Hosting;
using Mirrane;

namespace Game.Tests.Foundation;

/// <summary>
/// A test with an engine loop of its own on the test thread, its dispatcher made there as the game's start-up makes
/// it, and its records reaching only the handlers the test adds.
/// </summary>
public abstract class FoundationHostTest : IDisposable
{
    private readonly HeadlessHostOptions? _options;

    protected FoundationHostTest(HeadlessHostOptions? options = null)
    {
        _options = options;
        Host = StartLoop();
    }

    protected HeadlessHost Host { get; private set; }

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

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
        return host;
    }
}

using Engine.Hosting;
using Mirrane;

namespace Game.Tests.Foundation;

/// <summary>
/// An engine loop of a test's own on the test thread, its dispatcher made there as the game's start-up makes it, its
/// records reaching only the handlers the test adds, and its application ends counted, not carried out.
/// </summary>
public sealed class TestLoop : IDisposable
{
    private readonly HeadlessHostOptions? _options;
    private readonly List<IDisposable> _held = [];

    public TestLoop(HeadlessHostOptions? options = null)
    {
        _options = options;
        Host = Start();
    }

    public HeadlessHost Host { get; private set; }

    /// <summary>How often the application would have been ended by now.</summary>
    public int Aborts { get; private set; }

    /// <summary>Ends the host, then disposes of the held fixtures, the last held first.</summary>
    public void Dispose()
    {
        Host.Dispose();
        for (var i = _held.Count - 1; i >= 0; i--)
        {
            _held[i].Dispose();
        }
    }

    /// <summary>Keeps a fixture of the test until the host has ended, then disposes of it.</summary>
    public T Hold<T>(T fixture)
        where T : IDisposable
    {
        _held.Add(fixture);
        return fixture;
    }

    /// <summary>Ends the host's loop and goes on in a new host, as the next test or a restarted program would.</summary>
    public void StartNext()
    {
        Host.Dispose();
        Host = Start();
    }

    /// <summary>Starts a loop whose dispatcher exists, whose logger has its bootstrap, no handler and every level, and whose shared screens have the feature modules.</summary>
    /// <remarks>
    /// Workers post to the main thread from the first frame on, so the dispatcher must exist before them. The
    /// bootstrap's debug handler hands each record to the main thread and waits, so a test that joins a logging
    /// worker on the main thread would wait for good; tests add the handlers they read.
    /// </remarks>
    private HeadlessHost Start()
    {
        var host = new HeadlessHost(_options);
        MainThreadDispatcher.Initialize();
        Logger.BootStrap();
        Logger.RemoveAllHandlers();
        Logger.SetLogLevel(LogLevel.All);

        // The program hands the shared screens the feature modules before anything shows; so does every test loop.
        Tolvane.Features.FeatureCatalogue.Provide();

        // The start-up's log handler ends the application on an engine exception; the test sees the exception instead.
        NativeBridgeUtility.Abort = () => Aborts++;
        return host;
    }
}

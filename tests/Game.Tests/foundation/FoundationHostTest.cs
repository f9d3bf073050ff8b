using Engine.Hosting;

namespace Game.Tests.Foundation;

/// <summary>A test with an engine loop of its own on the test thread (see <see cref="TestLoop"/>).</summary>
public abstract class FoundationHostTest : IDisposable
{
    private readonly TestLoop _loop;

    protected FoundationHostTest(HeadlessHostOptions? options = null) => _loop = new TestLoop(options);

    protected HeadlessHost Host => _loop.Host;

    /// <summary>How often the application would have been ended by now.</summary>
    protected int Aborts => _loop.Aborts;

    public virtual void Dispose()
    {
        _loop.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Keeps a fixture of the test until the host has ended, then disposes of it.</summary>
    protected T Hold<T>(T fixture)
        where T : IDisposable => _loop.Hold(fixture);

    /// <summary>Ends the host's loop and goes on in a new host, as the next test or a restarted program would.</summary>
    protected void StartNextLoop()
    {
        _loop.StartNext();
        OnLoopStarted();
    }

    /// <summary>Sets up what the test wants of a loop it has just started; the first loop's is the constructor's.</summary>
    protected virtual void OnLoopStarted()
    {
    }
}

using Mirrane;

namespace Game.Tests.Foundation;

/// <summary>
/// The tests that share something of the process run one at a time: the logger and dispatcher where no loop runs,
/// the file system pool, the default font, the clipboard, the sorting layers, the culture, the console; and the
/// tests against a real local server, whose real-time deadlines would not hold beside a full machine.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FoundationStatics
{
    public const string Name = "Foundation statics";
}

/// <summary>Starts the logger that reaches the test (its loop's, or the process's where none runs) quiet, before and after each test.</summary>
public abstract class FoundationStaticsTest : IDisposable
{
    protected FoundationStaticsTest()
    {
        QuietLogger();
    }

    public virtual void Dispose()
    {
        QuietLogger();
        GC.SuppressFinalize(this);
    }

    /// <summary>Leaves the reaching logger with its bootstrap done, no handler and every level.</summary>
    /// <remarks>
    /// The bootstrap's debug handler hands each record to the main thread and waits, so a test that joins a
    /// logging worker on the main thread would wait for good; tests add the handlers they read.
    /// </remarks>
    protected static void QuietLogger()
    {
        Logger.Reset();
        Logger.RemoveAllHandlers();
        Logger.SetLogLevel(LogLevel.All);
    }
}

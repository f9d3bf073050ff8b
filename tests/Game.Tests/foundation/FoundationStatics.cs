using Mirrane;

namespace Game.Tests.Foundation;

/// <summary>The tests that touch the foundation's static holders (singletons, the logger) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FoundationStatics
{
    public const string Name = "Foundation statics";
}

/// <summary>Puts every static holder of the foundation back to its start, with no log handler, before and after each test.</summary>
public abstract class FoundationStaticsTest : IDisposable
{
    protected FoundationStaticsTest()
    {
        Reset();
    }

    public virtual void Dispose()
    {
        Reset();
        GC.SuppressFinalize(this);
    }

    private static void Reset()
    {
        Logger.Reset();
        Logger.RemoveAllHandlers();
        Logger.SetLogLevel(LogLevel.All);
    }
}

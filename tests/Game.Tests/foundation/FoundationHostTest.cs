using Engine.Hosting;
using Mirrane;

namespace Game.Tests.Foundation;

/// <summary>A foundation-statics test with its own engine loop on the test thread, so the caches can be created.</summary>
public abstract class FoundationHostTest : FoundationStaticsTest
{
    protected FoundationHostTest()
    {
        MainThreadDispatcher.Initialize();
    }

    protected HeadlessHost Host { get; } = new();

    public override void Dispose()
    {
        Host.Dispose();
        base.Dispose();
    }
}

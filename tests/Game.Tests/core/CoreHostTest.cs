using Engine.Hosting;
using Game.Tests.Foundation;

namespace Game.Tests.Core;

/// <summary>A headless host per test whose next loop starts as a restarted program's does.</summary>
public abstract class CoreHostTest : FoundationHostTest
{
    protected CoreHostTest(HeadlessHostOptions? options = null)
        : base(options)
    {
    }

    /// <summary>The next loop has the scheduler made and a frame run, as a restarted program's first frame.</summary>
    protected override void OnLoopStarted()
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        Host.StepFrame();
    }
}

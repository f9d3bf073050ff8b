/*
 * Tests the ids and equality of contexts, and how ContextQueue starts them through an executor.
 * Each ProcessQueue call offers the head to CanExecute and, if it is accepted, passes it to
 * Execute. TestExecutor records both steps, writing the started ids into the list it shares with
 * the test. The log handler added in the constructor collects the records the queue writes.
 */
using Mirrane;

namespace Game.Tests.Foundation;

public sealed class ContextQueueTests : FoundationHostTest
{
    private readonly TestLogHandler _handler = new();
    private readonly List<int> _started = [];

    public ContextQueueTests()
    {
        Logger.AddHandler(_handler);
    }

    [Fact]
    public void CountingIdsFollowMakingOrderAndAnExplicitIdLeavesTheCounter()
    {
        var a = new TestContext();
        var b = new TestContext();
        _ = new TestContext(1000);
        var c = new TestContext();

        // Compared with each other and not with fixed numbers, because contexts made earlier may
        // have moved the counter. The explicit 1000 lies between b and c, yet c still follows b by
        // one.
        Assert.Equal(a.Id + 1, b.Id);
        Assert.Equal(b.Id + 1, c.Id);
    }

    [Fact]
    public void ContextsWithTheSameIdAreEqualWhateverTheirKind()
    {
        // The type argument lets two different subclasses be compared as Context, where only the
        // id counts.
        Assert.Equal<Context>(new TestContext(5), new OtherContext(5));
        Assert.Equal(new TestContext(5).GetHashCode(), new OtherContext(5).GetHashCode());
        Assert.NotEqual<Context>(new TestContext(5), new TestContext(6));
        Assert.False(new TestContext(5).Equals(null));
    }

    [Fact]
    public void ARefusedHeadStaysAndIsNeverOvertaken()
    {
        var executor = new TestExecutor(_started) { Accepts = false };
        var queue = new ContextQueue<TestContext>(executor);
        queue.Enqueue(new TestContext(1));
        queue.Enqueue(new TestContext(2));

        queue.ProcessQueue();
        queue.ProcessQueue();
        Assert.Empty(_started);
        // Both calls asked about context 1. Context 2 was not offered, although it was waiting
        // behind the refused head.
        Assert.Equal([1, 1], executor.Asked);

        executor.Accepts = true;
        queue.ProcessQueue();
        Assert.Equal([1], _started);
    }

    [Fact]
    public void EachCallStartsOneContextAfterItsDebugRecord()
    {
        var queue = new ContextQueue<TestContext>(new TestExecutor(_started));
        // An empty queue is accepted and leaves no log record, which the exact list of three
        // messages below confirms.
        queue.ProcessQueue();
        foreach (var id in new[] { 7, 8, 9 })
        {
            queue.Enqueue(new TestContext(id));
        }

        queue.ProcessQueue();
        queue.ProcessQueue();
        Assert.Equal([7, 8], _started);
        queue.ProcessQueue();

        Assert.Equal([7, 8, 9], _started);
        Assert.Equal(["Execute context: 7", "Execute context: 8", "Execute context: 9"], _handler.Reports.Select(r => r.Message));
        Assert.All(_handler.Reports, r => Assert.Equal(("Mirrane.ContextQueue", LogLevel.Debug), (r.CallerName, r.LogLevel)));
    }

    private class TestContext : Context
    {
        public TestContext()
        {
        }

        public TestContext(int id)
            : base(id)
        {
        }

        public override void Execute()
        {
        }
    }

    /// <summary>
    /// A second kind of context, so that equal ids can meet across different classes.
    /// </summary>
    private sealed class OtherContext(int id) : Context(id)
    {
        public override void Execute()
        {
        }
    }

    private sealed class TestExecutor(List<int> started) : IContextExecutor<TestContext>
    {
        public bool Accepts { get; set; } = true;

        public List<int> Asked { get; } = [];

        public bool CanExecute(TestContext context)
        {
            // Recorded before the answer is given, so refused contexts appear in the list as well.
            Asked.Add(context.Id);
            return Accepts;
        }

        public void Execute(TestContext context) => started.Add(context.Id);
    }
}

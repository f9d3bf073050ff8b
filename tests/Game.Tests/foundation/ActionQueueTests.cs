/*
 * Checks the order, reentrancy and failure handling of ActionQueue. The tests queue small actions
 * that write their names to _ran, drain the queue through ProcessAll, Process or ProcessWhile, and
 * compare the names with what was expected. Exceptions of the actions go to the callback given to
 * the drain, mostly _failures.Add, so an empty _failures means that nothing went wrong.
 */
using Mirrane;

namespace Game.Tests.Foundation;

public sealed class ActionQueueTests : FoundationHostTest
{
    private readonly List<Exception> _failures = [];
    private readonly List<string> _ran = [];

    [Fact]
    public void DrainRunsWhatWasQueuedAndLeavesLaterPostsForTheNext()
    {
        var queue = new ActionQueue();
        queue.Enqueue(() =>
        {
            _ran.Add("a");
            // Posted while the drain is running, so it is not part of that drain: the count is 1
            // afterwards and the second ProcessAll runs it.
            queue.Enqueue(() => _ran.Add("posted inside"));
        });
        queue.Enqueue(() => _ran.Add("b"));

        queue.ProcessAll(_failures.Add);
        Assert.Equal(["a", "b"], _ran);
        Assert.Equal(1, queue.Count);

        queue.ProcessAll(_failures.Add);
        Assert.Equal(["a", "b", "posted inside"], _ran);
        Assert.Empty(_failures);
    }

    [Fact]
    public void NestedDrainReportsQueueAlreadyExecutingAndTheOuterDrainCompletes()
    {
        var queue = new ActionQueue();
        // The nested drains report to a list of their own, which keeps their refusals apart from
        // failures of the outer drain.
        var nested = new List<Exception>();
        queue.Enqueue(() =>
        {
            Assert.True(queue.IsProcessing);
            // Both calls are refused through their callback and do not throw here, so the action
            // ends normally and "after" still runs, once, in the outer drain.
            queue.ProcessAll(nested.Add);
            queue.Process(nested.Add);
        });
        queue.Enqueue(() => _ran.Add("after"));

        queue.ProcessAll(_failures.Add);

        Assert.Equal(2, nested.Count);
        Assert.All(nested, e => Assert.Equal("Queue already executing", Assert.IsType<InvalidOperationException>(e).Message));
        Assert.Equal(["after"], _ran);
        Assert.False(queue.IsProcessing);
    }

    [Fact]
    public void ThrowingActionGoesToTheCallbackAndTheDrainGoesOn()
    {
        var queue = new ActionQueue();
        var failure = new FormatException("bad");
        queue.Enqueue(() => throw failure);
        // A null action is accepted when queued and only fails when its turn comes, as a
        // NullReferenceException given to the callback.
        queue.Enqueue(null);
        queue.Enqueue(() => _ran.Add("next"));

        queue.ProcessAll(_failures.Add);

        Assert.Same(failure, _failures[0]);
        Assert.IsType<NullReferenceException>(_failures[1]);
        Assert.Equal(["next"], _ran);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AThrowingExceptionCallbackDoesNotLeaveTheQueueRefusingDrains(bool all)
    {
        var queue = new ActionQueue();
        queue.Enqueue(() => throw new FormatException("bad"));
        // Throws out of the callback itself, so the exception leaves the drain halfway through.
        void Rethrow(Exception e) => throw new InvalidOperationException("callback failed", e);

        Assert.Throws<InvalidOperationException>(() =>
        {
            if (all)
            {
                queue.ProcessAll(Rethrow);
            }
            else
            {
                queue.Process(Rethrow);
            }
        });
        // The failed action has already left the queue, so the next drain runs "later" alone and
        // reports no failure.
        queue.Enqueue(() => _ran.Add("later"));
        queue.ProcessAll(_failures.Add);

        Assert.False(queue.IsProcessing);
        Assert.Equal(["later"], _ran);
        Assert.Empty(_failures);
    }

    [Fact]
    public void ProcessRunsTheOldestOneAtATime()
    {
        var queue = new ActionQueue();
        queue.Enqueue(() => _ran.Add("first"));
        queue.Enqueue(() => _ran.Add("second"));

        queue.Process(_failures.Add);
        Assert.Equal(["first"], _ran);
        Assert.Equal(1, queue.Count);

        queue.Process(_failures.Add);
        // The third call meets an empty queue and does nothing.
        queue.Process(_failures.Add);
        Assert.Equal(["first", "second"], _ran);
    }

    [Fact]
    public void ProcessWhileWithNoTimeRunsNothing()
    {
        var queue = new ActionQueue();
        queue.Enqueue(() => _ran.Add("x"));

        // A budget of zero is used up before the first action, which stays queued for the next
        // call.
        queue.ProcessWhile(0, _failures.Add);
        Assert.Empty(_ran);

        queue.ProcessWhile(60_000, _failures.Add);
        Assert.Equal(["x"], _ran);
    }

    [Fact]
    public void DrainWithoutCallbackLogsAtErrorThroughItsOwnLogger()
    {
        var handler = new TestLogHandler();
        Logger.AddHandler(handler);
        var queue = new ActionQueue();
        queue.Enqueue(() => throw new InvalidOperationException("boom"));

        // With no callback the exception is neither thrown nor lost: it becomes one error report
        // under the queue's own caller name.
        queue.ProcessAll(null);

        var report = Assert.Single(handler.Reports);
        Assert.Equal(LogLevel.Error, report.LogLevel);
        Assert.Equal("Mirrane.ActionQueue", report.CallerName);
        Assert.Contains("boom", report.Message, StringComparison.Ordinal);
    }
}

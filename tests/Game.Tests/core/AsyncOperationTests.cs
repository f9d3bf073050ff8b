/*
 * Tests how several asynchronous actions are joined into one operation, and how existing
 * operations are averaged or adapted. MultipleAsyncOperation.Run starts the given actions, gathers
 * one result from each and calls back when the last arrives. TestAction lets a test choose when an
 * action reports progress or finishes, or makes it finish inside Run. The mixed and adapted
 * operations are checked through Read, which takes IsDone and Progress together.
 */
namespace Game.Tests.Core;

public sealed class AsyncOperationTests
{
    [Fact]
    public void ResultsArriveInActionOrderWhateverTheOrderOfCompletion()
    {
        var first = new TestAction();
        var second = new TestAction();
        string[]? received = null;

        var operation = MultipleAsyncOperation<string>.Run([first, second], results => received = results)!;
        // The second action finishes first; its result must wait in its own slot, and no callback
        // may come while the first is open.
        second.Finish("two");
        Assert.Null(received);
        first.Finish("one");

        Assert.Equal(["one", "two"], received!);
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
    }

    [Fact]
    public void ProgressCountsReportedAndFinishedActionsBelowOne()
    {
        var actions = new[] { new TestAction(), new TestAction(), new TestAction() };
        var operation = MultipleAsyncOperation<string>.Run(actions, _ => { })!;

        actions[0].Report(0.5f);
        actions[1].Finish("done");

        // Reported and finished shares are added, scaled by 0.99 and divided by the number of
        // actions: (0.5 + 1 + 0) * 0.99 / 3 = 0.495.
        Assert.Equal((0.5f + 1f) * 0.99f / 3f, operation.Progress, 5);
        Assert.False(operation.IsDone);
    }

    [Fact]
    public void InsideTheCallbackTheOperationIsNotYetDone()
    {
        var action = new TestAction();
        IAsyncOperation? operation = null;
        (bool IsDone, float Progress) seen = default;

        // The lambda reads the variable only when the action finishes, after Run has returned and
        // assigned it; with an action finishing inside Run it would still be null.
        operation = MultipleAsyncOperation<string>.Run([action], _ => seen = (operation!.IsDone, operation.Progress));
        action.Finish("x");

        // Progress stops at 0.99 until the callback has returned; only then does the operation
        // count as done.
        Assert.Equal((false, 0.99f), seen);
        Assert.True(operation!.IsDone);
    }

    [Fact]
    public void ActionsThatFinishInsideRunCallBackBeforeRunReturns()
    {
        string[]? received = null;

        var operation = MultipleAsyncOperation<string>.Run([new TestAction("now")], results => received = results);

        Assert.Equal(["now"], received!);
        Assert.True(operation!.IsDone);
    }

    [Fact]
    public void NoActionsCallBackWithWhatWasGivenAndReturnNothing()
    {
        var calls = new List<string[]?>();

        Assert.Null(MultipleAsyncOperation<string>.Run(null, calls.Add));
        Assert.Null(MultipleAsyncOperation<string>.Run([], calls.Add));

        // The callback receives null for null and an empty array for an empty one, so callers can
        // tell them apart.
        Assert.Null(calls[0]);
        Assert.Equal([], calls[1]!);
    }

    [Fact]
    public void ASecondResultFromOneActionIsRefused()
    {
        var action = new TestAction();
        var other = new TestAction();
        // The other action stays unfinished, so the repeated result arrives while the operation is
        // still open.
        MultipleAsyncOperation<string>.Run([action, other], _ => { });
        action.Finish("once");

        Assert.Throws<InvalidOperationException>(() => action.Finish("twice"));
    }

    [Fact]
    public void ActionsWithoutACallbackAreRefusedBeforeAnyRuns()
    {
        var action = new TestAction("now");

        Assert.Throws<ArgumentNullException>(() => MultipleAsyncOperation<string>.Run([action], null));
        // The action would finish at once if run, so a count of 0 shows that the callback is
        // checked first.
        Assert.Equal(0, action.RunCount);
    }

    [Fact]
    public void AMixedOperationSkipsAbsentPartsAndAveragesTheRest()
    {
        var part = new TestOperation(false, 0.4f);
        var other = new TestOperation(true, 1f);

        // The null entry does not count in the average: the result is 0.4, not 0.2. With both
        // parts it is (0.4 + 1) / 2 = 0.7, and done only if all are.
        Assert.Equal((false, 0.4f), Read(new MixedAsyncOperation([null, part])));
        Assert.Equal((false, 0.7f), Read(new MixedAsyncOperation(new List<IAsyncOperation?> { part, other })));
        // Nothing to wait for, whether an empty list or null, counts as finished with full
        // progress.
        Assert.Equal((true, 1f), Read(new MixedAsyncOperation([])));
        Assert.Equal((true, 1f), Read(new MixedAsyncOperation(null)));
    }

    [Fact]
    public void AnEngineOperationReadsThroughTheAdapter()
    {
        var engineOperation = new Engine.AsyncOperation();
        var adapted = new AsyncOperationAdapter(engineOperation);

        Assert.Equal((engineOperation.IsDone, engineOperation.Progress), Read(adapted));
    }

    private static (bool, float) Read(IAsyncOperation operation) => (operation.IsDone, operation.Progress);

    private sealed record TestOperation(bool IsDone, float Progress) : IAsyncOperation;

    private sealed class TestAction(string? finishAtOnce = null) : MultipleAsyncOperation<string>.AsyncAction
    {
        public int RunCount { get; private set; }

        public override void Run()
        {
            RunCount++;
            if (finishAtOnce is not null)
            {
                // Sets the result while Run is still going on, which covers actions that finish
                // without waiting.
                SetResult(finishAtOnce);
            }
        }

        public void Finish(string result) => SetResult(result);

        public void Report(float value) => SetProgress(new MultipleAsyncOperation<string>.FixedProgress(value));
    }
}

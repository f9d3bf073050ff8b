/*
 * Checks how a Runner steps through a routine of completers, each of which calls a done callback
 * to let the runner go on. Routine yields the given completers and adds "end" to _steps when it is
 * driven past the last one, so _steps shows how far a runner got. Tests that need a wait keep the
 * done callback in a local and call it by hand, so no frame has to pass. RunnerManager holds the
 * runners still under way, and its list must be empty after a finish or a stop.
 */
using Tolvane.AsyncRunner;

namespace Game.Tests.Core;

public sealed class RunnerTests : CoreHostTest
{
    private readonly List<string> _steps = [];

    [Fact]
    public void CompletersThatFinishAtOnceRunTheRoutineToItsEndInsideRun()
    {
        var completed = 0;

        var runner = new Runner(Routine(Immediate("a"), Immediate("b")));
        // The callback is set before RunTask, since this routine is over by the time RunTask
        // returns.
        runner.OnCompleted = () => completed++;
        runner.RunTask();

        Assert.Equal(["a", "b", "end"], _steps);
        Assert.True(runner.IsCompleted);
        Assert.Equal(1, completed);
        Assert.Empty(RunnerManager.Instance.RunnerList);
    }

    [Fact]
    public void ARoutineThatYieldsNothingEndsInsideRun()
    {
        // A null step counts as already done, so the runner goes on without waiting.
        var runner = Runner.Run(Routine(null, null));

        Assert.True(runner.IsCompleted);
        Assert.Equal(["end"], _steps);
        Assert.Empty(RunnerManager.Instance.RunnerList);
    }

    [Fact]
    public void TheRunnerWaitsOnACompleterAndGoesOnFromItsCallback()
    {
        Action? done = null;

        var runner = Runner.Run(Routine(new Completer(d => done = d), Immediate("after")));
        Assert.Empty(_steps);
        Assert.Contains(runner, RunnerManager.Instance.RunnerList);
        done!();

        Assert.Equal(["after", "end"], _steps);
        Assert.True(runner.IsCompleted);
        Assert.Empty(RunnerManager.Instance.RunnerList);
    }

    [Fact]
    public void ADoneCallbackCalledTwiceAdvancesTheRunnerOnce()
    {
        Action? done = null;
        Runner.Run(Routine(new Completer(d => done = d), Immediate("after")));

        done!();
        // The first call has already run the routine to its end; the second must not add another
        // step.
        done();

        Assert.Equal(["after", "end"], _steps);
    }

    [Fact]
    public void AStoppedRunnerNeverGoesOnAndNeverReportsCompletion()
    {
        Action? done = null;
        var completed = 0;
        var runner = Runner.Run(Routine(new Completer(d => done = d), Immediate("after")));
        runner.OnCompleted = () => completed++;

        RunnerManager.Instance.StopAllRunners();
        Assert.Empty(RunnerManager.Instance.RunnerList);
        // The late callback finds a stopped runner and changes nothing. IsCompleted stays false,
        // which tells a stopped runner from a finished one.
        done!();

        Assert.Empty(_steps);
        Assert.False(runner.IsCompleted);
        Assert.Equal(0, completed);
        Assert.Empty(RunnerManager.Instance.RunnerList);
    }

    [Fact]
    public void ANestedRunnerIsOneStepOfItsParent()
    {
        Action? done = null;
        // The inner runner is not started here; the outer one starts it on reaching it as a step.
        // Both write to _steps, so the first "end" below is the inner one's.
        var inner = new Runner(Routine(new Completer(d => done = d)));

        var outer = Runner.Run(Routine(inner, Immediate("outer")));
        Assert.Empty(_steps);
        Assert.False(outer.IsCompleted);
        done!();

        Assert.Equal(["end", "outer", "end"], _steps);
        Assert.True(inner.IsCompleted);
        Assert.True(outer.IsCompleted);
    }

    [Fact]
    public void ACompleterOfAResultKeepsTheFirstResult()
    {
        Action<int>? done = null;
        var completer = new Completer<int>(d => done = d);
        // The completer hands out its done callback only when it is run, so the local is null
        // until this call.
        completer.RunTask();

        done!(1);
        done(2);

        Assert.True(completer.IsCompleted);
        Assert.Equal(1, completer.Result);
    }

    private Completer Immediate(string step) => new(done =>
    {
        // The step is noted before done, because done may run the following steps inside the call
        // and they would then be noted first.
        _steps.Add(step);
        done();
    });

    private IEnumerator<ICompleter?> Routine(params ICompleter?[] completers)
    {
        foreach (var completer in completers)
        {
            yield return completer;
        }

        _steps.Add("end");
    }
}

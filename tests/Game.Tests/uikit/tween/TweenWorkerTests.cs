/*
 * Checks the worker that advances started tweens once per host frame. It comes into being when a
 * tween starts or a group operation is called, and drops finished tweens at the end of a step, so
 * Count can include tweens that are already done. Many tests change the set of tweens from inside
 * a callback, while the worker is walking through it. The Worker property looks the object up anew
 * on each use, so a test that needs it after Destroy must hold on to it.
 */
using Engine.Scenes;
using Sulvex.Tween;

namespace Game.Tests.Tween;

public sealed class TweenWorkerTests : TweenTestHost
{
    [Fact]
    public void GroupOperationCreatesAnEmptyWorker()
    {
        Assert.Null(Worker);
        // A group operation with nothing to act on still creates the worker.
        TweenWorker.PauseAll();
        Assert.NotNull(Worker);
        Assert.Equal(0, Worker.Count);
        Assert.Equal("TweenWorker", Worker.SceneObject.Name);
    }

    [Fact]
    public void StartedTweenAdvancesOncePerFrameOnUnscaledTime()
    {
        var tween = Linear(1f);
        tween.Start();
        Frame(0.25f);
        Assert.Equal(0.25f, tween.Value);
        Frame(0.25f);
        Assert.Equal(0.5f, tween.Value);
        Assert.Equal(1, Worker!.Count);
    }

    [Fact]
    public void ScaledTweensStopAtTimeScaleZeroWhileUnscaledOnesGoOn()
    {
        var unscaled = Linear(1f);
        var scaled = Linear(1f);
        scaled.FollowTimeScale = true;
        unscaled.Start();
        scaled.Start();
        Frame(0.25f);
        TimeScale = 0f;
        Frame(0.25f);
        Frame(0.25f);
        Assert.Equal(0.75f, unscaled.Value);
        Assert.Equal(0.25f, scaled.Value);
        // The scaled tween stood still for two frames and now gains 0.25 × 0.5 = 0.125, which
        // takes it to 0.375.
        TimeScale = 0.5f;
        Frame(0.25f);
        Assert.Equal(0.375f, scaled.Value);
    }

    [Fact]
    public void DoneTweensLeaveAtTheEndOfTheStep()
    {
        var tween = Linear(0.25f);
        tween.Start();
        Frame(0.25f);
        // Reaching the duration exactly shows the final value but does not finish the run; the
        // next frame, which goes past it, does.
        Assert.Equal(TweenState.Working, tween.State);
        Frame(0.25f);
        Assert.Equal(TweenState.Done, tween.State);
        Assert.Equal(0, Worker!.Count);
    }

    [Fact]
    public void TweenStartedDuringTheStepIsCountedAtOnceAndAdvancedNextFrame()
    {
        var second = Linear(1f);
        var first = Linear(0.25f);
        // The second tween starts while the worker is in its step. It is counted at once but stays
        // at 0, since its first advance belongs to the next frame.
        first.OnComplete(_ => second.Start());
        first.Start();
        Frame(0.25f);
        Frame(0.25f);
        Assert.Equal(TweenState.Working, second.State);
        Assert.Equal(0f, second.Value);
        Assert.Equal(1, Worker!.Count);
        Frame(0.25f);
        Assert.Equal(0.25f, second.Value);
    }

    [Fact]
    public void TweenKilledByAnotherIsRemovedInThatStep()
    {
        var victim = Linear(1f);
        var killer = Linear(1f);
        killer.OnUpdate(t =>
        {
            // Start also reports an update, with a DeltaTime of 0. The check puts the kill off
            // until the worker's step.
            if (t.DeltaTime > 0f)
            {
                victim.Kill();
            }
        });
        victim.Start();
        killer.Start();
        Frame(0.25f);
        Assert.Equal(TweenState.Done, victim.State);
        Assert.Equal([killer], Worker!.Movements);
    }

    [Fact]
    public void RestartedFromCompleteStaysRegistered()
    {
        var runs = 0;
        var tween = Linear(0.25f);
        tween.OnComplete(t =>
        {
            // The counter rises before the test, so the first completion restarts the tween and
            // the second lets it end. The tween is working again when the step removes finished
            // ones, so it stays registered.
            if (++runs < 2)
            {
                t.Start();
            }
        });
        tween.Start();
        Frame(0.25f);
        Frame(0.25f);
        Assert.Equal(1, runs);
        Assert.Equal((1, 0f), (Worker!.Count, tween.Value));
        Frame(0.25f);
        Assert.Equal(1f, tween.Value);
        Frame(0.25f);
        Assert.Equal(2, runs);
        Assert.Equal(0, Worker.Count);
    }

    [Fact]
    public void ReportedErrorsDoNotStopTheOtherTweens()
    {
        var reports = new List<IMovement>();
        TweenWorker.TweenUpdateExceptionCallback = (movement, _) => reports.Add(movement);
        var failing = Linear(1f);
        failing.OnUpdate(t =>
        {
            if (t.DeltaTime > 0f)
            {
                throw new InvalidOperationException("update failed");
            }
        });
        var healthy = Linear(1f);
        failing.Start();
        healthy.Start();
        Frame(0.25f);
        Frame(0.25f);
        // The failing tween is reported in both frames, so an error does not remove it from the
        // worker.
        Assert.Equal([failing, failing], reports);
        Assert.Equal(0.5f, healthy.Value);
    }

    [Fact]
    public void UnreportedErrorEndsTheStepAndDefersRemovals()
    {
        var failing = Linear(1f);
        failing.OnUpdate(t =>
        {
            if (t.DeltaTime > 0f)
            {
                throw new InvalidOperationException("update failed");
            }
        });
        failing.Start();
        var killed = Linear(1f);
        killed.Start();
        killed.Kill();
        Assert.ThrowsAny<Exception>(() => Frame(0.25f));
        // The exception leaves the step before finished tweens are removed, so the killed one is
        // still counted beside the failing one.
        Assert.Equal(2, Worker!.Count);
    }

    [Fact]
    public void KilledTweensAreCountedUntilTheNextStepEnds()
    {
        Linear(1f).Start();
        Linear(1f).Start();
        // KillAll ends the tweens but leaves them in the worker's list; the next step takes them
        // out.
        TweenWorker.KillAll();
        Assert.Equal(2, Worker!.Count);
        Frame(0.25f);
        Assert.Equal(0, Worker.Count);
    }

    [Fact]
    public void GroupOperationsReachEveryTween()
    {
        var a = Linear(1f);
        var b = Linear(1f);
        a.Start();
        b.Start();
        Frame(0.25f);
        TweenWorker.PauseAll();
        // This frame passes while both tweens are paused, so after resuming they go on from 0.25
        // and reach 0.5 one frame later.
        Frame(0.25f);
        Assert.Equal((TweenState.Paused, 0.25f), (a.State, a.Value));
        TweenWorker.ResumeAll();
        Frame(0.25f);
        Assert.Equal(0.5f, b.Value);
        TweenWorker.RewindAll();
        Assert.Equal(0f, a.Value);
        TweenWorker.CompleteAll();
        Assert.Equal((TweenState.Done, 1f), (b.State, b.Value));
    }

    [Fact]
    public void KillCallbackStartingAnotherTweenDoesNotBreakTheWalk()
    {
        var late = Linear(1f);
        var first = Linear(1f);
        // Starting a tween here adds to the worker while KillAll is walking through it. The
        // newcomer is not killed along with the others.
        first.OnKill(_ => late.Start());
        first.Start();
        TweenWorker.KillAll();
        Assert.Equal(TweenState.Working, late.State);
    }

    [Fact]
    public void DestroyForgetsTheTweensAtOnce()
    {
        var tween = Linear(1f);
        tween.Start();
        var worker = Worker!;
        TweenWorker.Destroy();
        // The list is emptied at once, while the object is looked for again after a frame. The
        // tween keeps its value of 0, and starting it again brings up a new worker.
        Assert.Equal(0, worker.Count);
        Frame(0.25f);
        Assert.Null(Worker);
        Assert.Equal(0f, tween.Value);
        tween.Start();
        Frame(0.25f);
        Assert.Equal(0.25f, tween.Value);
    }

    [Fact]
    public void DestroyFromACallbackDuringTheStepEndsTheWalk()
    {
        var first = Linear(1f);
        first.OnUpdate(t =>
        {
            if (t.DeltaTime > 0f)
            {
                // The worker is destroyed in the middle of its own walk, with a second tween still
                // registered. Both frames must pass without an exception.
                TweenWorker.Destroy();
            }
        });
        first.Start();
        Linear(1f).Start();
        Frame(0.25f);
        Frame(0.25f);
        Assert.Null(Worker);
    }

    [Fact]
    public void SceneChangeEndsTheWorkerUnlessKept()
    {
        SceneManager.Catalogue.Register("Next", _ => { });
        var tween = Linear(1f);
        tween.Start();
        SceneManager.LoadScene("Next");
        Frame(0.25f);
        Frame(0.25f);
        Assert.Null(Worker);

        tween.Start();
        // The mark is set on the worker that Start has just created. It then outlives the scene
        // change, and the tween counts both frames to reach 0.5.
        TweenWorker.SetDontDestroy();
        SceneManager.LoadScene("Next");
        Frame(0.25f);
        Frame(0.25f);
        Assert.NotNull(Worker);
        Assert.Equal(0.5f, tween.Value);
    }
}

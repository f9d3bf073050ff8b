/*
 * Checks the Scheduler's workers: frame delays, timed delays, repeats and routines, and how they
 * are paused, stopped and ended by lifetime. A request puts a worker in WorkerList, the frames
 * stepped by the host drive it, and it leaves the list once it is Done. The constructor creates
 * the scheduler and runs a frame first, because a request without a scheduler is refused. Time is
 * the frame length given to the host, 1/30 second unless a test passes another, so the tests can
 * state the exact frame in which an action runs.
 */
using System.Collections;
using Engine.Hosting;
using Engine.Scenes;
using Tolvane;
using static Tolvane.Scheduler;

namespace Game.Tests.Core;

public sealed class SchedulerTests : CoreHostTest
{
    // A frame length that binary floats hold exactly, so gathered time has no rounding.
    private const double ExactFrameMilliseconds = 62.5;

    public SchedulerTests()
        : base(new HeadlessHostOptions { TargetFrameRate = 30 })
    {
        Scheduler.Instance.EnsureCreation();
        Host.StepFrame();
    }

    /// <summary>
    /// Each row pairs the scope given to StopAll with the lifetimes that outlive it. The survivors
    /// stand in the order of the enum's values, because the test compares them as sequences.
    /// Invulnerable has no row as a scope.
    /// </summary>
    public static TheoryData<WorkerLifeTime, WorkerLifeTime[]> Survivors => new()
    {
        { WorkerLifeTime.DialogScope, [WorkerLifeTime.Default, WorkerLifeTime.SceneScope, WorkerLifeTime.GameScope, WorkerLifeTime.Invulnerable] },
        { WorkerLifeTime.Default, [WorkerLifeTime.SceneScope, WorkerLifeTime.GameScope, WorkerLifeTime.Invulnerable] },
        { WorkerLifeTime.SceneScope, [WorkerLifeTime.GameScope, WorkerLifeTime.Invulnerable] },
        { WorkerLifeTime.GameScope, [WorkerLifeTime.Invulnerable] },
    };

    [Fact]
    public void EnsureCreationNamesTheObjectAndKeepsItAcrossScenes()
    {
        Assert.Equal("Tolvane.Scheduler", Scheduler.Instance.SceneObject.Name);
        Assert.Same(SceneManager.SurvivorsScene, Scheduler.Instance.SceneObject.Scene);
        Assert.Empty(Scheduler.Instance.WorkerList!);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void DelayFrameZeroOrLessRunsInsideTheCallAndCompletesOnALaterFrame(int count)
    {
        var ran = 0;

        // A negative count is treated as 0. The action runs before the call returns, but the
        // worker stays Working and listed until the next frame, so the caller gets a live worker
        // back.
        var worker = DelayFrame(count, () => ran++);

        Assert.Equal(1, ran);
        Assert.Equal(WorkerState.Working, worker.State);
        Assert.Contains(worker, Scheduler.Instance.WorkerList!);
        Host.StepFrame();
        Assert.Equal(WorkerState.Done, worker.State);
        Assert.Empty(Scheduler.Instance.WorkerList!);
        // A worker that has ended lets go of its Main and Task.
        Assert.Null(worker.Main);
        Assert.Null(worker.Task);
        Assert.Equal(1, ran);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void DelayFrameRunsTheActionOnceThatManyFramesLater(int count)
    {
        var ran = 0;

        var worker = count == 1 ? DelayFrame(() => ran++) : DelayFrame(count, () => ran++);
        // Stops one frame short of the target, which is no frame at all for a count of 1, to show
        // that the action does not run early.
        Host.StepFrames(count - 1);
        Assert.Equal(0, ran);
        Host.StepFrame();
        Assert.Equal(1, ran);
        Host.StepFrames(10);

        Assert.Equal(1, ran);
        Assert.Equal(WorkerState.Done, worker.State);
    }

    [Fact]
    public void DelaySecondsCountsTheRequestFramesDeltaFirst()
    {
        // Sets the frame length in force at the request, because that frame's delta is counted
        // too.
        Host.StepFrame(1000.0 / 60);
        var ran = 0;

        // The request counts 1/60 at once, and two frames bring the sum to 0.05, past 0.04. The
        // sum is checked on the following frame, so the action runs on the third.
        DelaySeconds(0.04f, () => ran++);
        Host.StepFrame(1000.0 / 60);
        Host.StepFrame(1000.0 / 60);
        Assert.Equal(0, ran);
        Host.StepFrame(1000.0 / 60);

        Assert.Equal(1, ran);
    }

    [Fact]
    public void ScheduleFiresEveryPeriodUntilStopped()
    {
        var fired = new List<int>();
        var frame = 0;

        // The action reads the shared frame variable when it fires, so the list holds the number
        // of the frame being run.
        var worker = Schedule(0.25f, () => fired.Add(frame));
        for (frame = 1; frame <= 24; frame++)
        {
            Host.StepFrame();
        }

        // A period of 0.25 seconds is 7.5 frames and is rounded up to 8. The surplus is not
        // carried over, or the second firing would come at frame 15.
        Assert.Equal([8, 16, 24], fired);
        Stop(worker);
        Host.StepFrames(40);
        Assert.Equal(3, fired.Count);
        Assert.Equal(WorkerState.Done, worker.State);
    }

    [Fact]
    public void ARepeatWithoutAPositivePeriodIsRefused()
    {
        // The period is checked before a worker is listed, so a refused request leaves nothing
        // behind.
        Assert.Throws<ArgumentOutOfRangeException>(() => Schedule(0f, () => { }));
        Assert.Empty(Scheduler.Instance.WorkerList!);
    }

    [Fact]
    public void DelayMilliSecondsBehavesAsDelaySecondsWithTheSameTime()
    {
        // The request counts the delta of the current frame, so that frame must have the exact
        // length as well.
        Host.StepFrame(ExactFrameMilliseconds);
        var ranAt = new List<(string Kind, int Frame)>();
        var frame = 0;

        DelayMilliSeconds(1500, () => ranAt.Add(("ms", frame)));
        DelaySeconds(1.5f, () => ranAt.Add(("s", frame)));
        for (frame = 1; frame <= 30; frame++)
        {
            Host.StepFrame(ExactFrameMilliseconds);
        }

        // 1.5 seconds are 24 frames of 0.0625. The request's own frame is the first of them, the
        // sum is full after 23 more, and the action runs on the next.
        Assert.Equal([("ms", 24), ("s", 24)], ranAt);
    }

    [Fact]
    public void PauseKeepsTheGatheredTimeAndResumeFiresAfterTheRest()
    {
        Host.StepFrame(ExactFrameMilliseconds);
        var ran = 0;
        var worker = (TimeScheduleWorker)DelaySeconds(0.5f, () => ran++);
        StepExact(3);

        Pause(worker);
        Assert.Equal(WorkerState.Waiting, worker.State);
        // Four deltas are gathered, one at the request and three from the frames: 4 * 0.0625 =
        // 0.25.
        Assert.Equal(0.25f, worker.StackTime);
        StepExact(20);

        Assert.Equal(0.25f, worker.StackTime);
        // Resuming counts the current frame's delta at once, as a request does. The sum is then
        // 0.3125, reaches 0.5 after three frames, and the action runs on the fourth.
        Resume(worker);
        Assert.Equal(WorkerState.Working, worker.State);
        StepExact(3);

        Assert.Equal(0, ran);
        Host.StepFrame(ExactFrameMilliseconds);
        Assert.Equal(1, ran);
        Host.StepFrames(2);
        Assert.Equal(WorkerState.Done, worker.State);
        Assert.Empty(Scheduler.Instance.WorkerList!);
    }

    [Fact]
    public void StopOnACompletedWorkerChangesNothingButStopWithActionRunsTheActionAgain()
    {
        var ran = 0;
        var worker = DelayFrame(0, () => ran++);
        Host.StepFrames(2);

        Stop(worker);
        Assert.Equal(1, ran);
        // The action is still there after the worker is Done, so this call runs it a second time.
        // Use Stop where the action must not be repeated.
        StopWithAction(worker);

        Assert.Equal(2, ran);
        Assert.Equal(WorkerState.Done, worker.State);
    }

    [Fact]
    public void StopWithActionRunsTheActionNowAndEndsTheWorker()
    {
        var ran = 0;
        var worker = DelayFrame(10, () => ran++);

        StopWithAction(worker);
        // Goes well past the tenth frame, where the action would have run a second time if the
        // worker had lived on.
        Host.StepFrames(20);

        Assert.Equal(1, ran);
        Assert.Equal(WorkerState.Done, worker.State);
    }

    [Fact]
    public void StopOfAMissingWorkerDoesNothing()
    {
        Stop(null);
        Scheduler.Instance.StopAll(WorkerLifeTime.GameScope);
        Assert.Empty(Scheduler.Instance.WorkerList!);
    }

    [Fact]
    public void ARoutineRunsToItsEndAsAWorker()
    {
        var steps = new List<int>();

        var worker = RunCoroutine(Steps(steps), WorkerLifeTime.SceneScope);
        // The routine runs up to its first yield inside the call, before a frame is stepped.
        Assert.Equal([0], steps);
        Host.StepFrames(5);

        Assert.Equal([0, 1, 2], steps);
        Assert.Equal(WorkerState.Done, worker.State);
        Assert.Equal(WorkerLifeTime.SceneScope, worker.LifeTime);
        Assert.Null(worker.Action);
    }

    [Theory]
    [MemberData(nameof(Survivors))]
    public void StopAllEndsThatScopeAndEveryShorterOne(WorkerLifeTime scope, WorkerLifeTime[] survivors)
    {
        // One worker is made for each lifetime, and no frame is run in this test, so only StopAll
        // can change their states.
        var workers = Enum.GetValues<WorkerLifeTime>().Select(lifeTime => DelayFrame(100, () => { }, lifeTime)).ToList();

        Scheduler.Instance.StopAll(scope);

        Assert.Equal(survivors, workers.Where(w => w.State != WorkerState.Done).Select(w => w.LifeTime));
        Assert.Equal(survivors, Scheduler.Instance.WorkerList!.Select(w => w.LifeTime));
    }

    [Fact]
    public void ASceneChangeEndsSceneScopeWorkersAndTheOthersGoOn()
    {
        SceneManager.Catalogue.Register("Next", _ => { });
        var fired = new Dictionary<WorkerLifeTime, int>();
        foreach (var lifeTime in new[] { WorkerLifeTime.Default, WorkerLifeTime.SceneScope, WorkerLifeTime.GameScope })
        {
            fired[lifeTime] = 0;
            Schedule(0.1f, () => fired[lifeTime]++, lifeTime);
        }

        SceneManager.LoadScene("Next");
        // One frame is too short for the 0.1 second period, which takes about three, so nothing
        // has fired when the scope is ended.
        Host.StepFrame();
        // The scene controller's out-transition towards a named scene ends like this.
        Scheduler.Instance.StopAll(WorkerLifeTime.SceneScope);
        Host.StepFrames(30);

        Assert.Equal(0, fired[WorkerLifeTime.Default]);
        // Ending SceneScope also ends the shorter Default scope, so both counts stay at 0.
        Assert.Equal(0, fired[WorkerLifeTime.SceneScope]);
        // Thirty frames hold about ten periods; the loose bound leaves room for rounding in the
        // gathered time.
        Assert.True(fired[WorkerLifeTime.GameScope] > 5);
    }

    [Fact]
    public void ClosingAnyDialogEndsTheDialogWorkersOfEveryDialog()
    {
        var first = DelayFrame(10, () => { }, WorkerLifeTime.DialogScope);
        // The dialog workers carry only their lifetime and not the dialog they belong to, so one
        // StopAll ends both.
        var second = Schedule(1f, () => { }, WorkerLifeTime.DialogScope);
        var screen = DelayFrame(10, () => { });

        // A dialog that finishes its close animation ends the scope.
        Scheduler.Instance.StopAll(WorkerLifeTime.DialogScope);

        Assert.Equal(WorkerState.Done, first.State);
        Assert.Equal(WorkerState.Done, second.State);
        Assert.Equal(WorkerState.Working, screen.State);
    }

    [Fact]
    public void ASoftRestartEndsAllButInvulnerableWorkersThenTheSchedulerObjectEndsTheRest()
    {
        var game = DelayFrame(100, () => { }, WorkerLifeTime.GameScope);
        var kept = 0;
        var invulnerable = Schedule(0.1f, () => kept++, WorkerLifeTime.Invulnerable);
        var old = Scheduler.Instance;

        Scheduler.Instance.StopAll(WorkerLifeTime.GameScope);
        Assert.Equal(WorkerState.Done, game.State);
        Assert.Equal(WorkerState.Working, invulnerable.State);
        // StopAll spares the invulnerable worker, but it depends on the scheduler object and ends
        // with it. The new scheduler does not take it over, so kept stays 0 through 30 frames.
        SingletonComponentBase.DestroyAll();
        Scheduler.Instance.EnsureCreation();
        Host.StepFrames(30);

        Assert.NotSame(old, Scheduler.Instance);
        Assert.Equal(0, kept);
        Assert.Empty(Scheduler.Instance.WorkerList!);
    }

    [Fact]
    public void ARequestBeforeEnsureCreationIsRefusedWithoutRunningAnything()
    {
        SingletonComponentBase.DestroyAll();
        var ran = 0;

        // A delay of 0 would run its action inside the call, so a count of 0 shows that the
        // refusal comes first.
        var failure = Assert.Throws<InvalidOperationException>(() => DelayFrame(0, () => ran++));

        Assert.Equal(0, ran);
        Assert.Contains("EnsureCreation", failure.Message, StringComparison.Ordinal);
    }

    private void StepExact(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.StepFrame(ExactFrameMilliseconds);
        }
    }

    /// <summary>
    /// Yields between the steps but not after the last, so three steps need only two frames after
    /// the start.
    /// </summary>
    private static IEnumerator Steps(List<int> steps)
    {
        for (var i = 0; i < 3; i++)
        {
            steps.Add(i);
            if (i < 2)
            {
                yield return null;
            }
        }
    }
}

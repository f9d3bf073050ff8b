/*
 * Steps float tweens through their states by calling Start, Update, Pause, Resume, Kill and
 * Complete directly, and compares the callbacks fired with an exact list. Logged attaches a
 * recorder for each event, which writes to _events in the order the callbacks run. Start itself
 * fires an update, so most expected lists begin with "start" and "update" before any Update call.
 * Several tests call back into the tween from its own callbacks, to pin which calls each state
 * accepts.
 */
using Sulvex.Tween;

namespace Game.Tests.Tween;

/// <summary>Life cycle, event order and re-entrant callbacks, driven by hand without the frame loop.</summary>
public sealed class MovementTests : TweenTestHost
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the list starts empty; tests clear it only to
    /// drop events of their own setup.
    /// </summary>
    private readonly List<string> _events = [];

    [Fact]
    public void NormalRunReportsStartUpdatesEndDelayAndComplete()
    {
        // With delay 0.5 and duration 1, the first Update stays inside the delay and fires
        // nothing. The second reaches 0.75, so it ends the delay and updates. The third reaches
        // 1.75, past the end at 1.5, so it updates and completes.
        var tween = Logged(Linear(1f));
        tween.Delay = 0.5f;
        tween.Start();
        Assert.Equal(TweenState.Working, tween.State);
        tween.Update(0.25f);
        tween.Update(0.5f);
        tween.Update(1f);
        Assert.Equal(["start", "update", "endDelay", "update", "update", "complete"], _events);
        Assert.Equal(TweenState.Done, tween.State);
        Assert.Equal(1f, tween.Value);
    }

    [Fact]
    public void NewMovementIgnoresPauseResumeAndUpdateButCanBeKilled()
    {
        var tween = Logged(Linear(1f));
        tween.Pause();
        tween.Resume();
        tween.Update(1f);
        Assert.Equal(TweenState.Idle, tween.State);
        Assert.Empty(_events);
        tween.Kill();
        Assert.Equal(["kill"], _events);
        Assert.Equal(TweenState.Done, tween.State);
        // Once Done, neither a second Kill nor a Complete fires anything.
        tween.Kill();
        tween.Complete();
        Assert.Equal(["kill"], _events);
    }

    [Fact]
    public void PauseAndResumeKeepTheElapsedTime()
    {
        var tween = Logged(Linear(1f));
        tween.Start();
        tween.Update(0.25f);
        tween.Pause();
        tween.Pause();
        // An Update while paused adds no time, so after resuming the value goes from 0.25 to 0.5,
        // not to 1. The repeated Pause and Resume calls fire no second event.
        tween.Update(0.5f);
        Assert.Equal(TweenState.Paused, tween.State);
        Assert.Equal(0.25f, tween.Value);
        tween.Resume();
        tween.Resume();
        tween.Update(0.25f);
        Assert.Equal(0.5f, tween.Value);
        Assert.Equal(["start", "update", "update", "pause", "resume", "update"], _events);
    }

    [Fact]
    public void StartWhileWorkingRestartsFromZero()
    {
        var tween = Logged(Linear(1f));
        tween.Start();
        tween.Update(0.5f);
        _events.Clear();
        tween.Start();
        Assert.Equal(0f, tween.Value);
        Assert.Equal(0f, tween.DeltaTime);
        Assert.Equal(["start", "update"], _events);
    }

    [Fact]
    public void RestartFromPausedSkipsResume()
    {
        var tween = Logged(Linear(1f));
        tween.Start();
        tween.Pause();
        _events.Clear();
        tween.Start();
        Assert.Equal(TweenState.Working, tween.State);
        Assert.Equal(["start", "update"], _events);
    }

    [Fact]
    public void KillWhileWorkingFiresNoCompletion()
    {
        var tween = Logged(Linear(1f));
        tween.Start();
        tween.Update(0.5f);
        tween.Kill();
        Assert.Equal(["start", "update", "update", "kill"], _events);
        // Kill leaves the value where it was; only completion moves it to the end.
        Assert.Equal(0.5f, tween.Value);
    }

    [Fact]
    public void StartAndPauseInsideAStartCallbackAreIgnored()
    {
        var tween = Linear(1f);
        tween.OnStart(t =>
        {
            // Start is refused while the state is Start; if it were accepted, this callback would
            // call itself without end.
            t.Start();
            t.Pause();
            _events.Add($"start:{t.State}");
        });
        tween.OnUpdate(_ => _events.Add("update"));
        tween.Start();
        Assert.Equal(["start:Start", "update"], _events);
        Assert.Equal(TweenState.Working, tween.State);
    }

    [Fact]
    public void KillInsideAStartCallbackStillRunsTheRestOfTheStartStep()
    {
        var tween = Linear(1f);
        // Kill takes effect at once, so "kill" comes before "start2". The remaining start
        // callbacks and the first update still run, but they must not bring the state back from
        // Done.
        tween.OnStart(t => t.Kill()).OnStart(_ => _events.Add("start2")).OnKill(_ => _events.Add("kill")).OnUpdate(_ => _events.Add("update"));
        tween.Start();
        Assert.Equal(["kill", "start2", "update"], _events);
        Assert.Equal(TweenState.Done, tween.State);
    }

    [Fact]
    public void CompleteCallbackThatRestartsKeepsTheMovementWorking()
    {
        var restarted = false;
        var tween = Linear(0.5f);
        tween.OnComplete(t =>
        {
            if (!restarted)
            {
                restarted = true;
                // The completion step must notice this restart: setting Done after the callbacks
                // would stop the movement just started. The value is 0 because Start resets it
                // after the completion had moved it to 1.
                t.Start();
            }
        });
        tween.Start();
        tween.Update(1f);
        Assert.True(restarted);
        Assert.Equal(TweenState.Working, tween.State);
        Assert.Equal(0f, tween.Value);
    }

    [Fact]
    public void ReentrantRefusalsAndAcceptances()
    {
        var tween = Linear(1f);
        // Pause is refused inside a resume callback, so the movement ends up Working.
        tween.OnResume(t => t.Pause());
        tween.Start();
        tween.Pause();
        tween.Resume();
        Assert.Equal(TweenState.Working, tween.State);

        var completes = 0;
        var kills = 0;
        var other = Linear(1f);
        other.OnComplete(t =>
        {
            completes++;
            // Inside a complete callback a nested Complete is refused, which keeps the count at 1,
            // but Kill is accepted and leads to Done.
            t.Complete();
            t.Kill();
            _events.Add($"after kill:{t.State}");
        });
        other.OnKill(_ => kills++);
        other.Start();
        other.Complete();
        Assert.Equal((1, 1), (completes, kills));
        Assert.Equal(["after kill:Done"], _events);
        Assert.Equal(TweenState.Done, other.State);
    }

    [Fact]
    public void CompleteInsideAKillCallbackCompletes()
    {
        var tween = Logged(Linear(1f));
        // This callback is registered after the one in Logged, so "kill" is recorded first.
        // Complete is still accepted here because the movement is not yet Done, and the value
        // moves to 1 although the movement was being killed.
        tween.OnKill(t => t.Complete());
        tween.Start();
        tween.Kill();
        Assert.Equal(TweenState.Done, tween.State);
        Assert.Contains("complete", _events);
        Assert.Equal(1f, tween.Value);
    }

    [Fact]
    public void CompletingAnIdleMovementRunsTheWholeCompletionWithoutStart()
    {
        var tween = Logged(Linear(1f));
        tween.Delay = 0.5f;
        tween.Complete();
        Assert.Equal(["endDelay", "update", "complete"], _events);
        Assert.Equal(1f, tween.Value);
        Assert.Equal(TweenState.Done, tween.State);
        // No Start took place, so no worker was needed to drive the movement.
        Assert.Null(Worker);
    }

    [Fact]
    public void ThrowingCompleteCallbackLeavesTheMovementInComplete()
    {
        var tween = Linear(0.5f);
        tween.OnComplete(_ => throw new InvalidOperationException("boom"));
        tween.OnComplete(_ => _events.Add("second"));
        tween.Start();
        Assert.Throws<InvalidOperationException>(() => tween.Update(1f));
        // The exception leaves the completion step before the second callback and before the
        // change to Done. Kill still works from this state, so the movement can be ended.
        Assert.Equal(TweenState.Complete, tween.State);
        Assert.Empty(_events);
        tween.Kill();
        Assert.Equal(TweenState.Done, tween.State);
    }

    [Fact]
    public void CallbacksAreCountedPerRegistration()
    {
        var count = 0;
        // Registrations are matched by delegate equality, meaning the same method and target, so
        // each mention of Count below refers to the same callback.
        void Count(ITween<float> t) => count++;
        var tween = Linear(1f);
        tween.OnUpdate(Count).OnUpdate(Count);
        tween.Start();
        Assert.Equal(2, count);
        tween.RemoveOnUpdate(Count);
        tween.Start();
        Assert.Equal(3, count);
        // The second removal finds nothing left and must do nothing. It must not leave a debt
        // either: the registration near the end counts again and brings the total to 4.
        tween.RemoveOnUpdate(Count).RemoveOnUpdate(Count);
        tween.Start();
        Assert.Equal(3, count);
        tween.OnUpdate(Count);
        tween.RemoveAllOnUpdate();
        tween.RemoveOnUpdate(Count);
        tween.Start();
        Assert.Equal(3, count);
        tween.OnUpdate(Count);
        tween.Start();
        Assert.Equal(4, count);
    }

    [Fact]
    public void RemovalTakesTheMostRecentRegistration()
    {
        Action<ITween<float>> a = _ => _events.Add("a");
        Action<ITween<float>> b = _ => _events.Add("b");
        var tween = Linear(1f);
        tween.OnStart(a).OnStart(b).OnStart(a);
        tween.Start();
        Assert.Equal(["a", "b", "a"], _events);
        _events.Clear();
        // Taking the last "a" from a, b, a leaves a, b; taking the first would leave b, a.
        tween.RemoveOnStart(a);
        tween.Start();
        Assert.Equal(["a", "b"], _events);
        Assert.Throws<ArgumentNullException>(() => tween.OnStart(null!));
    }

    [Fact]
    public void DelayIsNeverNegative()
    {
        var tween = Linear(1f);
        tween.Delay = -1f;
        Assert.Equal(0f, tween.Delay);
        // NaN needs its own check, because Math.Max with NaN returns NaN and a plain clamp would
        // let it through.
        tween.Delay = float.NaN;
        Assert.Equal(0f, tween.Delay);
    }

    /// <summary>
    /// Returns the same tween, so calls can be wrapped around Linear. Callbacks a test adds later
    /// run after these.
    /// </summary>
    private TweenSingle Logged(TweenSingle tween)
    {
        tween.OnStart(_ => _events.Add("start"))
            .OnUpdate(_ => _events.Add("update"))
            .OnEndDelay(_ => _events.Add("endDelay"))
            .OnComplete(_ => _events.Add("complete"))
            .OnKill(_ => _events.Add("kill"))
            .OnPause(_ => _events.Add("pause"))
            .OnResume(_ => _events.Add("resume"));
        return tween;
    }
}

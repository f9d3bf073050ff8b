/*
 * Runs iterator routines by calling MoveNext and sorting them by what they yield. Start runs the
 * first step at once; later steps come from StepFrame, for polled waits, and StepEndOfFrame, for
 * end-of-frame waits. Both go through Step, which follows a chain from parent to nested child and
 * back within one step. A parent waiting for its child sits in neither list: only its Child link
 * leads back to it, through TakeWaitingParent or OnStopped.
 */
using System.Collections;

namespace Engine.Routines;

/// <summary>Steps the loop's routines: once per frame after update, and after drawing for end-of-frame waits.</summary>
internal sealed class RoutineScheduler
{
    private readonly EngineLoop _loop;
    /// <summary>
    /// Stopping a routine leaves its entry here; StepFrame drops finished entries when it meets
    /// them.
    /// </summary>
    private List<Routine> _waiting = [];
    private List<Routine> _waitingSpare = [];
    private List<Routine> _endOfFrame = [];
    private List<Routine> _endOfFrameSpare = [];

    public RoutineScheduler(EngineLoop loop)
    {
        _loop = loop;
    }

    /// <summary>
    /// Parents waiting on a nested child are not counted, while finished routines not yet swept out
    /// are.
    /// </summary>
    public int WaitingCount => _waiting.Count + _endOfFrame.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        // Tracked before its first step, so that stopping it from inside that step already reaches
        // its owner's set and this scheduler. The routine returned may already be finished.
        var routine = new Routine(owner, body, parent: null);
        Track(routine);
        Step(routine);
        return routine;
    }

    /// <summary>Resumes every routine whose wait is over, once each; routines suspended meanwhile wait for the next frame.</summary>
    public void StepFrame()
    {
        // The lists are swapped before the walk, so a routine suspended by a step lands in the
        // other list and the one being enumerated stays unchanged. The cleared list becomes the
        // next spare, which avoids a new allocation each frame.
        var current = _waiting;
        _waiting = _waitingSpare;
        foreach (var routine in current)
        {
            if (routine.IsFinished)
            {
                continue;
            }

            bool ready;
            try
            {
                ready = IsReady(routine.Wait);
            }
            catch (Exception ex)
            {
                // A condition that throws ends only its own routine; a parent waiting for it goes
                // on in this same pass.
                _loop.ReportException(ex);
                routine.Child?.Stop();
                routine.MarkFinished();
                ResumeParent(routine);
                continue;
            }

            if (ready)
            {
                Step(routine);
            }
            else
            {
                _waiting.Add(routine);
            }
        }

        current.Clear();
        _waitingSpare = current;
    }

    public void StepEndOfFrame()
    {
        // No frame check here: a wait yielded earlier in this frame ends in this call, while one
        // yielded during the walk goes to the swapped-in list and waits for the next call.
        var current = _endOfFrame;
        _endOfFrame = _endOfFrameSpare;
        foreach (var routine in current)
        {
            if (!routine.IsFinished)
            {
                Step(routine);
            }
        }

        current.Clear();
        _endOfFrameSpare = current;
    }

    /// <summary>A stopped nested routine lets the routine it is nested in go on at the next frame.</summary>
    public void OnStopped(Routine routine)
    {
        // When a parent is itself being stopped, it stops its child before it is marked finished,
        // so it is still queued here; StepFrame then skips it as finished.
        if (routine.Parent is { IsFinished: false } parent && parent.Child == routine)
        {
            parent.Child = null;
            Suspend(parent, new RoutineWait(RoutineWaitKind.NextFrame, _loop.Clock.FrameCount));
        }
    }

    private void Track(Routine routine)
    {
        routine.Scheduler = this;
        routine.Owner.Routines ??= new RoutineSet();
        routine.Owner.Routines.Add(routine);
    }

    // A loop rather than recursion: one step may pass through any number of nested routines that end at once.
    private void Step(Routine routine)
    {
        for (var next = routine; next is not null;)
        {
            next = StepOnce(next);
        }
    }

    /// <summary>Runs one step of the routine; returns the routine that goes on in this same step, if any.</summary>
    private Routine? StepOnce(Routine routine)
    {
        bool more;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch (Exception ex)
        {
            _loop.ReportException(ex);
            routine.Child?.Stop();
            more = false;
        }

        // The step may have stopped its own routine.
        if (routine.IsFinished)
        {
            // If it was nested, OnStopped has already queued the parent for the next frame, so
            // returning it here would step it twice.
            return null;
        }

        if (!more)
        {
            routine.MarkFinished();
            return TakeWaitingParent(routine);
        }

        var frame = _loop.Clock.FrameCount;
        switch (routine.Body.Current)
        {
            case IEnumerator nested:
                var child = new Routine(routine.Owner, nested, routine);
                // The link must be set before the child runs: a child that ends on its first step
                // finds its parent through it.
                routine.Child = child;
                routine.Wait = new RoutineWait(RoutineWaitKind.Child, frame);
                Track(child);
                return child;
            case WaitForEndOfFrame:
                routine.Wait = new RoutineWait(RoutineWaitKind.EndOfFrame, frame);
                _endOfFrame.Add(routine);
                return null;
            case var yielded:
                Suspend(routine, WaitFor(yielded, frame));
                return null;
        }
    }

    private static Routine? TakeWaitingParent(Routine routine)
    {
        // Clearing Child as the parent is taken lets one child resume it only once.
        if (routine.Parent is { IsFinished: false } parent && parent.Child == routine)
        {
            parent.Child = null;
            return parent;
        }

        return null;
    }

    private void ResumeParent(Routine routine)
    {
        if (TakeWaitingParent(routine) is { } parent)
        {
            Step(parent);
        }
    }

    private void Suspend(Routine routine, RoutineWait wait)
    {
        routine.Wait = wait;
        _waiting.Add(routine);
    }

    /// <summary>
    /// Deadlines are absolute: at time 10, a wait of 0.5 seconds ends on the first frame whose time
    /// is at least 10.5. A null yield falls to the last arm.
    /// </summary>
    private RoutineWait WaitFor(object? yielded, int frame) => yielded switch
    {
        WaitForSeconds seconds => new(RoutineWaitKind.ScaledSeconds, frame, _loop.Clock.Time + seconds.Seconds),
        WaitForSecondsRealtime seconds => new(RoutineWaitKind.RealSeconds, frame, _loop.Clock.RealtimeSinceStartup + seconds.Seconds),
        WaitUntil until => new(RoutineWaitKind.Until, frame, Target: until.Condition),
        WaitWhile @while => new(RoutineWaitKind.While, frame, Target: @while.Condition),
        AsyncOperation operation => new(RoutineWaitKind.Operation, frame, Target: operation),
        Routine other => new(RoutineWaitKind.Routine, frame, Target: other),
        IRoutineWait custom => new(RoutineWaitKind.Custom, frame, Target: custom),
        _ => new(RoutineWaitKind.NextFrame, frame),
    };

    private bool IsReady(RoutineWait wait)
    {
        // Nothing resumes in the frame it yielded in.
        if (wait.YieldedInFrame >= _loop.Clock.FrameCount)
        {
            return false;
        }

        return wait.Kind switch
        {
            RoutineWaitKind.ScaledSeconds => _loop.Clock.Time >= wait.Until,
            RoutineWaitKind.RealSeconds => _loop.Clock.RealtimeSinceStartup >= wait.Until,
            RoutineWaitKind.Until => ((Func<bool>)wait.Target!).Invoke(),
            RoutineWaitKind.While => !((Func<bool>)wait.Target!).Invoke(),
            RoutineWaitKind.Operation => ((AsyncOperation)wait.Target!).IsDone,
            RoutineWaitKind.Routine => ((Routine)wait.Target!).IsFinished,
            RoutineWaitKind.Custom => !((IRoutineWait)wait.Target!).KeepWaiting,
            _ => true,
        };
    }
}

using System.Collections;

namespace Engine.Routines;

/// <summary>A running multi-frame routine: a C# iterator stepped by the engine on its component.</summary>
/// <remarks>
/// <para>What a step yields decides when the next runs: <c>null</c> or any other object, the next frame;
/// <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>,
/// an <see cref="AsyncOperation"/>, another <see cref="Routine"/> or an <see cref="IRoutineWait"/>, the first
/// routine step (after update, from the next frame on) where the wait is over; <see cref="WaitForEndOfFrame"/>,
/// after this frame is drawn; a nested <see cref="IEnumerator"/>, which starts at once as part of this routine,
/// and this routine goes on in the same step in which the nested one finishes.</para>
/// <para>An exception thrown by a step is logged and ends the routine; a routine nested in it ends with it.</para>
/// </remarks>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body, Routine? parent)
    {
        Owner = owner;
        Body = body;
        Parent = parent;
    }

    /// <summary>Whether the routine ran to its end, failed or was stopped.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Whether the routine was stopped before its end.</summary>
    public bool IsStopped { get; private set; }

    internal Component Owner { get; }

    internal IEnumerator Body { get; }

    /// <summary>The routine this one is nested in; it goes on when this one finishes.</summary>
    internal Routine? Parent { get; }

    /// <summary>The nested routine this one waits for.</summary>
    internal Routine? Child { get; set; }

    internal RoutineWait Wait { get; set; }

    internal RoutineScheduler? Scheduler { get; set; }

    /// <summary>Stops the routine and what is nested in it; the routine it is nested in goes on next frame.</summary>
    internal void Stop()
    {
        if (IsFinished)
        {
            return;
        }

        IsStopped = true;
        Child?.Stop();
        MarkFinished();
        Scheduler?.OnStopped(this);
    }

    internal void MarkFinished()
    {
        IsFinished = true;
        Owner.Routines?.Remove(this);
    }
}

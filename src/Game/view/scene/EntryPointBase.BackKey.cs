using Tolvane.View.Common;

namespace Tolvane.View;

/// <summary>The back-key gate that scenes and dialogs share: at most one back action per second, none under the loading guard.</summary>
public abstract partial class EntryPointBase
{
    /// <summary>Seconds after a passed gate call during which every further call is refused.</summary>
    public const float BackKeyInterval = 1.0f;

    private static readonly Engine.LoopValue<IScheduleWorker?> BackkeyIntervalScheduler = new(Engine.LoopScope.Application, null);

    /// <summary>Whether a back action may run now; a call that passes the guard test starts the one-second interval.</summary>
    /// <param name="skipGuardCheck">True for a system dialog, which answers the key even under the loading guard.</param>
    public static bool EscapeEventTriggerable(bool skipGuardCheck)
    {
        var guarded = Loading.Instance?.IsBarrierShown == true;
        if ((guarded && !skipGuardCheck) || IsBackKeyIntervalRunning)
        {
            return false;
        }

        BackkeyIntervalScheduler.Value = Scheduler.DelaySeconds(BackKeyInterval, EndInterval, Scheduler.WorkerLifeTime.Default);

        // Without the main tutorial no guide can take the key.
        return true;
    }

    /// <summary>Opens the key at once: a leaving sequence has ended, or the game returns to the title.</summary>
    public static void ClearBackKeyInterval()
    {
        Scheduler.Stop(BackkeyIntervalScheduler.Value);
        BackkeyIntervalScheduler.Value = null;
    }

    private static void EndInterval() => BackkeyIntervalScheduler.Value = null;

    // A worker that a fade-out stopped without running its action has ended the interval as well.
    private static bool IsBackKeyIntervalRunning => BackkeyIntervalScheduler.Value is { State: not Scheduler.WorkerState.Done };
}

using Engine;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View;

/// <summary>Plays a preview song again a while after it has ended, for the song-preview screens.</summary>
/// <remarks>Main thread only. Its check lives in the game scope, so it survives scene changes until stopped or reset.</remarks>
public static class BGMRestarter
{
    private const float CheckSeconds = 0.1f;

    private static readonly LoopLocal<Workers> Held = new(LoopScope.Application, static () => new());

    /// <summary>Stops any restart, then, for a cue, checks every tenth of a second whether the music has ended.</summary>
    public static void Reset(SoundCueInfo? cueInfo)
    {
        Stop();
        if (cueInfo is null)
        {
            return;
        }

        var workers = Held.Value;
        workers.EndCheckTask = Scheduler.Schedule(
            CheckSeconds,
            () =>
            {
                if (Sound.Instance.IsPlayEnd(SoundCategory.Music))
                {
                    workers.RestartBgmTask = Scheduler.DelayMilliSeconds(MConstant.LivePrepareMusicRepeatInterval, () => Restart(cueInfo), Scheduler.WorkerLifeTime.Default);
                }
            },
            Scheduler.WorkerLifeTime.GameScope);
    }

    /// <summary>Pauses or resumes the end check when it runs.</summary>
    public static void Pause(bool pause)
    {
        if (Held.Value.EndCheckTask is not { } check)
        {
            return;
        }

        // A resume of a check that is not paused would run it twice a tick.
        if (pause && check.State == Scheduler.WorkerState.Working)
        {
            Scheduler.Pause(check);
        }
        else if (!pause && check.State == Scheduler.WorkerState.Waiting)
        {
            Scheduler.Resume(check);
        }
    }

    public static void Stop()
    {
        // Nothing to stop is the common case on the song list, which stops the restart of every song without a preview.
        var workers = Held.Value;
        if (workers.EndCheckTask is { } check)
        {
            Scheduler.Stop(check);
            workers.EndCheckTask = null;
        }

        if (workers.RestartBgmTask is { } restart)
        {
            Scheduler.Stop(restart);
            workers.RestartBgmTask = null;
        }
    }

    private static void Restart(SoundCueInfo cueInfo)
    {
        var sound = Sound.Instance;
        if (Held.Value.RestartBgmTask is not null && !sound.IsPlaying(SoundCategory.Music) && !sound.IsPlaying(SoundCategory.LiveMusic))
        {
            sound.Play(cueInfo);
        }
    }

    private sealed class Workers
    {
        public IScheduleWorker? EndCheckTask { get; set; }

        public IScheduleWorker? RestartBgmTask { get; set; }
    }
}

using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.LiveResult;

/// <summary>The small completers the result screens are sequenced with.</summary>
/// <remarks>Main thread only; the delays run on the game scheduler with the default worker lifetime.</remarks>
public static class ResultSteps
{
    /// <summary>A step that does nothing and completes at once.</summary>
    public static ICompleter Done() => new Completer(static done => done());

    /// <summary>A step that runs <paramref name="action"/> and completes at once.</summary>
    public static ICompleter Now(Action action) => new Completer(done =>
    {
        action();
        done();
    });

    /// <summary>A step that completes <paramref name="seconds"/> after it is run.</summary>
    public static ICompleter After(float seconds) => new Completer(done => Scheduler.DelaySeconds(seconds, done));

    /// <summary>A step that completes one frame after it is run.</summary>
    public static ICompleter NextFrame() => new Completer(static done => Scheduler.DelayFrame(done));

    /// <summary>A step that opens one reward dialog per reward read when it is run; completes when the last has closed, at once without any.</summary>
    public static ICompleter RewardDialogs(Func<IReadOnlyList<RewardEffectDM.RewardEffectInfo>?> rewards) => new Completer(done =>
    {
        var list = rewards();
        var left = list?.Count ?? 0;
        if (left == 0)
        {
            done();
            return;
        }

        foreach (var reward in list!)
        {
            RewardDialog.SuspendOrOpen(reward, () =>
            {
                if (--left == 0)
                {
                    done();
                }
            });
        }
    });

    /// <summary>A step that plays a sound and completes when the sound ends, or at once when there is no sound.</summary>
    public static ICompleter Voice(SoundCueInfo? cue) => cue is null ? Done() : new Completer(done =>
    {
        if (Sound.Instance.Play(cue, _ => done()) == Constant.NullOrErrorSoundPlaybackId)
        {
            done();
        }
    });
}

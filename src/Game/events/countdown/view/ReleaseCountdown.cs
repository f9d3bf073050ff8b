using Engine.UI;
using Tolvane.DM;

namespace Tolvane.View.LiveCountdown;

/// <summary>
/// A music cell's release countdown: the title shows the time left each second until the release, then the
/// clear-previous text while the previous live is uncleared, then the cell's own set-up.
/// </summary>
/// <remarks>Main thread only. One per cell; a new start stops the old timer.</remarks>
internal sealed class ReleaseCountdown(int textFontSize, int lockTextFontSize)
{
    private const float Interval = 1.0f;

    private IScheduleWorker? _worker;

    /// <summary>Whether the one-second timer runs.</summary>
    public bool IsRunning => _worker is not null;

    /// <summary>Lays the title out for the live and keeps it up to date while it counts; <paramref name="resetup"/> redraws the cell at the release.</summary>
    public void Start(Label? title, LiveSelectDM.UserLive? music, Action resetup)
    {
        Stop();
        if (music is not LiveCountdownSelectDM.UserLive live || !Layout(title, live, resetup))
        {
            return;
        }

        _worker = Scheduler.Schedule(Interval, () =>
        {
            if (!Layout(title, live, resetup))
            {
                Stop();
            }
        });
    }

    public void Stop()
    {
        Scheduler.Stop(_worker);
        _worker = null;
    }

    // True while the live still counts towards its release.
    private bool Layout(Label? title, LiveCountdownSelectDM.UserLive live, Action resetup)
    {
        var left = LiveCountdownSelectDM.GetRemainingTimeText(live);
        if (LiveCountdownSelectDM.IsLiveReachedStartAt(live) || string.IsNullOrEmpty(left))
        {
            Stop();
            resetup();
            if (LiveCountdownSelectDM.IsLiveClearPrevious(live))
            {
                title?.FontSize = textFontSize;
            }
            else
            {
                title?.Text = LiveCountdownSelectDM.GetNotCleardStartAtText();
                title?.FontSize = lockTextFontSize;
            }

            return false;
        }

        title?.Text = left;
        title?.FontSize = lockTextFontSize;
        return true;
    }
}

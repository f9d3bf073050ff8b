using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common;

namespace Tolvane.View.Home;

/// <summary>One panel mission's banner: its picture and title, the new and reward marks, the period it ends and, once the reward period is over, the end filter.</summary>
/// <remarks>
/// Main thread only. A panel mission with an expiry text tests its reward end once a second, until the cell is bound
/// again or destroyed; one without never counts as expired.
/// </remarks>
public sealed class PanelMissionListCell : ViewBase
{
    public const float SchedulerInterval = 1.0f;

    private IScheduleWorker? _scheduler;
    private Action<int, long?, long?, bool>? _onClick;

    public AsyncImage? Banner { get; set; }

    public Label? TitleText { get; set; }

    public SceneObject? NewIcon { get; set; }

    public SceneObject? ExsitRewardIcon { get; set; }

    public SceneObject? ChallengeableMissionDateLabel { get; set; }

    public SceneObject? ReceivableRewardDateLabel { get; set; }

    public Label? ExpireText { get; set; }

    public SimpleButton? Button { get; set; }

    public SceneObject? EndFilter { get; set; }

    /// <summary>The panel mission shown; none before the first bind.</summary>
    public DM.PanelMission? Mission { get; private set; }

    /// <summary>Whether the reward period was over at the last test.</summary>
    public bool IsExpired { get; private set; }

    /// <summary>Whether the once-a-second expiry test runs.</summary>
    public bool IsRefreshing => _scheduler is { State: not Scheduler.WorkerState.Done };

    /// <summary>Binds the cell to the panel mission; a tap hands its id, its two end times and whether it is expired to <paramref name="onClick"/>.</summary>
    public void Setup(DM.PanelMission panelMission, Action<int, long?, long?, bool>? onClick)
    {
        ArgumentNullException.ThrowIfNull(panelMission);
        StopScheduler();
        (Mission, _onClick) = (panelMission, onClick);
        Banner?.LoadImage(panelMission.BannerAssetPath);
        TitleText?.Text = panelMission.Title;
        NewIcon?.SetActive(panelMission.IsNew);
        ExsitRewardIcon?.SetActive(panelMission.ExistsReward);
        var hasExpiry = !string.IsNullOrEmpty(panelMission.ExpireText);
        ExpireText?.SceneObject.SetActive(hasExpiry);
        ChallengeableMissionDateLabel?.SetActive(hasExpiry && panelMission.IsChallengeableMission);
        ReceivableRewardDateLabel?.SetActive(hasExpiry && !panelMission.IsChallengeableMission);
        if (!hasExpiry)
        {
            IsExpired = false;
            EndFilter?.SetActive(false);
            return;
        }

        UpdateExpired();
        _scheduler = Scheduler.Schedule(SchedulerInterval, UpdateExpired);
        if (ExpireText is { } label)
        {
            label.Text = panelMission.ExpireText!;
            label.Color = (panelMission.IsChallengeableMission ? UIColor.ColorType.BaseBlue : UIColor.ColorType.CautionRed).GetColor();
        }
    }

    /// <summary>The expiry test: the end filter shows once the reward period is over.</summary>
    public void UpdateExpired()
    {
        IsExpired = PanelMissionDM.IsRewardExpiredMission(Mission);
        EndFilter?.SetActive(IsExpired);
    }

    /// <summary>Hands the tap on.</summary>
    public void OnClick()
    {
        if (Mission is { } mission)
        {
            _onClick?.Invoke(mission.Id, mission.RewardEndAt, mission.MissionEndAt, IsExpired);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        Button?.AddEvent(InputEventType.OnClick, OnClick);
    }

    /// <inheritdoc/>
    protected override void OnFinish() => StopScheduler();

    private void StopScheduler()
    {
        Scheduler.Stop(_scheduler);
        _scheduler = null;
    }
}

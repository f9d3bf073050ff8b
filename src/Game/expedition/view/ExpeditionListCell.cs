using Engine;
using Engine.Animation;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;

namespace Tolvane.View.Expedition;

/// <summary>One expedition of the list, and the header of the detail screen: its banner, name, state footer and, while it runs, the time left.</summary>
/// <remarks>
/// Main thread only. A running expedition refreshes its time once a second until the cell is set up again or destroyed;
/// the label is written only when its text changes. The unlock animation plays only on the icon already shown for the same expedition.
/// </remarks>
public sealed class ExpeditionListCell : ViewBase
{
    public const string LockAnimationOnTrigger = "on";

    public const float SchedulerInterval = 1.0f;

    private Action<ExpeditionListCell>? _onClick;
    private Action<ExpeditionListCell>? _onRunningEnd;
    private IScheduleWorker? _scheduler;
    private IScheduleWorker? _lockIconDelay;

    public SimpleButton? CellButton { get; set; }

    public Label? TitleText { get; set; }

    public ExpeditionListCellBanner? Banner { get; set; }

    public SceneObject? LimitedDeckEditIcon { get; set; }

    /// <summary>The lock icon's template, copied once into <see cref="AnimationLockIconContainer"/>; its animator takes <see cref="LockAnimationOnTrigger"/>.</summary>
    public SceneObject? LockIconPrefab { get; set; }

    public SceneObject? AnimationLockIconContainer { get; set; }

    public SceneObject? NoAnimationLockIconContainer { get; set; }

    public SceneObject? NewIconPrefab { get; set; }

    public SceneObject? NewIconContainer { get; set; }

    public SceneObject? RemainingCountContainer { get; set; }

    public Label? RemainingCountText { get; set; }

    public SceneObject? LockStatusFooter { get; set; }

    public Label? ReleaseConditionText { get; set; }

    public SceneObject? StandbyStatusFooter { get; set; }

    public Label? TimeRequiredText { get; set; }

    public SceneObject? LimitedDateTimeObject { get; set; }

    public Label? LimitedDateTimeText { get; set; }

    public SceneObject? RunningStatusFooter { get; set; }

    public Label? ReminingTimeText { get; set; }

    public SceneObject? FinishStatusFooter { get; set; }

    /// <summary>The expedition shown; none before the first set-up.</summary>
    public ExpeditionDM.ExpeditionListCellInfo? CellInfo { get; private set; }

    /// <summary>The lock icon's animator, from the copy made on waking.</summary>
    public Animator? LockIconAnimator { get; private set; }

    /// <summary>How often the time-left label has been written.</summary>
    public int RemainingTimeWrites { get; private set; }

    /// <summary>How often the unlock animation has started on this cell.</summary>
    public int UnlockAnimationPlays { get; private set; }

    /// <summary>Whether the once-a-second refresh runs.</summary>
    public bool IsRefreshing => _scheduler is { State: not Scheduler.WorkerState.Done };

    /// <summary>Shows the expedition on the list: the footer of its state, the lock icon, clickable unless greyed out.</summary>
    public void Setup(ExpeditionDM.ExpeditionListCellInfo cellInfo, Action<ExpeditionListCell>? onClick, Action<ExpeditionListCell>? onRunningEnd)
    {
        ArgumentNullException.ThrowIfNull(cellInfo);
        StopWorkers();
        var previous = CellInfo;
        if (previous is not null && previous.Id == cellInfo.Id && previous.IsUnlockable && !cellInfo.IsUnlockable)
        {
            LockIconAnimator?.SetTrigger(LockAnimationOnTrigger);
            UnlockAnimationPlays++;
        }
        else
        {
            AnimationLockIconContainer?.SetActive(false);
            if (cellInfo.IsLockIcon && !cellInfo.IsGrayout)
            {
                _lockIconDelay = Scheduler.DelayFrame(() => AnimationLockIconContainer?.SetActive(true));
            }
        }

        Keep(cellInfo, onClick, onRunningEnd);
        var status = cellInfo.Status;
        ShowFooters(status == ExpeditionStatus.Lock, status is ExpeditionStatus.NotAvailable or ExpeditionStatus.Standby, status);
        CellButton?.Clickable = !cellInfo.IsGrayout;
        NoAnimationLockIconContainer?.SetActive(cellInfo.IsLockIcon && cellInfo.IsGrayout);
        StartRefresh(status);
    }

    /// <summary>Shows the expedition as the detail screen's header: no click, no lock icon, the detail's footers.</summary>
    public void SetupForDetailScene(ExpeditionDM.ExpeditionListCellInfo cellInfo, Action<ExpeditionListCell>? onRunningEnd)
    {
        ArgumentNullException.ThrowIfNull(cellInfo);
        StopWorkers();
        Keep(cellInfo, null, onRunningEnd);
        AnimationLockIconContainer?.SetActive(false);
        NoAnimationLockIconContainer?.SetActive(false);
        ShowFooters(false, cellInfo.Status == ExpeditionStatus.Standby, cellInfo.Status);
        StartRefresh(cellInfo.Status);
    }

    /// <summary>The once-a-second refresh: the running end is handed to the owner, otherwise the time left is shown.</summary>
    public void UpdateRemainingTime()
    {
        if (ExpeditionDM.IsExpeditionRunningEnd(CellInfo))
        {
            _onRunningEnd?.Invoke(this);
            return;
        }

        var text = ExpeditionDM.GetExpeditionRemainingTimeText(CellInfo);
        if (ReminingTimeText is { } label && label.Text != text)
        {
            label.Text = text;
            RemainingTimeWrites++;
        }
    }

    public void OnClick() => _onClick?.Invoke(this);

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        CellButton?.AddEvent(InputEventType.OnClick, OnClick);
        if (LockIconPrefab is { } lockIcon && AnimationLockIconContainer is { } lockContainer)
        {
            var copy = SceneObject.Instantiate(lockIcon, lockContainer);
            copy.SetActive(true);
            LockIconAnimator = copy.GetComponentInChildren<Animator>(true);
        }

        if (NewIconPrefab is { } newIcon && NewIconContainer is { } newContainer)
        {
            SceneObject.Instantiate(newIcon, newContainer).SetActive(true);
        }
    }

    /// <inheritdoc/>
    protected override void OnFinish() => StopWorkers();

    private void StopWorkers()
    {
        Scheduler.Stop(_scheduler);
        Scheduler.Stop(_lockIconDelay);
        (_scheduler, _lockIconDelay) = (null, null);
    }

    private void Keep(ExpeditionDM.ExpeditionListCellInfo cellInfo, Action<ExpeditionListCell>? onClick, Action<ExpeditionListCell>? onRunningEnd)
    {
        (CellInfo, _onClick, _onRunningEnd) = (cellInfo, onClick, onRunningEnd);
        Banner?.Setup(cellInfo);
        TitleText?.Text = cellInfo.Name;
        TimeRequiredText?.Text = cellInfo.TimeRequiredText;
        LimitedDateTimeText?.Text = cellInfo.LimitedDateTimeText ?? string.Empty;
        LimitedDateTimeObject?.SetActive(!string.IsNullOrEmpty(cellInfo.LimitedDateTimeText));
        LimitedDeckEditIcon?.SetActive(cellInfo.IsLimitedDeckEdit);
        ReleaseConditionText?.Text = cellInfo.ReleaseConditionText;
        NewIconContainer?.SetActive(cellInfo.IsNewIcon);
        RemainingCountContainer?.SetActive(cellInfo.RemainingCount.HasValue);
        if (cellInfo.RemainingCount is { } count)
        {
            RemainingCountText?.Text = ExpeditionDM.GetExpeditionRemainingCountText(count);
        }
    }

    private void ShowFooters(bool locked, bool standby, ExpeditionStatus status)
    {
        LockStatusFooter?.SetActive(locked);
        StandbyStatusFooter?.SetActive(standby);
        RunningStatusFooter?.SetActive(status == ExpeditionStatus.Running);
        FinishStatusFooter?.SetActive(status is ExpeditionStatus.Finish or ExpeditionStatus.ReduceTime);
    }

    private void StartRefresh(ExpeditionStatus status)
    {
        if (status != ExpeditionStatus.Running)
        {
            return;
        }

        _scheduler = Scheduler.Schedule(SchedulerInterval, UpdateRemainingTime);
        UpdateRemainingTime();
    }
}

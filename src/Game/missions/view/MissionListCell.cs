using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common;
using CardThumbnail = Tolvane.View.Common.Card.CardThumbnail;
using DisplayCardThumbnail = Tolvane.View.Common.Card.DisplayCardThumbnail;
using Tolvane.View.Common.Item;

namespace Tolvane.View.Home;

/// <summary>
/// One mission of the list: its detail, reward and picture, the clear and end filters, the new badge, the progress, the
/// time left and the challenge button; a long press on the picture shows the reward in detail.
/// </summary>
/// <remarks>
/// Main thread only. While the mission shows a time left the cell refreshes it once a second, until it is bound again or
/// destroyed; the reward row is laid out again only when that text changes. A recycled cell bound to a mission without
/// progress or without a time left hides those parts.
/// </remarks>
public sealed class MissionListCell : ViewBase
{
    public const float SchedulerInterval = 1.0f;

    private IScheduleWorker? _scheduler;
    private ItemElement? _thumbnail;
    private CardThumbnail? _cardThumbnail;
    private EntryPointBase? _here;
    private (Tolvane.DM.WendrelDM.TimeDM.RemainingUnit Unit, long Count)? _shownFigure;

    public Label? DetailText { get; set; }

    public Label? RewardText { get; set; }

    /// <summary>The reward row's layout, rebuilt when the time left changes its width.</summary>
    public RectTransform? RewardLayoutGroupRectTransform { get; set; }

    public RectTransform? ItemThumbnailContainer { get; set; }

    public SceneObject? ClearFilter { get; set; }

    public SceneObject? EndFilter { get; set; }

    public SceneObject? NewBadge { get; set; }

    public Label? RemainingTimeText { get; set; }

    public SceneObject? ProgressArea { get; set; }

    public Gauge? ProgressGauge { get; set; }

    public Label? ProgressText { get; set; }

    public Label? FractionText { get; set; }

    public SimpleButton? ChallengButton { get; set; }

    public SimpleButton? CardThumbnailButton { get; set; }

    /// <summary>The mission shown; none before the first bind.</summary>
    public DM.Mission? Mission { get; private set; }

    /// <summary>Where the challenge button leads; none when it has nowhere to go.</summary>
    public MissionChallenge? ChallengAction { get; private set; }

    /// <summary>The item picture, made when the cell is created.</summary>
    public ItemElement? Thumbnail => _thumbnail;

    /// <summary>The card picture, made when the cell is created.</summary>
    public CardThumbnail? CardThumbnail => _cardThumbnail;

    /// <summary>Whether the once-a-second refresh of the time left runs.</summary>
    public bool IsRefreshing => _scheduler is { State: not Scheduler.WorkerState.Done };

    /// <summary>Binds the cell to the mission; the challenge is decided now, against the scene shown now.</summary>
    public void Setup(DM.Mission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        StopScheduler();
        Mission = mission;
        _shownFigure = null;
        SceneObject.SetActive(true);
        Write(DetailText, mission.DetailText);
        Write(RewardText, mission.RewardText);
        ClearFilter?.SetActive(mission.IsClear);
        ProgressArea?.SetActive(mission.IsVisibleProgress);
        if (mission.IsVisibleProgress)
        {
            ProgressGauge?.Value = mission.ProgressRate;
            Write(ProgressText, mission.ProgressText ?? string.Empty);
            Write(FractionText, mission.MissionProgressText ?? string.Empty);
        }

        RemainingTimeText?.SceneObject.SetActive(mission.IsVisibleRemainingTime);
        EndFilter?.SetActive(false);
        if (mission.IsVisibleRemainingTime)
        {
            _scheduler = Scheduler.Schedule(SchedulerInterval, UpdateRemainingTime);
            UpdateRemainingTime();
        }

        _here = ViewUtility.GetCurrentEntryPoint();
        ChallengAction = MissionChallenges.Of(mission);
        ChallengButton?.SceneObject.SetActive(ChallengAction is not null && !mission.IsClear);
        ShowReward(mission);
        NewBadge?.SetActive(mission.IsNew);
    }

    /// <summary>The once-a-second refresh: the time left, written and laid out only when it changed, and the end filter.</summary>
    public void UpdateRemainingTime()
    {
        if (Mission is not { } mission)
        {
            return;
        }

        // The text is read again only when the figure it shows changes.
        var figure = MissionDM.GetMissionRemainingTimeFigure(mission);
        if (figure != _shownFigure && RemainingTimeText is { } label && MissionDM.GetMissionRemainingTimeText(mission) is var text && label.Text != text)
        {
            label.Text = text;
            label.SetLayoutDirty();
            if (RewardLayoutGroupRectTransform is { } row)
            {
                LayoutRebuilder.ForceRebuildLayoutImmediate(row);
            }
        }

        _shownFigure = figure;
        EndFilter?.SetActive(MissionDM.IsEndMission(mission) && !mission.IsClear);
    }

    /// <summary>Runs the challenge: its transition, or the follow sequence of the outside account.</summary>
    public void Challenge()
    {
        if (Mission is { } mission)
        {
            ChallengAction?.Run(_here, () => MissionFollow.Start(mission));
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        if (ItemThumbnailContainer is { } items)
        {
            _thumbnail = ItemElement.Create(items);
            _thumbnail.SceneObject.SetAsFirstSibling();
            _thumbnail.OnLongPress(OpenRewardDialog);
        }

        if (CardThumbnailButton is { } cardButton)
        {
            _cardThumbnail = DisplayCardThumbnail.Create(cardButton.Transform as RectTransform, Transform);
            _cardThumbnail?.SceneObject.SetAsFirstSibling();
            _cardThumbnail?.SceneObject.SetActive(false);
            cardButton.AddEvent(InputEventType.OnLongPress, OpenRewardDialog);
        }

        ChallengButton?.AddEvent(InputEventType.OnClick, Challenge);
    }

    /// <inheritdoc/>
    protected override void OnFinish() => StopScheduler();

    private static void Write(Label? label, string text) => label?.Text = text;

    private void ShowReward(DM.Mission mission)
    {
        var isCard = MissionRewardPicture.IsCard(mission);
        _cardThumbnail?.SceneObject.SetActive(isCard);
        CardThumbnailButton?.SceneObject.SetActive(isCard);
        _thumbnail?.SceneObject.SetActive(!isCard);
        if (isCard)
        {
            MissionRewardPicture.ShowCard(_cardThumbnail, mission);
        }
        else
        {
            MissionRewardPicture.ShowItem(_thumbnail, mission);
        }
    }

    private void OpenRewardDialog()
    {
        if (Mission is { } mission)
        {
            MissionRewardItemDialog.Open(mission);
        }
    }

    private void StopScheduler()
    {
        Scheduler.Stop(_scheduler);
        _scheduler = null;
    }
}

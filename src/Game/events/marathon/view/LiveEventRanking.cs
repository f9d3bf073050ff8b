using Sulvex.Components;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.LiveEvent;

/// <summary>
/// The marathon's ranking screen: four tabs (the reward tiers with the user's place, the top players, the players
/// around the user, the friends), the time left and a refresh button whose toggle shows whether a refresh is allowed.
/// </summary>
/// <remarks>Main thread only. The one-second worker runs from the load to the unload.</remarks>
public sealed class LiveEventRanking : SubSceneBase
{
    public const float TimeLeftUpdateInterval = 1.0f;

    private IScheduleWorker? _timeLeftUpdateScheduler;
    private EntryPoint? _entryPoint;

    public TextView? TimeLeftText { get; set; }

    public SimpleButton? RefreshButton { get; set; }

    public TextView? RefreshButtonTimeText { get; set; }

    public TolvaneToggleGroup? ToggleGroup { get; set; }

    /// <summary>The four tabs, joined to <see cref="ToggleGroup"/> when the screen is created.</summary>
    public BasicToggle?[] Tabs { get; set; } = [];

    public RankingReward? RankingReward { get; set; }

    public Ranking? Ranking { get; set; }

    /// <inheritdoc/>
    public override bool StopBGMRestarterOnLoad => false;

    /// <summary>Whether the one-second worker runs.</summary>
    public bool IsUpdating => _timeLeftUpdateScheduler is not null;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        RefreshButton?.AddEvent(InputEventType.OnClick, OnClickRefresh);
        if (ToggleGroup is { } group)
        {
            group.AddClickable([.. Tabs.OfType<BasicToggle>()]);
            group.SetActive(0);
            group.AddEvent(_ => ShowCurrentTab());
        }
    }

    /// <inheritdoc/>
    public override ICompleter? LoadDM() => new Completer(done => LiveEventDM.FetchLiveEventRanking(
        () =>
        {
            ShowCurrentTab();
            done();
        },
        SystemMessageDialog.NeedUpdateContentsError));

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => MarathonBackground.Load(_entryPoint, this);

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        _entryPoint?.SetTitle(LocaleDM.GetText("live", "ui_View_LiveEvent_LiveEventRanking_1") ?? string.Empty, null);
        _entryPoint?.SetActiveUserStatus(false);
        UpdateTimedTexts();
        StopWorker();
        _timeLeftUpdateScheduler = Scheduler.Schedule(TimeLeftUpdateInterval, () =>
        {
            UpdateTimedTexts();
            if (LiveEventDM.IsSpanningClosed())
            {
                LiveEventDM.ResetRankingUpdatedAt();
            }
        });
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        StopWorker();
        base.OnUnload();
    }

    /// <summary>Shows the active tab, built afresh from the held marathon.</summary>
    public void ShowCurrentTab()
    {
        var index = ToggleGroup?.ActiveToggleIndex ?? 0;
        RankingReward?.SceneObject.SetActive(index is not (1 or 2 or 3));
        Ranking?.SceneObject.SetActive(index is 1 or 2 or 3);
        switch (index)
        {
            case 1:
                Ranking?.Setup(LiveEventDM.GetLiveEventTopList(), false);
                break;
            case 2:
                Ranking?.Setup(LiveEventDM.GetLiveEventUserPeripheralList(), true);
                break;
            case 3:
                Ranking?.Setup(LiveEventDM.GetLiveEventFriendList(), false);
                break;
            default:
                RankingReward?.Setup();
                break;
        }
    }

    /// <summary>A refresh while allowed fetches the ranking and rebuilds the tab; otherwise nothing.</summary>
    public void OnClickRefresh()
    {
        if (!LiveEventDM.IsRankingFetchable())
        {
            return;
        }

        LiveEventDM.FetchLiveEventRanking(ShowCurrentTab, SystemMessageDialog.NeedUpdateContentsError);
    }

    /// <summary>The time left (or the closed text), the refresh wait and the refresh toggle.</summary>
    public void UpdateTimedTexts()
    {
        var left = LiveEventDM.GetLiveEventTimeLeft();
        TimeLeftText?.Text = string.IsNullOrEmpty(left) ? LiveEventDM.GetLiveEventCloseText() : left;
        RefreshButtonTimeText?.Text = LiveEventDM.GetFetchTimeText();
        RefreshButton?.GetComponent<SimpleToggle>()?.IsOn = LiveEventDM.IsRankingFetchable();
    }

    private void StopWorker()
    {
        Scheduler.Stop(_timeLeftUpdateScheduler);
        _timeLeftUpdateScheduler = null;
    }
}

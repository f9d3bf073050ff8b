using Engine.UI;
using Sulvex.Components;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Extends;

namespace Tolvane.View.EventRally;

/// <summary>
/// The rally ranking in four tabs (the rewards with the player's band, the top players, those around the player,
/// the friends), a refresh button offered while the server allows it, and the time left to play.
/// </summary>
/// <remarks>Main thread only. It loads only after a ranking fetch succeeded; the clock's worker runs from its load to its unload.</remarks>
public sealed class EventRallyRanking : SubSceneBase
{
    public const float TimeLeftUpdateInterval = 1.0f;

    private EntryPoint? _entryPoint;

    private IScheduleWorker? _timeLeftUpdateScheduler;

    public Label? TimeLeftText { get; set; }

    public SimpleButton? RefreshButton { get; set; }

    public Label? RefreshButtonLabel { get; set; }

    public ToggleGroup? TabGroup { get; set; }

    /// <summary>The tabs' toggles, positions 0 to 3; they join the group when the screen is made.</summary>
    public BasicToggle[] Tabs { get; set; } = [];

    public RankingRewardView? RankingReward { get; set; }

    public RankingView? Ranking { get; set; }

    /// <inheritdoc/>
    public override bool StopBGMRestarterOnLoad => false;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <inheritdoc/>
    public override ICompleter? LoadDM() => new Completer(done => EventRallyDM.FetchLiveEventRanking(() =>
    {
        ShowTab();
        done();
    }, EventRallyUtil.OpenErrorDialog));

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() =>
        _entryPoint?.BgController?.LoadBackground(EventRallyDM.GetBackgroundImageAssetTheme(), texture => BackgroundImage = texture);

    /// <inheritdoc/>
    public override void OnLoad()
    {
        _entryPoint?.SetTitle(LocaleDM.GetText("live", "ui_View_LiveEvent_LiveEventRanking_1") ?? string.Empty, null);
        _entryPoint?.SetActiveUserStatus(false);
        UpdateTimeLeft();
        _timeLeftUpdateScheduler = Scheduler.Schedule(TimeLeftUpdateInterval, UpdateTimeLeft);
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        if (_timeLeftUpdateScheduler is not null)
            Scheduler.Stop(_timeLeftUpdateScheduler);
        _timeLeftUpdateScheduler = null;
    }

    /// <summary>Shows the active tab: the reward bands at position 0 (and any position outside 1 to 3), a player list otherwise.</summary>
    public void ShowTab()
    {
        var position = TabGroup?.ActiveToggleIndex ?? 0;
        var isList = position is >= 1 and <= 3;
        RankingReward?.SceneObject.SetActive(!isList);
        Ranking?.SceneObject.SetActive(isList);
        switch (position)
        {
            case 1:
                Ranking?.Setup(EventRallyDM.GetLiveEventTopList(), false);
                break;
            case 2:
                Ranking?.Setup(EventRallyDM.GetLiveEventUserPeripheralList(), true);
                break;
            case 3:
                Ranking?.Setup(EventRallyDM.GetLiveEventFriendList(), false);
                break;
            default:
                RankingReward?.Setup();
                break;
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        RefreshButton?.AddEvent(InputEventType.OnClick, OnRefresh);
        if (TabGroup is { } group)
        {
            group.AddTabs(Tabs);
            group.SetActive(0);
            group.AddEvent(_ => ShowTab());
        }
        base.OnAwake();
    }

    private void UpdateTimeLeft()
    {
        var periodic = EventRallyDM.GetPeriodicEventRallyRanking();
        TimeLeftText?.Text = periodic.TimeLeftText;
        RefreshButtonLabel?.Text = periodic.RefreshRankingButtonText;
        RefreshButton?.Clickable = periodic.IsRankingFetchable;
        if (EventRallyDM.IsSpanningClosed())
            EventRallyDM.ResetRankingUpdatedAt();
    }

    private void OnRefresh()
    {
        if (EventRallyDM.IsRankingFetchable())
            EventRallyDM.FetchLiveEventRanking(ShowTab, EventRallyUtil.OpenErrorDialog);
    }
}

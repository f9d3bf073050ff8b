using Engine.UI;
using Sulvex.Components;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Extends;

namespace Tolvane.View.Common.EventRanking;

/// <summary>
/// An event ranking in four tabs (the reward bands with the player's band, the top players, those around the player,
/// the friends), a refresh button offered while the server allows it, and the time left to play.
/// </summary>
/// <remarks>Main thread only. It loads only after a ranking fetch succeeded; the clock's worker runs from its load to its unload.</remarks>
public abstract class RankingScreen : SubSceneBase
{
    /// <summary>Seconds between two refreshes of the time line and the refresh button.</summary>
    public const float TimeLeftUpdateInterval = 1.0f;

    private IScheduleWorker? _timeLeftUpdateScheduler;

    public Label? TimeLeftText { get; set; }

    public SimpleButton? RefreshButton { get; set; }

    public Label? RefreshButtonLabel { get; set; }

    public ToggleGroup? TabGroup { get; set; }

    /// <summary>The tabs' toggles, positions 0 to 3; they join the group when the screen is made.</summary>
    public BasicToggle[] Tabs { get; set; } = [];

    public RankingRewardBandList? RankingReward { get; set; }

    public RankingPlayerListView? Ranking { get; set; }

    /// <inheritdoc/>
    public override bool StopBGMRestarterOnLoad => false;

    /// <inheritdoc/>
    public override ICompleter? LoadDM() => new Completer(done => Fetch(() =>
    {
        ShowTab();
        done();
    }));

    /// <inheritdoc/>
    public override void OnLoad()
    {
        ShowHeader();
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
                Ranking?.Setup(TopList(), false);
                break;
            case 2:
                Ranking?.Setup(AroundList(), true);
                break;
            case 3:
                Ranking?.Setup(FriendList(), false);
                break;
            default:
                RankingReward?.Setup();
                break;
        }
    }

    /// <summary>Fetches the ranking, or reuses the held one; runs the action only on success, the event's own dialogs otherwise.</summary>
    protected abstract void Fetch(Action onSuccess);

    /// <summary>Whether a refresh may go to the server now.</summary>
    protected abstract bool IsFetchable();

    /// <summary>The time line's text, the refresh button's label and whether it may be pressed, read once a second.</summary>
    protected abstract (string TimeLeft, string RefreshLabel, bool IsRefreshClickable) ReadClock();

    /// <summary>Sets the scene's title bar and status for this screen.</summary>
    protected abstract void ShowHeader();

    protected abstract List<IEventRankingUser> TopList();

    protected abstract List<IEventRankingUser> AroundList();

    protected abstract List<IEventRankingUser> FriendList();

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
        var (timeLeft, refreshLabel, isClickable) = ReadClock();
        TimeLeftText?.Text = timeLeft;
        RefreshButtonLabel?.Text = refreshLabel;
        RefreshButton?.Clickable = isClickable;
    }

    private void OnRefresh()
    {
        if (IsFetchable())
            Fetch(ShowTab);
    }
}

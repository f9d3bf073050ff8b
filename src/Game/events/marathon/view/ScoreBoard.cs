using Engine;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;

namespace Tolvane.View.LiveEvent;

/// <summary>
/// The top screen's score board: rank, points, the next point reward, the time left in a balloon, the close date and
/// the buttons; the time left and the challenge text follow the clock each second, and the rank turns to the aggregate
/// text once the close is crossed.
/// </summary>
/// <remarks>Main thread only. The one-second worker lives with the scene and stops when the board is destroyed.</remarks>
public sealed class ScoreBoard : ViewBase
{
    public const float TimeLeftUpdateInterval = 1.0f;

    private IScheduleWorker? _timeLeftUpdateScheduler;
    private EntryPoint? _entryPoint;
    private Action? _checkEvent;

    public LocalizedText? RankText { get; set; }

    public LocalizedText? OwnedPointText { get; set; }

    public FlexibleTextScrollView? NextRewardDetail { get; set; }

    public LocalizedText? NextRewardPointText { get; set; }

    public RectTransform? NextRewardItemThumbnailContainer { get; set; }

    public Label? RankBadgeText { get; set; }

    public Label? EventDateText { get; set; }

    public SimpleButton? RankingButton { get; set; }

    public SimpleButton? RewardButton { get; set; }

    public SimpleButton? RuleButton { get; set; }

    public SimpleButton? StoryButton { get; set; }

    public Label? BalloonText { get; set; }

    public SimpleButton? ChallengeButton { get; set; }

    public Label? ChallengeButonText { get; set; }

    /// <summary>Whether the one-second worker runs.</summary>
    public bool IsUpdating => _timeLeftUpdateScheduler is not null;

    /// <summary>The challenge button's text for the event's state.</summary>
    public static string ChallengeText()
    {
        var key = !LiveEventDM.IsLiveEventOpen() ? "ui_View_LiveEvent_ScoreBoard_3"
            : LiveEventDM.IsEventEntry() ? "ui_View_LiveEvent_ScoreBoard_1"
            : "ui_View_LiveEvent_ScoreBoard_2";
        return LocaleDM.GetText("live", key) ?? string.Empty;
    }

    /// <summary>Loads the next reward's icon into its container.</summary>
    public IAsyncOperation LoadAssets() => NextRewardIcon.Load(NextRewardItemThumbnailContainer, LiveEventDM.GetLiveEventUserInfo().NextReward);

    /// <summary>Fills the board from a fresh user record and starts the one-second worker.</summary>
    public void Setup(EntryPoint? entryPoint, Action checkEvent)
    {
        _entryPoint = entryPoint;
        _checkEvent = checkEvent;
        var user = LiveEventDM.GetLiveEventUserInfo();
        var hasNext = user.NextReward is not null;
        NextRewardDetail?.SceneObject.SetActive(hasNext);
        NextRewardItemThumbnailContainer?.SceneObject.SetActive(hasNext);
        var left = LiveEventDM.GetLiveEventTimeLeft() ?? string.Empty;
        BalloonText?.Text = left;
        BalloonText?.Transform.Parent?.SceneObject.SetActive(left.Length > 0);
        RankText?.Text = user.CurrentRank;
        OwnedPointText?.Text = user.EventPoint;
        NextRewardPointText?.Text = user.NextRewardPoint;
        NextRewardDetail?.SetTextString(user.NextRewardText);
        RankBadgeText?.Transform.Parent?.SceneObject.SetActive(user.RankBadgeText.Length > 0);
        RankBadgeText?.Text = user.RankBadgeText;
        EventDateText?.Text = LiveEventDM.GetLiveEventDateTime();
        ChallengeButonText?.Text = ChallengeText();
        StoryButton?.SceneObject.SetActive(LiveEventDM.HasEventStory());
        RankingButton?.Clickable = LiveEventDM.HasRanking();
        StopWorker();
        _timeLeftUpdateScheduler = Scheduler.Schedule(TimeLeftUpdateInterval, UpdatePeriodicText, Scheduler.WorkerLifeTime.SceneScope);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        RankingButton?.AddEvent(InputEventType.OnClick, () => _entryPoint?.LoadSubScene(SubSceneInfo.LiveEventRanking, null, true));
        RewardButton?.AddEvent(InputEventType.OnClick, () => _entryPoint?.LoadSubScene(SubSceneInfo.LiveEventReward, null, true));
        RuleButton?.AddEvent(InputEventType.OnClick, static () => FeatureProviders.OpenEventRules(EventType.Marathon));
        StoryButton?.AddEvent(InputEventType.OnClick, OpenStory);
        ChallengeButton?.AddEvent(InputEventType.OnClick, () => _checkEvent?.Invoke());
    }

    /// <inheritdoc/>
    protected override void OnFinish() => StopWorker();

    /// <summary>The one-second refresh: the time left, the challenge text once the balloon empties, and the aggregate text once the close is crossed.</summary>
    public void UpdatePeriodicText()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var left = LiveEventDM.GetLiveEventTimeLeft() ?? string.Empty;
        BalloonText?.Text = left;
        if (left.Length == 0)
        {
            BalloonText?.Transform.Parent?.SceneObject.SetActive(false);
            ChallengeButonText?.Text = ChallengeText();
        }

        if (LiveEventDM.IsSpanningClosed())
        {
            RankText?.Text = LiveEventDM.GetAggregateString();
            LiveEventDM.ResetRankingUpdatedAt();
        }
    }

    /// <summary>The scene's marathon's story episodes, or the event story chapters when it has no chapter running.</summary>
    private static void OpenStory()
    {
        var id = EntryPoint.SceneEventId();
        var chapter = (id != Constant.EventBannerDefaultId ? StorySelectEventDM.GetEventStoryChapterById(id) : null) ?? StorySelectEventDM.GetEventStoryChapter();
        if (chapter is null)
        {
            Transition.LoadScene(SceneInfo.StorySelect, null, SubSceneInfo.EventStoryChapter, null);
            return;
        }

        var bag = new Memory();
        bag.Set(StorySelect.EventStoryEpisode.ChapterKey, chapter);
        Transition.LoadScene(SceneInfo.StorySelect, null, SubSceneInfo.EventStoryEpisode, bag);
    }

    private void StopWorker()
    {
        Scheduler.Stop(_timeLeftUpdateScheduler);
        _timeLeftUpdateScheduler = null;
    }
}

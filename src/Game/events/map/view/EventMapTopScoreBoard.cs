/*
 * Fills the event top's score board from EventMapDM and turns its button presses into scene
 * changes or dialogs. Setup needs LoadAssets to have finished, because a reward item is handed
 * only to a thumbnail that already exists. It writes the values that stay put until the next
 * Setup, then those that change with time, and a scheduled worker repeats only the second group.
 * OnFinish stops that worker and destroys the thumbnails.
 */
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Item;

namespace Tolvane.View.EventMap;

/// <summary>
/// The top's score board: rank, points and clears with the next rewards, the event's last moment and time left, and
/// the buttons to the ranking, the rewards, the rules, the story and the stage select.
/// </summary>
/// <remarks>
/// Main thread only. The time left refreshes every second on one scene-scoped worker; the two thumbnails are made
/// once per board and kept across loads of the top.
/// </remarks>
public sealed class EventMapTopScoreBoard : ViewBase
{
    public const float TimeLeftUpdateInterval = 1.0f;

    /// <summary>The least width and height of the reward thumbnails.</summary>
    public const int RewardThumbnailSize = 70;

    /// <summary>
    /// Handle of the running refresh, replaced by each Setup and cleared in OnFinish.
    /// </summary>
    private IScheduleWorker? _timeLeftUpdateScheduler;
    /// <summary>
    /// Null until Setup; while it is null, the buttons that go through Push do nothing.
    /// </summary>
    private EntryPoint? _entryPoint;

    public Label? Ranking { get; set; }

    public Label? OwnedPoint { get; set; }

    public Label? RequirementNextPoint { get; set; }

    public Label? MissionClearCount { get; set; }

    public Label? RequirementNextMissionClear { get; set; }

    public Label? EventDate { get; set; }

    /// <summary>The time-left text; its parent is the balloon.</summary>
    public Label? RemainingTimeBalloonText { get; set; }

    public SceneObject? NextPointRewardBalloon { get; set; }

    public SceneObject? NextMissionClearRewardBalloon { get; set; }

    /// <summary>
    /// Shown exactly when the board data has no next clear reward, so it and the clear balloon are
    /// never switched on together.
    /// </summary>
    public SceneObject? MissionClearComplete { get; set; }

    public RectTransform? NextPointRewardThumbnailContainer { get; set; }

    public RectTransform? NextMissionClearRewardThumbnailContainer { get; set; }

    public SimpleButton? RankingButton { get; set; }

    public SimpleButton? PointRewardButton { get; set; }

    public SimpleButton? MissionClearRewardButton { get; set; }

    public SimpleButton? RuleButton { get; set; }

    public SimpleButton? StoryButton { get; set; }

    public SimpleButton? StageSelectButton { get; set; }

    /// <summary>
    /// Stays null until the template has loaded, and also when its container is unset or the
    /// template carries no ItemElement; the item is then simply not applied.
    /// </summary>
    public ItemElement? NextPointRewardThumbnail { get; private set; }

    public ItemElement? NextMissionClearRewardThumbnail { get; private set; }

    /// <summary>Loads the thumbnail template unless both thumbnails exist, and makes them when it arrives.</summary>
    public IAsyncOperation? LoadAssets() =>
        NextPointRewardThumbnail is not null && NextMissionClearRewardThumbnail is not null
            ? null
            : AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.ItemThumbnailPath, template =>
            {
                // Each thumbnail is made only if it is missing, so a load that finds one of the
                // two in place adds just the other.
                NextPointRewardThumbnail ??= Thumbnail(template, NextPointRewardThumbnailContainer);
                NextMissionClearRewardThumbnail ??= Thumbnail(template, NextMissionClearRewardThumbnailContainer);
            });

    /// <summary>Shows the board and starts its one periodic worker, stopping one an earlier set-up started.</summary>
    public void Setup(EntryPoint? entryPoint)
    {
        _entryPoint = entryPoint;
        UpdateFixedView();
        // Must follow UpdateFixedView, since it may replace the ranking text just written there.
        // The direct call fills the time-dependent texts without relying on when the worker first
        // runs.
        UpdatePeriodicView();
        // The previous worker is stopped before its handle is overwritten; afterwards nothing here
        // could reach it, and two workers would refresh the same labels.
        Scheduler.Stop(_timeLeftUpdateScheduler);
        _timeLeftUpdateScheduler = Scheduler.Schedule(TimeLeftUpdateInterval, UpdatePeriodicView, Scheduler.WorkerLifeTime.SceneScope);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        // The handlers are added once, on awake, and Push reads the entry point at the time of the
        // click, so a later Setup can supply or change it without adding them again.
        RankingButton?.AddEvent(InputEventType.OnClick, () => Push(SubSceneInfo.EventMapRanking));
        PointRewardButton?.AddEvent(InputEventType.OnClick, () => Push(SubSceneInfo.EventMapPointReward));
        MissionClearRewardButton?.AddEvent(InputEventType.OnClick, () => Push(SubSceneInfo.EventMapMissionClearReward));
        RuleButton?.AddEvent(InputEventType.OnClick, static () => FeatureProviders.OpenEventRules(DM.Dbapi.EventType.Map));
        StoryButton?.AddEvent(InputEventType.OnClick, OnClickStoryButton);
        StageSelectButton?.AddEvent(InputEventType.OnClick, OnClickStageSelectButton);
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        Scheduler.Stop(_timeLeftUpdateScheduler);
        _timeLeftUpdateScheduler = null;
        NextPointRewardThumbnail?.SceneObject.Destroy();
        NextMissionClearRewardThumbnail?.SceneObject.Destroy();
        // Clearing both references makes a later LoadAssets build new thumbnails instead of
        // returning null for destroyed ones.
        NextPointRewardThumbnail = null;
        NextMissionClearRewardThumbnail = null;
    }

    /// <summary>
    /// Puts a copy of the template under the container and returns its ItemElement, or null without
    /// a container.
    /// </summary>
    private static ItemElement? Thumbnail(SceneObjectTemplate template, RectTransform? container)
    {
        if (container is null)
        {
            return null;
        }

        var node = template.Instantiate(container);
        if (node.GetComponent<RectTransform>() is { } rect)
        {
            // Each side is raised to the minimum separately and never shrunk: a 60 by 90 template
            // becomes 70 by 90.
            rect.SizeDelta = new System.Numerics.Vector2(MathF.Max(rect.SizeDelta.X, RewardThumbnailSize), MathF.Max(rect.SizeDelta.Y, RewardThumbnailSize));
        }

        return node.GetComponent<ItemElement>();
    }

    /// <summary>
    /// With a chapter for this event, the episode scene opens directly and receives the chapter
    /// through the bag under ChapterKey; without one, the player lands on the chapter scene
    /// instead.
    /// </summary>
    private static void OnClickStoryButton()
    {
        if (StorySelectEventDM.GetEventMapStoryChapter() is { } chapter)
        {
            var bag = new Mirrane.Memory();
            bag.Set(StorySelect.EventStoryEpisode.ChapterKey, chapter);
            Transition.LoadScene(SubSceneInfo.EventStoryEpisode, bag);
        }
        else
        {
            Transition.LoadScene(SubSceneInfo.EventStoryChapter, null);
        }
    }

    private void OnClickStageSelectButton()
    {
        // Checked at the click rather than at Setup, because the event can end while the board is
        // on screen; the player then gets the expiry message and stays here.
        if (EventMapDM.IsEventOpen())
        {
            Push(SubSceneInfo.EventMapStageSelect);
        }
        else
        {
            MessageDialog.Open(EventMapDM.GetEventExpiredTitle(), EventMapDM.GetEventExpiredMessage());
        }
    }

    private void Push(SubSceneInfo subScene) => _entryPoint?.LoadSubSceneIfBuilt(subScene, null, true);

    /// <summary>
    /// Reads one board snapshot and writes the parts the worker leaves alone, apart from the
    /// ranking, which UpdatePeriodicView may overwrite.
    /// </summary>
    private void UpdateFixedView()
    {
        var board = EventMapDM.GetMapTopScoreBoardVO();
        Ranking?.Text = board.Ranking;
        OwnedPoint?.Text = board.OwnedEventPoint;
        MissionClearCount?.Text = board.MissionClearCount;
        EventDate?.Text = board.EventDate;

        var pointItem = board.NextPointRewardItem;
        // A null item means there is no next point reward: balloon and thumbnail container are
        // hidden together, and the requirement text is left untouched because it has nothing to
        // describe.
        NextPointRewardBalloon?.SetActive(pointItem is not null);
        NextPointRewardThumbnailContainer?.SceneObject.SetActive(pointItem is not null);
        if (pointItem is not null)
        {
            RequirementNextPoint?.Text = board.RequirementNextPoint;
            NextPointRewardThumbnail?.ApplyItem(pointItem);
        }

        var clearItem = board.NextMapMissionClearCountRewardItem;
        NextMissionClearRewardBalloon?.SetActive(clearItem is not null);
        NextMissionClearRewardThumbnailContainer?.SceneObject.SetActive(clearItem is not null);
        MissionClearComplete?.SetActive(clearItem is null);
        if (clearItem is not null)
        {
            RequirementNextMissionClear?.Text = board.RequirementNextMapMissionClearCount;
            NextMissionClearRewardThumbnail?.ApplyItem(clearItem);
        }
    }

    /// <summary>
    /// Runs once from Setup and then on every tick of the worker, so whatever is added here is
    /// repeated each second.
    /// </summary>
    private void UpdatePeriodicView()
    {
        StageSelectButton?.SetText(EventMapDM.GetStageSelectButtonText());
        var timeLeft = EventMapDM.GetEventTimeLeft(false);
        RemainingTimeBalloonText?.Text = timeLeft;
        // An empty time left hides the whole balloon, the label's parent, rather than leaving an
        // empty bubble; it returns once there is text again.
        RemainingTimeBalloonText?.Transform.Parent?.SceneObject.SetActive(timeLeft.Length > 0);
        if (EventMapDM.IsSpanningClosed())
        {
            // Replaces the rank from the fixed view. Nothing puts the rank back when the condition
            // ends; that takes another Setup.
            Ranking?.Text = EventMapDM.GetAggregateString();
            EventMapDM.ResetRankingUpdatedAt();
        }
    }
}

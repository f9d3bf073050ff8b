/*
 * Shows the rally's figures and leads on to its ranking, rules, shop, story and lives. OnAwake
 * attaches the button handlers, while Setup keeps the entry point, writes the texts and schedules
 * UpdatePeriodicTexts. Two snapshots from EventRallyDM feed the labels: GetScoreBoard for the
 * texts written at setup and after shopping, GetPeriodicScoreBoard for the live button. While
 * IsSpanningClosed holds, the periodic pass also takes over the rank label, so it has to run after
 * the fixed texts.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.StorySelect;

namespace Tolvane.View.EventRally;

/// <summary>
/// The rally top's score board: the rank, the points and money held, the dates, and the buttons to the ranking, the
/// rule, the shop, the story and the lives; the live button's label and balloon follow the clock every second.
/// </summary>
/// <remarks>Main thread only. The clock's worker runs from <see cref="Setup"/> to the next scene or sub-scene change.</remarks>
public sealed class EventRallyScoreBoard : ViewBase
{
    public const float PeriodUpdateInterval = 1.0f;

    /// <summary>
    /// Null until Setup; a tap on the ranking button before then does nothing.
    /// </summary>
    private EntryPoint? _entryPoint;

    /// <summary>
    /// Every label, button and object here may be unset: the code reaches them through
    /// null-conditional access, which skips the missing ones.
    /// </summary>
    public Label? RankingLabel { get; set; }

    public Label? RankingValue { get; set; }

    public Label? RankingUnit { get; set; }

    public Label? RankingBadge { get; set; }

    public SceneObject? RankingBadgeContainer { get; set; }

    public Label? OwnedPointLabel { get; set; }

    public Label? OwnedPointValue { get; set; }

    public Label? OwnedPointUnit { get; set; }

    public Label? EventDateLabel { get; set; }

    public Label? EventDateValue { get; set; }

    public Label? OwnedEventMoneyValue { get; set; }

    public RawImage? OwnedEventMoneyMotif { get; set; }

    public Label? ShopEventDate { get; set; }

    public SimpleButton? RankingButton { get; set; }

    public Label? RankingButtonLabel { get; set; }

    public SimpleButton? RuleButton { get; set; }

    public Label? RuleButtonLabel { get; set; }

    public SimpleButton? ShopButton { get; set; }

    public Label? ShopButtonLabel { get; set; }

    public SimpleButton? StoryButton { get; set; }

    public Label? StoryButtonLabel { get; set; }

    public SimpleButton? LiveButton { get; set; }

    public Label? LiveButtonLabel { get; set; }

    public SceneObject? LiveBalloon { get; set; }

    public Label? LiveBalloonText { get; set; }

    /// <summary>Loads the money's picture into its place.</summary>
    public IAsyncOperation LoadAssets() => AssetLoader.LoadAsync<Texture2D>(EventRallyDM.GetMotifImagePath(), texture => OwnedEventMoneyMotif?.Texture = texture);

    /// <summary>Fills the texts and starts following the clock.</summary>
    public void Setup(EntryPoint entryPoint)
    {
        _entryPoint = entryPoint;
        SetFixedTexts();
        // Run once by hand so the live button is right at once instead of after the first
        // interval, and after SetFixedTexts, which would otherwise overwrite the rank text this
        // may set.
        UpdatePeriodicTexts();
        // Each call of Setup schedules a further worker and its handle is not kept here, so call
        // Setup once per showing.
        Scheduler.Schedule(PeriodUpdateInterval, UpdatePeriodicTexts);
    }

    /// <summary>Refreshes the points and money held after the shop closed.</summary>
    public void UpdateTextByShop()
    {
        // Leaves the rank alone on purpose-free ground: SetFixedTexts writes it, and
        // UpdatePeriodicTexts may have replaced it since.
        var board = EventRallyDM.GetScoreBoard();
        OwnedPointValue?.Text = board.OwnedEventPoint;
        OwnedPointUnit?.Text = board.OwnedEventPointUnit;
        OwnedEventMoneyValue?.Text = board.OwnedEventMoney;
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        RankingButton?.AddEvent(InputEventType.OnClick, OnRanking);
        RuleButton?.AddEvent(InputEventType.OnClick, static () => FeatureProviders.OpenEventRules(EventType.Rally));
        ShopButton?.AddEvent(InputEventType.OnClick, OnShop);
        StoryButton?.AddEvent(InputEventType.OnClick, OnStory);
        LiveButton?.AddEvent(InputEventType.OnClick, OnLive);
    }

    private static void Show(Label? label, string text)
    {
        label?.Text = text;
        // An empty text hides the whole object, and a later non-empty one shows it again.
        label?.SceneObject.SetActive(text.Length > 0);
    }

    private static void OnStory()
    {
        // With a chapter at hand the episode list opens directly and finds it in the bag under
        // ChapterKey; without one the player picks from the chapter list, which gets no bag.
        if (StorySelectEventDM.GetEventRallyStoryChapter() is { } chapter)
        {
            var bag = new Memory();
            bag.Set(EventStoryEpisode.ChapterKey, chapter);
            Transition.LoadScene(SceneInfo.StorySelect, null, SubSceneInfo.EventStoryEpisode, bag);
        }
        else
        {
            Transition.LoadScene(SceneInfo.StorySelect, null, SubSceneInfo.EventStoryChapter, null);
        }
    }

    private static void OnLive()
    {
        // Asked again at the tap, because the button's label can be up to one interval, 1 second,
        // behind the clock.
        if (EventRallyDM.IsClosed())
        {
            MessageDialog.Open(EventRallyDM.GetLiveRallyExpiredTitle(), EventRallyDM.GetLiveRallyExpiredMessage());
            return;
        }
        // The live select state is created and the stack reset before the load, so both are in
        // place when the new scene starts.
        EventRallyDM.CreateCampaignLiveSelectState();
        Transition.ResetStack();
        Transition.LoadScene(SceneInfo.LivePrepare, null, SubSceneInfo.LiveMusicSelect, null);
    }

    private void SetFixedTexts()
    {
        var board = EventRallyDM.GetScoreBoard();
        RankingLabel?.Text = board.RankingLabel;
        RankingValue?.Text = board.Ranking;
        Show(RankingUnit, board.RankingUnit);
        RankingBadge?.Text = board.RankingBadge;
        RankingBadgeContainer?.SetActive(board.RankingBadge.Length > 0);
        OwnedPointLabel?.Text = board.OwnedEventPointLabel;
        EventDateLabel?.Text = board.EventDateLabel;
        EventDateValue?.Text = board.EventDate;
        ShopEventDate?.Text = board.ShopEventDate;
        RankingButtonLabel?.Text = board.RankingButtonLabel;
        RuleButtonLabel?.Text = board.RuleButtonLabel;
        ShopButtonLabel?.Text = board.ShopButtonLabel;
        StoryButtonLabel?.Text = board.StoryButtonLabel;
        UpdateTextByShop();
    }

    private void UpdatePeriodicTexts()
    {
        var board = EventRallyDM.GetPeriodicScoreBoard();
        LiveButtonLabel?.Text = board.LiveButtonLabel;
        LiveBalloon?.SetActive(board.LiveButtonBalloon.Length > 0);
        LiveBalloonText?.Text = board.LiveButtonBalloon;
        // The lines below run only while the closing is being crossed; on other ticks the rank
        // from SetFixedTexts stays.
        if (!EventRallyDM.IsSpanningClosed())
            return;
        RankingValue?.Text = EventRallyDM.GetAggregateString();
        // The unit belongs to a numeric rank, so it is hidden beside the aggregate text.
        RankingUnit?.SceneObject.SetActive(false);
        EventRallyDM.ResetRankingUpdatedAt();
    }

    private void OnRanking() => _entryPoint?.LoadSubScene(SubSceneInfo.LiveRallyRanking, null, true);

    /// <summary>
    /// The null parameter means no listener hears of single purchases; the board catches up once,
    /// when the dialog closes, and refreshes the live button without waiting for the next tick.
    /// </summary>
    private void OnShop() => FullScreenDialog.Open(AssetPath.RallyEventShopDialogItem, EventRallyShopDialogItem.CreateParameter(null), _ =>
    {
        UpdateTextByShop();
        UpdatePeriodicTexts();
    });
}

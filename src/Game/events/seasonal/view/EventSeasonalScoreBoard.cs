using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Item;

namespace Tolvane.View.EventSeasonal;

/// <summary>
/// The seasonal event's score board: the collect item owned, the next reward and what it still needs (or the all-clear
/// text), the end date, and the rule, story and live buttons, the live button's label and balloon following the clock.
/// </summary>
/// <remarks>Main thread only. Its one-second worker is a default-lifetime worker: the next scene change ends it.</remarks>
public sealed class EventSeasonalScoreBoard : ViewBase
{
    public const float PeriodUpdateInterval = 1.0f;

    private EntryPoint? _entryPoint;

    public Label? OwnedEventPointLabel { get; set; }

    public Label? OwnedEventPointText { get; set; }

    public Label? OwnedEventPointUnit { get; set; }

    public TextView? OwnedEventPointIcon { get; set; }

    public Label? NextRewardLabel { get; set; }

    public Label? NextRewardAt { get; set; }

    public FlexibleTextScrollView? NextRewardDetail { get; set; }

    public Label? NextRewardPointText { get; set; }

    public Label? NextRewardPointUnit { get; set; }

    public SceneObject? NextRewardPointContainer { get; set; }

    public Label? AllClearText { get; set; }

    public SceneObject? AllClearContainer { get; set; }

    public RectTransform? NextRewardItemThumbnailContainer { get; set; }

    public ItemElement? RewardItemThumbnail { get; set; }

    public Label? EventDateLabel { get; set; }

    public Label? EventDateText { get; set; }

    public SimpleButton? RuleButton { get; set; }

    public SimpleButton? StoryButton { get; set; }

    public SimpleButton? LiveButton { get; set; }

    public Label? LiveButtonBalloonText { get; set; }

    public SceneObject? LiveButtonBalloon { get; set; }

    private int EventID => _entryPoint?.EventID ?? 0;

    /// <summary>Fills the board and starts the one-second refresh of the live button.</summary>
    public void Setup(EntryPoint? entryPoint)
    {
        _entryPoint = entryPoint;
        SetFixedText();
        UpdatePeriodicText();
        Scheduler.Schedule(PeriodUpdateInterval, UpdatePeriodicText);
        if (RewardItemThumbnail is { } thumbnail && NextRewardItemThumbnailContainer is { } container)
        {
            thumbnail.Transform.SetParent(container, false);
            thumbnail.ApplyItem(EventSeasonalDM.GetNextRewardItem(EventID));
        }
    }

    /// <summary>The live button's label, and its balloon shown with the time left or hidden without.</summary>
    public void UpdatePeriodicText()
    {
        var periodic = EventSeasonalDM.GetPeriodicScoreBoard(EventID);
        LiveButton?.SetText(periodic.LiveButtonLabel);
        LiveButtonBalloon?.SetActive(periodic.LiveButtonBalloon.Length > 0);
        LiveButtonBalloonText?.Text = periodic.LiveButtonBalloon;
    }

    /// <summary>The story episodes of the event's chapter.</summary>
    /// <remarks>An event without its story's setting row has no chapter: the tap is logged and the screen stays.</remarks>
    public void OnClickStoryButton()
    {
        if (!DM.WendrelDM.EventDM.EventMissionStorySettingMasterRows.Exists(row => row.Id == EventID))
        {
            TnLogger.Warn($"The seasonal event {EventID} has no story setting; its story button stays on the screen.");
            return;
        }

        var chapter = StorySelectEventDM.GetEventSeasonalStoryChapter(EventID);
        var bag = new Mirrane.Memory();
        bag.Set(StorySelect.EventStoryEpisode.ChapterKey, chapter);
        Transition.LoadScene(SceneInfo.StorySelect, null, SubSceneInfo.EventStoryEpisode, bag);
    }

    /// <summary>After every seasonal event's end the expired dialog; otherwise the music select on the first campaign live.</summary>
    public void OnClickLiveButton()
    {
        if (EventSeasonalDM.IsClosed())
        {
            MessageDialog.Open(EventSeasonalDM.GetEventSeasonalExpiredTitle(), EventSeasonalDM.GetEventSeasonalExpiredMessage());
            return;
        }

        EventSeasonalDM.CreateCampaignLiveSelectState();
        Transition.LoadScene(SceneInfo.LivePrepare, null, SubSceneInfo.LiveMusicSelect, null);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        RuleButton?.AddEvent(InputEventType.OnClick, static () => FeatureProviders.OpenEventRules(EventType.Seasonal));
        StoryButton?.AddEvent(InputEventType.OnClick, OnClickStoryButton);
        LiveButton?.AddEvent(InputEventType.OnClick, OnClickLiveButton);
    }

    private void SetFixedText()
    {
        var board = EventSeasonalDM.GetScoreBoard(EventID);
        OwnedEventPointLabel?.Text = board.OwnedEventPointLabel;
        OwnedEventPointText?.Text = board.OwnedEventPoint;
        OwnedEventPointUnit?.Text = board.OwnedEventPointUnit;
        OwnedEventPointIcon?.Text = board.OwnedEventPointInlineImageTag;
        NextRewardLabel?.Text = board.NextRewardLabel;
        NextRewardAt?.Text = board.NextRewardAt;
        NextRewardDetail?.SceneObject.SetActive(board.IsNextReward);
        NextRewardItemThumbnailContainer?.SceneObject.SetActive(board.IsNextReward);
        NextRewardPointContainer?.SetActive(board.IsNextReward);
        AllClearContainer?.SetActive(!board.IsNextReward);
        AllClearText?.Text = board.AllClearText;
        NextRewardDetail?.SetTextString(board.NextRewardText ?? string.Empty);
        NextRewardPointText?.Text = board.NextRewardPointText;
        NextRewardPointUnit?.Text = board.NextRewardPointUnit;
        EventDateLabel?.Text = board.EventDateLabel;
        EventDateText?.Text = board.EventDate;
        RuleButton?.SetText(board.RuleButtonLabel);
        StoryButton?.SetText(board.StoryButtonLabel);
    }
}

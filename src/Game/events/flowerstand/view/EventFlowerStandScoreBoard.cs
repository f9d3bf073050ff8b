/*
 * Fills the event top's panel from one board snapshot, then keeps its time-dependent part current.
 * Setup stores the entry point and the second live button's action, writes the fixed texts and
 * starts the repeating update. The tap handlers attached on waking read those stored values only
 * when tapped, so they can be attached before Setup has run. The periodic data stored along with
 * the fixed texts is shared: the update picks the balloon by it, and the live button decides by it
 * whether to create the campaign's selection state. A confirmed reset goes through the colour
 * choice and reloads the top.
 */
using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.EventFlowerStand;

/// <summary>
/// The top's score board: the collect items held, what the next step misses, the event's date, and the buttons to the
/// rule, the steps, the lives, the accessory choice and the colour reset. The live buttons' labels and balloons follow
/// the clock every second.
/// </summary>
/// <remarks>Main thread only. The clock's worker runs from <see cref="Setup"/> to the next scene or sub-scene change.</remarks>
public sealed class EventFlowerStandScoreBoard : ViewBase
{
    /// <summary>
    /// In seconds; a balloon or the reset button can lag behind the clock by about this long.
    /// </summary>
    public const float PeriodUpdateInterval = 1.0f;

    private EntryPoint? _entryPoint;
    private Action? _cdlButtonAction;
    /// <summary>
    /// Null until SetFixedTexts has run. The periodic update then does nothing, and OnLive treats
    /// null like an event without CDL.
    /// </summary>
    private EventFlowerStandDM.PeriodicEventFlowerStandScoreBoard? _periodicScoreBoardInfo;

    public Label? UIHideDescription { get; set; }

    public Label? OwnedPointLabel { get; set; }

    public Label? OwnedPointValue { get; set; }

    public Label? OwnedPointUnit { get; set; }

    public AsyncImage? OwnedPointIcon { get; set; }

    public Label? NextRewardLabel { get; set; }

    public Label? NextRewardAt { get; set; }

    public SceneObject? NextRewardContainer { get; set; }

    public Label? NextRewardPointValue { get; set; }

    public Label? NextRewardPointUnit { get; set; }

    public SceneObject? AllClearContainer { get; set; }

    public Label? AllClearText { get; set; }

    public Label? EventDateLabel { get; set; }

    public Label? EventDateValue { get; set; }

    public SimpleButton? RuleButton { get; set; }

    public SimpleButton? ProgressStatusButton { get; set; }

    public SimpleButton? LiveButton { get; set; }

    public SimpleButton? CdLiveButton { get; set; }

    public SimpleButton? AccessorySelectButton { get; set; }

    public SimpleButton? ResetButton { get; set; }

    public SceneObject? LiveBalloon { get; set; }

    public Label? LiveBalloonText { get; set; }

    public SceneObject? CdLiveBalloon { get; set; }

    public Label? CdLiveBalloonText { get; set; }

    /// <summary>Fills the texts and starts following the clock; <paramref name="cdlButtonAction"/> is the second live button's way.</summary>
    public void Setup(EntryPoint entryPoint, Action cdlButtonAction)
    {
        _entryPoint = entryPoint;
        _cdlButtonAction = cdlButtonAction;
        // Must come before the update, which reads the periodic data stored here. The direct call
        // after it fills the balloons at once, without waiting for the scheduled run.
        SetFixedTexts();
        UpdatePeriodicTexts();
        Scheduler.Schedule(PeriodUpdateInterval, UpdatePeriodicTexts);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        RuleButton?.AddEvent(InputEventType.OnClick, EventFlowerStandDialogManager.OpenRuleDialog);
        ProgressStatusButton?.AddEvent(InputEventType.OnClick, () => _entryPoint?.LoadSubScene(SubSceneInfo.EventFlowerStandAchievement, null, true));
        LiveButton?.AddEvent(InputEventType.OnClick, OnLive);
        CdLiveButton?.AddEvent(InputEventType.OnClick, () => _cdlButtonAction?.Invoke());
        AccessorySelectButton?.AddEvent(InputEventType.OnClick, OnAccessorySelect);
        ResetButton?.AddEvent(InputEventType.OnClick, OnReset);
    }

    /// <summary>
    /// The text alone decides visibility: an empty string hides the balloon, so a balloon goes away
    /// on the first update whose text comes back empty.
    /// </summary>
    private static void Show(SceneObject? balloon, Label? label, string text)
    {
        label?.Text = text;
        balloon?.SetActive(text.Length > 0);
    }

    private static void SetButtonLabel(SimpleButton? button, string text) => button?.SetText(text);

    /// <summary>
    /// Reads the board once, so the points held and the next step's values stay as they were until
    /// Setup runs again.
    /// </summary>
    private void SetFixedTexts()
    {
        var board = EventFlowerStandDM.GetScoreBoard();
        UIHideDescription?.Text = board.UIHideDescriptionLabel;
        OwnedPointLabel?.Text = board.OwnedEventPointLabel;
        OwnedPointValue?.Text = board.OwnedEventPoint;
        OwnedPointUnit?.Text = board.OwnedEventPointUnit;
        OwnedPointIcon?.LoadImage(board.OwnedEventPointIconPath);
        NextRewardLabel?.Text = board.NextRewardLabel;
        NextRewardAt?.Text = board.NextRewardAt;
        // The two containers get opposite states from one flag, so the next reward and the
        // all-clear text are not shown together.
        NextRewardContainer?.SetActive(board.IsNextReward);
        AllClearContainer?.SetActive(!board.IsNextReward);
        AllClearText?.Text = board.AllClearText;
        NextRewardPointValue?.Text = board.NextRewardPointText;
        NextRewardPointUnit?.Text = board.NextRewardPointUnit;
        EventDateLabel?.Text = board.EventDateLabel;
        EventDateValue?.Text = board.EventDate;
        SetButtonLabel(RuleButton, board.RuleButtonLabel);
        SetButtonLabel(ProgressStatusButton, board.ProgressStatusButtonLabel);
        SetButtonLabel(CdLiveButton, board.CDLiveButtonLabel);
        SetButtonLabel(AccessorySelectButton, board.AccessorySelectButtonLabel);
        SetButtonLabel(ResetButton, board.ResetButtonLabel);
        _periodicScoreBoardInfo = EventFlowerStandDM.GetPeriodicScoreBoard(board.IsCDLiveButton);
    }

    private void UpdatePeriodicTexts()
    {
        if (_periodicScoreBoardInfo is not { } times)
        {
            return;
        }

        // One balloon at most is shown. With IsCDL true, CdLiveBalloon follows the CDL start and
        // end times and LiveBalloon is hidden; otherwise LiveBalloon follows the event's close
        // time.
        if (times.IsCDL)
        {
            Show(CdLiveBalloon, CdLiveBalloonText, EventFlowerStandDM.GetCDLButtonBalloonText(times.CDLStartTime, times.CDLEndTime));
            LiveBalloon?.SetActive(false);
        }
        else
        {
            Show(LiveBalloon, LiveBalloonText, EventFlowerStandDM.GetLiveButtonBalloonText(times.EventCloseTime));
            CdLiveBalloon?.SetActive(false);
        }

        SetButtonLabel(LiveButton, EventFlowerStandDM.GetLiveButtonText(times.EventCloseTime));
        // Works one way: the button is switched off once the event is closed, and nothing in this
        // class switches it on again.
        if (EventFlowerStandDM.IsClosed())
        {
            ResetButton?.Clickable = false;
        }
    }

    private void OnLive()
    {
        // Checked again at the tap, since the label may be up to one interval old. Returning here
        // leaves the scene stack untouched.
        if (EventFlowerStandDM.IsClosed())
        {
            MessageDialog.Open(EventFlowerStandDM.GetEventFlowerStandExpiredTitle(), EventFlowerStandDM.GetEventFlowerStandExpiredMessage());
            return;
        }

        // The pattern also matches null, so the campaign state is skipped only when the data is
        // present and IsCDL is true.
        if (_periodicScoreBoardInfo is not { IsCDL: true })
        {
            EventFlowerStandDM.CreateCampaignLiveSelectState();
        }

        Transition.ResetStack();
        Transition.LoadScene(SceneInfo.LivePrepare, null, SubSceneInfo.LiveMusicSelect, null);
    }

    /// <summary>
    /// The event id is read at the tap. The callback hands the entry point the stored slot, 0 for
    /// none, just before the selection dialog closes.
    /// </summary>
    private void OnAccessorySelect() => CommonDialog.Open(
        AssetPath.EventFlowerStandAccessorySelectDialogItemPath,
        EventFlowerStandAccessorySelectDialogItem.CreateParameter(EventFlowerStandDM.GetFlowerStandEventId(), accessoryID => _entryPoint?.SetFlowerStandAccessory(accessoryID)));

    private void OnReset() => MessageDialog.Open(
        EventFlowerStandDM.GetEventFlowerStandResetTitle(),
        EventFlowerStandDM.GetEventFlowerStandResetMessage(),
        CommonDialog.YesNoDialogAttribute,
        (button, _) =>
        {
            // Any other button leaves the colours and the scene as they are.
            if (button == CommonDialog.ButtonType.Yes)
            {
                EventFlowerStandDialogManager.ColorSelectProcess(Reload, true);
            }
        });

    /// <summary>
    /// The entry point is told first, so it knows of the reload before the top is loaded. The whole
    /// stack's size is passed on: three entries give 3, and a missing stack gives 0.
    /// </summary>
    private void Reload()
    {
        _entryPoint?.SetFlowerStandOnReload();
        Transition.LoadSceneRemoveStack(SubSceneInfo.EventFlowerStandTop, null, Transition.GetSubSceneStack(SceneInfo.EventFlowerStand)?.Count ?? 0);
    }
}

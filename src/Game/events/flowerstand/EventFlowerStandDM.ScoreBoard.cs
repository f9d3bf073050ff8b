using System.Collections.Immutable;
using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class EventFlowerStandDM
{
    private static readonly ImmutableArray<string> TimeLeftKeys = [.. Enumerable.Range(1, 4).Select(n => $"ui_event_flower_stand_event_time_left_{n}")];

    private static readonly ImmutableArray<string> TimeAtKeys = [.. Enumerable.Range(1, 4).Select(n => $"ui_event_flower_stand_event_time_at_{n}")];

    /// <summary>The score board of the current event.</summary>
    /// <exception cref="InvalidOperationException">The event or its collect item has no row.</exception>
    public static EventFlowerStandScoreBoard GetScoreBoard()
    {
        var row = CurrentRow();
        var item = CollectItem(row);
        var stand = StandRow();
        var steps = EventFlowerStandStepMaster.Select("WHERE event_id = ? ORDER BY flower_step", row.Id).ToList();
        // The next step is the lowest above the stand's, which is the following one in a table without gaps.
        var next = steps.FirstOrDefault(step => step.FlowerStep > stand.FlowerStep);
        var isNext = steps.Count > 0 && steps[^1].FlowerStep != stand.FlowerStep && next is not null;
        var isCountdown = row.EventCountdownId is not null;
        return new EventFlowerStandScoreBoard
        {
            UIHideDescriptionLabel = Text("ui_event_flower_stand_top_ui_hide_description"),
            OwnedEventPointLabel = Text("ui_event_flower_stand_top_label_owned_point"),
            OwnedEventPoint = Decimal(UserDM.UserCollectItemById.GetValueOrDefault(item.Id)?.Amount ?? 0),
            OwnedEventPointUnit = item.ItemUnit ?? string.Empty,
            OwnedEventPointIconPath = item.ThumbnailAssetPath,
            NextRewardLabel = Text("ui_event_flower_stand_top_label_next_step"),
            NextRewardAt = Text("ui_event_flower_stand_top_label_next_at"),
            AllClearText = Text("ui_event_flower_stand_top_all_clear"),
            IsNextReward = isNext,
            NextRewardPointText = isNext ? Decimal(next!.FlowerCount - GetEventFlowerStandCollectItemAmount()) : string.Empty,
            NextRewardPointUnit = isNext ? item.ItemUnit ?? string.Empty : string.Empty,
            EventDateLabel = Text("ui_event_flower_stand_event_date_label"),
            EventDate = WendrelDM.TimeDM.ConvertUnixTimeIntoDateFormatString(LocaleDM.GetText(TextCategory, "ui_event_flower_stand_event_date_time") ?? string.Empty, row.CloseAt - Constant.NumberOfSecondInAMinute),
            IsCDLiveButton = isCountdown,
            RuleButtonLabel = Text("ui_event_flower_stand_top_label_button_rule"),
            ProgressStatusButtonLabel = Text("ui_event_flower_stand_top_label_button_achievement"),
            CDLiveButtonLabel = Text(isCountdown ? "ui_event_flower_stand_top_label_button_count_down_live" : "ui_event_flower_stand_top_label_button_expedition"),
            AccessorySelectButtonLabel = Text("ui_event_flower_stand_top_label_button_accessory_select"),
            ResetButtonLabel = Text("ui_event_flower_stand_top_label_button_reset"),
        };
    }

    /// <summary>The current event's times, with the linked countdown event's when <paramref name="isCDL"/>.</summary>
    /// <remarks>A linked countdown event not delivered counts as over at once, logged, so its balloon hides.</remarks>
    public static PeriodicEventFlowerStandScoreBoard GetPeriodicScoreBoard(bool isCDL)
    {
        var row = CurrentRow();
        var countdown = isCDL ? EventDM.EventCountdownMasterRows.FirstOrDefault(linked => linked.Id == row.EventCountdownId) : null;
        if (isCDL && countdown is null)
        {
            TnLogger.Warn($"The flower-stand event {row.Id} links the countdown event {row.EventCountdownId}, which is not delivered.");
        }

        return new PeriodicEventFlowerStandScoreBoard(row.EndAt, row.CloseAt, isCDL, countdown?.OpenAt ?? 0, countdown?.CloseAt ?? 0);
    }

    /// <summary>The live button's label: the live until <paramref name="eventEndTime"/>, the closed text from then on.</summary>
    public static string GetLiveButtonText(long eventEndTime) =>
        Text(Now() < eventEndTime ? "ui_event_flower_stand_top_label_button_live" : "ui_event_flower_stand_event_closed_message");

    /// <summary>The time left until <paramref name="endTime"/>, a started minute counted whole; empty below a minute.</summary>
    public static string GetLiveButtonBalloonText(long endTime) => EventRemainingTime.Of(endTime, Now()).Text(Text, TimeLeftKeys, string.Empty);

    /// <summary>Before <paramref name="startTime"/> the time until it, from then on the time left until <paramref name="endTime"/>.</summary>
    public static string GetCDLButtonBalloonText(long startTime, long endTime) =>
        Now() < startTime ? EventRemainingTime.Of(startTime, Now()).Text(Text, TimeAtKeys, string.Empty) : GetLiveButtonBalloonText(endTime);

    public static string GetEventFlowerStandExpiredTitle() => LocaleDM.GetText("live", "ui_View_LiveEventSeasonal_EventGatekeeper_2") ?? string.Empty;

    public static string GetEventFlowerStandExpiredMessage() => LocaleDM.GetText("live", "ui_View_LiveEventSeasonal_EventGatekeeper_1") ?? string.Empty;

    /// <summary>Opens the song select at the first current live campaign; without one the song select keeps its own choice, logged.</summary>
    public static void CreateCampaignLiveSelectState() => LiveDM.SelectFirstLiveCampaign();

    private static long Now() => Wendrel.Clock.RequireTimestamp();

    private static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);
}

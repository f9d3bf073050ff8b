using System.Collections.Immutable;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class EventRallyDM
{
    private static readonly ImmutableArray<string> LiveBalloonKeys = ["ui_event_rally_event_time_left_1", "ui_event_rally_event_time_left_2", "ui_event_rally_event_time_left_3", "ui_event_rally_event_time_left_4"];

    private static readonly ImmutableArray<string> ShopBalloonKeys = ["ui_event_rally_shop_time_left_1", "ui_event_rally_shop_time_left_2", "ui_event_rally_shop_time_left_3", "ui_event_rally_shop_time_left_4"];

    /// <summary>
    /// The score board of the last rally: the user's rank from the kept ranking (out of ranking without a rank), the
    /// points and money held in the kept rally and the dates a minute before the close and the end. Neutral without a rally.
    /// </summary>
    public static EventRallyScoreBoard GetScoreBoard()
    {
        var row = LastRow;
        // The points and money of the rally the ranking was fetched for, as the shop shows them, when rallies overlap.
        var eventId = GetLastEventId();
        var user = eventId is { } id ? UserDM.UserEventRallyById.GetValueOrDefault(id) : null;
        var own = Wendrel.State.Inst?.LiveEventRally?.RankingUserList?.Find(entry => entry?.UserId == UserDM.UserId);
        var isRanked = own is { Ranking: >= 1 };
        return new EventRallyScoreBoard(
            Text("ui_event_rally_top_ranking_title"),
            isRanked ? Decimal(own!.Ranking) : Text("ui_event_rally_ranking_out_of_ranking"),
            isRanked ? Text("ui_event_rally_ranking_unit") : string.Empty,
            string.Empty,
            Text("ui_event_rally_top_label_owned_point"),
            Decimal(user?.Point ?? 0),
            ItemDM.GetItemUnit(ItemType.EventRallyPoint, eventId),
            Text("ui_event_rally_event_date_label"),
            row is null ? string.Empty : WendrelDM.TimeDM.ConvertUnixTimeIntoDateFormatString(Text("ui_event_rally_event_date_time"), row.CloseAt - Constant.NumberOfSecondInAMinute),
            Decimal(user?.Money ?? 0),
            row is null ? string.Empty : WendrelDM.TimeDM.ConvertUnixTimeIntoDateFormatString(Text("ui_event_rally_shop_event_date_time"), row.EndAt - Constant.NumberOfSecondInAMinute),
            Text("ui_event_rally_top_label_button_ranking"),
            Text("ui_event_rally_top_label_button_rule"),
            Text("ui_event_rally_top_label_button_shop"),
            Text("ui_event_rally_top_label_button_story"));
    }

    /// <summary>
    /// The live button's label and the balloons: the time left to play until the close, then the closed label and
    /// the time left in the shop until the end. Empty texts without a rally.
    /// </summary>
    public static PeriodicEventRallyScoreBoard GetPeriodicScoreBoard()
    {
        if (LastRow is not { } row)
            return new PeriodicEventRallyScoreBoard(string.Empty, string.Empty, string.Empty);
        var balloon = Countdown(row.CloseAt, Text, LiveBalloonKeys, string.Empty);
        return Now < row.CloseAt
            ? new PeriodicEventRallyScoreBoard(Text("ui_event_rally_top_label_button_live"), balloon, string.Empty)
            : new PeriodicEventRallyScoreBoard(Text("ui_event_rally_event_closed_message"), balloon, Countdown(row.EndAt, Text, ShopBalloonKeys, string.Empty));
    }
}

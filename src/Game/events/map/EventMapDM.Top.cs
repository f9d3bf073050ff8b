using System.Globalization;

namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>A fresh record of the top's score board.</summary>
    public static EventMapTopScoreBoard GetMapTopScoreBoardVO()
    {
        var rank = GetCurrentRanking();
        var nextPoint = GetNextPointRewardInfo();
        var nextClear = GetNextMapMissionClearCountRewardInfo();
        return new EventMapTopScoreBoard(
            rank == InvalidRank ? Text("ui_event_map_top_out_of_ranking") : Text("ui_event_map_top_ranking_with_unit", rank),
            Decimal(GetOwnedPoint()),
            Decimal(nextPoint.RequirementNextRewardPoint),
            nextPoint.RewardItem,
            Decimal(GetMapMissionClearCount()),
            Decimal(nextClear.RequirementNextRewardClearCount),
            nextClear.RewardItem,
            GetEventDateText());
    }

    /// <summary>The text shown in place of the rank while a closed event's ranking is totalled.</summary>
    public static string GetAggregateString() => Text("ui_event_map_top_aggregate_text");

    /// <summary>The event's last second in local time; empty without a current map event.</summary>
    private static string GetEventDateText() =>
        GetEventMapMasterRow() is { } row ? WendrelDM.TimeDM.ConvertUnixTimeIntoDateFormatString(Text("ui_event_map_event_date_time"), row.CloseAt - 1) : string.Empty;

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}

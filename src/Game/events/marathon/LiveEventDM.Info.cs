using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class LiveEventDM
{
    /// <summary>The last started marathon as the top screen heads it.</summary>
    /// <exception cref="InvalidOperationException">No marathon has started.</exception>
    public static LiveEventInfo GetLiveEventInfo() =>
        Info(EventDM.EventMarathonMasterRows.LastOrDefault() ?? throw new InvalidOperationException("No marathon event has started."));

    /// <summary>The marathon of the id; null when no row has the id or it has ended.</summary>
    public static LiveEventInfo? GetLiveEventInfoById(int eventId) =>
        EventDM.EventMarathonMasterRows.Find(row => row.Id == eventId) is { } row && Now() < row.EndAt ? Info(row) : null;

    /// <summary>The time left to play, a started minute counted whole, in the largest unit; null once the playing period is over.</summary>
    public static string? GetLiveEventTimeLeft()
    {
        var left = Held().CloseAt - Now() + 59;
        return left switch
        {
            >= Constant.NumberOfSecondInAMonth => Text("ui_event_marathon_event_time_left_1"),
            >= Constant.NumberOfSecondInADay => Text("ui_event_marathon_event_time_left_2", left / Constant.NumberOfSecondInADay),
            >= Constant.NumberOfSecondInAnHour => Text("ui_event_marathon_event_time_left_3", left / Constant.NumberOfSecondInAnHour),
            >= Constant.NumberOfSecondInAMinute => Text("ui_event_marathon_event_time_left_4", left / Constant.NumberOfSecondInAMinute),
            _ => null,
        };
    }

    /// <summary>The close in local time; a minute early, so that a close on the hour shows the last minute of play.</summary>
    public static string GetLiveEventDateTime() =>
        WendrelDM.TimeDM.ConvertUnixTimeIntoDateFormatString(Text("ui_event_marathon_event_date_time"), Held().CloseAt - Constant.NumberOfSecondInAMinute);

    private static LiveEventInfo Info(EventMarathonMasterRow row) =>
        new(row.Title ?? string.Empty, Text("ui_event_marathon_top_description"), row.BackgroundAssetPath ?? string.Empty, SoundCueInfo.WendrelCreate(row.BgmCueName ?? string.Empty));
}

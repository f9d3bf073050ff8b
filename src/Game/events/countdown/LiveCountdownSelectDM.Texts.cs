using System.Globalization;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class LiveCountdownSelectDM
{
    /// <summary>The text of the time left until the live is released, counted up to the next whole minute; none without a release time or once it is due.</summary>
    /// <exception cref="InvalidOperationException">The server clock is unset.</exception>
    public static string? GetRemainingTimeText(UserLive userLive)
    {
        ArgumentNullException.ThrowIfNull(userLive);
        if (userLive.StartAt is not { } start)
        {
            return null;
        }

        var remaining = start - Wendrel.Clock.RequireTimestamp() + Constant.NumberOfSecondInAMinute - 1;
        if (remaining >= Constant.NumberOfSecondInADay)
        {
            return Text("ui_event_countdown_live_release_time_left_1", remaining / Constant.NumberOfSecondInADay);
        }

        if (remaining >= Constant.NumberOfSecondInAnHour)
        {
            var hours = remaining / Constant.NumberOfSecondInAnHour;
            var minutes = remaining % Constant.NumberOfSecondInAnHour / Constant.NumberOfSecondInAMinute;
            return minutes > 0
                ? Text("ui_event_countdown_live_release_time_left_2", hours, minutes)
                : Text("ui_event_countdown_live_release_time_left_3", hours);
        }

        return remaining >= Constant.NumberOfSecondInAMinute ? Text("ui_event_countdown_live_release_time_left_4", remaining / Constant.NumberOfSecondInAMinute) : null;
    }

    public static string GetNotCleardStartAtText() => Text("ui_event_countdown_live_release_clear_previous");

    public static string GetNotReachedStartAtText() => Text("ui_event_countdown_live_release_play_previous");

    /// <summary>Whether the lives have not opened yet; no while the server clock is unset.</summary>
    public static bool IsLiveBeforeOpen() => Wendrel.Clock.Timestamp is { } now && Countdown is { } countdown && now < countdown.OpenAt;

    /// <summary>Whether the lives have closed; no while the server clock is unset.</summary>
    public static bool IsLiveClose() => Wendrel.Clock.Timestamp is { } now && Countdown is { } countdown && now >= countdown.CloseAt;

    /// <exception cref="InvalidOperationException">No countdown is held.</exception>
    public static DateTimeOffset GetLiveOpenAt() => WendrelDM.TimeDM.ToLocalTime(Held.OpenAt);

    /// <summary>The last second of the lives, in local time.</summary>
    /// <exception cref="InvalidOperationException">No countdown is held.</exception>
    public static DateTimeOffset GetLiveCloseAt() => WendrelDM.TimeDM.ToLocalEndTime(Held.CloseAt);

    /// <summary>When the lives open, before they do; else when they close.</summary>
    /// <exception cref="InvalidOperationException">No countdown is held.</exception>
    public static string GetLivePeriodText() =>
        IsLiveBeforeOpen() ? Text("ui_event_countdown_time_left_1", GetLiveOpenAt()) : Text("ui_event_countdown_time_left_2", GetLiveCloseAt());

    public static string GetEventStartsLabelText() => Text("ui_event_countdown_time_left_3");

    public static string GetParticipantsLabelText() => Text("ui_event_countdown_player_count_4");

    /// <exception cref="InvalidOperationException">No countdown is held.</exception>
    public static int GetUserCount() => Held.PlayerCount;

    /// <summary>The number of players; while the lives are open and fewer than the entrance number have entered, a text without it.</summary>
    /// <exception cref="InvalidOperationException">No countdown is held.</exception>
    public static string GetPlayerCountText()
    {
        var count = Held.PlayerCount;
        return !IsLiveClose() && count < MConstant.LiveCountdownDuringEntranceNum
            ? Text("ui_event_countdown_player_count_3")
            : Text("ui_event_countdown_player_count_1", count);
    }

    /// <summary>The time left until the lives open, as hours of at least three digits, minutes and seconds; zero once passed.</summary>
    /// <exception cref="InvalidOperationException">No countdown is held or the server clock is unset.</exception>
    public static string GetLiveBeforeOpenMessageText()
    {
        var span = WendrelDM.TimeDM.GetRemainingTime(Held.OpenAt);
        return Text(
            "ui_event_countdown_message_1",
            ((long)span.TotalHours).ToString("000", CultureInfo.InvariantCulture),
            span.Minutes.ToString("00", CultureInfo.InvariantCulture),
            span.Seconds.ToString("00", CultureInfo.InvariantCulture));
    }

    public static string GetLiveCloseMessageText() => Text("ui_event_countdown_message_2");

    /// <summary>The held countdown.</summary>
    /// <exception cref="InvalidOperationException">No countdown is held.</exception>
    private static LiveEventCountdown Held => Countdown ?? throw new InvalidOperationException("No countdown event is held; fetch it first.");

    private static string Text(string key, params object?[] args) => LocaleDM.GetText(TextTag, key, args) ?? string.Empty;
}

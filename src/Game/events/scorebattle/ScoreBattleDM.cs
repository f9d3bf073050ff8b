using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>
/// The score battle: its period, the battle tickets, the battle in progress with its decks and regulation, the way on
/// after a battle live, and the view records of its screens.
/// </summary>
/// <remarks>
/// Main thread only. It keeps no state: it reads the client state, the events core, the live result and the master
/// tables. The current event is the last score-battle row the client knows. The checks that send no request call back
/// before they return, which the full-ticket notification relies on.
/// </remarks>
public static partial class ScoreBattleDM
{
    private const string TextTag = "event_score_battle";
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;

    /// <summary>Whether the player is past the tutorial's play and some score battle has started and not ended.</summary>
    public static bool IsInSession()
    {
        if (!UserDM.IsTutorialMainPlayClear)
        {
            return false;
        }

        var now = Now();
        return EventDM.EventScoreBattleMasterRows.Exists(row => row.StartAt <= now && now < row.EndAt);
    }

    /// <summary>Whether the current event's battles are over.</summary>
    public static bool IsClosed() => Now() >= Current().CloseAt;

    /// <summary>The current event's close time; 0 without one.</summary>
    public static long GetCloseAt() => EventDM.EventScoreBattleMasterRows.LastOrDefault()?.CloseAt ?? 0;

    public static bool GetStickerSelectAvailable() => !IsClosed();

    /// <summary>Calls <paramref name="onSuccess"/> while the current event has not ended, else <paramref name="onFailure"/> with the way back to the title; before returning.</summary>
    public static void CheckPeriod(Action? onSuccess, Action<ScoreBattleErrorDialogInfo>? onFailure)
    {
        if (EventDM.EventScoreBattleMasterRows.LastOrDefault() is { } row && Wendrel.Clock.Timestamp is { } now && now < row.EndAt)
        {
            onSuccess?.Invoke();
            return;
        }

        onFailure?.Invoke(new ScoreBattleErrorDialogInfo(
            LocaleDM.GetText("common", "ui_View_Common_SystemMessageDialog_1") ?? string.Empty,
            LocaleDM.GetText("common", "ui_View_Common_SystemMessageDialog_2") ?? string.Empty,
            backToTitle: true,
            backToHome: false));
    }

    /// <summary>Calls <paramref name="onSuccess"/> while the current event's battles are open, else <paramref name="onFailure"/> with its reason; before returning.</summary>
    public static void CheckClosed(Action? onSuccess, Action<ScoreBattleErrorDialogInfo>? onFailure) => CheckPeriod(
        () =>
        {
            if (!IsClosed())
            {
                onSuccess?.Invoke();
                return;
            }

            onFailure?.Invoke(new ScoreBattleErrorDialogInfo(
                Text("ui_event_score_battle_closed_dialog_title"), Text("ui_event_score_battle_closed_dialog_message"), backToTitle: false, backToHome: true));
        },
        onFailure);

    /// <summary>The player's battle tickets for the event, the current one when none is given.</summary>
    public static int GetBattleTicket(EventScoreBattleMasterRow? row) => UserDM.GetBattleTicket(row);

    /// <summary>The hours and minutes until the next ticket, rounded up to the minute; "0:00" with full tickets.</summary>
    public static string GetBattleTicketRemainingAt(EventScoreBattleMasterRow? row)
    {
        row ??= Current();
        var limit = MConstant.UserLimitEventScoreBattleTicket;
        var count = GetBattleTicket(row);
        long shown = 0;
        if (count < limit)
        {
            var fullAt = Progress(row)?.BattleTicketFullAt ?? 0;
            // The product stays 32-bit as the tickets' own arithmetic has it.
            var remaining = fullAt - Now() - unchecked(MConstant.EventScoreBattleTicketRecoverlyAt * (limit - count - 1));
            shown = remaining - 1 + SecondsPerMinute;
        }

        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", shown / SecondsPerHour, shown % SecondsPerHour / SecondsPerMinute);
    }

    /// <summary>The home banner's ticket line: the count, the limit and the time to the next, or the closed line.</summary>
    public static string GetTicketStateText() => IsClosed()
        ? Text("ui_event_score_battle_home_banner_ticket_state_after_closed")
        : Text("ui_event_score_battle_home_banner_ticket_state", GetBattleTicket(null), MConstant.UserLimitEventScoreBattleTicket, GetBattleTicketRemainingAt(null));

    /// <summary>When the player's tickets for the current event are full again; 0 without a progress row.</summary>
    public static long GetTicketFullAt() =>
        EventDM.EventScoreBattleMasterRows.LastOrDefault() is { } row && Progress(row) is { } user ? user.BattleTicketFullAt : 0;

    /// <summary>The current event: the last score-battle row the client knows.</summary>
    /// <exception cref="InvalidOperationException">No score battle has started.</exception>
    internal static EventScoreBattleMasterRow Current() =>
        EventDM.EventScoreBattleMasterRows.LastOrDefault() ?? throw new InvalidOperationException("No score-battle event has started.");

    /// <summary>The player's progress row of the event; none before the first entry.</summary>
    internal static UserEventScoreBattle? Progress(EventScoreBattleMasterRow row) => UserDM.UserEventScoreBattleById.GetValueOrDefault(row.Id);

    /// <exception cref="InvalidOperationException">The player has not entered the event.</exception>
    internal static UserEventScoreBattle RequireProgress(EventScoreBattleMasterRow row) =>
        Progress(row) ?? throw new InvalidOperationException($"The player has not entered the score battle {row.Id}.");

    internal static string Text(string key) => LocaleDM.GetText(TextTag, key) ?? string.Empty;

    internal static string Text(string key, params object?[] args) => LocaleDM.GetText(TextTag, key, args) ?? string.Empty;

    private static long Now() => Wendrel.Clock.RequireTimestamp();
}

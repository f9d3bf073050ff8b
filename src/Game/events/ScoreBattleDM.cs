using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The latest score battle's period and the user's battle tickets in it.</summary>
/// <remarks>Main thread only; the latest score battle is the last score-battle event row the client knows.</remarks>
public static class ScoreBattleDM
{
    private const string OutOfPeriod = "The score battle is not in its period.";

    /// <summary>Calls <paramref name="onSuccess"/> when the latest score battle ends after the server time, else <paramref name="onFailure"/>, before returning.</summary>
    public static void CheckPeriod(Action? onSuccess, Action<string>? onFailure)
    {
        if (Latest is { } row && Wendrel.Clock.Timestamp is { } now && row.EndAt > now)
        {
            onSuccess?.Invoke();
        }
        else
        {
            onFailure?.Invoke(OutOfPeriod);
        }
    }

    /// <summary>When the user's tickets for the latest score battle are full again; 0 without a user record.</summary>
    public static long GetTicketFullAt() =>
        Latest is { } row && UserDM.UserEventScoreBattleById.GetValueOrDefault(row.Id) is { } user ? user.BattleTicketFullAt : 0;

    /// <summary>The latest score battle's close time; 0 without one.</summary>
    public static long GetCloseAt() => Latest?.CloseAt ?? 0;

    /// <summary>The user's battle tickets for the event.</summary>
    public static int GetBattleTicket(EventScoreBattleMasterRow row) => UserDM.GetBattleTicket(row);

    private static EventScoreBattleMasterRow? Latest => EventDM.EventScoreBattleMasterRows.LastOrDefault();
}

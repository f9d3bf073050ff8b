using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

/// <summary>When the score battle's tickets are full again, for the notification that says so.</summary>
public static class TicketFullNotificatorDM
{
    /// <summary>Now plus the time to full tickets, while a score battle runs that closes after they fill and the tickets are not full yet.</summary>
    public static DateTimeOffset? GetTicketNextFullDateTime()
    {
        if (!LocalNotificationRules.PreconditionsMet(LocalNotificationType.Ticket, TnLocalStorage.GameSettingEnableTicketFullNotification, Constant.EnableTicketFullNotificationDefault))
        {
            return null;
        }

        var inPeriod = false;
        ScoreBattleDM.CheckPeriod(() => inPeriod = true, null);
        if (!inPeriod)
        {
            return null;
        }

        var toFull = WendrelDM.TimeDM.GetRemainingTime(ScoreBattleDM.GetTicketFullAt());
        var toClose = WendrelDM.TimeDM.GetRemainingTime(ScoreBattleDM.GetCloseAt());
        if (toClose < toFull || ScoreBattleDM.GetBattleTicket(EventDM.EventScoreBattleMasterRows[^1]) >= MConstant.UserLimitEventScoreBattleTicket)
        {
            return null;
        }

        return LocalNotificationRules.LocalNowPlus(toFull);
    }

    public static TicketFullNotification? GetTicketFullNotification() =>
        LocalNotificationRules.Text(LocalNotificationType.Ticket) is var (title, message) ? new TicketFullNotification(title, message) : null;

    public sealed class TicketFullNotification(string title, string message) : LocalNotificationText(title, message);
}

using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

/// <summary>When the last running expedition comes back, for the notification that says so.</summary>
public static class ExpeditionCompletedNotificatorDM
{
    /// <summary>Now plus the time to the latest completion when it is at least a second away; none otherwise, when closed or switched off.</summary>
    public static DateTimeOffset? GetNextExpeditionCompletedDateTime()
    {
        if (!LocalNotificationRules.PreconditionsMet(
            LocalNotificationType.Expedition, TnLocalStorage.GameSettingEnableExpeditionCompletedNotification, Constant.EnableExpeditionCompletedNotificationDefault, FunctionalRestriction.Expedition))
        {
            return null;
        }

        var remaining = WendrelDM.TimeDM.GetRemainingTime(UserDM.GetExpeditionMostLaterCompletionTime());
        return remaining >= TimeSpan.FromSeconds(1) ? LocalNotificationRules.LocalNowPlus(remaining) : null;
    }

    public static ExpeditionCompletedNotification? GetExpeditionCompletedNotification() =>
        LocalNotificationRules.Text(LocalNotificationType.Expedition) is var (title, message) ? new ExpeditionCompletedNotification(title, message) : null;

    public sealed class ExpeditionCompletedNotification(string title, string message) : LocalNotificationText(title, message);
}

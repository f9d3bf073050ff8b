using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

/// <summary>When the live points are full again, for the notification that says so.</summary>
public static class LivePointFullNotificatorDM
{
    /// <summary>Now plus the time to full live points when that is at least one recovery interval away; none otherwise or when switched off.</summary>
    public static DateTimeOffset? GetLivePointNextFullDateTime()
    {
        if (!LocalNotificationRules.PreconditionsMet(LocalNotificationType.Lp, TnLocalStorage.GameSettingEnableLivePointFullNotification, Constant.EnableLivePointFullNotificationDefault))
        {
            return null;
        }

        var remaining = WendrelDM.TimeDM.GetRemainingTime(UserDM.LivePointFullAt);
        return (long)remaining.TotalSeconds >= MConstant.LivePointRecoverlyAt ? LocalNotificationRules.LocalNowPlus(remaining) : null;
    }

    public static LivePointFullNotification? GetLivePointFullNotification() =>
        LocalNotificationRules.Text(LocalNotificationType.Lp) is var (title, message) ? new LivePointFullNotification(title, message) : null;

    public sealed class LivePointFullNotification(string title, string message) : LocalNotificationText(title, message);
}

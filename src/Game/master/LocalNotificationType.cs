/*
 * Names the notification kinds that LocalNotificationSettingMaster casts from its type column,
 * unchecked.
 */
namespace Tolvane.DM.Dbapi;

public enum LocalNotificationType
{
    Lp = 1,
    Ticket = 2,
    Expedition = 3,
}

using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

/// <summary>What the next-time rules of the three notifications share: their preconditions, their text and the fire moment.</summary>
/// <remarks>Main thread only.</remarks>
public static class LocalNotificationRules
{
    /// <summary>The main tutorial is cleared, the kind has a setting row, the feature (when named) is open and the kind is switched on.</summary>
    public static bool PreconditionsMet(LocalNotificationType type, int? storedSetting, bool defaultOn, FunctionalRestriction? feature = null)
    {
        if (!UserDM.IsTutorialMainPlayClear || FirstSetting(type) is null)
        {
            return false;
        }

        if (feature is { } restricted && !CheckFunctionalRestrictionDM.IsOpen(restricted))
        {
            return false;
        }

        return storedSetting is { } stored ? stored != 0 : defaultOn;
    }

    /// <summary>The device's local time now plus the span.</summary>
    public static DateTimeOffset LocalNowPlus(TimeSpan span) => Clock.WallClock.GetLocalNow() + span;

    /// <summary>The favourite idol's title and text of the kind's first setting row; none when the master has no such row.</summary>
    public static (string Title, string Message)? Text(LocalNotificationType type)
    {
        if (FirstSetting(type) is not { } setting || UserDM.FavoriteIdolId is not { } idolId
            || LocalNotificationMessageMaster.Get(setting.MessageId, idolId) is not { } row)
        {
            return null;
        }

        return (row.Title ?? string.Empty, row.Text ?? string.Empty);
    }

    private static LocalNotificationSettingMaster.Row? FirstSetting(LocalNotificationType type) =>
        LocalNotificationSettingMaster.Select("WHERE type = ?", (int)type).FirstOrDefault();
}

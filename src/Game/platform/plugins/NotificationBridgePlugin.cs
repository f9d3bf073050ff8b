using Engine.Interop;
using Mirrane.Notification;

namespace Mirrane.DesktopPlugins;

/// <summary>The notification plug-in on the desktop: a schedule file, delivered to the receiver while the program runs.</summary>
/// <remarks>Sound, attachment and summary id have nothing to show them on the desktop and are not kept.</remarks>
internal sealed class NotificationBridgePlugin() : JavaPluginClass(AndroidNotification.PluginClassName)
{
    public override object? CallStatic(string method, object?[] args)
    {
        switch (method, args)
        {
            case ("initialize", []):
                NotificationAlarm.Ensure();
                return null;
            case ("isEnabledNotificationByUser", []):
                return true;
            case ("setLocalNotification", [int id, string title, string message, int delay, _, _, string[] keys, string[] values, int]):
                NotificationSchedule.Put(new ScheduledNotification(id, title, message, Platform.WallClock.GetLocalNow().AddSeconds(delay), Pairs(keys, values)));
                return true;
            case ("setLocalNotificationRepeatable", [int id, string title, string message, int day, int hour, int minutes, _, _, string[] keys, string[] values, int]):
                NotificationSchedule.Put(new ScheduledNotification(id, title, message, NextWeekly(day, hour, minutes), Pairs(keys, values), Weekly: true));
                return true;
            case ("cancelLocalNotification", [int id]):
                NotificationSchedule.Remove(id);
                return null;
            case ("cancelAllLocalNotifications", []):
                NotificationSchedule.Clear();
                return null;
            default:
                return base.CallStatic(method, args);
        }
    }

    private static Dictionary<string, string> Pairs(string[] keys, string[] values)
    {
        if (keys.Length != values.Length)
        {
            throw new ArgumentException($"The user information has {keys.Length} keys and {values.Length} values.");
        }

        var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < keys.Length; i++)
        {
            pairs[keys[i]] = values[i];
        }

        return pairs;
    }

    // Day 1 is Sunday; the next time that day and hour come on the device's clock, today's if still ahead.
    private static DateTimeOffset NextWeekly(int day, int hour, int minutes)
    {
        var now = Platform.WallClock.GetLocalNow();
        var today = new DateTimeOffset(now.Year, now.Month, now.Day, hour, minutes, 0, now.Offset);
        var next = today.AddDays(((day - 1 - (int)now.DayOfWeek) + 7) % 7);
        return next > now ? next : next.AddDays(7);
    }
}

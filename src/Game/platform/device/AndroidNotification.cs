namespace Mirrane.Notification;

/// <summary>The notification plug-in's calls: a fresh class handle per call, disposed on every path.</summary>
/// <remarks>Calls run on the calling thread, except <see cref="IsEnabledByUser"/>, which asks on the main thread.</remarks>
public static class AndroidNotification
{
    /// <summary>The notification plug-in's Java class.</summary>
    public const string PluginClassName = "com.norvu.mirrane.notification.EngineBridge";

    /// <summary>Starts the plug-in's delivery to the receiver; the kinds are not passed on this platform.</summary>
    public static void RegisterNotification(IosNotificationType types)
    {
        _ = types;
        Call("initialize");
    }

    /// <summary>Whether the user allows notifications; true when the plug-in did not answer.</summary>
    public static bool IsEnabledByUser() => MainThreadQuery.Ask(true, static () =>
    {
        using var plugin = AndroidPlatform.OpenClass(PluginClassName);
        return plugin.CallStatic<bool>("isEnabledNotificationByUser");
    });

    /// <summary>Schedules a one-shot notification at <paramref name="fireDate"/> (on the device's wall clock), sent as a delay in whole seconds rounded up, 0 when past.</summary>
    /// <remarks>The badge is not sent on this platform.</remarks>
    public static bool SetLocalNotification(
        int id, string title, string message, DateTimeOffset fireDate, int badge, string soundName, string attachmentName, IDictionary<string, string>? userInfo, int summaryNotificationId)
    {
        _ = badge;
        var (keys, values) = Split(userInfo);
        return Call<bool>("setLocalNotification", id, title, message, DelaySeconds(fireDate, Platform.WallClock.GetUtcNow()), soundName, attachmentName, keys, values, summaryNotificationId);
    }

    /// <summary>Schedules a notification every week on <paramref name="dayOfWeek"/> at the hour and minute.</summary>
    public static bool SetLocalNotificationRepeatable(
        int id, string title, string message, DayOfWeek dayOfWeek, int hour, int minutes, int badge, string soundName, string attachmentName, IDictionary<string, string>? userInfo, int summaryNotificationId)
    {
        _ = badge;
        var (keys, values) = Split(userInfo);
        return Call<bool>(
            "setLocalNotificationRepeatable", id, title, message, ConvertFirstDayOfTheWeekSunday(dayOfWeek), hour, minutes, soundName, attachmentName, keys, values, summaryNotificationId);
    }

    public static void CancelLocalNotification(int id) => Call("cancelLocalNotification", id);

    public static void CancelAllLocalNotifications() => Call("cancelAllLocalNotifications");

    /// <summary>Sunday 1 to Saturday 7, the numbering the plug-in takes.</summary>
    public static int ConvertFirstDayOfTheWeekSunday(DayOfWeek day) => (int)day + 1;

    /// <summary>The whole seconds from <paramref name="now"/> to <paramref name="fireDate"/>, a fraction raised to the next second; 0 when not later.</summary>
    internal static int DelaySeconds(DateTimeOffset fireDate, DateTimeOffset now) =>
        fireDate > now ? (int)Math.Min(int.MaxValue, Math.Ceiling((fireDate - now).TotalSeconds)) : 0;

    private static (string[] Keys, string[] Values) Split(IDictionary<string, string>? userInfo)
    {
        if (userInfo is null)
        {
            return ([], []);
        }

        // Taken in one enumeration, so keys[i] belongs to values[i].
        var pairs = userInfo.ToArray();
        return ([.. pairs.Select(static pair => pair.Key)], [.. pairs.Select(static pair => pair.Value)]);
    }

    private static void Call(string method, params object?[] args)
    {
        using var plugin = AndroidPlatform.OpenClass(PluginClassName);
        plugin.CallStatic(method, args);
    }

    private static T Call<T>(string method, params object?[] args)
    {
        using var plugin = AndroidPlatform.OpenClass(PluginClassName);
        return plugin.CallStatic<T>(method, args);
    }
}

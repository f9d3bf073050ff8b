using System.Text.Json;
using Engine;

namespace Mirrane.DesktopPlugins;

/// <summary>Delivers the scheduled notifications that fall due while the program runs to the object "NotificationReceiver".</summary>
/// <remarks>
/// Main thread; on a scene object that survives scene loads. The schedule is read again only when it changed or its
/// earliest entry falls due, so a steady frame reads nothing. Nothing is shown outside the window.
/// </remarks>
internal sealed class NotificationAlarm : Component
{
    private int _readVersion = -1;
    private DateTimeOffset _nextDue = DateTimeOffset.MaxValue;

    /// <summary>Starts the delivery unless it runs.</summary>
    public static void Ensure()
    {
        if (SceneObject.Find(nameof(NotificationAlarm)) is null)
        {
            var sceneObject = new SceneObject(nameof(NotificationAlarm));
            sceneObject.KeepAcrossSceneLoads();
            sceneObject.AddComponent<NotificationAlarm>();
        }
    }

    /// <summary>The text a delivered notification carries: its id, title, message and "user_info".</summary>
    internal static string Text(ScheduledNotification notification)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteNumber("id", notification.Id);
            writer.WriteString("title", notification.Title);
            writer.WriteString("message", notification.Message);
            writer.WriteStartObject("user_info");
            foreach (var (key, value) in notification.UserInfo)
            {
                writer.WriteString(key, value);
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    protected override void Update()
    {
        var now = Platform.WallClock.GetUtcNow();
        if (_readVersion == NotificationSchedule.Version && now < _nextDue)
        {
            return;
        }

        var schedule = NotificationSchedule.Read();
        foreach (var due in schedule.Where(entry => entry.FireDate <= now))
        {
            if (due.Weekly)
            {
                NotificationSchedule.Put(due with { FireDate = NextWeek(due.FireDate, now) });
            }
            else
            {
                NotificationSchedule.Remove(due.Id);
            }

            SceneObject.Find("NotificationReceiver")?.SendMessage("OnReceiveNotification", Text(due));
        }

        _readVersion = NotificationSchedule.Version;
        _nextDue = NotificationSchedule.Read().Select(static entry => entry.FireDate).DefaultIfEmpty(DateTimeOffset.MaxValue).Min();
    }

    private static DateTimeOffset NextWeek(DateTimeOffset fired, DateTimeOffset now)
    {
        var next = fired;
        while (next <= now)
        {
            next = next.AddDays(7);
        }

        return next;
    }
}

using System.Globalization;
using System.Text.Json;
using Mirrane;

namespace Tolvane.LocalNotification;

/// <summary>The device's local notifications. The desktop shows none: it keeps the schedule in a file of the data directory.</summary>
/// <remarks>
/// Main thread only. The file holds one entry per id, with its title, message and fire date; every change writes a
/// new file beside it and renames it over the old one, so a crash leaves the old or the new schedule. A file that
/// cannot be read is reported and replaced by the next change. Nothing is shown and no command is run.
/// </remarks>
public static class LocalNotificator
{
    /// <summary>The schedule's name in the persistent data directory.</summary>
    public const string ScheduleFileName = "local-notifications.json";

    /// <summary>Where the schedule is kept.</summary>
    public static string SchedulePath => Path.Combine(Platform.GetPersistentDirectoryPath(null), ScheduleFileName);

    /// <summary>Replaces the notification of the id by one at <paramref name="fireDate"/>.</summary>
    public static void SetLocalNotification(NotificationId id, string title, string message, DateTimeOffset fireDate)
    {
        ArgumentNullException.ThrowIfNull(title);
        ArgumentNullException.ThrowIfNull(message);
        var schedule = Read().Where(entry => entry.Id != id).Append(new ScheduledNotification(id, title, message, fireDate));
        Write([.. schedule.OrderBy(entry => entry.Id)]);
    }

    /// <summary>Removes the notification of the id; nothing when there is none.</summary>
    public static void CancelLocalNotification(NotificationId id)
    {
        var schedule = Read();
        if (schedule.Any(entry => entry.Id == id))
        {
            Write([.. schedule.Where(entry => entry.Id != id)]);
        }
    }

    public static void CancelAllLocalNotifications()
    {
        if (File.Exists(SchedulePath))
        {
            Write([]);
        }
    }

    /// <summary>The notifications scheduled, by id.</summary>
    public static IReadOnlyList<ScheduledNotification> GetScheduledNotifications() => Read();

    private static List<ScheduledNotification> Read()
    {
        var path = SchedulePath;
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            return [.. document.RootElement.EnumerateArray().Select(Entry)];
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or KeyNotFoundException or IOException)
        {
            TnLogger.Error("The local notification schedule '{0}' cannot be read ({1}); the next change replaces it.", path, ex.Message);
            return [];
        }
    }

    private static ScheduledNotification Entry(JsonElement element) => new(
        (NotificationId)element.GetProperty("id").GetInt32(),
        element.GetProperty("title").GetString() ?? string.Empty,
        element.GetProperty("message").GetString() ?? string.Empty,
        DateTimeOffset.Parse(element.GetProperty("fireDate").GetString() ?? string.Empty, CultureInfo.InvariantCulture, DateTimeStyles.None));

    private static void Write(List<ScheduledNotification> schedule)
    {
        var path = SchedulePath;
        var temporary = path + ".new";
        using (var stream = File.Create(temporary))
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartArray();
            foreach (var entry in schedule)
            {
                writer.WriteStartObject();
                writer.WriteNumber("id", (int)entry.Id);
                writer.WriteString("title", entry.Title);
                writer.WriteString("message", entry.Message);
                writer.WriteString("fireDate", entry.FireDate.ToString("O", CultureInfo.InvariantCulture));
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
        }

        File.Move(temporary, path, overwrite: true);
    }
}

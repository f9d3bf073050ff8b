using System.Globalization;
using System.Text.Json;

namespace Mirrane.DesktopPlugins;

/// <summary>The notification plug-in's schedule: a file of the data directory with one entry per id.</summary>
/// <remarks>
/// Main thread only. Each entry holds its title, message, fire date and user information; a file written before
/// entries had user information reads as entries without any. Every change writes a new file beside the old one and
/// renames it over it, so a crash leaves the old or the new schedule. A file that cannot be read is logged and
/// replaced by the next change.
/// </remarks>
public static class NotificationSchedule
{
    /// <summary>The schedule's name in the persistent data directory.</summary>
    public const string FileName = "local-notifications.json";

    private static readonly Engine.LoopValue<int> Changes = new(Engine.LoopScope.Application, 0);

    /// <summary>Counts the changes written, so a reader knows when what it holds is old.</summary>
    public static int Version => Changes.Value;

    /// <summary>Where the schedule is kept.</summary>
    public static string SchedulePath => Path.Combine(Platform.GetPersistentDirectoryPath(null), FileName);

    /// <summary>The notifications scheduled, by id.</summary>
    public static IReadOnlyList<ScheduledNotification> Read()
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
            Logger.Get(typeof(NotificationSchedule)).Error($"The local notification schedule '{path}' cannot be read ({ex.Message}); the next change replaces it.");
            return [];
        }
    }

    /// <summary>Replaces the entry of the notification's id by it.</summary>
    public static void Put(ScheduledNotification notification) =>
        Write([.. Read().Where(entry => entry.Id != notification.Id).Append(notification).OrderBy(static entry => entry.Id)]);

    /// <summary>Removes the entry of the id; nothing when there is none.</summary>
    public static void Remove(int id)
    {
        var schedule = Read();
        if (schedule.Any(entry => entry.Id == id))
        {
            Write([.. schedule.Where(entry => entry.Id != id)]);
        }
    }

    public static void Clear()
    {
        if (File.Exists(SchedulePath))
        {
            Write([]);
        }
    }

    private static ScheduledNotification Entry(JsonElement element) => new(
        element.GetProperty("id").GetInt32(),
        element.GetProperty("title").GetString() ?? string.Empty,
        element.GetProperty("message").GetString() ?? string.Empty,
        DateTimeOffset.Parse(element.GetProperty("fireDate").GetString() ?? string.Empty, CultureInfo.InvariantCulture, DateTimeStyles.None),
        element.TryGetProperty("userInfo", out var info) ? info.EnumerateObject().ToDictionary(static p => p.Name, static p => p.Value.GetString() ?? string.Empty, StringComparer.Ordinal) : new Dictionary<string, string>(),
        element.TryGetProperty("weekly", out var weekly) && weekly.GetBoolean());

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
                writer.WriteNumber("id", entry.Id);
                writer.WriteString("title", entry.Title);
                writer.WriteString("message", entry.Message);
                writer.WriteString("fireDate", entry.FireDate.ToString("O", CultureInfo.InvariantCulture));
                writer.WriteStartObject("userInfo");
                foreach (var (key, value) in entry.UserInfo)
                {
                    writer.WriteString(key, value);
                }

                writer.WriteEndObject();
                if (entry.Weekly)
                {
                    writer.WriteBoolean("weekly", true);
                }

                writer.WriteEndObject();
            }

            writer.WriteEndArray();
        }

        File.Move(temporary, path, overwrite: true);
        Changes.Value++;
    }
}

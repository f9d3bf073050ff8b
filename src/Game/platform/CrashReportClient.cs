using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Mirrane;

/// <summary>The desktop crash-report service: each report becomes one JSON file in a folder, the oldest removed past a limit.</summary>
/// <remarks>
/// A report holds the message, a stack trace and a fixed set of attributes (time, system, runtime, and the game's user
/// id once one is set); nothing else from the player's account, nor the environment or the server settings, goes in. Files are written whole (a temporary file, then a
/// rename), so a reader never sees half a report. Safe to call from any thread.
/// </remarks>
public sealed class CrashReportClient
{
    /// <summary>The number of reports kept when the caller gives none.</summary>
    public const int DefaultMaxReports = 20;

    private const string FilePrefix = "crash-";
    private const string FileExtension = ".json";

    private readonly Lock _lock = new();
    private readonly Func<DateTimeOffset> _clock;
    private int _sequence;
    private int? _userId;

    /// <summary>Makes a client writing into <paramref name="directory"/> (created when missing).</summary>
    /// <exception cref="ArgumentOutOfRangeException">When <paramref name="maxReports"/> is less than 1.</exception>
    public CrashReportClient(string directory, int maxReports = DefaultMaxReports, Func<DateTimeOffset>? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxReports, 1);
        Directory = directory;
        MaxReports = maxReports;
        _clock = clock ?? (() => DateTimeOffset.UtcNow);
        System.IO.Directory.CreateDirectory(directory);
    }

    /// <summary>The folder the reports are written to.</summary>
    public string Directory { get; }

    /// <summary>How many reports are kept; writing one more removes the oldest.</summary>
    public int MaxReports { get; }

    /// <summary>The game's user id written into later reports; none until the login sets it.</summary>
    public int? UserId
    {
        get
        {
            lock (_lock)
            {
                return _userId;
            }
        }

        set
        {
            lock (_lock)
            {
                _userId = value;
            }
        }
    }

    /// <summary>The report files, oldest first.</summary>
    public IReadOnlyList<string> ReportFiles()
    {
        lock (_lock)
        {
            return ListReports();
        }
    }

    /// <summary>Writes one report and removes the oldest ones beyond <see cref="MaxReports"/>.</summary>
    /// <returns>The path of the report, or null when it could not be written (the failure goes to the error console).</returns>
    public string? Send(string? message, string? stackTrace)
    {
        lock (_lock)
        {
            var time = _clock().ToUniversalTime();
            var name = string.Create(
                CultureInfo.InvariantCulture,
                $"{FilePrefix}{time:yyyyMMdd'-'HHmmss'-'fff}-{++_sequence:D6}{FileExtension}");
            var path = Path.Combine(Directory, name);
            try
            {
                var temporary = path + ".tmp";
                File.WriteAllBytes(temporary, Serialize(message ?? string.Empty, stackTrace ?? string.Empty, time, _userId));
                File.Move(temporary, path, overwrite: true);
                Rotate();
                return path;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // A crash report must never become a crash of its own.
                Console.Error.WriteLine($"Crash report '{name}' could not be written: {ex.Message}");
                return null;
            }
        }
    }

    private static byte[] Serialize(string message, string stackTrace, DateTimeOffset time, int? userId)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteString("message", message);
            writer.WriteString("stack", stackTrace);
            writer.WriteStartObject("attributes");
            writer.WriteString("time", time.ToString("O", CultureInfo.InvariantCulture));
            writer.WriteString("os", RuntimeInformation.OSDescription);
            writer.WriteString("runtime", RuntimeInformation.FrameworkDescription);
            if (userId is { } id)
            {
                writer.WriteNumber("user_id", id);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private List<string> ListReports() =>
        [.. System.IO.Directory.EnumerateFiles(Directory, FilePrefix + "*" + FileExtension).Order(StringComparer.Ordinal)];

    private void Rotate()
    {
        var reports = ListReports();
        for (var i = 0; i < reports.Count - MaxReports; i++)
        {
            File.Delete(reports[i]);
        }
    }
}

using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Mirrane;

/// <summary>The desktop crash-report service: each report becomes one JSON file in its offline store, the oldest removed past a limit; nothing is sent.</summary>
/// <remarks>
/// A report holds the message, a stack trace, a fixed set of attributes (time, system, runtime), the attributes the
/// game set and refreshed and the latest breadcrumbs of the kinds and levels configured; nothing else from the player's account, nor the environment or the server
/// settings, goes in. Files are written whole (a temporary file, then a rename), so a reader never sees half a
/// report. Safe to call from any thread.
/// </remarks>
public sealed class CrashReportClient
{
    /// <summary>The number of reports kept when the caller gives none.</summary>
    public const int DefaultMaxReports = 20;

    /// <summary>The number of breadcrumbs a report carries, the newest ones.</summary>
    public const int MaxBreadcrumbs = 20;

    private const string FilePrefix = "crash-";
    private const string FileExtension = ".json";

    private readonly Lock _lock = new();
    private readonly Func<DateTimeOffset> _clock;
    private readonly Dictionary<string, string> _attributes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _staged = new(StringComparer.Ordinal);
    private readonly Queue<Breadcrumb> _breadcrumbs = new();
    private int _sequence;

    /// <summary>Makes a client writing into <paramref name="directory"/> (created when missing), keeping every breadcrumb.</summary>
    /// <exception cref="ArgumentOutOfRangeException">When <paramref name="maxReports"/> is less than 1.</exception>
    public CrashReportClient(string directory, int maxReports = DefaultMaxReports, Func<DateTimeOffset>? clock = null)
        : this(new CrashReportConfiguration(string.Empty, directory, (BreadcrumbType)~0, (BreadcrumbLevel)~0), maxReports, clock)
    {
    }

    /// <summary>Makes a client as configured, writing into the configuration's offline store (created when missing).</summary>
    /// <exception cref="ArgumentOutOfRangeException">When <paramref name="maxReports"/> is less than 1.</exception>
    public CrashReportClient(CrashReportConfiguration configuration, int maxReports = DefaultMaxReports, Func<DateTimeOffset>? clock = null)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var directory = configuration.DatabasePath;
        ArgumentException.ThrowIfNullOrEmpty(directory);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxReports, 1);
        Configuration = configuration;
        Directory = directory;
        MaxReports = maxReports;
        _clock = clock ?? (() => DateTimeOffset.UtcNow);
        System.IO.Directory.CreateDirectory(directory);
    }

    public CrashReportConfiguration Configuration { get; }

    /// <summary>The folder the reports are written to.</summary>
    public string Directory { get; }

    /// <summary>How many reports are kept; writing one more removes the oldest.</summary>
    public int MaxReports { get; }

    /// <summary>Sets an attribute that the reports carry from the next <see cref="Refresh"/> on; a later value of the same key replaces it.</summary>
    public void SetAttribute(string key, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (_lock)
        {
            _staged[key] = value;
        }
    }

    /// <summary>Takes the attributes set so far into the later reports.</summary>
    public void Refresh()
    {
        lock (_lock)
        {
            foreach (var (key, value) in _staged)
            {
                _attributes[key] = value;
            }

            _staged.Clear();
        }
    }

    /// <summary>
    /// Adds a breadcrumb that the later reports carry, dropping the oldest beyond <see cref="MaxBreadcrumbs"/>; one of a
    /// kind or level the configuration leaves out is not kept.
    /// </summary>
    public void AddBreadcrumb(string message, IReadOnlyDictionary<string, string>? attributes, BreadcrumbType type = BreadcrumbType.Manual, BreadcrumbLevel level = BreadcrumbLevel.Info)
    {
        ArgumentNullException.ThrowIfNull(message);
        if ((Configuration.BreadcrumbTypes & type) == 0 || (Configuration.BreadcrumbLevels & level) == 0)
        {
            return;
        }

        lock (_lock)
        {
            _breadcrumbs.Enqueue(new Breadcrumb(message, type, level, attributes is null ? [] : new Dictionary<string, string>(attributes, StringComparer.Ordinal)));
            if (_breadcrumbs.Count > MaxBreadcrumbs)
            {
                _breadcrumbs.Dequeue();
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
                File.WriteAllBytes(temporary, Serialize(message ?? string.Empty, stackTrace ?? string.Empty, time));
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

    private byte[] Serialize(string message, string stackTrace, DateTimeOffset time)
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
            foreach (var (key, value) in _attributes)
            {
                writer.WriteString(key, value);
            }

            writer.WriteEndObject();
            writer.WriteStartArray("breadcrumbs");
            foreach (var breadcrumb in _breadcrumbs)
            {
                writer.WriteStartObject();
                writer.WriteString("message", breadcrumb.Message);
                writer.WriteString("type", breadcrumb.Type.ToString());
                writer.WriteString("level", breadcrumb.Level.ToString());
                writer.WriteStartObject("attributes");
                foreach (var (key, value) in breadcrumb.Attributes)
                {
                    writer.WriteString(key, value);
                }

                writer.WriteEndObject();
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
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

    private sealed record Breadcrumb(string Message, BreadcrumbType Type, BreadcrumbLevel Level, IReadOnlyDictionary<string, string> Attributes);
}

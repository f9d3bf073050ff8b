using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>The persisted key-value store of preferences: integers, floats and texts under string keys.</summary>
/// <remarks>
/// <para>Reads and writes change memory only; <see cref="Save"/> writes the file, as do pausing and quitting.
/// A save writes a new file and renames it over the old one, so a crash mid-save keeps the previous contents; the
/// old one is kept as the backup (".bak").</para>
/// <para>A file that cannot be read is moved aside (".corrupt") and reported as an error, and the store starts from
/// the backup, or empty when that cannot be read either. A stored float that is not finite is dropped with a
/// warning. A value is read only as the kind it was stored as; any other kind reads as the default.</para>
/// </remarks>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    private const int FormatVersion = 1;

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly PreferenceFiles _files;
    private readonly Lock _gate = new();
    private bool _dirty;

    public PreferenceStore(string path)
        : this(path, new PreferenceFiles())
    {
    }

    internal PreferenceStore(string path, PreferenceFiles files)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = path;
        _files = files;
        Load();
    }

    public string Path { get; }

    private string BackupPath => Path + ".bak";

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var value) ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var value) ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.Text, out var value) ? value.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new PreferenceValue(PreferenceKind.Int, Int: value));

    /// <exception cref="ArgumentOutOfRangeException">The value is not a finite number; the file could not hold it.</exception>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, $"Preference '{key}' must be a finite number.");
        }

        Set(key, new PreferenceValue(PreferenceKind.Float, Float: value));
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new PreferenceValue(PreferenceKind.Text, Text: value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _dirty |= _values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _dirty |= _values.Count > 0;
            _values.Clear();
        }
    }

    /// <summary>Writes the store to its file when it changed since the last save.</summary>
    /// <exception cref="IOException">The file could not be written; the previous file is unchanged and the new one removed.</exception>
    public void Save()
    {
        byte[] bytes;
        lock (_gate)
        {
            if (!_dirty)
            {
                return;
            }

            bytes = Serialize();
            _dirty = false;
        }

        var temporary = Path + ".new";
        try
        {
            _files.Write(temporary, bytes);
            _files.Replace(temporary, Path, BackupPath);
        }
        catch
        {
            lock (_gate)
            {
                _dirty = true;
            }

            // A part-written file on a full disk would hold the space the next save needs.
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Removes the file if it can; a failure here must not hide the save's own error.</summary>
    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var stored) && stored.Kind == kind)
            {
                value = stored;
                return true;
            }
        }

        value = default;
        return false;
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var stored) && stored == value)
            {
                return;
            }

            _values[key] = value;
            _dirty = true;
        }
    }

    private void Load()
    {
        var failure = File.Exists(Path) ? TryRead(Path) : null;
        if (failure is null && File.Exists(Path))
        {
            return;
        }

        var aside = Path + ".corrupt";
        var kept = failure is not null && TryMoveAside(aside);
        var restored = File.Exists(BackupPath) && TryRead(BackupPath) is null;
        // A restored store is written back at the next save, so the main file comes back too.
        _dirty = restored;
        if (failure is null)
        {
            if (restored)
            {
                EngineLog.Warning($"The preferences file '{Path}' is missing; the preferences were restored from '{BackupPath}'.");
            }

            return;
        }

        var outcome = restored ? $"the preferences were restored from '{BackupPath}'" : "the preferences start empty";
        EngineLog.Error(kept
            ? $"The preferences file '{Path}' could not be read ({failure}); it was moved to '{aside}' and {outcome}."
            : $"The preferences file '{Path}' could not be read ({failure}); {outcome}.");
    }

    /// <summary>Loads the file into the store; the reason it could not be read, with the store left empty, or null.</summary>
    private string? TryRead(string path)
    {
        try
        {
            Deserialize(File.ReadAllBytes(path));
            return null;
        }
        // Wrong JSON kinds and missing fields surface as InvalidOperationException and KeyNotFoundException.
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidDataException or InvalidOperationException
            or KeyNotFoundException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            return ex.Message;
        }
    }

    private bool TryMoveAside(string aside)
    {
        try
        {
            File.Move(Path, aside, overwrite: true);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void Deserialize(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("version", out var version) || version.GetInt32() != FormatVersion
            || !root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"not a version {FormatVersion} preferences file");
        }

        foreach (var entry in values.EnumerateObject())
        {
            var type = entry.Value.GetProperty("type").GetString();
            var value = entry.Value.GetProperty("value");
            if (type == "float" && !float.IsFinite(value.GetSingle()))
            {
                // A number beyond the float range reads as infinity, which no later save could write.
                EngineLog.Warning($"Preference '{entry.Name}' of '{Path}' holds {value.GetRawText()}, which is not a finite float; it was dropped.");
                continue;
            }

            _values[entry.Name] = type switch
            {
                "int" => new PreferenceValue(PreferenceKind.Int, Int: value.GetInt32()),
                "float" => new PreferenceValue(PreferenceKind.Float, Float: value.GetSingle()),
                "string" => new PreferenceValue(PreferenceKind.Text, Text: value.GetString() ?? throw new InvalidDataException($"'{entry.Name}' has no text")),
                _ => throw new InvalidDataException($"'{entry.Name}' has the unknown type '{type}'"),
            };
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", FormatVersion);
            writer.WriteStartObject("values");
            foreach (var (key, value) in _values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                switch (value.Kind)
                {
                    case PreferenceKind.Int:
                        writer.WriteString("type", "int");
                        writer.WriteNumber("value", value.Int);
                        break;
                    case PreferenceKind.Float:
                        writer.WriteString("type", "float");
                        writer.WriteNumber("value", value.Float);
                        break;
                    default:
                        writer.WriteString("type", "string");
                        writer.WriteString("value", value.Text);
                        break;
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }
}

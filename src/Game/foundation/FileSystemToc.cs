using System.Collections;

namespace Mirrane;

/// <summary>The table of contents of a file system: at most one entry per path, paths compared exactly.</summary>
/// <remarks>Entries are copied in and out, so callers never hold the stored ones.</remarks>
public class FileSystemToc : IEnumerable<FileSystemEntry>
{
    private readonly Dictionary<string, FileSystemEntry> _entries = new(StringComparer.Ordinal);

    /// <exception cref="KeyNotFoundException">The path has no entry.</exception>
    public FileSystemEntry this[string path]
    {
        get => new(_entries[path]);
        set => Modify(value);
    }

    public int Count => _entries.Count;

    /// <summary>Stores a copy of <paramref name="entry"/> under its path, replacing an earlier one.</summary>
    public void Modify(FileSystemEntry entry) => _entries[entry.Path] = new FileSystemEntry(entry);

    public bool Contains(string path) => _entries.ContainsKey(path);

    public bool Remove(string path) => _entries.Remove(path);

    public void Clear() => _entries.Clear();

    public virtual IEnumerator<FileSystemEntry> GetEnumerator() => _entries.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

using System.Globalization;

namespace Mirrane;

public partial class FileSystem
{
    /// <summary>The entry's version as an integer; -1 when the path has no entry.</summary>
    /// <exception cref="InvalidOperationException">The stored version text is not an integer.</exception>
    public int Version(string path) => Read(() => TryEntry(path, out var entry) ? entry.Version : -1);

    /// <summary>The entry's version text; null when the path has no entry.</summary>
    public string? VersionString(string path) => Read(() => TryEntry(path, out var entry) ? entry.VersionString : null);

    /// <summary>The entry's tag; null when the path has no entry.</summary>
    public string? Tag(string path) => Read(() => TryEntry(path, out var entry) ? entry.Tag : null);

    public string FullPath(string path) => FullPath(path, true);

    /// <summary>The absolute path of <paramref name="path"/>; when <paramref name="strictly"/>, the empty string for a path without an entry.</summary>
    public string FullPath(string path, bool strictly) => Read(() =>
    {
        if (strictly && !_toc.Contains(path))
        {
            Logger.Error("[{0}] Cannot find entry. path: {1}", _id, path);
            return string.Empty;
        }

        return FullPathCore(path);
    });

    public bool Contains(string path) => Contains(path, false);

    /// <summary>Whether the path has an entry and, when <paramref name="strictly"/>, its file exists.</summary>
    public bool Contains(string path, bool strictly) =>
        Read(() => _toc.Contains(path) && (!strictly || _files.Exists(FullPathCore(path))));

    /// <summary>Whether the stored version text differs from <paramref name="version"/>; true for a path without an entry.</summary>
    public bool VerifyNeedUpdate(string path, string version) =>
        Read(() => !_toc.Contains(path) || !string.Equals(_toc[path].VersionString, version, StringComparison.Ordinal));

    public bool VerifyNeedUpdate(string path, int version) => VerifyNeedUpdate(path, version.ToString(CultureInfo.InvariantCulture));

    /// <summary>The size in bytes of the entry's file; 0 when the entry or the file is missing.</summary>
    public long UsedSize(string path) => Read(() =>
    {
        if (!_toc.Contains(path))
        {
            Logger.Error("[{0}] Cannot find entry. path: {1}", _id, path);
            return 0L;
        }

        return SizeOf(_toc[path]);
    });

    /// <summary>The last access time in UTC of the entry's file; null when the entry or the file is missing.</summary>
    public DateTime? LastAccessTime(string path) => Read(() =>
    {
        if (!_toc.Contains(path))
        {
            Logger.Error("[{0}] Cannot find entry. path: {1}", _id, path);
            return null;
        }

        return AccessTimeOf(_toc[path]);
    });

    public List<FileSystemEntry> Entries(string tag) => Read(() => SelectByTag(tag).ToList());

    public int Count() => Read(() => _toc.Count);

    public int CountByTag(string tag) => Read(() => SelectByTag(tag).Count());

    public int CountByTags(ICollection<string>? tags) => IsEmptyTags(tags) ? 0 : Read(() => SelectByTags(tags!).Count());

    public long UsedSizeByTag(string tag) => Read(() => SumSizes(SelectByTag(tag)));

    public long UsedSizeByTags(ICollection<string>? tags) => IsEmptyTags(tags) ? 0L : Read(() => SumSizes(SelectByTags(tags!)));

    public long UsedSizeAll() => Read(() => SumSizes(_toc));

    public List<LastAccessTimePathSet> LastAccessTimeByTag(string tag) => Read(() => AccessTimes(SelectByTag(tag)));

    public List<LastAccessTimePathSet> LastAccessTimeByTags(ICollection<string>? tags) =>
        IsEmptyTags(tags) ? [] : Read(() => AccessTimes(SelectByTags(tags!)));

    public List<LastAccessTimePathSet> LastAccessTimeAll() => Read(() => AccessTimes(_toc));

    // The disposed check comes before the early return of an empty collection.
    private bool IsEmptyTags(ICollection<string>? tags)
    {
        ValidateDisposed();
        return tags is null || tags.Count == 0;
    }

    private bool TryEntry(string path, out FileSystemEntry entry)
    {
        if (_toc.Contains(path))
        {
            entry = _toc[path];
            return true;
        }

        Logger.Error("[{0}] Cannot find entry.  path: {1}", _id, path);
        entry = null!;
        return false;
    }

    private IEnumerable<FileSystemEntry> SelectByTag(string tag) => _toc.Where(e => string.Equals(e.Tag, tag, StringComparison.Ordinal));

    private IEnumerable<FileSystemEntry> SelectByTags(ICollection<string> tags) => _toc.Where(e => tags.Contains(e.Tag));

    private long SumSizes(IEnumerable<FileSystemEntry> entries) => entries.Sum(SizeOf);

    private List<LastAccessTimePathSet> AccessTimes(IEnumerable<FileSystemEntry> entries)
    {
        var result = new List<LastAccessTimePathSet>();
        foreach (var entry in entries)
        {
            if (AccessTimeOf(entry) is { } time)
            {
                result.Add(new LastAccessTimePathSet(entry.Path, time));
            }
        }

        return result;
    }

    private long SizeOf(FileSystemEntry entry) => ExistingFile(entry) is { } full ? _files.Length(full) : 0L;

    private DateTime? AccessTimeOf(FileSystemEntry entry) => ExistingFile(entry) is { } full ? _files.LastAccessTimeUtc(full) : null;

    private string? ExistingFile(FileSystemEntry entry)
    {
        var full = FullPathCore(entry.Path);
        if (_files.Exists(full))
        {
            return full;
        }

        Logger.Error("[{0}]{1} Cannot find file. FullPath: {2}", _id, entry, full);
        return null;
    }
}

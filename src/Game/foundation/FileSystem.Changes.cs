using System.Globalization;

namespace Mirrane;

public partial class FileSystem
{
    /// <summary>Registers the existing file at <paramref name="path"/> with a tag and a version.</summary>
    /// <returns>True when stored; false, with a warning, when the file does not exist.</returns>
    /// <exception cref="ArgumentException">The path, tag or version contains a comma or a line break.</exception>
    public bool Modify(string path, string tag, string version)
    {
        ValidateDisposed();
        ValidateComma(path, nameof(path));
        ValidateComma(tag, nameof(tag));
        // A comma in the version would make a record the next load passes over, losing the entry.
        ValidateComma(version, nameof(version));
        return Write(() =>
        {
            var full = FullPathCore(path);
            if (!_files.Exists(full))
            {
                Logger.Warn("[{0}] Cannot find file. fullPath: {1}", _id, full);
                return false;
            }

            var entry = new FileSystemEntry(path, tag, version);
            // Journal first: a failed write then leaves the table as the disk has it.
            AppendText(entry.ToCsvString());
            _toc.Modify(entry);
            return true;
        });
    }

    public bool Modify(string path, string version) => Modify(path, DefaultTag, version);

    public bool Modify(string path, int version) => Modify(path, DefaultTag, version.ToString(CultureInfo.InvariantCulture));

    public bool Modify(string path, string tag, int version) => Modify(path, tag, version.ToString(CultureInfo.InvariantCulture));

    /// <summary>Removes the entry of <paramref name="path"/> and deletes its file, which goes even without an entry.</summary>
    /// <returns>True when an entry was removed.</returns>
    public bool Remove(string path)
    {
        ValidateDisposed();
        return Write(() =>
        {
            var removed = _toc.Contains(path);
            if (removed)
            {
                JournalRemove(path);
            }

            DeleteIfExists(path);
            return removed;
        });
    }

    /// <summary>Removes the entries tagged <paramref name="tag"/> and their files.</summary>
    /// <returns>The removed paths.</returns>
    public List<string> RemoveByTag(string tag)
    {
        ValidateDisposed();
        return Write(() => RemoveSelected(SelectByTag(tag).ToList()).ConvertAll(e => e.Path));
    }

    /// <summary>Removes the entries whose tag is one of <paramref name="tags"/> and their files.</summary>
    public List<TaggedPathSet> RemoveByTags(ICollection<string>? tags)
    {
        if (IsEmptyTags(tags))
        {
            return [];
        }

        return Write(() => RemoveSelected(SelectByTags(tags!).ToList()).ConvertAll(e => new TaggedPathSet(e.Tag, e.Path)));
    }

    /// <summary>Removes the entries whose files are gone.</summary>
    /// <returns>The paths of those entries.</returns>
    public List<string> RemoveNotExistFiles()
    {
        ValidateDisposed();
        return Write(RemoveNotExistFilesCore);
    }

    /// <summary>Removes every entry and deletes its file.</summary>
    public void Clear()
    {
        ValidateDisposed();
        Write(() =>
        {
            foreach (var entry in _toc.ToList())
            {
                JournalRemove(entry.Path);
                DeleteIfExists(entry.Path);
            }
        });
    }

    private List<FileSystemEntry> RemoveSelected(List<FileSystemEntry> snapshot)
    {
        var removed = new List<FileSystemEntry>();
        foreach (var entry in snapshot)
        {
            if (_toc.Contains(entry.Path))
            {
                JournalRemove(entry.Path);
                removed.Add(entry);
            }

            DeleteIfExists(entry.Path);
        }

        return removed;
    }

    private List<string> RemoveNotExistFilesCore()
    {
        var result = new List<string>();
        foreach (var entry in _toc.ToList())
        {
            if (_files.Exists(FullPathCore(entry.Path)))
            {
                continue;
            }

            result.Add(entry.Path);
            JournalRemove(entry.Path);
        }

        return result;
    }

    private void JournalRemove(string path)
    {
        AppendText(new FileSystemEntry(path, DefaultTag, string.Empty).ToRemoveCsvString());
        _toc.Remove(path);
    }

    private void DeleteIfExists(string path)
    {
        var full = FullPathCore(path);
        if (_files.Exists(full))
        {
            _files.Delete(full);
        }
    }

    private static void ValidateComma(string target, string name)
    {
        ArgumentNullException.ThrowIfNull(target, name);
        if (target.Contains(','))
        {
            throw new ArgumentException("Commma can not be used.");
        }

        // A line break would split the record, and the next load would pass over both halves.
        if (target.AsSpan().IndexOfAny('\n', '\r') >= 0)
        {
            throw new ArgumentException("Line breaks can not be used.", name);
        }
    }
}

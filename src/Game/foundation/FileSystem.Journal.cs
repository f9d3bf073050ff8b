using System.Globalization;
using System.Text;

namespace Mirrane;

public partial class FileSystem
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    // Set when a journal write failed part-way, so the next record starts on a line of its own.
    private bool _tailMayBeTorn;

    private static string HeaderLine =>
        string.Format(CultureInfo.InvariantCulture, "{0},{1}", FileSystemEntry.CurrentFormat, FileSystemEntry.CurrentFormatColumn);

    private void OpenJournal()
    {
        var existed = _files.Exists(_tocFilePath);
        _fileStream = _files.OpenAppend(_tocFilePath);
        try
        {
            if (!existed)
            {
                AppendText(HeaderLine);
            }
        }
        catch
        {
            _fileStream.Dispose();
            throw;
        }
    }

    /// <summary>Appends one record and its line end, on disk before this returns.</summary>
    private void AppendText(string text)
    {
        var stream = _fileStream!;
        var bytes = Utf8NoBom.GetBytes(_tailMayBeTorn ? "\n" + text + "\n" : text + "\n");
        try
        {
            // Another file system of the same id may have appended meanwhile.
            stream.Seek(0, SeekOrigin.End);
            stream.Write(bytes);
            FlushToDisk(stream);
            _tailMayBeTorn = false;
        }
        catch
        {
            _tailMayBeTorn = true;
            throw;
        }
    }

    /// <summary>Recovers the table from "toc", or after damage to it from "toc.bak" and what "toc" still holds, and compacts it into a fresh "toc".</summary>
    /// <remarks>
    /// Each step leaves a loadable pair: until the renames, "toc" is untouched; between them "toc" is missing and
    /// "toc.bak" holds the whole journal; renames replace their target in one step.
    /// </remarks>
    private void RefreshToc()
    {
        _toc = new FileSystemToc();
        if (!LoadToc(_tocFilePath) && !RecoverDamagedToc())
        {
            return;
        }

        WriteCompactedCopy();
        MoveFile(_tocFilePath, _backupFilePath);
        MoveFile(_newFilePath, _tocFilePath);
    }

    /// <summary>Rebuilds the table when "toc" is missing, empty or torn at its head; false when nothing was left to rebuild from.</summary>
    /// <remarks>
    /// Such a journal lost records since the backup was taken, so the backup alone would silently undo them: its
    /// table is the start, the records still readable in the journal follow, and entries whose files are gone are
    /// dropped, so a removal is not undone.
    /// </remarks>
    private bool RecoverDamagedToc()
    {
        var journalExisted = _files.Exists(_tocFilePath);
        var readable = journalExisted ? ReadableRecords(_tocFilePath) : [];
        if (journalExisted)
        {
            _files.Delete(_tocFilePath);
        }

        var fromBackup = LoadToc(_backupFilePath);
        if (!fromBackup && _files.Exists(_backupFilePath))
        {
            _files.Delete(_backupFilePath);
        }

        if (!fromBackup && readable.Count == 0)
        {
            return false;
        }

        foreach (var fields in readable)
        {
            Apply(fields);
        }

        var gone = _toc.Where(entry => !IsFilePresent(entry.Path)).Select(entry => entry.Path).ToList();
        foreach (var path in gone)
        {
            _toc.Remove(path);
        }

        Logger.Warn("[{0}] Rebuilt a damaged {1} from {2} and {3} readable records; dropped {4} entries whose files are gone", _id, _tocFilePath, fromBackup ? _backupFilePath : "nothing", readable.Count, gone.Count);
        return true;
    }

    /// <summary>The whole records of a damaged journal, each split into its fields; none when it cannot be read.</summary>
    private List<string[]> ReadableRecords(string tocPath)
    {
        try
        {
            using var reader = new StreamReader(_files.OpenRead(tocPath), Encoding.UTF8, true);
            return [.. CompleteLines(reader.ReadToEnd()).Select(line => line.Split(',')).Where(IsRecord)];
        }
        catch (Exception e) when (e is IOException or DecoderFallbackException)
        {
            return [];
        }
    }

    private static bool IsRecord(string[] fields) =>
        fields.Length == FileSystemEntry.CurrentFormatColumn && (fields[0] == FileSystemEntry.CommandModify || fields[0] == FileSystemEntry.CommandRemove);

    private bool IsFilePresent(string path) => _files.Exists(FullPathCore(path));

    // A damaged record may name a path that is no file of this directory (outside it, or with a null character).
    private bool IsUsablePath(string path)
    {
        try
        {
            FullPathCore(path);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private void WriteCompactedCopy()
    {
        var text = new StringBuilder();
        text.Append(HeaderLine).Append('\n');
        foreach (var entry in _toc)
        {
            text.Append(entry.ToCsvString()).Append('\n');
        }

        using var stream = _files.OpenAppend(_newFilePath);
        stream.Write(Utf8NoBom.GetBytes(text.ToString()));
        // The copy must be on disk before a rename makes it the journal.
        FlushToDisk(stream);
    }

    // Flushing a file stream alone hands the bytes to the operating system, which loses them in a power cut.
    private static void FlushToDisk(Stream stream)
    {
        if (stream is FileStream file)
        {
            file.Flush(flushToDisk: true);
        }
        else
        {
            stream.Flush();
        }
    }

    /// <summary>Replays a table file into the table; false when it is missing or unreadable, leaving the table empty.</summary>
    private bool LoadToc(string tocPath)
    {
        _toc.Clear();
        if (!_files.Exists(tocPath))
        {
            return false;
        }

        using var reader = new StreamReader(_files.OpenRead(tocPath), Encoding.UTF8, true);
        try
        {
            if (!Replay(CompleteLines(reader.ReadToEnd())))
            {
                _toc.Clear();
                return false;
            }

            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException or IndexOutOfRangeException or IOException or DecoderFallbackException)
        {
            Logger.Info("[{0}] Falied to load {1} : {2}", _id, tocPath, e.Message);
            _toc.Clear();
            return false;
        }
    }

    private bool Replay(IEnumerable<string> lines)
    {
        using var line = lines.GetEnumerator();
        if (!line.MoveNext())
        {
            return false;
        }

        var header = line.Current.Split(',');
        if (header.Length != 2)
        {
            return false;
        }

        var columns = int.Parse(header[1], NumberStyles.Integer, CultureInfo.InvariantCulture);
        while (line.MoveNext())
        {
            var fields = line.Current.Split(',');
            if (fields.Length != columns)
            {
                continue;
            }

            Apply(fields);
        }

        return true;
    }

    private void Apply(string[] fields)
    {
        if (fields[0] == FileSystemEntry.CommandModify && IsUsablePath(fields[1]))
        {
            _toc.Modify(new FileSystemEntry(fields[1], fields[2], fields[3]));
        }
        else if (fields[0] == FileSystemEntry.CommandRemove)
        {
            _toc.Remove(fields[1]);
        }
    }

    /// <summary>The lines of a table file that end with a line end.</summary>
    /// <remarks>Every record is written with its line end, so a last line without one is a write cut short and is passed over.</remarks>
    private static IEnumerable<string> CompleteLines(string text)
    {
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c != '\n' && c != '\r')
            {
                continue;
            }

            yield return text[start..i];
            if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
            {
                i++;
            }

            start = i + 1;
        }
    }

    private void MoveFile(string sourcefile, string targetFile)
    {
        if (_files.Exists(sourcefile))
        {
            _files.Move(sourcefile, targetFile);
        }
    }
}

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
            stream.Flush();
            _tailMayBeTorn = false;
        }
        catch
        {
            _tailMayBeTorn = true;
            throw;
        }
    }

    /// <summary>Recovers the table from "toc", or from "toc.bak" when "toc" is unreadable, and compacts it into a fresh "toc".</summary>
    /// <remarks>
    /// Each step leaves a loadable pair: until the renames, "toc" is untouched; between them "toc" is missing and
    /// "toc.bak" holds the whole journal; renames replace their target in one step.
    /// </remarks>
    private void RefreshToc()
    {
        _toc = new FileSystemToc();
        if (!LoadToc(_tocFilePath))
        {
            if (_files.Exists(_tocFilePath))
            {
                _files.Delete(_tocFilePath);
            }

            if (!LoadToc(_backupFilePath))
            {
                if (_files.Exists(_backupFilePath))
                {
                    _files.Delete(_backupFilePath);
                }

                return;
            }
        }

        WriteCompactedCopy();
        MoveFile(_tocFilePath, _backupFilePath);
        MoveFile(_newFilePath, _tocFilePath);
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
        if (stream is FileStream file)
        {
            file.Flush(true);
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

            if (fields[0] == FileSystemEntry.CommandModify)
            {
                _toc.Modify(new FileSystemEntry(fields[1], fields[2], fields[3]));
            }
            else if (fields[0] == FileSystemEntry.CommandRemove)
            {
                _toc.Remove(fields[1]);
            }
        }

        return true;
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

/*
 * Runs FileSystem on a real temporary directory and checks its table of entries, its log and the
 * exact text of its journal. A start replays the journal, falls back to the backup when the
 * journal cannot be read, and writes a compacted copy; each later change appends one record. Many
 * tests therefore open, change, close and reopen, since only the reopened table shows what reached
 * the disk. FileSystemFolder supplies the directory, the paths of the three journal files and the
 * captured log lines.
 */
using Mirrane;
using Tests.Shared;

namespace Game.Tests.Foundation;

public sealed class FileSystemTests : FoundationHostTest
{
    /// <summary>
    /// Field initializers run before the base constructor, so the directory exists before the
    /// engine loop does; the log handler is only registered later, by Open.
    /// </summary>
    private readonly FileSystemFolder _folder = new();

    public override void Dispose()
    {
        // The tests close their file systems before this runs, so nothing should still hold the
        // journal when the directory goes.
        _folder.Dispose();
        base.Dispose();
    }

    [Fact]
    public void NewDirectoryStartsAJournalWithOnlyTheHeader()
    {
        using var fs = _folder.Open();

        Assert.Equal(0, fs.Count());
        Assert.Equal("1,4\n", File.ReadAllText(_folder.Toc));
        // With no earlier journal there is nothing to back up.
        Assert.False(File.Exists(_folder.Backup));
        Assert.False(File.Exists(_folder.New));
        Assert.Equal(_folder.Toc, fs.TocFilePath);
        Assert.Equal(FileSystemFolder.Id, fs.Id);
    }

    [Fact]
    public void StartReplaysTheJournalAndCompactsIt()
    {
        // Replayed in order, the second record for a replaces the first, and b is added and then
        // removed. Four records thus shrink to the single M,a,t,2, while the backup keeps the text
        // as it was before the start.
        const string journal = "1,4\nM,a,,1\nM,a,t,2\nM,b,,1\nR,b,,\n";
        File.WriteAllText(_folder.Toc, journal);

        using var fs = _folder.Open();

        Assert.Equal(1, fs.Count());
        Assert.Equal("t", fs.Tag("a"));
        Assert.Equal(2, fs.Version("a"));
        Assert.False(fs.Contains("b"));
        Assert.Equal("1,4\nM,a,t,2\n", File.ReadAllText(_folder.Toc));
        Assert.Equal(journal, File.ReadAllText(_folder.Backup));
        Assert.False(File.Exists(_folder.New));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("1\nM,a,,9\n", false)]
    [InlineData("1,4,4\nM,a,,9\n", false)]
    [InlineData("1,x\nM,a,,9\n", true)]
    [InlineData("1,3\nM,a,9\n", true)]
    public void UnreadableJournalGivesWayToTheBackup(string toc, bool logsFailure)
    {
        // An empty journal, or a header with one or three fields, is given up silently; the
        // headers 1,x and 1,3 fail with a logged message. Each journal with records names a, so
        // finding only kept proves that the table came from the backup.
        _folder.WriteFile("kept");
        File.WriteAllText(_folder.Toc, toc);
        File.WriteAllText(_folder.Backup, "1,4\nM,kept,,5\n");

        using var fs = _folder.Open();

        Assert.Equal(["kept"], fs.Entries(FileSystem.DefaultTag).Select(e => e.Path));
        Assert.Equal("1,4\nM,kept,,5\n", File.ReadAllText(_folder.Toc));
        Assert.Equal(logsFailure, _folder.Log.Any(l => l.Level == "Info" && l.Message.StartsWith("[testfs] Falied to load " + _folder.Toc + " : ", StringComparison.Ordinal)));
    }

    /// <summary>A crash took the journal's records (all of them, or its head) with it after one removal and one addition since the last start.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AJournalDamagedByACrashIsRecoveredWithoutUndoingChanges(int headBytesTorn)
    {
        foreach (var name in new[] { "a", "b", "c" })
        {
            _folder.WriteFile(name);
        }

        // The first session registers a and b. The second start moves that journal to the backup,
        // so the backup lists a and b but knows nothing of the removal and addition that follow.
        using (var first = _folder.Open())
        {
            first.Modify("a", 1);
            first.Modify("b", 1);
        }

        using (var second = _folder.Open())
        {
            second.Remove("a");
            second.Modify("c", 1);
        }

        var journal = File.ReadAllBytes(_folder.Toc);
        // Three bytes are exactly the header text 1,4, so zeroing them spoils the header but
        // leaves its line end and the records after it whole. With 0 the journal is emptied and
        // only the backup is left, which still lists a although Remove deleted its file.
        File.WriteAllBytes(_folder.Toc, headBytesTorn == 0 ? [] : [.. new byte[headBytesTorn], .. journal[headBytesTorn..]]);

        using var reopened = _folder.Open();

        // Without its head the journal still holds the addition; an empty one lost it, and its file stays unregistered.
        Assert.Equal(headBytesTorn == 0 ? ["b"] : ["b", "c"], reopened.Entries(FileSystem.DefaultTag).Select(e => e.Path).Order());
        Assert.Contains(_folder.Log, l => l.Level == "Warn" && l.Message.StartsWith("[testfs] Rebuilt a damaged " + _folder.Toc, StringComparison.Ordinal));
    }

    [Fact]
    public void DamagedJournalsOpenWithoutAnError()
    {
        _folder.WriteFile("a");
        _folder.WriteFile("dir/b");
        var sample = "1,4\nM,a,t,1\nM,dir/b,u,v2\nR,a,,\nM,a,,3\n"u8.ToArray();

        Mutations.Check(sample, journal =>
        {
            // An open replaces both the journal and the backup, so each round has to write the two
            // again.
            File.WriteAllBytes(_folder.Toc, journal);
            File.WriteAllText(_folder.Backup, "1,4\nM,a,t,1\n");
            using var fs = _folder.Open();
            // Visits the entries that survived the damage, so a path that cannot be handled would
            // show up here as an exception.
            fs.RemoveNotExistFiles();
        }, maxAllocatedBytes: 1 << 20, iterations: 500);
    }

    [Fact]
    public void EveryJournalRecordIsFlushedToTheDisk()
    {
        _folder.WriteFile("a");
        var files = new SyncCountingFileOperations();
        using var fs = _folder.Open(files);
        // Taken after the start, so that flushes made while opening do not count towards the two
        // changes.
        var synced = files.Syncs;

        fs.Modify("a", 1);
        Assert.Equal(synced + 1, files.Syncs);
        fs.Remove("a");
        Assert.Equal(synced + 2, files.Syncs);
    }

    [Fact]
    public void UnreadableJournalAndBackupStartEmpty()
    {
        // The journal's header has one field and the backup's second field is no number, so
        // neither can be read; the start then drops the backup and writes a bare header.
        File.WriteAllText(_folder.Toc, "garbage\n");
        File.WriteAllText(_folder.Backup, "1,x\n");

        using var fs = _folder.Open();

        Assert.Equal(0, fs.Count());
        Assert.False(File.Exists(_folder.Backup));
        Assert.Equal("1,4\n", File.ReadAllText(_folder.Toc));
    }

    [Fact]
    public void MalformedRecordsArePassedOver()
    {
        // Passed over are records with three or five fields, an empty line, the unknown X, a path
        // leading out of the directory and one with a null character. A lone \r ends a line just
        // as \n and \r\n do, so M,f,,3 and R,e,, are two records: f stays, and e is added and
        // removed again. A header of 7,4 is accepted.
        File.WriteAllText(_folder.Toc, "7,4\nM,a,,1\nM,b,1\nM,c,,1,5\n\nX,d,,1\nM,e,,2\r\nM,f,,3\rR,e,,\nM,../out,,4\nM,n\0ul,,5\n");

        using var fs = _folder.Open();

        Assert.Equal(["a", "f"], fs.Entries(FileSystem.DefaultTag).Select(e => e.Path).Order());
    }

    [Fact]
    public void RecordCutShortByACrashIsPassedOver()
    {
        // The last record lost its tail, including the line end, when the writer died.
        File.WriteAllText(_folder.Toc, "1,4\nM,a,,1\nM,a,,2");

        using var fs = _folder.Open();

        // The cut line still has four fields and would parse as version 2, but it could equally be
        // the start of 25. Only the missing line end gives it away, so version 1 stands.
        Assert.Equal(1, fs.Version("a"));
    }

    [Fact]
    public void LeftoverNewCopyIsAppendedTo()
    {
        File.WriteAllText(_folder.New, "1,4\nM,a,,0\n");
        File.WriteAllText(_folder.Toc, "1,4\nM,a,,1\n");

        // Opening is enough, as the start does the compacting; disposing at once frees the journal
        // for reading.
        _folder.Open().Dispose();

        // The start appends to a leftover toc.new instead of emptying it, so a second header ends
        // up in the middle. Replay passes over that line, as it lacks four fields, and the later
        // record for a wins with version 1.
        Assert.Equal("1,4\nM,a,,0\n1,4\nM,a,,1\n", File.ReadAllText(_folder.Toc));
        using var reopened = _folder.Open();
        Assert.Equal(1, reopened.Version("a"));
    }

    [Fact]
    public void ChangesSurviveAReopen()
    {
        _folder.WriteFile("dir/a.bin");
        _folder.WriteFile("b.bin");
        using (var fs = _folder.Open())
        {
            Assert.True(fs.Modify("dir/a.bin", "music", 3));
            // Two strings mean path and version, not path and tag, which is why the tag read back
            // below is empty.
            Assert.True(fs.Modify("b.bin", "x"));
            Assert.True(fs.Modify("b.bin", "y"));
        }

        using var reopened = _folder.Open();

        Assert.Equal(3, reopened.Version("dir/a.bin"));
        Assert.Equal("music", reopened.Tag("dir/a.bin"));
        Assert.Equal("y", reopened.VersionString("b.bin"));
        Assert.Equal(string.Empty, reopened.Tag("b.bin"));
    }

    [Fact]
    public void ModifyJournalsItsRecord()
    {
        _folder.WriteFile("p");
        using var fs = _folder.Open();

        fs.Modify("p", 3);
        fs.Modify("p", "tag", "v2");
        fs.Remove("p");

        // Fields run operation, path, tag, version; a removal leaves the last two blank but keeps
        // their commas, so every record has four fields.
        Assert.Equal("1,4\nM,p,,3\nM,p,tag,v2\nR,p,,\n", File.ReadAllText(_folder.Toc));
    }

    [Fact]
    public void ModifyOfAMissingFileWarnsAndJournalsNothing()
    {
        using var fs = _folder.Open();

        Assert.False(fs.Modify("absent", "1"));

        Assert.Equal(("Warn", "[testfs] Cannot find file. fullPath: " + Path.Combine(_folder.Path, "absent")), Assert.Single(_folder.Log));
        Assert.Equal("1,4\n", File.ReadAllText(_folder.Toc));
    }

    [Theory]
    [InlineData("a,b", "")]
    [InlineData(",a", "")]
    [InlineData("a", "t,")]
    [InlineData("a", ",t")]
    [InlineData("a", "", "1,2")]
    public void CommaInPathTagOrVersionIsRefused(string path, string tag, string version = "1")
    {
        _folder.WriteFile("a");
        using var fs = _folder.Open();

        // No file named a,b or ,a exists, and a missing file would only make Modify return false.
        // The exception shows that the comma check comes first; a comma let through would add a
        // field to the record.
        Assert.Equal("Commma can not be used.", Assert.Throws<ArgumentException>(() => fs.Modify(path, tag, version)).Message);
        Assert.Equal(0, fs.Count());
        Assert.Equal("1,4\n", File.ReadAllText(_folder.Toc));
    }

    [Theory]
    [InlineData("a\nb", "")]
    [InlineData("a\r", "")]
    [InlineData("a", "t\n")]
    [InlineData("a", "", "1\r\n")]
    public void LineBreakInPathTagOrVersionIsRefused(string path, string tag, string version = "1")
    {
        _folder.WriteFile("a");
        // Creates the file with the line break in its name, so the refusal cannot come from a
        // missing file. This needs a volume that allows such names.
        _folder.WriteFile("a\nb");
        using var fs = _folder.Open();

        // Compares only the beginning, because ArgumentException can append the parameter name to
        // its message.
        Assert.StartsWith("Line breaks can not be used.", Assert.Throws<ArgumentException>(() => fs.Modify(path, tag, version)).Message);
        Assert.Equal(0, fs.Count());
        Assert.Equal("1,4\n", File.ReadAllText(_folder.Toc));
    }

    [Fact]
    public void PathOutsideTheDirectoryIsRefused()
    {
        using var fs = _folder.Open();

        Assert.Throws<ArgumentException>(() => fs.Remove("../outside"));
        // Passing false skips the lookup in the table, but not the check that the path stays
        // inside the directory.
        Assert.Throws<ArgumentException>(() => fs.FullPath("/etc/passwd", false));
    }

    [Fact]
    public void VersionsCompareAsText()
    {
        _folder.WriteFile("p");
        using var fs = _folder.Open();
        fs.Modify("p", 7);

        Assert.Equal(7, fs.Version("p"));
        Assert.False(fs.VerifyNeedUpdate("p", 7));
        // The number 7 is stored as the text 7, so 07 counts as different although both parse to
        // the same integer.
        Assert.True(fs.VerifyNeedUpdate("p", "07"));
        Assert.True(fs.VerifyNeedUpdate("unknown", 7));
    }

    [Fact]
    public void NonNumericVersionFailsAndReleasesTheLock()
    {
        _folder.WriteFile("p");
        using var fs = _folder.Open();
        // Any text without commas or line breaks is a valid version; only reading it as an integer
        // fails.
        fs.Modify("p", "beta");

        var error = Assert.Throws<InvalidOperationException>(() => fs.Version("p"));

        Assert.Equal("Version cannot parse to integer. Version is beta", error.Message);
        // Changing the entry after the exception checks that Version let go of its lock on the way
        // out.
        Assert.True(fs.Modify("p", 2));
    }

    [Fact]
    public void MissingEntriesLogAndGiveTheirStandIns()
    {
        using var fs = _folder.Open();

        Assert.Equal(-1, fs.Version("x"));
        Assert.Null(fs.VersionString("x"));
        Assert.Null(fs.Tag("x"));
        Assert.Equal(string.Empty, fs.FullPath("x"));
        Assert.Equal(0, fs.UsedSize("x"));
        Assert.Null(fs.LastAccessTime("x"));
        Assert.False(fs.Remove("x"));

        // Seven calls give six errors, because Remove of an unknown path returns false without
        // logging. The comparison is exact, down to the order and to the two spaces before path in
        // the first three messages.
        Assert.Equal(
            [
                ("Error", "[testfs] Cannot find entry.  path: x"),
                ("Error", "[testfs] Cannot find entry.  path: x"),
                ("Error", "[testfs] Cannot find entry.  path: x"),
                ("Error", "[testfs] Cannot find entry. path: x"),
                ("Error", "[testfs] Cannot find entry. path: x"),
                ("Error", "[testfs] Cannot find entry. path: x"),
            ],
            _folder.Log);
    }

    [Fact]
    public void FullPathWithoutStrictnessIgnoresTheTable()
    {
        using var fs = _folder.Open();

        // The path is normalized before it is joined, so the . segment disappears; an empty path
        // gives the directory itself.
        Assert.Equal(Path.Combine(_folder.Path, "a", "b"), fs.FullPath("a/./b", false));
        Assert.Equal(_folder.Path, fs.FullPath(string.Empty, false));
        Assert.Empty(_folder.Log);
    }

    [Fact]
    public void RemoveDeletesTheFileEvenWithoutAnEntry()
    {
        var full = _folder.WriteFile("stray");
        using var fs = _folder.Open();

        // False reports that there was no entry, yet the file is deleted all the same. With no
        // entry to remove, no R record is written either.
        Assert.False(fs.Remove("stray"));

        Assert.False(File.Exists(full));
        Assert.Equal("1,4\n", File.ReadAllText(_folder.Toc));
    }

    [Fact]
    public void PathsDifferingInCaseAreDifferentEntries()
    {
        _folder.WriteFile("a");
        _folder.WriteFile("A");
        using var fs = _folder.Open();

        fs.Modify("a", 1);
        fs.Modify("A", 2);

        // Two entries with separate versions show that the table compares paths case-sensitively.
        Assert.Equal(2, fs.Count());
        Assert.Equal(1, fs.Version("a"));
        Assert.Equal(2, fs.Version("A"));
    }

    [Fact]
    public void FilesDeletedBehindItsBackAreFoundAndDropped()
    {
        var full = _folder.WriteFile("gone");
        _folder.WriteFile("here");
        using var fs = _folder.Open();
        fs.Modify("gone", 1);
        fs.Modify("here", 1);
        File.Delete(full);

        // Contains asks only the table unless its second argument is true, which makes it look for
        // the file too.
        Assert.True(fs.Contains("gone"));
        Assert.False(fs.Contains("gone", true));
        Assert.True(fs.Contains("here", true));
        Assert.Equal(["gone"], fs.RemoveNotExistFiles());
        Assert.False(fs.Contains("gone"));
        // Dropping an entry is journaled like any removal, so it does not come back at the next
        // start.
        Assert.EndsWith("R,gone,,\n", File.ReadAllText(_folder.Toc), StringComparison.Ordinal);
    }

    [Fact]
    public void SizesAndAccessTimesSkipMissingFiles()
    {
        _folder.WriteFile("a", "12345");
        _folder.WriteFile("b", "123");
        var c = _folder.WriteFile("c", "1");
        using var fs = _folder.Open();
        fs.Modify("a", "x", 1);
        fs.Modify("b", "y", 1);
        fs.Modify("c", "x", 1);
        // c keeps its entry under tag x but has no file, so it adds nothing to the sums: x gives
        // 5, x and y together 5 + 3 = 8.
        File.Delete(c);

        Assert.Equal(5, fs.UsedSize("a"));
        Assert.Equal(5, fs.UsedSizeByTag("x"));
        Assert.Equal(8, fs.UsedSizeByTags(["x", "y"]));
        Assert.Equal(8, fs.UsedSizeAll());
        Assert.Equal(["a", "b"], fs.LastAccessTimeAll().Select(s => s.Path).Order());
        Assert.Equal(File.GetLastAccessTimeUtc(Path.Combine(_folder.Path, "a")), fs.LastAccessTimeByTag("x").Single().LastAccessTime);
        Assert.Equal(0, fs.UsedSize("c"));
        // Asking for the size of c alone returns 0 and logs an error that names the entry, unlike
        // the error for an unknown path.
        Assert.Contains(("Error", "[testfs][FileSystemEntry: Path=c, Tag=x, Version=1] Cannot find file. FullPath: " + c), _folder.Log);
    }

    [Fact]
    public void CountsAndRemovalsByTag()
    {
        foreach (var name in new[] { "a", "b", "c", "d" })
        {
            _folder.WriteFile(name);
        }

        using var fs = _folder.Open();
        fs.Modify("a", "x", 1);
        fs.Modify("b", "x", 1);
        fs.Modify("c", "y", 1);
        fs.Modify("d", "z", 1);

        Assert.Equal(2, fs.CountByTag("x"));
        Assert.Equal(3, fs.CountByTags(["x", "y"]));
        // RemoveByTag returns plain paths, while RemoveByTags pairs each path with its tag, as
        // several tags may be mixed.
        Assert.Equal(["a", "b"], fs.RemoveByTag("x").Order());
        Assert.Equal([("y", "c")], fs.RemoveByTags(["y"]).Select(s => (s.Tag, s.Path)));
        Assert.False(File.Exists(Path.Combine(_folder.Path, "a")));
        Assert.Equal(["d"], fs.Entries("z").Select(e => e.Path));
    }

    [Fact]
    public void EmptyTagCollectionsSelectNothing()
    {
        using var fs = _folder.Open();

        Assert.Equal(0, fs.CountByTags([]));
        // Null is treated like an empty collection: it selects nothing, rather than everything.
        Assert.Equal(0, fs.UsedSizeByTags(null));
        Assert.Empty(fs.LastAccessTimeByTags([]));
        Assert.Empty(fs.RemoveByTags(null));
    }

    [Fact]
    public void ClearRemovesEveryEntryAndFile()
    {
        var a = _folder.WriteFile("a");
        using var fs = _folder.Open();
        fs.Modify("a", 1);

        fs.Clear();

        Assert.Equal(0, fs.Count());
        Assert.False(File.Exists(a));
        // The first file system is still open here, so Clear must have written its removals to the
        // journal before it returned.
        using var reopened = _folder.Open();
        Assert.Equal(0, reopened.Count());
    }

    [Fact]
    public void DisposedFileSystemRefusesUse()
    {
        var fs = _folder.Open();

        fs.Dispose();
        fs.Dispose();

        Assert.Equal("FileSystem", Assert.Throws<ObjectDisposedException>(() => fs.Count()).ObjectName);
        Assert.Throws<ObjectDisposedException>(() => fs.Modify("a", 1));
        // An empty collection needs no table, yet this throws too: the check for disposal comes
        // before the shortcut.
        Assert.Throws<ObjectDisposedException>(() => fs.CountByTags([]));
        // Flush is the exception among these calls; after disposal it reports success instead of
        // throwing.
        Assert.True(fs.Flush());
    }

    [Fact]
    public void ParallelChangesAreAllJournaled()
    {
        const int count = 200;
        for (var i = 0; i < count; i++)
        {
            _folder.WriteFile("f" + i);
        }

        using (var fs = _folder.Open())
        {
            // Records of two threads running into each other would make malformed lines, which
            // replay passes over, so the reopened count would fall below 200. Giving file i the
            // version i also shows that no record took another's version.
            Parallel.For(0, count, i => Assert.True(fs.Modify("f" + i, i)));
        }

        using var reopened = _folder.Open();
        Assert.Equal(count, reopened.Count());
        Assert.Equal(57, reopened.Version("f57"));
    }
}

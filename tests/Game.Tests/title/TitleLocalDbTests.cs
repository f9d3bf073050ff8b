/*
 * Exercises how the title opens, queries and closes databases that an earlier run left on disk.
 * LeaveSampleOnDisk publishes the sample, downloads it and closes it again, so a test starts with
 * files present but nothing open. It can then copy or damage those files before OpenLocalDb, and
 * read the outcome from ExistsTitleTable, MasterVersion and the crash reports.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Game.Tests.State;
using Tolvane.DM;
using Wendrel;
using static Game.Tests.Title.TitleTables;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Title;

/// <summary>The databases the title reads before login, and the inputs that leave it with its default look.</summary>
public sealed class TitleLocalDbTests : ClientStateTest
{
    /// <summary>
    /// The publishing side only; the downloaded databases land in Db.Folder.
    /// </summary>
    private readonly string _published = Directory.CreateTempSubdirectory("published-").FullName;

    public TitleLocalDbTests()
    {
        MasterData.Downloader = new TestMasterDataServer(_published, DeadServer.Settings.ServerEndpoint);
        SetDeviceTime(LiveSample.WindowStart + (3 * 86400));
    }

    public override void Dispose()
    {
        Directory.Delete(_published, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void TheTitleReadsTheStylesOfTheDatabasesThePreviousRunLeft()
    {
        var version = LeaveSampleOnDisk();

        Assert.True(TitleDM.OpenLocalDb());

        // The databases were closed before the open, so this version was found again from the
        // files on disk.
        Assert.Equal(version, MasterData.MasterVersion);
        Assert.True(TitleDM.ExistsTitleTable());
        Assert.Equal(1, TitleDM.GetTitleStyle()!.Id);
        TitleDM.CloseLocalDb();
        Assert.False(TitleDM.ExistsTitleTable());
        Assert.Null(MasterData.MasterVersion);
    }

    [Fact]
    public void WithoutDatabasesOrWithTwoMetadataFilesTheTitleReadsNothing()
    {
        // Collection starts before the first open because the last assertion expects both
        // failures, in order.
        var reports = StartCrashReports();
        Assert.False(TitleDM.OpenLocalDb());
        Assert.False(TitleDM.ExistsTitleTable());

        var version = LeaveSampleOnDisk();
        // A second metadata file that differs only in its version suffix makes the choice
        // ambiguous, so the open fails instead of picking one.
        File.Copy(Path.Combine(Db.Folder, $"masterdata_a_ja_{version}"), Path.Combine(Db.Folder, "masterdata_a_ja_0000000000000000"));

        Assert.False(TitleDM.OpenLocalDb());
        Assert.False(TitleDM.ExistsTitleTable());
        Assert.Equal(["Local MetaDb is empty", "Duplicate DB file"], CrashMessages(reports));
    }

    [Fact]
    public void ACutMetadataFileIsLoggedAndLeavesNothingOpen()
    {
        var reports = StartCrashReports();
        var version = LeaveSampleOnDisk();
        var metadata = Path.Combine(Db.Folder, $"masterdata_a_ja_{version}");
        // Keeps the first 30 bytes: the file is still found by its name but cannot be opened as a
        // database.
        File.WriteAllBytes(metadata, File.ReadAllBytes(metadata)[..30]);

        Assert.False(TitleDM.OpenLocalDb());

        Assert.False(TitleDM.ExistsTitleTable());
        Assert.Null(MasterData.MasterVersion);
        Assert.StartsWith("The local databases cannot be opened: ", Assert.Single(CrashMessages(reports)), StringComparison.Ordinal);
        Assert.True(File.Exists(metadata));
    }

    [Fact]
    public void ADamagedMasterDatabaseAnswersAsIfTheTitleTablesWereMissing()
    {
        LeaveSampleOnDisk();
        // Opened only to learn the master file's path, then closed so that the file can be
        // overwritten.
        MasterData.OpenLocalDataBase();
        var master = MasterData.DbPath(Sqlite.DefaultDbFileName)!;
        MasterData.CloseLocalDataBase();
        // The pattern runs 0, 7, 14 and so on, so the file lacks the header SQLite looks for.
        File.WriteAllBytes(master, [.. Enumerable.Range(0, 8192).Select(k => (byte)(k * 7))]);

        TitleDM.OpenLocalDb();

        Assert.False(TitleDM.ExistsTitleTable());
    }

    [Fact]
    public void OnlyBothTitleTablesCountAndTheNameIsBoundNotWrittenIn()
    {
        // Opens one of the two title tables, so the single check passes while the combined one
        // fails.
        Db.OpenMasterTables(new MasterTable("m_title_style", SystemSchema.TitleStyle, []));
        Assert.True(TitleDM.ExistsTable("m_title_style"));
        Assert.False(TitleDM.ExistsTitleTable());

        OpenTitleTables(Db, []);

        Assert.True(TitleDM.ExistsTitleTable());
        // Pasted into the SQL text, this name would close the quote and match the real table
        // through the OR; bound as a value, it matches nothing.
        Assert.False(TitleDM.ExistsTable("x' OR name='m_title_style"));
        Assert.False(TitleDM.ExistsTable("m_title_style';"));
    }

    /// <summary>Publishes the sample, downloads it as a login would, then closes it as the app's end does.</summary>
    private string LeaveSampleOnDisk()
    {
        var version = SampleMasterContent.CopySampleInto(_published);
        MasterData.Update(version, "ja", null);
        MasterData.CloseLocalDataBase();
        return version;
    }
}

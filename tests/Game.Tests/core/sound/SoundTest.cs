using Engine.Hosting;
using Game.Tests.Foundation;
using Tolvane.DM;

namespace Game.Tests.Core.Sound;

/// <summary>A headless host with the sound service's sheets installed as packs, in a data folder of its own.</summary>
public abstract class SoundTest : FoundationHostTest
{
    private readonly string _dataFolder;

    protected SoundTest()
        : this(installsTestSheets: true)
    {
    }

    /// <param name="installsTestSheets">False leaves the data folder empty and no asset database open.</param>
    protected SoundTest(bool installsTestSheets)
        : this(Directory.CreateTempSubdirectory("sound-data-").FullName, installsTestSheets)
    {
    }

    private SoundTest(string dataFolder, bool installsTestSheets)
        : base(new HeadlessHostOptions { PersistentDataPath = dataFolder })
    {
        _dataFolder = dataFolder;
        if (installsTestSheets)
        {
            SoundTestContent.Install();
        }
    }

    /// <summary>Opens a master database holding these beat rows.</summary>
    protected void UseBeatRows(params (string CueName, int BeatTime, int BeatCount)[] rows) =>
        UseMasterTables(new ContentBuilder.Master.MasterTable("m_sound_beat_sync", ContentBuilder.Master.LiveSchema.SoundBeatSync, [.. rows.Select(row => new object?[] { row.CueName, row.BeatTime, row.BeatCount })]));

    /// <summary>Opens a master database holding just these tables.</summary>
    protected void UseMasterTables(params ContentBuilder.Master.MasterTable[] tables) =>
        State.TestMasterDatabase.Open(_dataFolder, new ContentBuilder.Master.MasterContent { Tables = [.. tables] });

    protected static Tolvane.Sound Service => Tolvane.Sound.Instance;

    protected static SoundCueInfo Cue(string name) => new(name);

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }
}

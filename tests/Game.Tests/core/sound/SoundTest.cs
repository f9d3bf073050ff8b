using ContentBuilder.Master;
using Engine.Hosting;
using Game.Tests.Master;
using Tolvane;
using Tolvane.DM;

namespace Game.Tests.Core.Sound;

/// <summary>A headless host with the sound service's sheets found in the test content, its statics put back after.</summary>
public abstract class SoundTest : CoreStaticsTest
{
    private readonly string _dataFolder;

    protected SoundTest()
        : this(Directory.CreateTempSubdirectory("sound-data-").FullName)
    {
    }

    private SoundTest(string dataFolder)
        : base(new HeadlessHostOptions { PersistentDataPath = dataFolder })
    {
        _dataFolder = dataFolder;
        Tolvane.Sound.SheetSource = Sheets;
    }

    internal TestSoundSheetSource Sheets { get; } = new();

    protected static Tolvane.Sound Service => Tolvane.Sound.Instance;

    protected static SoundCueInfo Cue(string name) => new(name);

    /// <summary>Opens a master database whose beat table holds the rows.</summary>
    protected void SetBeatRows(params (string CueName, int BeatTime, int BeatCount)[] rows) =>
        TestMaster.Open(_dataFolder, new MasterContent { Tables = [new("m_sound_beat_sync", LiveSchema.SoundBeatSync, [.. rows.Select(row => new object?[] { row.CueName, row.BeatTime, row.BeatCount })])] });

    public override void Dispose()
    {
        // Finishing the service puts its set-up count back, so the next host sets it up again.
        Service.SetActive(true);
        SingletonComponentBase.DestroyAll();
        Tolvane.Sound.SheetSource = null;
        Wendrel.Sqlite.CloseAll();
        Wendrel.ServerConfig.Reset();
        base.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }
}

using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Mirrane;
using Tests.Shared.Live;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;
using static Tests.Shared.Live.LiveStateContent;
using static Tolvane.DM.LiveLogicDM;

namespace Benchmarks.Live;

/// <summary>The live-state sample opened as the master on a headless host, with its user logged in.</summary>
public abstract class LiveBenchmark
{
    private const string CipherKey = "x'00112233445566778899AABBCCDDEEFF00112233445566778899AABBCCDDEEFF'";

    private string _folder = string.Empty;
    private HeadlessHost _host = null!;

    /// <summary>The host the live runs on, once <see cref="SetUp()"/> made it.</summary>
    protected HeadlessHost Host => _host;

    protected void SetUp() => SetUp(null);

    /// <summary>Opens the sample after <paramref name="adjust"/> changed it.</summary>
    private protected void SetUp(Action<LiveStateContent>? adjust)
    {
        _folder = Directory.CreateTempSubdirectory("bench-live-").FullName;
        _host = new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = Path.Combine(_folder, "client") });
        MainThreadDispatcher.Initialize();
        BenchServerSettings.Use(CipherKey);
        var sample = new LiveStateContent();
        adjust?.Invoke(sample);
        var path = Path.Combine(_folder, "masterdata.db");
        ContentBuilder.Master.MasterDatabaseWriter.WriteMaster(path, CipherKey, sample.Content());
        Sqlite.Add(Sqlite.DefaultDbName, path);
        Clock.SetServerTime(Now, 0, isGuarded: true);
        Wendrel.State.Set(new StateObject(new LoginResponse { UserModel = sample.Model }));
    }

    /// <summary>A permanent live of the sample on the chart with the starter deck, made the current one.</summary>
    protected static LivePerformanceState Begin(List<INoteInfo> chart)
    {
        var live = new LivePerformanceNormal(LiveMaster.Get(LiveId)!, LiveInfoMaster.Get(LiveInfoId)!, LiveDifficultyMaster.Get(LiveId, LiveDifficulty.Normal)!,
            LiveCategory.Permanent, null, 1, chart, DeckDM.GetDeckByUserDeckId(1), null, null, false, Scores(), 0, 0, 1, new ParamInfo(0));
        var state = new LivePerformanceState(live);
        Wendrel.State.Inst!.LivePerformanceState = state;
        return state;
    }

    [GlobalCleanup]
    public virtual void CleanUp()
    {
        Sqlite.CloseAll();
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}

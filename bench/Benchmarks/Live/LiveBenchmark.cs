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
    private BenchMaster _master = null!;

    /// <summary>The host the live runs on, once <see cref="SetUp()"/> made it.</summary>
    protected HeadlessHost Host => _master.Host;

    protected void SetUp() => SetUp(null);

    /// <summary>Opens the sample after <paramref name="adjust"/> changed it.</summary>
    private protected void SetUp(Action<LiveStateContent>? adjust)
    {
        var sample = new LiveStateContent();
        adjust?.Invoke(sample);
        _master = new BenchMaster("live", sample.Content(), Now);
        MainThreadDispatcher.Initialize();
        // The start-up starts the touch capture before any live.
        NativeInput.NativeInputInitialize_();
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
    public virtual void CleanUp() => _master.Dispose();
}

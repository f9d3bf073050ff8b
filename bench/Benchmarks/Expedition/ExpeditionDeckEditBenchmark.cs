using BenchmarkDotNet.Attributes;
using Engine;
using Tolvane.DM;
using Tolvane.View.Expedition;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.Expedition;

/// <summary>
/// The expedition deck edit's list refresh of each tap, which re-marks the 1,000 owned cards listed, makes their
/// thumbnail objects and hands the cells their new values, against the full reload of the same screen, which reads,
/// filters and sorts the cards and binds new cells, both on the screen's grid with plain cells, in the same run.
/// Goal: a ratio of at most 0.1.
/// </summary>
[MemoryDiagnoser]
public class ExpeditionDeckEditBenchmark
{
    private BenchMaster _master = null!;
    private ExpeditionDeckEdit _screen = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _master = new BenchMaster("expedition-deck-edit", ExpeditionBenchmarks.Content());
        Wendrel.State.Set(new StateObject(new Wire.LoginResponse { UserModel = ExpeditionBenchmarks.Model() }));
        ExpeditionDM.CurrentExpeditionID = 1;
        _screen = new SceneObject("ExpeditionDeckEdit").AddComponent<ExpeditionDeckEdit>();
        _screen.TileList = View.BulkEditGrid.Build(_master.Host);
        _screen.Setup(null);
        _screen.ReloadCardList();
        _master.Host.StepFrames(2);
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int ReloadCardList()
    {
        _screen.ReloadCardList();
        return _screen.Adaptors.Count;
    }

    [Benchmark]
    public int ReloadCardListFast()
    {
        _screen.ReloadCardListFast();
        return _screen.Adaptors.Count;
    }
}

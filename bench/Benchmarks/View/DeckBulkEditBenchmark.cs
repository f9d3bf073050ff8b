using BenchmarkDotNet.Attributes;
using Benchmarks.Cards;
using ContentBuilder.Master;
using Engine;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Card;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.View;

/// <summary>
/// Bulk edit's list refresh of each tap, which re-marks the 1,000 cards listed and hands the shown cells their new
/// values, against the full reload it replaces, which reads, filters and sorts the cards and binds new cells, both on
/// the screen's grid with plain cells, so the two measure the list and not the card pictures, in the same run. Goal: a
/// ratio of at most 0.5.
/// </summary>
[MemoryDiagnoser]
public class DeckBulkEditBenchmark
{
    private BenchMaster _master = null!;
    private DeckBulkEdit _screen = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _master = new BenchMaster("deck-bulk-edit", MasterContent.Sample());
        Wendrel.State.Set(new StateObject(new Wire.LoginResponse { UserModel = CardModelBenchmarks.Model() }));
        _screen = new SceneObject("DeckBulkEdit").AddComponent<DeckBulkEdit>();
        _screen.TileList = BulkEditGrid.Build(_master.Host);
        var deck = DeckDM.GetDeckByUserDeckId(1);
        _screen.Setup(DeckBulkEdit.CreateSubSceneParameter(deck));
        _screen.ReloadCardList();
        _screen.SelectDeckCard(DeckCardDM.GetBulkDeckCards(deck, null, null)[2]);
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

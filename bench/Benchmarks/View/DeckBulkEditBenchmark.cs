using System.Numerics;
using BenchmarkDotNet.Attributes;
using Benchmarks.Cards;
using ContentBuilder.Master;
using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Card;
using Tolvane.View.Common.CardList;
using Tolvane.View.Common.Scroll;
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
        var (_, view, _, cell) = UiKit.ListScene.Build<TileViewVertical, ScrollRect>(_master.Host, vertical: true, view => view.CellSize = new Vector2(106f, 106f));
        Tolvane.Scheduler.Instance.EnsureCreation();
        var tiles = view.SceneObject.AddComponent<TolvaneTileList>();
        tiles.CellPrefab = cell;
        var list = view.SceneObject.AddComponent<SingleSelectableTileList>();
        list.TileView = tiles;
        _screen = new SceneObject("DeckBulkEdit").AddComponent<DeckBulkEdit>();
        _screen.TileList = list;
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

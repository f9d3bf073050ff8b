using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.Cards;

/// <summary>
/// The bulk deck edit's list refresh of each tap over the 1,000-card model, against the full list it replaces,
/// measured in the same run (goal: at most 0.5).
/// </summary>
[MemoryDiagnoser]
public class DeckBulkEditBenchmarks
{
    private BenchMaster _master = null!;
    private Deck _deck = null!;
    private FilterSorterQuery _query = null!;
    private List<DeckCardDM.BulkEditListCard> _listed = [];
    private CardThumbnail _selected = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _master = new BenchMaster("deck-bulk-edit", MasterContent.Sample());
        Wendrel.State.Set(new StateObject(new Wire.LoginResponse { UserModel = CardModelBenchmarks.Model() }));
        _deck = DeckDM.GetDeckByUserDeckId(1);
        _query = new FilterSorterQuery([], null, SortOrder.Asc);
        _listed = DeckCardDM.GetBulkListCards(_deck, null, _query, false);
        _selected = new CardThumbnail(500);
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int GetBulkListCards() => DeckCardDM.GetBulkListCards(_deck, _selected, _query, true).Count;

    [Benchmark]
    public int GetBulkListCardsFast() => DeckCardDM.GetBulkListCardsFast(_listed, _selected, _deck, true).Count;
}

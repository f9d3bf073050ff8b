using BenchmarkDotNet.Attributes;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.Social;

/// <summary>
/// A page of the present box (every page, filter and sort change builds one) over 1,000 presents of cards, coins, live
/// points and items, with a card table of 2,000 rows, against one read of the card table and the sort of the list in
/// the same run; the page build should stay within 1.5 times them.
/// </summary>
[MemoryDiagnoser]
public class PresentBoxPageBenchmark
{
    private const int Presents = 1_000;

    private BenchMaster _master = null!;
    private FilterSorterQuery _query = null!;
    private List<Wire.PresentItem> _presents = [];

    [GlobalSetup]
    public void SetUp()
    {
        _master = new BenchMaster("present-box", Expedition.ExpeditionBenchmarks.Content());
        // The builder's own kinds: the generated rows that fill the table have no pictures.
        var cards = CardMaster.Select(string.Empty).Where(card => card.Id < Expedition.ExpeditionBenchmarks.FillerKind).Select(card => card.Id).ToArray();
        _presents = [.. Enumerable.Range(1, Presents).Select(id => new Wire.PresentItem
        {
            Id = id,
            Item = (id % 4) switch
            {
                0 => new Wire.Item { ItemType = ItemType.Card, ItemId = cards[id % cards.Length], Amount = 1 },
                1 => new Wire.Item { ItemType = ItemType.SnsCoin, Amount = 50 },
                2 => new Wire.Item { ItemType = ItemType.LivePoint, Amount = 10 },
                _ => new Wire.Item { ItemType = ItemType.SupportItem, ItemId = 1, Amount = 3 },
            },
            PresentRouteType = PresentRouteType.AdminPresent,
            // Equal posting times in runs of three, so the sort's tie on the id is taken.
            PostedAt = BenchMaster.DefaultNow - (id / 3 * 60),
            ExpiredAt = BenchMaster.DefaultNow + (id * 3600),
        })];
        Wendrel.State.Set(new StateObject(new Wire.LoginResponse { UserModel = new Wire.UserModel { UserStatus = new Wire.UserStatus { Level = 1 } } }));
        Wendrel.State.Inst!.PresentAllList = [.. _presents];
        _query = new FilterSorterQuery(
            new() { [FilterCondType.PresentBox] = [.. Enum.GetValues<PresentBoxFilterCond>().Select(cond => (IFilterSorterCondition)new PresentBoxFilterCondition(cond))] },
            null,
            SortOrder.Desc);
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int ReadCardsAndSort()
    {
        var cards = CardMaster.Select(string.Empty).Count();
        var sorted = _presents.OrderByDescending(present => present.PostedAt).ThenByDescending(present => present.Id).ToList();
        return cards + sorted.Count;
    }

    [Benchmark]
    public int CreatePresentBox() => PresentBoxDM.CreatePresentBox(3, _query).Presents.Count;
}

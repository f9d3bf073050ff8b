using BenchmarkDotNet.Attributes;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Benchmarks.Shop;

/// <summary>
/// The gacha top's draw buttons and the drop-rate dialog's normal tab over a 3,000-card master. Every draw button
/// builds a draw record: the ten draws of a group, each with an optional SR-or-better slot over a 300-card pool,
/// against one bare read of the card table, goal at most 1.5 times it (the pool's own rows give the same sets as a
/// join over the table). The normal rate list of a 2,000-card pool against its bare card reads, goal at most 1.5 times.
/// </summary>
[MemoryDiagnoser]
public class GachaBenchmarks
{
    private const int DrawPool = 300;
    private const int RatePool = 2_000;

    private BenchMaster _master = null!;
    private GachaGroup _drawGroup = null!;
    private List<Tolvane.DM.Gacha> _buttons = [];
    private GachaGroup _rateGroup = null!;

    [GlobalSetup]
    public void SetUp()
    {
        var draws = GachaBench.Group(1, DrawPool, [.. Enumerable.Range(11, 10).Select(id => GachaBench.Draw(id, DrawPool))]);
        var rates = GachaBench.Group(2, RatePool, GachaBench.Draw(21, 0));
        _master = GachaBench.Open(draws, rates);
        (_drawGroup, _rateGroup) = (new GachaGroup(draws), new GachaGroup(rates));
        _buttons = [.. GachaTopDM.GetGachaStructures(_drawGroup).Select(gacha => new Tolvane.DM.Gacha(gacha))];
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int BareCardRead() => CardMaster.Select(string.Empty).Count();

    [Benchmark]
    public int TenDrawButtons() => _buttons.Sum(button => GachaTopDM.GetGachaDraw(_drawGroup, button).Cost);

    [Benchmark]
    public int NormalDropRateList() => GachaTopDM.GetGachaNormalDropRateList(_rateGroup, null).CellList.Count;
}

using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.Cards;

/// <summary>
/// The card list's header refresh: its current query and the filter check, over the builder's sample master and
/// dictionaries, against the bare master reads the two make, in the same order. Goal: a ratio of at most 1.5.
/// </summary>
[MemoryDiagnoser]
public class FilterSorterBenchmarks
{
    private const long Now = 1_750_000_000;
    private const string Offered = "WHERE filter_sorter_scene = ? ORDER BY display_priority";
    private const string Defaults = "WHERE filter_sorter_scene = ? AND is_default != 0";
    private const FilterSorterScene Scene = FilterSorterScene.CardList;

    private BenchMaster _master = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _master = new BenchMaster("filter", MasterContent.Sample(), Now);
        Wendrel.State.Set(new StateObject(new Wire.LoginResponse { UserModel = new Wire.UserModel { UserStatus = new Wire.UserStatus() } }));
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int MasterReads() =>
        FilterMaster.Select(Offered, Scene).Count()
        + IdolMaster.Select(string.Empty).Count()
        + CardRaritySettingMaster.Select(string.Empty).Count()
        + FilterCardAttributeMaster.Select(Offered, Scene).Count()
        + FilterCardMaster.Select(Offered, Scene).Count()
        + FilterCardMaster.Select(Defaults, Scene).Count()
        + FilterLeaderSkillMaster.Select(Offered, Scene).Count()
        + FilterFollowerSkillMaster.Select(Offered, Scene).Count()
        + FilterSubSkillMaster.Select(Offered, Scene).Count()
        + SorterMaster.Select("WHERE filter_sorter_scene = ? order by display_priority", Scene).Count()
        + FilterMaster.Select(Offered, Scene).Count()
        + IdolMaster.Select(string.Empty).Count();

    [Benchmark]
    public bool QueryAndCheck() => FilterSorterDM.CheckFiltering(Scene, FilterSorterDM.GetFilterSorterQuery(Scene));
}

using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.Cards;

/// <summary>
/// The lesson's material list among 1,000 held cards, against the thumbnails of the same ids built alone in the same
/// run (goal: at most 1.2).
/// </summary>
[MemoryDiagnoser]
public class LevelupMaterialBenchmarks
{
    private BenchMaster _master = null!;
    private FilterSorterQuery _query = null!;
    private List<int> _materialIds = [];

    [GlobalSetup]
    public void SetUp()
    {
        _master = new BenchMaster("lesson-materials", MasterContent.Sample(), LessonModel.Now);
        Wendrel.State.Set(new StateObject(new Wire.LoginResponse { UserModel = LessonModel.Build() }));
        _query = new FilterSorterQuery([], new SorterInfoCondition(SortCond.Level), SortOrder.Desc);
        _materialIds = [.. CardLevelupDM.GetLevelupConsumedCards(1, _query).Select(card => card.UserCardId)];
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int GetCardThumbnails() => CardThumbnailDM.GetCardThumbnails(_materialIds, _query, true, true, true).Count();

    [Benchmark]
    public int GetLevelupConsumedCards() => CardLevelupDM.GetLevelupConsumedCards(1, _query).Count;
}

using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.Cards;

/// <summary>
/// The recommended deck of each deck-select visit over the 1,000-card model, against the batch of statuses it ranks
/// by, measured in the same run (goal: at most 1.5).
/// </summary>
[MemoryDiagnoser]
public class RecommendDeckBenchmarks
{
    private BenchMaster _master = null!;
    private List<int> _cardIds = [];
    private LiveSelectDM.LiveIdentifer _live = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _master = new BenchMaster("recommend-deck", MasterContent.Sample());
        Wendrel.State.Set(new StateObject(new Wire.LoginResponse { UserModel = CardModelBenchmarks.Model() }));
        _cardIds = [.. UserDM.UserCardById.Keys];
        var live = LiveMaster.Select("WHERE live_info_id = ?", 1).First();
        _live = new LiveSelectDM.LiveIdentifer(new LiveSelectDM.UserLive(live, LiveInfoMaster.Get(live.LiveInfoId)!, LiveCategory.Permanent, null), LiveCategory.Permanent, LiveDifficulty.Normal);
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int GetUserCardStatuses() => CardStatusDM.GetUserCardStatuses(_cardIds).Count;

    [Benchmark]
    public int GetRecommendDeck() => DeckDM.GetRecommendDeck(_live).TotalAbility;
}

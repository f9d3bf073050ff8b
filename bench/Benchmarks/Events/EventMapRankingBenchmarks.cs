using BenchmarkDotNet.Attributes;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.Events;

/// <summary>
/// The map ranking's top list of 1,000 players over a card table of 3,000 cards, against one whole read of the card
/// and idol tables, which the list makes once for its card-to-idol and idol-to-colour lookups. Goal: a ratio of at
/// most 1.5.
/// </summary>
[MemoryDiagnoser]
public class EventMapRankingBenchmarks
{
    private BenchMaster _master = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _master = new BenchMaster("map-ranking", RankingBench.Content(new Dictionary<ConstantInt, int> { [ConstantInt.LiveEventMapRankingTopLimitSize] = RankingBench.Players }), EventMasterRowsBenchmarks.Now);
        var state = new StateObject(new Wire.LoginResponse { UserModel = RankingBench.Model() });
        Wendrel.State.Set(state);
        state.LiveEventMapRanking = new Wire.LiveEventMapRanking
        {
            RankingUserList = [.. Enumerable.Range(1, RankingBench.Players).Select(rank => (Wire.LiveEventMapRankingUser?)new Wire.LiveEventMapRankingUser
            {
                UserId = 1_000_000 + rank,
                Name = "player",
                Level = 10,
                LeaderCardId = RankingBench.LeaderCard(rank),
                LeaderCardLevel = 1,
                LeaderCardImageStep = CardImageStep.Step1,
                LeaderCardGrade = 1,
                Ranking = rank,
                Point = 100_000 - rank,
            })],
            RankingRewardList = [],
        };
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int CardAndIdolReads() => CardMaster.Select(string.Empty).Count() + IdolMaster.Select(string.Empty).Count();

    [Benchmark]
    public int TopList() => EventMapDM.GetEventMapRankingTopUserList().Count;
}

using BenchmarkDotNet.Attributes;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.Events;

/// <summary>
/// The marathon ranking's three lists (top, around the user, friends) and its reward tiers from 1,000 players over a
/// card table of 3,000 cards, against one whole read of the card and idol tables, which each list makes once for its
/// lookups. Goal: a ratio of at most 1.5.
/// </summary>
[MemoryDiagnoser]
public class MarathonRankingBenchmarks
{
    /// <summary>The user's own place in the ranking.</summary>
    private const int OwnRank = 500;

    private BenchMaster _master = null!;

    [GlobalSetup]
    public void SetUp() => _master = Open("marathon-ranking");

    /// <summary>
    /// The master of the generated cards with the marathon's ranking of 1,000 players in the state, the user at its own
    /// rank; with the sample's dictionaries when <paramref name="withTexts"/>.
    /// </summary>
    internal static BenchMaster Open(string name, bool withTexts = false)
    {
        var master = new BenchMaster(name, RankingBench.Content(new Dictionary<ConstantInt, int>
        {
            [ConstantInt.LiveEventMarathonRankingTopLimitSize] = RankingBench.Players,
            [ConstantInt.LiveEventMarathonRankingAroundLimitSize] = 10,
        }, withTexts), EventMasterRowsBenchmarks.Now);
        UserKey.SetIDPW(UserIdOf(OwnRank), [1]);
        var state = new StateObject(new Wire.LoginResponse { UserModel = RankingBench.Model() });
        Wendrel.State.Set(state);
        state.LiveEventMarathon = new Wire.LiveEventMarathon
        {
            RankingUserList = [.. Enumerable.Range(1, RankingBench.Players).Select(rank => (Wire.LiveEventMarathonRankingUser?)new Wire.LiveEventMarathonRankingUser
            {
                UserId = UserIdOf(rank),
                Name = "player",
                Level = 10,
                LeaderCardId = RankingBench.LeaderCard(rank),
                LeaderCardLevel = 1,
                LeaderCardImageStep = CardImageStep.Step1,
                LeaderCardGrade = 1,
                IsFriend = rank % 10 == 0,
                Ranking = rank,
                Point = 100_000 - rank,
            })],
            RewardRangeType = EventRankingRewardRangeType.Percent,
            RankingRewardList = [.. new[] { 1, 10, 50 }.Select(range => (Wire.LiveEventMarathonRankingReward?)new Wire.LiveEventMarathonRankingReward
            {
                RewardRange = range,
                BorderRanking = range * 10,
                BorderPoint = 100_000 - (range * 10),
                ItemList = [new Wire.Item { ItemType = ItemType.SnsCoin, Amount = 100 }],
            })],
        };
        return master;
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int CardAndIdolReads() => CardMaster.Select(string.Empty).Count() + IdolMaster.Select(string.Empty).Count();

    [Benchmark]
    public int ListsAndTiers() =>
        LiveEventDM.GetLiveEventTopList().Count + LiveEventDM.GetLiveEventUserPeripheralList().Count
        + LiveEventDM.GetLiveEventFriendList().Count + LiveEventDM.GetLiveEventRankingRewardInfoList().Count;

    private static int UserIdOf(int rank) => 1_000_000 + rank;
}

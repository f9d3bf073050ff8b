using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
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
    private const int Cards = 3000;
    private const int Players = 1000;
    private const int FirstCard = 500001;
    private const int FavoriteUserCard = 1;

    private static readonly string[] CardTables = ["m_card", "m_card_image", "m_card_image_thumbnail_large", "m_card_image_thumbnail_medium"];

    private BenchMaster _master = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _master = new BenchMaster("map-ranking", Content(), EventMasterRowsBenchmarks.Now);
        var state = new StateObject(new Wire.LoginResponse { UserModel = Model() });
        Wendrel.State.Set(state);
        state.LiveEventMapRanking = new Wire.LiveEventMapRanking
        {
            RankingUserList = [.. Enumerable.Range(1, Players).Select(rank => (Wire.LiveEventMapRankingUser?)new Wire.LiveEventMapRankingUser
            {
                UserId = 1_000_000 + rank,
                Name = "player",
                Level = 10,
                LeaderCardId = FirstCard + ((rank * 7) % Cards),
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

    /// <summary>The sample master with 3,000 generated cards, each with the pictures of its first image step, and a top list as long as the ranking.</summary>
    private static MasterContent Content()
    {
        var sample = MasterContent.Sample();
        var shapes = CardTables.ToDictionary(name => name, name => sample.Tables.Single(table => table.Name == name));
        var tables = CardTables.Select(name => shapes[name] with
        {
            Rows = [.. Enumerable.Range(FirstCard, Cards).Select(card => Renumbered(shapes[name].Rows[0], card))],
        });
        var constants = new Dictionary<ConstantInt, int>(sample.ConstantInts) { [ConstantInt.LiveEventMapRankingTopLimitSize] = Players };
        return new MasterContent
        {
            ConstantInts = constants,
            ConstantStrings = sample.ConstantStrings,
            Tables = [.. sample.Tables.Where(table => !CardTables.Contains(table.Name)), .. tables],
        };
    }

    /// <summary>A copy of a sample row under another card id, at the first image step where the row has one.</summary>
    private static object?[] Renumbered(object?[] row, int card)
    {
        object?[] copy = [.. row];
        copy[0] = card;
        return copy;
    }

    /// <summary>A user whose favourite card is one of the generated ones.</summary>
    private static Wire.UserModel Model() => new()
    {
        UserStatus = new Wire.UserStatus { FavoriteUserCardId = FavoriteUserCard },
        UserCardById = new() { [FavoriteUserCard] = new Wire.UserCard { Id = FavoriteUserCard, CardMasterId = FirstCard, Level = 1, Grade = 1, CurrentCardImageStep = CardImageStep.Step1 } },
    };
}

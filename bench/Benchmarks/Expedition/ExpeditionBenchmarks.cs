using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.Expedition;

/// <summary>
/// The expedition deck's models over 1,000 owned cards of the builder's kinds in a card table of 2,000 rows, each group
/// against its baseline in the same run: auto formation and the bulk-edit list against one read of the card table
/// (goal: at most 2); the list's fast refresh against the full list (goal: at most 0.1, no statement); the detail
/// thumbnails of a full deck against one read of each of their six tables (goal: at most 1.2).
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class ExpeditionBenchmarks
{
    private const int Cards = 1000;
    private const int CardTableRows = 2000;
    internal const int FillerKind = 500001;
    private const string CardTable = "CardTable";
    private const string Refresh = "Refresh";
    private const string Detail = "Detail";

    private BenchMaster _master = null!;
    private ExpeditionDeck _deck = null!;
    private ExpeditionDM.ExpeditionBonusInfo _bonus = null!;
    private ExpeditionDM.ExpeditionRegulationInfo _regulation = null!;
    private FilterSorterQuery _query = null!;
    private List<ExpeditionDM.BulkEditExpeditionDeckListCard> _listed = [];
    private CardThumbnail _selected = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _master = new BenchMaster("expedition", Content());
        Wendrel.State.Set(new StateObject(new Wire.LoginResponse { UserModel = Model() }));
        ExpeditionDM.CurrentExpeditionID = 1;
        _bonus = ExpeditionDM.GetCurrentExpeditionBonus();
        _regulation = ExpeditionDM.GetCurrentExpeditionRegulation();
        _deck = ExpeditionDM.CreateDeck(1, [1, 2, 3, 4, 5, 6, 7], _bonus, _regulation);
        _query = new FilterSorterQuery([], null, SortOrder.Asc);
        _listed = ExpeditionDM.GetBulkListCards(_deck, null, _bonus, _regulation, _query);
        _selected = new CardThumbnail(500);
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(CardTable)]
    public int ReadCardTable() => CardMaster.Select(string.Empty).Count();

    [Benchmark]
    [BenchmarkCategory(CardTable)]
    public int GetAutoOrganizedDeck() => ExpeditionDM.GetAutoOrganizedDeck().Cards.Count;

    [Benchmark]
    [BenchmarkCategory(CardTable)]
    public int GetBulkListCards() => ExpeditionDM.GetBulkListCards(_deck, _selected, _bonus, _regulation, _query).Count;

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(Refresh)]
    public int FullList() => ExpeditionDM.GetBulkListCards(_deck, _selected, _bonus, _regulation, _query).Count;

    [Benchmark]
    [BenchmarkCategory(Refresh)]
    public int GetBulkListCardsFast() => ExpeditionDM.GetBulkListCardsFast(_listed, _selected, _deck).Count;

    /// <summary>The tables the detail thumbnails read: cards, rarities, pictures, both thumbnail placements and crowns.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory(Detail)]
    public int ReadDetailTables() =>
        CardMaster.Select(string.Empty).Count() + CardRaritySettingMaster.Select(string.Empty).Count() + CardImageMaster.Select(string.Empty).Count()
        + CardImageThumbnailLargeMaster.Select(string.Empty).Count() + CardImageThumbnailMediumMaster.Select(string.Empty).Count() + CrownTypeSettingMaster.Select(string.Empty).Count();

    [Benchmark]
    [BenchmarkCategory(Detail)]
    public int GetExpeditionDetailCardThumbnails() => ExpeditionDM.GetExpeditionDetailCardThumbnails(_deck).Count;

    /// <summary>The sample master with generated card rows, without pictures, filling the card table to 2,000 rows.</summary>
    internal static MasterContent Content()
    {
        var sample = MasterContent.Sample();
        var cards = sample.Tables.Single(table => table.Name == "m_card");
        var fillers = Enumerable.Range(0, CardTableRows - cards.Rows.Count).Select(k => new object?[]
        {
            FillerKind + k, (k % 11) + 1, null, null, null, null, (CardRarity)(((k % 4) + 1) * 10), (LiveAttribute)((k % 3) + 1),
            "card.card_100001", k + 100, true, CardSample.FlowId, null, 1, null, 0,
        });
        return new MasterContent
        {
            ConstantInts = sample.ConstantInts,
            ConstantStrings = sample.ConstantStrings,
            Dictionaries = sample.Dictionaries,
            Tables = [.. sample.Tables.Where(table => table.Name != "m_card"), new MasterTable("m_card", cards.Create, [.. cards.Rows, .. fillers])],
        };
    }

    /// <summary>1,000 copies over the builder's kinds and the expeditions of the sample, all at home.</summary>
    internal static Wire.UserModel Model()
    {
        var kinds = CardMaster.Select(string.Empty).Where(card => card.Id < FillerKind).Select(card => card.Id).ToList();
        var levels = CardLevelMaster.Select(string.Empty).GroupBy(level => level.CardId).ToDictionary(group => group.Key, group => group.Max(level => level.Level));
        return new Wire.UserModel
        {
            UserStatus = new Wire.UserStatus(),
            UserCardById = Enumerable.Range(1, Cards).ToDictionary(id => id, id =>
            {
                var kind = kinds[(id - 1) % kinds.Count];
                return (Wire.UserCard?)new Wire.UserCard { Id = id, CardMasterId = kind, Level = (id % levels[kind]) + 1, Grade = 1, SkillLevel = 1, SubSkillLevel = 1, AcquiredAt = id, CurrentCardImageStep = CardImageStep.Step1 };
            }),
            UserCardUniqueByCardId = kinds.ToDictionary(id => id, id => (Wire.UserCardUnique?)new Wire.UserCardUnique { CardMasterId = id, LeaderSkillLevel = 1 }),
            UserExpeditionDeckById = Enumerable.Range(1, 4).ToDictionary(id => id, id => (Wire.UserExpeditionDeck?)new Wire.UserExpeditionDeck { ExpeditionId = id, Status = ExpeditionStatus.Standby }),
        };
    }
}

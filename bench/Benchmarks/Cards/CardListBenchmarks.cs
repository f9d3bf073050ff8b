using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.Cards;

/// <summary>
/// The card list over 1,000 user cards of 500 kinds (two copies each, one in twenty crowned): its query narrowing every
/// served kind and sorting by total ability, against the whole-table reads that filter and sort make, done bare. Goal: a
/// ratio of at most 1.5. Reported beside it: the rarity sort (one read of the card table) against the level sort, and the
/// content-board list's unfinished-boards filter over the 500 kinds against its normal-board progress filter.
/// </summary>
[MemoryDiagnoser]
public class CardListBenchmarks
{
    private const int Kinds = 500;
    private const int FirstKind = 300001;
    private const int Levels = 10;
    private const string LevelOne = "WHERE skill_level = 1";

    private static readonly CardRarity[] Rarities = Enum.GetValues<CardRarity>();

    private BenchMaster _master = null!;
    private List<int> _cardIds = [];
    private List<int> _kindIds = [];
    private FilterSorterQuery _query = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _master = Open("cards");
        _cardIds = [.. Enumerable.Range(1, 2 * Kinds)];
        _kindIds = [.. Enumerable.Range(FirstKind, Kinds)];
        _query = NarrowQuery();
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    /// <summary>The master of 500 generated kinds with the player of 1,000 cards logged in.</summary>
    internal static BenchMaster Open(string name)
    {
        var master = new BenchMaster(name, Content());
        Wendrel.State.Set(new StateObject(new Wire.LoginResponse { UserModel = Model() }));
        return master;
    }

    /// <summary>Nine idols, three rarities, two leader and every follower and sub skill, off-deck cards of the first attribute, by total ability.</summary>
    internal static FilterSorterQuery NarrowQuery() => new(new Dictionary<FilterCondType, List<IFilterSorterCondition>>
    {
        [FilterCondType.Idol] = [.. Enumerable.Range(1, 9).Select(idol => new IdolFilterCondition(idol))],
        [FilterCondType.CardRarity] = [new CardRarityFilterCondition(CardRarity.Rare), new CardRarityFilterCondition(CardRarity.SuperRare), new CardRarityFilterCondition(CardRarity.UltraRare)],
        [FilterCondType.LeaderSkill] = [new LeaderSkillFilterCondition(LeaderSkillFilterCond.Ability1), new LeaderSkillFilterCondition(LeaderSkillFilterCond.Ability2)],
        [FilterCondType.FollowerSkill] = [.. Enum.GetValues<FollowerSkillFilterCond>().Skip(1).Select(cond => new FollowerSkillFilterCondition(cond))],
        [FilterCondType.SubSkill] = [.. Enum.GetValues<SubSkillFilterCond>().Skip(1).Select(cond => new SubSkillFilterCondition(cond))],
        [FilterCondType.Deck] = [new DeckFilterCondition(ToggleFilterCond.Off)],
        [FilterCondType.Card] = [new CardFilterCondition(CardFilterCond.Attribute1)],
        [FilterCondType.CardAttribute] = [new CardAttributeFilterCondition(CardAttributeFilterCond.Attribute1)],
    }, new SorterInfoCondition(SortCond.AbilityTotal), SortOrder.Desc);

    /// <summary>The reads: the card table, once for every kind and the sort, the three level-1 skill selects, and the sort's crown, level and add-ability tables.</summary>
    [Benchmark(Baseline = true)]
    public int WholeTableReads() =>
        CardMaster.Select(string.Empty).Count()
            + CardLeaderSkillMaster.Select(LevelOne).Count() + CardFollowerSkillMaster.Select(LevelOne).Count() + CardSubSkillMaster.Select(LevelOne).Count()
            + CrownTypeSettingMaster.Select(string.Empty).Count() + CardLevelMaster.Select(string.Empty).Count() + CardAddAbilityMaster.Select(string.Empty).Count();

    [Benchmark]
    public int FilterAndSortByTotalAbility() => UserCardFilterSorterDM.FilterAndSortUserCardIds(_cardIds, _query).Count();

    [Benchmark]
    public int SortByRarity() => UserCardFilterSorterDM.SortUserCardIds(_cardIds, new SorterInfoCondition(SortCond.Rarity), SortOrder.Desc).Count();

    [Benchmark]
    public int SortByLevel() => UserCardFilterSorterDM.SortUserCardIds(_cardIds, new SorterInfoCondition(SortCond.Level), SortOrder.Desc).Count();

    [Benchmark]
    public int UnfinishedBoards() => UserCardUniqueFilterSorterDM.FilterUserCardUniqueIds(_kindIds, new CardFilterCondition(CardFilterCond.NotCompleted)).Count();

    [Benchmark]
    public int NormalBoardProgress() =>
        UserCardUniqueFilterSorterDM.FilterUserCardUniqueIds(_kindIds, new CardContentBoardProgressFilterCondition(CardContentBoardProgressFilterCond.NotCompleted)).Count();

    /// <summary>The sample master with 500 generated kinds in place of its cards, ten levels each, one in ten with a premium board.</summary>
    private static MasterContent Content()
    {
        var sample = MasterContent.Sample();
        MasterTable[] cards =
        [
            new("m_card", CardSchema.Card, [.. Enumerable.Range(0, Kinds).Select(k => new object?[]
            {
                FirstKind + k, (k % 11) + 1, null, (k % 24) + 1, (k % 6) + 1, k % 5 == 0 ? null : (k % 10) + 1, Rarities[k % 4], (LiveAttribute)((k % 3) + 1),
                "card.card_100001", k + 1, true, CardSample.FlowId, k % 2 == 0 ? CardSample.FlowId : null, (k % 2) + 1, null, 0,
            })]),
            new("m_card_level", CardSchema.CardLevel,
                [.. Enumerable.Range(FirstKind, Kinds).SelectMany(card => Enumerable.Range(1, Levels).Select(level => new object?[] { card, level, 0, 100 + level, 120 + (card % 7), 80 + (level * 3) }))]),
            new("m_card_premium_content_flow_setting", CardSchema.CardPremiumContentFlowSetting,
                [.. Enumerable.Range(0, Kinds / 10).Select(k => new object?[] { FirstKind + (10 * k), CardSample.PremiumFlowId })]),
            // No picture paths, so a list of the cards measures its cells and not picture loads.
            new("m_card_image", CardSchema.CardImage, [.. Enumerable.Range(FirstKind, Kinds).Select(card => new object?[]
            {
                card, CardImageStep.Step1, string.Empty, string.Empty, string.Empty, null, string.Empty, string.Empty,
            })]),
            Placement("m_card_image_thumbnail_large"),
            Placement("m_card_image_thumbnail_medium"),
        ];
        var replaced = cards.Select(table => table.Name).ToHashSet(StringComparer.Ordinal);
        return new MasterContent
        {
            ConstantInts = sample.ConstantInts,
            ConstantStrings = sample.ConstantStrings,
            Tables = [.. sample.Tables.Where(table => !replaced.Contains(table.Name)), .. cards],
        };
    }

    /// <summary>The first picture's placement of every kind, as the thumbnails read it.</summary>
    private static MasterTable Placement(string table) =>
        new(table, CardSchema.Placement(table), [.. Enumerable.Range(FirstKind, Kinds).Select(card => new object?[] { card, CardImageStep.Step1, 0, 0, 10000, 0 })]);

    /// <summary>Two copies of each kind at levels 1 to 10, every twentieth card with an adopted crown, ten full decks.</summary>
    private static Wire.UserModel Model()
    {
        var cards = Enumerable.Range(1, 2 * Kinds).ToDictionary(id => id, id => (Wire.UserCard?)new Wire.UserCard
        {
            Id = id,
            CardMasterId = FirstKind + ((id - 1) % Kinds),
            Level = (id % Levels) + 1,
            Grade = (id % 3) + 1,
            SkillLevel = 1,
            AcquiredAt = id,
            CurrentCardImageStep = CardImageStep.Step1,
        });
        return new Wire.UserModel
        {
            UserStatus = new Wire.UserStatus { Level = 1 },
            UserCardById = cards,
            UserCardUniqueByCardId = Enumerable.Range(FirstKind, Kinds).ToDictionary(id => id, id => (Wire.UserCardUnique?)new Wire.UserCardUnique
            {
                CardMasterId = id,
                HasSubSkill = id % 3 != 0,
                LeaderSkillLevel = 1,
                AddAbilityStage = id % 3,
                ContentFlowStage = id % 4,
                AdditionalContentFlowStage = id % 3,
                MaxReachedGrade = 3,
            }),
            UserDeckById = Enumerable.Range(1, 10).ToDictionary(deck => deck, deck => (Wire.UserDeck?)new Wire.UserDeck
            {
                DeckId = deck,
                UserCardId1 = deck,
                UserCardId2 = deck + 10,
                UserCardId3 = deck + 20,
                UserCardId4 = deck + 30,
                UserCardId5 = deck + 40,
                UserCardId6 = deck + 50,
                UserCardId7 = deck + 60,
            }),
            UserCardCrownById = Enumerable.Range(1, 2 * Kinds / 20).ToDictionary(k => 1 + (20 * k * 100), k => (Wire.UserCardCrown?)new Wire.UserCardCrown
            {
                CardCrownId = 1 + (20 * k * 100),
                CrownAbilityId = (k % 3) + 1,
                Status = CrownChallengeStatus.Recruitment,
            }),
        };
    }
}

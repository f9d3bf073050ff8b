using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.Cards;

/// <summary>
/// The card model over 1,000 user cards of the builder's kinds (one in ten crowned), each against a baseline in the same
/// run: the thumbnail list against the whole-table reads it makes, done bare (goal: at most 2); the batch of statuses
/// against 1,000 single statuses (goal: at most 0.5); a full deck's bonus with a supporter against building that deck
/// (goal: at most 3).
/// </summary>
[MemoryDiagnoser]
public class CardModelBenchmarks
{
    private const int Cards = 1000;

    private BenchMaster _master = null!;
    private List<int> _cardIds = [];
    private Deck _deck = null!;
    private LiveSelectDM.LiveIdentifer _live = null!;
    private LiveSupporterSelectDM.LiveSupporter _supporter = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _master = new BenchMaster("card-model", MasterContent.Sample());
        Wendrel.State.Set(new StateObject(new Wire.LoginResponse { UserModel = Model() }));
        _cardIds = [.. Enumerable.Range(1, Cards)];
        _deck = DeckDM.GetDeckByUserDeckId(1);
        var live = LiveMaster.Select("WHERE live_info_id = ?", 1).First();
        _live = new LiveSelectDM.LiveIdentifer(new LiveSelectDM.UserLive(live, LiveInfoMaster.Get(live.LiveInfoId)!, LiveCategory.Permanent, null), LiveCategory.Permanent, LiveDifficulty.Normal);
        _supporter = new LiveSupporterSelectDM.LiveSupporter(
            new Wire.LiveSupporter { UserId = 2, Name = "lender", Level = 10, LastPlayedAt = BenchMaster.DefaultNow },
            new Wire.LiveSupporterCardInfo { CardId = 100005, Level = 30, ImageStep = CardImageStep.Step1, Grade = 2, LeaderSkillLevel = 3, IdolLoveLevel = 1 });
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    /// <summary>The tables the thumbnail list reads: crown settings, cards, rarities, pictures, both thumbnail placements and the groups.</summary>
    [Benchmark(Baseline = true)]
    public int ThumbnailTableReads() =>
        CrownTypeSettingMaster.Select(string.Empty).Count() + CardMaster.Select(string.Empty).Count() + CardRaritySettingMaster.Select(string.Empty).Count()
        + CardImageMaster.Select(string.Empty).Count() + CardImageThumbnailLargeMaster.Select(string.Empty).Count() + CardImageThumbnailMediumMaster.Select(string.Empty).Count()
        + CardGroupContentMaster.Select(string.Empty).Count() + CardGroupImageMaster.Select(string.Empty).Count();

    [Benchmark]
    public int GetCardThumbnails() => CardThumbnailDM.GetCardThumbnails(_cardIds, null, true, true, true).Count();

    [Benchmark]
    public int SingleStatuses()
    {
        var total = 0;
        foreach (var id in _cardIds)
        {
            total += CardStatusDM.GetUserCardStatus(id).TotalAbility;
        }

        return total;
    }

    [Benchmark]
    public int GetUserCardStatuses() => CardStatusDM.GetUserCardStatuses(_cardIds).Count;

    [Benchmark]
    public int GetDeckByUserDeckId() => DeckDM.GetDeckByUserDeckId(1).TotalAbility;

    [Benchmark]
    public int GetDeckBonusParam() => DeckDM.GetDeckBonusParam(_deck, _live, _supporter).TotalBonus;

    /// <summary>1,000 copies over the sample's kinds at levels within their tables, every tenth with an adopted silver crown, deck 1 full.</summary>
    internal static Wire.UserModel Model()
    {
        var kinds = CardMaster.Select(string.Empty).Select(card => card.Id).ToList();
        var levels = CardLevelMaster.Select(string.Empty).GroupBy(level => level.CardId).ToDictionary(group => group.Key, group => group.Max(level => level.Level));
        var cards = Enumerable.Range(1, Cards).ToDictionary(id => id, id =>
        {
            var kind = kinds[(id - 1) % kinds.Count];
            return (Wire.UserCard?)new Wire.UserCard { Id = id, CardMasterId = kind, Level = (id % levels[kind]) + 1, Grade = 1, SkillLevel = 1, SubSkillLevel = 1, AcquiredAt = id, CurrentCardImageStep = CardImageStep.Step1 };
        });
        return new Wire.UserModel
        {
            UserStatus = new Wire.UserStatus(),
            UserCardById = cards,
            UserCardUniqueByCardId = kinds.ToDictionary(id => id, id => (Wire.UserCardUnique?)new Wire.UserCardUnique { CardMasterId = id, HasSubSkill = true, LeaderSkillLevel = 2, AddAbilityStage = 1 }),
            UserCardCrownById = Enumerable.Range(1, Cards / 10).Select(k => (k * 10) + 1).ToDictionary(
                id => id * MConstant.CardCrownIdCoefficient + 1,
                id => (Wire.UserCardCrown?)new Wire.UserCardCrown { CardCrownId = (id * MConstant.CardCrownIdCoefficient) + 1, CrownAbilityId = 1, Status = CrownChallengeStatus.Recruitment }),
            UserDeckById = new() { [1] = new Wire.UserDeck { DeckId = 1, UserCardId1 = 1, UserCardId2 = 2, UserCardId3 = 3, UserCardId4 = 4, UserCardId5 = 5, UserCardId6 = 6, UserCardId7 = 7 } },
        };
    }
}

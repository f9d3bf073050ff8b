using System.Collections.Immutable;

namespace SampleFacts;

/// <summary>
/// The gacha catalogue the server offers and the content builder's texts and constants agree with: a group of each
/// kind the client tells apart. Pool weights are thousandths of a percent; the rates the lists show are formatted
/// from them, so what is drawn is what is published.
/// </summary>
public static class GachaFacts
{
    public const int PaySnsCoin = 1;
    public const int PayBillingSnsCoin = 2;
    public const int PayGachaPoint = 3;
    public const int PaySubscription = 7;

    public const int DiscountPerDay = 1;
    public const int DiscountOnlyOne = 2;

    public const int Normal = 10;
    public const int Rare = 20;
    public const int SuperRare = 30;
    public const int UltraRare = 40;

    /// <summary>The gacha points (<c>m_gacha_point</c> ids): the coin ticket, the bonus ticket and the daily ticket.</summary>
    public const int CoinTicketPointId = 2;

    public const int BonusTicketPointId = 3;

    public const int DailyTicketPointId = 4;

    /// <summary>The gacha point whose subscription pays the subscription gacha's daily draw.</summary>
    public const int SubscriptionPointId = 5;

    /// <summary>The bonus points a gacha that gains them needs for one bonus ticket.</summary>
    public const int BonusPointsPerTicket = 10;

    /// <summary>The whole of a pool's weights: 100 percent in thousandths.</summary>
    public const int WholeWeight = 100_000;

    public const long Start = 1_577_836_800;

    public const long End = 4_102_444_800;

    public const int CoinGroupId = 1;
    public const int CoinSingleId = 101;
    public const int CoinTenId = 102;
    public const int FreeOnceGroupId = 2;
    public const int FreeOnceId = 201;
    public const int DailyTicketGroupId = 3;
    public const int DailyTicketId = 301;
    public const int BonusTicketGroupId = 4;
    public const int BonusTicketId = 401;
    public const int CoinTicketGroupId = 5;
    public const int CoinTicketId = 501;
    public const int ResetStepupGroupId = 6;
    public const int LastingStepupGroupId = 7;
    public const int IdolSelectGroupId = 8;
    public const int IdolSelectId = 801;
    public const int SubscriptionGroupId = 9;
    public const int SubscriptionGachaId = 901;
    public const int LimitedGroupId = 10;
    public const int LimitedId = 1001;

    /// <summary>The guarantee of the coin group: every fortieth card is drawn from its guaranteed pool.</summary>
    public const int GuaranteeLimit = 40;

    /// <summary>The notice the reset step-up group opens.</summary>
    public const int StepupNoticeId = 1;

    /// <summary>The movie the limited group's banner plays, by its name in the movie packs.</summary>
    public const string BannerMovieName = "gacha_banner_demo";

    /// <summary>The span after the first fetch at which the limited group ends: three days.</summary>
    public const long LimitedSpan = 3 * 86_400;

    /// <summary>The main pool: 3% ultra-rare, 12% super-rare, 35% rare and 50% normal.</summary>
    public static readonly ImmutableArray<GachaCardFact> MainPool =
    [
        new(100001, UltraRare, 1, 750), new(100005, UltraRare, 5, 750), new(100009, UltraRare, 9, 750), new(107007, UltraRare, 7, 750),
        new(100002, SuperRare, 2, 2_000), new(100006, SuperRare, 6, 2_000), new(100010, SuperRare, 10, 2_000),
        new(104007, SuperRare, 4, 2_000), new(105007, SuperRare, 5, 2_000), new(106007, SuperRare, 6, 2_000),
        new(100003, Rare, 3, 7_000), new(100007, Rare, 7, 7_000), new(101007, Rare, 1, 7_000), new(102007, Rare, 2, 7_000), new(103007, Rare, 3, 7_000),
        new(100004, Normal, 4, 25_000), new(100008, Normal, 8, 25_000),
    ];

    private static readonly ImmutableArray<int> SuperRareOrBetter = [SuperRare, UltraRare];

    public static readonly GachaGroupFact CoinGroup = new(CoinGroupId, "スタージュエルガチャ",
    [
        new(CoinSingleId, "1回", 1, PaySnsCoin, null, 50) { DiscountType = DiscountPerDay, DiscountCost = 10, CanGainBonusPoint = true, CanGainBailoutTicket = true },
        new(CoinTenId, "10回", 10, PaySnsCoin, null, 500) { OptionalCount = 1, OptionalRarities = SuperRareOrBetter, CanGainBonusPoint = true, CanGainBailoutTicket = true },
    ], MainPool)
    {
        DisplayPriority = 1,
        IsNewArrival = true,
        BailoutTicket = 1,
        GuaranteeLimit = GuaranteeLimit,
        GuaranteedPool = [.. MainPool.Where(card => card.Rarity == UltraRare)],
    };

    public static readonly GachaGroupFact FreeOnceGroup = new(FreeOnceGroupId, "初回無料ガチャ",
        [new(FreeOnceId, "1回", 1, PaySnsCoin, null, 50) { DiscountType = DiscountOnlyOne, DiscountCost = 0 }], MainPool)
    { DisplayPriority = 2, EndsWithItsDiscount = true };

    public static readonly GachaGroupFact DailyTicketGroup = new(DailyTicketGroupId, "デイリーチケットガチャ",
        [new(DailyTicketId, "1回", 1, PayGachaPoint, DailyTicketPointId, 1) { DayLimit = 1 }], MainPool)
    { DisplayPriority = 3 };

    public static readonly GachaGroupFact BonusTicketGroup = new(BonusTicketGroupId, "ボーナスチケットガチャ",
        [new(BonusTicketId, "1回", 1, PayGachaPoint, BonusTicketPointId, 1)], MainPool)
    { DisplayPriority = 4 };

    public static readonly GachaGroupFact CoinTicketGroup = new(CoinTicketGroupId, "コインチケットガチャ",
        [new(CoinTicketId, "1回", 1, PayGachaPoint, CoinTicketPointId, 1) { OptionalCount = 1, OptionalRarities = [UltraRare], FirstTimeCardId = 100001 }], MainPool)
    { DisplayPriority = 5 };

    public static readonly GachaGroupFact ResetStepupGroup = new(ResetStepupGroupId, "ステップアップガチャ",
    [
        new(601, "STEP1", 1, PaySnsCoin, null, 0),
        new(602, "STEP2", 10, PaySnsCoin, null, 300) { OptionalCount = 1, OptionalRarities = SuperRareOrBetter },
        new(603, "STEP3", 10, PaySnsCoin, null, 500) { OptionalCount = 2, OptionalRarities = SuperRareOrBetter },
    ], MainPool)
    {
        DisplayPriority = 6,
        NoticeId = StepupNoticeId,
        IsResetStep = true,
        Steps = [new(1, 601), new(2, 602, OverwriteDescription: "SR以上1枚確定！"), new(3, 603, ShopFacts.ItemTypeGachaPoint, BonusTicketPointId, 1)],
    };

    public static readonly GachaGroupFact LastingStepupGroup = new(LastingStepupGroupId, "一度きりのステップアップガチャ",
    [
        new(701, "STEP1", 10, PaySnsCoin, null, 250) { TotalLimit = 1, StepupDayCount = 1 },
        new(702, "STEP2", 10, PaySnsCoin, null, 500) { OptionalCount = 1, OptionalRarities = [UltraRare], StepupDayCount = 1 },
    ], MainPool)
    {
        DisplayPriority = 7,
        Steps = [new(1, 701, ShopFacts.ItemTypeGachaPoint, CoinTicketPointId, 1), new(2, 702, ShopFacts.ItemTypeGachaPoint, BonusTicketPointId, 2)],
    };

    public static readonly GachaGroupFact IdolSelectGroup = new(IdolSelectGroupId, "ピックアップ選択ガチャ",
        [new(IdolSelectId, "10回", 10, PayBillingSnsCoin, null, 500) { OptionalCount = 1, OptionalRarities = SuperRareOrBetter }], MainPool)
    {
        DisplayPriority = 8,
        SelectIdols = [(1, true), (5, true), (7, true), (9, false), (10, false)],
    };

    public static readonly GachaGroupFact SubscriptionGroup = new(SubscriptionGroupId, "ガチャパスガチャ",
        [new(SubscriptionGachaId, "1回", 1, PaySubscription, SubscriptionPointId, 1)], MainPool)
    { DisplayPriority = 9, SubscriptionPointId = SubscriptionPointId };

    public static readonly GachaGroupFact LimitedGroup = new(LimitedGroupId, "期間限定ガチャ",
        [new(LimitedId, "10回", 10, PaySnsCoin, null, 500)], MainPool)
    {
        DisplayPriority = 10,
        EndLimitSeconds = LimitedSpan,
        IsNewArrival = true,
        MoviePath = "Movie/" + BannerMovieName + ".usm",
        StoryLabel = "限定ストーリー",
    };

    public static ImmutableArray<GachaGroupFact> Groups { get; } =
        [CoinGroup, FreeOnceGroup, DailyTicketGroup, BonusTicketGroup, CoinTicketGroup, ResetStepupGroup, LastingStepupGroup, IdolSelectGroup, SubscriptionGroup, LimitedGroup];

    /// <summary>The picture of a group's tab on the gacha top screen.</summary>
    public static string TabImagePath(int groupId) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"gacha/tab_{groupId}");

    /// <summary>The banner of a group on the gacha top screen.</summary>
    public static string MainImagePath(int groupId) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"gacha/main_{groupId}");

    /// <summary>The banner over a group's story text.</summary>
    public static string StoryBannerPath(int groupId) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"gacha/story_banner_{groupId}");

    /// <summary>The picture behind a group's story text.</summary>
    public static string StoryBackgroundPath(int groupId) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"gacha/story_bg_{groupId}");

    /// <summary>The banner of a step-up group's series, which the list of its steps shows.</summary>
    public static string StepupBannerPath(int groupId) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"gacha/stepup_banner_{groupId}");

    /// <summary>The group that holds the gacha, and the gacha; null when no group does.</summary>
    public static (GachaGroupFact Group, GachaFact Gacha)? FindGacha(int gachaId) =>
        Groups.SelectMany(group => group.Gachas.Select(gacha => (group, gacha))).Where(pair => pair.gacha.Id == gachaId).Select(pair => ((GachaGroupFact, GachaFact)?)pair).FirstOrDefault();

    /// <summary>A weight as the lists show it: a percentage with up to three decimals, trailing zeros dropped ("3%", "13.333%").</summary>
    public static string Rate(long weight, long whole) =>
        (Math.Round(weight * 100m / whole, 3, MidpointRounding.AwayFromZero)).ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) + "%";
}

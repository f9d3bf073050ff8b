namespace SampleFacts;

/// <summary>
/// The present box's facts shared by the server and the content builder: the routes a present comes by, the item
/// kinds the server names in its receive history, and the sample presents a new player and the showcase player find.
/// </summary>
public static class PresentFacts
{
    public const int RouteGacha = 1;
    public const int RouteAdminPresent = 2;
    public const int RouteLoginBonus = 4;
    public const int RouteEventMarathonPointReward = 7;
    public const int RouteLiveAchievementReward = 10;
    public const int RouteStillAcquisitionReward = 12;
    public const int RouteShopBonus = 13;
    public const int RouteMission = 14;
    public const int RouteStoryMain = 15;
    public const int RouteStorySide = 16;
    public const int RouteIdolBirthdayBonus = 19;
    public const int RouteMaxLevelReward = 20;
    public const int RouteEventMission = 25;
    public const int RouteAdMob = 30;
    public const int RouteWeeklyMission = 31;
    public const int RouteEventScoreBattleRankReward = 36;
    public const int RouteMonthlyMission = 41;
    public const int RouteShopEventRally = 39;
    public const int RouteShopMemorialBangle = 42;
    public const int RouteShopBailoutTicket = 43;
    public const int RouteExpiredBailoutTicket = 44;
    public const int RouteSubscriptionContinueReward = 47;
    public const int RouteEventMapPointReward = 48;
    public const int RouteEventMapMissionReward = 50;
    public const int RouteNormalMissionExtension = 52;
    public const int RouteGiftEventWhitedayReward = 53;
    public const int RoutePanelMissionStepReward = 54;
    public const int RoutePanelMissionLineReward = 55;
    public const int RoutePanelSquareMissionReward = 56;
    public const int RouteExtraMissionReward = 57;

    public const int ItemTypeSnsCoin = 1;
    public const int ItemTypeLivePoint = 2;
    public const int ItemTypeCard = 101;
    public const int ItemTypeCardExp = 103;
    public const int ItemTypeSticker = 107;

    /// <summary>The presents one page of the box shows, the master's constant.</summary>
    public const int PresentsPerPage = 12;

    /// <summary>The sample's one sticker.</summary>
    public const int StickerId = 1;

    /// <summary>The cards of the sample presents, one of each rarity: ultra rare, super rare, rare and normal.</summary>
    public static IReadOnlyList<int> CardIds { get; } = [100001, 100002, 100003, 100004];

    /// <summary>
    /// The presents a new player and the showcase player find: every description rule's family, cards of every
    /// rarity, coins, live points, a sticker and items, expiring within a minute, an hour, a day, past 30 days or
    /// never; enough for three pages of the master's page size.
    /// </summary>
    public static IReadOnlyList<PresentFact> Samples { get; } =
    [
        new(ItemTypeCard, CardIds[0], 1, 1, RouteGacha, "スタートダッシュガチャ", null, 60, null),
        new(ItemTypeCard, CardIds[1], 1, 1, RouteGacha, "スタートダッシュガチャ", null, 120, 40),
        new(ItemTypeCard, CardIds[2], 1, 1, RouteMaxLevelReward, null, "100003", 180, null),
        new(ItemTypeCard, CardIds[3], 1, 1, RouteShopBailoutTicket, "交換所", null, 240, null),
        new(ItemTypeSticker, StickerId, null, 1, RouteAdminPresent, "運営からのお詫び", null, 300, 3000),
        new(ItemTypeSnsCoin, null, null, 50, RouteAdminPresent, null, null, 360, 80_000),
        new(ItemTypeSnsCoin, null, null, 30, RouteLoginBonus, null, null, 420, null),
        new(ItemTypeLivePoint, null, null, 10, RouteShopBonus, "スターターパック", null, 480, 40L * 86_400),
        new(ItemTypeLivePoint, null, null, 5, RouteEventMarathonPointReward, "春のマラソン", "1000", 540, null),
        new(ItemTypeCardExp, 1, null, 3, RouteLiveAchievementReward, null, "10011", 600, null),
        new(ItemTypeCardExp, 1, null, 2, RouteMission, null, "1", 660, null),
        new(ItemTypeSnsCoin, null, null, 20, RouteNormalMissionExtension, null, "2", 720, null),
        new(ItemTypeSnsCoin, null, null, 10, RouteStoryMain, null, "30012", 780, null),
        new(ItemTypeSnsCoin, null, null, 10, RouteStorySide, null, "101", 840, null),
        new(ItemTypeSnsCoin, null, null, 10, RouteIdolBirthdayBonus, null, "1", 900, 5L * 86_400),
        new(ItemTypeSnsCoin, null, null, 10, RouteStillAcquisitionReward, null, "スチル", 960, null),
        new(ItemTypeSnsCoin, null, null, 10, RouteAdMob, null, null, 1020, null),
        new(ItemTypeSnsCoin, null, null, 10, RouteSubscriptionContinueReward, null, "3", 1080, null),
        new(ItemTypeSnsCoin, null, null, 10, RouteEventMapMissionReward, null, null, 1140, null),
        new(ItemTypeSnsCoin, null, null, 10, RouteGiftEventWhitedayReward, "ホワイトデー", null, 1200, null),
        new(ItemTypeSnsCoin, null, null, 10, RouteExpiredBailoutTicket, null, "item_name_event_point", 1260, null),
        new(ItemTypeSnsCoin, null, null, 10, RouteWeeklyMission, null, "1", 1320, null),
        new(ItemTypeCardExp, 1, null, 1, RouteExtraMissionReward, "特別ミッション", null, 1380, null),
        new(ItemTypeSnsCoin, null, null, 5, RoutePanelMissionStepReward, null, null, 1440, null),
        new(ItemTypeSnsCoin, null, null, 5, RouteEventMission, "イベントミッション", null, 1500, null),
        new(ItemTypeCardExp, 1, null, 1, RouteMonthlyMission, null, "1", 1560, null),
        new(ItemTypeSnsCoin, null, null, 5, RouteAdminPresent, "運営より", null, 1620, null),
        new(ItemTypeSnsCoin, null, null, 5, RouteAdminPresent, "運営より", null, 1680, null),
        new(ItemTypeSnsCoin, null, null, 5, RouteAdminPresent, "運営より", null, 1740, null),
        new(ItemTypeSnsCoin, null, null, 5, RouteAdminPresent, "運営より", null, 1800, null),
        new(ItemTypeSnsCoin, null, null, 5, RouteAdminPresent, "運営より", null, 1860, null),
        new(ItemTypeSnsCoin, null, null, 5, RouteAdminPresent, "運営より", null, 1920, null),
    ];

    /// <summary>The kind's name in the receive history's lines.</summary>
    public static string KindName(int itemType) => itemType switch
    {
        ItemTypeSnsCoin => ShopFacts.SnsCoinName,
        ItemTypeLivePoint => "ライブポイント",
        ItemTypeCard => "カード",
        ItemTypeSticker => "ステッカー",
        _ => "アイテム",
    };
}

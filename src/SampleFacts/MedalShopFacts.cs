using System.Collections.Immutable;

namespace SampleFacts;

/// <summary>
/// The item shop's catalogue: backgrounds sold for medals (gated by a main part the showcase player read and one it has
/// not, by the story of a current and of a later event, and one ungated), pieces and other goods sold for medals, for
/// the mic piece and for a collect item with day, week, month and total limits (one ending within the day, one with 3
/// left), and suits of several idols for premiere tickets, paid tickets only and the special suit ticket.
/// </summary>
public static class MedalShopFacts
{
    public const int CategoryBackground = 1;
    public const int CategorySuit = 2;
    public const int CategoryPiece = 3;
    public const int CategoryOther = 4;

    public const int BuyTypeMedal = 4;
    public const int BuyTypeContentUnlock = 5;
    public const int BuyTypeCollect = 6;
    public const int BuyTypeSuitPremiereTicket = 9;
    public const int BuyTypeBillingSuitPremiereTicket = 10;

    public const int MedalPremier = 10;
    public const int MedalGold = 20;
    public const int MedalSilver = 30;

    public const int ItemTypeContentUnlock = 102;
    public const int ItemTypeCardExp = 103;
    public const int ItemTypeMedal = 105;
    public const int ItemTypeBackgroundImage = 109;
    public const int ItemTypeSuitItem = 150;
    public const int ItemTypeCollect = 201;

    /// <summary>The content-unlock item that buys pieces: the mic piece.</summary>
    public const int WhitePieceItemId = 4;

    /// <summary>The collect item that pays the goods of the Other tab.</summary>
    public const int PayingCollectItemId = 1;

    /// <summary>The special suit ticket, a collect item.</summary>
    public const int SuitTicketItemId = 5;

    /// <summary>The most units bought at once.</summary>
    public const int BulkBuyMaxAmount = 99;

    /// <summary>The pictures: of main part 1 (read by the showcase player), of main part 3 (not read), of the current and of the later marathon, and an ungated one.</summary>
    public const int ReadPartBackgroundId = 101;
    public const int UnreadPartBackgroundId = 107;
    public const int CurrentEventBackgroundId = 108;
    public const int LaterEventBackgroundId = 109;
    public const int UngatedBackgroundId = 104;

    /// <summary>The picture the showcase player owns already.</summary>
    public const int OwnedBackgroundId = 102;

    /// <summary>The current marathon and the marathon that starts later, whose stories gate their pictures.</summary>
    public const int CurrentEventId = 101;
    public const int LaterEventId = 102;

    /// <summary>The last story episode of the current marathon, which the showcase player has read.</summary>
    public const int ReadEventStoryId = (CurrentEventId * 100) + 3;

    public const int ReadPartId = 1;
    public const int UnreadPartId = 3;

    /// <summary>The showcase player's medals of each type, mic pieces and special suit tickets.</summary>
    public const int ShowcaseMedals = 500;
    public const int ShowcaseMicPieces = 30;
    public const int ShowcaseSuitTickets = 1;

    public const int UngatedBackgroundPrice = 100;
    public const int PiecePrice = 20;
    public const int PremiereSuitPrice = 20;
    public const int PaidSuitPrice = 3;

    public static ImmutableArray<MedalShopProductFact> Products { get; } =
    [
        Background(1, ReadPartBackgroundId, "物語の背景", 1),
        Background(2, UnreadPartBackgroundId, "まだ見ぬ背景", 2),
        Background(3, CurrentEventBackgroundId, "イベントの背景", 3),
        Background(4, LaterEventBackgroundId, "次のイベントの背景", 4),
        Background(5, UngatedBackgroundId, "いつもの背景", 5) with { Price = UngatedBackgroundPrice },
        Background(6, OwnedBackgroundId, "持っている背景", 6),
        new(11, CategoryPiece, BuyTypeMedal, MedalGold, "ピースセット", PiecePrice, [new("ピース", ItemTypeContentUnlock, 1, 2, true)], 1),
        new(12, CategoryPiece, BuyTypeMedal, MedalSilver, "今日だけのピース", 10, [new("ピース", ItemTypeContentUnlock, 2, 1, true)], 2, ShopLimit.Day, 5) { EndsToday = true },
        new(13, CategoryPiece, BuyTypeContentUnlock, WhitePieceItemId, "属性ピース", 5, [new("属性ピース", ItemTypeContentUnlock, 5, 1, true)], 3, ShopLimit.Week, 10),
        new(14, CategoryPiece, BuyTypeMedal, MedalPremier, "大きなピース", 50, [new("ピース", ItemTypeContentUnlock, 3, 1, true)], 4, ShopLimit.Total, 3),
        new(21, CategoryOther, BuyTypeMedal, MedalGold, "レッスンノート", 30, [new("レッスンノート", ItemTypeCardExp, 2, 1, true)], 1, ShopLimit.Month, 4),
        new(22, CategoryOther, BuyTypeCollect, PayingCollectItemId, "特別なピース", 1, [new("ピース", ItemTypeContentUnlock, 6, 1, true)], 2, ShopLimit.Day, 2),
        new(23, CategoryOther, BuyTypeMedal, MedalSilver, "ゴールドメダル", 50, [new("ゴールドメダル", ItemTypeMedal, MedalGold, 1, true)], 3),
        Suit(31, 120001, "ステージ衣装", 1, BuyTypeSuitPremiereTicket, 0, PremiereSuitPrice, 1_704_067_200),
        Suit(32, 120002, "制服", 1, BuyTypeBillingSuitPremiereTicket, 0, PaidSuitPrice, 1_706_745_600),
        Suit(33, 120004, "私服", 2, BuyTypeCollect, SuitTicketItemId, 1, null),
        Suit(34, 120003, "冬の衣装", 1, BuyTypeSuitPremiereTicket, 0, 3, 1_709_251_200),
    ];

    public static MedalShopProductFact? Find(int id) => Products.FirstOrDefault(product => product.Id == id);

    private static MedalShopProductFact Background(int id, int backgroundId, string name, int priority) =>
        new(id, CategoryBackground, BuyTypeMedal, MedalGold, name, 200, [new(name, ItemTypeBackgroundImage, backgroundId, 1, true)], priority) { BackgroundImageId = backgroundId };

    private static MedalShopProductFact Suit(int id, int suitItemId, string name, int idolId, int buyType, int payId, int price, long? startTime) =>
        new(id, CategorySuit, buyType, payId, name, price, [new(name, ItemTypeSuitItem, suitItemId, 1, true)], id) { IdolId = idolId, StartTime = startTime };
}

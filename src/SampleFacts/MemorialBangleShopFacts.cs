using System.Collections.Immutable;

namespace SampleFacts;

/// <summary>
/// The memorial bangle shop's catalogue: cards (one every player owns from the start, so its exchange gives the
/// replacement pieces; others the starter lacks, of every rarity) and goods with and without a total limit, one whose
/// sale ends within the game day and one whose sale has ended.
/// </summary>
public static class MemorialBangleShopFacts
{
    public const int CategoryCard = 1;
    public const int CategoryOther = 2;

    public const int ItemTypeCard = 101;

    /// <summary>The most pieces exchanged at once.</summary>
    public const int BulkBuyMaxAmount = 10;

    /// <summary>The most held amount a cell shows before it writes the cap with a plus.</summary>
    public const int DisplayMaxOwnedItem = 999;

    /// <summary>The card every player owns from the start, and its exchange's price.</summary>
    public const int OwnedCardProductId = 1;

    public const int OwnedCardPrice = 100;

    /// <summary>A card the starter lacks.</summary>
    public const int NewCardProductId = 2;

    public const int NewCardPrice = 60;

    /// <summary>Pieces with a total limit, and its limit and price.</summary>
    public const int LimitedPiecesProductId = 11;

    public const int LimitedPiecesLimit = 5;

    public const int PiecePrice = 10;

    /// <summary>Card experience with no limit.</summary>
    public const int UnlimitedProductId = 12;

    public const int UnlimitedPrice = 5;

    /// <summary>Medals whose sale ends at the end of the game day.</summary>
    public const int EndingTodayProductId = 13;

    /// <summary>Goods whose sale has ended.</summary>
    public const int EndedProductId = 14;

    /// <summary>When every sale began: 2023-11-14.</summary>
    public const long SaleStart = 1_700_000_000;

    /// <summary>When the ended sale ended: 2025-01-01.</summary>
    public const long EndedSaleEnd = 1_735_689_600;

    private static readonly ShopContentFact Replacement = new("ピース", MedalShopFacts.ItemTypeContentUnlock, MedalShopFacts.WhitePieceItemId, 20, true);

    public static ImmutableArray<MemorialBangleProductFact> Products { get; } =
    [
        new(OwnedCardProductId, CategoryCard, "はじまりの歌", OwnedCardPrice, [Card(100001)], 1, 1) { SubContents = [Replacement] },
        new(NewCardProductId, CategoryCard, "春風ステップ", NewCardPrice, [Card(101007)], 2, 1),
        new(3, CategoryCard, "月下の舞台", 300, [Card(104007)], 3, 1),
        new(4, CategoryCard, "夜空のワルツ", 500, [Card(107007)], 4, 1),
        new(LimitedPiecesProductId, CategoryOther, "マイクのピース", PiecePrice, [new("ピース", MedalShopFacts.ItemTypeContentUnlock, MedalShopFacts.WhitePieceItemId, 5, true)], 1, LimitedPiecesLimit),
        new(UnlimitedProductId, CategoryOther, "レッスンノート", UnlimitedPrice, [new("レッスンノート", MedalShopFacts.ItemTypeCardExp, 1, 1, true)], 2),
        new(EndingTodayProductId, CategoryOther, "ゴールドメダル", 20, [new("ゴールドメダル", MedalShopFacts.ItemTypeMedal, MedalShopFacts.MedalGold, 100, true)], 3, 3) { EndsToday = true },
        new(EndedProductId, CategoryOther, "去年のノート", 1, [new("レッスンノート", MedalShopFacts.ItemTypeCardExp, 1, 3, true)], 4) { Ended = true },
    ];

    public static MemorialBangleProductFact? Find(int id) => Products.FirstOrDefault(product => product.Id == id);

    private static ShopContentFact Card(int cardId) => new("カード", ItemTypeCard, cardId, 1, true);
}

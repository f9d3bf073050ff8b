using System.Collections.Immutable;

namespace SampleFacts;

/// <summary>
/// The exchange catalogue: the cards each bailout group (a row of <c>m_gacha_bailout</c>) offers for its tickets. The
/// products of a group are priced in the group's ticket kind; each group keeps one product whose exchange has ended.
/// </summary>
public static class BailoutFacts
{
    public const int FormerHalf = 1;
    public const int LatterHalf = 2;
    public const int Reserve = 3;

    /// <summary>The ultra-rare card of the coin group's exchange, priced so that the showcase player's tickets just fall short.</summary>
    public const int CoinUltraRareId = 1;

    public const int CoinSuperRareId = 2;

    public const int CoinEndedId = 3;

    /// <summary>The end of the exchange of every product but the ended ones, the end of the bailouts' window.</summary>
    public const long ExchangeEnd = 2_145_830_400;

    /// <summary>The end of the exchange of each group's ended product: 2025-01-01.</summary>
    public const long EndedExchange = 1_735_689_600;

    public const int UltraRarePrice = 200;

    public const int SuperRarePrice = 3;

    public static ImmutableArray<BailoutProductFact> Products { get; } =
    [
        new(CoinUltraRareId, 1, "星を掴む少女", 100001, 1, FormerHalf, UltraRarePrice, ExchangeEnd, 1),
        new(CoinSuperRareId, 1, "放課後の約束", 100002, 1, FormerHalf, SuperRarePrice, ExchangeEnd, 2),
        new(CoinEndedId, 1, "去年の約束", 100006, 1, FormerHalf, SuperRarePrice, EndedExchange, 3),
        new(4, 2, "夜明けの歌", 100005, 1, LatterHalf, UltraRarePrice, ExchangeEnd, 1),
        new(5, 2, "雨上がりの歩道", 100010, 1, LatterHalf, SuperRarePrice, ExchangeEnd, 2),
        new(6, 3, "月下の舞台", 100009, 1, Reserve, UltraRarePrice, ExchangeEnd, 2),
        new(7, 3, "はじまりの一歩", 104007, 1, Reserve, SuperRarePrice, ExchangeEnd, 1),
    ];

    /// <summary>The banner of a bailout group in the shop's column.</summary>
    public static string BannerPath(int gachaGroupId) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"gacha/bailout_{gachaGroupId:D2}");

    public static BailoutProductFact? Find(int id) => Products.FirstOrDefault(product => product.Id == id);
}

using System.Collections.Immutable;

namespace SampleFacts;

/// <summary>
/// One product of the memorial bangle shop: its tab (1 cards, 2 other goods), price in bangle points, what it gives,
/// what it gives instead to a player who owns its card already, its place in the list, its total limit and its sale.
/// </summary>
public sealed record MemorialBangleProductFact(
    int Id,
    int Category,
    string Name,
    int Price,
    ImmutableArray<ShopContentFact> Contents,
    int DisplayOrder,
    int? LimitAmount = null)
{
    /// <summary>What an owner of the product's card receives instead; empty for goods.</summary>
    public ImmutableArray<ShopContentFact> SubContents { get; init; } = [];

    /// <summary>The sale ends at the end of the current game day.</summary>
    public bool EndsToday { get; init; }

    /// <summary>The sale ended before the sample's time.</summary>
    public bool Ended { get; init; }

    /// <summary>The card sold; none for goods.</summary>
    public int? CardId => Category == MemorialBangleShopFacts.CategoryCard ? Contents[0].ItemId : null;
}

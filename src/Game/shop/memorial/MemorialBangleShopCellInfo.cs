namespace Tolvane.DM;

/// <summary>One cell of the bangle shop's list: the product and the player's holding of its first content.</summary>
public sealed class MemorialBangleShopCellInfo(MemorialBangleShopProduct product, UserItemAmount? userItemAmount)
{
    public MemorialBangleShopProduct Product { get; } = product;

    /// <summary>None when the first content names no item the holdings list.</summary>
    public UserItemAmount? UserItemAmount { get; } = userItemAmount;
}

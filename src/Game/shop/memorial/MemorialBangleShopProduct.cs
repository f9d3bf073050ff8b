using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>
/// A product of the memorial bangle shop as the screen shows it: a card (with the item that replaces an owned one) or
/// other goods, priced in bangle points, with its cell's description and stock balloon.
/// </summary>
/// <remarks>Main thread only: it reads the texts and masters when built. It never changes afterwards.</remarks>
public sealed class MemorialBangleShopProduct : IItem, ShopDM.IShopProduct
{
    public MemorialBangleShopProduct(Wendrel.Structure.MemorialBangleShopProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        Id = product.Id;
        Name = product.Name ?? string.Empty;
        ShopDisplayName = product.ShopDisplayName ?? string.Empty;
        IsAcquired = product.IsAcquired;
        DisplayOrder = product.DisplayOrder;
        IntPrice = product.Price;
        Price = MemorialBangleShopDM.MoneyIconTag() + product.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SaleStartTime = product.SaleStartTime;
        SaleEndTime = product.SaleEndTime;
        LimitedRemainingAmount = product.LimitedRemainingAmount;
        Amount = product.LimitAmount;
        Contents = [.. (product.Contents ?? []).OfType<Wendrel.Structure.ShopProductContent>().Select(content => new ShopDM.ShopProductContent(content))];
        SubContents = product.SubContents is { } sub ? [.. sub.OfType<Wendrel.Structure.ShopProductContent>().Select(content => new ShopDM.ShopProductContent(content))] : null;
        if (Contents.Count == 0)
        {
            return;
        }

        var first = Contents[0];
        if (first is { ItemType: ItemType.Card, ItemId: { } cardId, ItemGrade: { } grade })
        {
            Thumbnail = new MemorialBangleShopProductThumbnail(cardId, grade);
            if (!IsAcquired)
            {
                Description = MemorialBangleShopDM.Text("ui_View_MemorialBangleShop_MemorialBangleShopItem_Card_Description", product.LimitAmount?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty);
            }
            else if (SubContents is [var replacement, ..] && replacement.ItemType is { } type)
            {
                ReplaceItem = ItemDM.ToIItem(type, replacement.ItemId, replacement.ItemGrade, replacement.Amount);
                Description = ShopDM.ItemLine(MemorialBangleShopDM.Tag, "ui_View_MemorialBangleShop_MemorialBangleShopItem_AcquiredCard_Description", ReplaceItem, ReplaceItem.Amount);
            }
        }
        else if (first.ItemType is { } itemType)
        {
            Thumbnail = new MemorialBangleShopProductThumbnail(ItemDM.ToIItem(itemType, first.ItemId, first.ItemGrade, first.Amount).ThumbnailAssetPath);
        }
    }

    public int Id { get; }

    public int PlatformProductMasterId => 0;

    public string PlatformProductId => string.Empty;

    public string Name { get; }

    public string ShopDisplayName { get; }

    /// <summary>An empty picture for a product without contents.</summary>
    public ShopDM.IShopProductThumbnail Thumbnail { get; } = new MemorialBangleShopProductThumbnail(string.Empty);

    public bool IsBackgroundImageThumbnail => false;

    public ShopBuyType BuyType => ShopBuyType.MemorialBangle;

    public int? BuyId => null;

    public string PayTypeIconTag => string.Empty;

    /// <summary>The price after the points' icon.</summary>
    public string Price { get; }

    public int IntPrice { get; }

    public bool IsSale => false;

    public bool IsEnabledLockIcon => false;

    public bool IsPurchasable => false;

    public bool IsNewCommerSale => false;

    public bool IsDayLimitedSale => false;

    public bool IsWeekLimitedSale => false;

    public bool IsMonthLimitedSale => false;

    public bool IsTotalLimitedSale => false;

    public bool IsExistTimelimit => true;

    public long? SaleEndTime { get; }

    public int? LimitedRemainingAmount { get; }

    public bool SoldOut => false;

    public IReadOnlyList<ShopDM.ShopProductContent> Contents { get; }

    public ShopDM.HappyBoxInfo? HappyBox { get; set; }

    public ShopDM.SubscriptionInfo? Subscription { get; set; }

    /// <summary>None: the cell shows <see cref="Thumbnail"/>.</summary>
    public string ThumbnailAssetPath => string.Empty;

    public string ThumbnailBackgroundAssetPath => Constant.ItemDefaultThumbnailBackgroundAssetPath;

    /// <summary>The limit of the product; none without one.</summary>
    public int? Amount { get; }

    /// <summary>The player owns the card of a card product already.</summary>
    public bool IsAcquired { get; }

    /// <summary>What an owned card's exchange gives instead; none for goods, a new card, or an owned card without one.</summary>
    public IItem? ReplaceItem { get; }

    /// <summary>The cell's line under the name; empty when none applies.</summary>
    public string Description { get; } = string.Empty;

    public long SaleStartTime { get; }

    public int DisplayOrder { get; }

    /// <summary>What replaces the contents for an owner of the card; none when the server sent no such list.</summary>
    public IReadOnlyList<ShopDM.ShopProductContent>? SubContents { get; }

    /// <summary>The first content, whose item type and id name what the cell shows; none without contents.</summary>
    public ShopDM.ShopProductContent? FirstContent => Contents.Count > 0 ? Contents[0] : null;

    /// <summary>The card of a card product; none for goods.</summary>
    public int? CardId => FirstContent is { ItemType: ItemType.Card, ItemId: { } id } ? id : null;

    public string GetReplaceItemThumbnailPath() => ReplaceItem?.ThumbnailAssetPath ?? string.Empty;

    /// <summary>The stock balloon while pieces are left of a limited product; none otherwise.</summary>
    public string[] GetBalloonTextList() => LimitedRemainingAmount is >= 1 and var left
        ? [MemorialBangleShopDM.Text("ui_View_MemorialBangleShop_MemorialBangleShopItem_Balloon", left)]
        : [];
}

using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class ItemShopDM
{
    /// <summary>A product of the item shop, built from a medal product, a collect or content-unlock product or a suit.</summary>
    /// <remarks>Immutable once built; only the balloons read the clock, on every call.</remarks>
    public sealed class ItemShopProduct : ShopDM.ListedShopProduct
    {
        /// <summary>A product paid with the medals of its medal type.</summary>
        public ItemShopProduct(MedalShopProduct product)
            : base(Listed(product).Id, product.Name, product.ShopDisplayName, product.ThumbnailAssetPath)
        {
            IsBackgroundImageThumbnail = product.BackgroundImageId is not null;
            BuyType = ShopBuyType.Medal;
            BuyId = (int)product.MedalType;
            PayTypeIconTag = product.MedalType switch
            {
                MedalType.Premier => TagText(ItemTag, "item_inline_image_tag_medal_premier_small"),
                MedalType.Gold => TagText(ItemTag, "item_inline_image_tag_medal_gold_small"),
                MedalType.Silver => TagText(ItemTag, "item_inline_image_tag_medal_silver_small"),
                _ => string.Empty,
            };
            Price = Text("m_shop_medal_unite", PayTypeIconTag, product.Price);
            IntPrice = product.Price;
            IsDayLimitedSale = product.IsDayLimitedSale;
            IsWeekLimitedSale = product.IsWeekLimitedSale;
            IsMonthLimitedSale = product.IsMonthLimitedSale;
            IsTotalLimitedSale = product.IsTotalLimitedSale;
            IsExistTimelimit = product.IsExistTimelimit;
            SaleEndTime = product.SaleEndTime;
            LimitedRemainingAmount = product.LimitedRemainingAmount;
            Contents = [new ShopDM.ShopProductContent(product)];
            SaleTexts.AddMedalSale(product);
        }

        /// <summary>A product paid with a collect item or a content-unlock item.</summary>
        public ItemShopProduct(ShopProduct product)
            : this(product, CollectOrPieceTag(product), (product?.Contents ?? []).Any(content => content?.ItemType == ItemType.BackgroundImage))
        {
        }

        /// <summary>A suit paid with suit tickets or the special suit ticket.</summary>
        public ItemShopProduct(ShopSuitProduct product)
            : this(product, SuitTag(product), false)
        {
            IdolId = product.IdolId;
            StartTime = product.StartTime;
        }

        private ItemShopProduct(ShopProductBase product, string payTypeIconTag, bool isBackgroundImageThumbnail)
            : base(product)
        {
            IsBackgroundImageThumbnail = isBackgroundImageThumbnail;
            PayTypeIconTag = payTypeIconTag;
            Price = Text("m_shop_medal_unite", PayTypeIconTag, product.Price);
            SaleTexts.AddShopSale(product, countsTotal: product is not ShopSuitProduct);
        }

        /// <summary>The idol whose suit this is; 0 for other products.</summary>
        public int IdolId { get; }

        /// <summary>When the suit came to the shop, Unix seconds; none for other products.</summary>
        public long? StartTime { get; }

        public override bool IsPurchasable => true;

        /// <summary>The sale texts with the remaining time and the end date filled in now; a time limit without an end shows neither time.</summary>
        public override string[] GetBalloonTextList() => [.. SaleTexts.Read(SaleEndTime)];

        private static string CollectOrPieceTag(ShopProduct product)
        {
            ArgumentNullException.ThrowIfNull(product);
            return PayingRowTag(product.BuyType, product.BuyId);
        }

        private static string SuitTag(ShopSuitProduct product)
        {
            ArgumentNullException.ThrowIfNull(product);
            return product.BuyType is ShopBuyType.SuitPremiereTicket or ShopBuyType.BillingSuitPremiereTicket
                ? TagText(ItemTag, "item_inline_image_suit_premiere_ticket")
                : product.BuyType == ShopBuyType.Collect ? PayingRowTag(ShopBuyType.Collect, product.BuyId) : string.Empty;
        }

        /// <summary>The inline tag of the collect or content-unlock item that pays; empty for other currencies.</summary>
        private static string PayingRowTag(ShopBuyType buyType, int? buyId) => (buyType, buyId) switch
        {
            (ShopBuyType.ContentUnlock, { } id) => ContentUnlockItemMaster.Get(id)?.InlineImageTag ?? string.Empty,
            (ShopBuyType.Collect, { } id) => CollectItemMaster.Get(id)?.InlineImageTag ?? string.Empty,
            _ => string.Empty,
        };
    }
}

using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class ShopDM
{
    /// <summary>A product of the paid shop, built from the server's product and the store's price.</summary>
    /// <remarks>Built once; whether it can be bought, whether it is on sale and its balloons are worked out anew on every read.</remarks>
    public sealed class ShopProduct : IItem, IShopProduct
    {
        private readonly ShopSaleTexts _saleTexts = new();

        /// <param name="product">The server's product.</param>
        /// <param name="price">The store's formatted price when the store knows the product; none otherwise.</param>
        public ShopProduct(Wendrel.Structure.ShopProduct product, string? price)
        {
            ArgumentNullException.ThrowIfNull(product);
            Id = product.Id;
            PlatformProductMasterId = product.PlatformProductMasterId;
            PlatformProductId = product.PlatformProductId ?? string.Empty;
            Name = product.Name ?? string.Empty;
            ShopDisplayName = product.ShopDisplayName ?? string.Empty;
            ThumbnailAssetPath = product.ThumbnailAssetPath ?? string.Empty;
            Thumbnail = new ShopProductThumbnail(ThumbnailAssetPath);
            BuyType = product.BuyType;
            BuyId = product.BuyId;
            PayTypeIconTag = BuyType switch
            {
                ShopBuyType.SnsCoin => TagText(ItemTag, "inline_prism_small"),
                ShopBuyType.GachaPoint => BuyId is { } id ? GachaPointMaster.Get(id)?.InlineImageTag ?? string.Empty : string.Empty,
                _ => string.Empty,
            };
            Price = string.IsNullOrEmpty(price) ? Text("m_shop_snscoin_unite", PayTypeIconTag, product.Price) : price;
            IntPrice = product.Price;
            IsNewCommerSale = product.IsNewCommerSale;
            IsDayLimitedSale = product.IsDayLimitedSale;
            IsWeekLimitedSale = product.IsWeekLimitedSale;
            IsMonthLimitedSale = product.IsMonthLimitedSale;
            IsTotalLimitedSale = product.IsTotalLimitedSale;
            IsExistTimelimit = product.IsExistTimelimit;
            SaleEndTime = product.SaleEndTime;
            LimitedRemainingAmount = product.LimitedRemainingAmount;
            Contents = [.. (product.Contents ?? []).OfType<Wendrel.Structure.ShopProductContent>().Select(content => new ShopProductContent(content))];
            HappyBox = product.HappyBox is { } happyBox ? new HappyBoxInfo(happyBox) : null;
            Subscription = product.Subscription is { } subscription ? new SubscriptionInfo(subscription) : null;
            _saleTexts.AddShopSale(product, countsTotal: !HasContentOf(ItemType.SuitItem));
        }

        public int Id { get; }

        public int PlatformProductMasterId { get; }

        public string PlatformProductId { get; }

        public string Name { get; }

        public string ShopDisplayName { get; }

        public string ThumbnailAssetPath { get; }

        public IShopProductThumbnail Thumbnail { get; }

        public string ThumbnailBackgroundAssetPath => Constant.ItemDefaultThumbnailBackgroundAssetPath;

        public bool IsBackgroundImageThumbnail => false;

        /// <summary>None: as an item the product shows no amount.</summary>
        public int? Amount => null;

        public ShopBuyType BuyType { get; }

        public int? BuyId { get; }

        public string PayTypeIconTag { get; }

        public string Price { get; }

        public int IntPrice { get; }

        public bool IsSale => IsNewCommerSale || IsDayLimitedSale || IsWeekLimitedSale || IsMonthLimitedSale || IsTotalLimitedSale || IsExistTimelimit;

        public bool IsEnabledLockIcon => false;

        /// <summary>
        /// False while a live-point content meets points at their cap, while a content's live points would pass their
        /// limit, or while the bundle or subscription part refuses; true otherwise.
        /// </summary>
        public bool IsPurchasable =>
            !(HasContentOf(ItemType.LivePoint) && UserDM.GetLivePoint().LivePoint >= MConstant.UserMaxLivePoint)
            && ValidateLivePointItemLimit(this)
            && HappyBox is not { IsPurchasable: false }
            && Subscription is not { IsPurchasable: false };

        public bool IsNewCommerSale { get; }

        public bool IsDayLimitedSale { get; }

        public bool IsWeekLimitedSale { get; }

        public bool IsMonthLimitedSale { get; }

        public bool IsTotalLimitedSale { get; }

        public bool IsExistTimelimit { get; }

        public long? SaleEndTime { get; }

        public int? LimitedRemainingAmount { get; }

        public bool SoldOut => false;

        public IReadOnlyList<ShopProductContent> Contents { get; }

        public HappyBoxInfo? HappyBox { get; set; }

        public SubscriptionInfo? Subscription { get; set; }

        public bool IsShowSaleEndRemainingTime => false;

        public bool IsShowSaleEventTime => true;

        /// <summary>
        /// The sale texts with the remaining time and the end date filled in now, then the bundle's repurchase limit;
        /// none for a product that is not a bundle and cannot be bought.
        /// </summary>
        public string[] GetBalloonTextList()
        {
            if (HappyBox is null && !IsPurchasable)
            {
                return [];
            }

            var texts = _saleTexts.Read(SaleEndTime);

            if (HappyBox is { IsPurchasable: false } happyBox && !IsTotalLimitedSale)
            {
                texts.Add(happyBox.RepurchaseLimitMessage);
            }

            return [.. texts];
        }

        private bool HasContentOf(ItemType itemType)
        {
            // An index walk: the cell asks every second, and this must not allocate.
            for (var i = 0; i < Contents.Count; i++)
            {
                if (Contents[i].ItemType == itemType)
                {
                    return true;
                }
            }

            return false;
        }
    }
}

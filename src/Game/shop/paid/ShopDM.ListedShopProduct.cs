using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class ShopDM
{
    /// <summary>What every shop's product takes from its listing: names, picture, paying currency, price, sale flags and contents.</summary>
    /// <remarks>
    /// The kinds set how they tag and word the price, whether the product can be bought and which balloons it shows;
    /// everything is fixed when the product is built but the balloons, which a kind fills in on every call.
    /// </remarks>
    public abstract class ListedShopProduct : IItem, IShopProduct
    {
        /// <summary>A product whose listing is of a shape of its own; the kind sets the rest itself.</summary>
        private protected ListedShopProduct(int id, string? name, string? shopDisplayName, string? thumbnailAssetPath)
        {
            Id = id;
            Name = name ?? string.Empty;
            ShopDisplayName = shopDisplayName ?? string.Empty;
            ThumbnailAssetPath = thumbnailAssetPath ?? string.Empty;
            Thumbnail = new ShopProductThumbnail(ThumbnailAssetPath);
        }

        /// <summary>A product of a shop listing; the kind sets the price and its tag.</summary>
        private protected ListedShopProduct(ShopProductBase product)
            : this(Listed(product).Id, product.Name, product.ShopDisplayName, product.ThumbnailAssetPath)
        {
            PlatformProductMasterId = product.PlatformProductMasterId;
            PlatformProductId = product.PlatformProductId ?? string.Empty;
            BuyType = product.BuyType;
            BuyId = product.BuyId;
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
        }

        public int Id { get; }

        public int PlatformProductMasterId { get; }

        public string PlatformProductId { get; private protected init; } = string.Empty;

        public string Name { get; }

        public string ShopDisplayName { get; }

        public string ThumbnailAssetPath { get; }

        public IShopProductThumbnail Thumbnail { get; }

        public string ThumbnailBackgroundAssetPath => Constant.ItemDefaultThumbnailBackgroundAssetPath;

        public bool IsBackgroundImageThumbnail { get; private protected init; }

        /// <summary>None: as an item the product shows no amount.</summary>
        public int? Amount => null;

        public ShopBuyType BuyType { get; private protected init; }

        public int? BuyId { get; private protected init; }

        public string PayTypeIconTag { get; private protected init; } = string.Empty;

        public string Price { get; private protected init; } = string.Empty;

        public int IntPrice { get; private protected init; }

        public bool IsSale => IsNewCommerSale || IsDayLimitedSale || IsWeekLimitedSale || IsMonthLimitedSale || IsTotalLimitedSale || IsExistTimelimit;

        public bool IsEnabledLockIcon => false;

        public abstract bool IsPurchasable { get; }

        public bool IsNewCommerSale { get; }

        public bool IsDayLimitedSale { get; private protected init; }

        public bool IsWeekLimitedSale { get; private protected init; }

        public bool IsMonthLimitedSale { get; private protected init; }

        public bool IsTotalLimitedSale { get; private protected init; }

        public bool IsExistTimelimit { get; private protected init; }

        public long? SaleEndTime { get; private protected init; }

        public int? LimitedRemainingAmount { get; private protected init; }

        public bool SoldOut => false;

        public IReadOnlyList<ShopProductContent> Contents { get; private protected init; } = [];

        public HappyBoxInfo? HappyBox { get; set; }

        public SubscriptionInfo? Subscription { get; set; }

        public bool IsShowSaleEndRemainingTime => false;

        public bool IsShowSaleEventTime => true;

        /// <summary>The sale balloons fixed when the product is built, filled in with the time of each read.</summary>
        private protected ShopSaleTexts SaleTexts { get; } = new();

        public abstract string[] GetBalloonTextList();

        /// <summary>The listing, checked before a constructor chain reads it.</summary>
        private protected static T Listed<T>(T product)
            where T : class => product ?? throw new ArgumentNullException(nameof(product));
    }
}

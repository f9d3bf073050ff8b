using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The records every shop shows its goods as, and the paid shop's bundle and subscription parts.</summary>
public static partial class ShopDM
{
    private const string ShopTag = "shop";

    private const string ItemTag = "item";

    /// <summary>A product as the shop views and purchase dialogs see it, whichever shop sells it.</summary>
    public interface IShopProduct
    {
        /// <summary>The shop product id, sent when buying with the premium currency.</summary>
        int Id { get; }

        /// <summary>The server's id of the store product, sent in operation records.</summary>
        int PlatformProductMasterId { get; }

        /// <summary>The store's product id; may be empty, and only a non-empty one goes to the store.</summary>
        string PlatformProductId { get; }

        /// <summary>The name messages use.</summary>
        string Name { get; }

        /// <summary>The name the product cell shows.</summary>
        string ShopDisplayName { get; }

        IShopProductThumbnail Thumbnail { get; }

        bool IsBackgroundImageThumbnail { get; }

        ShopBuyType BuyType { get; }

        /// <summary>The paying currency's id where the buy type needs one (the gacha point of a gacha-point price).</summary>
        int? BuyId { get; }

        /// <summary>The inline-image tag of the paying currency.</summary>
        string PayTypeIconTag { get; }

        /// <summary>The price as shown.</summary>
        string Price { get; }

        /// <summary>The price as a number: premium currency, or the server's price of a money product.</summary>
        int IntPrice { get; }

        /// <summary>Whether any sale condition holds.</summary>
        bool IsSale { get; }

        bool IsEnabledLockIcon { get; }

        /// <summary>Whether the product can be bought now.</summary>
        bool IsPurchasable { get; }

        bool IsNewCommerSale { get; }

        bool IsDayLimitedSale { get; }

        bool IsWeekLimitedSale { get; }

        bool IsMonthLimitedSale { get; }

        bool IsTotalLimitedSale { get; }

        bool IsExistTimelimit { get; }

        /// <summary>The end of the sale, Unix seconds.</summary>
        long? SaleEndTime { get; }

        /// <summary>The purchases left under the limit.</summary>
        int? LimitedRemainingAmount { get; }

        bool SoldOut { get; }

        IReadOnlyList<ShopProductContent> Contents { get; }

        /// <summary>The bundle part; none for an ordinary product.</summary>
        HappyBoxInfo? HappyBox { get; set; }

        /// <summary>The subscription part; none for an ordinary product.</summary>
        SubscriptionInfo? Subscription { get; set; }

        /// <summary>The sale texts the cell shows as balloons.</summary>
        string[] GetBalloonTextList();
    }

    /// <summary>The picture of a product.</summary>
    public interface IShopProductThumbnail
    {
        /// <summary>The asset path of a plain picture.</summary>
        string SimpleThumbnailPath { get; }

        /// <summary>A card picture; none for a plain one.</summary>
        CardThumbnail? CardThumbnail { get; }
    }

    /// <summary>A plain picture.</summary>
    public sealed class ShopProductThumbnail(string simpleThumbnailPath) : IShopProductThumbnail
    {
        public string SimpleThumbnailPath { get; } = simpleThumbnailPath;

        public CardThumbnail? CardThumbnail => null;
    }

    /// <summary>One thing a product gives: what is paid for, or a bonus that comes with it.</summary>
    public sealed class ShopProductContent
    {
        public ShopProductContent(Wendrel.Structure.ShopProductContent content)
            : this(Required(content).Name, content.ItemType, content.ItemId, content.ItemGrade, content.Amount, content.IsPaid)
        {
        }

        /// <summary>The single content of a medal-shop product: never paid for.</summary>
        public ShopProductContent(MedalShopProduct product)
            : this(Required(product).Name, product.ItemType, product.ItemId, product.ItemGrade, product.Amount, false)
        {
        }

        private ShopProductContent(string? name, ItemType? itemType, int? itemId, int? itemGrade, int amount, bool isPaid)
        {
            Name = name ?? string.Empty;
            ItemType = itemType;
            ItemId = itemId;
            ItemGrade = itemGrade;
            Amount = amount;
            IsPaid = isPaid;
        }

        public string Name { get; }

        public ItemType? ItemType { get; }

        public int? ItemId { get; }

        public int? ItemGrade { get; }

        public int Amount { get; }

        /// <summary>True for what the price pays for, false for a bonus.</summary>
        public bool IsPaid { get; }
    }

    /// <summary>The bundle part of a product.</summary>
    public sealed class HappyBoxInfo
    {
        public HappyBoxInfo(Wendrel.Structure.HappyBoxInfo info)
        {
            ArgumentNullException.ThrowIfNull(info);
            RepurchaseLimitMessage = Text("m_shop_sale_is_exist_repurchase_limit");
            Contents = [.. (info.Contents ?? []).OfType<Wendrel.Structure.HappyBoxBonusReward>().Select(reward => new HappyBoxBonusReward
            {
                ItemOrder = reward.ItemOrder,
                ItemType = reward.ItemType,
                ItemId = reward.ItemId,
                ItemGrade = reward.ItemGrade,
                Amount = reward.Amount,
            })];
            IsPurchasable = info.IsPurchasable;
            StraddleAt = info.StraddleAt;
            EndAt = info.EndAt;
            DetailNoticeInfo = ToNotice(info.DetailNoticeItem);
        }

        public string RepurchaseLimitMessage { get; }

        /// <summary>The bundle's bonus rewards.</summary>
        public IReadOnlyList<HappyBoxBonusReward> Contents { get; }

        public bool IsPurchasable { get; }

        /// <summary>The moment a confirmation of this bundle expires, Unix seconds.</summary>
        public long? StraddleAt { get; }

        /// <summary>The end date the bundle's confirmation shows, Unix seconds.</summary>
        public long? EndAt { get; }

        public NoticeDM.Notice? DetailNoticeInfo { get; }
    }

    /// <summary>One bonus reward of a bundle.</summary>
    public sealed class HappyBoxBonusReward
    {
        /// <summary>The position of the bonus in the bundle's sequence.</summary>
        public int ItemOrder { get; set; }

        public ItemType ItemType { get; set; }

        public int? ItemId { get; set; }

        public int? ItemGrade { get; set; }

        public int Amount { get; set; }
    }

    /// <summary>The subscription part of a product.</summary>
    public sealed class SubscriptionInfo(Wendrel.Structure.SubscriptionInfo info)
    {
        public bool IsPurchasable { get; } = info.IsPurchasable;

        /// <summary>The end of the running subscription, Unix seconds.</summary>
        public long? ExpiredAt { get; } = info.ExpiredAt;

        public NoticeDM.Notice? DetailNoticeInfo { get; } = ToNotice(info.DetailNoticeItem);

        /// <summary>The expiry as shown: the last second before it, in local time; none without an expiry.</summary>
        public string? ExpiredAtText => ExpiredAt is { } expiredAt ? Text("ui_Shop_Subscription_ExpiredAt", WendrelDM.TimeDM.ToLocalEndTime(expiredAt)) : null;
    }

    /// <summary>A detail notice of a bundle or subscription; a notice pointing at the shop points nowhere, as the player is there already.</summary>
    private static NoticeDM.Notice? ToNotice(NoticeItem? item) => item is null ? null : item.Destination == NoticeDestination.Shop
        ? NoticeDM.FromEmbeddedItem(item, null, null)
        : NoticeDM.FromEmbeddedItem(item, item.Destination, item.DestinationId);

    private static T Required<T>(T? value)
        where T : class => value ?? throw new ArgumentNullException(nameof(value));

    /// <summary>A "shop" text; the empty text when the dictionary lacks it.</summary>
    private static string Text(string key) => LocaleDM.GetText(ShopTag, key) ?? string.Empty;

    private static string Text(string key, params object?[] args) => LocaleDM.GetText(ShopTag, key, args) ?? string.Empty;

    private static string TagText(string tag, string key, params object?[] args) => LocaleDM.GetText(tag, key, args) ?? string.Empty;
}

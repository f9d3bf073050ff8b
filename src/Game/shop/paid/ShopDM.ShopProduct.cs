using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class ShopDM
{
    /// <summary>A product of the paid shop, built from the server's product and the store's price.</summary>
    /// <remarks>Built once; whether it can be bought, whether it is on sale and its balloons are worked out anew on every read.</remarks>
    public sealed class ShopProduct : ListedShopProduct
    {
        /// <param name="product">The server's product.</param>
        /// <param name="price">The store's formatted price when the store knows the product; none otherwise.</param>
        public ShopProduct(Wendrel.Structure.ShopProduct product, string? price)
            : base(product)
        {
            PayTypeIconTag = BuyType switch
            {
                ShopBuyType.SnsCoin => TagText(ItemTag, "inline_prism_small"),
                ShopBuyType.GachaPoint => BuyId is { } id ? GachaPointMaster.Get(id)?.InlineImageTag ?? string.Empty : string.Empty,
                _ => string.Empty,
            };
            Price = string.IsNullOrEmpty(price) ? Text("m_shop_snscoin_unite", PayTypeIconTag, product.Price) : price;
            HappyBox = product.HappyBox is { } happyBox ? new HappyBoxInfo(happyBox) : null;
            Subscription = product.Subscription is { } subscription ? new SubscriptionInfo(subscription) : null;
            SaleTexts.AddShopSale(product, countsTotal: !HasContentOf(ItemType.SuitItem));
        }

        /// <summary>
        /// False while a live-point content meets points at their cap, while a content's live points would pass their
        /// limit, or while the bundle or subscription part refuses; true otherwise.
        /// </summary>
        public override bool IsPurchasable =>
            !(HasContentOf(ItemType.LivePoint) && UserDM.GetLivePoint().LivePoint >= MConstant.UserMaxLivePoint)
            && ValidateLivePointItemLimit(this)
            && HappyBox is not { IsPurchasable: false }
            && Subscription is not { IsPurchasable: false };

        /// <summary>
        /// The sale texts with the remaining time and the end date filled in now, then the bundle's repurchase limit;
        /// none for a product that is not a bundle and cannot be bought.
        /// </summary>
        public override string[] GetBalloonTextList()
        {
            if (HappyBox is null && !IsPurchasable)
            {
                return [];
            }

            var texts = SaleTexts.Read(SaleEndTime);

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

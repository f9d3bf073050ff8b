/*
 * Builds what the player reads before confirming a purchase: a single-item view, a list of all
 * contents, a bundle view and a subscription view. Each preview class takes an IShopProduct and
 * works out its texts while it is constructed, so a preview is a snapshot and a later change of
 * product or balance needs a new one. The list and bundle views turn contents and bonuses into
 * items through ItemDM, then into text lines with the shared tag and unit helpers at the end. Only
 * the bundle view carries an expiry, which IsHappyBoxPreviewExpired compares with the server time.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The confirmations shown before a purchase.</summary>
public static partial class ShopDM
{
    /// <summary>The single-product confirmation.</summary>
    public interface IProductPreview
    {
        string ProductItem { get; }

        int ProductAmountBeforePurchase { get; }

        int ProductAmountAfterPurchase { get; }

        string ItemIcon { get; }

        string Confirmation { get; }

        /// <summary>
        /// Null when the product holds neither a card case nor live points.
        /// </summary>
        IChangeElement? ItemChangeElement { get; }

        /// <summary>
        /// Set together with the detail element below, and only for a product bought with SnsCoin;
        /// a view has to cope with null for both.
        /// </summary>
        IChangeElement? BillingChangeElement { get; }

        IChangeElement? BillingDetailChangeElement { get; }

        string ButtonText { get; }
    }

    /// <summary>The confirmation that lists every content of a product.</summary>
    public interface IProductMultiPreview
    {
        string Title { get; }

        /// <summary>
        /// Null when the list is built without bonuses for a product bought with neither money nor
        /// SnsCoin.
        /// </summary>
        string? ConfirmMessage { get; }

        /// <summary>Each content's item with its label.</summary>
        IReadOnlyList<(IItem Item, string Label)> ItemList { get; }

        string ItemListMessage { get; }

        /// <summary>
        /// Empty, not null, when the preview was built without a bonus list.
        /// </summary>
        string BonusMessage { get; }
    }

    public sealed class ProductPreview : IProductPreview
    {
        public ProductPreview(IShopProduct product)
        {
            ArgumentNullException.ThrowIfNull(product);
            // A product without contents, or whose first content has no type, gives null here;
            // that leads to the default wording below instead of failing on index 0.
            var firstType = product.Contents.Count > 0 ? product.Contents[0].ItemType : null;
            // Each key gets its own arguments, so key and argument list must change together: live
            // points take price then name, a card case the price alone, and the default the price,
            // the unit of the paying currency, then the name.
            Confirmation = firstType switch
            {
                ItemType.LivePoint => Text("ui_View_Shop_ProductPreview_5", product.Price, product.Name),
                ItemType.CardCase => Text("ui_View_Shop_ProductPreview_2", product.Price),
                _ => Text("ui_View_Shop_ProductPreview_1", product.Price, ItemDM.GetItemUnit(product.BuyType, product.BuyId), product.Name),
            };
            ProductItem = product.Name;
            // The last card-case or live-point content decides the line.
            ItemChangeElement = product.Contents.Select(ChangeElementOf).LastOrDefault(element => element is not null);
            if (product.BuyType == ShopBuyType.SnsCoin)
            {
                // Both elements need the price as a number, so they take IntPrice; Price is the
                // text already used in the confirmation.
                BillingChangeElement = new BillingChangeElement(product.IntPrice);
                BillingDetailChangeElement = new BillingDetailChangeElement(product.IntPrice);
            }

            ItemIcon = product.Thumbnail.SimpleThumbnailPath;
            // The button follows the first content, like the confirmation, while the change line
            // follows the last match. Contents of LivePoint then CardCase therefore give the
            // live-point wording, the general button and a card-case change line.
            ButtonText = Text(firstType == ItemType.CardCase ? "ui_View_Shop_ProductPreview_4" : "ui_View_Shop_ProductPreview_3");
        }

        public string ProductItem { get; }

        /// <summary>
        /// Fixed at 0 here, as is the amount after; the change in holdings is carried by
        /// ItemChangeElement instead.
        /// </summary>
        public int ProductAmountBeforePurchase => 0;

        public int ProductAmountAfterPurchase => 0;

        public string ItemIcon { get; }

        public string Confirmation { get; }

        public IChangeElement? ItemChangeElement { get; }

        public IChangeElement? BillingChangeElement { get; }

        public IChangeElement? BillingDetailChangeElement { get; }

        public string ButtonText { get; }
    }

    /// <summary>
    /// Has two constructors: one lists all contents without labels, the other separates paid
    /// contents from bonuses and labels each group.
    /// </summary>
    public sealed class ProductMultiPreview : IProductMultiPreview
    {
        /// <summary>Every content alike.</summary>
        public ProductMultiPreview(IShopProduct product)
        {
            ArgumentNullException.ThrowIfNull(product);
            Title = Text("m_shop_product_multi_preview_title");
            // The guarded SnsCoin arm must stay above the plain one, which would otherwise catch
            // every coin purchase. With 0 free coins the text names only the paid balance; with 1
            // or more it names both balances, paid first.
            ConfirmMessage = product.BuyType switch
            {
                ShopBuyType.Money => Text("m_shop_product_multi_preview_confirm_message", product.Name, product.Price),
                ShopBuyType.SnsCoin when UserDM.FreeSnsCoin < 1 => Text(
                    "m_shop_product_multi_preview_billing_sns_coin_confirm_message", product.Name, product.PayTypeIconTag, product.Price, UserDM.BillingSnsCoin),
                ShopBuyType.SnsCoin => Text(
                    "m_shop_product_multi_preview_sns_coin_confirm_message", product.Name, product.PayTypeIconTag, product.Price, UserDM.BillingSnsCoin, UserDM.FreeSnsCoin),
                _ => null,
            };
            // Made into a list because it is walked twice, for ItemList and for the message. A
            // content without an item type makes ItemOf throw, so no preview is built.
            var items = product.Contents.Select(ItemOf).ToList();
            ItemList = [.. items.Select(item => (item, string.Empty))];
            ItemListMessage = Lines("m_shop_product_multi_preview_item_list", items);
            BonusMessage = string.Empty;
        }

        /// <summary>The paid contents first, then the bonuses.</summary>
        public ProductMultiPreview(IShopProduct product, IReadOnlyList<ShopProductContent> bonusList)
        {
            ArgumentNullException.ThrowIfNull(product);
            ArgumentNullException.ThrowIfNull(bonusList);
            Title = Text("m_shop_product_multi_preview_title");
            // Two finished texts become the arguments of a third that joins them. BuyType is not
            // consulted: the money wording is used for whatever product is passed.
            ConfirmMessage = Text(
                "ui_View_Shop_BonusMessage_1",
                Text("m_shop_product_multi_preview_confirm_message", product.Name, product.Price),
                Text("m_shop_product_multi_preview_bonus_confirm_message"));
            // Unpaid contents of the product are dropped here. Bonuses come only from bonusList,
            // so the caller must pass each one that should be shown.
            var paid = product.Contents.Where(content => content.IsPaid).Select(ItemOf).ToList();
            var bonuses = bonusList.Select(ItemOf).ToList();
            var paidLabel = Text("ui_View_Shop_BonusMessage_2", MConstant.PositiveStringColor);
            var bonusLabel = Text("ui_View_Shop_BonusMessage_3", MConstant.BonusStringColor);
            ItemList = [.. paid.Select(item => (item, paidLabel)), .. bonuses.Select(item => (item, bonusLabel))];
            // Keeps the same order as ItemList, paid before bonuses. The line break between the
            // groups is added even when one is empty, so two paid items and no bonus give two
            // lines and a trailing break.
            ItemListMessage = Lines("m_shop_product_multi_preview_billing_item_list", paid) + "\n" + Lines("m_shop_product_multi_preview_bonus_list", bonuses);
            BonusMessage = Text("ui_View_Shop_BonusMessage_4");
        }

        public string Title { get; }

        public string? ConfirmMessage { get; }

        public IReadOnlyList<(IItem Item, string Label)> ItemList { get; }

        public string ItemListMessage { get; }

        public string BonusMessage { get; }

        private static string Lines(string key, IEnumerable<IItem> items) => string.Join("\n", items.Select(item => ItemLine(key, item)));
    }

    /// <summary>The confirmation of a bundle, which expires with the bundle's offer.</summary>
    public sealed class ProductHappyBoxPreview
    {
        /// <exception cref="NotImplementedException">The product is not a money product: only those are bundles.</exception>
        public ProductHappyBoxPreview(IShopProduct product)
        {
            ArgumentNullException.ThrowIfNull(product);
            if (product.BuyType != ShopBuyType.Money)
            {
                throw new NotImplementedException();
            }

            // A bundle without a paid coin content shows 0 coins, without bonuses 0 as the highest order, without an end an empty date.
            var happyBox = product.HappyBox;
            // A product without a bundle, or a bundle without contents, counts as having no
            // bonuses, so the steps below need no further null checks.
            var bonuses = happyBox?.Contents ?? [];
            Title = Text("m_shop_product_happy_box_preview_title");
            ConfirmMessage = Text("m_shop_product_happy_box_preview_confirm_message", product.Name, product.Price);
            // The expiry comes from StraddleAt, whereas the date printed in the detail text comes
            // from EndAt; they are separate values.
            PreviewExpiredAt = happyBox?.StraddleAt;
            // The count is checked before Max because Max throws on an empty sequence of plain
            // integers. Bonuses of order 1, 2 and 3 put 3 into the text.
            DetailMessage = Text(
                product.IsTotalLimitedSale ? "m_shop_product_happy_box_preview_detail_message_limited" : "m_shop_product_happy_box_preview_detail_message",
                product.Contents.FirstOrDefault(content => content.ItemType == ItemType.SnsCoin && content.IsPaid)?.Amount ?? 0,
                happyBox?.EndAt is { } endAt ? WendrelDM.TimeDM.ToLocalDateTimeString(endAt) ?? string.Empty : string.Empty,
                bonuses.Count > 0 ? bonuses.Max(bonus => bonus.ItemOrder) : 0);
            // Each bonus line brings its own leading break, so without bonuses the heading stands
            // alone with nothing trailing.
            BonusInfoMessage = Text("m_shop_product_happy_box_preview_bonus_info_message") + string.Concat(bonuses.Select(bonus => "\n" + BonusLine(bonus)));
        }

        public string Title { get; }

        public string ConfirmMessage { get; }

        public string DetailMessage { get; }

        public string BonusInfoMessage { get; }

        /// <summary>The moment the confirmation expires, Unix seconds; none when the bundle names none, and then it never expires.</summary>
        public long? PreviewExpiredAt { get; }

        private static string BonusLine(HappyBoxBonusReward bonus)
        {
            var item = ItemDM.ToIItem(bonus.ItemType, bonus.ItemId, bonus.ItemGrade, bonus.Amount);
            var key = bonus.ItemType == ItemType.SnsCoin ? "m_shop_product_happy_box_preview_bonus_sns_coin_message" : "m_shop_product_happy_box_preview_bonus_item_message";
            // Both keys receive the same arguments in the same order, starting with the bonus's
            // order number, so their texts must agree on the placeholders.
            return Text(key, bonus.ItemOrder, InlineTagOf(item), item.Name, item.Amount, UnitOf(item));
        }
    }

    /// <summary>The confirmation of a subscription.</summary>
    public sealed class ProductSubscriptionPreview(IShopProduct product)
    {
        public string Title { get; } = Text("m_shop_product_subscription_preview_title");

        public string ConfirmMessage { get; } = Text("m_shop_product_subscription_preview_confirm_message", product.Name, product.Price);

        /// <summary>The detail naming the store.</summary>
        public string DetailMessage { get; } = Text("m_shop_product_subscription_preview_confirm_detail_message", TagText("history", "history_platform_store_google"));

        public string YesButtonText { get; } = Text("m_shop_product_subscription_preview_yes_button");
    }

    /// <summary>A new single-product confirmation of the product.</summary>
    public static ProductPreview GetProductPreview(IShopProduct product) => new(product);

    /// <summary>Whether the bundle's confirmation has expired: the server time reached its end; one without an end never expires.</summary>
    public static bool IsHappyBoxPreviewExpired(ProductHappyBoxPreview preview)
    {
        ArgumentNullException.ThrowIfNull(preview);
        // The time is read on each call, so the answer can turn from false to true while one
        // preview stays open; ask again when the player confirms.
        return preview.PreviewExpiredAt is { } expiredAt && !WendrelDM.TimeDM.HasRemainingTime(expiredAt);
    }

    /// <summary>
    /// An item cannot be made without a type, so such a content throws here, whereas the limit
    /// check's grouping skips it.
    /// </summary>
    internal static IItem ItemOf(ShopProductContent content) =>
        ItemDM.ToIItem(content.ItemType ?? throw new InvalidOperationException("A content without an item type has no item."), content.ItemId, content.ItemGrade, content.Amount);

    /// <summary>A content line: the item's inline tag, name, amount and unit.</summary>
    private static string ItemLine(string key, IItem item) => ItemLine(ShopTag, key, item, item.Amount);

    /// <summary>A content line of the texts of the tag: the item's inline tag, name, the amount given (empty without one) and unit.</summary>
    internal static string ItemLine(string tag, string key, IItem item, int? amount) => TagText(tag, key, InlineTagOf(item), item.Name, amount, UnitOf(item));

    /// <summary>
    /// An item that offers no inline image yields an empty tag, so the line is still built, only
    /// without a picture.
    /// </summary>
    internal static string InlineTagOf(IItem item) => (item as IInlineImage)?.InlineImageTag ?? string.Empty;

    /// <summary>
    /// Only a RewardItem has a unit here; other items leave that place in the text empty.
    /// </summary>
    internal static string UnitOf(IItem item) => (item as RewardItem)?.Unit ?? string.Empty;
}

/*
 * Prepares what the purchase confirmations display, so that a dialog only has to read properties.
 * The Get methods build a background, bulk or shortage preview and return it by its interface,
 * while CheckSuitItemDialog creates the suit preview itself once enough tickets are held. The
 * background and suit constructors read the player's holdings and format the texts once, so a
 * preview goes stale when a balance changes. They do not check funds; CheckItemDialog and
 * CheckSuitItemDialog do that beforehand.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class ItemShopDM
{
    /// <summary>The confirmation of a background picture.</summary>
    public interface IProductBackGroundPreview
    {
        string Title { get; }

        string ProductItem { get; }

        int ProductAmountBeforePurchase { get; }

        int ProductAmountAfterPurchase { get; }

        string ItemIcon { get; }

        string Confirmation { get; }

        /// <summary>
        /// The change of the goods themselves; null when the confirmation has none to show, so
        /// readers must test it. The same holds for the two billing elements.
        /// </summary>
        ShopDM.IChangeElement? ItemChangeElement { get; }

        ShopDM.IChangeElement? BillingChangeElement { get; }

        ShopDM.IChangeElement? BillingDetailChangeElement { get; }

        string YesButtonText { get; }
    }

    /// <summary>The confirmation of goods bought many at a time, for one chosen amount.</summary>
    public interface IProductBulkItemPreview
    {
        string Title { get; }

        string ConfirmMessage { get; }

        string AmountMessage { get; }

        int OneCost { get; }

        int OneProductAmount { get; }

        /// <summary>The most units that may be bought now.</summary>
        int ProductStock { get; }

        /// <summary>The fewest units the stepper offers: 1, or 0 when nothing may be bought.</summary>
        int PurchasableMin { get; }

        bool IsPayable { get; }

        IReadOnlyList<IShopConfirmThumbnail> ItemList { get; }

        string ItemListMessage { get; }

        /// <summary>Why the amount cannot grow or nothing can be bought; empty otherwise.</summary>
        string WarningMessage { get; }
    }

    /// <summary>The confirmation of a suit paid with suit tickets.</summary>
    public interface IProductSuitItemPreview
    {
        string Title { get; }

        string ConfirmMessage { get; }

        /// <summary>
        /// Null for a suit paid with the special ticket, set for one paid with premiere tickets.
        /// </summary>
        string? NoteMessage { get; }

        IReadOnlyList<(IItem Item, string Text)> ItemList { get; }

        /// <summary>
        /// Either this element is set or the two premiere ones are, never both kinds:
        /// ProductSuitItemPreview fills them by the product's currency, and the null ones tell the
        /// dialog what to leave out.
        /// </summary>
        ShopDM.IChangeElement? SpecialSuitTicketChangeElement { get; }

        ShopDM.IChangeElement? PremiereSuitTicketChangeElement { get; }

        ShopDM.IChangeElement? PremiereSuitTicketDetailChangeElement { get; }
    }

    /// <summary>The notice that too few premiere suit tickets are held.</summary>
    public interface IProductSuitTicketShortagePreview
    {
        string Title { get; }

        string MessageText { get; }

        string ShopButtonText { get; }

        string OkButtonText { get; }
    }

    /// <summary>One entry of the bulk confirmation's icons.</summary>
    public interface IShopConfirmThumbnail
    {
        string Description { get; }

        IItem Item { get; }
    }

    /// <summary>
    /// Each call builds a new preview from the holdings of that moment, so call it again after a
    /// purchase instead of keeping the old one.
    /// </summary>
    public static IProductBackGroundPreview GetProductPreview(ShopDM.IShopProduct product) => new ProductBackGroundPreview(product);

    /// <summary>
    /// The amount is fixed in the returned preview; another amount needs another call.
    /// </summary>
    public static IProductBulkItemPreview GetBulkProductPreview(ShopDM.IShopProduct product, int amount) => new ProductBulkItemPreview(product, amount);

    public static IProductSuitTicketShortagePreview GetProductSuitTicketShortagePreview(ShopDM.IShopProduct product) => new ProductSuitTicketShortagePreview(product);

    public sealed class ShopConfirmThumbnail(IItem item, string description) : IShopConfirmThumbnail
    {
        public string Description { get; } = description;

        public IItem Item { get; } = item;
    }

    /// <summary>
    /// The confirmation of a background paid with medals or a collect item, built from the product
    /// and the current balance.
    /// </summary>
    public sealed class ProductBackGroundPreview : IProductBackGroundPreview
    {
        public ProductBackGroundPreview(ShopDM.IShopProduct product)
        {
            ArgumentNullException.ThrowIfNull(product);
            ProductItem = product.Name;
            ItemIcon = product.Thumbnail.SimpleThumbnailPath;
            // Price is the ready text, which in an ItemShopProduct already holds the currency's
            // icon tag; the calculations below use the numeric IntPrice instead.
            Confirmation = Text("ui_View_Shop_ProductPreview_1", product.Price, ItemDM.GetItemUnit(product.BuyType, product.BuyId), product.Name);
            // The currency selects the balance to show. A medal product without a BuyId, or
            // another currency, leaves the element null and the confirmation still opens, whereas
            // the suit preview throws for a currency it does not know.
            BillingChangeElement = product.BuyType switch
            {
                ShopBuyType.Medal when product.BuyId is { } medal => new MedalChangeElement((MedalType)medal, product.IntPrice),
                ShopBuyType.Collect => new CollectChangeElement(product),
                _ => null,
            };
        }

        public string Title { get; } = Text("ui_Shop_BgItemPreviewTitle");

        public string ProductItem { get; }

        public int ProductAmountBeforePurchase => 0;

        public int ProductAmountAfterPurchase => 0;

        public string ItemIcon { get; }

        public string Confirmation { get; }

        /// <summary>
        /// Only the payment is reported as a change here, so this element and the detail element
        /// stay null.
        /// </summary>
        public ShopDM.IChangeElement? ItemChangeElement => null;

        public ShopDM.IChangeElement? BillingChangeElement { get; }

        public ShopDM.IChangeElement? BillingDetailChangeElement => null;

        public string YesButtonText { get; } = Text("ui_View_Shop_ProductPreview_3");
    }

    public sealed class ProductSuitTicketShortagePreview : IProductSuitTicketShortagePreview
    {
        public ProductSuitTicketShortagePreview(ShopDM.IShopProduct product)
        {
            ArgumentNullException.ThrowIfNull(product);
            // The message is the only text that depends on the product: ConvertTagAndName supplies
            // the part that tells which ticket is lacking. The title and both buttons use fixed
            // keys.
            MessageText = Text("ui_Shop_SuitTicketShortageMessage", ConvertTagAndName(product));
        }

        public string Title { get; } = Text("ui_Shop_SuitTicketShortageTitle");

        public string MessageText { get; }

        public string ShopButtonText { get; } = Text("ui_Shop_SuitTicketShortageShopButton");

        public string OkButtonText { get; } = Text("ui_Shop_SuitTicketShortageOKButton");
    }

    /// <summary>
    /// The confirmation of a suit: paid with the special suit ticket, with premiere tickets free ones first, or with
    /// paid premiere tickets alone.
    /// </summary>
    public sealed class ProductSuitItemPreview : IProductSuitItemPreview
    {
        /// <exception cref="ArgumentException">The suit is paid with something other than suit tickets.</exception>
        public ProductSuitItemPreview(ShopDM.IShopProduct product)
        {
            ArgumentNullException.ThrowIfNull(product);
            string unit;
            // Each case must set the unit, because the confirm message below needs it. A new suit
            // currency needs a case here as well as a look at CheckSuitItemDialog, which decides
            // whether this constructor is reached.
            switch (product.BuyType)
            {
                case ShopBuyType.Collect:
                    // The same lookup as in CheckSuitItemDialog, so both see the same balance; a
                    // missing BuyId or user row counts as 0.
                    var held = UserDM.UserCollectItemById.GetValueOrDefault(product.BuyId ?? 0)?.Amount ?? 0;
                    unit = ItemDM.GetItemUnit(ItemType.Collect, product.BuyId);
                    SpecialSuitTicketChangeElement = new SpecialSuitTicketChangeElement(product.PayTypeIconTag, held, product.IntPrice);
                    break;
                case ShopBuyType.SuitPremiereTicket or ShopBuyType.BillingSuitPremiereTicket:
                    // Both elements get the same flag, so that the total and the split agree. With
                    // 3 free and 5 paid tickets and a price of 4, the total goes from 8 to 4 and
                    // the split to 0 and 4. Paid only, the total goes from 5 to 1 and the split to
                    // 3 and 1.
                    var paidOnly = product.BuyType == ShopBuyType.BillingSuitPremiereTicket;
                    unit = ItemDM.GetItemUnit(ItemType.SuitPremiereTicket, null);
                    NoteMessage = Text("ui_View_ItemShop_PremiereSuitTicket_Note");
                    PremiereSuitTicketChangeElement = new PremiereSuitTicketChangeElement(product.IntPrice, paidOnly);
                    PremiereSuitTicketDetailChangeElement = new PremiereSuitTicketDetailChangeElement(product.IntPrice, paidOnly);
                    break;
                default:
                    throw new ArgumentException($"A suit paid by {product.BuyType} has no ticket preview.", nameof(product));
            }

            // Tag, number and unit are passed separately, so IntPrice is used here; Price could
            // bring the tag in a second time.
            ConfirmMessage = Text("m_shop_product_suit_item_confirm_message", product.PayTypeIconTag, product.IntPrice, unit);
            // The contents are converted at once and keep the product's order. The text beside
            // each item is empty, and a product without contents gives an empty list.
            ItemList = [.. product.Contents.Select(content => (ShopDM.ItemOf(content), string.Empty))];
        }

        public string Title { get; } = Text("ui_Shop_SuitItemPreviewTitle");

        public string ConfirmMessage { get; }

        public string? NoteMessage { get; }

        public IReadOnlyList<(IItem Item, string Text)> ItemList { get; }

        public ShopDM.IChangeElement? SpecialSuitTicketChangeElement { get; }

        public ShopDM.IChangeElement? PremiereSuitTicketChangeElement { get; }

        public ShopDM.IChangeElement? PremiereSuitTicketDetailChangeElement { get; }
    }
}

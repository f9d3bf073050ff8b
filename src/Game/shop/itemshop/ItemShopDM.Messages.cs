/*
 * Words the outcome of a purchase for the result dialog, for one unit or for several. The two
 * messages share the title key, carry no warnings and list no balance changes, so they differ only
 * in the text built from the product's name and, for bulk, the count.
 */
namespace Tolvane.DM;

public static partial class ItemShopDM
{
    /// <summary>The result of buying one unit.</summary>
    public sealed class BuyMessage : ShopDM.IBuyMessage
    {
        public BuyMessage(ShopDM.IShopProduct product)
        {
            ArgumentNullException.ThrowIfNull(product);
            Message = Text("m_shop_buy", product.Name);
        }

        public string Title { get; } = Text("ui_View_Shop_BuyMessage_1");

        public string Message { get; }

        public string? BonusWarningMessage => null;

        public string? InMoneyWarningMessage => null;

        /// <summary>
        /// An empty list rather than null, so a reader can loop over it without a check.
        /// </summary>
        public IReadOnlyList<ShopDM.IChangeElement> ChangeElements { get; } = [];
    }

    /// <summary>The result of buying several units at once.</summary>
    public sealed class BulkBuyMessage : ShopDM.IBuyMessage
    {
        public BulkBuyMessage(ShopDM.IShopProduct product, int count)
        {
            ArgumentNullException.ThrowIfNull(product);
            // The count goes into the text as given; it is not compared with stock or limits, so
            // the caller passes the number actually bought.
            Message = Text("ui_Shop_BulkItemBuy", product.Name, count);
        }

        public string Title { get; } = Text("ui_View_Shop_BuyMessage_1");

        public string Message { get; }

        public string? BonusWarningMessage => null;

        public string? InMoneyWarningMessage => null;

        public IReadOnlyList<ShopDM.IChangeElement> ChangeElements { get; } = [];
    }
}

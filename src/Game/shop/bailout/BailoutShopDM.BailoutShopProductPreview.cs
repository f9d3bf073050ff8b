/*
 * Builds the confirmation's texts once, in the constructor, from the product, the tickets held and
 * the card and item data. The properties have no setters, so a change in tickets or presents needs
 * a new preview.
 */
using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class BailoutShopDM
{
    /// <summary>The exchange confirmation of a product; not payable while the present box has no free place.</summary>
    public class BailoutShopProductPreview : IBailoutShopProductPreview
    {
        /// <exception cref="InvalidDataException">The product's card has no master row.</exception>
        public BailoutShopProductPreview(BailoutShopProduct product)
        {
            ArgumentNullException.ThrowIfNull(product);
            // The same count that CheckDialog compares with the price.
            var held = Held(product);
            // The kind's number doubles as the item id; the amount of 1 is a filler, as only the
            // name is read.
            var ticketName = ItemDM.ToIItem(ItemType.GachaBailoutTicket, (int)product.TicketType, null, 1).Name;
            var price = product.IntPrice.ToString(CultureInfo.CurrentCulture);
            var card = Card(product.CardId);
            Title = Text("ui_View_BailoutShop_BailoutShopPurchaseDialogItem_Title");
            Message = Text("ui_View_BailoutShop_BailoutShopPurchaseDialogItem_Message", product.PayTypeIconTag + ticketName, price + ItemDM.GetItemUnit(ShopBuyType.GachaBailoutTicket));
            Before = product.PayTypeIconTag + held.ToString(CultureInfo.CurrentCulture);
            // Floored at zero: 10 held at a price of 3 shows 7, while 2 held shows 0 rather than
            // -1.
            After = Math.Max(held - product.IntPrice, 0).ToString(CultureInfo.CurrentCulture);
            Difference = Text("ui_View_BailoutShop_BailoutShopPurchaseDialogItem_Difference", product.PayTypeIconTag, product.IntPrice);
            CardName = card.Name + "\n" + IdolName(card.IdolId);
            // Looks at present box space alone, since the card is delivered there; whether the
            // tickets suffice is decided in CheckDialog.
            IsPayable = MConstant.MaxPresentsCount - StateObject.HomeState.PresentCount >= 1;
            // Reads IsPayable, so it must be assigned after it.
            WarningMessage = IsPayable ? null : Text("ui_View_BailoutShop_BailoutShopPurchaseDialogItem_OverPresentBox_Message");
        }

        public string Title { get; }

        public string Message { get; }

        public string Before { get; }

        public string After { get; }

        public string Difference { get; }

        public string CardName { get; }

        public string? WarningMessage { get; }

        public bool IsPayable { get; }
    }
}

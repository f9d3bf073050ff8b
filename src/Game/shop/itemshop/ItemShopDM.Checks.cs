/*
 * Decides what follows a tap on a product by looking at its currency, its contents and the
 * player's holdings. CheckItemDialog sorts products into background, bulk and suit purchases and
 * compares funds for backgrounds only; a suit goes to its callback uncompared, and
 * CheckSuitItemDialog makes that comparison. Results leave through callbacks invoked before the
 * method returns, one per call that does not throw. Nothing is bought or changed here.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class ItemShopDM
{
    /// <summary>
    /// Picks the confirmation of a tapped product and calls exactly one of the four: a background picture the player
    /// can pay, goods bought many at a time, the suit check, or the failure of too few funds.
    /// </summary>
    /// <exception cref="NotImplementedException">The product is paid with a currency the item shop does not take.</exception>
    public static void CheckItemDialog(ShopDM.IShopProduct product, Action onPurchaseBgItemConfirm, Action onPurchaseBulkItemConfirm, Action onCheckSuitItemPurchese, Action<ShopDM.IFailureMessage> onFailure)
    {
        ArgumentNullException.ThrowIfNull(product);
        ArgumentNullException.ThrowIfNull(onPurchaseBgItemConfirm);
        ArgumentNullException.ThrowIfNull(onPurchaseBulkItemConfirm);
        ArgumentNullException.ThrowIfNull(onCheckSuitItemPurchese);
        ArgumentNullException.ThrowIfNull(onFailure);
        // The cases are tried from top to bottom, so the guarded Medal and Collect cases must stay
        // above the bare ones, which take what is left: the backgrounds. A collect product with
        // both a suit and a background among its contents is handled as a suit.
        switch (product.BuyType)
        {
            // A medal product is treated as a background only when one of its contents has a null
            // item type; without such a content it is bought in bulk.
            case ShopBuyType.Medal when !HasContent(product, null):
            case ShopBuyType.ContentUnlock:
            case ShopBuyType.Collect when !HasContent(product, ItemType.SuitItem) && !HasContent(product, ItemType.BackgroundImage):
                // No funds are compared on this path; the bulk preview reports through IsPayable
                // instead.
                onPurchaseBulkItemConfirm();
                break;
            case ShopBuyType.SuitPremiereTicket or ShopBuyType.BillingSuitPremiereTicket:
            case ShopBuyType.Collect when HasContent(product, ItemType.SuitItem):
                onCheckSuitItemPurchese();
                break;
            case ShopBuyType.Medal:
                // A missing BuyId is looked up as medal type 0, and a type without a user row
                // counts as 0 held.
                ComparePrice(UserDM.UserMedalByType.GetValueOrDefault((MedalType)(product.BuyId ?? 0))?.Amount ?? 0, product, onPurchaseBgItemConfirm, onFailure);
                break;
            case ShopBuyType.Collect:
                ComparePrice(GetPossessionAmountForUseFund(product), product, onPurchaseBgItemConfirm, onFailure);
                break;
            default:
                throw new NotImplementedException($"The item shop does not sell for {product.BuyType}.");
        }
    }

    /// <summary>The suit's ticket check: the shortage notice, the confirmation with its preview, or the failure of too few special tickets.</summary>
    public static void CheckSuitItemDialog(ShopDM.IShopProduct product, Action onSuitTicketShortageDialog, Action<ProductSuitItemPreview> onPurchaseSuitItemConfirm, Action<ShopDM.IFailureMessage> onFailure)
    {
        ArgumentNullException.ThrowIfNull(product);
        ArgumentNullException.ThrowIfNull(onSuitTicketShortageDialog);
        ArgumentNullException.ThrowIfNull(onPurchaseSuitItemConfirm);
        ArgumentNullException.ThrowIfNull(onFailure);
        // Null means that the suit is not paid with premiere tickets, which differs from holding
        // none: 0 tickets still enters the branch below and leads to the shortage notice.
        int? tickets = product.BuyType switch
        {
            ShopBuyType.SuitPremiereTicket => UserDM.SuitPremiereTicket,
            ShopBuyType.BillingSuitPremiereTicket => UserDM.BillingSuitPremiereTicket,
            _ => null,
        };
        if (tickets is { } held)
        {
            if (held < product.IntPrice)
            {
                onSuitTicketShortageDialog();
            }
            else
            {
                onPurchaseSuitItemConfirm(new ProductSuitItemPreview(product));
            }

            return;
        }

        // What remains is expected to be Collect. The lookup goes by BuyId without testing the
        // type, and ProductSuitItemPreview throws an ArgumentException for a currency it does not
        // know.
        var collected = UserDM.UserCollectItemById.GetValueOrDefault(product.BuyId ?? 0)?.Amount ?? 0;
        if (collected >= product.IntPrice)
        {
            onPurchaseSuitItemConfirm(new ProductSuitItemPreview(product));
            return;
        }

        // The name only fills the message, so a missing id or master row leaves it empty and the
        // failure is still reported.
        var name = product.BuyId is { } id ? CollectItemMaster.Get(id)?.Name ?? string.Empty : string.Empty;
        onFailure(new ShopDM.FailureMessage(Text("m_shop_suit_dont_have_enough_item", product.PayTypeIconTag, name)));
    }

    private static void ComparePrice(int held, ShopDM.IShopProduct product, Action onEnough, Action<ShopDM.IFailureMessage> onFailure)
    {
        // Holding exactly the price is enough: 50 held buys at 50, 49 does not.
        if (held >= product.IntPrice)
        {
            onEnough();
        }
        else
        {
            onFailure(new ShopDM.FailureMessage(Text("m_shop_dont_have_enough_medal", product.PayTypeIconTag)));
        }
    }

    /// <summary>
    /// A null itemType does not mean any type: it matches contents whose own type is null. Without
    /// contents the result is false.
    /// </summary>
    private static bool HasContent(ShopDM.IShopProduct product, ItemType? itemType) => product.Contents.Any(content => content.ItemType == itemType);
}

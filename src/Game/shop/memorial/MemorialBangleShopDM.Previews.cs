using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

// The confirmations' previews and pictures.
public static partial class MemorialBangleShopDM
{
    /// <exception cref="InvalidDataException">The card has no master row.</exception>
    public static CardThumbnail GetCardPreviewThumbnail(MemorialBangleShopProduct product)
    {
        var first = First(product);
        return new CardThumbnail(Card(first.ItemId ?? 0), first.ItemGrade ?? 1);
    }

    public static IItem GetItemPreviewThumbnail(MemorialBangleShopProduct product)
    {
        var first = First(product);
        return ItemDM.ToIItem(first.ItemType ?? throw new InvalidDataException($"The first content of bangle product {product.Id} has no item type."), first.ItemId, first.ItemGrade, first.Amount);
    }

    public static CardPreview GetCardPreview(MemorialBangleShopProduct product) => new(product);

    public static AcquiredCardPreview GetAcquiredCardPreview(MemorialBangleShopProduct product) => new(product);

    public static ItemPreviewSetup GetItemPreviewSetup(MemorialBangleShopProduct product) => new(product);

    public static ItemPreview GetItemPreview(MemorialBangleShopProduct product, int amount) => new(product, amount);

    private static ShopDM.ShopProductContent First(MemorialBangleShopProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        return product.FirstContent ?? throw new InvalidDataException($"The bangle product {product.Id} has no contents.");
    }

    private static CardMaster.Row Card(int cardId) => CardMaster.Get(cardId) ?? throw new InvalidDataException($"m_card has no row with id {cardId}.");

    /// <summary>
    /// The limits of exchanging an amount of a product: the present box's free places, the pieces the points pay for
    /// (no bound for a free product), and the pieces left within the bulk maximum; the one warning that applies.
    /// </summary>
    public abstract class PreviewBase
    {
        protected PreviewBase(MemorialBangleShopProduct product, int amount)
        {
            ArgumentNullException.ThrowIfNull(product);
            var bulkMax = MConstant.MemorialBangleShopBulkBuyMaxAmount;
            PresentBoxSpace = MConstant.MaxPresentsCount - StateObject.HomeState.PresentCount;
            // A free product is bound by the other limits alone, as in the item shop.
            PayableCount = product.IntPrice > 0 ? GetExchangeMoney() / product.IntPrice : int.MaxValue;
            RemainingAmount = Math.Min(product.LimitedRemainingAmount ?? bulkMax, bulkMax);
            // No piece is never something to exchange, whatever the limits.
            IsPayable = amount >= 1 && Math.Min(PresentBoxSpace, Math.Min(PayableCount, RemainingAmount)) >= amount;
            WarningMessage = PayableCount < amount ? Text("ui_View_MemorialBangleShop_FailureMessage_ShortageItem", MoneyIconTag())
                : PresentBoxSpace < amount ? Text("ui_View_MemorialBangleShop_FailureMessage_OverPresentBox")
                : amount >= bulkMax ? Text("ui_View_MemorialBangleShop_FailureMessage_MaxAmount", bulkMax)
                : string.Empty;
        }

        public int PresentBoxSpace { get; }

        public int PayableCount { get; }

        public int RemainingAmount { get; }

        public string WarningMessage { get; }

        public bool IsPayable { get; }
    }

    /// <summary>A card's confirmation: the points before, after and spent, and the card's and idol's names.</summary>
    public abstract class CardPreviewBase : PreviewBase
    {
        protected CardPreviewBase(MemorialBangleShopProduct product)
            : base(product, 1)
        {
            var points = GetExchangeMoney();
            Before = MoneyIconTag() + Digits(points);
            After = Digits(Math.Max(points - product.IntPrice, 0));
            Difference = Text("ui_View_MemorialBangleShop_MemorialBangleShopPurchaseAcquiredCardDialogItem_Difference", MoneyIconTag(), product.IntPrice);
            var card = Card(First(product).ItemId ?? 0);
            CardName = card.Name + "\n" + (IdolMaster.Get(card.IdolId)?.Name ?? string.Empty);
        }

        public string Before { get; }

        public string After { get; }

        public string Difference { get; }

        public string CardName { get; }
    }

    /// <summary>The confirmation of a card the player does not own yet.</summary>
    public sealed class CardPreview : CardPreviewBase
    {
        public CardPreview(MemorialBangleShopProduct product)
            : base(product)
        {
            Message = Text("ui_View_MemorialBangleShop_MemorialBangleShopPurchaseCardDialogItem_Message", MoneyIconTag(), ConvertMoneyWithUnit(product.IntPrice));
            Note = Text("ui_View_MemorialBangleShop_MemorialBangleShopPurchaseCardDialogItem_Note", product.LimitedRemainingAmount?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty);
        }

        public string Message { get; }

        public string Note { get; }
    }

    /// <summary>The confirmation of a card the player owns: what replaces it.</summary>
    public sealed class AcquiredCardPreview : CardPreviewBase
    {
        public AcquiredCardPreview(MemorialBangleShopProduct product)
            : base(product) =>
            // An owned card without a replacement shows an empty line rather than failing the dialog.
            InfoMessage = product.ReplaceItem is { } item
                ? ShopDM.ItemLine(Tag, "ui_View_MemorialBangleShop_MemorialBangleShopPurchaseAcquiredCardDialogItem_Info", item, item.Amount)
                : string.Empty;

        public string InfoMessage { get; }
    }

    /// <summary>The goods' confirmation as it opens: its note and the stepper's upper bound.</summary>
    public sealed class ItemPreviewSetup : PreviewBase
    {
        public ItemPreviewSetup(MemorialBangleShopProduct product)
            : base(product, 1)
        {
            PurchaseNoteMessage = Text("ui_View_MemorialBangleShop_MemorialBangleShopPurchaseItemDialogItem_PurchaseNote", product.LimitedRemainingAmount?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty);
            // One past the free places, so that the stepper can reach the amount the present box refuses and say so.
            ProductStock = Math.Min(PresentBoxSpace + 1, Math.Min(PayableCount, RemainingAmount));
        }

        public string PurchaseNoteMessage { get; }

        public int ProductStock { get; }
    }

    /// <summary>The goods' confirmation for the chosen amount: the question, the amount line and one line per item content.</summary>
    public sealed class ItemPreview : PreviewBase
    {
        public ItemPreview(MemorialBangleShopProduct product, int amount)
            : base(product, amount)
        {
            ConfirmMessage = Text("ui_View_MemorialBangleShop_MemorialBangleShopPurchaseItemDialogItem_Message",
                product.ShopDisplayName, amount, ConvertMoneyWithTagAndUnit(product.IntPrice * amount), ConvertMoneyWithTagAndUnit(GetExchangeMoney()));
            var stock = product.LimitedRemainingAmount is { } left ? Digits(left) : Text("ui_View_MemorialBangleShop_MemorialBangleShopPurchaseItemDialogItem_AmountMessageUnlimited");
            AmountString = Text("ui_View_MemorialBangleShop_MemorialBangleShopPurchaseItemDialogItem_AmountMessage", amount, stock);
            ItemNames = string.Join("\n", product.Contents
                .Where(content => content.ItemType is not ItemType.Card and not null)
                .Select(ShopDM.ItemOf)
                .Select(item => ShopDM.ItemLine(Tag, "ui_View_MemorialBangleShop_MemorialBangleShopPurchaseItemDialogItem_ItemInfo", item, item.Amount * amount)));
        }

        public string ConfirmMessage { get; }

        public string AmountString { get; }

        public string ItemNames { get; }
    }
}

namespace Tolvane.DM;

public static partial class EventRallyDM
{
    /// <summary>What the quantity dialog shows for a chosen count.</summary>
    public interface IProductBulkPreview
    {
        string Title { get; }

        string ConfirmMessage { get; }

        string AmountMessage { get; }

        int OneCost { get; }

        int OneProductAmount { get; }

        /// <summary>The largest count the picker offers; one past what the present box takes, so that count can warn.</summary>
        int ProductStock { get; }

        /// <summary>Whether the chosen count can be bought.</summary>
        bool IsPayable { get; }

        IReadOnlyList<IShopConfirmThumbnail> ItemList { get; }

        string ItemListMessage { get; }

        string WarningMessage { get; }
    }

    /// <summary>The notice for a product still locked.</summary>
    public interface ILockedProductMessage
    {
        string Title { get; }

        string Message { get; }
    }

    public sealed record ProductBulkPreview(
        string Title,
        string ConfirmMessage,
        string AmountMessage,
        int OneCost,
        int OneProductAmount,
        int ProductStock,
        bool IsPayable,
        IReadOnlyList<IShopConfirmThumbnail> ItemList,
        string ItemListMessage,
        string WarningMessage) : IProductBulkPreview;

    public sealed class LockedFailureMessage(string message) : ILockedProductMessage
    {
        public string Title { get; } = LocaleDM.GetText("shop", "ui_View_Shop_FailureMessage_1") ?? string.Empty;

        public string Message { get; } = message;
    }

    /// <summary>The result of a rally purchase.</summary>
    public sealed class BulkBuyMessage(ShopDM.IShopProduct product, int count) : ShopDM.IBuyMessage
    {
        public string Title { get; } = LocaleDM.GetText("shop", "ui_View_Shop_BuyMessage_1") ?? string.Empty;

        public string Message { get; } = LocaleDM.GetText("shop", "ui_shop_EventRallyBulkBuy", product?.Name, count) ?? string.Empty;

        public string? BonusWarningMessage => string.Empty;

        public string? InMoneyWarningMessage => string.Empty;

        public IReadOnlyList<ShopDM.IChangeElement> ChangeElements { get; } = [];
    }
}

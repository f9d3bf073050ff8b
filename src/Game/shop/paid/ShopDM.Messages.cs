using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The failure, warning and result messages the purchase dialogs show.</summary>
public static partial class ShopDM
{
    /// <summary>A failure a purchase dialog shows.</summary>
    public interface IFailureMessage
    {
        string Title { get; }

        string Message { get; }
    }

    /// <summary>A paid-and-free currency the player holds.</summary>
    public interface IBillingItem
    {
        string ThumbnailPath { get; }

        /// <summary>The held total.</summary>
        int Amount { get; }

        /// <summary>The paid part.</summary>
        int BillingAmount { get; }

        /// <summary>The free part.</summary>
        int FreeAmount { get; }
    }

    /// <summary>The result of a purchase.</summary>
    public interface IBuyMessage
    {
        string Title { get; }

        string Message { get; }

        /// <summary>The warning that bonuses go to the present box; none when it does not apply.</summary>
        string? BonusWarningMessage { get; }

        /// <summary>The warning on money purchases; none for other products.</summary>
        string? InMoneyWarningMessage { get; }

        /// <summary>The holdings before and after the purchase.</summary>
        IReadOnlyList<IChangeElement> ChangeElements { get; }
    }

    public sealed class FailureMessage(string message) : IFailureMessage
    {
        public string Title { get; } = Text("ui_View_Shop_FailureMessage_1");

        public string Message { get; } = message;
    }

    /// <summary>A currency that would pass its limit, with what the player holds of it.</summary>
    public sealed class VirtualMoneyLimitMessage(string message, string thumbnailPath, int amount, int billingAmount, int freeAmount) : IFailureMessage, IBillingItem
    {
        public string Title { get; } = Text("ui_View_Shop_VirtualMoneyLimitMessage_1");

        public string Message { get; } = message;

        public string ThumbnailPath { get; } = thumbnailPath;

        public int Amount { get; } = amount;

        public int BillingAmount { get; } = billingAmount;

        public int FreeAmount { get; } = freeAmount;

        /// <summary>The free and the paid part, free first.</summary>
        public string DetailAmount { get; } = Text("ui_View_Shop_VirtualMoneyLimitMessage_2", freeAmount, billingAmount);
    }

    /// <summary>The warning that the present box is nearly full, before a product with bonuses is bought.</summary>
    /// <param name="presentCount">The number of bonus contents of the product.</param>
    public sealed class PresentBoxSpaceMessage(int presentCount)
    {
        public string Title { get; } = Text("m_shop_present_box_space_message_title");

        public string WarningMessage { get; } = Text("m_shop_present_box_space_warning_message", MConstant.MaxPresentsCount, presentCount);

        public string PresentCountMessage { get; } = Text("m_shop_present_box_present_count_message", PresentCount);

        public string ConfirmMessage { get; } = Text("m_shop_present_box_space_confirm_message");
    }

    /// <summary>The result of a purchase, built before its user model is merged so that the before texts show the old holdings.</summary>
    public sealed class BuyMessage : IBuyMessage
    {
        public BuyMessage(IShopProduct product)
        {
            ArgumentNullException.ThrowIfNull(product);
            Title = Text("ui_View_Shop_BuyMessage_1");
            Message = Text("m_shop_buy", product.Name);
            if (product.BuyType == ShopBuyType.Money)
            {
                if (product.Contents.Any(content => !content.IsPaid && content.ItemType != ItemType.HappyBox))
                {
                    BonusWarningMessage = Text("m_shop_buy_bonus_warning");
                }

                InMoneyWarningMessage = Text("m_shop_buy_in_money_warning");
            }

            ChangeElements = product.BuyType == ShopBuyType.SnsCoin ? [.. product.Contents.Select(ChangeElementOf).OfType<IChangeElement>()] : [];
        }

        public string Title { get; }

        public string Message { get; }

        public string? BonusWarningMessage { get; }

        public string? InMoneyWarningMessage { get; }

        public IReadOnlyList<IChangeElement> ChangeElements { get; }
    }

    /// <summary>The present box's count of the home state.</summary>
    private static int PresentCount => (Wendrel.State.Inst ?? throw new InvalidOperationException("No user is logged in.")).HomeState.PresentCount;

    /// <summary>The change line of a card-case or live-point content; none for other contents.</summary>
    private static IChangeElement? ChangeElementOf(ShopProductContent content) => content.ItemType switch
    {
        ItemType.CardCase => new CardCaseChangeElement(content.Amount),
        ItemType.LivePoint => new LivePointChangeElement(content.Amount),
        _ => null,
    };
}

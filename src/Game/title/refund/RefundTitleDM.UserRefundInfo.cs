using System.Globalization;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using static Tolvane.DM.RefundTitleDM.RefundItemCellVO;

namespace Tolvane.DM;

public static partial class RefundTitleDM
{
    /// <summary>One fetch of the player's refundable balance, with the rows of the refund list built from it.</summary>
    /// <remarks>
    /// Read-only once built. Every server text shown in a text view is escaped so that it shows literally; the free
    /// amount, the amounts and the user id are shown as they are.
    /// </remarks>
    public sealed class UserRefundInfo
    {
        private const string PlayerSection = "プレイヤー情報";
        private const string PlayerIdLabel = "プレイヤーID";
        private const string PlayerNameLabel = "プレイヤー名";
        private const string CoinSection = "プリズム残数";
        private const string FreeIssued = "無償発行分";
        private const string CoinLabel = "プリズム";
        private const string PaidIssued = "有償発行分";
        private const string TicketSection = "各種チケット残数";
        private const string SeparateSheetSection = "別紙";

        public UserRefundInfo(string? userName, string? freeAmount, IReadOnlyList<VirtualMoneyProduct?>? coins, IReadOnlyList<VirtualMoneyProduct?>? tickets)
        {
            UserName = userName ?? string.Empty;
            UserId = UserDM.UserId.ToString(CultureInfo.InvariantCulture);
            FreeAmount = freeAmount ?? string.Empty;
            var paidCoins = Products(coins);
            var paidTickets = Products(tickets);
            IsEmptyPrism = paidCoins.Count == 0;
            IsEmptyTicket = paidTickets.Count == 0;
            RefundItemList = Rows(paidCoins, paidTickets);
        }

        public string UserName { get; }

        /// <summary>The user id stored on the device, in decimal; "-1" when none is.</summary>
        public string UserId { get; }

        public string FreeAmount { get; }

        /// <summary>Whether no paid premium currency is left.</summary>
        public bool IsEmptyPrism { get; }

        /// <summary>Whether no paid ticket is left.</summary>
        public bool IsEmptyTicket { get; }

        /// <summary>Whether nothing at all can be refunded.</summary>
        public bool IsEmptyRefund => IsEmptyPrism && IsEmptyTicket;

        /// <summary>The rows of the refund list, top to bottom.</summary>
        public IReadOnlyList<RefundItemCellVO> RefundItemList { get; }

        private static List<VirtualMoneyProduct> Products(IReadOnlyList<VirtualMoneyProduct?>? products) =>
            products is null ? [] : [.. products.OfType<VirtualMoneyProduct>()];

        private static IEnumerable<RefundItemCellVO> Paid(List<VirtualMoneyProduct> products) =>
            products.Count == 0
                ? [new RefundItemCellVO(CellType.Text, GetEmptyRefundText())]
                : products.Select(product => new RefundItemCellVO((product.CategoryName ?? string.Empty).EscapingForTextView(), product.Amount));

        private List<RefundItemCellVO> Rows(List<VirtualMoneyProduct> coins, List<VirtualMoneyProduct> tickets) =>
        [
            new(CellType.Text, GetRefundMoneyDialogNotice()),
            new(CellType.Title, PlayerSection),
            new(PlayerIdLabel, UserId),
            new(PlayerNameLabel, UserName.EscapingForTextView()),
            new(),
            new(CellType.Title, CoinSection),
            new(CellType.Text, FreeIssued),
            new(CoinLabel, FreeAmount),
            new(),
            new(CellType.Text, PaidIssued),
            .. Paid(coins),
            new(),
            new(CellType.Title, TicketSection),
            new(CellType.Text, PaidIssued),
            .. Paid(tickets),
            new(),
            new(CellType.Title, SeparateSheetSection),
            .. GetSeparateSheetText().Select(line => new RefundItemCellVO(CellType.Text, line.EscapingForTextView())),
            new(),
            new(CellType.Text, GetRefundEndOfSentenceText()),
        ];
    }
}

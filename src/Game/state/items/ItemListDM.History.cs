using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The history of a currency with paid and free parts, as the server records it.</summary>
public static partial class ItemListDM
{
    private const string HistoryTag = "history";

    /// <summary>Asks the server for the currency's history; failures are the API client's to show, and the callback is then not called.</summary>
    public static void GetVirtualMoneyHistory(BillingUserItem item, Action<VirtualMoneyHistory> onSuccess)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(onSuccess);
        new Wendrel.SVAPI.GetVirtualMoneyHistory().Send(
            new GetVirtualMoneyHistoryRequest(item.ItemType, item.ItemId),
            response => onSuccess(new VirtualMoneyHistory(item, [.. (response.VirtualMoneyHistory ?? []).OfType<Wendrel.Structure.VirtualMoneyHistoryItem>()])));
    }

    public static string GetInfo(string iconTag, string itemName) => LocaleDM.GetText(HistoryTag, "history_info", iconTag, itemName) ?? string.Empty;

    /// <summary>The history as the dialog shows it: the icon tag, the free and paid balances, and the rows.</summary>
    public sealed class VirtualMoneyHistory
    {
        public VirtualMoneyHistory(BillingUserItem item, List<Wendrel.Structure.VirtualMoneyHistoryItem> rows)
        {
            ArgumentNullException.ThrowIfNull(item);
            ArgumentNullException.ThrowIfNull(rows);
            IconSpritePath = item.InlineImageTag;
            var unit = ItemDM.GetItemUnit(item.ItemType, item.ItemId);
            VirtualMoneyHistoryItems = [.. rows.Select(row => new VirtualMoneyHistoryItem(row.Name ?? string.Empty, row.Amount, IconSpritePath, unit))];
            var (free, paid) = Balances(item);
            FreeSnsCoin = Balance(free, unit);
            PaymentSnsCoin = Balance(paid, unit);
        }

        public string IconSpritePath { get; }

        public string FreeSnsCoin { get; }

        public string PaymentSnsCoin { get; }

        public List<VirtualMoneyHistoryItem> VirtualMoneyHistoryItems { get; }

        private static (int Free, int Paid) Balances(BillingUserItem item)
        {
            switch (item.ItemType)
            {
                case ItemType.SnsCoin:
                    return (UserDM.FreeSnsCoin, UserDM.BillingSnsCoin);
                case ItemType.GachaPoint:
                    var point = item.ItemId is { } pointId ? UserDM.UserGachaPointById.GetValueOrDefault(pointId) : null;
                    return (point?.FreeAmount ?? 0, point?.BillingAmount ?? 0);
                case ItemType.GachaBailoutTicket:
                    var ticket = item.ItemId is { } ticketId ? UserDM.UserBailoutTicketById.GetValueOrDefault(ticketId) : null;
                    return (Math.Min(ticket?.FreeAmount ?? 0, MConstant.DisplayMaxBailoutTicket), 0);
                case ItemType.SuitPremiereTicket:
                    return (UserDM.FreeSuitPremiereTicket, UserDM.BillingSuitPremiereTicket);
                default:
                    return (0, 0);
            }
        }

        private static string Balance(int amount, string unit) => LocaleDM.GetText(HistoryTag, "history_item_unit_text_item_unit", amount, unit) ?? string.Empty;
    }

    /// <summary>A history row: its label and its amount with the currency's icon and unit.</summary>
    public sealed class VirtualMoneyHistoryItem(string name, int amount, string iconTag, string unit)
    {
        public string Name { get; } = name;

        public string Amount { get; } = LocaleDM.GetText(HistoryTag, "history_item_unit_text_item_name_unit", iconTag, amount, unit) ?? string.Empty;
    }
}

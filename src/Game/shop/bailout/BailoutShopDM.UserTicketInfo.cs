/*
 * Takes a snapshot of the three ticket kinds for the shop's counter: the constructor reads the
 * player's rows and the cap, and Ticket turns each kind's id into an item.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class BailoutShopDM
{
    /// <summary>The player's free tickets of each kind, capped at the display maximum.</summary>
    public class UserTicketInfo
    {
        public UserTicketInfo()
        {
            var rows = UserDM.UserBailoutTicketById;
            var cap = MConstant.DisplayMaxBailoutTicket;
            FormerHalfTicket = Ticket(rows, MConstant.FormerHalfBailoutTicketItemId, cap);
            LatterHalfTicket = Ticket(rows, MConstant.LatterHalfBailoutTicketItemId, cap);
            ReserveTicket = Ticket(rows, MConstant.ReserveBailoutTicketItemId, cap);
        }

        public IItem FormerHalfTicket { get; set; }

        public IItem LatterHalfTicket { get; set; }

        public IItem ReserveTicket { get; set; }

        /// <summary>
        /// A kind without a row counts as 0. Paid tickets are left out; with a cap of 99, 120 free
        /// ones give 99.
        /// </summary>
        private static IItem Ticket(Dictionary<int, UserDM.UserGachaBailoutTicket> rows, int itemId, int cap) =>
            ItemDM.ToIItem(ItemType.GachaBailoutTicket, itemId, null, Math.Min(rows.GetValueOrDefault(itemId)?.FreeAmount ?? 0, cap));
    }
}

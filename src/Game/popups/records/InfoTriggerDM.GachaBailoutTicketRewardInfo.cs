/*
 * Reads the bailout from the client state when constructed and uses its draw count as the ticket
 * amount in both the message and the picture. The state must therefore hold the bailout before
 * this record is built.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The bailout tickets a draw gave, one per draw.</summary>
    public sealed class GachaBailoutTicketRewardInfo : InfoRecord
    {
        /// <exception cref="InvalidOperationException">The state holds no bailout.</exception>
        public GachaBailoutTicketRewardInfo()
        {
            // A null state instance ends in this same exception, as the null-conditional access
            // passes the null on.
            var bailout = Wendrel.State.Inst?.GachaBailout ?? throw new InvalidOperationException("The client state holds no gacha bailout.");
            var item = ItemDM.ToIItem(ItemType.GachaBailoutTicket, bailout.TicketItemId, null, bailout.DrawCount);
            Message = InfoText("ui_View_InfoTrigger_Gacha_Bailout_Ticket_Reward", item.Name, bailout.DrawCount);
            RewardUI = RewardEffectDM.GetRewardUI(ItemType.GachaBailoutTicket, bailout.TicketItemId, null, bailout.DrawCount, false);
            NoticeEffects("05120100", "05110400", "05110401");
        }
    }
}

/*
 * Announces exactly one ticket, whose id comes from MConstant rather than from the client state.
 * The same type, id and amount of 1 feed both the message and the picture, so change them
 * together.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The bonus ticket a draw gave.</summary>
    public sealed class GachaBonusTicketRewardInfo : InfoRecord
    {
        public GachaBonusTicketRewardInfo()
        {
            var ticket = MConstant.GachaBonusTicketId;
            var item = ItemDM.ToIItem(ItemType.GachaPoint, ticket, null, 1);
            // An item that is not an inline image gets an empty tag.
            var tag = (item as IInlineImage)?.InlineImageTag ?? string.Empty;
            Message = InfoText("ui_View_InfoTrigger_Gacha_Bonus_Ticket_Reward", ItemDM.GetItemNameWithUnit(tag, item.Name, item.Amount, ItemDM.GetItemUnit(ItemType.GachaPoint, ticket)));
            RewardUI = RewardEffectDM.GetRewardUI(ItemType.GachaPoint, ticket, null, 1, false);
            NoticeEffects("05120100", "05110400", "05110401");
        }
    }
}

/*
 * Flattens a granted item into the name, image tag, amount and unit that
 * GetPanelMissionReceiveRewardDialogItemInfo formats into one line of the dialog.
 */
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class PanelMissionDM
{
    /// <summary>One received square or line reward as the receive dialog lists it.</summary>
    public sealed class ReceiveRewardInfo
    {
        public ReceiveRewardInfo(Item item)
        {
            ArgumentNullException.ThrowIfNull(item);
            var shown = ItemDM.ToIItem(item);
            Name = RewardName(shown, item.ItemType, item.ItemId);
            // An item that is no IInlineImage gets an empty tag, so the line's format still
            // receives a string.
            InlineImageTag = (shown as IInlineImage)?.InlineImageTag ?? string.Empty;
            Amount = item.Amount;
            Unit = ItemDM.GetItemUnit(item.ItemType, item.ItemId);
        }

        public string Name { get; }

        public string InlineImageTag { get; }

        public int Amount { get; }

        public string Unit { get; }
    }
}

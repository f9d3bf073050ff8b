/*
 * Converts an expedition's earned item into its clear reward by summing base and bonus and
 * deriving the event flag from the item type.
 */
using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

public sealed partial class ExpeditionClearReward
{
    /// <summary>The earned item of a finished expedition with its bonus included in the amount.</summary>
    public static ExpeditionClearReward From(ExpeditionRewardItem rewardItem)
    {
        // Entries of ExpeditionReward.RewardItems can be null, so skip those before calling.
        ArgumentNullException.ThrowIfNull(rewardItem);
        // Amount 10 with BonusAmount 5 gives Item.Amount 15 and BonusAmount 5; adding them again
        // would count the bonus twice.
        return new ExpeditionClearReward
        {
            Item = new Item
            {
                ItemType = rewardItem.ItemType,
                ItemId = rewardItem.ItemId,
                Amount = rewardItem.Amount + rewardItem.BonusAmount,
            },
            EventReward = rewardItem.ItemType is ItemType.EventMarathonPoint or ItemType.EventScoreBattlePoint or ItemType.EventRallyPoint,
            BonusAmount = rewardItem.BonusAmount,
        };
    }
}

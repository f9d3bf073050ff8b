using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class LiveResultDM
{
    /// <summary>One clear reward; a boosted one also shows the amount before the boost.</summary>
    public sealed class RewardItem
    {
        /// <exception cref="InvalidOperationException">The reward has no item.</exception>
        internal RewardItem(ClearReward reward, int magnification)
        {
            var item = reward.Item ?? throw new InvalidOperationException("A clear reward has no item.");
            Item = ItemDM.ToIItem(item);
            Rarity = ItemDM.GetShownItemRarity(item.ItemType, item.ItemId);
            RewardTypeImageAssetPath = LiveClearRewardSettingMaster.Get(reward.RewardType)?.RewardTypeImageAssetPath ?? string.Empty;
            if (reward.Boosted && Item.Amount is { } amount && magnification > 0)
            {
                BaseAmount = amount / magnification;
            }
        }

        public IItem Item { get; }

        public ItemRarity Rarity { get; }

        public string RewardTypeImageAssetPath { get; }

        /// <summary>The amount before the boost; set only for a boosted reward with an amount.</summary>
        public int? BaseAmount { get; }
    }
}

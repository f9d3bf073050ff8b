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
            Rarity = RarityOf(item);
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

        // Clear rewards include kinds the rarity table does not rank (story points, stickers); they show as normal
        // rather than failing the whole result screen.
        private static ItemRarity RarityOf(Item item)
        {
            try
            {
                return ItemDM.GetItemRarity(item.ItemType, item.ItemId);
            }
            catch (NotImplementedException)
            {
                Mirrane.Logger.Get(nameof(LiveResultDM)).Warn($"A clear reward of type {item.ItemType} has no rarity; it shows as normal.");
                return ItemRarity.Normal;
            }
        }
    }
}

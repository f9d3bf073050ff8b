using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class ExpeditionDM
{
    /// <summary>One reward line on the first result screen, with its frame picture and, for a bonus line, the amount without the bonus.</summary>
    public sealed class RewardItem
    {
        /// <exception cref="ArgumentException">The reward carries no item, or an item type the catalogue does not handle.</exception>
        public RewardItem(ExpeditionClearReward clearReward)
        {
            ArgumentNullException.ThrowIfNull(clearReward);
            var item = clearReward.Item ?? throw new ArgumentException("The reward line carries no item.", nameof(clearReward));
            Item = ItemDM.ToIItem(item);
            RewardTypeImageAssetPath = clearReward.EventReward ? MConstant.ExpeditionRewardItemPreTextureEventAssetPath : MConstant.ExpeditionRewardItemPreTextureNormalAssetPath;
            Rarity = ItemDM.GetItemRarity(item.ItemType, item.ItemId);
            BaseAmount = clearReward.BonusAmount > 0 ? item.Amount - clearReward.BonusAmount : null;
        }

        public IItem Item { get; }

        public ItemRarity Rarity { get; }

        /// <summary>The frame behind the reward: the event one for event points, else the normal one.</summary>
        public string RewardTypeImageAssetPath { get; }

        /// <summary>The amount without the bonus; only for a line with a bonus.</summary>
        public int? BaseAmount { get; }
    }

    /// <summary>One row of the possible-rewards dialog.</summary>
    public sealed class ExpeditionRewardInfo(IItem reward, string dropRate)
    {
        public IItem Reward { get; } = reward;

        /// <summary>The rarity label of the row; empty for normal rarity.</summary>
        public string DropRate { get; } = dropRate;
    }
}

using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class StampLoginBonusDM
{
    /// <summary>A chance step stamped by this login: its candidates in order, the one received and the line naming it.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The received index lies outside the candidates.</exception>
    public sealed class ChanceRewardsDetail(int step, int index, List<Item> rewards)
    {
        public List<IItem> ChanceRewardList { get; set; } = [.. rewards.Select(ItemDM.ToIItem)];

        public int RecievedIndex { get; set; } = index;

        public string RewardMessage { get; set; } = Description(step, ItemDM.GetItemNameWithUnit(rewards[index], true));
    }
}

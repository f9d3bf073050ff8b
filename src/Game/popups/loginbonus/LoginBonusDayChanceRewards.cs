using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>Today's chance day of a run of numbered days: its candidates in order, the one received and the line naming it.</summary>
/// <exception cref="ArgumentOutOfRangeException">The received index lies outside the candidates.</exception>
public abstract class LoginBonusDayChanceRewards(int index, List<Item> rewards, Func<string, string> rewardMessage)
{
    public List<IItem> ChanceRewardList { get; set; } = [.. rewards.Select(ItemDM.ToIItem)];

    public int RecievedIndex { get; set; } = index;

    public string RewardMessage { get; set; } = rewardMessage(ItemDM.GetItemNameWithUnit(rewards[index], true));
}

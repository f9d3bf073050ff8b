using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class LoginBonusDM
{
    /// <summary>Today's chance day of an event login bonus.</summary>
    public sealed class ChanceRewardsDetail(int index, List<Item> rewards, string? title)
        : LoginBonusDayChanceRewards(index, rewards, itemName => Text(DescriptionKey, title, itemName));
}

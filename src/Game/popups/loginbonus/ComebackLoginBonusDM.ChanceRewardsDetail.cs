using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class ComebackLoginBonusDM
{
    /// <summary>Today's chance day of a comeback login bonus.</summary>
    public sealed class ChanceRewardsDetail(int index, List<Item> rewards, string? title)
        : LoginBonusDayChanceRewards(index, rewards, itemName => LoginBonusDM.Text(DescriptionKey, title, itemName));
}

using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class ComebackLoginBonusDM
{
    /// <summary>One day of a comeback login bonus.</summary>
    public sealed class ComebackLoginBonusStamp(string day, LoginBonusStatus status, IItem? item, bool isChance, string rewardMessage)
        : LoginBonusDayStamp(day, status, item, isChance, rewardMessage);
}

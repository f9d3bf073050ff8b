using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LoginBonusDM
{
    /// <summary>One day of an event login bonus.</summary>
    public sealed class EventLoginBonusStamp(string day, LoginBonusStatus status, IItem? item, bool isChance, string rewardMessage)
        : LoginBonusDayStamp(day, status, item, isChance, rewardMessage);
}

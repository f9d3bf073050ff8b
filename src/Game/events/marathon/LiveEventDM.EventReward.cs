using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class LiveEventDM
{
    /// <summary>A point or ranking reward of the marathon.</summary>
    public sealed class EventReward(Item item) : EventRewardBase(item);
}

using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>A ranking reward of the map event.</summary>
    public sealed class EventReward(Item item) : EventRewardBase(item);
}

using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One reward.</summary>
public sealed class ClearReward : IDeserializable
{
    /// <summary>What was given.</summary>
    public Item? Item { get; set; }

    /// <summary>Why it was given (live clear, score rank, event, harvest); selects the clear-reward setting master row, whose image the result screen shows.</summary>
    public LiveClearRewardType RewardType { get; set; }

    /// <summary>The amount includes the live's boost multiplier; the result screen then also shows the amount divided by that multiplier.</summary>
    public bool Boosted { get; set; }
}

namespace Wendrel.Structure;

/// <summary>One reward of a card.</summary>
public sealed class StampLoginBonusReward : IDeserializable
{
    /// <summary>Step of the card the reward belongs to.</summary>
    public int Step { get; set; }

    /// <summary>The reward.</summary>
    public Item? RewardItem { get; set; }
}

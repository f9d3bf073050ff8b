namespace Wendrel.Structure;

/// <summary>One reward of a sheet.</summary>
public sealed class SpecialLoginBonusReward : IDeserializable
{
    /// <summary>Day of the sheet the reward belongs to.</summary>
    public int Day { get; set; }

    /// <summary>The reward.</summary>
    public Item? RewardItem { get; set; }
}

namespace Wendrel.Structure;

/// <summary>The reward of a watched advertisement.</summary>
public sealed class AddAdMobRewardResponse : IDeserializable
{
    /// <summary>The reward given.</summary>
    public Item? RewardItem { get; set; }

    /// <summary>The advertisement state after this reward.</summary>
    public AdMobStatus? AdMobStatus { get; set; }

    /// <summary>Presents now waiting in the present box.</summary>
    public int PresentCount { get; set; }
}

namespace Wendrel.Structure;

/// <summary>What a finished live gives.</summary>
public sealed class Reward : IDeserializable
{
    /// <summary>User experience gained by this play.</summary>
    public int UserGainExp { get; set; }

    /// <summary>The rewards of this play, in display order.</summary>
    public List<ClearReward?>? ClearRewardList { get; set; }
}

namespace Wendrel.Structure;

/// <summary>What an expedition earned.</summary>
public sealed class ExpeditionReward : IDeserializable
{
    /// <summary>User experience gained.</summary>
    public int UserGainExp { get; set; }

    /// <summary>Experience gained by the deck's cards.</summary>
    public int CardGainExp { get; set; }

    /// <summary>Love points gained by the leader card's idol.</summary>
    public int LoveUpLeaderIdolAmount { get; set; }

    /// <summary>Love points gained by the other idols of the deck.</summary>
    public int LoveUpOtherIdolAmount { get; set; }

    /// <summary>The items earned.</summary>
    public List<ExpeditionRewardItem?>? RewardItems { get; set; }
}

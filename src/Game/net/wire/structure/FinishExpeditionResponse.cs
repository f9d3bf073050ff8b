namespace Wendrel.Structure;

/// <summary>An ended or shortened expedition.</summary>
public sealed class FinishExpeditionResponse : IDeserializable
{
    /// <summary>The expedition.</summary>
    public int ExpeditionId { get; set; }

    /// <summary>What the expedition earned; read when it has ended.</summary>
    public ExpeditionReward? ExpeditionReward { get; set; }

    /// <summary>Live points spent to shorten the expedition; reported to the player when the expedition is still running after a shortening request.</summary>
    public int? UsedAmount { get; set; }

    /// <summary>The user model after the request.</summary>
    public UserModel? UserModel { get; set; }

    /// <summary>The support item used, if any; carried, not read by the client.</summary>
    public int? UsedSupportItemId { get; set; }
}

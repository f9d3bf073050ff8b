namespace Wendrel.Structure;

/// <summary>The outcome of a finished live.</summary>
public sealed class FinishLiveResponse : IDeserializable
{
    /// <summary>The changed parts of the user model, merged into the client state.</summary>
    public UserModel? UserModel { get; set; }

    /// <summary>Experience and clear rewards of this play.</summary>
    public Reward? Reward { get; set; }

    /// <summary>The live achievements reached in this play.</summary>
    public List<LiveAchievementTypeStage?>? AchievedLiveAchievements { get; set; }

    /// <summary>Expiry times of items granted with a time limit by this play.</summary>
    public List<ItemExpiration?>? ItemExpirations { get; set; }

    /// <summary>The user may send a friend request to the supporter who joined this live.</summary>
    public bool CanFriendRequest { get; set; }

    /// <summary>When this play started; the result screen uses it to find the rally event that was open at that moment.</summary>
    public long LiveStartedAt { get; set; }

    /// <summary>Id of the support item in effect during this play; null when none was.</summary>
    public int? UsedSupportItemId { get; set; }
}

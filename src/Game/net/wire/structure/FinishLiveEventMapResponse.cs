namespace Wendrel.Structure;

/// <summary>The outcome of a live of a map stage.</summary>
public sealed class FinishLiveEventMapResponse : IDeserializable
{
    /// <summary>The changed parts of the user model, merged into the client state.</summary>
    public UserModel? UserModel { get; set; }

    /// <summary>Experience and clear rewards of this play.</summary>
    public Reward? Reward { get; set; }

    /// <summary>The live achievements reached in this play.</summary>
    public List<LiveAchievementTypeStage?>? AchievedLiveAchievements { get; set; }

    /// <summary>Expiry times of items granted with a time limit.</summary>
    public List<ItemExpiration?>? ItemExpirations { get; set; }

    /// <summary>The user may send a friend request to the supporter of this live.</summary>
    public bool CanFriendRequest { get; set; }

    /// <summary>When this play started.</summary>
    public long LiveStartedAt { get; set; }

    /// <summary>Bonus granted for the HP left at the end of the play; above 0, the client queues an information notice of it (the info trigger EventMapRemainingLifeBonus) for each running map event that the user has joined.</summary>
    public int RemainingHpBonusAmount { get; set; }

    /// <summary>The user's rank in the map event ranking after this play; the client stores it as its current map rank and marks its stored map ranking as due for a refresh.</summary>
    public int Rank { get; set; }

    /// <summary>Id of the support item in effect during this play; null when none was.</summary>
    public int? UsedSupportItemId { get; set; }
}

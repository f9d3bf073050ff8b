namespace Wendrel.Structure;

/// <summary>Another player's profile page.</summary>
public sealed class UserDetailResponse : IDeserializable
{
    /// <summary>The player's user id.</summary>
    public int UserId { get; set; }

    /// <summary>Player name.</summary>
    public string? Name { get; set; }

    /// <summary>The player's profile message.</summary>
    public string? Message { get; set; }

    /// <summary>Last login time.</summary>
    public long LastLoginAt { get; set; }

    /// <summary>The card shown as the player's favourite (record); its idol is the page's centre idol.</summary>
    public LiveSupporterCardInfo? FavoriteCard { get; set; }

    /// <summary>The player's supporter card for attribute 1.</summary>
    public LiveSupporterCardInfo? Attribute1Card { get; set; }

    /// <summary>The supporter card for attribute 2.</summary>
    public LiveSupporterCardInfo? Attribute2Card { get; set; }

    /// <summary>The supporter card for attribute 3.</summary>
    public LiveSupporterCardInfo? Attribute3Card { get; set; }

    /// <summary>Player level.</summary>
    public int Level { get; set; }

    /// <summary>This user may send the player a friend request.</summary>
    public bool CanFriendRequest { get; set; }

    /// <summary>Lives played in total.</summary>
    public int LiveTotalCount { get; set; }

    /// <summary>The player's favourite idol; null when none is chosen.</summary>
    public int? FavoriteIdolId { get; set; }

    /// <summary>The player's sticker; null when none.</summary>
    public int? StickerId { get; set; }

    /// <summary>Friendship values of the idol pairs (the heart links of the page).</summary>
    public List<UserIdolFriendshipLite?>? UserFriendshipList { get; set; }

    /// <summary>Per idol love level and live participation.</summary>
    public List<UserIdolLite?>? UserIdolList { get; set; }

    /// <summary>Per difficulty, the player's achievements over all lives.</summary>
    public List<UserLiveDifficultySummaryLite?>? UserDifficultySummaryList { get; set; }

    /// <summary>Per song, how often the player cleared it, over all lives.</summary>
    public List<UserLiveClearCountLite?>? UserLiveClearCountList { get; set; }

    /// <summary>The page shows the autograph.</summary>
    public bool ShowAutograph { get; set; }

    /// <summary>The same clear counts, over the usual lives only.</summary>
    public List<UserLiveClearCountLite?>? UsualLiveClearCountList { get; set; }

    /// <summary>The same difficulty summary, over the usual lives only.</summary>
    public List<UserLiveDifficultySummaryLite?>? UsualLiveDifficultySummaryList { get; set; }

    /// <summary>Number of songs among the usual lives.</summary>
    public int UsualMusicCount { get; set; }

    /// <summary>Usual lives the player has unlocked.</summary>
    public int UsualUnlockLiveCount { get; set; }

    /// <summary>Usual lives whose master difficulty the player has unlocked.</summary>
    public int UsualUnlockMasterCount { get; set; }

    /// <summary>The player shows the heart links.</summary>
    public bool IsPublishingHeartLink { get; set; }

    /// <summary>The player shows the love levels.</summary>
    public bool IsPublishingLoveLevel { get; set; }

    /// <summary>The player shows the live records.</summary>
    public bool IsPublishingLivePlay { get; set; }

    /// <summary>The player shows the ranking of the idols most used.</summary>
    public bool IsPublishingUseIdolRanking { get; set; }
}

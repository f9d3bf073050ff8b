namespace Wendrel.Structure;

/// <summary>Another player as the friend lists and the search show them.</summary>
public sealed class OtherUser : PublicPlayerBase, IDeserializable
{
    /// <summary>Level of the leader card's skill.</summary>
    public int LeaderSkillLevel { get; set; }

    /// <summary>Last play time.</summary>
    public long LastPlayedAt { get; set; }

    /// <summary>The player is a friend.</summary>
    public bool IsFriend { get; set; }

    /// <summary>This user has sent the player a friend request.</summary>
    public bool IsFriendApplication { get; set; }

    /// <summary>The player has sent this user a friend request awaiting approval.</summary>
    public bool IsApprovalPending { get; set; }
}

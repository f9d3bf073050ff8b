using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>Another player as the friend lists and the search show them .</summary>
public sealed class OtherUser : IDeserializable
{
    /// <summary>The player's user id.</summary>
    public int UserId { get; set; }

    /// <summary>Player name.</summary>
    public string? Name { get; set; }

    /// <summary>Player level.</summary>
    public int Level { get; set; }

    /// <summary>Love level of the idol of the leader card.</summary>
    public int LeaderCardIdolLoveLevel { get; set; }

    /// <summary>Card id of the leader card.</summary>
    public int LeaderCardId { get; set; }

    /// <summary>Level of the leader card.</summary>
    public int LeaderCardLevel { get; set; }

    /// <summary>Which image of the leader card is shown.</summary>
    public CardImageStep LeaderCardImageStep { get; set; }

    /// <summary>Grade of the leader card.</summary>
    public int LeaderCardGrade { get; set; }

    /// <summary>Crown step of the leader card; null when it has none.</summary>
    public int? LeaderCardCrownStep { get; set; }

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

    /// <summary>Sticker shown with the player; null when none.</summary>
    public int? StickerId { get; set; }
}

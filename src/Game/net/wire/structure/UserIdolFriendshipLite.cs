namespace Wendrel.Structure;

/// <summary>One idol friendship of another player's profile.</summary>
public sealed class UserIdolFriendshipLite : IDeserializable
{
    /// <summary>Id of the idol pair.</summary>
    public int IdolFriendshipId { get; set; }

    /// <summary>Friendship points of the pair, from which the friendship level follows.</summary>
    public int Friendship { get; set; }
}

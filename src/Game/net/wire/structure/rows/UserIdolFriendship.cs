namespace Wendrel.Structure;

/// <summary>The friendship (heart link) between two idols ("/idol/fetchFriendship" returns the user model with these rows).</summary>
public sealed class UserIdolFriendship : BaseUserModelElement
{
    /// <summary>Idol friendship master id; the map key.</summary>
    public int IdolFriendshipId { get; set; }

    /// <summary>Friendship points.</summary>
    public int Friendship { get; set; }

    /// <summary>Friendship level; above 0 the friendship counts as begun.</summary>
    public int FriendshipLevel { get; set; }

    /// <summary>Friendship points before the last change, for showing the change.</summary>
    public int BeforeFriendship { get; set; }

    /// <summary>Friendship level before the last change.</summary>
    public int BeforeFriendshipLevel { get; set; }

    /// <summary>The friendship's voice is switched on ("/idol/saveFriendshipVoiceAvailable").</summary>
    public bool VoiceAvailable { get; set; }
}

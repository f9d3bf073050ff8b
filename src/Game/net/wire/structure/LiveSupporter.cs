namespace Wendrel.Structure;

/// <summary>One other player and the cards he lends.</summary>
public sealed class LiveSupporter : IDeserializable
{
    /// <summary>User id of the player.</summary>
    public int UserId { get; set; }

    /// <summary>The player's name.</summary>
    public string? Name { get; set; }

    /// <summary>The player's user level.</summary>
    public int Level { get; set; }

    /// <summary>The player's favourite card, offered as a supporter card.</summary>
    public LiveSupporterCardInfo? FavoriteCard { get; set; }

    /// <summary>The card the player lends for lives of attribute 1; null when none.</summary>
    public LiveSupporterCardInfo? Attribute1Card { get; set; }

    /// <summary>The same for attribute 2.</summary>
    public LiveSupporterCardInfo? Attribute2Card { get; set; }

    /// <summary>The same for attribute 3.</summary>
    public LiveSupporterCardInfo? Attribute3Card { get; set; }

    /// <summary>When the player last played; shown as a last-login text.</summary>
    public long LastPlayedAt { get; set; }

    /// <summary>The player is a friend of the user.</summary>
    public bool IsFriend { get; set; }

    /// <summary>The sticker the player shows (sticker master); null for none.</summary>
    public int? StickerId { get; set; }
}

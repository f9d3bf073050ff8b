using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One ranked player of an event ranking.</summary>
internal interface IEventRankingUser
{
    /// <summary>User id of the player; the entry with the user's own id gives the user's own rank and points.</summary>
    int UserId { get; set; }

    /// <summary>The player's name.</summary>
    string? Name { get; set; }

    /// <summary>The player's user level.</summary>
    int Level { get; set; }

    /// <summary>The player's love level of the leader card's idol.</summary>
    int LeaderCardIdolLoveLevel { get; set; }

    /// <summary>Id of the player's leader card (card master).</summary>
    int LeaderCardId { get; set; }

    /// <summary>Level of that card.</summary>
    int LeaderCardLevel { get; set; }

    /// <summary>Which image of that card is shown.</summary>
    CardImageStep LeaderCardImageStep { get; set; }

    /// <summary>Grade of that card.</summary>
    int LeaderCardGrade { get; set; }

    /// <summary>Crown step of that card; null for none.</summary>
    int? LeaderCardCrownStep { get; set; }

    /// <summary>The player is a friend of the user.</summary>
    bool IsFriend { get; set; }

    /// <summary>The player's rank; the client treats 0, or a Point of 0, as not ranked.</summary>
    int Ranking { get; set; }

    /// <summary>The player's event points.</summary>
    int Point { get; set; }

    /// <summary>The sticker the player shows (sticker master); null for none.</summary>
    int? StickerId { get; set; }
}

using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One ranked player of an event ranking, as every event kind sends it.</summary>
public abstract class EventRankingUserBase
{
    /// <summary>User id of the player; the entry with the user's own id gives the user's own rank and points.</summary>
    public int UserId { get; set; }

    /// <summary>The player's name.</summary>
    public string? Name { get; set; }

    /// <summary>The player's user level.</summary>
    public int Level { get; set; }

    /// <summary>The player's love level of the leader card's idol.</summary>
    public int LeaderCardIdolLoveLevel { get; set; }

    /// <summary>Id of the player's leader card (card master).</summary>
    public int LeaderCardId { get; set; }

    /// <summary>Level of that card.</summary>
    public int LeaderCardLevel { get; set; }

    /// <summary>Which image of that card is shown.</summary>
    public CardImageStep LeaderCardImageStep { get; set; }

    /// <summary>Grade of that card.</summary>
    public int LeaderCardGrade { get; set; }

    /// <summary>Crown step of that card; null for none.</summary>
    public int? LeaderCardCrownStep { get; set; }

    /// <summary>The player is a friend of the user.</summary>
    public bool IsFriend { get; set; }

    /// <summary>The player's rank; the client treats 0, or a Point of 0, as not ranked.</summary>
    public int Ranking { get; set; }

    /// <summary>The player's event points.</summary>
    public int Point { get; set; }

    /// <summary>The sticker the player shows (sticker master); null for none.</summary>
    public int? StickerId { get; set; }
}

using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One player in the ranking.</summary>
public sealed class LiveEventMarathonRankingUser : IDeserializable, IEventRankingUser
{
    /// <summary>The player; the client finds the user's own entry by this.</summary>
    public int UserId { get; set; }

    /// <summary>The player's name.</summary>
    public string? Name { get; set; }

    /// <summary>The player's level.</summary>
    public int Level { get; set; }

    /// <summary>Love level of the leader card's idol.</summary>
    public int LeaderCardIdolLoveLevel { get; set; }

    /// <summary>The leader card (card master id).</summary>
    public int LeaderCardId { get; set; }

    /// <summary>Its level.</summary>
    public int LeaderCardLevel { get; set; }

    /// <summary>Which of its images is shown.</summary>
    public CardImageStep LeaderCardImageStep { get; set; }

    /// <summary>Its grade.</summary>
    public int LeaderCardGrade { get; set; }

    /// <summary>Its crown step; null when it has none.</summary>
    public int? LeaderCardCrownStep { get; set; }

    /// <summary>The player is a friend of the user.</summary>
    public bool IsFriend { get; set; }

    /// <summary>Rank position.</summary>
    public int Ranking { get; set; }

    /// <summary>Event points.</summary>
    public int Point { get; set; }

    /// <summary>The player's sticker; null when none.</summary>
    public int? StickerId { get; set; }
}

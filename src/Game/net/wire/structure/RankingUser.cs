using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One ranked player.</summary>
public sealed class RankingUser : IDeserializable
{
    /// <summary>User id of the player; an entry with the user's own id is shown from MyRanking instead.</summary>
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

    /// <summary>The player's rank; null when unranked.</summary>
    public int? Ranking { get; set; }

    /// <summary>The player's score; null when none.</summary>
    public int? Score { get; set; }

    /// <summary>The sticker the player shows (sticker master); null for none.</summary>
    public int? StickerId { get; set; }
}

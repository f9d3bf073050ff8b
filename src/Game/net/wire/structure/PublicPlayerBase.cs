using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>Another player as the rankings and the friend lists show them: name, level, leader card and sticker.</summary>
public abstract class PublicPlayerBase
{
    /// <summary>User id of the player.</summary>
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

    /// <summary>The sticker the player shows (sticker master); null for none.</summary>
    public int? StickerId { get; set; }
}

using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One card of another player as the client shows it.</summary>
public sealed class LiveSupporterCardInfo : IDeserializable
{
    /// <summary>The player's love level of the card's idol.</summary>
    public int IdolLoveLevel { get; set; }

    /// <summary>Id of the card (card master).</summary>
    public int CardId { get; set; }

    /// <summary>Card level.</summary>
    public int Level { get; set; }

    /// <summary>Which card image is shown (Step1 or Step2).</summary>
    public CardImageStep ImageStep { get; set; }

    /// <summary>Card grade.</summary>
    public int Grade { get; set; }

    /// <summary>Crown step of the card; null for none.</summary>
    public int? CrownStep { get; set; }

    /// <summary>Level of the card's leader skill; selects the leader skill master row whose text and effect value the supporter list shows.</summary>
    public int LeaderSkillLevel { get; set; }
}

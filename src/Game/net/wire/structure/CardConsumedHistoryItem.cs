using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One card used up.</summary>
public sealed class CardConsumedHistoryItem : IDeserializable
{
    /// <summary>Id of the card (card master); the history text is built from that card's master row.</summary>
    public int CardMasterId { get; set; }

    /// <summary>Why the card was used up: CardGradeup (1), CardLevelUp (2) or CardExchangeForMedal (3).</summary>
    public CardConsumedHistoryReason Reason { get; set; }

    /// <summary>When it was used up; shown as a local date and time.</summary>
    public long CreatedAt { get; set; }
}

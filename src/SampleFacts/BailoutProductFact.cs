namespace SampleFacts;

/// <summary>
/// A card the exchange of a gacha group offers: the card at a grade, its price in tickets of one kind (1 to 3) and the
/// last moment it can be exchanged.
/// </summary>
public sealed record BailoutProductFact(int Id, int GachaGroupId, string Name, int CardId, int Grade, int TicketType, int Price, long ExchangeEndAt, int DisplayPriority);

namespace Wendrel.Structure;

/// <summary>A card offered in the exchange shop of a gacha group, paid with the group's exchange tickets.</summary>
public sealed class BailoutShopProduct : IDeserializable
{
    /// <summary>Id of the product.</summary>
    public int Id { get; set; }

    /// <summary>Name, shown after the rarity label of the card.</summary>
    public string? ShopDisplayName { get; set; }

    /// <summary>Card given; a super rare or ultra rare card.</summary>
    public int CardId { get; set; }

    /// <summary>Grade of the card given.</summary>
    public int Grade { get; set; }

    /// <summary>Kind of exchange ticket paid: 1 former half, 2 latter half, 3 reserve (the values of BailoutShopProductCategory).</summary>
    public int? TicketType { get; set; }

    /// <summary>Number of tickets paid.</summary>
    public int ExchangeTicketAmount { get; set; }

    /// <summary>End of the exchange; afterwards the product cannot be bought.</summary>
    public long ExchangeEndAt { get; set; }

    /// <summary>Place in the list.</summary>
    public int DisplayPriority { get; set; }
}

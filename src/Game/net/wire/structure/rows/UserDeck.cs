namespace Wendrel.Structure;

/// <summary>One live deck of seven slots. UserStatus.MainDeckId names the main deck.</summary>
public sealed class UserDeck : BaseUserModelElement
{
    /// <summary>Deck id; the map key.</summary>
    public int DeckId { get; set; }

    /// <summary>Deck name ("/deck/saveDeckName"). For a deck id without a row the client shows a default name built from the id and empty slots.</summary>
    public string? Name { get; set; }

    /// <summary>User card id in slot 1; null for an empty slot.</summary>
    public int? UserCardId1 { get; set; }

    /// <summary>Slot 2.</summary>
    public int? UserCardId2 { get; set; }

    /// <summary>Slot 3.</summary>
    public int? UserCardId3 { get; set; }

    /// <summary>Slot 4, the leader slot: the leader skill of the deck is that of the card here.</summary>
    public int? UserCardId4 { get; set; }

    /// <summary>Slot 5.</summary>
    public int? UserCardId5 { get; set; }

    /// <summary>Slot 6.</summary>
    public int? UserCardId6 { get; set; }

    /// <summary>Slot 7.</summary>
    public int? UserCardId7 { get; set; }
}

using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A deck as built from the user's cards; built once and not updated.</summary>
public sealed class Deck
{
    public Deck(int? userDeckId, string? name, List<DeckCard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        UserDeckId = userDeckId;
        Name = name;
        Cards = cards;
        LeaderThumbnail = cards.FirstOrDefault(card => card.UserDeckCardIndexId == Constant.DeckLeaderCardIndexId)?.CardThumbnail;
    }

    /// <summary>The stored deck's id; none for a deck that is not stored.</summary>
    public int? UserDeckId { get; }

    public string? Name { get; }

    /// <summary>The slots in slot order.</summary>
    public List<DeckCard> Cards { get; }

    /// <summary>The card of the leader slot; null when it is empty.</summary>
    public CardThumbnail? LeaderThumbnail { get; }
}

namespace Tolvane.DM;

// The closet's rows.
public static partial class IdolSuitDM
{
    /// <summary>A card of the idol with its suit: whether the player's card row has the suit and its alternate colour, and the hint shown while not owned.</summary>
    public sealed class CardSuit(CardImage card, bool owned, bool ownedAnotherColor, string hint)
    {
        public CardImage Card { get; set; } = card;

        public bool Owned { get; set; } = owned;

        public bool OwnedAnotherColor { get; set; } = ownedAnotherColor;

        public string Hint { get; set; } = hint;
    }

    /// <summary>A suit item of the idol: whether the player holds it, and the hint shown while not.</summary>
    public sealed class TicketSuit(CardImage card, bool owned, string hint)
    {
        public CardImage Card { get; set; } = card;

        public bool Owned { get; set; } = owned;

        public string Hint { get; set; } = hint;
    }
}

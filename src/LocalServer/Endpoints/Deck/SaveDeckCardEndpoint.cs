using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Deck;

/// <summary>
/// Puts one of the player's cards into a slot of a deck, or empties the slot. A card that already sits in another slot
/// of the deck moves only when the request names that slot to swap with; the slot then takes the card it gave up.
/// </summary>
internal sealed class SaveDeckCardEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/deck/saveDeckCard";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var deck = DeckSlots.Open(master, request, player);
        var slot = request.RequireInt("card_index_id");
        deck.CheckSlot(slot);
        var card = request.OptionalInt("user_card_id");
        var swap = request.OptionalInt("swap_card_index_id");
        if (card is not { } userCardId)
        {
            Check.Holds(swap is null, "A slot being emptied swaps with none.");
            deck[slot] = null;
            return deck.SaveAndAnswer(player);
        }

        DeckSlots.CheckOwned(player, userCardId);
        var sits = deck.SlotOf(userCardId);
        Check.Holds(
            swap == (sits == slot ? null : sits),
            sits is { } held && held != slot
                ? $"Card {userCardId} sits in slot {held} of deck {deck.DeckId}, which the request must name to swap with."
                : $"Card {userCardId} sits in no other slot of deck {deck.DeckId} to swap with.");
        if (swap is { } from)
            deck[from] = deck[slot];
        deck[slot] = userCardId;
        return deck.SaveAndAnswer(player);
    }
}

using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.Deck;

/// <summary>
/// Fills a deck with the player's cards ranked best first: the first leads from the centre slot and the others fill
/// outwards; the slots left over are emptied.
/// </summary>
internal sealed class SaveRecommendDeckCardEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/deck/saveRecommendDeckCard";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var deck = DeckSlots.Open(master, request, player);
        var cards = request.RequireIntList("user_card_ids");
        var most = Math.Min(deck.SlotCount, StarterFacts.DeckSlotOrder.Count);
        Check.Holds(cards.Count <= most, $"A deck holds at most {most} cards, not {cards.Count}.");
        foreach (var card in cards)
            DeckSlots.CheckOwned(player, card);
        deck.Clear();
        foreach (var (card, k) in cards.Select((card, k) => (card, k)))
            deck[StarterFacts.DeckSlotOrder[k]] = card;
        return deck.SaveAndAnswer(player);
    }
}

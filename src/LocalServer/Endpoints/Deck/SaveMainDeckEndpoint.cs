/*
 * Switches the main deck by writing its id to the player's status, without storing the deck's own
 * row.
 */
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.Deck;

/// <summary>Makes a deck the player's main deck; it must hold a leader.</summary>
internal sealed class SaveMainDeckEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/deck/saveMainDeck";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var deck = DeckSlots.Open(master, request, player);
        // A deck never saved opens empty and is refused here, which matches the leader rule
        // DeckSlots.Save applies once the deck is the main one.
        Check.Holds(deck.HasLeader, $"Deck {deck.DeckId} holds no card in slot {StarterFacts.LeaderSlot} to lead as the main deck.");
        player.Status["main_deck_id"] = deck.DeckId;
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}

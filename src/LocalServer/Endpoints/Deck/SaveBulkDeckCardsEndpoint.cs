using System.Text.Json;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Deck;

/// <summary>
/// Sets the slots of a deck at once from the flat list of slot numbers and user cards (null for an empty slot); a
/// slot the list leaves out keeps its card.
/// </summary>
internal sealed class SaveBulkDeckCardsEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/deck/saveBulkDeckCards";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var deck = DeckSlots.Open(master, request, player);
        var items = request.RequireArray("save_card_id_dict").ToList();
        Check.Holds(items.Count % 2 == 0, "\"save_card_id_dict\" lists slots and cards in pairs.");
        var seen = new HashSet<int>();
        for (var k = 0; k < items.Count; k += 2)
        {
            var slot = Int(items[k]) ?? throw new BadRequestException("A slot number of \"save_card_id_dict\" is null.");
            deck.CheckSlot(slot);
            Check.Holds(seen.Add(slot), $"\"save_card_id_dict\" names slot {slot} twice.");
            var card = Int(items[k + 1]);
            if (card is { } userCardId)
                DeckSlots.CheckOwned(player, userCardId);
            deck[slot] = card;
        }
        return deck.SaveAndAnswer(player);
    }

    private static int? Int(JsonElement item) => item.ValueKind switch
    {
        JsonValueKind.Null => null,
        JsonValueKind.Number when item.TryGetInt32(out var value) => value,
        _ => throw new BadRequestException("\"save_card_id_dict\" must hold only 32-bit integers and nulls."),
    };
}

using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using SampleFacts;

namespace LocalServer.Endpoints.Deck;

/// <summary>
/// Names a deck. A name the player can mend (empty, too long, or holding a control character) gets the recoverable
/// answer with the text that says why, and nothing changes.
/// </summary>
internal sealed class SaveDeckNameEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/deck/saveDeckName";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var deck = DeckSlots.Open(master, request, player);
        var name = request.RequireString("name");
        var length = new System.Globalization.StringInfo(name).LengthInTextElements;
        if (length < 1 || length > master.ConstantInt(MasterRules.MaxDeckNameLength))
            return Refused(DeckFacts.NameLengthKey);
        if (name.Any(char.IsControl))
            return Refused(DeckFacts.NameCharacterKey);
        deck.Name = name;
        return deck.SaveAndAnswer(player);
    }

    private static EndpointResult Refused(string key) =>
        EndpointResult.Alternate(new JsonObject { ["error_key"] = $"{DeckFacts.TextCategory}.{key}" });
}

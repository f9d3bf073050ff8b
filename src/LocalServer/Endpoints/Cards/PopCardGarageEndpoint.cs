using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Cards;

/// <summary>Moves chosen garage cards back into the card box, all of them or none.</summary>
internal sealed class PopCardGarageEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/card/popCardGarage";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        new CardBoxes(player, master).Pop(request.RequireIntList("user_card_garage_ids"));
        // The client merges a partial model only with the status row in it.
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}

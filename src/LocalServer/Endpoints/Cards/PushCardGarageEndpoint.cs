using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Cards;

/// <summary>Moves chosen cards of the card box into the garage, all of them or none.</summary>
internal sealed class PushCardGarageEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/card/pushCardGarage";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        new CardBoxes(player, master).Push(request.RequireIntList("user_card_garage_ids"));
        // The client merges a partial model only with the status row in it.
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}

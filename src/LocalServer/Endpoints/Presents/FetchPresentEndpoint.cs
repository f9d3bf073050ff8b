using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Presents;

/// <summary>Every present waiting in the player's box: unreceived and unexpired, with its content and route; the request carries nothing.</summary>
internal sealed class FetchPresentEndpoint : IGameEndpoint
{
    public string Path => "/present/fetch";

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var items = new JsonArray([.. request.Store.ListPresents(player.UserId, request.Now).Select(PresentBox.Wire)]);
        return EndpointResult.Normal(new JsonObject { ["present_items"] = items });
    }
}

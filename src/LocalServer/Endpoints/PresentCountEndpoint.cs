using System.Text.Json.Nodes;
using LocalServer.Protocol;

namespace LocalServer.Endpoints;

/// <summary>The number of presents waiting in the player's gift box, which the home shows on its badge; the request carries nothing.</summary>
internal sealed class PresentCountEndpoint(HomeBadgeSample badges) : IGameEndpoint
{
    public string Path => "/home/fetchPresentCount";

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var waiting = request.Store.CountPresents(player.UserId, request.Now);
        return EndpointResult.Normal(new JsonObject { ["present_count"] = badges.PresentCount(waiting) });
    }
}

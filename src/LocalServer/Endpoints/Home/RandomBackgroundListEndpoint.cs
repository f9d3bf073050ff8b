/*
 * Looks up one idol's stored random backgrounds by the requested idol id and returns their ids,
 * storing nothing itself.
 */
using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Home;

/// <summary>The random set of one of the player's idols; empty while none is stored.</summary>
internal sealed class RandomBackgroundListEndpoint : IGameEndpoint
{
    public string Path => "/idol/getSelectedBackgroundImageRandomList";

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        var idolId = request.RequireInt("idol_id");
        var player = request.Player();
        // Comes before the set is read, so an idol the player lacks is refused rather than
        // answered with an empty list.
        Check.Owned(player.Find(BackgroundChoice.IdolTable, idolId), "idol", idolId);
        return EndpointResult.Normal(new JsonObject
        {
            ["selected_background_image_list"] = new JsonArray([.. BackgroundChoice.RandomSet(player, idolId).Select(id => (JsonNode)id)]),
        });
    }
}

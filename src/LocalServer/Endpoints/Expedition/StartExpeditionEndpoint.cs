/*
 * Runs one request through ExpeditionStart: Plan checks it and throws on a broken rule, and Apply
 * then writes the row, so a refused start never reaches the write.
 */
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;

namespace LocalServer.Endpoints.Expedition;

/// <summary>Sends one deck on an expedition from now for the expedition's time.</summary>
internal sealed class StartExpeditionEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/expedition/startExpedition";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var start = new ExpeditionStart(master, player, request.Now);
        start.Plan(request);
        // One Plan call leaves exactly one planned start, which is what Single demands.
        var id = start.Apply().Single();
        return EndpointResult.Normal(new JsonObject { ["expedition_id"] = id, ["user_model"] = player.ChangedModel() });
    }
}

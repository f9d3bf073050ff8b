using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Expedition;

/// <summary>Answers every expedition row of the player; a running one whose end has come is stored and answered as finished.</summary>
internal sealed class FetchExpeditionEndpoint : IGameEndpoint
{
    public string Path => "/expedition/fetchExpedition";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        foreach (var stored in player.RowsOf(ExpeditionRows.Table).ToList())
        {
            var id = (int)stored.Key;
            if (!ExpeditionRow.SettleFinished(player, id, stored.Row, request.Now))
                ExpeditionRow.Put(player, id, stored.Row);
        }
        // The client merges a partial model only with the status row in it.
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}

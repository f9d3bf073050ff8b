using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;

namespace LocalServer.Endpoints.InfoTriggers;

/// <summary>Marks the player's love-stage notice of the idol and stage as read; the answer carries the changed row.</summary>
internal sealed class ReadLoveLevelStageUpEndpoint : IGameEndpoint
{
    public const string PathName = "/infoTrigger/readLoveLevelStageUp";

    public const string Table = "user_info_trigger_love_level_stage_up_by_id";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var key = request.RequireInt("idol_id_and_love_level_stage");
        var player = request.Player();
        var row = Check.Owned(player.Find(Table, key), "love level stage notice", key);
        if (row["is_read"]?.GetValue<bool>() != true)
        {
            row["is_read"] = true;
            player.Put(new StoredRow(Table, key, row));
        }

        // The client takes no user model without its status row.
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}

using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.InfoTriggers;

/// <summary>
/// Marks the player's pending info triggers of one kind and related id as read: they are dropped, and the answer lists
/// those still pending; reading the memorial bonus (kind 18) also takes it out of the home answer. Reading them again
/// drops nothing more and answers the same list.
/// </summary>
internal sealed class ReadInfoTriggerEndpoint : IGameEndpoint
{
    public const string PathName = "/infoTrigger/readInfoTrigger";

    public const int MemorialLoginBonus = 18;

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var kind = request.RequireInt("info_trigger");
        var relationalId = request.RequireInt("relational_id");
        Check.Holds(kind > 0, "An info trigger kind is a positive number.");
        var player = request.Player();
        foreach (var row in player.RowsOf(ServerTables.UserInfoTrigger).Where(row => Int(row.Row, "info_trigger") == kind && Int(row.Row, "relational_id") == relationalId).ToList())
        {
            player.Remove(ServerTables.UserInfoTrigger, row.Key);
        }

        // The memorial bonus of the login days is reported by the home answer, not by a pending trigger.
        if (kind == MemorialLoginBonus)
            HomeBonusRead.Clear(player, "memorial_login_bonus");

        return EndpointResult.Normal(new JsonObject { ["user_info_trigger_list"] = Pending(player, request.Now) });
    }

    /// <summary>The player's info triggers that have not lapsed, oldest first, as the home answer lists them.</summary>
    public static JsonArray Pending(PlayerState player, long now) =>
        [.. player.RowsOf(ServerTables.UserInfoTrigger).Where(row => row.Row["limit_at"]!.GetValue<long>() > now).Select(row => (JsonNode)row.Row.DeepClone())];

    private static int Int(JsonObject row, string key) => row[key]!.GetValue<int>();
}

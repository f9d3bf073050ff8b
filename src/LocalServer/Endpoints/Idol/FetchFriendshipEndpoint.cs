using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Idol;

/// <summary>
/// Answers an idol's pair rows with the level the player saw at the last fetch as the before level, then marks the
/// current levels seen: a rank rise shows once.
/// </summary>
internal sealed class FetchFriendshipEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/idol/fetchFriendship";

    // The seen levels change with every fetch, so a retry must get the first answer again.
    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var idolId = request.RequireInt("idol_id");
        Check.Holds(master.IdolExists(idolId), $"The master data has no idol {idolId}.");
        var player = request.Player();
        foreach (var pair in FriendshipRows.Of(player, idolId).ToList())
        {
            var level = pair.Row["friendship_level"]?.GetValue<int>() ?? 0;
            pair.Row["before_friendship_level"] = player.Find(ServerTables.FriendshipSeen, pair.Key)?["level"]?.GetValue<int>() ?? 0;
            player.Put(new StoredRow(IdolTables.Friendship, pair.Key, pair.Row));
            player.Put(new StoredRow(ServerTables.FriendshipSeen, pair.Key, new JsonObject { ["level"] = level }));
        }

        return IdolTables.Answer(player);
    }
}

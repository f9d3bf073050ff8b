using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;

namespace LocalServer.Endpoints.Social;

/// <summary>
/// One friend move toward the player named by "user_id": the player's three lists after it, or the refusal's text
/// key with nothing changed.
/// </summary>
internal sealed class FriendMoveEndpoint(string path, MasterRules master, FriendMoves.Move move) : IGameEndpoint
{
    public string Path => path;

    public bool ChangesState => true;

    /// <summary>The apply, approve, cancel, remove and refuse paths.</summary>
    public static IEnumerable<IGameEndpoint> All(MasterRules master) =>
    [
        new FriendMoveEndpoint("/friend/apply", master, FriendMoves.Apply),
        new FriendMoveEndpoint("/friend/approve", master, FriendMoves.Approve),
        new FriendMoveEndpoint("/friend/cancel", master, FriendMoves.Cancel),
        new FriendMoveEndpoint("/friend/remove", master, FriendMoves.Remove),
        new FriendMoveEndpoint("/friend/refuse", master, FriendMoves.Refuse),
        new FriendListEndpoint(master),
        new RefuseAllFriendsEndpoint(master),
    ];

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var otherId = request.RequireInt("user_id");
        if (move(request.Store, master, player.UserId, otherId, request.Now) is { } refusal)
            return EndpointResult.Alternate(new JsonObject { ["error_key"] = refusal });
        return EndpointResult.Normal(FriendRelations.Lists(request.Store, master, player.UserId, request.Now));
    }
}

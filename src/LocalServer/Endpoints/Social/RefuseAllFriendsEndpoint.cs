/*
 * Clears the requests sent to the player by setting each such relation to none, which drops the
 * row of the player and that of the sender, then builds the lists from the store.
 */
using LocalServer.Content;
using LocalServer.Protocol;

namespace LocalServer.Endpoints.Social;

/// <summary>Refuses every request awaiting the player and answers the three lists.</summary>
internal sealed class RefuseAllFriendsEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/friend/refuseAll";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var userId = request.Player().UserId;
        // Others returns a finished list, so deleting rows inside the loop does not disturb the
        // iteration.
        foreach (var other in FriendRelations.Others(request.Store, userId, FriendRelation.Received))
            FriendRelations.Set(request.Store, userId, other, FriendRelation.None, request.Now);
        return EndpointResult.Normal(FriendRelations.Lists(request.Store, master, userId, request.Now));
    }
}

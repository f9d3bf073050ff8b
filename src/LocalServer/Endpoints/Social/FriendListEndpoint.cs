/*
 * Answers with what FriendRelations.Lists builds for the requesting player at the request's time,
 * the same call FriendMoveEndpoint answers a successful move with.
 */
using LocalServer.Content;
using LocalServer.Protocol;

namespace LocalServer.Endpoints.Social;

/// <summary>The player's friends, requests received and requests sent.</summary>
internal sealed class FriendListEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/friend/fetchFriendList";

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request) =>
        EndpointResult.Normal(FriendRelations.Lists(request.Store, master, request.Player().UserId, request.Now));
}

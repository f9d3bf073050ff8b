/*
 * Answers a profile page by turning the asking player and the asked "user_id" into a call of
 * UserDetailRecord.Of. An id without a stored player is refused first, before the record opens
 * that player's state.
 */
using LocalServer.Content;
using LocalServer.Protocol;

namespace LocalServer.Endpoints.Social;

/// <summary>Any stored player's profile page; an unknown user id is refused.</summary>
internal sealed class GetUserDetailEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/userDetail/getUserDetail";

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        var viewer = request.Player();
        var userId = request.RequireInt("user_id");
        if (request.Store.FindPlayer(userId) is null)
            throw new BadRequestException("No player has the user id of \"user_id\".");
        // The viewer's id goes along because hidden panes and "can_friend_request" depend on who
        // is looking.
        return EndpointResult.Normal(UserDetailRecord.Of(request.Store, master, viewer.UserId, userId, request.Now));
    }
}

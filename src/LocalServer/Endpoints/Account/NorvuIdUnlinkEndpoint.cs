using LocalServer.Protocol;

namespace LocalServer.Endpoints.Account;

/// <summary>
/// "/account/unlinkNorvuId": drops the link only while the player's Norvu ID proof of the linked account is fresh; else
/// the error answer with is_need_login (or is_not_exist_link_user when nothing is linked) and nothing changed.
/// </summary>
internal sealed class NorvuIdUnlinkEndpoint(NorvuIdProof proof) : IGameEndpoint
{
    public string Path => "/account/unlinkNorvuId";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var userId = request.Player().UserId;
        var service = proof.Service.Name;
        if (request.Store.FindLinkedAccount(service, userId) is not { } linked)
            return NorvuIdProof.ErrorAnswer(notLinked: true, needLogin: false);
        if (request.Store.FindAuthorisation(userId, service, request.Now) != linked)
            return NorvuIdProof.ErrorAnswer(notLinked: false, needLogin: true);
        request.Store.DeleteLink(service, userId);
        return EndpointResult.Normal([]);
    }
}

using System.Text.Json.Nodes;
using LocalServer.Identity;
using LocalServer.Protocol;

namespace LocalServer.Endpoints.Account;

/// <summary>
/// Norvu ID's proof: a look-up redeems a one-use authorisation code; a look-up after login also remembers the proved
/// account for the player, and the link and unlink (which carry no code) need that proof still fresh.
/// </summary>
internal sealed class NorvuIdProof(OutsideProof proof) : IOutsideAccountProof
{
    /// <summary>How long a proof made by a look-up after login lets the player link or unlink.</summary>
    public const long AuthorisationSeconds = 10 * 60;

    public OutsideService Service => OutsideService.NorvuId;

    public long? ForLookUp(EndpointRequest request) => LookUp(request, afterLogin: false);

    /// <summary>Redeems the request's code; after a login (whose session proved the player) also remembers the proof.</summary>
    /// <remarks>A look-up before login is signed with the shared start-up key, so the user id of its query proves nothing.</remarks>
    public long? LookUp(EndpointRequest request, bool afterLogin)
    {
        var externalId = proof.RedeemCode(request.Store, request.OptionalString("encrypted_norvu_id_auth_code"), request.Now);
        if (externalId is { } id && afterLogin)
            request.Store.PutAuthorisation(request.Player().UserId, Service.Name, id, request.Now + AuthorisationSeconds);
        return externalId;
    }

    public long? ForLink(EndpointRequest request) =>
        request.Store.FindAuthorisation(request.Player().UserId, Service.Name, request.Now);

    public EndpointResult Refused() => ErrorAnswer(notLinked: false, needLogin: true);

    public static EndpointResult ErrorAnswer(bool notLinked, bool needLogin) => EndpointResult.Alternate(new JsonObject
    {
        ["is_not_exist_link_user"] = notLinked,
        ["is_need_login"] = needLogin,
    });
}

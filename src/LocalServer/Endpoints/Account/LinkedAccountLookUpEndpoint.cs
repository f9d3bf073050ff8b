using System.Text.Json.Nodes;
using LocalServer.Identity;
using LocalServer.Protocol;

namespace LocalServer.Endpoints.Account;

/// <summary>
/// "/account/get...Data": the game account linked to the proved outside account under "data" (null when none is), or
/// the service's error answer for a proof that fails, never account data. The mask is checked before the proof is used up.
/// </summary>
internal sealed class LinkedAccountLookUpEndpoint(string path, IOutsideAccountProof proof, OutsideProof crypto) : IGameEndpoint
{
    public string Path => path;

    // A look-up uses up its credential, so a retry must get the kept answer rather than a refusal.
    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var mask = request.RequireString("mask");
        crypto.CheckMask(mask);
        if (proof.ForLookUp(request) is not { } externalId)
            return proof.Refused();
        var userId = request.Store.FindLinkedUser(proof.Service.Name, externalId);
        return EndpointResult.Normal(new JsonObject { ["data"] = userId is { } id ? LinkedAccountData.Of(request, crypto, id) : null });
    }
}

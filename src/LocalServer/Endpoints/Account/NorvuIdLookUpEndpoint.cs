using LocalServer.Identity;
using LocalServer.Protocol;

namespace LocalServer.Endpoints.Account;

/// <summary>
/// "/account/getNorvuIdDataBeforeLogin" and "...AfterLogin": the linked game account's summary as the answer itself;
/// the error answer with is_not_exist_link_user when no game account is linked, and without it for a code that fails.
/// </summary>
internal sealed class NorvuIdLookUpEndpoint(string path, NorvuIdProof proof, OutsideProof crypto) : IGameEndpoint
{
    public const string BeforeLoginPath = "/account/getNorvuIdDataBeforeLogin";
    public const string AfterLoginPath = "/account/getNorvuIdDataAfterLogin";

    public string Path => path;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        crypto.CheckMask(request.RequireString("mask"));
        if (proof.LookUp(request, afterLogin: path == AfterLoginPath) is not { } externalId)
            return NorvuIdProof.ErrorAnswer(notLinked: false, needLogin: false);
        return request.Store.FindLinkedUser(proof.Service.Name, externalId) is { } userId
            ? EndpointResult.Normal(LinkedAccountData.Of(request, crypto, userId))
            : NorvuIdProof.ErrorAnswer(notLinked: true, needLogin: false);
    }
}

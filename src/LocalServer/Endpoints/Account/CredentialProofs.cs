using LocalServer.Identity;
using LocalServer.Protocol;

namespace LocalServer.Endpoints.Account;

/// <summary>The proofs of the services whose requests carry a signed credential of the identity service.</summary>
internal static class CredentialProofs
{
    public static IOutsideAccountProof Twitter(OutsideProof proof) => new Proof(
        OutsideService.Twitter,
        (request, use) => proof.Credential(
            request.Store,
            OutsideService.Twitter,
            request.OptionalString("encrypted_twitter_id"),
            proof.Decrypt(request.OptionalString("encrypted_twitter_auth_token")),
            proof.Decrypt(request.OptionalString("encrypted_twitter_secret_token")),
            use,
            request.Now),
        () => EndpointResult.Alternate([]));

    // The access token travels in plain, as the outside client hands it over.
    public static IOutsideAccountProof Facebook(OutsideProof proof) => new Proof(
        OutsideService.Facebook,
        (request, use) => proof.Credential(
            request.Store, OutsideService.Facebook, request.OptionalString("encrypted_service_id"), request.OptionalString("access_token"), null, use, request.Now),
        () => EndpointResult.Alternate([]));

    // The platform's team-player id is the stand-in's credential bound to the player id; the service has no error answer.
    public static IOutsideAccountProof GameService(OutsideProof proof) => new Proof(
        OutsideService.GameService,
        (request, use) => proof.Credential(
            request.Store,
            OutsideService.GameService,
            request.OptionalString("encrypted_player_id"),
            proof.Decrypt(request.OptionalString("encrypted_platform_token")),
            null,
            use,
            request.Now),
        () => throw new BadRequestException("The platform credential is not valid."));

    private sealed class Proof(OutsideService service, Func<EndpointRequest, string, long?> prove, Func<EndpointResult> refused) : IOutsideAccountProof
    {
        public OutsideService Service => service;

        public long? ForLookUp(EndpointRequest request) => prove(request, OutsideProof.LookUpUse);

        public long? ForLink(EndpointRequest request) => prove(request, OutsideProof.LinkUse);

        public EndpointResult Refused() => refused();
    }
}

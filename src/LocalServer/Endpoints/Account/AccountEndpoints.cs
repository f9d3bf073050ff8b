/*
 * Builds the endpoints for account links and gives each outside service one proof object, which
 * its look-up and link endpoints share. A look-up turns the proof into a linked game account's
 * summary, while a link stores the proved account for the logged-in player. Norvu ID needs an
 * order: its look-up after login records a proof that the later link reads within 600 seconds.
 */
using LocalServer.Identity;

namespace LocalServer.Endpoints.Account;

/// <summary>The account-link paths: look-ups, links and unlinks of each outside service, and the data recovery.</summary>
internal static class AccountEndpoints
{
    /// <summary>
    /// These paths are constants because the start-up key list and the endpoint list both use them,
    /// and the two must agree.
    /// </summary>
    public const string TwitterLookUpPath = "/account/getTwitterData";
    public const string FacebookLookUpPath = "/account/getFacebookData";
    public const string GameServiceLookUpPath = "/account/getGameServiceData";

    /// <summary>The look-ups that need no login, signed with the start-up key.</summary>
    public static readonly IReadOnlyList<string> StartupKeyLookUpPaths =
        [TwitterLookUpPath, FacebookLookUpPath, GameServiceLookUpPath, NorvuIdLookUpEndpoint.BeforeLoginPath];

    public static IEnumerable<IGameEndpoint> All(OutsideProof crypto)
    {
        var twitter = CredentialProofs.Twitter(crypto);
        var facebook = CredentialProofs.Facebook(crypto);
        var gameService = CredentialProofs.GameService(crypto);
        // Kept as its concrete type because the Norvu ID look-up calls members that the shared
        // interface lacks.
        var norvuId = new NorvuIdProof(crypto);
        // Both game service links behave alike and answer empty, since answersModel is false; the
        // other links return the changed user model.
        return
        [
            new LinkedAccountLookUpEndpoint(TwitterLookUpPath, twitter, crypto),
            new LinkEndpoint("/account/linkTwitter", twitter, answersModel: true),
            new UnlinkEndpoint("/account/unlinkTwitter", OutsideService.Twitter),
            new LinkedAccountLookUpEndpoint(FacebookLookUpPath, facebook, crypto),
            new LinkEndpoint("/account/linkFacebook", facebook, answersModel: true),
            new UnlinkEndpoint("/account/unlinkFacebook", OutsideService.Facebook),
            new LinkedAccountLookUpEndpoint(GameServiceLookUpPath, gameService, crypto),
            new LinkEndpoint("/account/linkGameService", gameService, answersModel: false),
            new LinkEndpoint("/account/linkOnStartUpGameService", gameService, answersModel: false),
            new UnlinkEndpoint("/account/unlinkGameService", OutsideService.GameService),
            new NorvuIdLookUpEndpoint(NorvuIdLookUpEndpoint.BeforeLoginPath, norvuId, crypto),
            new NorvuIdLookUpEndpoint(NorvuIdLookUpEndpoint.AfterLoginPath, norvuId, crypto),
            new LinkEndpoint("/account/linkNorvuId", norvuId, answersModel: true),
            new NorvuIdUnlinkEndpoint(norvuId),
            new DataRecoveryEndpoint(),
        ];
    }
}

using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;

namespace LocalServer.Endpoints;

/// <summary>
/// Starts a session: a login counter above the last one accepted gets a fresh session key under the client's login
/// mask and the player's whole stored model; any other counter gets the alternate answer with the counter the
/// server holds.
/// </summary>
internal sealed class LoginEndpoint(ServerSecrets secrets, LocalServerOptions options, MasterRules master) : IGameEndpoint
{
    // Demo texts: a real server sends the texts of the terms in force.
    public const string UpdateOverviewText = "[demo] The terms of use were updated.";
    public const string TermsOfUseText = "[demo] Terms of use of the local game server.";
    public const string PrivacyPolicyText = "[demo] Privacy policy of the local game server.";

    public string Path => "/login/login";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var userId = request.RequireInt("user_id");
        if (userId != request.UserId)
            throw new BadRequestException("\"user_id\" must be the user id of the query.");
        var authCount = request.RequireInt("auth_count");
        // Unmask first, so a broken mask does not use up a counter value.
        var random = HandshakeCrypto.Unmask(secrets.Rsa, request.RequireString("mask"));
        var sessionKey = HandshakeCrypto.NewSecret();
        if (!request.Store.TryStartSession(userId, authCount, sessionKey))
        {
            var held = request.Store.FindPlayer(userId)?.AuthCount ?? 0;
            return EndpointResult.Alternate(new JsonObject { ["authorization_count"] = held });
        }
        // A player made before an expedition was published gets its row at the next login.
        ExpeditionRows.Complete(request.Store, userId, master);
        EventMapProgress.JoinOpen(request.Player(), master, request.Now);
        Social.PublicProfile.RecordLogin(request.Store, userId, request.Now);
        var answer = new JsonObject
        {
            ["session_key"] = HandshakeCrypto.Mask(sessionKey, random),
            ["user_model"] = request.Player().FullModel(),
            ["linked_info"] = Account.LinkedInfo.Of(request.Store, userId),
            ["terms_of_use_version"] = options.TermsOfUseVersion,
            ["update_overview_text"] = UpdateOverviewText,
            ["terms_of_use_text"] = TermsOfUseText,
            ["privacy_policy_text"] = PrivacyPolicyText,
            ["from_eea"] = false,
            ["gdpr_consented_info"] = new JsonObject
            {
                ["has_consented_ad_purpose_of_use"] = false,
                ["has_consented_personalized_ad_serving"] = false,
                ["has_consented_crash_report"] = false,
            },
        };
        // The age follows from the stored birth at every login; a player who entered none has no age yet.
        if (request.Store.FindRow(userId, UserModel.ServerTables.UserBirth, 0) is { } birth)
            answer["age"] = Rules.PlayerBirth.Of(birth).AgeAt(request.Now);
        return EndpointResult.Normal(answer);
    }
}

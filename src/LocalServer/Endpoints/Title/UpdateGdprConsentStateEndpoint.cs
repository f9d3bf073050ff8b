/*
 * Accepts a player's consent choices for the current document version. Handle parses the list
 * through Consent into a dictionary by type, and touches the status only after the whole list has
 * passed. The version is what goes into the status; the choices themselves are just echoed in the
 * answer.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Title;

/// <summary>
/// Records the consents given under the current documents: the status keeps the documents' version, and the answer
/// reports each consent named in the list (a type left out counts as given, as outside the consent region).
/// </summary>
internal sealed class UpdateGdprConsentStateEndpoint : IGameEndpoint
{
    public const string PathName = "/gdpr/updateConsentState";

    private const int AdIdIos = 1;
    private const int AdIdAndroid = 2;
    private const int PersonalizedAd = 3;
    private const int CrashReport = 4;

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var version = request.RequireInt("version");
        Check.Holds(version == FetchGdprDocumentEndpoint.DocumentVersion, $"The consent documents are version {FetchGdprDocumentEndpoint.DocumentVersion}, not {version}.");
        var consents = new Dictionary<int, bool>();
        foreach (var item in request.RequireArray("consent_list"))
        {
            var (type, consented) = Consent(item);
            // Both advertising identifier types share one key, so a list naming 1 and 2 is refused
            // as a duplicate, just like one naming 3 twice.
            Check.Holds(consents.TryAdd(type == AdIdIos ? AdIdAndroid : type, consented), $"Consent type {type} is named twice.");
        }

        var player = request.Player();
        player.Status["gdpr_version"] = version;
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject
        {
            ["user_model"] = player.ChangedModel(),
            ["consented_info"] = new JsonObject
            {
                ["has_consented_ad_purpose_of_use"] = consents.GetValueOrDefault(AdIdAndroid, true),
                ["has_consented_personalized_ad_serving"] = consents.GetValueOrDefault(PersonalizedAd, true),
                ["has_consented_crash_report"] = consents.GetValueOrDefault(CrashReport, true),
            },
        });
    }

    /// <summary>
    /// Reads one list entry into its type and choice, or refuses the request.
    /// </summary>
    private static (int Type, bool Consented) Consent(JsonElement item)
    {
        // The order of the tests matters: TryGetProperty throws on a non-object and TryGetInt32 on
        // a non-number, so the kind is tested before each. A type of 0, 5 or 1.5 is refused, and
        // so is a consent sent as the text "true".
        if (item.ValueKind != JsonValueKind.Object
            || !item.TryGetProperty("gdpr_type", out var type) || type.ValueKind != JsonValueKind.Number || !type.TryGetInt32(out var value) || value is < AdIdIos or > CrashReport
            || !item.TryGetProperty("has_consented", out var consented) || consented.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            throw new BadRequestException("Each consent needs a \"gdpr_type\" from 1 to 4 and a boolean \"has_consented\".");
        return (value, consented.GetBoolean());
    }
}

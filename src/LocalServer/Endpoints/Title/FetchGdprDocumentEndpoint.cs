using System.Text.Json.Nodes;
using LocalServer.Protocol;

namespace LocalServer.Endpoints.Title;

/// <summary>Answers the consent documents: marked demo texts under one fixed version, the same for every player.</summary>
internal sealed class FetchGdprDocumentEndpoint : IGameEndpoint
{
    public const string PathName = "/gdpr/fetchDocument";

    /// <summary>The version of the demo documents; a consent update names it.</summary>
    public const int DocumentVersion = 1;

    public string Path => PathName;

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        request.Player();
        return EndpointResult.Normal(new JsonObject
        {
            ["version"] = DocumentVersion,
            ["update_overview_text"] = Demo("What changed"),
            ["information_notice_text"] = Demo("Information notice"),
            ["terms_of_use_text"] = Demo("Terms of use"),
            ["privacy_policy_text"] = Demo("Privacy policy"),
            ["ad_purpose_of_use_text"] = Demo("Purpose of use of the advertising identifier"),
            ["personalized_ad_serving_text"] = Demo("Personalised ads"),
            ["crash_report_consent_text"] = Demo("Crash reports"),
            ["age_confirmation_text"] = Demo("Age confirmation"),
        });
    }

    /// <summary>A document text marked so that nobody takes it for a real agreement.</summary>
    public static string Demo(string title) => $"[DEMO] {title}: a stand-in text of the local server, not a real document.";
}

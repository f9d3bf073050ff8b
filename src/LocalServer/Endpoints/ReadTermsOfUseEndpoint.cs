/*
 * Compares the version sent with the configured one and, only on an exact match, writes it into
 * the player's status, saves that and answers the changed model.
 */
using System.Text.Json.Nodes;
using LocalServer.Protocol;

namespace LocalServer.Endpoints;

/// <summary>The player accepts the terms of use: only the version the login announces; answers the changed status.</summary>
internal sealed class ReadTermsOfUseEndpoint(LocalServerOptions options) : IGameEndpoint
{
    public const string PathName = "/login/readTermsOfUse";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var version = request.RequireInt("terms_of_use_version");
        // A higher number is refused just like a lower one, before the status is touched.
        if (version != options.TermsOfUseVersion)
            throw new BadRequestException($"Only the latest terms of use, version {options.TermsOfUseVersion}, can be accepted, not version {version}.");
        var player = request.Player();
        player.Status["terms_of_use_version"] = version;
        // Comes before ChangedModel, so that the answer is built from the saved status.
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}

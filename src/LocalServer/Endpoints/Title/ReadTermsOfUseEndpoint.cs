using System.Text.Json.Nodes;
using LocalServer.Protocol;

namespace LocalServer.Endpoints.Title;

/// <summary>Records that the player read the terms of use; only the version the login announces can be read.</summary>
internal sealed class ReadTermsOfUseEndpoint(LocalServerOptions options) : IGameEndpoint
{
    public const string PathName = "/login/readTermsOfUse";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var version = request.RequireInt("terms_of_use_version");
        if (version != options.TermsOfUseVersion)
            throw new BadRequestException($"The latest terms of use are version {options.TermsOfUseVersion}, not {version}.");
        var player = request.Player();
        player.Status["terms_of_use_version"] = version;
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}

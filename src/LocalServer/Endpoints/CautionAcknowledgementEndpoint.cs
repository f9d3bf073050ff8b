using System.Text.Json.Nodes;
using LocalServer.Protocol;

namespace LocalServer.Endpoints;

/// <summary>A caution acknowledgement of the user id in the body; answers an empty object.</summary>
/// <remarks>The client signs these under the start-up key (see <see cref="SigningKeys.StartupKeyPaths"/>).</remarks>
internal sealed class CautionAcknowledgementEndpoint(string path) : IGameEndpoint
{
    public const string UpdateCautionPath = "/user/updateCaution";
    public const string CancelToDeleteAccountPath = "/user/cancelToDeleteAccount";

    public string Path => path;

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        request.RequireInt("user_id");
        return EndpointResult.Normal(new JsonObject());
    }
}

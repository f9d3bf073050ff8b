using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Storage;

namespace LocalServer.Endpoints;

/// <summary>Creates an account and hands its password back under the client's start-up mask.</summary>
internal sealed class StartupEndpoint(ServerDatabase database, ServerSecrets secrets) : IGameEndpoint
{
    public string Path => "/login/startup";

    public EndpointResult Handle(EndpointRequest request)
    {
        var random = HandshakeCrypto.Unmask(secrets.Rsa, request.RequireString("mask"));
        var password = HandshakeCrypto.NewSecret();
        var userId = database.CreatePlayer(password);
        return EndpointResult.Normal(new JsonObject
        {
            ["user_id"] = userId,
            ["authorization_key"] = HandshakeCrypto.Mask(password, random),
        });
    }
}

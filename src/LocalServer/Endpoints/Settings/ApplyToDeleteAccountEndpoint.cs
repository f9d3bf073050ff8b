using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Storage;

namespace LocalServer.Endpoints.Settings;

/// <summary>Applies for the player's account deletion; an application already pending is refused with the endpoint's own answer.</summary>
internal sealed class ApplyToDeleteAccountEndpoint : IGameEndpoint
{
    public const string PathName = "/user/applyToDeleteAccount";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        request.Player();
        var userId = request.UserId!.Value;
        if (request.Store.FindAccountDeletion(userId) != AccountDeletion.None)
            return EndpointResult.Alternate(new JsonObject());
        request.Store.ApplyAccountDeletion(userId);
        return EndpointResult.Normal(new JsonObject());
    }
}

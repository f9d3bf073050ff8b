using System.Text.Json.Nodes;
using LocalServer.Protocol;

namespace LocalServer.Endpoints.Settings;

/// <summary>Withdraws the pending deletion of the user id in the body; answers an empty object.</summary>
/// <remarks>
/// The client signs it under the start-up key and names the user in the body, so it can only clear a pending
/// application: a deletion done stays done, and clearing twice changes nothing.
/// </remarks>
internal sealed class CancelToDeleteAccountEndpoint : IGameEndpoint
{
    public string Path => CautionAcknowledgementEndpoint.CancelToDeleteAccountPath;

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        request.Store.CancelAccountDeletion(request.RequireInt("user_id"));
        return EndpointResult.Normal(new JsonObject());
    }
}

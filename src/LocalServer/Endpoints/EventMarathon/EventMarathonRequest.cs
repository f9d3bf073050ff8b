using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using SampleFacts;

namespace LocalServer.Endpoints.EventMarathon;

/// <summary>What the marathon paths share: the running marathon a request names and the refusal answer.</summary>
internal static class EventMarathonRequest
{
    /// <summary>The marathon named by "event_marathon_id" when it has started and not ended; null otherwise.</summary>
    public static EventMarathonRule? Running(MasterRules master, EndpointRequest request) =>
        master.EventMarathon(request.RequireInt("event_marathon_id"), request.Now) is { } marathon && marathon.IsRunning(request.Now) ? marathon : null;

    /// <summary>The answer of a request that changed the player's run: the changed rows with the status row.</summary>
    public static EndpointResult Changed(UserModel.PlayerState player)
    {
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }

    /// <summary>The recoverable answer of a refused marathon request, naming its text.</summary>
    public static EndpointResult Refusal(string key) =>
        EndpointResult.Alternate(new JsonObject { ["error_key"] = $"{EventMarathonFacts.TextCategory}.{key}" });
}

using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using SampleFacts;

namespace LocalServer.Endpoints.EventCountdown;

/// <summary>What the countdown paths share: the event a request names and the refusal answer.</summary>
internal static class EventCountdownRequest
{
    /// <summary>The countdown event of the request's "event_countdown_id".</summary>
    /// <exception cref="BadRequestException">The master data has no countdown event of the id.</exception>
    public static EventCountdownRule Event(MasterRules master, EndpointRequest request) =>
        request.RequireInt("event_countdown_id") is var id && master.EventCountdown(id) is { } countdown ? countdown : throw new BadRequestException($"The master data has no countdown event {id}.");

    /// <summary>The recoverable answer of a refused countdown request, naming its text.</summary>
    public static EndpointResult Refusal(string key) =>
        EndpointResult.Alternate(new JsonObject { ["error_key"] = $"{EventCountdownFacts.TextCategory}.{key}" });
}

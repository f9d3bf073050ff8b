using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.EventFlowerStand;

/// <summary>What the flower-stand paths share: the delivered event a request names and the changed answer.</summary>
internal static class FlowerStandRequest
{
    /// <summary>The player's stand in the event named by "event_id".</summary>
    /// <exception cref="BadRequestException">The home answers deliver no such event.</exception>
    public static FlowerStandProgress Stand(EndpointRequest request, MasterRules master, EventRows events, out int eventId)
    {
        eventId = request.RequireInt("event_id");
        var delivered = events.FlowerStandEvent(eventId) ?? throw new BadRequestException($"No flower-stand event {eventId} is delivered.");
        return new FlowerStandProgress(request.Player(), master, delivered);
    }

    /// <summary>The answer of a request that changed the stand: the changed rows.</summary>
    public static EndpointResult Changed(FlowerStandProgress stand) => EndpointResult.Normal(new JsonObject { ["user_model"] = stand.ChangedModel() });
}

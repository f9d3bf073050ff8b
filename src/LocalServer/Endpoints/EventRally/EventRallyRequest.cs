using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using SampleFacts;

namespace LocalServer.Endpoints.EventRally;

/// <summary>What the rally paths share: the rally a request names and the refusal answer.</summary>
internal static class EventRallyRequest
{
    /// <summary>The rally of the request's key.</summary>
    /// <exception cref="BadRequestException">The master data has no rally of the id.</exception>
    public static RallyRule Rally(MasterRules master, EndpointRequest request, string key) =>
        request.RequireInt(key) is var id && master.Rally(id) is { } rally ? rally : throw new BadRequestException($"The master data has no rally event {id}.");

    /// <summary>The rally the shop serves: the first started one not yet ended, as the client picks it, while in its period.</summary>
    /// <exception cref="BadRequestException">No rally's period is on.</exception>
    public static RallyRule ShopRally(MasterRules master, long now) =>
        master.FirstUnfinishedRally(now) is { } rally && Rules.EventRallyProgress.InPeriod(rally, now) ? rally : throw new BadRequestException("No rally is in its period.");

    /// <summary>The recoverable answer of a request outside the rally's period: to the title after its end, else home.</summary>
    public static EndpointResult Closed(RallyRule rally, long now) => EndpointResult.Alternate(new JsonObject
    {
        ["title_key"] = $"{EventRallyFacts.TextCategory}.{EventRallyFacts.ClosedTitleKey}",
        ["message_key"] = $"{EventRallyFacts.TextCategory}.{EventRallyFacts.ClosedMessageKey}",
        ["back_to_title"] = now > rally.EndAt,
    });
}

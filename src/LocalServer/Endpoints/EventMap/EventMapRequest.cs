using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using SampleFacts;

namespace LocalServer.Endpoints.EventMap;

/// <summary>What the map paths share: the event a request names and the refusal answer.</summary>
internal static class EventMapRequest
{
    /// <summary>The map event of the request's key.</summary>
    /// <exception cref="BadRequestException">The master data has no map event of the id.</exception>
    public static EventMapRule Event(MasterRules master, EndpointRequest request, string key) =>
        request.RequireInt(key) is var id && master.EventMap(id) is { } map ? map : throw new BadRequestException($"The master data has no map event {id}.");

    /// <summary>The answer of a request that changed the player's map: the changed rows with the status row, which the client merges into every model.</summary>
    public static EndpointResult Changed(UserModel.PlayerState player)
    {
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }

    /// <summary>The recoverable answer of a refused map request, naming its text.</summary>
    public static EndpointResult Refusal(string key) =>
        EndpointResult.Alternate(new JsonObject { ["error_key"] = $"{EventMapFacts.TextCategory}.{key}" });
}

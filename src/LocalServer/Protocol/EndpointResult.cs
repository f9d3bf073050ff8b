using System.Text.Json.Nodes;

namespace LocalServer.Protocol;

/// <summary>What an endpoint answers: the kind (0 normal, 1 the alternate error body) and the response object.</summary>
internal readonly record struct EndpointResult(int Kind, JsonObject? Response)
{
    public static EndpointResult Normal(JsonObject response) => new(0, response);

    public static EndpointResult Alternate(JsonObject response) => new(1, response);
}

using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Story;

/// <summary>The answer of the story paths: the rows they changed.</summary>
internal static class StoryAnswer
{
    public static EndpointResult Changed(PlayerState player)
    {
        // The client merges a partial model only with the status row in it.
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }

    /// <summary>The first time stored under the field, else now.</summary>
    public static void KeepFirst(JsonObject row, string field, long now) =>
        row[field] = row[field] is JsonValue first ? first.GetValue<long>() : now;
}

using System.Text.Json.Nodes;

namespace Mirrane.DesktopPlugins;

/// <summary>One answer of the local store: the HTTP status (0 when none came), the store's response code and the body.</summary>
internal sealed record StoreAnswer(int Status, int Response, JsonObject Body)
{
    public bool IsSuccess => Status == 200 && Response == 0;

    public string Message => Body["message"] is System.Text.Json.Nodes.JsonValue value && value.TryGetValue<string>(out var text) ? text : string.Empty;
}

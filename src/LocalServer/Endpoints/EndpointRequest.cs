using System.Text.Json;
using LocalServer.Protocol;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Endpoints;

/// <summary>A verified request: its parsed payload, the user id of its query if any, and the transaction it runs in.</summary>
internal sealed class EndpointRequest(JsonElement payload, int? userId, IStoreTransaction store, long now)
{
    public int? UserId { get; } = userId;

    /// <summary>The address the request came from, which the limits per source count by; empty when unknown.</summary>
    public string Source { get; init; } = string.Empty;

    public IStoreTransaction Store { get; } = store;

    /// <summary>The server time of the request in Unix seconds.</summary>
    public long Now { get; } = now;

    /// <summary>The state of the player the request is signed for.</summary>
    /// <exception cref="BadRequestException">The query names no user.</exception>
    public PlayerState Player() =>
        PlayerState.Open(Store, UserId ?? throw new BadRequestException("The request needs the user id of the query."), Now);

    // Every text of the payload was checked for valid text when the request was parsed.
    public string RequireString(string key) => Field(key, JsonValueKind.String).GetString()!;

    /// <summary>The string under the key, or null when the key is left out.</summary>
    public string? OptionalString(string key) => Has(key) ? RequireString(key) : null;

    /// <summary>The strings of the array under the key.</summary>
    public List<string> RequireStringList(string key) =>
        [.. Field(key, JsonValueKind.Array).EnumerateArray().Select(item => item.ValueKind == JsonValueKind.String
            ? item.GetString()!
            : throw new BadRequestException($"\"{key}\" must hold only strings."))];

    public int RequireInt(string key) =>
        Field(key, JsonValueKind.Number).TryGetInt32(out var value)
            ? value
            : throw new BadRequestException($"\"{key}\" must be a 32-bit integer.");

    public long RequireLong(string key) =>
        Field(key, JsonValueKind.Number).TryGetInt64(out var value)
            ? value
            : throw new BadRequestException($"\"{key}\" must be a 64-bit integer.");

    /// <summary>The integer under the key, or null when the key is left out.</summary>
    public int? OptionalInt(string key) => Has(key) ? RequireInt(key) : null;

    /// <summary>The integer under the key when it lies from min to max, so that what the server computes from it stays in range.</summary>
    /// <exception cref="BadRequestException">The key is missing, not a 32-bit integer or outside the range; the refusal names the key.</exception>
    public int RequireIntIn(string key, int min, int max)
    {
        var value = RequireInt(key);
        return value >= min && value <= max ? value : throw new BadRequestException($"\"{key}\" is {value}, outside {min} to {max}.");
    }

    /// <summary>The integers of the array under the key.</summary>
    public List<int> RequireIntList(string key) =>
        [.. Field(key, JsonValueKind.Array).EnumerateArray().Select(item => item.ValueKind == JsonValueKind.Number && item.TryGetInt32(out var value)
            ? value
            : throw new BadRequestException($"\"{key}\" must hold only 32-bit integers."))];

    /// <summary>The items of the array under the key, as received.</summary>
    public JsonElement.ArrayEnumerator RequireArray(string key) => Field(key, JsonValueKind.Array).EnumerateArray();

    /// <summary>The object under the key, as received.</summary>
    public JsonElement RequireObject(string key) => Field(key, JsonValueKind.Object);

    public bool? OptionalBool(string key) => Has(key) ? RequireBool(key) : null;

    public bool RequireBool(string key)
    {
        if (payload.ValueKind != JsonValueKind.Object)
            throw new BadRequestException("The request must be a JSON object.");
        return payload.TryGetProperty(key, out var value) && value.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? value.GetBoolean()
            : throw new BadRequestException($"\"{key}\" is missing or not a boolean.");
    }

    private bool Has(string key) => payload.ValueKind != JsonValueKind.Object || payload.TryGetProperty(key, out _);

    private JsonElement Field(string key, JsonValueKind kind)
    {
        if (payload.ValueKind != JsonValueKind.Object)
            throw new BadRequestException("The request must be a JSON object.");
        if (!payload.TryGetProperty(key, out var value) || value.ValueKind != kind)
            throw new BadRequestException($"\"{key}\" is missing or not a {kind}.");
        return value;
    }
}

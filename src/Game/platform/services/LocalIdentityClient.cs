using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Mirrane;
using Tolvane;

namespace Wendrel;

/// <summary>
/// Reaches the local identity service that stands in for the outside services: beside the game server, on the same
/// loopback origin. It is never reached anywhere else, so a stand-in password never leaves this machine.
/// </summary>
/// <remarks>
/// The request runs on a worker; the answer is posted to the main thread. A request gets a fresh request id; a
/// transport failure answers status 0. Nothing sent (password, credential, session) is ever logged.
/// </remarks>
public static class LocalIdentityClient
{
    private const string NotLoopback = "LocalIdentityClient: the game server is not on this machine, so there is no local identity service to sign in with.";

    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(30) };

    /// <summary>Posts the fields to "/local-id/{service}/{operation}" and hands the answer to <paramref name="onAnswer"/> on the main thread.</summary>
    public static void Post(string service, string operation, IReadOnlyDictionary<string, string> fields, Action<LocalIdentityAnswer> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(fields);
        ArgumentNullException.ThrowIfNull(onAnswer);
        if (!Uri.TryCreate(ServerConfig.ServerEndpoint, UriKind.Absolute, out var server) || !IsLoopback(server))
        {
            TnLogger.Error(NotLoopback);
            onAnswer(new LocalIdentityAnswer(0, new Dictionary<string, string>()));
            return;
        }

        var body = new JsonObject { ["request_id"] = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)) };
        foreach (var (name, value) in fields)
        {
            body[name] = value;
        }

        var address = new Uri(server, $"/local-id/{service}/{operation}");
        var payload = body.ToJsonString();
        _ = Task.Run(async () =>
        {
            var answer = await SendAsync(address, payload).ConfigureAwait(false);
            MainThreadDispatcher.Post(() => onAnswer(answer));
        });
    }

    private static async Task<LocalIdentityAnswer> SendAsync(Uri address, string payload)
    {
        try
        {
            using var content = new StringContent(payload, Encoding.UTF8, "application/json");
            using var response = await Http.PostAsync(address, content).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            var answer = text.Length > 0 ? JsonNode.Parse(text) as JsonObject : null;
            return new LocalIdentityAnswer((int)response.StatusCode, Fields(answer)) { Lists = Lists(answer) };
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or JsonException)
        {
            // Only the kind of failure: the request's fields are secrets.
            TnLogger.Warn(string.Create(CultureInfo.InvariantCulture, $"LocalIdentityClient: the identity service did not answer ({ex.GetType().Name})."));
            return new LocalIdentityAnswer(0, new Dictionary<string, string>());
        }
    }

    private static Dictionary<string, string> Fields(JsonObject? answer)
    {
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, value) in answer ?? [])
        {
            if (value is JsonValue leaf && leaf.TryGetValue<string>(out var textValue))
            {
                fields[name] = textValue;
            }
        }

        return fields;
    }

    private static Dictionary<string, IReadOnlyList<IReadOnlyDictionary<string, string>>> Lists(JsonObject? answer)
    {
        var lists = new Dictionary<string, IReadOnlyList<IReadOnlyDictionary<string, string>>>(StringComparer.Ordinal);
        foreach (var (name, value) in answer ?? [])
        {
            if (value is JsonArray records)
            {
                lists[name] = [.. records.OfType<JsonObject>().Select(Fields)];
            }
        }

        return lists;
    }

    private static bool IsLoopback(Uri uri) => IPAddress.TryParse(uri.Host.Trim('[', ']'), out var address) && IPAddress.IsLoopback(address);
}

using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Wendrel;

namespace Mirrane.DesktopPlugins;

/// <summary>
/// The billing plug-in's link to the local store, beside the game server on the same loopback origin, with the store
/// account's token kept owner-only in the data directory.
/// </summary>
/// <remarks>Calls block their thread: only the plug-in's own threads make them. Nothing sent or answered is logged.</remarks>
internal sealed class StoreClient
{
    /// <summary>The response code of a call the store never answered: the service is down.</summary>
    public const int Unreachable = 2;

    /// <summary>The response code of billing that cannot work here.</summary>
    public const int BillingUnavailable = 3;

    public const string TokenFileName = "store-account";

    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(30) };

    private readonly Uri _origin;
    private readonly string _tokenPath;
    private string? _token;

    private StoreClient(Uri origin, string dataDirectory)
    {
        _origin = origin;
        _tokenPath = Path.Combine(dataDirectory, TokenFileName);
    }

    /// <summary>The client of the game server's local store, or null when the game server is not on this machine.</summary>
    public static StoreClient? ForGameServer(string dataDirectory) =>
        Uri.TryCreate(ServerConfig.ServerEndpoint, UriKind.Absolute, out var server) && IPAddress.TryParse(server.Host.Trim('[', ']'), out var address) && IPAddress.IsLoopback(address)
            ? new StoreClient(new Uri(server.GetLeftPart(UriPartial.Authority)), dataDirectory)
            : null;

    /// <summary>Opens the store account: the kept one, or a new one whose token is kept from now on.</summary>
    public StoreAnswer SetUp()
    {
        _token = File.Exists(_tokenPath) ? File.ReadAllText(_tokenPath).Trim() : null;
        var answer = Call("setUp", []);
        if (answer.IsSuccess && answer.Body["account"] is JsonValue value && value.TryGetValue<string>(out var token))
        {
            Keep(token);
        }
        else if (answer.Status == (int)HttpStatusCode.Unauthorized)
        {
            // The store forgot the account (a fresh server): open a new one.
            _token = null;
            File.Delete(_tokenPath);
            return SetUp();
        }

        return answer;
    }

    /// <summary>Posts the fields with a fresh request id and, once set up, the account's token.</summary>
    public StoreAnswer Call(string operation, JsonObject fields)
    {
        fields["request_id"] = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        if (_token is not null)
        {
            fields["account"] = _token;
        }

        try
        {
            using var content = new StringContent(fields.ToJsonString(), Encoding.UTF8, "application/json");
            using var response = Http.Send(new HttpRequestMessage(HttpMethod.Post, new Uri(_origin, "/local-store/" + operation)) { Content = content });
            using var reader = new StreamReader(response.Content.ReadAsStream(), Encoding.UTF8);
            var body = JsonNode.Parse(reader.ReadToEnd()) as JsonObject ?? [];
            var code = body["response"] is JsonValue value && value.TryGetValue<int>(out var given) ? given : Unreachable;
            return new StoreAnswer((int)response.StatusCode, code, body);
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or System.Text.Json.JsonException or IOException)
        {
            return new StoreAnswer(0, Unreachable, new JsonObject { ["message"] = string.Create(CultureInfo.InvariantCulture, $"The store did not answer ({ex.GetType().Name}).") });
        }
    }

    private void Keep(string token)
    {
        _token = token;
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(_tokenPath)!);
        using var writer = new StreamWriter(_tokenPath, new UTF8Encoding(false), options);
        writer.Write(token);
    }
}

using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using LocalServer;
using LocalServer.Protocol;
using LocalServer.Testing;

namespace Benchmarks.LocalServer;

/// <summary>A seeded player logged in over loopback, sending requests signed and framed as the client does.</summary>
internal sealed class LoopbackPlayer : IDisposable
{
    private const string HomeBody = """{"platform":2,"time_difference":0,"live_unprocessed_recovery_count":0}""";

    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly string _endpoint;
    private readonly int _userId;
    private byte[] _key;
    private int _requests;

    private LoopbackPlayer(string endpoint, SeededPlayer player)
    {
        _endpoint = endpoint;
        _userId = player.UserId;
        _key = player.Password;
    }

    /// <summary>Logs the player in with the first login counter and keeps the session key.</summary>
    public static LoopbackPlayer LogIn(LocalGameServer server, SeededPlayer player)
    {
        var client = new LoopbackPlayer(server.ServerEndpoint, player);
        var random = RandomNumberGenerator.GetBytes(HandshakeCrypto.SecretLength);
        using var rsa = RSA.Create();
        rsa.FromXmlString(server.GetClientSettings().RsaPublicKey);
        var mask = Convert.ToBase64String(rsa.Encrypt(random, RSAEncryptionPadding.OaepSHA1));
        var body = client.PostAsync("/login/login", string.Create(CultureInfo.InvariantCulture, $$"""{"user_id":{{player.UserId}},"auth_count":1,"mask":"{{mask}}"}""")).GetAwaiter().GetResult();
        using var answer = JsonDocument.Parse(body);
        // The session key comes masked by the random bytes; masking again unmasks it.
        var masked = Convert.FromBase64String(answer.RootElement[3].GetProperty("session_key").GetString()!);
        client._key = Convert.FromBase64String(HandshakeCrypto.Mask(masked, random));
        return client;
    }

    /// <summary>One home visit under a new request id; the length of its answer.</summary>
    public async Task<int> HomeAsync() => (await PostAsync("/home/fetchHomeInfo", HomeBody)).Length;

    public void Dispose() => _http.Dispose();

    private async Task<byte[]> PostAsync(string path, string json)
    {
        var requestPath = string.Create(CultureInfo.InvariantCulture, $"{path}?p=a&id=bench{++_requests}&u={_userId}");
        var payload = Encoding.UTF8.GetBytes(json);
        using var content = new ByteArrayContent([(byte)'[', .. payload, .. Encoding.ASCII.GetBytes($",\"{Digest.Compute(_key, requestPath, payload)}\"]")]);
        using var response = await _http.PostAsync(_endpoint + requestPath, content).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        return await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
    }
}

/*
 * Signs test players in at the server's /local-id paths and turns the answers into the fields a
 * game request carries. A test calls SignInAsync first and hands its answer to ProofFields, which
 * encrypts the id and, depending on the service, the credential under the server's RSA public key.
 * NorvuIdCodeAsync is the other route and ends in an authorisation code cut from a redirect.
 * Endpoint and key come from the RunningServer passed in, which stays the caller's to dispose;
 * only the HttpClient is owned here.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace LocalServer.Tests;

/// <summary>The outside client's side of the local identity service, and the encryption of what it hands the game server.</summary>
internal sealed class TestIdentity(RunningServer server) : IDisposable
{
    public const string NorvuIdRedirect = "com.norvu.lumeri.brassonfall://norvu_id/callback";

    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });
    private int _requests;

    /// <summary>
    /// Cuts the game path prefix off the endpoint by length alone, so the /local-id paths resolve
    /// from the root. The endpoint has to end in exactly that prefix.
    /// </summary>
    private string Origin => server.Server.ServerEndpoint[..^LocalServerOptions.DefaultPathPrefix.Length];

    public async Task<(int Status, JsonObject Answer)> PostAsync(string path, JsonObject body)
    {
        using var response = await _http.PostAsync(Origin + path, new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json"));
        var text = await response.Content.ReadAsStringAsync();
        // An empty body becomes an empty object, since parsing empty text would throw; a JSON
        // answer that is not an object fails the cast.
        return ((int)response.StatusCode, text.Length == 0 ? [] : (JsonObject)JsonNode.Parse(text)!);
    }

    /// <summary>A body of any bytes, text or not: the status and the answer's error.</summary>
    public async Task<(int Status, string Answer)> PostBytesAsync(string path, byte[] body)
    {
        // Sent byte for byte but still labelled as JSON, so malformed text reaches the server's
        // own parsing.
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/json");
        using var response = await _http.PostAsync(Origin + path, content);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Pass requestId to repeat an earlier request; left out, each call counts as a new one.
    /// </summary>
    public JsonObject SignInBody(string account, string password, string? requestId = null) => new()
    {
        ["request_id"] = requestId ?? NextRequestId(),
        ["account"] = account,
        ["password"] = password,
    };

    /// <summary>A sign-in that must succeed: the answer with the outside id, the credential and, where kept, the session.</summary>
    public async Task<JsonObject> SignInAsync(string service, string account, string password = "pass-word")
    {
        var (status, answer) = await PostAsync($"/local-id/{service}/signIn", SignInBody(account, password));
        Assert.Equal(200, status);
        return answer;
    }

    /// <summary>A Norvu ID sign-in that must succeed: the authorisation code of its redirect.</summary>
    public async Task<string> NorvuIdCodeAsync(string account, string password = "pass-word")
    {
        var body = SignInBody(account, password);
        body["client_id"] = "brassonfall";
        body["redirect_uri"] = NorvuIdRedirect;
        body["response_type"] = "code";
        body["scope"] = "transfer_user_data+reference_user_id";
        body["state"] = "0.25";
        var (status, answer) = await PostAsync("/local-id/norvuid/signIn", body);
        Assert.Equal(200, status);
        var redirect = answer["redirect"]!.GetValue<string>();
        Assert.StartsWith(NorvuIdRedirect + "?code=", redirect);
        Assert.EndsWith("&state=0.25", redirect);
        // The two assertions above make this slice valid: "...?code=abc&state=0.25" gives "abc",
        // with no percent-decoding.
        return redirect[(NorvuIdRedirect.Length + "?code=".Length)..^"&state=0.25".Length];
    }

    /// <summary>
    /// OAEP with SHA-1 takes at most the key size less 42 bytes, 214 for a 2048-bit key, and throws
    /// beyond that. Its padding is random, so equal texts encrypt differently.
    /// </summary>
    public string Encrypt(string text)
    {
        using var rsa = RSA.Create();
        rsa.FromXmlString(server.Settings.RsaPublicKey);
        return Convert.ToBase64String(rsa.Encrypt(Encoding.UTF8.GetBytes(text), RSAEncryptionPadding.OaepSHA1));
    }

    /// <summary>The look-up or link fields of the service for a sign-in answer, with the mask when given.</summary>
    public JsonObject ProofFields(string service, JsonObject signIn, string? mask = null)
    {
        var externalId = Encrypt(signIn["external_id"]!.GetValue<string>());
        var credential = signIn["credential"]!.GetValue<string>();
        // The last arm takes every other service name unchecked. Only "twitter" needs a "secret"
        // in the answer, and only "facebook" sends its credential unencrypted.
        JsonObject fields = service switch
        {
            "twitter" => new()
            {
                ["encrypted_twitter_id"] = externalId,
                ["encrypted_twitter_auth_token"] = Encrypt(credential),
                ["encrypted_twitter_secret_token"] = Encrypt(signIn["secret"]!.GetValue<string>()),
            },
            "facebook" => new() { ["encrypted_service_id"] = externalId, ["access_token"] = credential },
            _ => new() { ["encrypted_platform_token"] = Encrypt(credential), ["encrypted_player_id"] = externalId },
        };
        // Without a mask the field is absent, not null.
        if (mask is not null)
            fields["mask"] = mask;
        return fields;
    }

    public void Dispose() => _http.Dispose();

    /// <summary>
    /// The atomic counter keeps ids distinct even when sign-ins run in parallel.
    /// </summary>
    private string NextRequestId() => "r" + Interlocked.Increment(ref _requests).ToString(System.Globalization.CultureInfo.InvariantCulture) + Guid.NewGuid().ToString("N");
}

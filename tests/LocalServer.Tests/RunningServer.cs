/*
 * Starts a LocalGameServer and pairs it with an HTTP client, so that tests can talk to it the way
 * the game client does. StartAsync is the way in: it starts the server, and the private
 * constructor then reads the client settings and points the client at the endpoint returned. The
 * key changes along the path: the startup key for the start-up call, the account's password for a
 * login, the session key for home visits. A test therefore goes through CreateAccountAsync, then
 * LogInAsync, then the home calls.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace LocalServer.Tests;

/// <summary>A started local server with a client that speaks to it, and the handshake steps as the client runs them.</summary>
internal sealed class RunningServer : IAsyncDisposable
{
    /// <summary>
    /// A proxy set on the machine must not catch the loopback calls, so the handler ignores it.
    /// </summary>
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });

    private RunningServer(LocalGameServer server, string endpoint)
    {
        Server = server;
        Settings = server.GetClientSettings();
        Client = new TestClient(_http, endpoint);
    }

    public LocalGameServer Server { get; }

    public ClientSettings Settings { get; }

    public TestClient Client { get; }

    public byte[] StartupKey => Encoding.UTF8.GetBytes(Settings.StartupKey);

    public static async Task<RunningServer> StartAsync(LocalServerOptions options)
    {
        var server = new LocalGameServer(options);
        // The await completes before the constructor runs, so the settings are read from a server
        // that is already started.
        return new RunningServer(server, await server.StartAsync());
    }

    /// <summary>
    /// The mask goes into the JSON text as it is, without escaping, so it must hold no quotes or
    /// backslashes.
    /// </summary>
    public Task<TestAnswer> StartupAsync(string mask) =>
        Client.PostAsync("/login/startup", $$"""{"mask":"{{mask}}","resemara_detection_identifier":"","time_difference":32400}""", StartupKey);

    /// <summary>The start-up call: a new account with its unmasked password.</summary>
    public async Task<TestAccount> CreateAccountAsync()
    {
        var (mask, random) = TestHandshake.NewMask(Settings.RsaPublicKey);
        var response = (await StartupAsync(mask)).Response(StartupKey);
        var password = TestHandshake.Unmask(response.GetProperty("authorization_key").GetString()!, random);
        return new TestAccount(response.GetProperty("user_id").GetInt32(), password);
    }

    /// <summary>
    /// Keyed with the password and not a session key, since the login is what hands out the session
    /// key.
    /// </summary>
    public Task<TestAnswer> LoginAsync(TestAccount account, int authCount, string mask) =>
        Client.PostAsync(
            "/login/login",
            string.Create(CultureInfo.InvariantCulture, $$"""{"user_id":{{account.UserId}},"auth_count":{{authCount}},"mask":"{{mask}}"}"""),
            account.Password,
            account.UserId);

    /// <summary>A login that must succeed: the account with its new session key.</summary>
    public async Task<TestAccount> LogInAsync(TestAccount account, int authCount)
    {
        var (mask, random) = TestHandshake.NewMask(Settings.RsaPublicKey);
        var response = (await LoginAsync(account, authCount, mask)).Response(account.Password);
        var sessionKey = TestHandshake.Unmask(response.GetProperty("session_key").GetString()!, random);
        // The record passed in stays as it was; later calls need the returned copy, which holds
        // the session key.
        return account with { SessionKey = sessionKey };
    }

    public Task<TestAnswer> NoopAsync(byte[] key, int? userId) => Client.PostAsync("/noop/noop", "null", key, userId);

    /// <summary>The status row the home visit of a logged-in account answers.</summary>
    public async Task<JsonNode> HomeStatusAsync(TestAccount account) =>
        JsonNode.Parse((await HomeInfoAsync(account)).GetProperty("user_model").GetProperty("user_status").GetRawText())!;

    /// <summary>The whole answer of a home visit.</summary>
    public async Task<JsonElement> HomeInfoAsync(TestAccount account) =>
        (await Client.PostAsync(
            "/home/fetchHomeInfo", """{"platform":2,"time_difference":0,"live_unprocessed_recovery_count":0}""", account.SessionKey!, account.UserId)).Response(account.SessionKey!);

    /// <summary>The whole user model a login with the counter answers.</summary>
    public async Task<JsonNode> LoginModelAsync(TestAccount account, int authCount)
    {
        // The random part is dropped, so the session key this login issues is not recovered; use
        // LogInAsync when it is needed.
        var (mask, _) = TestHandshake.NewMask(Settings.RsaPublicKey);
        var response = (await LoginAsync(account, authCount, mask)).Response(account.Password);
        return JsonNode.Parse(response.GetProperty("user_model").GetRawText())!;
    }

    public async ValueTask DisposeAsync()
    {
        _http.Dispose();
        await Server.DisposeAsync();
    }
}

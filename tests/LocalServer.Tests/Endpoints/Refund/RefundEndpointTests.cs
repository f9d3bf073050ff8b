/*
 * Exercises the refund endpoints over HTTP, with each test starting its own server whose service
 * has either ended or still runs. The two refund paths are posted to through the server's signing
 * client, while the form address handed out by the token path is opened with a plain HttpClient,
 * since that address carries its own token. Accounts are seeded through the test controls or made
 * by logging in. The server lives inside the test method and is gone before Dispose deletes the
 * directory it stores its data in.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Testing;

namespace LocalServer.Tests.Endpoints.Refund;

/// <summary>The two refund paths and the refund form they lead to: open only once the service has ended, signed with the start-up key, naming the account by a bare user id.</summary>
public sealed class RefundEndpointTests : IDisposable
{
    private const string BalancePath = "/refund/fetchUserVirtualMoney";
    private const string TokenPath = "/refund/getRefundToken";

    /// <summary>
    /// xUnit builds a new instance for each test case, so even the rows of one theory get separate
    /// directories and share no accounts.
    /// </summary>
    private readonly TempDirectory _data = new();
    /// <summary>
    /// Proxy use is off so that a proxy configured on the machine cannot catch the loopback
    /// requests.
    /// </summary>
    private readonly HttpClient _browser = new(new SocketsHttpHandler { UseProxy = false });

    public void Dispose()
    {
        _browser.Dispose();
        _data.Dispose();
    }

    [Fact]
    public async Task AnEndedServiceAnswersTheAccountsNameFreeCoinsPaidCoinsAndTheDemoTickets()
    {
        await using var server = await StartAsync(ended: true);
        // The name holds markup characters to show that the JSON answer returns it unchanged, and
        // the coins exceed 999 to show the thousands separator.
        var player = server.Server.Controls.SeedPlayer(new PlayerSeed
        {
            Status = new Dictionary<string, JsonNode?> { ["name"] = "<b>Mika</b> & co", ["free_sns_coin"] = 1200, ["google_sns_coin"] = 4500 },
        });

        var answer = await PostAsync(server, BalancePath, player.UserId);

        var response = answer.Response(server.StartupKey);
        Assert.Equal("<b>Mika</b> & co", response.GetProperty("user_name").GetString());
        Assert.Equal("1,200", response.GetProperty("free_amount").GetString());
        Assert.Equal([("有償プリズム（Google Play 購入分）", "4,500")], Entries(response, "virtual_money_sns_coin_list"));
        // The seed sets no tickets, yet an entry of 3 is expected, so this entry does not depend
        // on the player's data.
        Assert.Equal([("［デモ］有償ライブチケット", "3")], Entries(response, "virtual_money_ticket_list"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(999999999)]
    public async Task AUserIdWithoutAnAccountIsShownNothingAndGetsNoForm(int userId)
    {
        await using var server = await StartAsync(ended: true);

        var response = (await PostAsync(server, BalancePath, userId)).Response(server.StartupKey);

        // An unknown id gets an ordinary answer with blank values here; the token path is the one
        // that refuses it, with 400.
        Assert.Equal((string.Empty, "0"), (response.GetProperty("user_name").GetString(), response.GetProperty("free_amount").GetString()));
        Assert.Empty(Entries(response, "virtual_money_sns_coin_list"));
        Assert.Empty(Entries(response, "virtual_money_ticket_list"));
        Assert.Equal(400, (await PostAsync(server, TokenPath, userId)).Status);
    }

    [Theory]
    [InlineData(BalancePath)]
    [InlineData(TokenPath)]
    public async Task WhileTheServiceRunsBothPathsAreRefused(string path)
    {
        await using var server = await StartAsync(ended: false);
        var player = server.Server.Controls.SeedPlayer(new PlayerSeed());

        // The player exists and the key is right, which leaves the running service as the reason
        // for the 400.
        Assert.Equal(400, (await PostAsync(server, path, player.UserId)).Status);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"user_id":"100000001"}""")]
    [InlineData("""{"user_id":1.5}""")]
    public async Task ARequestWithoutAWholeUserIdIsRefused(string json)
    {
        await using var server = await StartAsync(ended: true);

        Assert.Equal(400, (await server.Client.PostAsync(BalancePath, json, server.StartupKey)).Status);
    }

    [Fact]
    public async Task OnlyTheStartupKeySignsTheRefundPathsAndItOpensNoPlayersOwnPath()
    {
        await using var server = await StartAsync(ended: true);
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var body = Body(account.UserId);

        // The start-up key alone reads any account's balance: the exposure of a bare user id.
        Assert.Equal(200, (await server.Client.PostAsync(BalancePath, body, server.StartupKey)).Status);
        // Another key, or the start-up key on a path of the account's own, is refused.
        Assert.Equal(401, (await server.Client.PostAsync(BalancePath, body, account.SessionKey!)).Status);
        Assert.Equal(401, (await server.Client.PostAsync("/noop/noop", "{}", server.StartupKey, account.UserId)).Status);
        // Same path, body and key as the first call, which got 200; naming a user id with the
        // request is what turns it into 401.
        Assert.Equal(401, (await server.Client.PostAsync(BalancePath, body, server.StartupKey, account.UserId)).Status);
    }

    [Fact]
    public async Task TheFormAddressOpensTheAccountsDemoFormOnlyWithItsTokenAndWhileTheServiceHasEnded()
    {
        await using var server = await StartAsync(ended: true);
        var player = server.Server.Controls.SeedPlayer(new PlayerSeed());
        var other = server.Server.Controls.SeedPlayer(new PlayerSeed());

        var address = (await PostAsync(server, TokenPath, player.UserId)).Response(server.StartupKey).GetProperty("refund_url").GetString()!;

        var uri = new Uri(address);
        Assert.True(uri.IsLoopback);
        Assert.StartsWith(server.Server.ServerEndpoint + "/refund/form?", address, StringComparison.Ordinal);
        using (var page = await _browser.GetAsync(uri))
        {
            Assert.Equal(200, (int)page.StatusCode);
            var html = await page.Content.ReadAsStringAsync();
            Assert.Contains("［デモ］払戻し申込みフォーム", html, StringComparison.Ordinal);
            Assert.Contains(player.UserId.ToString(CultureInfo.InvariantCulture), html, StringComparison.Ordinal);
        }

        // The 7 is the length of "&token=". The slice runs to the end of the address, so the token
        // has to stay its last parameter.
        var token = address[(address.IndexOf("&token=", StringComparison.Ordinal) + 7)..];
        // A token issued for one player, put beside another existing player's id, must not open
        // that player's form.
        var foreign = $"{server.Server.ServerEndpoint}/refund/form?user={other.UserId}&token={token}";
        Assert.Equal(403, await StatusAsync(foreign));
        Assert.Equal(403, await StatusAsync($"{server.Server.ServerEndpoint}/refund/form?user={player.UserId}"));
        // The address that answered 200 above now gives 404, so a valid token does not outlast a
        // return to running service.
        server.Server.Controls.SetServiceEnded(false);
        Assert.Equal(404, await StatusAsync(address));
    }

    private async Task<int> StatusAsync(string address)
    {
        using var page = await _browser.GetAsync(address);
        return (int)page.StatusCode;
    }

    private Task<RunningServer> StartAsync(bool ended) =>
        RunningServer.StartAsync(new LocalServerOptions { DataDirectory = _data.Path, IsServiceEnded = ended, WithTestControls = true });

    private static Task<TestAnswer> PostAsync(RunningServer server, string path, int userId) =>
        server.Client.PostAsync(path, Body(userId), server.StartupKey);

    /// <summary>
    /// The invariant culture keeps the minus sign of -1 plain ASCII, as JSON requires.
    /// </summary>
    private static string Body(int userId) => string.Create(CultureInfo.InvariantCulture, $$"""{"user_id":{{userId}}}""");

    /// <summary>
    /// GetProperty throws when the list is missing, so an empty result means the list was sent with
    /// no entries.
    /// </summary>
    private static List<(string?, string?)> Entries(JsonElement response, string list) =>
        [.. response.GetProperty(list).EnumerateArray().Select(entry => (entry.GetProperty("category_name").GetString(), entry.GetProperty("amount").GetString()))];
}

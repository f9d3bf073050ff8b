using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace LocalServer.Tests.Endpoints.Account;

public sealed class AccountLinkTests : IDisposable
{
    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    public static TheoryData<string, string, string> CredentialServices => new()
    {
        { "twitter", "/account/getTwitterData", "/account/linkTwitter" },
        { "facebook", "/account/getFacebookData", "/account/linkFacebook" },
        { "gameservice", "/account/getGameServiceData", "/account/linkGameService" },
    };

    [Theory]
    [MemberData(nameof(CredentialServices))]
    public async Task ALinkMadeOnOneDeviceIsFoundWithAFreshCredentialAndItsKeyLogsIn(string service, string lookUpPath, string linkPath)
    {
        await using var server = await StartAsync();
        using var identity = new TestIdentity(server);
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var first = await identity.SignInAsync(service, "mika");
        var notLinked = await LookUpAsync(server, identity, service, lookUpPath, first);
        Assert.Equal(JsonValueKind.Null, notLinked.Response.GetProperty("data").ValueKind);
        var linked = (await server.Client.PostAsync(linkPath, identity.ProofFields(service, first).ToJsonString(), account.SessionKey!, account.UserId)).Response(account.SessionKey!);
        if (service != "gameservice")
            Assert.Equal(1, linked.GetProperty("user_model").GetProperty("user_status").GetProperty(LinkCountField(service)).GetInt32());

        // Another device: a new sign-in to the same outside account.
        var again = await identity.SignInAsync(service, "mika");
        var found = await LookUpAsync(server, identity, service, lookUpPath, again);
        var data = found.Response.GetProperty("data");
        Assert.Equal(account.UserId, data.GetProperty("user_id").GetInt32());
        Assert.Equal($"Player {account.UserId}", data.GetProperty("name").GetString());
        var password = TestHandshake.Unmask(data.GetProperty("authorization_key").GetString()!, found.Random);
        Assert.Equal(account.Password, password);
        Assert.True((await server.LoginModelAsync(account with { Password = password }, 2)).AsObject().Count > 0);
    }

    public static TheoryData<string, string, string> BadCredentials => new()
    {
        { "twitter", "/account/getTwitterData", "forged" },
        { "twitter", "/account/getTwitterData", "expired" },
        { "twitter", "/account/getTwitterData", "replayed" },
        { "twitter", "/account/getTwitterData", "other service" },
        { "twitter", "/account/getTwitterData", "other account" },
        { "facebook", "/account/getFacebookData", "forged" },
        { "facebook", "/account/getFacebookData", "expired" },
        { "facebook", "/account/getFacebookData", "replayed" },
        { "gameservice", "/account/getGameServiceData", "forged" },
        { "gameservice", "/account/getGameServiceData", "replayed" },
        { "gameservice", "/account/getGameServiceData", "other account" },
    };

    [Theory]
    [MemberData(nameof(BadCredentials))]
    public async Task ABadCredentialGetsTheServicesErrorAnswerAndNoAccountData(string service, string lookUpPath, string fault)
    {
        await using var server = await StartAsync();
        using var identity = new TestIdentity(server);
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var linked = await identity.SignInAsync(service, "mika");
        await server.Client.PostAsync(LinkPath(lookUpPath), identity.ProofFields(service, linked).ToJsonString(), account.SessionKey!, account.UserId);
        var signIn = await identity.SignInAsync(service, "mika");
        switch (fault)
        {
            case "forged":
                var credential = signIn["credential"]!.GetValue<string>();
                signIn["credential"] = credential[..^2] + (credential[^2] == 'A' ? "B" : "A") + credential[^1];
                break;
            case "expired":
                server.Server.Controls.ShiftClock(TimeSpan.FromMinutes(6));
                break;
            case "replayed":
                await LookUpAsync(server, identity, service, lookUpPath, signIn);
                break;
            case "other service":
                signIn = await identity.SignInAsync("facebook", "mika");
                signIn["secret"] = "x";
                break;
            case "other account":
                signIn["external_id"] = (await identity.SignInAsync(service, "someone else"))["external_id"]!.DeepClone();
                break;
        }

        var (mask, _) = TestHandshake.NewMask(server.Settings.RsaPublicKey);
        var answer = await server.Client.PostAsync(lookUpPath, identity.ProofFields(service, signIn, mask).ToJsonString(), server.StartupKey);

        if (service == "gameservice")
        {
            Assert.Equal(400, answer.Status);
            return;
        }
        var body = answer.Response(server.StartupKey, kind: 1);
        Assert.DoesNotContain("authorization_key", body.GetRawText());
    }

    [Fact]
    public async Task ARelinkMovesTheOutsideAccountAndAnUnlinkDropsIt()
    {
        await using var server = await StartAsync();
        using var identity = new TestIdentity(server);
        var first = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var second = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        await LinkAsync(server, identity, first, await identity.SignInAsync("twitter", "mika"));
        await LinkAsync(server, identity, second, await identity.SignInAsync("twitter", "mika"));
        var found = await LookUpAsync(server, identity, "twitter", "/account/getTwitterData", await identity.SignInAsync("twitter", "mika"));
        Assert.Equal(second.UserId, found.Response.GetProperty("data").GetProperty("user_id").GetInt32());

        Assert.False(await IsTwitterLinkedAsync(server, first, 2));
        (await server.Client.PostAsync("/account/unlinkTwitter", "null", second.SessionKey!, second.UserId)).Response(second.SessionKey!);
        Assert.False(await IsTwitterLinkedAsync(server, second, 2));
        var lookUp = await LookUpAsync(server, identity, "twitter", "/account/getTwitterData", await identity.SignInAsync("twitter", "mika"));
        Assert.Equal(JsonValueKind.Null, lookUp.Response.GetProperty("data").ValueKind);
    }

    [Fact]
    public async Task NorvuIdCodesAreSingleUseAndTheUnlinkNeedsAFreshProof()
    {
        await using var server = await StartAsync();
        using var identity = new TestIdentity(server);
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        // Linking without a proof asks for a login.
        var refused = (await server.Client.PostAsync("/account/linkNorvuId", "null", account.SessionKey!, account.UserId)).Response(account.SessionKey!, kind: 1);
        Assert.True(refused.GetProperty("is_need_login").GetBoolean());

        var code = await identity.NorvuIdCodeAsync("mika");
        var notLinked = await NorvuIdLookUpAsync(server, identity, code, account);
        Assert.True(notLinked.Response(account.SessionKey!, kind: 1).GetProperty("is_not_exist_link_user").GetBoolean());
        var used = (await NorvuIdLookUpAsync(server, identity, code, account)).Response(account.SessionKey!, kind: 1);
        Assert.False(used.GetProperty("is_not_exist_link_user").GetBoolean());
        (await server.Client.PostAsync("/account/linkNorvuId", "null", account.SessionKey!, account.UserId)).Response(account.SessionKey!);

        var before = await NorvuIdLookUpAsync(server, identity, await identity.NorvuIdCodeAsync("mika"), null);
        Assert.Equal(account.UserId, before.Response(server.StartupKey).GetProperty("user_id").GetInt32());

        server.Server.Controls.ShiftClock(TimeSpan.FromMinutes(11));
        var stale = (await server.Client.PostAsync("/account/unlinkNorvuId", "{}", account.SessionKey!, account.UserId)).Response(account.SessionKey!, kind: 1);
        Assert.True(stale.GetProperty("is_need_login").GetBoolean());
        await NorvuIdLookUpAsync(server, identity, await identity.NorvuIdCodeAsync("mika"), account);
        (await server.Client.PostAsync("/account/unlinkNorvuId", "{}", account.SessionKey!, account.UserId)).Response(account.SessionKey!);
        var gone = (await server.Client.PostAsync("/account/unlinkNorvuId", "{}", account.SessionKey!, account.UserId)).Response(account.SessionKey!, kind: 1);
        Assert.True(gone.GetProperty("is_not_exist_link_user").GetBoolean());
    }

    [Fact]
    public async Task ALookUpBeforeLoginNamingAUserUnderTheStartupKeyProvesNothingForThatUser()
    {
        await using var server = await StartAsync();
        using var identity = new TestIdentity(server);
        var victim = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var (mask, _) = TestHandshake.NewMask(server.Settings.RsaPublicKey);
        var body = new JsonObject { ["encrypted_norvu_id_auth_code"] = identity.Encrypt(await identity.NorvuIdCodeAsync("intruder")), ["mask"] = mask };

        var lookUp = await server.Client.PostAsync("/account/getNorvuIdDataBeforeLogin", body.ToJsonString(), server.StartupKey, victim.UserId);
        var link = await server.Client.PostAsync("/account/linkNorvuId", "null", victim.SessionKey!, victim.UserId);

        Assert.True(lookUp.Response(server.StartupKey, kind: 1).GetProperty("is_not_exist_link_user").GetBoolean());
        Assert.True(link.Response(victim.SessionKey!, kind: 1).GetProperty("is_need_login").GetBoolean());
    }

    [Fact]
    public async Task ADataRecoveryAnswersLinkedUnlinkedAndUnknownAccountsAlike()
    {
        await using var server = await StartAsync();
        using var identity = new TestIdentity(server);
        var linked = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var unlinked = await server.CreateAccountAsync();
        var device = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        await LinkAsync(server, identity, linked, await identity.SignInAsync("twitter", "mika"));
        var unknown = Enumerable.Range(100_000_000, 4).First(id => id != linked.UserId && id != unlinked.UserId && id != device.UserId);

        Task<TestAnswer> RecoverAsync(int target, int serviceType) =>
            server.Client.PostAsync("/account/dataRecovery", $$"""{"service_user_id":{{target}},"service_type":{{serviceType}}}""", device.SessionKey!, device.UserId);
        var answers = new[] { await RecoverAsync(linked.UserId, 3), await RecoverAsync(linked.UserId, 5), await RecoverAsync(unlinked.UserId, 3), await RecoverAsync(unknown, 3) };
        var unknownType = await RecoverAsync(linked.UserId, 9);

        Assert.All(answers, answer => Assert.Equal("{}", answer.Response(device.SessionKey!).GetRawText()));
        Assert.Equal(400, unknownType.Status);
    }

    [Fact]
    public async Task TheIdentityServiceChecksPasswordsKeepsAnswersByRequestIdAndStoresNoPassword()
    {
        await using var server = await StartAsync();
        using var identity = new TestIdentity(server);
        const string Password = "correct-horse-battery";

        var first = await identity.PostAsync("/local-id/twitter/signIn", identity.SignInBody("mika", Password, "same"));
        var retry = await identity.PostAsync("/local-id/twitter/signIn", identity.SignInBody("mika", Password, "same"));
        var wrong = await identity.PostAsync("/local-id/twitter/signIn", identity.SignInBody("mika", "not-it"));
        var wrongRetry = await identity.PostAsync("/local-id/twitter/signIn", identity.SignInBody("mika", "not-it", "same"));
        var reused = await identity.PostAsync("/local-id/twitter/signIn", identity.SignInBody("someone", Password, "same"));
        var fresh = await identity.PostAsync("/local-id/twitter/token", new JsonObject { ["request_id"] = "t1", ["session"] = first.Answer["session"]!.DeepClone() });
        var badSession = await identity.PostAsync("/local-id/twitter/token", new JsonObject { ["request_id"] = "t2", ["session"] = first.Answer["credential"]!.DeepClone() });

        Assert.Equal(200, first.Status);
        Assert.Equal(first.Answer.ToJsonString(), retry.Answer.ToJsonString());
        Assert.Equal((401, 401, 409), (wrong.Status, wrongRetry.Status, reused.Status));
        Assert.Equal(first.Answer["external_id"]!.GetValue<string>(), fresh.Answer["external_id"]!.GetValue<string>());
        Assert.NotEqual(first.Answer["credential"]!.GetValue<string>(), fresh.Answer["credential"]!.GetValue<string>());
        Assert.Equal(401, badSession.Status);
        Assert.DoesNotContain("not-it", wrong.Answer.ToJsonString());

        await server.DisposeAsync();
        foreach (var file in Directory.GetFiles(_data.Path, LocalGameServer.DatabaseFileName + "*"))
            Assert.DoesNotContain(Password, Encoding.UTF8.GetString(File.ReadAllBytes(file)));
    }

    [Theory]
    [InlineData("/local-id/twitter/signIn", """{"request_id":"a","account":"mika"}""", 400)]
    [InlineData("/local-id/twitter/signIn", """{"request_id":"a","account":"  ","password":"x"}""", 400)]
    [InlineData("/local-id/twitter/signIn", """[1]""", 400)]
    [InlineData("/local-id/twitter/signIn", """not json""", 400)]
    [InlineData("/local-id/norvuid/signIn", """{"request_id":"a","account":"mika","password":"x","state":"1","client_id":"other","redirect_uri":"com.norvu.lumeri.brassonfall://norvu_id/callback"}""", 400)]
    [InlineData("/local-id/norvuid/signIn", """{"request_id":"a","account":"mika","password":"x","state":"1","client_id":"brassonfall","redirect_uri":"com.norvu.lumeri.brassonfall://norvu_id/callback","response_type":"token","scope":"transfer_user_data"}""", 400)]
    [InlineData("/local-id/norvuid/signIn", """{"request_id":"a","account":"mika","password":"x","state":"1","client_id":"brassonfall","redirect_uri":"com.norvu.lumeri.brassonfall://norvu_id/callback","response_type":"code","scope":"transfer_user_data+everything"}""", 400)]
    [InlineData("/local-id/facebook/token", """{"request_id":"a","session":"x"}""", 401)]
    [InlineData("/local-id/mastodon/signIn", """{}""", 404)]
    [InlineData("/local-id/twitter/register", """{}""", 404)]
    public async Task AMalformedIdentityRequestGetsAClearRefusal(string path, string body, int status)
    {
        await using var server = await StartAsync();
        using var identity = new TestIdentity(server);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });

        using var answer = await http.PostAsync(
            server.Server.ServerEndpoint[..^LocalServerOptions.DefaultPathPrefix.Length] + path, new StringContent(body, Encoding.UTF8, "application/json"));

        Assert.Equal(status, (int)answer.StatusCode);
        if (status == 400)
            Assert.False(string.IsNullOrEmpty(JsonNode.Parse(await answer.Content.ReadAsStringAsync())!["error"]!.GetValue<string>()));
    }

    private Task<RunningServer> StartAsync() =>
        RunningServer.StartAsync(new LocalServerOptions { DataDirectory = _data.Path, WithTestControls = true });

    private static async Task<(JsonElement Response, byte[] Random)> LookUpAsync(RunningServer server, TestIdentity identity, string service, string path, JsonObject signIn)
    {
        var (mask, random) = TestHandshake.NewMask(server.Settings.RsaPublicKey);
        var answer = await server.Client.PostAsync(path, identity.ProofFields(service, signIn, mask).ToJsonString(), server.StartupKey);
        return (answer.Response(server.StartupKey), random);
    }

    private static Task<TestAnswer> NorvuIdLookUpAsync(RunningServer server, TestIdentity identity, string code, TestAccount? account)
    {
        var (mask, _) = TestHandshake.NewMask(server.Settings.RsaPublicKey);
        var body = new JsonObject { ["encrypted_norvu_id_auth_code"] = identity.Encrypt(code), ["mask"] = mask }.ToJsonString();
        return account is null
            ? server.Client.PostAsync("/account/getNorvuIdDataBeforeLogin", body, server.StartupKey)
            : server.Client.PostAsync("/account/getNorvuIdDataAfterLogin", body, account.SessionKey!, account.UserId);
    }

    private static async Task LinkAsync(RunningServer server, TestIdentity identity, TestAccount account, JsonObject signIn) =>
        (await server.Client.PostAsync("/account/linkTwitter", identity.ProofFields("twitter", signIn).ToJsonString(), account.SessionKey!, account.UserId)).Response(account.SessionKey!);

    private static async Task<bool> IsTwitterLinkedAsync(RunningServer server, TestAccount account, int authCount)
    {
        var (mask, _) = TestHandshake.NewMask(server.Settings.RsaPublicKey);
        return (await server.LoginAsync(account, authCount, mask)).Response(account.Password).GetProperty("linked_info").GetProperty("is_twitter_linked").GetBoolean();
    }

    private static string LinkPath(string lookUpPath) => lookUpPath.Replace("/account/get", "/account/link", StringComparison.Ordinal).Replace("Data", string.Empty, StringComparison.Ordinal);

    private static string LinkCountField(string service) => service == "twitter" ? "twitter_link_count" : "facebook_link_count";
}

/*
 * Checks how the server signs its answers and verifies signed requests, with a freshly started
 * server in each test. A request body is framed as [payload,"digest"], and the digest depends on a
 * key, the request path with its query, and the payload. Most requests go through client helpers
 * that take the key to sign with; tests that need a malformed or altered body send it through
 * PostRawAsync, signing by hand with TestClient.Sign where a digest matters. A digest that does
 * not verify gives 401, while bad framing, fields or user ids give 400.
 */
using System.Text;

namespace LocalServer.Tests.Protocol;

public sealed class SigningTests : IDisposable
{
    private static readonly DateTimeOffset Now = DateTimeOffset.FromUnixTimeSeconds(1_700_000_123);
    /// <summary>
    /// xUnit creates a new instance for each test case, so accounts made in one case cannot leak
    /// into another. The server in a test body is disposed before Dispose releases this directory.
    /// </summary>
    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task EnvelopeCarriesServerTimeMasterVersionKindAndResponse()
    {
        var options = new LocalServerOptions { DataDirectory = _data.Path, TimeProvider = new FixedTimeProvider(Now), MasterVersion = "20240501" };
        await using var server = await RunningServer.StartAsync(options);

        var answer = await server.Client.PostAsync("/refund/getSout", "{}", server.StartupKey);

        var envelope = answer.Envelope(server.StartupKey);
        Assert.Equal(1_700_000_123, envelope[0].GetInt64());
        Assert.Equal("20240501", envelope[1].GetString());
        Assert.Equal(0, envelope[2].GetInt64());
        Assert.Equal("""{"is_sout":false}""", envelope[3].GetRawText());
        var digest = envelope[4].GetString()!;
        Assert.Matches("^[0-9a-f]{40}$", digest);
        // Checked on the raw bytes, since parsed JSON would not show stray whitespace or text
        // around the digest at the end of the body.
        Assert.EndsWith($",\"{digest}\"]", Encoding.UTF8.GetString(answer.Body));
    }

    [Fact]
    public async Task ResponseDigestCoversTheRequestPathWithItsQuery()
    {
        await using var server = await RunningServer.StartAsync(_data.Options());

        var answer = await server.Client.PostAsync("/refund/getSout", "{}", server.StartupKey);

        Assert.True(answer.IsSignedWith(server.StartupKey));
        // Body, digest and key stay the same and only the query is cut off, so a failure here
        // proves that the query is part of the signed data.
        Assert.False((answer with { RequestPath = "/refund/getSout" }).IsSignedWith(server.StartupKey));
        Assert.False(answer.IsSignedWith(Encoding.UTF8.GetBytes("0123456789abcdef")));
    }

    /// <summary>
    /// Each value names one way to get the key or digest wrong. A new value needs an InlineData row
    /// to run and a switch arm in the test below, or it ends in the throwing default.
    /// </summary>
    public enum WrongKey
    {
        StartupWithAnotherKey,
        ServiceCheckWithThePassword,
        LoginWithTheStartupKey,
        LoginWithTheSessionKey,
        NoopWithThePassword,
        NoopWithTheStartupKey,
        NoopOfAnUnknownUser,
        NoopBeforeAnyLogin,
        PayloadChangedAfterSigning,
        DigestInUpperCase,
    }

    [Theory]
    [InlineData(WrongKey.StartupWithAnotherKey)]
    [InlineData(WrongKey.ServiceCheckWithThePassword)]
    [InlineData(WrongKey.LoginWithTheStartupKey)]
    [InlineData(WrongKey.LoginWithTheSessionKey)]
    [InlineData(WrongKey.NoopWithThePassword)]
    [InlineData(WrongKey.NoopWithTheStartupKey)]
    [InlineData(WrongKey.NoopOfAnUnknownUser)]
    [InlineData(WrongKey.NoopBeforeAnyLogin)]
    [InlineData(WrongKey.PayloadChangedAfterSigning)]
    [InlineData(WrongKey.DigestInUpperCase)]
    public async Task WronglySignedRequestsAreRefusedWithAFatalStatus(WrongKey wrong)
    {
        await using var server = await RunningServer.StartAsync(_data.Options());
        var notLoggedIn = await server.CreateAccountAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var (mask, _) = TestHandshake.NewMask(server.Settings.RsaPublicKey);
        // The login with counter 1 has already happened, so 2 is the next valid counter and the
        // mask is newly made. Only the signing key is then wrong in the two login cases, and the
        // 401 cannot come from a stale counter.
        var login = $$"""{"user_id":{{account.UserId}},"auth_count":2,"mask":"{{mask}}"}""";

        var answer = wrong switch
        {
            WrongKey.StartupWithAnotherKey => await server.Client.PostAsync("/login/startup", $$"""{"mask":"{{mask}}"}""", account.Password),
            WrongKey.ServiceCheckWithThePassword => await server.Client.PostAsync("/refund/getSout", "{}", account.Password),
            WrongKey.LoginWithTheStartupKey => await server.Client.PostAsync("/login/login", login, server.StartupKey, account.UserId),
            WrongKey.LoginWithTheSessionKey => await server.Client.PostAsync("/login/login", login, account.SessionKey!, account.UserId),
            WrongKey.NoopWithThePassword => await server.NoopAsync(account.Password, account.UserId),
            WrongKey.NoopWithTheStartupKey => await server.NoopAsync(server.StartupKey, account.UserId),
            WrongKey.NoopOfAnUnknownUser => await server.NoopAsync(account.SessionKey!, 999_999),
            WrongKey.NoopBeforeAnyLogin => await server.NoopAsync(notLoggedIn.Password, notLoggedIn.UserId),
            WrongKey.PayloadChangedAfterSigning => await Tampered(server, account, body => body.Replace("null", "{ }")),
            WrongKey.DigestInUpperCase => await Tampered(server, account, body => body.ToUpperInvariant().Replace("NULL", "null")),
            _ => throw new ArgumentOutOfRangeException(nameof(wrong)),
        };

        // Neither 403, 410 nor 5xx: the client takes any other status as a reason to go back to the title.
        Assert.Equal(401, answer.Status);
        Assert.Empty(answer.Body);
        // Nothing changed: the account still logs in with the next counter.
        await server.LogInAsync(account, 2);
    }

    /// <summary>
    /// The last three bodies carry a digest of the full 40 characters, so what is wrong is the
    /// framing alone: a missing closing bracket, a brace for the opening bracket, a semicolon for
    /// the comma. Framing is judged before the signature, as these digests match nothing and would
    /// otherwise give 401.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[null,\"0123456789012345678901234567890123456789\"")]
    [InlineData("{null,\"0123456789012345678901234567890123456789\"]")]
    [InlineData("[null;\"0123456789012345678901234567890123456789\"]")]
    public async Task BodiesThatAreNotFramedAreRefused(string body)
    {
        await using var server = await RunningServer.StartAsync(_data.Options());

        var answer = await server.Client.PostRawAsync(server.Client.RequestPath("/refund/getSout", null), Encoding.UTF8.GetBytes(body));

        Assert.Equal(400, answer.Status);
    }

    /// <summary>
    /// The requests are signed with the right key, so the 400 comes from the payload: no mask, a
    /// mask that is a number, JSON that breaks off, and a bare null.
    /// </summary>
    [Theory]
    [InlineData("/login/startup", "{}")]
    [InlineData("/login/startup", """{"mask":5}""")]
    [InlineData("/login/startup", "{\"mask\":")]
    [InlineData("/login/startup", "null")]
    public async Task SignedRequestsWithTheWrongFieldsAreRefused(string path, string json)
    {
        await using var server = await RunningServer.StartAsync(_data.Options());

        Assert.Equal(400, (await server.Client.PostAsync(path, json, server.StartupKey)).Status);
    }

    [Fact]
    public async Task LoginForAnotherUserIdThanTheQueryIsRefused()
    {
        await using var server = await RunningServer.StartAsync(_data.Options());
        var account = await server.CreateAccountAsync();
        var (mask, _) = TestHandshake.NewMask(server.Settings.RsaPublicKey);

        // Key, counter and query all belong to the account, and only the user_id in the payload is
        // one too high. The mismatch alone must cause the refusal.
        var answer = await server.Client.PostAsync(
            "/login/login", $$"""{"user_id":{{account.UserId + 1}},"auth_count":1,"mask":"{{mask}}"}""", account.Password, account.UserId);

        Assert.Equal(400, answer.Status);
    }

    [Theory]
    [InlineData("&u=abc")]
    [InlineData("&u=1&u=2")]
    [InlineData("&u=-1")]
    public async Task UserIdsThatAreNotNumbersAreRefused(string query)
    {
        await using var server = await RunningServer.StartAsync(_data.Options());
        // The bad user id is appended before signing, so the digest covers the exact path that is
        // sent and cannot be the reason for the refusal.
        var requestPath = server.Client.RequestPath("/noop/noop", null) + query;
        var digest = TestClient.Sign(server.StartupKey, requestPath, "null"u8);

        var answer = await server.Client.PostRawAsync(requestPath, Encoding.UTF8.GetBytes($"[null,\"{digest}\"]"));

        Assert.Equal(400, answer.Status);
    }

    /// <summary>
    /// Signs a correct noop request with the session key, then applies the change to the whole
    /// framed body, digest included. Replacing "null" touches only the payload, because a hex
    /// digest has no n, u or l. For the upper-case digest the payload is turned back to "null", so
    /// only the digest differs.
    /// </summary>
    private static Task<TestAnswer> Tampered(RunningServer server, TestAccount account, Func<string, string> change)
    {
        var requestPath = server.Client.RequestPath("/noop/noop", account.UserId);
        var digest = TestClient.Sign(account.SessionKey!, requestPath, "null"u8);
        return server.Client.PostRawAsync(requestPath, Encoding.UTF8.GetBytes(change($"[null,\"{digest}\"]")));
    }
}

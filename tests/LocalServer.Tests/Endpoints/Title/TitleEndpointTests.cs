/*
 * Exercises the terms-of-use and profile endpoints end to end against a running server. Each test
 * starts its own server, creates an account, logs it in and posts a JSON body with that account's
 * session key. Accepted requests are judged by the decoded answer, refused ones by status 400 or
 * by an error key. Several tests then read the home status in a second request, which shows what
 * the server kept and not just what it answered.
 */
using LocalServer.Endpoints.Title;
using LocalServer.Faults;

namespace LocalServer.Tests.Endpoints.Title;

public sealed class TitleEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets its own data
    /// directory, while the published master is shared through the class fixture.
    /// </summary>
    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task ReadingTheLatestTermsStoresTheirVersion()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var answer = (await server.Client.PostAsync(ReadTermsOfUseEndpoint.PathName, """{"terms_of_use_version":1}""", account.SessionKey!, account.UserId)).Response(account.SessionKey!);

        Assert.Equal(1, answer.GetProperty("user_model").GetProperty("user_status").GetProperty("terms_of_use_version").GetInt32());
        // The new version is read back by a separate call, because the answer alone would not show
        // that it was stored.
        Assert.Equal(1, (await server.HomeStatusAsync(account))["terms_of_use_version"]!.GetValue<int>());
    }

    /// <summary>
    /// Covers a version above the latest, one below it, the right number sent as a string, and a
    /// JSON null in place of the object. The stored version must still be 0 afterwards, the value a
    /// new account starts with.
    /// </summary>
    [Theory]
    [InlineData("""{"terms_of_use_version":2}""")]
    [InlineData("""{"terms_of_use_version":0}""")]
    [InlineData("""{"terms_of_use_version":"1"}""")]
    [InlineData("null")]
    public async Task TermsOtherThanTheLatestAreRefusedAndNothingIsStored(string body)
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var refused = await server.Client.PostAsync(ReadTermsOfUseEndpoint.PathName, body, account.SessionKey!, account.UserId);

        Assert.Equal(400, refused.Status);
        Assert.Equal(0, (await server.HomeStatusAsync(account))["terms_of_use_version"]!.GetValue<int>());
    }

    [Fact]
    public async Task ANameIsStoredTrimmedAndTheMessageKept()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        // The spaces around the name go in on purpose: "  Mika " must come back as "Mika" both
        // here and in the home status.
        var answer = (await SetProfileAsync(server, account, """{"name":"  Mika ","message":"hello","is_heart_link":true,"is_love_level":true,"is_live_play":true,"is_use_idol_ranking":true}""")).Response(account.SessionKey!);

        var status = answer.GetProperty("user_model").GetProperty("user_status");
        Assert.Equal(("Mika", "hello"), (status.GetProperty("name").GetString(), status.GetProperty("message").GetString()));
        Assert.Equal("Mika", (await server.HomeStatusAsync(account))["name"]!.GetValue<string>());
    }

    [Theory]
    [InlineData("""{"name":"   "}""")]
    [InlineData("""{"name":""}""")]
    public async Task ABlankNameAnswersTheRefusalKeyAndKeepsTheName(string body)
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var before = (await server.HomeStatusAsync(account))["name"]!.GetValue<string>();

        // A blank name is not an HTTP error like the other refusals here: it comes back as a
        // readable answer of kind 1 that carries an error key, so it is decoded with the session
        // key instead of being checked for status 400.
        var answer = (await SetProfileAsync(server, account, body)).Response(account.SessionKey!, kind: 1);

        Assert.Equal(SetProfileEndpoint.BlankNameKey, answer.GetProperty("error_key").GetString());
        Assert.Equal(before, (await server.HomeStatusAsync(account))["name"]!.GetValue<string>());
    }

    /// <summary>
    /// The bodies hold a name of 11 letters, a message of 41 characters beside a valid name, and a
    /// number where the name should be text. The second case also shows that a valid name is not
    /// stored when the message is refused.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"ABCDEFGHIJK"}""")]
    [InlineData("""{"name":"Mika","message":"12345678901234567890123456789012345678901"}""")]
    [InlineData("""{"name":7}""")]
    public async Task ATooLongOrMistypedProfileIsRefusedAndNothingChanges(string body)
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var before = await server.HomeStatusAsync(account);

        var refused = await SetProfileAsync(server, account, body);

        Assert.Equal(400, refused.Status);
        var after = await server.HomeStatusAsync(account);
        Assert.Equal((before["name"]!.GetValue<string>(), before["message"]!.GetValue<string>()), (after["name"]!.GetValue<string>(), after["message"]!.GetValue<string>()));
    }

    [Fact]
    public async Task ARetriedNameChangeAfterASpoiledAnswerIsStoredOnce()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var requestPath = server.Client.RequestPath(SetProfileEndpoint.PathName, account.UserId);
        // The count of 1 spoils the first answer only, so the same request sent again gets a
        // properly signed one.
        server.Server.Faults.Set(SetProfileEndpoint.PathName, Fault.WrongDigest(), 1);
        const string Body = """{"name":"Mika"}""";

        // Both sends use the same request path, key and body, as a client does when it repeats a
        // request whose answer it could not verify.
        var spoiled = await server.Client.PostRawAsync(requestPath, TestClient.Frame(account.SessionKey!, requestPath, Body));
        var retried = await server.Client.PostRawAsync(requestPath, TestClient.Frame(account.SessionKey!, requestPath, Body));

        Assert.False(spoiled.IsSignedWith(account.SessionKey!));
        Assert.Equal("Mika", retried.Response(account.SessionKey!).GetProperty("user_model").GetProperty("user_status").GetProperty("name").GetString());
    }

    private static Task<TestAnswer> SetProfileAsync(RunningServer server, TestAccount account, string body) =>
        server.Client.PostAsync(SetProfileEndpoint.PathName, body, account.SessionKey!, account.UserId);

    /// <summary>
    /// The clock stands still at Start, so time does not pass between the requests of a test.
    /// </summary>
    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

/*
 * Checks two one-way steps of a new player's start against a running server: choosing the
 * favourite idol and accepting the terms. Each test starts a server on its own data folder and a
 * fixed clock, creates and logs in one account, posts signed requests and compares the status
 * codes. It then reads the status back through the home request, so the stored state is checked as
 * well as the answer.
 */
using System.Text.Json.Nodes;
using LocalServer.Endpoints;

namespace LocalServer.Tests;

/// <summary>The first start's favourite idol and the acceptance of the terms: the rule each keeps, and nothing changed by a refusal.</summary>
public sealed class TitleFlowEndpointsTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task TheFavouriteIsOneOfThePlayersIdolsChosenOnce()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        // The order matters: the unknown idol 99 goes first and must leave the choice open, or
        // idol 3 would be refused too. Idol 4 then fails because a choice already stands.
        var unknown = await server.Client.PostAsync(InitialFavoriteIdolEndpoint.PathName, """{"idol_id":99}""", account.SessionKey!, account.UserId);
        var chosen = await server.Client.PostAsync(InitialFavoriteIdolEndpoint.PathName, """{"idol_id":3}""", account.SessionKey!, account.UserId);
        var again = await server.Client.PostAsync(InitialFavoriteIdolEndpoint.PathName, """{"idol_id":4}""", account.SessionKey!, account.UserId);

        Assert.Equal((400, 200, 400), (unknown.Status, chosen.Status, again.Status));
        Assert.Equal(3, chosen.Response(account.SessionKey!).GetProperty("user_model").GetProperty("user_status").GetProperty("favorite_idol_id").GetInt32());
        // Still 3 after the refused second choice, read from the server's state and not from the
        // earlier answer.
        Assert.Equal(3, (await server.HomeStatusAsync(account))["favorite_idol_id"]!.GetValue<int>());
    }

    [Fact]
    public async Task OnlyTheLatestTermsCanBeAcceptedAndARetryAcceptsOnce()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var before = await server.HomeStatusAsync(account);

        // Version 0 is below the version 1 accepted later; the whole status is compared, so a
        // refusal may not touch any field.
        var older = await server.Client.PostAsync(ReadTermsOfUseEndpoint.PathName, """{"terms_of_use_version":0}""", account.SessionKey!, account.UserId);
        Assert.Equal(400, older.Status);
        Assert.True(JsonNode.DeepEquals(before, await server.HomeStatusAsync(account)));

        // Built once, because RequestPath draws a new id on every call. Posting the same path and
        // body twice is what makes the second post a retry.
        var requestPath = server.Client.RequestPath(ReadTermsOfUseEndpoint.PathName, account.UserId);
        var body = TestClient.Frame(account.SessionKey!, requestPath, """{"terms_of_use_version":1}""");
        var accepted = await server.Client.PostRawAsync(requestPath, body);
        var retried = await server.Client.PostRawAsync(requestPath, body);

        Assert.Equal(accepted.Body, retried.Body);
        Assert.Equal(1, accepted.Response(account.SessionKey!).GetProperty("user_model").GetProperty("user_status").GetProperty("terms_of_use_version").GetInt32());
        Assert.Equal(1, (await server.HomeStatusAsync(account))["terms_of_use_version"]!.GetValue<int>());
    }

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

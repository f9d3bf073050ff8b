/*
 * Checks over HTTP that the favourite idol can be set once, to an idol the player has, and that
 * the choice is stored. The test logs a new account in, posts three choices in a fixed order and
 * then reads the home status.
 */
using LocalServer.Endpoints.Title;

namespace LocalServer.Tests;

/// <summary>The first start's favourite idol: one of the player's idols, chosen once.</summary>
public sealed class InitialFavoriteIdolEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task TheFavouriteIsOneOfThePlayersIdolsChosenOnce()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        // The unknown idol goes first, so the accepted choice after it also shows that a refused
        // one does not use up the single chance.
        var unknown = await server.Client.PostAsync(InitialFavoriteIdolEndpoint.PathName, """{"idol_id":99}""", account.SessionKey!, account.UserId);
        var chosen = await server.Client.PostAsync(InitialFavoriteIdolEndpoint.PathName, """{"idol_id":3}""", account.SessionKey!, account.UserId);
        var again = await server.Client.PostAsync(InitialFavoriteIdolEndpoint.PathName, """{"idol_id":4}""", account.SessionKey!, account.UserId);

        Assert.Equal((400, 200, 400), (unknown.Status, chosen.Status, again.Status));
        Assert.Equal(3, chosen.Response(account.SessionKey!).GetProperty("user_model").GetProperty("user_status").GetProperty("favorite_idol_id").GetInt32());
        // Read by a separate request after the refused second choice, so 3 shows that idol 4
        // overwrote nothing.
        Assert.Equal(3, (await server.HomeStatusAsync(account))["favorite_idol_id"]!.GetValue<int>());
    }

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

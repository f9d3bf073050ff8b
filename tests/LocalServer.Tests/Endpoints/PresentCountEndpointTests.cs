/*
 * Checks the present count path on a server whose clock stands at Start until a test shifts it, so
 * that expiry can be tested to the second. Presents are given through the server's controls, and
 * CountAsync reads the count back as the player. A test has its own data directory, so seeded
 * players begin with a count of zero.
 */
namespace LocalServer.Tests.Endpoints;

/// <summary>The gift box's count as the home's present badge asks for it, from the presents stored per player.</summary>
public sealed class PresentCountEndpointTests : IDisposable
{
    private const string CountPath = "/home/fetchPresentCount";

    // 2025-06-15 15:06:40 UTC.
    private const long Start = 1_750_000_000;

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task TheCountHoldsThePlayersOwnPresentsUntilTheyExpireAndTheHomeAnswerAgrees()
    {
        await using var server = await StartAsync();
        var account = await ModelCalls.SeedAsync(server);
        var other = await ModelCalls.SeedAsync(server);
        server.Server.Controls.GivePresents(account.UserId, 2);
        server.Server.Controls.GivePresents(account.UserId, 3, expiredAt: Start + 3600);
        // An expiry equal to the current time already counts as expired, so of the six presents
        // given five remain, 2 + 3.
        server.Server.Controls.GivePresents(account.UserId, 1, expiredAt: Start);
        server.Server.Controls.GivePresents(other.UserId, 4);

        Assert.Equal((5, 4), (await CountAsync(server, account), await CountAsync(server, other)));
        Assert.Equal(5, (await server.HomeInfoAsync(account)).GetProperty("present_count").GetInt32());

        // The clock now stands exactly on the expiry of the three presents, which leaves the two
        // without one.
        server.Server.Controls.ShiftClock(TimeSpan.FromHours(1));

        Assert.Equal(2, await CountAsync(server, account));
    }

    [Fact]
    public async Task TheEveryBadgeSampleAnswersItsOwnCount()
    {
        await using var server = await StartAsync();
        var account = await ModelCalls.SeedAsync(server);
        // The switch overrides the stored presents: the player was given none, yet the sample's
        // count is answered.
        server.Server.Controls.ShowEveryHomeBadge(true);

        Assert.Equal(SampleFacts.HomeBadgeFacts.PresentCount, await CountAsync(server, account));
    }

    [Fact]
    public async Task ACountWithoutASessionIsRefused()
    {
        await using var server = await StartAsync();

        // The request carries the startup key in place of a session key and names no user.
        var answer = await server.Client.PostAsync(CountPath, "null", server.StartupKey);

        Assert.Equal(400, answer.Status);
    }

    [Fact]
    public async Task PresentsGoOnlyToAPlayerThatExistsAndNeverANegativeNumber()
    {
        await using var server = await StartAsync();
        var account = await ModelCalls.SeedAsync(server);

        // Only one player exists on this server, so the next id belongs to nobody. Both calls
        // throw without storing a present, as the zero count below shows.
        Assert.Throws<ArgumentException>(() => server.Server.Controls.GivePresents(account.UserId + 1, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => server.Server.Controls.GivePresents(account.UserId, -1));
        Assert.Equal(0, await CountAsync(server, account));
    }

    private static async Task<int> CountAsync(RunningServer server, TestAccount account) =>
        (await server.Client.PostAsync(CountPath, "null", account.SessionKey!, account.UserId)).Response(account.SessionKey!).GetProperty("present_count").GetInt32();

    private Task<RunningServer> StartAsync() =>
        RunningServer.StartAsync(new LocalServerOptions
        {
            DataDirectory = _data.Path,
            TimeProvider = new FixedTimeProvider(DateTimeOffset.FromUnixTimeSeconds(Start)),
            WithTestControls = true,
        });
}

/*
 * Checks the live point heal that a subscription gives once per game day, both in the heal's own
 * answers and in what the home reports. SetSubscription turns the subscription on or off,
 * HealAsync takes the heal and ShiftClock moves to the next game day. Status reads the same pair,
 * whether a heal is on offer and when one was last taken, from heal answers, refusals and home
 * answers alike. Steps within a test depend on their order, as each builds on the subscription,
 * clock and heal left by the one before.
 */
using System.Text.Json;
using LocalServer.Endpoints;
using LocalServer.Faults;

namespace LocalServer.Tests.Endpoints;

public sealed class SubscriptionLpHealEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string HealPath = SubscriptionLpHealEndpoint.PathName;

    // The sample's maximum; a starter's points are full.
    private const int MaxLivePoint = 100;

    // 2025-06-15 15:06:40 UTC: six minutes into a game day, which changes at 15:00 UTC (09:00 east of UTC).
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task WithoutASubscriptionTheHealIsRefusedWithItsTextKeyAndNothingChanges()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        // The refusal is an answer of kind 1 that carries an error key and the heal status, so it
        // is read like a normal response and not by its HTTP status.
        var refusal = (await HealAsync(server, account)).Response(account.SessionKey!, kind: 1);

        Assert.Equal(SubscriptionLpHealEndpoint.NotSubscribedKey, refusal.GetProperty("error_key").GetString());
        Assert.Equal((false, 0L), Status(refusal));
        var status = await HomeStatusAsync(server, account);
        Assert.Equal(0, status.GetProperty("live_point_broken").GetInt32());
    }

    [Fact]
    public async Task TheHealAddsAMaximumOnTopOncePerGameDayWhileTheSubscriptionRuns()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        server.Server.Controls.SetSubscription(account.UserId, active: true);

        var healed = (await HealAsync(server, account)).Response(account.SessionKey!);
        var again = (await HealAsync(server, account)).Response(account.SessionKey!, kind: 1);
        // 23 h 54 min after 15:06:40 is 15:00:40 on the next day, 40 s into the new game day. Less
        // than 24 hours have passed, so this shows that the day change brings the heal back, not a
        // full day's wait.
        server.Server.Controls.ShiftClock(TimeSpan.FromHours(23) + TimeSpan.FromMinutes(54));
        var nextDay = (await HealAsync(server, account)).Response(account.SessionKey!);

        var status = healed.GetProperty("user_model").GetProperty("user_status");
        // After a heal the field holds the whole stock and not only the excess: the starter's 100
        // plus a maximum of 100 gives 200, and the next day's heal makes it 300. A starter who has
        // not healed shows 0 here.
        Assert.Equal(2 * MaxLivePoint, status.GetProperty("live_point_broken").GetInt32());
        Assert.Equal((false, Start.ToUnixTimeSeconds()), Status(healed));
        Assert.Equal(SubscriptionLpHealEndpoint.AlreadyReceivedKey, again.GetProperty("error_key").GetString());
        Assert.Equal(3 * MaxLivePoint, nextDay.GetProperty("user_model").GetProperty("user_status").GetProperty("live_point_broken").GetInt32());
    }

    [Fact]
    public async Task ARetryOfTheSameRequestGetsTheSameAnswerAndHealsOnce()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        server.Server.Controls.SetSubscription(account.UserId, active: true);
        var requestPath = server.Client.RequestPath(HealPath, account.UserId);
        server.Server.Faults.Set(HealPath, Fault.WrongDigest(), 1);

        // Both posts use one request path, and so one request id. A new heal on the same day would
        // be refused as already received, so a normal answer with 200 points shows that the retry
        // was recognised.
        var spoiled = await server.Client.PostRawAsync(requestPath, TestClient.Frame(account.SessionKey!, requestPath, "null"));
        var retried = await server.Client.PostRawAsync(requestPath, TestClient.Frame(account.SessionKey!, requestPath, "null"));

        Assert.False(spoiled.IsSignedWith(account.SessionKey!));
        Assert.Equal(2 * MaxLivePoint, retried.Response(account.SessionKey!).GetProperty("user_model").GetProperty("user_status").GetProperty("live_point_broken").GetInt32());
        Assert.Equal(2 * MaxLivePoint, (await HomeStatusAsync(server, account)).GetProperty("live_point_broken").GetInt32());
    }

    [Fact]
    public async Task AnEndedSubscriptionRefusesAgainAndTheControlNamesOnlyRealPlayers()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        server.Server.Controls.SetSubscription(account.UserId, active: true);
        server.Server.Controls.SetSubscription(account.UserId, active: false);

        var refusal = (await HealAsync(server, account)).Response(account.SessionKey!, kind: 1);

        Assert.Equal(SubscriptionLpHealEndpoint.NotSubscribedKey, refusal.GetProperty("error_key").GetString());
        // Only one account was made in this fresh database, so the next id belongs to no player.
        Assert.Throws<ArgumentException>(() => server.Server.Controls.SetSubscription(account.UserId + 1, active: true));
    }

    [Fact]
    public async Task TheHomeReportsTheStoredSubscriptionsHealUntilItIsTakenAndAgainOnTheNextGameDay()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        // The five readings follow a subscription through its states: none, heal on offer, taken,
        // on offer again the next game day, and ended. The heal's own answer is dropped, because
        // here the home has to show its effect.
        var without = Status(await HomeAsync(server, account));
        server.Server.Controls.SetSubscription(account.UserId, active: true);

        var offered = Status(await HomeAsync(server, account));
        await HealAsync(server, account);
        var taken = Status(await HomeAsync(server, account));
        server.Server.Controls.ShiftClock(TimeSpan.FromHours(23) + TimeSpan.FromMinutes(54));
        var nextDay = Status(await HomeAsync(server, account));
        server.Server.Controls.SetSubscription(account.UserId, active: false);
        var ended = Status(await HomeAsync(server, account));

        Assert.Equal((false, 0L), without);
        Assert.Equal((true, 0L), offered);
        Assert.Equal((false, Start.ToUnixTimeSeconds()), taken);
        // The time is still that of the first heal, as none was taken on the second day. Ending
        // the subscription withdraws the offer but keeps the time.
        Assert.Equal((true, Start.ToUnixTimeSeconds()), nextDay);
        Assert.Equal((false, Start.ToUnixTimeSeconds()), ended);
    }

    private static async Task<JsonElement> HomeStatusAsync(RunningServer server, TestAccount account) =>
        (await HomeAsync(server, account)).GetProperty("user_model").GetProperty("user_status");

    private static async Task<JsonElement> HomeAsync(RunningServer server, TestAccount account)
    {
        const string home = """{"platform":2,"time_difference":0,"live_unprocessed_recovery_count":0}""";
        var answer = await server.Client.PostAsync("/home/fetchHomeInfo", home, account.SessionKey!, account.UserId);
        return answer.Response(account.SessionKey!);
    }

    /// <summary>
    /// Each call is a new request and not a retry, which is why a second heal on the same day is
    /// refused instead of getting the first answer again.
    /// </summary>
    private static Task<TestAnswer> HealAsync(RunningServer server, TestAccount account) =>
        server.Client.PostAsync(HealPath, "null", account.SessionKey!, account.UserId);

    private static (bool IsHeal, long LastReceivedAt) Status(JsonElement response)
    {
        var status = response.GetProperty("subscription_lp_status");
        return (status.GetProperty("is_heal").GetBoolean(), status.GetProperty("last_received_at").GetInt64());
    }

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

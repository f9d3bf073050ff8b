using LocalServer.Endpoints.InfoTriggers;

namespace LocalServer.Tests.Endpoints.Home;

/// <summary>
/// The player's birthday greeting on the sample master, whose app day runs nine hours ahead of UTC: on her stored
/// birth date the home answer carries the pending greeting, keyed by her user id and lapsing with the app day, raised
/// once a year.
/// </summary>
public sealed class UserBirthdayGreetingTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const int Greeting = 19;

    // 20:00 UTC on 9 June is already 10 June on the app day, which ends at 15:00 UTC.
    private static readonly DateTimeOffset EveOfTheDay = new(2025, 6, 9, 20, 0, 0, TimeSpan.Zero);
    private static readonly long DayEnd = new DateTimeOffset(2025, 6, 10, 15, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    private readonly TempDirectory _data = new();
    private readonly FixedTimeProvider _clock = new(EveOfTheDay.AddDays(-1));

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task OnHerBirthdayTheHomeCarriesOneGreetingUntilReadThenNoneUntilTheNextYear()
    {
        await using var server = await RunningServer.StartAsync(master.Options(_data.Path, _clock));
        var account = await ModelCalls.SeedAsync(server);
        Assert.Equal(200, (await server.Client.PostAsync("/user/setBirthday", """{"month":6,"day":10}""", account.SessionKey!, account.UserId)).Status);
        var dayBefore = await GreetingsAsync(server, account);

        _clock.Now = EveOfTheDay;
        var first = await GreetingsAsync(server, account);
        var again = await GreetingsAsync(server, account);
        var read = await server.Client.PostAsync(ReadInfoTriggerEndpoint.PathName, $$"""{"info_trigger":{{Greeting}},"relational_id":{{account.UserId}}}""", account.SessionKey!, account.UserId);
        var afterRead = await GreetingsAsync(server, account);
        _clock.Now = EveOfTheDay.AddHours(12);
        var laterThatDay = await GreetingsAsync(server, account);
        _clock.Now = EveOfTheDay.AddYears(1);
        var nextYear = await GreetingsAsync(server, await server.LogInAsync(account, 2));

        Assert.Empty(dayBefore);
        Assert.Equal([(account.UserId, DayEnd)], first);
        Assert.Equal(first, again);
        Assert.Equal(200, read.Status);
        Assert.Empty(afterRead);
        Assert.Empty(laterThatDay);
        Assert.Equal([account.UserId], nextYear.Select(greeting => greeting.RelationalId));
    }

    [Fact]
    public async Task APlayerWithoutABirthDateOrBornOnAnotherDayIsNotGreeted()
    {
        _clock.Now = EveOfTheDay;
        await using var server = await RunningServer.StartAsync(master.Options(_data.Path, _clock));
        var unset = await ModelCalls.SeedAsync(server);
        var other = await ModelCalls.SeedAsync(server);
        await server.Client.PostAsync("/user/setBirthday", """{"month":6,"day":9}""", other.SessionKey!, other.UserId);

        Assert.Empty(await GreetingsAsync(server, unset));
        Assert.Empty(await GreetingsAsync(server, other));
    }

    /// <summary>The greetings the home answer lists: related id and lapse time.</summary>
    private static async Task<List<(int RelationalId, long LimitAt)>> GreetingsAsync(RunningServer server, TestAccount account) =>
        [.. (await server.HomeInfoAsync(account)).GetProperty("user_info_trigger_list").EnumerateArray()
            .Where(trigger => trigger.GetProperty("info_trigger").GetInt32() == Greeting)
            .Select(trigger => (trigger.GetProperty("relational_id").GetInt32(), trigger.GetProperty("limit_at").GetInt64()))];
}

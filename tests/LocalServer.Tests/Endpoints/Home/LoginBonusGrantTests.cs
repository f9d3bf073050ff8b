/*
 * Runs a real server over a temporary data directory and a clock that moves only when told, and
 * checks which login bonuses the home answer grants, repeats and drops. A test starts the server,
 * seeds and logs in one player, asks for home, moves the clock by whole days with a fresh login,
 * and asks again. Proof of payment is the coin balance inside the answers: a bonus may be shown
 * twice, but the balance must rise once. Bonuses are granted by the home request itself, so the
 * number and order of those requests matter, even where a test ignores the answer.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Testing;
using LocalServer.Endpoints.InfoTriggers;
using SampleFacts;

namespace LocalServer.Tests.Endpoints.Home;

/// <summary>The login bonuses the home answer grants: once per app day, their chance kept, a retry paying nothing, reads taking them out, the comeback after the gap.</summary>
public sealed class LoginBonusGrantTests : IDisposable
{
    /// <summary>
    /// Unix seconds, used both as the server's starting clock and as the tutorial end of a seeded
    /// player, so that the tutorial counts as over from the first request.
    /// </summary>
    private const long Now = 1_750_000_000;

    private readonly TempDirectory _data = new();

    /// <summary>
    /// Number of the latest login. It starts at 1 because PlayerAsync logs in with 1, so LaterAsync
    /// passes 2, then 3. xUnit builds a new instance for each test case, which restarts the count.
    /// </summary>
    private int _logins = 1;

    /// <summary>
    /// Runs after the test method has ended, so its `await using` server has already been disposed
    /// when the directory goes.
    /// </summary>
    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task TheDaysFirstHomeAnswerGrantsTheBonusesAndALaterOneKeepsTheCardsWithoutPayingAgain()
    {
        await using var server = await StartAsync();
        var account = await PlayerAsync(server);
        // Taken while bonuses are still off, so this is a balance without any grant, and the
        // answer does not use up the first bonus day: the next day still reports day 1.
        var before = Coins(await server.HomeInfoAsync(account));
        server.Server.LoginBonuses.Enabled = true;
        account = await LaterAsync(server, account, 1);

        var first = await server.HomeInfoAsync(account);
        var again = await server.HomeInfoAsync(account);

        Assert.Equal("""{"day":1,"item":{"item_type":1,"item_id":null,"grade":null,"amount":50}}""", first.GetProperty("login_bonus").GetRawText());
        Assert.False(again.TryGetProperty("login_bonus", out _));
        // The first number is the step reached. The stamp card stays in the second answer, unlike
        // the daily bonus, which only the granting answer carries.
        Assert.Equal("[1,0]", Card(again, 0).GetProperty("recieve_info").GetRawText());
        Assert.Equal([1, 1, 1], again.GetProperty("special_login_bonus_list").EnumerateArray().Select(bonus => bonus.GetProperty("reward_day").GetInt32()));

        // The daily 50, the stamp's first step and each event's first day.
        var paid = 50 + LoginBonusFacts.Amount(1) + (LoginBonusFacts.EventBonuses.Count * LoginBonusFacts.Amount(1));
        // The granting answer already shows the balance after payment, so it can be compared
        // directly.
        Assert.Equal(before + paid, Coins(first));
        Assert.Equal(before + paid, Coins(again));
    }

    [Fact]
    public async Task ARetriedHomeRequestIsAnsweredAsTheFirstAndPaysOnce()
    {
        await using var server = await StartAsync(enabled: true);
        var account = await PlayerAsync(server);
        account = await LaterAsync(server, account, 1);
        var path = server.Client.RequestPath("/home/fetchHomeInfo", account.UserId);
        // Framed once and posted twice, so the server receives identical bytes. Calling
        // HomeInfoAsync again would be a new request, whose answer no longer has a daily bonus to
        // compare.
        var body = TestClient.Frame(account.SessionKey!, path, """{"platform":2,"time_difference":0,"live_unprocessed_recovery_count":0}""");

        var first = (await server.Client.PostRawAsync(path, body)).Response(account.SessionKey!);
        var retry = (await server.Client.PostRawAsync(path, body)).Response(account.SessionKey!);

        Assert.Equal(first.GetProperty("login_bonus").GetRawText(), retry.GetProperty("login_bonus").GetRawText());
        // A third, separate request reads the balance after the retry; a second payment would show
        // here even if the retry merely repeated the first answer.
        Assert.Equal(Coins(first), Coins(await server.HomeInfoAsync(account)));
    }

    [Fact]
    public async Task TheChanceStepIsDrawnOnceAndKeptWithItsCard()
    {
        await using var server = await StartAsync(enabled: true);
        var account = await PlayerAsync(server);
        // Each round stamps one step and then moves to the next day. For a chance step of n this
        // makes n - 1 stamps and leaves the clock on the day whose answer reaches step n.
        for (var day = 1; day < LoginBonusFacts.StampChanceStep; day++)
        {
            await server.HomeInfoAsync(account);
            account = await LaterAsync(server, account, 1);
        }

        // Fixed only now, after the loop, so that the earlier answers cannot use up these draws.
        server.Server.Controls.Draws.FixNext(1, 2, 0);
        var chance = await server.HomeInfoAsync(account);
        var later = await server.HomeInfoAsync(account);

        Assert.Equal($"[{LoginBonusFacts.StampChanceStep},1]", Card(later, 0).GetProperty("recieve_info").GetRawText());
        // The card lists the chance step once for each possible amount, not only the one drawn.
        Assert.Equal(LoginBonusFacts.ChanceAmounts.Count, Card(later, 0).GetProperty("reward_list").EnumerateArray().Count(entry => entry.GetProperty("step").GetInt32() == LoginBonusFacts.StampChanceStep));
        Assert.Equal(Coins(chance), Coins(later));
    }

    [Fact]
    public async Task ReadCardsLeaveTheNextAnswerUntilTheNextDayStampsAgain()
    {
        await using var server = await StartAsync(enabled: true);
        var account = await PlayerAsync(server);
        await server.HomeInfoAsync(account);

        Assert.Equal(200, (await server.Client.PostAsync(ReadInfoTriggerTypeEndpoint.PathName, """{"info_trigger":27}""", account.SessionKey!, account.UserId)).Status);
        Assert.Equal(200, (await server.Client.PostAsync(ReadSpecialLoginBonusEndpoint.PathName, """{"id_list":[1,2,3]}""", account.SessionKey!, account.UserId)).Status);
        // Still the same day, so nothing new is stamped and the lists show only what the two reads
        // left.
        var read = await server.HomeInfoAsync(account);
        account = await LaterAsync(server, account, 1);
        var next = await server.HomeInfoAsync(account);

        // Either a missing list or an empty one passes.
        Assert.False(read.TryGetProperty("stamp_login_bonus_list", out var cards) && cards.GetArrayLength() > 0);
        Assert.Equal(0, read.GetProperty("special_login_bonus_list").GetArrayLength());
        // Step 2, not 1: reading removes the card from the answer but keeps the progress behind
        // it.
        Assert.Equal("[2,0]", Card(next, 0).GetProperty("recieve_info").GetRawText());
    }

    /// <summary>
    /// The rows bracket the default gap: 13 days away starts nothing, 15 days does.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(13, false)]
    [InlineData(15, true)]
    public async Task AnAbsenceOfTheGapStartsTheComebackBonus(int daysAway, bool comeback)
    {
        await using var server = await StartAsync(enabled: true);
        var account = await PlayerAsync(server);
        await server.HomeInfoAsync(account);
        account = await LaterAsync(server, account, daysAway);

        var home = await server.HomeInfoAsync(account);

        Assert.Equal(comeback ? 1 : 0, home.GetProperty("comeback_login_bonus_list").GetArrayLength());
        if (comeback)
            Assert.Equal(1, home.GetProperty("comeback_login_bonus_list")[0].GetProperty("reward_day").GetInt32());
    }

    [Fact]
    public async Task APlayerInTheMainPlayTutorialGetsNothingUntilItsEndAndThenTheDaysBonus()
    {
        await using var server = await StartAsync(enabled: true);
        var account = await PlayerAsync(server, tutorialEnded: false);

        var during = await server.HomeInfoAsync(account);
        // The clock stands still and no new login follows, so the later grant shows that an answer
        // given during the tutorial does not use up the day.
        server.Server.Controls.EndMainTutorial(account.UserId);
        var after = await server.HomeInfoAsync(account);

        Assert.False(during.TryGetProperty("login_bonus", out _));
        Assert.Equal(0, during.GetProperty("stamp_login_bonus_list").GetArrayLength());
        // The daily 50, then the first amount once for the stamp card and once for each event.
        Assert.Equal(Coins(during) + 50 + (LoginBonusFacts.Amount(1) * (1 + LoginBonusFacts.EventBonuses.Count)), Coins(after));
        Assert.Equal(1, after.GetProperty("login_bonus").GetProperty("day").GetInt32());
    }

    [Fact]
    public async Task TheComebackGapIsATestSetting()
    {
        await using var server = await StartAsync(enabled: true);
        // Two days in seconds, 172,800. The absence below is exactly as long, so reaching the gap
        // is enough. Under the default gap even 13 days start nothing, so this comeback can only
        // come from the setting.
        server.Server.LoginBonuses.ComebackGapSeconds = 2 * 86_400;
        var account = await PlayerAsync(server);
        await server.HomeInfoAsync(account);
        account = await LaterAsync(server, account, 2);

        Assert.Equal(1, (await server.HomeInfoAsync(account)).GetProperty("comeback_login_bonus_list").GetArrayLength());
    }

    [Fact]
    public async Task TheMemorialDayGrantsItsBonusOnceUntilRead()
    {
        await using var server = await StartAsync(enabled: true);
        // Set to the second day so that one step of the clock reaches it, while the first answer
        // serves as the case without a memorial.
        server.Server.LoginBonuses.MemorialDay = 2;
        var account = await PlayerAsync(server);
        var first = await server.HomeInfoAsync(account);
        account = await LaterAsync(server, account, 1);

        var memorial = await server.HomeInfoAsync(account);
        var again = await server.HomeInfoAsync(account);
        Assert.Equal(200, (await server.Client.PostAsync(ReadInfoTriggerEndpoint.PathName, """{"info_trigger":18,"relational_id":0}""", account.SessionKey!, account.UserId)).Status);
        var read = await server.HomeInfoAsync(account);

        // A missing property and a JSON null both count as no bonus.
        Assert.False(first.TryGetProperty("memorial_login_bonus", out var none) && none.ValueKind == JsonValueKind.Object);
        var granted = memorial.GetProperty("memorial_login_bonus");
        Assert.Equal((2, LoginBonusFacts.MemorialAmount, "ログイン2日達成記念"), (granted.GetProperty("day").GetInt32(), granted.GetProperty("item").GetProperty("amount").GetInt32(), granted.GetProperty("title").GetString()));
        // The memorial is repeated until read, whereas the daily bonus is shown once; the equal
        // balances below show that repeating it does not pay again.
        Assert.Equal(memorial.GetProperty("memorial_login_bonus").GetRawText(), again.GetProperty("memorial_login_bonus").GetRawText());
        Assert.Equal(Coins(memorial), Coins(again));
        Assert.False(read.TryGetProperty("memorial_login_bonus", out var cleared) && cleared.ValueKind == JsonValueKind.Object);
    }

    [Fact]
    public async Task TheHappyBoxSendsOneRewardADayToThePresentBoxUntilItsLastAndItsReadDropsIt()
    {
        await using var server = await StartAsync(enabled: true);
        server.Server.LoginBonuses.HappyBox = true;
        var account = await PlayerAsync(server);
        var orders = new List<(int Order, bool Last)>();
        JsonElement home = default;
        // One day more than there are rewards, to see what follows the last one.
        for (var day = 0; day < LoginBonusFacts.HappyBoxAmounts.Count + 1; day++)
        {
            if (day > 0)
                account = await LaterAsync(server, account, 1);
            home = await server.HomeInfoAsync(account);
            // The newest entry stands last. Nothing is read during the loop, so the list grows by
            // one a day.
            var entry = home.GetProperty("happy_box_login_bonus_list").EnumerateArray().Last();
            orders.Add((entry.GetProperty("item_order").GetInt32(), entry.GetProperty("is_last_reward").GetBoolean()));
        }

        // Three rewards over four days: the third is marked last, and the fourth day begins again
        // at 1.
        Assert.Equal([(1, false), (2, false), (3, true), (1, false)], orders);
        Assert.Equal(4, home.GetProperty("happy_box_login_bonus_list").GetArrayLength());
        // The creation time is the key by which the read names a single entry, so four entries
        // become three.
        var createdNsec = home.GetProperty("happy_box_login_bonus_list")[0].GetProperty("created_nsec").GetInt64();
        Assert.Equal(200, (await server.Client.PostAsync(ReadHappyBoxLoginBonusEndpoint.PathName, $$"""{"created_nsec":{{createdNsec}}}""", account.SessionKey!, account.UserId)).Status);
        Assert.Equal(3, (await server.HomeInfoAsync(account)).GetProperty("happy_box_login_bonus_list").GetArrayLength());
    }

    [Fact]
    public async Task AServerWithTestControlsGrantsNothingUntilSwitchedOn()
    {
        await using var server = await StartAsync();
        var account = await PlayerAsync(server);

        var home = await server.HomeInfoAsync(account);

        Assert.False(home.TryGetProperty("login_bonus", out _));
        Assert.Equal(0, home.GetProperty("stamp_login_bonus_list").GetArrayLength());
    }

    /// <summary>A new player, logged in; past the main-play tutorial unless told otherwise, as the bonuses wait for its end.</summary>
    private static async Task<TestAccount> PlayerAsync(RunningServer server, bool tutorialEnded = true)
    {
        // A tutorial end of 0 means it has not ended.
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["tutorial_end_at"] = tutorialEnded ? Now : 0 } });
        return await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
    }

    /// <summary>The clock <paramref name="days"/> on, and a new login, as a session does not outlive two days.</summary>
    private async Task<TestAccount> LaterAsync(RunningServer server, TestAccount account, int days)
    {
        // The clock moves before the login, so the new session starts on the new day. Callers must
        // go on with the returned account, which carries that session.
        server.Server.Controls.ShiftClock(TimeSpan.FromDays(days));
        return await server.LogInAsync(account, ++_logins);
    }

    private static int Coins(JsonElement home) => home.GetProperty("user_model").GetProperty("user_status").GetProperty("free_sns_coin").GetInt32();

    /// <summary>
    /// Throws when the list is missing or too short, so tests that expect no card look at the list
    /// themselves.
    /// </summary>
    private static JsonElement Card(JsonElement home, int index) => home.GetProperty("stamp_login_bonus_list")[index];

    private async Task<RunningServer> StartAsync(bool enabled = false)
    {
        var server = await RunningServer.StartAsync(new LocalServerOptions { DataDirectory = _data.Path, TimeProvider = new FixedTimeProvider(DateTimeOffset.FromUnixTimeSeconds(Now)), WithTestControls = true });
        // Set before any request is made, so the first home answer already follows the switch. A
        // test that needs a balance without bonuses starts with it off and turns it on later.
        server.Server.LoginBonuses.Enabled = enabled;
        return server;
    }
}

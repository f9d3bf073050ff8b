/*
 * Runs a live event countdown against a server whose clock the tests can move, and checks what the
 * fetch and home answers tell, which lives may start, and what starting and finishing a live
 * stores. The clock begins at Now, and the expected times are worked out from the constants at the
 * top of the class. StartAsync with arguments posts a start, FetchAsync a fetch, and PlayAsync
 * joins a start to its finish by the transaction id. After moving the clock a test logs in again
 * before it asks anything. Refusals are compared by error key, and the stored state must be
 * unchanged after them.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Storage;
using SampleFacts;
using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.EventCountdown;

/// <summary>
/// The countdown 201 of the sample master, on a clock in the middle of a day: lives 1501 to 1506 are released at
/// the starts of the days from two days before to three days after, 1502 opens episode 1 and 1504 episode 2, 1506 is
/// the encore live; its lives close two days before the window ends, the countdown itself at the window's end.
/// </summary>
public sealed class EventCountdownEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const int CountdownId = EventCountdownFacts.Id;
    /// <summary>
    /// The end of the countdown itself, in Unix seconds. It falls on the start of a UTC day, as it
    /// is a whole multiple of Day.
    /// </summary>
    private const long EndAt = 2145830400;
    private const long Day = 86400;
    private const long Now = 1_750_000_000;
    /// <summary>
    /// Integer division drops the time of day: 1750000000 / 86400 is 20254, and 20254 * 86400 is
    /// 1749945600, the start of that UTC day. Now lies 54400 seconds later, so lives released on
    /// following days are still closed.
    /// </summary>
    private const long Today = Now / Day * Day;
    /// <summary>
    /// Taken from the builder of the sample master, so the tests follow the data if its start
    /// moves.
    /// </summary>
    private const long OpenAt = ContentBuilder.Master.EventSample.CountdownStart;
    /// <summary>
    /// The lives close two days before the countdown: 2145830400 - 172800 is 2145657600. Between
    /// the two moments the countdown can still be fetched.
    /// </summary>
    private const long CloseAt = EndAt - (2 * Day);

    /// <summary>
    /// A new instance of the class is built for each case, so player counts and collected items
    /// begin at zero every time.
    /// </summary>
    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task TheFetchTellsTheLivesReleasedAroundTheDayTheEncoreThePlayersTheClearRewardsAndTheCollectItem()
    {
        await using var server = await StartAsync();
        var entered = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        // One account starts a live and another one fetches, so the player_count of 1 below counts
        // the player who entered and not the one who asks.
        await StartAsync(server, entered, 1501);
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var answer = (await FetchAsync(server, account)).Response(account.SessionKey!);

        var countdown = answer.GetProperty("live_event_countdown");
        Assert.Equal((CountdownId, EndAt, 1), (countdown.GetProperty("id").GetInt32(), countdown.GetProperty("end_at").GetInt64(), countdown.GetProperty("player_count").GetInt32()));
        var lives = countdown.GetProperty("live_list").EnumerateArray().ToList();
        Assert.Equal([1501, 1502, 1503, 1504, 1505, 1506], lives.Select(live => live.GetProperty("live_id").GetInt32()));
        // Start times become whole days from today, so the check reads as two days back to three
        // days ahead. Lives not yet released are listed too.
        Assert.Equal([-2, -1, 0, 1, 2, 3], lives.Select(live => (live.GetProperty("start_at").GetInt64() - Today) / Day));
        Assert.Equal([false, false, false, false, false, true], lives.Select(live => live.GetProperty("is_encore_live").GetBoolean()));
        // Lives that open no episode carry no number here, which is turned into null to keep the
        // six positions in line with the live ids.
        Assert.Equal([null, 1, null, 2, null, null], lives.Select(live => live.GetProperty("episode_no") is { ValueKind: JsonValueKind.Number } episode ? episode.GetInt32() : (int?)null));
        Assert.Equal((EventCountdownFacts.EncoreMissionId, 5), (countdown.GetProperty("encore_mission_id").GetInt32(), countdown.GetProperty("encore_occur_live_no").GetInt32()));
        Assert.Equal([1401, 1402], countdown.GetProperty("guide_notice_ids").EnumerateArray().Select(id => id.GetInt32()));
        Assert.Equal([(1, 1, 300), (2, 104, 10)], countdown.GetProperty("complete_reward_list").EnumerateArray().Select(reward => (reward.GetProperty("display_priority").GetInt32(), reward.GetProperty("item_type").GetInt32(), reward.GetProperty("amount").GetInt32())));
        Assert.Equal(CountdownId, answer.GetProperty("live_event_announcement_list")[0].GetProperty("event_id").GetInt32());
        Assert.Equal(EventCountdownFacts.CollectItemId, answer.GetProperty("available_collect_item_list")[0].GetProperty("collect_item_id").GetInt32());
    }

    [Fact]
    public async Task AnEndedCountdownIsRefusedAndAnUnknownOneIsABadRequest()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        // Asked while the countdown is still running, so the 400 comes from the unknown id and not
        // from the time.
        var unknown = await PostAsync(server, account, server.Client.RequestPath("/eventCountdown/fetchLiveEventCountdown", account.UserId), """{"event_countdown_id":999}""");
        // Puts the clock at exactly EndAt. The refusal that follows shows that the end moment
        // itself no longer belongs to the countdown.
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(EndAt - Now));
        account = await server.LogInAsync(account, 2);

        var ended = (await FetchAsync(server, account)).Response(account.SessionKey!, 1);

        Assert.Equal(400, unknown.Status);
        Assert.Equal("event_countdown.ui_event_countdown_error_event_closed", ended.GetProperty("error_key").GetString());
    }

    /// <summary>Moments around the countdown's lives' period and whether its announcement is told then.</summary>
    public static TheoryData<long, bool> AnnouncementMoments() => new()
    {
        { OpenAt - 1, false },
        { OpenAt, true },
        { Now, true },
        { CloseAt - 1, true },
        { CloseAt, false },
    };

    /// <summary>
    /// The moments lie on both sides of each edge: the opening second is inside the period and the
    /// closing second outside it.
    /// </summary>
    [Theory]
    [MemberData(nameof(AnnouncementMoments))]
    public async Task TheHomeAndTheFetchTellTheAnnouncementOnlyWhileTheLivesAreOpen(long moment, bool told)
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        // The shift is relative to Now, so it is negative for the moments around the opening and
        // moves the clock back.
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(moment - Now));
        account = await server.LogInAsync(account, 2);

        var home = (await server.HomeInfoAsync(account)).GetProperty("live_event_announcement_list");
        var fetched = (await FetchAsync(server, account)).Response(account.SessionKey!).GetProperty("live_event_announcement_list");

        // Both answers must hold the same list, so the checks below need to look at the one from
        // home only.
        Assert.Equal(home.GetRawText(), fetched.GetRawText());
        // Outside the lives' period the list is present but empty, and the fetch itself still
        // succeeds.
        if (!told)
        {
            Assert.Equal(0, home.GetArrayLength());
            return;
        }
        var announcement = Assert.Single(home.EnumerateArray());
        Assert.Equal((2, CountdownId, OpenAt, CloseAt), (announcement.GetProperty("event_type").GetInt32(), announcement.GetProperty("event_id").GetInt32(), announcement.GetProperty("start_at").GetInt64(), announcement.GetProperty("close_at").GetInt64()));
        Assert.Equal(EventCountdownFacts.AppealMoviePath, announcement.GetProperty("movie_asset_path").GetString());
    }

    /// <summary>A start of a live with or without a clear of the first live, and the refusal it gets (none: it starts).</summary>
    public static TheoryData<int, bool, string?> Starts() => new()
    {
        { 1501, false, null },
        { 1502, false, EventCountdownFacts.PreviousUnclearedKey },
        { 1502, true, null },
        { 1504, true, EventCountdownFacts.NotReleasedKey },
        { 1001, true, EventCountdownFacts.NotReleasedKey },
    };

    /// <summary>
    /// Live 1502 is already released and is held back only by the uncleared first live. Live 1504
    /// opens tomorrow, so clearing the first live does not help it, and 1001, which is not among
    /// the countdown's lives, gets the same key.
    /// </summary>
    [Theory]
    [MemberData(nameof(Starts))]
    public async Task ALiveStartsOnceReleasedBehindACleardLiveAndARefusalChangesNothing(int liveId, bool firstCleared, string? refusal)
    {
        await using var server = await StartAsync();
        var account = firstCleared ? await SeedAsync(server, FirstLiveCleared()) : await server.LogInAsync(await server.CreateAccountAsync(), 1);
        // Taken before the start, so that a refused one can be shown to have left the player's
        // status, such as what a start consumes, as it was.
        var before = await server.HomeStatusAsync(account);

        var answer = await StartAsync(server, account, liveId);

        if (refusal is null)
        {
            Assert.True(answer.Response(account.SessionKey!).GetProperty("transaction_id").GetInt32() > 0);
            return;
        }
        Assert.Equal($"{EventCountdownFacts.TextCategory}.{refusal}", answer.Response(account.SessionKey!, 1).GetProperty("error_key").GetString());
        Assert.True(JsonNode.DeepEquals(before, await server.HomeStatusAsync(account)));
        // A refused start must not count the player as having entered the countdown.
        Assert.Equal(0, (await FetchAsync(server, account)).Response(account.SessionKey!).GetProperty("live_event_countdown").GetProperty("player_count").GetInt32());
    }

    [Fact]
    public async Task AStartOpensItsLivesEpisodeOnceAndARetryAnswersTheSame()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, FirstLiveCleared());
        // Kept in a variable so that the first two posts are one request sent twice; the third
        // start goes through the helper, which builds a new path.
        var path = server.Client.RequestPath("/live/startEventCountdown", account.UserId);

        var first = await PostAsync(server, account, path, StartBody(1502));
        var retry = await PostAsync(server, account, path, StartBody(1502));
        // A new start of the same live, accepted although the first one was not finished.
        var again = (await StartAsync(server, account, 1502)).Response(account.SessionKey!);

        var opened = first.Response(account.SessionKey!);
        Assert.Equal(first.Body, retry.Body);
        Assert.Equal((CountdownId, 1), (opened.GetProperty("chapter_id").GetInt32(), opened.GetProperty("episode_no").GetInt32()));
        // The list alternates id and row, so a length of 2 means a single opened episode.
        Assert.Equal(2, opened.GetProperty("user_model").GetProperty("user_story_event_countdown_by_id").GetArrayLength());
        // The episode was opened by the first start, so a later start names no chapter or episode.
        // The retry above still names them, because it repeats the first answer.
        Assert.Equal((JsonValueKind.Null, JsonValueKind.Null), (again.GetProperty("chapter_id").ValueKind, again.GetProperty("episode_no").ValueKind));
    }

    [Fact]
    public async Task AFinishAddsTheCollectItemHeldAndInAllAndCountsTheEncoreMissionAndAReplayCountsNoFurtherLiveCleared()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        // The finish's own answer carries the changed rows, so no further login is needed to read
        // them.
        var model = (await PlayAsync(server, account, 1501)).GetProperty("user_model");

        var item = EventCountdownFacts.CollectItemId;
        Assert.Equal(EventCountdownFacts.CollectPerLive, Row(model, "user_collect_item_by_id", item).GetProperty("amount").GetInt32());
        Assert.Equal(EventCountdownFacts.CollectPerLive, Row(model, "user_total_collect_item_by_id", item).GetProperty("amount").GetInt32());
        Assert.Equal(EventCountdownFacts.CollectPerLive, Row(model, "user_event_mission_by_id", EventCountdownFacts.EncoreMissionId).GetProperty("count").GetInt32());
        Assert.Equal(1, Row(model, "user_event_countdown_by_id", CountdownId).GetProperty("live_clear_number").GetInt32());
        // This player's finish is the only one on the server, so the whole amount equals what one
        // live gives.
        var whole = (await FetchAsync(server, account)).Response(account.SessionKey!).GetProperty("available_collect_item_list")[0].GetProperty("whole_amount").GetInt64();
        Assert.Equal(EventCountdownFacts.CollectPerLive, whole);

        // Clearing the same live again pays the collect item a second time, so the held amount
        // doubles, while the number of lives cleared stays 1 because it counts different lives.
        var replay = (await PlayAsync(server, account, 1501)).GetProperty("user_model");

        Assert.Equal(2 * EventCountdownFacts.CollectPerLive, Row(replay, "user_collect_item_by_id", item).GetProperty("amount").GetInt32());
        Assert.Equal(1, Row(replay, "user_event_countdown_by_id", CountdownId).GetProperty("live_clear_number").GetInt32());
    }

    /// <summary>Starts the live and finishes it cleared; answers the finish's response.</summary>
    private static async Task<JsonElement> PlayAsync(RunningServer server, TestAccount account, int liveId)
    {
        // The finish must name the transaction that its start handed out, so the start is awaited
        // and read first.
        var transaction = (await StartAsync(server, account, liveId)).Response(account.SessionKey!).GetProperty("transaction_id").GetInt32();
        // Three dollar signs are needed because the body ends in two closing braces, which a
        // string with two would read as the end of an inserted value. Live status 3 finishes the
        // live as cleared.
        return (await PostAsync(server, account, server.Client.RequestPath("/live/finishEventCountdown", account.UserId),
            $$$"""{"live_status":3,"transaction_id":{{{transaction}}},"live_result":{"score":300000,"rank":60,"combo":90,"hp":400,"tap_result":[]}}""")).Response(account.SessionKey!);
    }

    /// <summary>A clear of the first live's easy chart.</summary>
    private static StoredRow FirstLiveCleared() => new("user_live_difficulty_event_countdown_by_id", 15011, LocalServer.Testing.PlayerSeed.ClearedLive(15011, 1, 1));

    /// <summary>
    /// Uses deck 1, which a fresh account already has filled, and depends on the live id alone, so
    /// equal ids give equal bodies, as a retry requires.
    /// </summary>
    private static string StartBody(int liveId) =>
        $$"""{"live_id":{{liveId}},"live_difficulty":1,"consume_live_point":12,"selected_user_deck_id":1,"recommend_card_ids":[],"is_friend":false,"is_auto":false,"event_countdown_id":{{CountdownId}}}""";

    /// <summary>
    /// Each call asks for a new request path, so two calls are two separate starts and not a retry.
    /// It shares its name with the overload without arguments, which starts the server.
    /// </summary>
    private static Task<TestAnswer> StartAsync(RunningServer server, TestAccount account, int liveId) =>
        PostAsync(server, account, server.Client.RequestPath("/live/startEventCountdown", account.UserId), StartBody(liveId));

    private static Task<TestAnswer> FetchAsync(RunningServer server, TestAccount account) =>
        PostAsync(server, account, server.Client.RequestPath("/eventCountdown/fetchLiveEventCountdown", account.UserId), $$"""{"event_countdown_id":{{CountdownId}}}""");

    /// <summary>
    /// The time provider itself is fixed; time passes only where a test shifts the server's clock.
    /// </summary>
    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(DateTimeOffset.FromUnixTimeSeconds(Now))));
}

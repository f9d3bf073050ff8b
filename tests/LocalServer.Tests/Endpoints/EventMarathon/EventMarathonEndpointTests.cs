/*
 * Follows the marathon event through fetch, rankings, entry, retire and lives, checking the
 * answers and the stored run row. A run is opened by an entry, moved on by finished lives and left
 * by a retire; its status is 1 while entered and 2 once retired, and a live is refused without an
 * entered run. Tests reach a state by going through it with EnterAsync and PlayAsync, or seed it
 * with Run where the clock would forbid that or other players are needed. The clock is shifted to
 * the seconds around three limits: the close, an hour after it, and the end.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Endpoints.Social;
using LocalServer.Storage;
using LocalServer.Testing;
using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.EventMarathon;

/// <summary>
/// The marathons of the sample master: 101 pays its ranking by percentage tiers and, timed by its overwrite, closes
/// three days and ends one day before the sample window's end; 102 pays by rank ranges. The sequence plays songs 1 to
/// 3; a live earns 50 points at Easy, 80 at Normal. Missions in turn: score rank B once, HP 1 twice, a full combo.
/// Point rewards: an item at 50, episode 1 at 100, a card at 150, episode 2 at 200.
/// </summary>
public sealed class EventMarathonEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const int MarathonId = 101;
    private const int ByRankingId = 102;
    private const long Day = 86400;
    private const long WindowEnd = 2145830400;
    private const long EndAt = WindowEnd - Day;
    /// <summary>
    /// Entries and live starts stop at this second, while a retire is still taken until EndAt, two
    /// days later.
    /// </summary>
    private const long CloseAt = WindowEnd - (3 * Day);
    private const string Table = "user_event_marathon_by_id";
    private const string StoryTable = "user_story_event_marathon_by_id";

    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task TheFetchAnswersTheMarathonWithEveryPlayerHoldingItsRowTheAskerAndHisFriends()
    {
        await using var server = await StartAsync();
        var friend = Rival(server, 900);
        var rival = Rival(server, 500);
        var idle = Rival(server, 0);
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        server.Server.Controls.SetFriendRelation(account.UserId, friend, FriendRelation.Friend);

        var marathon = (await PostAsync(server, account, Path(server, account, "fetchLiveEventMarathon"), Body(MarathonId))).Response(account.SessionKey!).GetProperty("live_event_marathon");

        Assert.Equal([1001, 1002, 1003], marathon.GetProperty("live_list").EnumerateArray().Select(live => live.GetProperty("live_id").GetInt32()));
        Assert.Equal((CloseAt, 1), (marathon.GetProperty("close_at").GetInt64(), marathon.GetProperty("reward_range_type").GetInt32()));
        Assert.Equal([1, 4, 2, 3], marathon.GetProperty("mission_list").EnumerateArray().Select(mission => mission.GetProperty("mission_type").GetInt32()));
        Assert.Equal(0, marathon.GetProperty("ranking_reward_by_ranking_list").GetArrayLength());
        var users = Users(marathon);
        Assert.Equal((1, 900, true), users[friend]);
        Assert.Equal((2, 500, false), users[rival]);
        // The idle rival has a run with 0 points and the asker has no run at all; both are listed
        // with rank 0, since ranks go to players with points.
        Assert.Equal((0, 0, false), users[idle]);
        Assert.Equal((0, 0, false), users[account.UserId]);
        // Two players have points: the 10% and 50% tiers reach rank 1, the 100% tier rank 2.
        Assert.Equal([(1, 900), (1, 900), (2, 500)], Borders(marathon.GetProperty("ranking_reward_list")));
    }

    /// <summary>Each ranking path answers its kind of tiers; the other kind's marathon is a bad request, an unknown one refused.</summary>
    [Theory]
    [InlineData(MarathonId, "fetchLiveEventMarathonRanking", 200)]
    [InlineData(ByRankingId, "fetchLiveEventMarathonRankingByRanking", 200)]
    [InlineData(MarathonId, "fetchLiveEventMarathonRankingByRanking", 400)]
    [InlineData(999, "fetchLiveEventMarathonRanking", 0)]
    public async Task TheRankingPathsAnswerTheirKindOfTiers(int marathonId, string path, int expected)
    {
        await using var server = await StartAsync();
        Rival(server, 900, ByRankingId);
        Rival(server, 500, ByRankingId);
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var answer = await PostAsync(server, account, Path(server, account, path), Body(marathonId));

        // 0 is not an HTTP status: it marks the case answered as a refusal with an error_key.
        // Asking by the wrong kind of path, by contrast, gives a plain 400.
        if (expected == 0)
        {
            Assert.Equal("event_marathon.ui_event_marathon_error_unknown_event", answer.Response(account.SessionKey!, 1).GetProperty("error_key").GetString());
            return;
        }
        Assert.Equal(expected, answer.Status);
        if (marathonId == ByRankingId && expected == 200)
        {
            // Ranks 1 and 2 are held: the first range borders at 1, the second at its last held rank, the open-ended third at none.
            Assert.Equal([(1, 900), (2, 500), (0, 0)], Borders(answer.Response(account.SessionKey!).GetProperty("ranking_reward_list")));
        }
    }

    /// <summary>The final ranking is counted an hour after the close.</summary>
    [Theory]
    [InlineData(3599, false)]
    [InlineData(3600, true)]
    public async Task TheRankingIsFinalOnceTheAggregationDelayHasPassed(long afterClose, bool isFixed)
    {
        await using var server = await StartAsync();
        // The delay is 3600 seconds, so the two cases are the last second before it has passed and
        // the first at which it has.
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(CloseAt + afterClose - Start.ToUnixTimeSeconds()));
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var answer = (await PostAsync(server, account, Path(server, account, "fetchLiveEventMarathonRanking"), Body(MarathonId))).Response(account.SessionKey!);

        Assert.Equal(isFixed, answer.GetProperty("is_fixed_ranking").GetBoolean());
    }

    /// <summary>Entries: the stored run (none, retired with progress, entered), the difficulty, seconds before the close, and the refusal.</summary>
    public static TheoryData<int?, int, long, string?> Entries() => new()
    {
        { null, 3, 1, null },
        { 2, 2, 1, null },
        { 1, 2, 1, "event_marathon.ui_event_marathon_error_already_entered" },
        { null, 1, 0, "event_marathon.ui_event_marathon_error_event_closed" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public async Task AnEntryOpensOrReopensTheRunBeforeTheCloseAndARefusalChangesNothing(int? status, int difficulty, long beforeClose, string? refusal)
    {
        await using var server = await StartAsync();
        // With beforeClose 1 the clock stands at the last second that takes an entry; with 0 it
        // stands at CloseAt, which already counts as closed.
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(CloseAt - beforeClose - Start.ToUnixTimeSeconds()));
        // A null status means a player who has logged in but has no run row, as login does not
        // create one. Otherwise the run is seeded with 70 points and 2 songs cleared, to see
        // whether the entry keeps them.
        var account = status is { } held ? await SeedAsync(server, Run(held, points: 70, cleared: 2)) : await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var before = Stored(account)?.ToJsonString();

        var answer = await EnterAsync(server, account, difficulty);

        if (refusal is not null)
        {
            Assert.Equal(refusal, answer.Response(account.SessionKey!, 1).GetProperty("error_key").GetString());
            // before is null when there was no row, so in that case the check is that the refused
            // entry did not create one.
            Assert.Equal(before, Stored(account)?.ToJsonString());
            return;
        }
        var row = Stored(account)!;
        Assert.Equal((1, difficulty), (Int(row, "status"), Int(row, "difficulty")));
        // A first entry starts from 0 points and no songs, while a return after a retire keeps the
        // 70 points and 2 songs; both stand at mission 1.
        Assert.Equal(status is null ? (0, 0, 1) : (70, 2, 1), (Int(row, "point"), Int(row, "current_live_clear_no"), Int(row, "current_mission_id")));
        Assert.True(answer.Response(account.SessionKey!).GetProperty("user_model").TryGetProperty(Table, out _));
    }

    [Fact]
    public async Task AnEntryOutsideEasyToProIsABadRequestAndARetriedEntryIsAnsweredOnce()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        // Shared by the entry and its retry. The bad difficulty goes out on a path of its own,
        // because on this one its answer could be repeated to them. The bodies spell out 101, so
        // they must follow a change of MarathonId.
        var path = Path(server, account, "entryLiveEventMarathon");

        var outside = await PostAsync(server, account, Path(server, account, "entryLiveEventMarathon"), """{"event_marathon_id":101,"difficulty":5}""");
        var first = await PostAsync(server, account, path, """{"event_marathon_id":101,"difficulty":1}""");
        var retry = await PostAsync(server, account, path, """{"event_marathon_id":101,"difficulty":1}""");

        // A second entry would be refused as already entered; the retry gets the first answer instead.
        Assert.Equal(400, outside.Status);
        Assert.Equal(first.Body, retry.Body);
        Assert.Equal(1, Int(Stored(account)!, "status"));
    }

    /// <summary>Retires: the stored run (none, entered), seconds before the end, and the refusal.</summary>
    [Theory]
    [InlineData(1, 1, null)]
    [InlineData(null, 1, "event_marathon.ui_event_marathon_error_not_entered")]
    [InlineData(1, 0, "event_marathon.ui_event_marathon_error_unknown_event")]
    public async Task ARetireLeavesAnEnteredRunBeforeTheEnd(int? status, long beforeEnd, string? refusal)
    {
        await using var server = await StartAsync();
        // Both times lie after the close, so the accepted case shows that a player may still
        // retire when entries are shut. At EndAt itself the marathon is answered as unknown.
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(EndAt - beforeEnd - Start.ToUnixTimeSeconds()));
        var account = status is { } held ? await SeedAsync(server, Run(held, points: 70, cleared: 2)) : await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var answer = await PostAsync(server, account, Path(server, account, "retireLiveEventMarathon"), Body(MarathonId));

        if (refusal is not null)
        {
            Assert.Equal(refusal, answer.Response(account.SessionKey!, 1).GetProperty("error_key").GetString());
            Assert.Equal(status, Stored(account) is { } row ? Int(row, "status") : null);
            return;
        }
        // The status goes from 1 to 2 while points and songs stay, which is what lets a later
        // entry take up the run where it was.
        Assert.Equal((2, 70, 2), (Int(Stored(account)!, "status"), Int(Stored(account)!, "point"), Int(Stored(account)!, "current_live_clear_no")));
    }

    [Fact]
    public async Task AMarathonLiveStartsOnlyAsTheEnteredPlayersNextLiveAtHisDifficulty()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var notEntered = await StartLiveAsync(server, account, 1001);
        // StartLiveAsync sends difficulty 1, so an entry at 2 makes the same request a mismatch.
        // The retire before the second entry is needed, since an entered run refuses a new entry.
        await EnterAsync(server, account, 2);
        var otherDifficulty = await StartLiveAsync(server, account, 1001);
        await PostAsync(server, account, Path(server, account, "retireLiveEventMarathon"), Body(MarathonId));
        await EnterAsync(server, account, 1);
        // The difficulty fits now, but no song is cleared yet, so 1001 is due and 1002 is refused.
        // The refusal does not use up the turn: 1001 starts right after.
        var laterLive = await StartLiveAsync(server, account, 1002);
        var nextLive = await StartLiveAsync(server, account, 1001);

        Assert.Equal((400, 400, 400, 200), (notEntered.Status, otherDifficulty.Status, laterLive.Status, nextLive.Status));
    }

    [Fact]
    public async Task AMarathonLiveStartsNoMoreOnceItsOverwriteHasClosedIt()
    {
        await using var server = await StartAsync();
        // CloseAt comes from the overwrite, three days before the sample window ends, so a check
        // against the window alone would still let the live start.
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(CloseAt - Start.ToUnixTimeSeconds()));
        // Seeded, because an entry through the endpoint would be refused at this time.
        var account = await SeedAsync(server, Run(1, points: 0, cleared: 0));

        var answer = await StartLiveAsync(server, account, 1001);

        Assert.Equal("live.ui_live_start_error_event_over", answer.Response(account.SessionKey!, 1).GetProperty("error_key").GetString());
    }

    [Fact]
    public async Task FinishedLivesAddPointsMoveTheRunOnCountTheMissionAndUnlockStoriesOnce()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        await EnterAsync(server, account, 1);

        await PlayAsync(server, account, 1001, hp: 10);
        var afterFirst = Stored(account)!;
        await PlayAsync(server, account, 1002, hp: 10);
        // This finish ends with 0 HP. It still earns points and moves the run to song 3, but it
        // does not count for the HP mission, whose second count comes from the next play.
        await PlayAsync(server, account, 1003, hp: 0);
        var last = await PlayAsync(server, account, 1003, hp: 10);

        // The score rank mission cleared at once, the next one (HP 1 twice) counts the lives left with HP.
        Assert.Equal((50, 1, 2, 0), (Int(afterFirst, "point"), Int(afterFirst, "current_live_clear_no"), Int(afterFirst, "current_mission_id"), Int(afterFirst, "current_mission_count")));
        // Four finishes at 50 points make 200. There are three songs, so the fourth finish repeats
        // 1003: the position stays at 3 while clear_count goes to 4.
        var row = Stored(account)!;
        // After the last live the run stays on it.
        Assert.Equal((200, 3, 3, 4), (Int(row, "point"), Int(row, "current_live_clear_no"), Int(row, "max_live_clear_no"), Int(row, "clear_count")));
        // Mission 2 became current with the first finish, counted 1002 and the last 1003, and so
        // gave way to mission 3 with a fresh count.
        Assert.Equal((3, 0), (Int(row, "current_mission_id"), Int(row, "current_mission_count")));
        Assert.NotNull(StoredPlayerRows.Find(_data.Path, account.UserId, StoryTable, 10101));
        Assert.NotNull(StoredPlayerRows.Find(_data.Path, account.UserId, StoryTable, 10102));
        // The last finish is the one that brings the points from 150 to 200, so its answer must
        // carry the story row it opened.
        Assert.True(last.GetProperty("user_model").TryGetProperty(StoryTable, out _));
    }

    private static Dictionary<int, (int Ranking, int Point, bool IsFriend)> Users(JsonElement answer) =>
        answer.GetProperty("ranking_user_list").EnumerateArray().ToDictionary(
            user => user.GetProperty("user_id").GetInt32(),
            user => (user.GetProperty("ranking").GetInt32(), user.GetProperty("point").GetInt32(), user.GetProperty("is_friend").GetBoolean()));

    private static List<(int, int)> Borders(JsonElement tiers) =>
        [.. tiers.EnumerateArray().Select(tier => (tier.GetProperty("border_ranking").GetInt32(), tier.GetProperty("border_point").GetInt32()))];

    private static int Rival(RunningServer server, int points, int marathonId = MarathonId) =>
        server.Server.Controls.SeedPlayer(new PlayerSeed { Rows = [Run(1, points, 0, marathonId)] }).UserId;

    /// <summary>
    /// cleared fills the current song, the highest song and the clear count alike, as if each song
    /// had been finished once in turn. The mission is 1 with count 0 whatever the songs cleared.
    /// The row key is the marathon id, so runs in 101 and 102 are separate rows.
    /// </summary>
    private static StoredRow Run(int status, int points, int cleared, int marathonId = MarathonId) => new(Table, marathonId, new JsonObject
    {
        ["event_marathon_id"] = marathonId,
        ["point"] = points,
        ["status"] = status,
        ["difficulty"] = 1,
        ["current_live_clear_no"] = cleared,
        ["max_live_clear_no"] = cleared,
        ["current_mission_id"] = 1,
        ["current_mission_count"] = 0,
        ["clear_count"] = cleared,
        ["event_point_bonus"] = 0,
    });

    private static int Int(JsonObject row, string field) => row[field]!.GetValue<int>();

    /// <summary>
    /// Gives a new request path at each call; to repeat a request, call it once and post the result
    /// twice.
    /// </summary>
    private static string Path(RunningServer server, TestAccount account, string path) => server.Client.RequestPath($"/eventMarathon/{path}", account.UserId);

    private static string Body(int marathonId) => $$"""{"event_marathon_id":{{marathonId}}}""";

    private static Task<TestAnswer> EnterAsync(RunningServer server, TestAccount account, int difficulty) =>
        PostAsync(server, account, server.Client.RequestPath("/eventMarathon/entryLiveEventMarathon", account.UserId), $$"""{"event_marathon_id":{{MarathonId}},"difficulty":{{difficulty}}}""");

    /// <summary>
    /// The difficulty is fixed at 1, so a test that wants the start accepted has to enter the run
    /// at 1.
    /// </summary>
    private static Task<TestAnswer> StartLiveAsync(RunningServer server, TestAccount account, int liveId) =>
        PostAsync(server, account, server.Client.RequestPath("/live/startEventMarathon", account.UserId),
            $$"""{"live_id":{{liveId}},"live_difficulty":1,"consume_live_point":12,"selected_user_deck_id":1,"recommand_card_ids":[],"is_friend":false,"is_auto":false,"event_marathon_id":{{MarathonId}}}""");

    /// <summary>Starts the live and finishes it cleared at rank S with the HP left; the finish answer.</summary>
    private static async Task<JsonElement> PlayAsync(RunningServer server, TestAccount account, int liveId, int hp)
    {
        // The finish has to name the transaction_id given here, so the song and the difficulty
        // must fit the run, or there is no id to read.
        var start = (await StartLiveAsync(server, account, liveId)).Response(account.SessionKey!);
        var finish = $$$"""{"live_status":3,"transaction_id":{{{start.GetProperty("transaction_id").GetInt32()}}},"live_result":{"score":600000,"rank":60,"combo":1,"hp":{{{hp}}},"tap_result":[]}}""";
        return (await PostAsync(server, account, server.Client.RequestPath("/live/finishEventMarathon", account.UserId), finish)).Response(account.SessionKey!);
    }

    /// <summary>
    /// Looks at marathon 101 alone and gives null for a player without a run, which the entry and
    /// retire tests use to see that a refusal made no row.
    /// </summary>
    private JsonObject? Stored(TestAccount account) => StoredPlayerRows.Find(_data.Path, account.UserId, Table, MarathonId);

    /// <summary>
    /// Plants no events: both marathons and the overwrite come from the published master, so the
    /// constants above have to agree with it.
    /// </summary>
    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

/*
 * Drives a map event from login to ranking through the server's endpoints: stages are started,
 * retired, played live by live and cleared, and players are ranked by points. Tests that need a
 * given state seed it with MapRow and StageRow. The others log in, which joins the map, then start
 * a stage and after it a live, in that order, since a live is refused without a started stage.
 * Results are read from the answer and from the stored map, stage and mission rows. An unknown
 * stage or a live out of turn gives status 400, while the event's own refusals come as an answer
 * of kind 1 with an error_key.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.Testing;
using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.EventMap;

/// <summary>
/// The map event 801 of the sample master: stage 1 opens from the start and plays songs 1 then 2; stage 2 opens by
/// clearing stage 1, stage 3 by clearing stage 2 with six missions; stage 4 is the EX stage. A play's HP is 400 (EX
/// 300), the life bonus 100 a live, an EX play costs 100 gauge points of at most 300. Stage rows are keyed
/// 801 × 1000 + stage × 10, mission rows that plus the mission.
/// </summary>
public sealed class EventMapEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const int MapId = 801;
    private const long EndAt = 2145830400;
    /// <summary>
    /// From this second on, two days before the end, a stage can no longer be started; the ranking
    /// can still be fetched until EndAt.
    /// </summary>
    private const long CloseAt = EndAt - (2 * Day);
    private const long Day = 86400;
    private const string MapTable = "user_event_map_by_id";
    private const string StageTable = "user_event_map_stage_by_id";
    private const string MissionTable = "user_event_map_mission_by_id";

    /// <summary>
    /// The clock is set to this time, so a test reaches another moment by shifting it by that
    /// moment's distance from Start.
    /// </summary>
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task LoginJoinsTheOpenMapWithTheStagesOpenFromTheStartOnly()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var model = await server.LoginModelAsync(account, 2);

        // Whole lists are compared, so a second map or an extra stage in the login model would
        // fail the test. Stage 1 has the key 801010; stage 2 has no row until stage 1 is cleared.
        Assert.Equal([MapId], Keys(model, MapTable));
        Assert.Equal([StageKey(1)], Keys(model, StageTable));
        Assert.Equal((0, 0, 0), (Int(Stored(account, MapTable, MapId), "playing_stage"), Int(Stored(account, MapTable, MapId), "ex_gage"), Int(Stored(account, MapTable, MapId), "event_point")));
    }

    /// <summary>Start refusals and starts: the map row before (playing stage, gauge), the stage asked, and the answer.</summary>
    public static TheoryData<int, int, int, string?> Starts() => new()
    {
        { 0, 0, 1, null },
        { 0, 0, 3, "event_map.ui_event_map_error_stage_locked" },
        { 0, 99, 4, "event_map.ui_event_map_error_ex_gage_short" },
        { 0, 100, 4, null },
        { 2, 0, 1, "event_map.ui_event_map_error_other_stage_playing" },
        { 2, 0, 2, null },
    };

    /// <summary>
    /// Stages 1 and 2 are held, 3 and 4 are not. Stage 3 is therefore locked, while stage 4 needs
    /// no row and is opened by the gauge: 99 points are one too few, 100 are enough. With stage 2
    /// in play, stage 1 is refused and stage 2 itself is taken up again at its stored 250 HP.
    /// </summary>
    [Theory]
    [MemberData(nameof(Starts))]
    public async Task AStartOpensAHeldStageOrThePaidExStageAndARefusalChangesNothing(int playing, int gauge, int stageNo, string? refusal)
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, MapRow(playing, gauge), StageRow(1), StageRow(2, liveNo: 1, hp: 250));
        var before = StoredMap(account);

        var answer = await StartStageAsync(server, account, stageNo);

        if (refusal is not null)
        {
            Assert.Equal(refusal, answer.Response(account.SessionKey!, 1).GetProperty("error_key").GetString());
            Assert.Equal(before, StoredMap(account));
            return;
        }
        var row = Stored(account, MapTable, MapId);
        Assert.Equal((stageNo, stageNo), (Int(row, "playing_stage"), Int(row, "current_stage")));
        var stage = Stored(account, StageTable, StageKey(stageNo));
        // The stage in play continues where it was; a fresh start begins at the first live with full HP.
        Assert.Equal(playing == stageNo ? (1, 250) : (1, stageNo == 4 ? 300 : 400), (Int(stage, "live_no"), Int(stage, "remaining_hp")));
        // The EX case that starts has exactly 100 points, so paying leaves 0; an ordinary stage
        // leaves the gauge alone.
        Assert.Equal(stageNo == 4 ? 0 : gauge, Int(row, "ex_gage"));
        // A fresh start must send the map row back. Taking up the stage already in play is allowed
        // to leave it out.
        Assert.True(answer.Response(account.SessionKey!).GetProperty("user_model").TryGetProperty(MapTable, out _) || playing == stageNo);
    }

    [Fact]
    public async Task AClosedEventAndAnUnknownStageRefuseTheStart()
    {
        await using var server = await StartAsync();
        // Shifts to CloseAt itself, so the closing second must already count as closed.
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(CloseAt - Start.ToUnixTimeSeconds()));
        var account = await SeedAsync(server, MapRow(0, 0), StageRow(1));

        // Also asked after the close, and still expected to be a bad request instead of the closed
        // error.
        var unknown = await StartStageAsync(server, account, 9);
        var closed = await StartStageAsync(server, account, 1);

        Assert.Equal(400, unknown.Status);
        Assert.Equal("event_map.ui_event_map_error_event_closed", closed.Response(account.SessionKey!, 1).GetProperty("error_key").GetString());
        Assert.Equal(0, Int(Stored(account, MapTable, MapId), "playing_stage"));
    }

    [Fact]
    public async Task ARetriedExStartIsAnsweredOnceAndPaysOnce()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, MapRow(0, 250));
        // Kept for both posts: the same path marks the second as a repeat. One payment takes the
        // gauge from 250 to 150, and a second would leave 50.
        var path = server.Client.RequestPath("/eventMap/startEventMapStage", account.UserId);

        var first = await PostAsync(server, account, path, StageBody(4));
        var retry = await PostAsync(server, account, path, StageBody(4));

        Assert.Equal(first.Body, retry.Body);
        Assert.Equal(150, Int(Stored(account, MapTable, MapId), "ex_gage"));
    }

    [Theory]
    [InlineData(2, 2, null)]
    [InlineData(2, 1, "event_map.ui_event_map_error_not_playing")]
    [InlineData(0, 1, "event_map.ui_event_map_error_not_playing")]
    public async Task ARetireGivesUpTheStageInPlayOnly(int playing, int stageNo, string? refusal)
    {
        await using var server = await StartAsync();
        // Stage 2 is seeded part way, with 120 HP and 70 bonus points lost, so that the reset to
        // 400 and 0 shows. The same seed serves the refusals, which must leave it as it is.
        var account = await SeedAsync(server, MapRow(playing, 0), StageRow(1), StageRow(2, liveNo: 1, hp: 120, decrease: 70));
        var before = StoredMap(account);

        var answer = await PostAsync(server, account, server.Client.RequestPath("/eventMap/retireEventMapStage", account.UserId), StageBody(stageNo));

        if (refusal is not null)
        {
            Assert.Equal(refusal, answer.Response(account.SessionKey!, 1).GetProperty("error_key").GetString());
            Assert.Equal(before, StoredMap(account));
            return;
        }
        var row = Stored(account, MapTable, MapId);
        var stage = Stored(account, StageTable, StageKey(2));
        Assert.Equal((0, 0, 2), (Int(row, "playing_stage"), Int(row, "current_stage"), Int(row, "last_played_stage")));
        Assert.Equal((1, 400, 0), (Int(stage, "live_no"), Int(stage, "remaining_hp"), Int(stage, "decrease_life_bonus")));
    }

    [Fact]
    public async Task AMapLiveStartsOnlyTheNextLiveOfTheSetListAndKeepsItsDifficulty()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        // This call must come before StartStageAsync: it shows that song 1001 is refused without a
        // started stage, though it is the right song once the stage is open.
        var withoutSetList = await StartLiveAsync(server, account, 1001);
        await StartStageAsync(server, account, 1);
        // Stage 1 plays 1001 and then 1002, so the second song is refused while the first is due.
        // The refusal leaves the set list in place, as the next call succeeds.
        var wrongLive = await StartLiveAsync(server, account, 1002);
        var nextLive = await StartLiveAsync(server, account, 1001);

        Assert.Equal((400, 400, 200), (withoutSetList.Status, wrongLive.Status, nextLive.Status));
        Assert.Equal(1, Int(Stored(account, MapTable, MapId), "last_played_difficulty"));
    }

    [Fact]
    public async Task ASetListCarriesHpThroughItsLivesAndItsClearPaysTheBonusAndOpensTheNextStage()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        await StartStageAsync(server, account, 1);

        // Live 1 leaves 300 of 400 HP: a quarter of a live's 100 bonus points is lost.
        var first = await PlayAsync(server, account, 1001, score: 600_000, hp: 300);
        // Read between the two plays, because clearing the stage sets these fields back to their
        // starting values.
        var middle = Stored(account, StageTable, StageKey(1));
        var second = await PlayAsync(server, account, 1002, score: 120_000, hp: 200);

        Assert.Equal((2, 300, 25), (Int(middle, "live_no"), Int(middle, "remaining_hp"), Int(middle, "decrease_life_bonus")));
        Assert.Equal(0, first.GetProperty("remaining_hp_bonus_amount").GetInt32());
        // Two lives make 200 bonus points. HP falls from 400 to 300 and then to 200, and each drop
        // of 100 out of 400 costs 25, so 50 are lost in all. The loss is counted from the HP
        // carried over: counted from 400 again, the second live alone would cost 50.
        Assert.Equal(200 - 50, second.GetProperty("remaining_hp_bonus_amount").GetInt32());
        var row = Stored(account, MapTable, MapId);
        var cleared = Stored(account, StageTable, StageKey(1));
        // current_stage already points to the stage just opened although nothing is in play, so it
        // cannot tell whether a set list is running; playing_stage can.
        Assert.Equal((0, 2, 1), (Int(row, "playing_stage"), Int(row, "current_stage"), Int(row, "last_played_stage")));
        Assert.Equal((true, 1, 400, 0), (cleared["is_cleared"]!.GetValue<bool>(), Int(cleared, "live_no"), Int(cleared, "remaining_hp"), Int(cleared, "decrease_life_bonus")));
        Assert.True(Stored(account, StageTable, StageKey(2))["is_new"]!.GetValue<bool>());
        Assert.Null(StoredOrNull(account, StageTable, StageKey(3)));
        // Points: the scores in thousands, the stage's score mission raising the bonus step of 3 clears not yet; then the bonus.
        Assert.Equal(600 + 120 + 150, Int(row, "event_point"));
        // The gauge was 0 at login and now holds the price of one EX play.
        Assert.Equal(100, Int(row, "ex_gage"));
        Assert.Equal(1, second.GetProperty("rank").GetInt32());
        Assert.True(second.GetProperty("user_model").TryGetProperty(StageTable, out _));
    }

    [Fact]
    public async Task AFinishCountsTheStageMissionsByTypeAndRaisesTheClearCount()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        await StartStageAsync(server, account, 1);

        // A combo of 9999 is enough for the full-combo mission, against the helper's usual 10. One
        // live of the two is played, so the missions are counted when a live finishes and do not
        // wait for the stage's clear.
        await PlayAsync(server, account, 1001, score: 600_000, hp: 400, combo: 9999);

        // A mission key adds the mission's number to the stage key, so mission 5 of stage 1 is
        // 801015 and mission 4 is 801014.
        var score = Stored(account, MissionTable, StageKey(1) + 5);
        var fullCombo = Stored(account, MissionTable, StageKey(1) + 4);
        Assert.Equal((600_000, true), (Int(score, "count"), score["is_cleared"]!.GetValue<bool>()));
        Assert.Equal((1, true), (Int(fullCombo, "count"), fullCombo["is_cleared"]!.GetValue<bool>()));
        // The finish carries no judgement counts, so the perfect-count missions are not advanced.
        Assert.Null(StoredOrNull(account, MissionTable, StageKey(1) + 1));
        Assert.Equal(2, Int(Stored(account, MapTable, MapId), "mission_clear_count"));
    }

    [Fact]
    public async Task AStopEndsTheSetListAsARetire()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        await StartStageAsync(server, account, 1);
        var start = (await StartLiveAsync(server, account, 1001)).Response(account.SessionKey!);

        await PostAsync(server, account, server.Client.RequestPath("/live/stopEventMap", account.UserId), $$"""{"live_status":2,"transaction_id":{{start.GetProperty("transaction_id").GetInt32()}}}""");

        Assert.Equal((0, 0), (Int(Stored(account, MapTable, MapId), "playing_stage"), Int(Stored(account, MapTable, MapId), "current_stage")));
    }

    [Fact]
    public async Task TheRankingRanksStoredPlayersByPointsAndAlwaysNamesTheAskingPlayer()
    {
        await using var server = await StartAsync();
        var best = server.Server.Controls.SeedPlayer(new PlayerSeed { Rows = [MapRow(0, 0, points: 900)] });
        var tied = server.Server.Controls.SeedPlayer(new PlayerSeed { Rows = [MapRow(0, 0, points: 500)] });
        var other = server.Server.Controls.SeedPlayer(new PlayerSeed { Rows = [MapRow(0, 0, points: 500)] });
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var answer = (await FetchRankingAsync(server, account)).Response(account.SessionKey!);

        // Keyed by user id, so the order of the list does not matter; a player listed twice would
        // make ToDictionary throw. Equal points share rank 2, and the player without points has
        // rank 0.
        var users = answer.GetProperty("ranking_user_list").EnumerateArray().ToDictionary(user => user.GetProperty("user_id").GetInt32(), user => (user.GetProperty("ranking").GetInt32(), user.GetProperty("point").GetInt32()));
        Assert.Equal((1, 900), users[best.UserId]);
        Assert.Equal((2, 500), users[tied.UserId]);
        Assert.Equal((2, 500), users[other.UserId]);
        Assert.Equal((0, 0), users[account.UserId]);
        Assert.False(answer.GetProperty("is_fixed_ranking").GetBoolean());
        var ranges = answer.GetProperty("ranking_reward_list").EnumerateArray().ToList();
        Assert.Equal(JsonValueKind.Null, ranges[^1].GetProperty("reward_range_bottom").ValueKind);
        // The second range keeps 10 as its border rank though just three players have points, and
        // its border point is the lowest of their scores, 500. The marathon's rank ranges differ:
        // there the border is the last rank held.
        Assert.Equal((10, 500), (ranges[1].GetProperty("border_ranking").GetInt32(), ranges[1].GetProperty("border_point").GetInt32()));
    }

    /// <summary>The ranking's limit is a day before the end: a second before it, at it, and at the end.</summary>
    [Theory]
    [InlineData(-Day - 1, 0, false)]
    [InlineData(-Day, 0, true)]
    [InlineData(0, 1, false)]
    public async Task TheRankingIsFinalFromItsLimitAndRefusedAfterItsEnd(long fromEnd, int answerKind, bool isFixed)
    {
        await using var server = await StartAsync();
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(EndAt + fromEnd - Start.ToUnixTimeSeconds()));
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var answer = (await FetchRankingAsync(server, account)).Response(account.SessionKey!, answerKind);

        // In the refused case the answer holds an error_key in place of the ranking, so isFixed is
        // not looked at.
        if (answerKind == 1)
            Assert.Equal("event_map.ui_event_map_error_event_ended", answer.GetProperty("error_key").GetString());
        else
            Assert.Equal(isFixed, answer.GetProperty("is_fixed_ranking").GetBoolean());
    }

    /// <summary>
    /// Stage 1 gives 801010 and stage 4 gives 801040. The last digit is left free for the mission,
    /// so a stage has room for missions 1 to 9 before its keys run into the next stage's.
    /// </summary>
    private static long StageKey(int stageNo) => (MapId * 1000L) + (stageNo * 10);

    private static string StageBody(int stageNo) => $$"""{"event_id":{{MapId}},"stage_no":{{stageNo}}}""";

    /// <summary>
    /// A playing value of 0 seeds a map with no stage in play. The same value fills current_stage,
    /// so the two agree as they do after a start through the endpoint.
    /// </summary>
    private static StoredRow MapRow(int playing, int gauge, int points = 0) => new(MapTable, MapId, new JsonObject
    {
        ["event_map_id"] = MapId,
        ["event_point"] = points,
        ["playing_stage"] = playing,
        ["current_stage"] = playing,
        ["last_played_stage"] = 0,
        ["ex_gage"] = gauge,
        ["last_played_difficulty"] = 4,
        ["mission_clear_count"] = 0,
    });

    /// <summary>
    /// is_cleared is false even when a later stage is seeded too, because it is the row's presence
    /// that lets an ordinary stage be started. The defaults describe a stage not yet begun: live 1,
    /// full HP, no bonus lost.
    /// </summary>
    private static StoredRow StageRow(int stageNo, int liveNo = 1, int hp = 400, int decrease = 0) => new(StageTable, StageKey(stageNo), new JsonObject
    {
        ["stage_id"] = StageKey(stageNo),
        ["event_map_id"] = MapId,
        ["stage_no"] = stageNo,
        ["is_new"] = false,
        ["is_cleared"] = false,
        ["remaining_hp"] = hp,
        ["live_no"] = liveNo,
        ["decrease_life_bonus"] = decrease,
    });

    private static int Int(JsonObject row, string field) => row[field]!.GetValue<int>();

    /// <summary>
    /// The model sends a table as one flat array of key, row, key, row, so the keys sit at the even
    /// positions: 801 followed by its row gives 801. A table missing from the model throws and so
    /// fails the test.
    /// </summary>
    private static long[] Keys(JsonNode model, string table) =>
        [.. ((JsonArray)model[table]!).Where((_, index) => index % 2 == 0).Select(key => key!.GetValue<long>())];

    /// <summary>
    /// Builds a new path at each call, so two calls are two requests. A retry test has to build the
    /// path itself and post it twice.
    /// </summary>
    private static Task<TestAnswer> StartStageAsync(RunningServer server, TestAccount account, int stageNo) =>
        PostAsync(server, account, server.Client.RequestPath("/eventMap/startEventMapStage", account.UserId), StageBody(stageNo));

    private static Task<TestAnswer> FetchRankingAsync(RunningServer server, TestAccount account) =>
        PostAsync(server, account, server.Client.RequestPath("/eventMap/fetchLiveEventMapRanking", account.UserId), $$"""{"event_map_id":{{MapId}}}""");

    /// <summary>
    /// Sends live_difficulty 1, the value that
    /// AMapLiveStartsOnlyTheNextLiveOfTheSetListAndKeepsItsDifficulty later expects in the map row.
    /// </summary>
    private static Task<TestAnswer> StartLiveAsync(RunningServer server, TestAccount account, int liveId) =>
        PostAsync(server, account, server.Client.RequestPath("/live/startEventMap", account.UserId),
            $$"""{"live_id":{{liveId}},"live_difficulty":1,"consume_live_point":12,"selected_user_deck_id":1,"recommand_card_ids":[],"is_friend":false,"is_auto":false,"event_map_id":{{MapId}}}""");

    /// <summary>Starts the live and finishes it cleared with the score, HP and combo; the finish answer.</summary>
    private static async Task<JsonElement> PlayAsync(RunningServer server, TestAccount account, int liveId, int score, int hp, int combo = 10)
    {
        var start = (await StartLiveAsync(server, account, liveId)).Response(account.SessionKey!);
        var finish = $$$"""{"live_status":3,"transaction_id":{{{start.GetProperty("transaction_id").GetInt32()}}},"live_result":{"score":{{{score}}},"rank":60,"combo":{{{combo}}},"hp":{{{hp}}},"tap_result":[]}}""";
        return (await PostAsync(server, account, server.Client.RequestPath("/live/finishEventMap", account.UserId), finish)).Response(account.SessionKey!);
    }

    /// <summary>
    /// For rows a test takes for granted; where a row may rightly be absent, StoredOrNull is used.
    /// </summary>
    private JsonObject Stored(TestAccount account, string table, long key) =>
        StoredOrNull(account, table, key) ?? throw new Xunit.Sdk.XunitException($"The player holds no row {key} of {table}.");

    /// <summary>The player's map, stage and mission rows as stored, as one text to compare.</summary>
    private string StoredMap(TestAccount account) => string.Join("\n", Query(account, "table_key IN ('" + MapTable + "', '" + StageTable + "', '" + MissionTable + "')").Select(row => row.ToJsonString()));

    private JsonObject? StoredOrNull(TestAccount account, string table, long key) => StoredPlayerRows.Find(_data.Path, account.UserId, table, key);

    private List<JsonObject> Query(TestAccount account, string condition) => StoredPlayerRows.Where(_data.Path, account.UserId, condition);

    /// <summary>
    /// Plants no events: the map comes from the published master, so the ids and times above have
    /// to agree with its rows.
    /// </summary>
    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

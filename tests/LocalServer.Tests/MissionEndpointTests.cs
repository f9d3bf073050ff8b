/*
 * Exercises the mission endpoints end to end: reporting clears, fetching and receiving panels, and
 * the counts a finished live raises. A test starts a server at a fixed time, seeds an account, in
 * some cases with rows from Board, posts through the PostAsync helper and then reads the answer,
 * the home status or a new login to see what was stored. The request path decides what a repeated
 * post means: reusing the same path is a retry and must return the first answer, while a new
 * RequestPath is a new request. Most expected numbers come from the sample master's rewards and
 * from game days that start at 15:00 UTC.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Endpoints.Missions;
using LocalServer.Storage;
using SampleFacts;

using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests;

/// <summary>
/// The missions over loopback on the sample master: the home answer's mission rows, the two reported clears, the
/// panel-mission paths and what a cleared live counts. The sample's follow mission pays 20 coins at count 1, its
/// idol-touch zoom stage 30 coins; panel 1 has two steps of squares paying 10 coins, line rewards at 1, 3 and 8
/// lines and a 100-coin first step; the period panel pays 5 coins a square and a selectable step reward.
/// </summary>
public sealed class MissionEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    /// <summary>
    /// These two names serve both as the tables of seeded rows and as the keys under user_model in
    /// the answers.
    /// </summary>
    private const string HomePanel = "user_panel_mission_by_id";
    private const string Squares = "user_panel_square_mission_by_id";
    private const int FollowMissionId = 2;
    private const int SuitMissionId = 1;

    /// <summary>
    /// 15:06:40 UTC on 15 June 2025, 400 seconds into a new game day, so code that took the UTC day
    /// would land on the wrong date.
    /// </summary>
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task TheHomeAnswerListsTheEventAndExtraMissionsAndStartsThePeriodsAtTheGameDay()
    {
        await using var server = await StartAsync(Start);
        var account = await SeedAsync(server);

        var home = await server.HomeInfoAsync(account);

        // Compares whole sequences, so the order of the rows matters as well as their ids.
        Assert.Equal(MissionFacts.EventMissions.Select(mission => mission.Id), home.GetProperty("event_mission_list").EnumerateArray().Select(row => row.GetProperty("event_mission_id").GetInt32()));
        Assert.Equal(MissionFacts.ExtraMissions.Select(mission => mission.Id), home.GetProperty("extra_mission_rows").EnumerateArray().Select(row => row.GetProperty("id").GetInt32()));
        Assert.Equal(MissionFacts.EventRewardStory.EpisodeNo, home.GetProperty("event_mission_reward_story_list")[0].GetProperty("episode_no").GetInt32());

        // 15:06 UTC on Sunday 15 June 2025 is already Monday in the game day, nine hours east.
        Assert.Equal(1_749_999_600, home.GetProperty("weekly_mission_start_at").GetInt64());
        // Fifteen days before the week's start: 1 June 00:00 nine hours east, which is still 31
        // May in UTC.
        Assert.Equal(1_748_703_600, home.GetProperty("monthly_mission_start_at").GetInt64());
        Assert.Equal(0, home.GetProperty("panel_mission_enable_reward_dict").GetArrayLength());
    }

    [Fact]
    public async Task TheFollowClearPaysOnceARetryGetsTheFirstAnswerAndASecondReportIsRefused()
    {
        await using var server = await StartAsync(Start);
        var account = await SeedAsync(server);
        // Kept in a variable so that the first two posts share it and the second is a retry. The
        // third post asks for a new path and is therefore a second report.
        var requestPath = server.Client.RequestPath(ClearNormalMissionEndpoint.PathName, account.UserId);

        var first = await PostAsync(server, account, requestPath, Clear(FollowMissionId));
        var retried = await PostAsync(server, account, requestPath, Clear(FollowMissionId));
        var again = await PostAsync(server, account, server.Client.RequestPath(ClearNormalMissionEndpoint.PathName, account.UserId), Clear(FollowMissionId));

        Assert.Equal(first.Body, retried.Body);
        Assert.Equal(400, again.Status);
        var model = first.Response(account.SessionKey!).GetProperty("user_model");
        Assert.Equal(1, Row(model, "user_normal_mission_extension_by_id", FollowMissionId).GetProperty("count").GetInt32());
        // Three posts, but the 20 coins of a single clear.
        Assert.Equal(20, (await server.HomeStatusAsync(account))["free_sns_coin"]!.GetValue<int>());
    }

    [Theory]
    [InlineData(SuitMissionId)]
    [InlineData(99)]
    public async Task AReportOfAMissionThePlayerCannotReportIsRefusedAndChangesNothing(int id)
    {
        await using var server = await StartAsync(Start);
        var account = await SeedAsync(server);

        var answer = await PostAsync(server, account, server.Client.RequestPath(ClearNormalMissionEndpoint.PathName, account.UserId), Clear(id));

        Assert.Equal(400, answer.Status);
        // A new login reads the player's state back, so the check does not lean on the refused
        // answer.
        var login = await server.LoginModelAsync(account, 2);
        Assert.Empty(Rows(login, "user_normal_mission_extension_by_id"));
        Assert.Equal(0, login["user_status"]!["free_sns_coin"]!.GetValue<int>());
    }

    [Fact]
    public async Task TheIdolTouchZoomClearsItsBeginnerMissionOnce()
    {
        await using var server = await StartAsync(Start);
        var account = await SeedAsync(server);

        var first = (await PostAsync(server, account, server.Client.RequestPath(SetMissionIdolTouchZoomEndpoint.PathName, account.UserId), "null")).Response(account.SessionKey!);
        // Sent under a new path, so it is a second report and not a retry; the coins below must
        // still be those of one clear.
        await PostAsync(server, account, server.Client.RequestPath(SetMissionIdolTouchZoomEndpoint.PathName, account.UserId), "null");

        var model = first.GetProperty("user_model");
        Assert.True(model.GetProperty("user_status").GetProperty("beginner_mission_idol_touch_zoom_is_clear").GetBoolean());
        Assert.Equal(1, Row(model, "user_mission_by_mission", 18).GetProperty("stage").GetInt32());
        Assert.Equal(30, (await server.HomeStatusAsync(account))["free_sns_coin"]!.GetValue<int>());
    }

    [Fact]
    public async Task TheFirstFetchStoresStepOneAndItsSquaresAndLaterFetchesChangeNothing()
    {
        await using var server = await StartAsync(Start);
        var account = await SeedAsync(server);

        var first = await FetchAsync(server, account, MissionFacts.PeriodPanelMissionId);
        var second = await FetchAsync(server, account, MissionFacts.PeriodPanelMissionId);

        var model = first.GetProperty("user_model");
        Assert.Equal(1, Row(model, HomePanel, MissionFacts.PeriodPanelMissionId).GetProperty("current_step").GetInt32());
        // The table arrives as a flat list of key, row, key, row, so its length is twice the
        // number of squares.
        Assert.Equal(9, (model.GetProperty(Squares).GetArrayLength()) / 2);
        Assert.Equal("""[{"panel_mission_id":2,"step":1,"line_count":0,"is_all_clear_reward":false}]""", first.GetProperty("user_panel_mission_step_list").GetRawText());
        // The second fetch leaves the table out altogether, which shows that no square was written
        // again.
        Assert.False(second.GetProperty("user_model").TryGetProperty(Squares, out _));
    }

    [Fact]
    public async Task ReceivingPaysClearSquaresAndReachedLinesAndAnItemStepRewardCompletesTheStep()
    {
        await using var server = await StartAsync(Start);
        var account = await SeedAsync(server, [.. Board(1, 1, [1, 2, 3, 4, 5, 6, 7, 8, 9])]);
        // A flat pair of panel id and number. The 12 equals the nine squares and three line
        // rewards that the receive below hands out.
        Assert.Equal("[1,12]", (await server.HomeInfoAsync(account)).GetProperty("panel_mission_enable_reward_dict").GetRawText());

        var answer = await ReceiveAsync(server, account, 1);
        // ReceiveAsync takes a new path on each call, so this is a real second receive that finds
        // nothing left to pay.
        var again = await ReceiveAsync(server, account, 1);

        Assert.Equal(9, answer.GetProperty("square_reward_list").GetArrayLength());
        // Each line reward's amount is ten times its line count, so dividing by 10 gives the
        // counts back. Nine clear squares complete all eight lines of the board: three rows, three
        // columns and two diagonals.
        Assert.Equal([1, 3, 8], answer.GetProperty("line_reward_list").EnumerateArray().Select(item => item.GetProperty("amount").GetInt32() / 10));
        Assert.Equal("[1]", answer.GetProperty("step_reward_id_list").GetRawText());
        var model = answer.GetProperty("user_model");
        Assert.Equal(2, Row(model, HomePanel, 1).GetProperty("current_step").GetInt32());
        // Square 201 is the first of step 2, so its presence shows that the next step's squares
        // were laid out, still open.
        Assert.False(Row(model, Squares, 201).GetProperty("is_clear").GetBoolean());
        Assert.Contains(answer.GetProperty("user_panel_mission_step_list").EnumerateArray(), step => step.GetProperty("step").GetInt32() == 1 && step.GetProperty("is_all_clear_reward").GetBoolean());
        Assert.Equal((0, 0, 0), (again.GetProperty("square_reward_list").GetArrayLength(), again.GetProperty("line_reward_list").GetArrayLength(), again.GetProperty("step_reward_id_list").GetArrayLength()));

        // Nine squares of 10 coins and the first step's 100; the gacha points of the lines wait in the present box.
        Assert.Equal(190, (await server.HomeStatusAsync(account))["free_sns_coin"]!.GetValue<int>());
    }

    [Fact]
    public async Task ASelectableStepRewardIsListedAndWaitsForTheChoiceWithTheStepOpen()
    {
        await using var server = await StartAsync(Start);
        var account = await SeedAsync(server, [.. Board(MissionFacts.PeriodPanelMissionId, 1, [1, 2, 3, 4, 5, 6, 7, 8, 9])]);

        var answer = await ReceiveAsync(server, account, MissionFacts.PeriodPanelMissionId);
        var fetched = await FetchAsync(server, account, MissionFacts.PeriodPanelMissionId);

        Assert.Equal("[3]", answer.GetProperty("step_reward_id_list").GetRawText());
        // Square 2001 belongs to the seeded step and keeps its count, so the panel has not moved
        // on.
        Assert.Equal(1, Row(answer.GetProperty("user_model"), Squares, 2001).GetProperty("count").GetInt32());
        Assert.Equal($"[{MissionFacts.PanelStepSelectableRewardId}]", fetched.GetProperty("step_selectable_reward_id_list").GetRawText());
        // Nine squares of 5 coins; the step reward itself adds nothing before the choice is made.
        Assert.Equal(45, (await server.HomeStatusAsync(account))["free_sns_coin"]!.GetValue<int>());
    }

    [Theory]
    [InlineData(99, 0)]
    [InlineData(MissionFacts.PeriodPanelMissionId, MissionFacts.PanelRewardEndAt)]
    public async Task APanelMissionUnknownOrPastItsRewardEndGetsTheExceptionAnswerAndNothingChanges(int panelMissionId, long at)
    {
        await using var server = await StartAsync(at == 0 ? Start : DateTimeOffset.FromUnixTimeSeconds(at));
        // One square is clear and unpaid, so a receive that wrongly went through would show up as
        // coins.
        var account = await SeedAsync(server, [.. Board(MissionFacts.PeriodPanelMissionId, 1, [1])]);

        foreach (var path in new[] { PanelMissionEndpoint.FetchPath, PanelMissionEndpoint.ReceivePath })
        {
            // The refusal comes as an answer of kind 1 with an error key, not as the plain 400
            // that a refused mission report gets.
            var answer = await PostAsync(server, account, server.Client.RequestPath(path, account.UserId), Panel(panelMissionId));
            Assert.False(string.IsNullOrEmpty(answer.Response(account.SessionKey!, kind: 1).GetProperty("error_key").GetString()));
        }

        var login = await server.LoginModelAsync(account, 2);
        // Board builds its rows anew on each call, so the seed can be produced again and compared
        // with the stored rows as text, field order included.
        Assert.Equal(Board(MissionFacts.PeriodPanelMissionId, 1, [1]).Where(row => row.Table == Squares).Select(row => row.Row.ToJsonString()), Rows(login, Squares));
        Assert.Equal(0, login["user_status"]!["free_sns_coin"]!.GetValue<int>());
    }

    [Fact]
    public async Task AClearedLiveRaisesStagesAndCountsOnceEvenWhenRetried()
    {
        await using var server = await StartAsync(Start);
        // A count of an earlier week starts again.
        var staleWeek = new StoredRow("user_weekly_mission_by_weekly_mission", 2, new JsonObject { ["weekly_mission"] = 2, ["mission_start_at"] = 0, ["count"] = 250 });
        // The board puts the squares of panel 1, step 1 in place, among them square 101, whose
        // count is checked below.
        var account = await SeedAsync(server, [.. Board(1, 1, []), staleWeek]);
        var start = (await PostAsync(server, account, server.Client.RequestPath("/live/startPermanent", account.UserId), """{"live_id":1001,"live_difficulty":1,"consume_live_point":12,"selected_user_deck_id":1,"recommand_card_ids":[],"is_friend":false,"is_auto":false,"is_loop":false}"""))
            .Response(account.SessionKey!).GetProperty("transaction_id").GetInt32();
        // Kept for both finishes, so the second is a retry of the first.
        var finishPath = server.Client.RequestPath("/live/finishPermanent", account.UserId);
        // Three dollar signs make the placeholder three braces wide, so that the JSON's own
        // closing pair stays plain text.
        var finish = $$$"""{"live_status":3,"transaction_id":{{{start}}},"live_result":{"score":300000,"rank":60,"combo":90,"hp":400,"tap_result":[]}}""";

        var first = await PostAsync(server, account, finishPath, finish);
        var retried = await PostAsync(server, account, finishPath, finish);

        Assert.Equal(first.Body, retried.Body);
        var login = await server.LoginModelAsync(account, 2);
        Assert.Contains("""{"mission":5,"stage":1,"count":1}""", Rows(login, "user_mission_by_mission"));
        Assert.Contains("""{"event_mission_id":1,"count":1}""", Rows(login, "user_event_mission_by_id"));
        Assert.Contains(Rows(login, "user_extra_mission_by_id"), row => row.Contains("\"extra_mission_id\":3,\"count\":1,\"is_clear\":true,\"is_reward\":true", StringComparison.Ordinal));
        Assert.Contains(Rows(login, "user_monthly_mission_by_monthly_mission"), row => row.Contains("\"monthly_mission\":2,", StringComparison.Ordinal) && row.Contains("\"count\":1", StringComparison.Ordinal));
        // The 12 matches the live points consumed at the start; a retry that counted again would
        // make it 24.
        Assert.Contains(Rows(login, Squares), row => row.Contains("\"panel_square_mission_id\":101,\"count\":12", StringComparison.Ordinal));
        // The seeded 250 with a start of 0 belongs to an older week, so it is dropped and not
        // added to: 12, not 262.
        Assert.Contains("""{"weekly_mission":2,"mission_start_at":1749999600,"count":12}""", Rows(login, "user_weekly_mission_by_weekly_mission"));
        Assert.Contains("""{"weekly_mission":3,"mission_start_at":1749999600,"count":0}""", Rows(login, "user_weekly_mission_by_weekly_mission"));

        // The extra mission's 2 event story points and the daily mission's 3 beside the clear reward's own.
        Assert.Equal(5, login["user_status"]!["story_event_point"]!.GetValue<int>());
    }

    /// <summary>
    /// The daily mission stands for the game day it is asked in, nine hours east: a live clears and pays it; the next
    /// game day it ends a day later, its count is back at 0 and a live pays it again, beside the extra mission paid once.
    /// </summary>
    [Fact]
    public async Task TheDailyMissionEndsWithTheGameDayAndItsCountAndRewardStartAgainTheNext()
    {
        // Kept in a variable, since the test moves it on by a day while the same server keeps
        // running.
        var clock = new FixedTimeProvider(Start);
        await using var server = await RunningServer.StartAsync(master.Options(_data.Path, clock));
        var account = await SeedAsync(server, [.. Board(1, 1, [])]);

        // The window runs from one game-day start to the next, 86,400 seconds.
        Assert.Equal((1_749_999_600L, 1_750_086_000L), DailyWindow(await server.HomeInfoAsync(account)));
        await ClearALiveAsync(server, account);
        Assert.Equal(5, (await server.HomeStatusAsync(account))["story_event_point"]!.GetValue<int>());

        clock.Now = Start.AddDays(1);
        var nextDay = await server.HomeInfoAsync(account);
        Assert.Equal((1_750_086_000L, 1_750_172_400L), DailyWindow(nextDay));
        // Rows is given a JsonNode here, so the element is parsed again from its raw text. The
        // count is already 0 on asking for home, before any live of the new day.
        Assert.Contains($$"""{"event_mission_id":{{MissionFacts.DailyMissionId}},"count":0}""", Rows(JsonNode.Parse(nextDay.GetProperty("user_model").GetRawText())!, "user_event_mission_by_id"));
        await ClearALiveAsync(server, account);

        // The 5 points of the first day and the daily mission's 3; the extra mission's 2 would
        // make it 10 if they were paid again.
        Assert.Equal(8, (await server.HomeStatusAsync(account))["story_event_point"]!.GetValue<int>());
    }

    private static (long Start, long End) DailyWindow(JsonElement home)
    {
        // Single also fails the test if the daily mission is missing or listed twice.
        var daily = home.GetProperty("event_mission_list").EnumerateArray().Single(row => row.GetProperty("event_mission_id").GetInt32() == MissionFacts.DailyMissionId);
        return (daily.GetProperty("start_at").GetInt64(), daily.GetProperty("end_at").GetInt64());
    }

    // An easy live of the first song cleared at rank S.
    private static async Task ClearALiveAsync(RunningServer server, TestAccount account)
    {
        // The start's transaction id ties the finish to this live. New paths are taken on each
        // call, so calling this twice plays two lives.
        var start = (await PostAsync(server, account, server.Client.RequestPath("/live/startPermanent", account.UserId), """{"live_id":1001,"live_difficulty":1,"consume_live_point":12,"selected_user_deck_id":1,"recommand_card_ids":[],"is_friend":false,"is_auto":false,"is_loop":false}"""))
            .Response(account.SessionKey!).GetProperty("transaction_id").GetInt32();
        await PostAsync(server, account, server.Client.RequestPath("/live/finishPermanent", account.UserId), $$$"""{"live_status":3,"transaction_id":{{{start}}},"live_result":{"score":300000,"rank":60,"combo":90,"hp":400,"tap_result":[]}}""");
    }

    /// <summary>The player's rows of a panel mission at the step: the step's nine squares, those at the positions clear.</summary>
    private static IEnumerable<StoredRow> Board(int panelMissionId, int step, int[] clearPositions)
    {
        yield return new StoredRow(HomePanel, panelMissionId, new JsonObject { ["panel_mission_id"] = panelMissionId, ["current_step"] = step, ["is_all_clear"] = false });
        // Panel 1 numbers its squares by step: 101 to 109 for step 1, 201 to 209 for step 2. Other
        // panels number them by panel id, 2001 to 2009 for panel 2, whatever the step.
        var first = panelMissionId == 1 ? step * 100 : panelMissionId * 1000;
        for (var position = 1; position <= 9; position++)
        {
            var clear = clearPositions.Contains(position);
            // A clear square is still unrewarded, which is what leaves a receive something to pay.
            yield return new StoredRow(Squares, first + position, new JsonObject
            {
                ["panel_square_mission_id"] = first + position,
                ["count"] = clear ? 1 : 0,
                ["is_clear"] = clear,
                ["is_reward"] = false,
                ["is_reward_effect"] = false,
            });
        }
    }

    /// <summary>
    /// Takes a new request path on each call, so two fetches in a row are two requests and not a
    /// retry.
    /// </summary>
    private static async Task<JsonElement> FetchAsync(RunningServer server, TestAccount account, int panelMissionId) =>
        (await PostAsync(server, account, server.Client.RequestPath(PanelMissionEndpoint.FetchPath, account.UserId), Panel(panelMissionId))).Response(account.SessionKey!);

    private static async Task<JsonElement> ReceiveAsync(RunningServer server, TestAccount account, int panelMissionId) =>
        (await PostAsync(server, account, server.Client.RequestPath(PanelMissionEndpoint.ReceivePath, account.UserId), Panel(panelMissionId))).Response(account.SessionKey!);

    private static string Clear(int id) => $$"""{"normal_mission_id":{{id}}}""";

    private static string Panel(int id) => $$"""{"panel_mission_id":{{id}}}""";

    /// <summary>
    /// The clock stays at the given moment, so the expected period starts do not depend on when the
    /// tests run.
    /// </summary>
    private Task<RunningServer> StartAsync(DateTimeOffset at) => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(at)));
}

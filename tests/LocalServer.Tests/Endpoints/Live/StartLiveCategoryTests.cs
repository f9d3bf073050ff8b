using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Storage;
using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.Live;

/// <summary>
/// The starts of campaign and event lives on the sample master: campaign live 1301 runs through the window with three
/// plays a day and 1302 ended on its first day; marathon 101, countdown 201, rally 402 and map 801 play their lives
/// until two days before the window ends. The first song's easy chart costs 12 live points and may play itself.
/// </summary>
public sealed class StartLiveCategoryTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const long WindowEnd = 2145830400;
    private const int Day = 86400;

    /// <summary>The countdown's first live, released before the clock and behind no other live.</summary>
    private const int FirstCountdownLive = 1501;

    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    public enum Kind
    {
        Campaign = 2,
        Marathon = 3,
        Countdown = 4,
        Rally = 6,
        Map = 7,
    }

    public static TheoryData<Kind, int, int, string?> Starts() => new()
    {
        { Kind.Campaign, 1301, 0, null },
        { Kind.Campaign, 1302, 1, "live.ui_live_start_error_campaign_over" },
        { Kind.Campaign, 1001, 1, "live.ui_live_start_error_campaign_over" },
        { Kind.Marathon, 101, 0, null },
        { Kind.Marathon, 999, 1, "live.ui_live_start_error_event_over" },
        { Kind.Countdown, 201, 0, null },
        { Kind.Countdown, 101, 1, "live.ui_live_start_error_event_over" },
        { Kind.Rally, 402, 0, null },
        { Kind.Rally, 999, 1, "live.ui_live_start_error_event_over" },
        { Kind.Map, 801, 0, null },
        { Kind.Map, 201, 1, "live.ui_live_start_error_event_over" },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public async Task EachCategoryStartsWhileItRunsAndElseRefusesWithItsAnswer(Kind kind, int id, int answerKind, string? errorKey)
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var before = await server.HomeStatusAsync(account);
        if (kind == Kind.Map && errorKey is null)
            await StartFirstStageAsync(server, account);
        if (kind == Kind.Marathon && errorKey is null)
            await EnterMarathonAsync(server, account);

        var answer = (await PostAsync(server, account, server.Client.RequestPath(PathOf(kind), account.UserId), Request(kind, id))).Response(account.SessionKey!, answerKind);

        if (errorKey is null)
        {
            Assert.Equal(1, answer.GetProperty("transaction_id").GetInt32());
            Assert.True(answer.GetProperty("note_info_list").GetArrayLength() > 0);
            Assert.Equal((int)kind, Plays().Single().Category);
            Assert.Equal(kind == Kind.Campaign ? null : id, Plays().Single().EventId);
            Assert.NotEqual(before["live_point_full_at"]!.ToJsonString(), (await server.HomeStatusAsync(account))["live_point_full_at"]!.ToJsonString());
            return;
        }
        Assert.Empty(Plays());
        Assert.True(JsonNode.DeepEquals(before, await server.HomeStatusAsync(account)));
        if (kind == Kind.Rally)
        {
            Assert.Equal(
                ("live.ui_live_start_error_event_over_title", errorKey, false),
                (answer.GetProperty("title_key").GetString(), answer.GetProperty("message_key").GetString(), answer.GetProperty("back_to_title").GetBoolean()));
        }
        else
        {
            Assert.Equal(errorKey, answer.GetProperty("error_key").GetString());
        }
    }

    [Fact]
    public async Task ACampaignRefusesTheFourthPlayOfTheDayAndOpensAgainTheNextDay()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var requestBody = Request(Kind.Campaign, 1301);

        var kinds = new List<long>();
        for (var play = 0; play < 4; play++)
            kinds.Add(AnswerKind(await PostAsync(server, account, server.Client.RequestPath(PathOf(Kind.Campaign), account.UserId), requestBody)));
        server.Server.Controls.ShiftClock(TimeSpan.FromDays(1));
        account = await server.LogInAsync(account, 2);
        kinds.Add(AnswerKind(await PostAsync(server, account, server.Client.RequestPath(PathOf(Kind.Campaign), account.UserId), requestBody)));

        Assert.Equal([0, 0, 0, 1, 0], kinds);
        Assert.Equal(4, Plays().Count);

        long AnswerKind(TestAnswer answer) => JsonDocument.Parse(answer.Body).RootElement[2].GetInt64();
    }

    [Fact]
    public async Task AnEventStartsNoMoreOnceItsLivesClose()
    {
        await using var server = await StartAsync();
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(WindowEnd - (2 * Day) - Start.ToUnixTimeSeconds()));
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var answer = (await PostAsync(server, account, server.Client.RequestPath(PathOf(Kind.Marathon), account.UserId), Request(Kind.Marathon, 101))).Response(account.SessionKey!, 1);

        Assert.Equal("live.ui_live_start_error_event_over", answer.GetProperty("error_key").GetString());
    }

    [Theory]
    [InlineData(Kind.Marathon, false, 400)]
    [InlineData(Kind.Marathon, true, 200)]
    [InlineData(Kind.Campaign, false, 400)]
    [InlineData(Kind.Map, false, 200)]
    public async Task AutoPlayNeedsAClearOfTheSongExceptOnAMap(Kind kind, bool cleared, int expected)
    {
        await using var server = await StartAsync();
        // A clear of the normal chart opens auto play on every chart of the song.
        var record = new JsonObject { ["live_difficulty_id"] = 10012, ["max_score"] = 1, ["max_combo"] = 1, ["play_count"] = 1, ["clear_count"] = 1, ["cancel_count"] = 0, ["not_cleared_count"] = 0, ["score_achievement"] = 0, ["combo_achievement"] = 0, ["clear_achievement"] = 0, ["is_full_combo"] = false, ["is_perfect_combo"] = false };
        var account = cleared
            ? await SeedAsync(server, new StoredRow("user_live_difficulty_permanent_by_id", 10012, record))
            : await server.LogInAsync(await server.CreateAccountAsync(), 1);
        if (kind == Kind.Map)
            await StartFirstStageAsync(server, account);
        if (kind == Kind.Marathon)
            await EnterMarathonAsync(server, account);

        var answer = await PostAsync(server, account, server.Client.RequestPath(PathOf(kind), account.UserId), Request(kind, kind == Kind.Campaign ? 1301 : kind == Kind.Map ? 801 : 101, auto: true));

        Assert.Equal(expected, answer.Status);
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(null, 4)]
    public async Task ACountdownStartAnswersTheEpisodeTheTestSets(int? chapterId, int? episodeNo)
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        server.Server.Controls.SetCountdownEpisode(chapterId, episodeNo);

        var answer = (await PostAsync(server, account, server.Client.RequestPath(PathOf(Kind.Countdown), account.UserId), Request(Kind.Countdown, 201))).Response(account.SessionKey!);

        Assert.Equal(chapterId, answer.GetProperty("chapter_id").ValueKind == JsonValueKind.Null ? null : answer.GetProperty("chapter_id").GetInt32());
        Assert.Equal(episodeNo, answer.GetProperty("episode_no").GetInt32());
        Assert.True(answer.GetProperty("user_model").GetProperty("user_status").GetProperty("live_point_full_at").GetInt64() > Start.ToUnixTimeSeconds());
    }

    [Fact]
    public async Task ARecommendedFormationIsKeptForTheFinish()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        await PostAsync(server, account, server.Client.RequestPath(PathOf(Kind.Rally), account.UserId), Request(Kind.Rally, 402, deck: null, cards: [9, 8]));

        Assert.Equal("9,8", Plays().Single().Cards);
    }

    /// <summary>A map live plays the set list in play: the map's first stage opens with the first song.</summary>
    private static Task<TestAnswer> StartFirstStageAsync(RunningServer server, TestAccount account) =>
        PostAsync(server, account, server.Client.RequestPath("/eventMap/startEventMapStage", account.UserId), """{"event_id":801,"stage_no":1}""");

    /// <summary>A marathon live is the entered player's next one: the marathon's first song at the easiest difficulty.</summary>
    private static Task<TestAnswer> EnterMarathonAsync(RunningServer server, TestAccount account) =>
        PostAsync(server, account, server.Client.RequestPath("/eventMarathon/entryLiveEventMarathon", account.UserId), """{"event_marathon_id":101,"difficulty":1}""");

    private static string PathOf(Kind kind) => kind switch
    {
        Kind.Campaign => "/live/startCampaign",
        Kind.Marathon => "/live/startEventMarathon",
        Kind.Countdown => "/live/startEventCountdown",
        Kind.Rally => "/live/startEventRally",
        _ => "/live/startEventMap",
    };

    private static string Request(Kind kind, int id, int points = 12, bool auto = false, int? deck = 1, int[]? cards = null)
    {
        var request = new JsonObject
        {
            ["live_id"] = kind switch { Kind.Campaign => id, Kind.Countdown => FirstCountdownLive, _ => 1001 },
            ["live_difficulty"] = 1,
            ["consume_live_point"] = points,
        };
        if (deck is { } deckId)
            request["selected_user_deck_id"] = deckId;
        request[kind is Kind.Countdown or Kind.Rally ? "recommend_card_ids" : "recommand_card_ids"] = new JsonArray([.. (cards ?? []).Select(card => (JsonNode)card)]);
        request["is_friend"] = false;
        request["is_auto"] = auto;
        if (kind is Kind.Campaign or Kind.Rally)
            request["is_loop"] = true;
        if (kind != Kind.Campaign)
        {
            request[kind switch
            {
                Kind.Marathon => "event_marathon_id",
                Kind.Countdown => "event_countdown_id",
                Kind.Rally => "event_rally_id",
                _ => "event_map_id",
            }] = id;
        }
        return request.ToJsonString();
    }

    /// <summary>The plays the server keeps, in the order started.</summary>
    private List<(int Category, int? EventId, string? Cards)> Plays()
    {
        using var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(_data.Path, LocalGameServer.DatabaseFileName)};Pooling=False");
        database.Open();
        using var query = database.CreateCommand();
        query.CommandText = "SELECT live_category, event_id, card_ids FROM live_play ORDER BY transaction_id";
        using var reader = query.ExecuteReader();
        var plays = new List<(int, int?, string?)>();
        while (reader.Read())
            plays.Add((reader.GetInt32(0), reader.IsDBNull(1) ? null : reader.GetInt32(1), reader.IsDBNull(2) ? null : reader.GetString(2)));
        return plays;
    }

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

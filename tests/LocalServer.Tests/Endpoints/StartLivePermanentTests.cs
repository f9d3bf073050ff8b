/*
 * Starts lives on a local server as a client would and checks the answer, the live points spent
 * and the plays kept. Each test starts its own server with StartAsync; the start tests post JSON
 * built by Request through StartLiveAsync, which frames it for the session key and path. Results
 * are read from the answer, the home status, and the live_play table that Plays opens in the
 * database file. The clock stands still at Start, so no point returns during a test and
 * live_point_full_at shows exactly what was spent.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using LocalServer.Faults;
using LocalServer.Testing;
using Tolvane.DM.Dbapi;

namespace LocalServer.Tests.Endpoints;

/// <summary>
/// xUnit makes a new instance of this class for each test case, so the data directory and the
/// database in it are fresh every time, while the published master is a class fixture shared by
/// them. Expectations such as a first transaction id of 1 rest on this.
/// </summary>
public sealed class StartLivePermanentTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string StartPath = "/live/startPermanent";

    // The sample's first song: easy costs 12 live points, master 20 and may neither play itself nor be boosted; a point returns in 300 s.
    private const int Live = 1001;
    private const int EasyLivePoints = 12;
    private const int MasterLivePoints = 20;
    private const int RecoverySeconds = 300;

    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private static readonly string[] TapInfoKeys =
    [
        "maxperfect", "poor_to_skill_maxperfect", "perfect", "great", "ok", "miss", "score_up_maxperfect", "poor_to_skill_score_up_maxperfect",
        "score_up_perfect", "score_up_great", "score_up_ok", "score_up_miss", "long_note_hold", "cutin", "full_combo", "poor_to_great_count",
        "poor_to_perfect_count", "hp_high_bonus", "hp_middle_bonus", "hp_low_bonus", "max_hp_score_up_max_perfect",
        "poor_to_skill_max_hp_score_up_maxperfect", "max_hp_score_up_perfect", "max_hp_score_up_great", "max_hp_score_up_ok",
        "max_hp_score_up_miss", "total",
    ];

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task AStartAnswersANewPlayWithTheChartAndScoresAndSpendsItsLivePoints()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var first = (await StartLiveAsync(server, account, Request())).Response(account.SessionKey!);
        var second = (await StartLiveAsync(server, account, Request(difficulty: LiveDifficulty.Master, points: MasterLivePoints))).Response(account.SessionKey!);

        Assert.Equal(["transaction_id", "note_info_list", "live_tap_info", "live_param_info"], first.EnumerateObject().Select(field => field.Name));
        Assert.Equal(first.GetProperty("transaction_id").GetInt32() + 1, second.GetProperty("transaction_id").GetInt32());
        var chart = JsonNode.Parse(first.GetProperty("note_info_list").GetRawText())!;
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(ChartOf(LiveDifficulty.Easy)), chart));
        Assert.NotEqual(chart.AsArray().Count, second.GetProperty("note_info_list").GetArrayLength());
        var scores = first.GetProperty("live_tap_info");
        Assert.Equal(TapInfoKeys, scores.EnumerateObject().Select(field => field.Name));
        Assert.All(scores.EnumerateObject(), field => Assert.True(field.Value.GetInt32() >= 0, field.Name));

        // Rank S of easy, 300000, is shared out over the notes; the other judgements score their rates of it.
        var maxperfect = 300_000 / chart.AsArray().Count;
        // Integer division drops the remainder, so total may fall below 300000: with 7 notes, say,
        // a maxperfect would be 42857, a perfect 42857 * 90 / 100 = 38571 and the total 299999.
        Assert.Equal(
            (maxperfect, maxperfect * 90 / 100, maxperfect * 70 / 100, maxperfect * 40 / 100, 0, maxperfect * 3, maxperfect * chart.AsArray().Count),
            (Score("maxperfect"), Score("perfect"), Score("great"), Score("ok"), Score("miss"), Score("score_up_maxperfect"), Score("total")));
        Assert.Equal(0, first.GetProperty("live_param_info").GetProperty("poor_to_skill_max_perfect_score_up_rate").GetInt32());

        var status = await server.HomeStatusAsync(account);
        // A new account is full, so the points spent show in the time until it is full again: 12 +
        // 20 points at 300 s each put it 9600 s after Start.
        Assert.Equal(Start.ToUnixTimeSeconds() + ((EasyLivePoints + MasterLivePoints) * RecoverySeconds), status["live_point_full_at"]!.GetValue<long>());
        Assert.Equal(
            [(account.UserId, 10011, 1, EasyLivePoints), (account.UserId, 10015, 1, MasterLivePoints)],
            Plays().Select(play => (play.UserId, play.LiveDifficultyId, play.DeckId, play.LivePoint)));

        int Score(string key) => scores.GetProperty(key).GetInt32();
    }

    [Fact]
    public async Task ABoostedPlaySpendsAMultipleAndAFormationPlaysWithoutASavedDeck()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        // 36 points on a live costing 12 is a threefold boost; the formation spends another 12, so
        // 48 points, or 14400 s, are missing at the end.
        var boosted = await StartLiveAsync(server, account, Request(points: 3 * EasyLivePoints));
        // With no deck id the cards sent are the formation, and the play is kept with a null deck.
        // Easy allows auto play, unlike master.
        var formation = await StartLiveAsync(server, account, Request(deck: null, cards: [3, 1, 2], auto: true));

        Assert.Equal((200, 200), (boosted.Status, formation.Status));
        var status = await server.HomeStatusAsync(account);
        Assert.Equal(Start.ToUnixTimeSeconds() + (4 * EasyLivePoints * RecoverySeconds), status["live_point_full_at"]!.GetValue<long>());
        Assert.Equal([(int?)1, null], Plays().Select(play => play.DeckId));
    }

    [Fact]
    public async Task ARetryWithTheSameRequestIdGetsTheSamePlayAndSpendsOnce()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        // The request id is part of this path, so the three starts below share one id.
        var requestPath = server.Client.RequestPath(StartPath, account.UserId);
        // The answer reaches the client spoiled, so the client retries the same request.
        server.Server.Faults.Set(StartPath, Fault.WrongDigest(), 1);

        var spoiled = await StartLiveAsync(server, account, Request(), requestPath);
        var retried = await StartLiveAsync(server, account, Request(), requestPath);
        // The same id with another body is no retry: 24 points in place of 12 is answered with a
        // conflict, and neither a play nor spent points are added.
        var reused = await StartLiveAsync(server, account, Request(points: 2 * EasyLivePoints), requestPath);

        Assert.False(spoiled.IsSignedWith(account.SessionKey!));
        // The first start was already stored when its answer was spoiled, so the retry gets that
        // same play, number 1 in a fresh database.
        Assert.Equal(1, retried.Response(account.SessionKey!).GetProperty("transaction_id").GetInt32());
        Assert.Equal(409, reused.Status);
        Assert.Single(Plays());
        Assert.Equal(Start.ToUnixTimeSeconds() + (EasyLivePoints * RecoverySeconds), (await server.HomeStatusAsync(account))["live_point_full_at"]!.GetValue<long>());
    }

    [Theory]
    [InlineData(503)]
    [InlineData(0)]
    public async Task TheFaultControlsCoverTheStart(int status)
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        // The fault is set for one request. Status 0 picks the dropped connection, which leaves no
        // answer to read and reaches the client as an exception, so the two kinds are caught in
        // different places below.
        server.Server.Faults.Set(StartPath, status == 0 ? Fault.DropConnection() : Fault.ServerError(status), 1);

        var failed = status == 0
            ? await Assert.ThrowsAsync<HttpRequestException>(() => StartLiveAsync(server, account, Request()))
            : null;
        var answer = failed is null ? await StartLiveAsync(server, account, Request()) : null;
        var after = await StartLiveAsync(server, account, Request());

        Assert.Equal(status == 0 ? null : status, answer?.Status);
        Assert.Equal(200, after.Status);
        // One row in all, so the faulted start kept no play. WrongDigest differs: there the play
        // is stored and only the answer is spoiled.
        Assert.Single(Plays());
    }

    /// <summary>
    /// Each value names one reason to refuse a start. ARefusedStartChangesNothing turns it into a
    /// request, so a new value needs an arm in the switch there, which throws without one, and an
    /// InlineData line to be run.
    /// </summary>
    public enum Refusal
    {
        UnknownLive,
        UnknownDifficulty,
        NoPoints,
        PointsNotAMultiple,
        BoostBeyondTheMost,
        BoostOnALiveWithout,
        PointsNotCovered,
        DeckNotHeld,
        EmptyDeck,
        EmptyFormation,
        CardNotHeld,
        CardTwice,
        SelfAsSupporter,
        AutoWhereNotAllowed,
        MissingField,
        WrongKind,
        NoRequestId,
    }

    [Fact]
    public async Task ASupporterNotOfferedIsRefusedAlikeWhetherOrNotAPlayerHasIt()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var other = await server.CreateAccountAsync();
        // Three candidates are enough: the two accounts can take at most two of them, so First
        // finds a free id.
        var unknown = Enumerable.Range(100_000_000, 3).First(id => id != account.UserId && id != other.UserId);

        var known = await StartLiveAsync(server, account, Request(supporter: other.UserId));
        var unheard = await StartLiveAsync(server, account, Request(supporter: unknown));

        Assert.Equal((400, 400), (known.Status, unheard.Status));
    }

    [Theory]
    [InlineData(Refusal.UnknownLive)]
    [InlineData(Refusal.UnknownDifficulty)]
    [InlineData(Refusal.NoPoints)]
    [InlineData(Refusal.PointsNotAMultiple)]
    [InlineData(Refusal.BoostBeyondTheMost)]
    [InlineData(Refusal.BoostOnALiveWithout)]
    [InlineData(Refusal.PointsNotCovered)]
    [InlineData(Refusal.DeckNotHeld)]
    [InlineData(Refusal.EmptyDeck)]
    [InlineData(Refusal.EmptyFormation)]
    [InlineData(Refusal.CardNotHeld)]
    [InlineData(Refusal.CardTwice)]
    [InlineData(Refusal.SelfAsSupporter)]
    [InlineData(Refusal.AutoWhereNotAllowed)]
    [InlineData(Refusal.MissingField)]
    [InlineData(Refusal.WrongKind)]
    [InlineData(Refusal.NoRequestId)]
    public async Task ARefusedStartChangesNothing(Refusal refusal)
    {
        await using var server = await StartAsync();
        // Five live points short of full: seven short of the easy live's twelve.
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed
        {
            Status = refusal == Refusal.PointsNotCovered
                ? new Dictionary<string, JsonNode?> { ["live_point_full_at"] = Start.ToUnixTimeSeconds() + ((100 - 5) * RecoverySeconds) }
                : new Dictionary<string, JsonNode?>(),
        });
        var account = await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
        var before = await server.HomeStatusAsync(account);
        // Made here so that the refused start and the valid one after it can share a request id.
        var requestPath = server.Client.RequestPath(StartPath, account.UserId);

        // Arms built on Request bring one refused condition into a valid start. Some sit right
        // beside accepted values: 13 is no multiple of 12, and 48 is a fourfold boost where the
        // threefold 36 is accepted. PointsNotCovered and NoRequestId send the valid body, since
        // the seed or the path makes the difference. WrongKind relies on the exact compact text
        // Request writes; if the replacement matched nothing, the start would succeed and the test
        // fail.
        var json = refusal switch
        {
            Refusal.UnknownLive => Request(live: 9999),
            Refusal.UnknownDifficulty => Request(difficulty: (LiveDifficulty)6),
            Refusal.NoPoints => Request(points: 0),
            Refusal.PointsNotAMultiple => Request(points: EasyLivePoints + 1),
            Refusal.BoostBeyondTheMost => Request(points: 4 * EasyLivePoints),
            Refusal.BoostOnALiveWithout => Request(difficulty: LiveDifficulty.Master, points: 2 * MasterLivePoints),
            Refusal.PointsNotCovered => Request(),
            Refusal.DeckNotHeld => Request(deck: 11),
            Refusal.EmptyDeck => Request(deck: 2),
            Refusal.EmptyFormation => Request(deck: null, cards: []),
            Refusal.CardNotHeld => Request(deck: null, cards: [1, 11]),
            Refusal.CardTwice => Request(deck: null, cards: [2, 2]),
            Refusal.SelfAsSupporter => Request(supporter: account.UserId),
            Refusal.AutoWhereNotAllowed => Request(difficulty: LiveDifficulty.Master, points: MasterLivePoints, auto: true),
            Refusal.MissingField => """{"live_id":1001,"live_difficulty":1,"consume_live_point":12}""",
            Refusal.WrongKind => Request().Replace("\"is_loop\":false", "\"is_loop\":0", StringComparison.Ordinal),
            Refusal.NoRequestId => Request(),
            _ => throw new ArgumentOutOfRangeException(nameof(refusal)),
        };
        var answer = await StartLiveAsync(server, account, json, refusal == Refusal.NoRequestId ? $"{StartPath}?p=a&u={account.UserId}" : requestPath);

        Assert.Equal(400, answer.Status);
        Assert.True(JsonNode.DeepEquals(before, await server.HomeStatusAsync(account)));
        // The valid start that follows is skipped for PointsNotCovered, whose player still has too
        // few points, and for NoRequestId, whose request never used requestPath.
        Assert.Empty(Plays());
        // The refused request kept nothing under its id: the same id may start a valid play.
        if (refusal is not Refusal.PointsNotCovered and not Refusal.NoRequestId)
            Assert.Equal(200, (await StartLiveAsync(server, account, Request(), requestPath)).Status);
    }

    [Fact]
    public async Task TheStarterDeckHoldsSevenCardsTheFirstLeadingFromSlotFour()
    {
        await using var server = await StartAsync();
        var account = await server.CreateAccountAsync();
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed { CardCount = 2 });

        // user_deck_by_id is one flat array of keys and rows in turn, so index 1 is the row of the
        // first deck.
        var deck = (await server.LoginModelAsync(account, 1))["user_deck_by_id"]!.AsArray()[1]!;
        var small = (await server.LoginModelAsync(new TestAccount(seeded.UserId, seeded.Password), 1))["user_deck_by_id"]!.AsArray()[1]!;

        // Cards fan out from slot 4: card 1 in slot 4, card 2 in 3, card 3 in 5, card 4 in 2, and
        // so on. With two cards only slots 3 and 4 are filled.
        Assert.Equal([6, 4, 2, 1, 3, 5, 7], Slots(deck));
        Assert.Equal([null, null, 2, 1, null, null, null], Slots(small));

        static int?[] Slots(JsonNode deck) => [.. Enumerable.Range(1, 7).Select(slot => deck[$"user_card_id_{slot}"]?.GetValue<int>())];
    }

    /// <summary>
    /// The expected chart comes from the sample master itself, where column 1 is the live id,
    /// column 2 the difficulty and column 5 the chart as JSON text. Single throws unless exactly
    /// one row matches.
    /// </summary>
    private static string ChartOf(LiveDifficulty difficulty) =>
        (string)MasterContent.Sample().Tables.Single(table => table.Name == "m_live_difficulty").Rows
            .Single(row => Convert.ToInt32(row[1], CultureInfo.InvariantCulture) == Live && (LiveDifficulty)row[2]! == difficulty)[5]!;

    private static string Request(
        int live = Live, LiveDifficulty difficulty = LiveDifficulty.Easy, int points = EasyLivePoints, int? deck = 1, int[]? cards = null, int? supporter = null, bool auto = false)
    {
        var request = new JsonObject
        {
            ["live_id"] = live,
            ["live_difficulty"] = (int)difficulty,
            ["consume_live_point"] = points,
        };
        // A null deck leaves the field out instead of sending null, and a null supporter does the
        // same. The card list is always sent, so null and empty cards give the same JSON.
        if (deck is { } deckId)
            request["selected_user_deck_id"] = deckId;
        request["recommand_card_ids"] = new JsonArray([.. (cards ?? []).Select(card => (JsonNode)card)]);
        if (supporter is { } supporterId)
            request["supporter_user_id"] = supporterId;
        request["is_friend"] = false;
        request["is_auto"] = auto;
        request["is_loop"] = false;
        return request.ToJsonString();
    }

    /// <summary>
    /// Without a requestPath each call gets a new one and counts as a new start; passing a path
    /// again repeats its request id. The frame is made for the same path that is posted to.
    /// </summary>
    private static Task<TestAnswer> StartLiveAsync(RunningServer server, TestAccount account, string json, string? requestPath = null)
    {
        requestPath ??= server.Client.RequestPath(StartPath, account.UserId);
        return server.Client.PostRawAsync(requestPath, TestClient.Frame(account.SessionKey!, requestPath, json));
    }



    /// <summary>The plays the server keeps, in the order started.</summary>
    private List<(int UserId, int LiveDifficultyId, int? DeckId, int LivePoint)> Plays()
    {
        // This connection reads the file while the server is still running. Pooling is off so that
        // disposing it closes the file instead of keeping it open in the pool.
        using var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(_data.Path, LocalGameServer.DatabaseFileName)};Pooling=False");
        database.Open();
        using var query = database.CreateCommand();
        query.CommandText = "SELECT user_id, live_difficulty_id, user_deck_id, live_point FROM live_play ORDER BY transaction_id";
        using var reader = query.ExecuteReader();
        var plays = new List<(int, int, int?, int)>();
        while (reader.Read())
            plays.Add((reader.GetInt32(0), reader.GetInt32(1), reader.IsDBNull(2) ? null : reader.GetInt32(2), reader.GetInt32(3)));
        return plays;
    }

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

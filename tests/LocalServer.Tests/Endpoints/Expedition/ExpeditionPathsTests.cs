/*
 * Exercises fetching, unlocking, starting and returning expeditions against a local server whose
 * clock stands still at Now. A test seeds a player with deck and card rows, posts a request, and
 * checks the answer together with the model that a later login loads, which shows what was really
 * stored. Expedition rows move through a status number: 3 is open with no deck away, 4 is running,
 * 5 has run out but is not yet returned, and a return leads back to 3. Time is expressed by
 * placing a row's start and finish around Now, never by moving the clock. The effective end is
 * finish_at less adjust_sec, and many cases turn on it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.Testing;
using SampleFacts;

using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.Expedition;

/// <summary>
/// The expedition paths over loopback on the sample master at a fixed now: expeditions 1 (open from the start, one
/// hour, three cards, only idol 4 admitted now), 2 (user level 10, two hours, four cards), 3 (limited to rally 401's
/// window with a point in it, three hours, five cards) and 4 (limited without points, its window past) are the
/// player's; 5 is of another world. Starter card n is of idol n. One live point buys 600 seconds; three decks may be away.
/// </summary>
public sealed class ExpeditionPathsTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string Table = "user_expedition_deck_by_id";
    /// <summary>
    /// Both the server's clock and the base of every seeded time, so boundaries such as one second
    /// left can be hit exactly.
    /// </summary>
    private const long Now = 1_750_000_000;

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Expedition, user level, table for a rally point row, and whether it opens. Level 9 misses
    /// expedition 2 by one, and expedition 3 opens only with a point. Expedition 1 is refused
    /// because it is open already, 4 because its window is past and 5 because it belongs to another
    /// world.
    /// </summary>
    public static TheoryData<int, int, string?, bool> Unlocks => new()
    {
        { 2, 10, null, true },
        { 2, 9, null, false },
        { 3, 1, "user_event_rally_by_id", true },
        { 3, 1, null, false },
        { 1, 1, null, false },
        { 4, 1, null, false },
        { 5, 1, null, false },
    };

    /// <summary>
    /// The start request and the rows seeded beside cards 11 to 14. In order they cover a status
    /// other than 4, too few cards, one card used three times, idols not admitted, cards not owned,
    /// an expedition not opened, four cards where five are needed, a past window, no starts
    /// remaining, an expedition already running, and a card away elsewhere. In the last row two
    /// decks run and one has run out without being returned; all three count as away, so a fourth
    /// is refused.
    /// </summary>
    public static TheoryData<string, StoredRow[]> StartRefusals => new()
    {
        { """{"expedition_id":1,"status":5,"user_card_id_1":4,"user_card_id_2":0}""", [] },
        { Start(1, 4, 0, 0), [] },
        { Start(1, 4, 4, 4), [] },
        { Start(1, 4, 1, 2), [] },
        { Start(1, 4, 99, 98), [] },
        { Start(2, 1, 2, 3, 4), [] },
        { Start(3, 1, 2, 3, 5), [Deck(3, 3)] },
        { Start(4, 1, 2), [Deck(4, 3)] },
        { Start(1, 4, 11, 12), [Deck(1, 3, remainingCount: 0)] },
        { Start(1, 4, 11, 12), [Deck(1, 4, Now - 10, Now + 10, 0, null, 11)] },
        { Start(1, 4, 11, 12), [Deck(2, 4, Now, Now + 10, 0, null, 11)] },
        { Start(1, 4, 13, 14), [Deck(2, 4, Now, Now + 10), Deck(3, 5, Now - 20, Now - 10), Deck(4, 4, Now, Now + 10)] },
    };

    /// <summary>
    /// Seconds left and live points charged: the time divided by 600, rounded up. So 600 costs 1,
    /// 601 costs 2, 1200 still costs 2 and 1201 costs 3.
    /// </summary>
    public static TheoryData<long, int> Costs => new()
    {
        { 1, 1 },
        { 600, 1 },
        { 601, 2 },
        { 1199, 2 },
        { 1200, 2 },
        { 1201, 3 },
    };

    [Fact]
    public async Task AFetchStoresARunningExpeditionPastItsEndAsFinished()
    {
        await using var server = await StartAsync();
        // The first deck ends at Now + 50 - 50, exactly Now, and counts as finished; the second
        // ends one second later and keeps running.
        var account = await SeedAsync(server, Deck(1, 4, Now - 100, Now + 50, 50), Deck(2, 4, Now - 100, Now + 51, 50));

        var model = (await PostAsync(server, account, server.Client.RequestPath("/expedition/fetchExpedition", account.UserId), "null")).Response(account.SessionKey!).GetProperty("user_model");

        Assert.Equal((5, 4), (Status(model, 1), Status(model, 2)));
        // The login model is read as well, because the fetch must store the new status and not
        // merely show it.
        Assert.Equal(5, StoredStatus(await server.LoginModelAsync(account, 2), 1));
    }

    [Theory]
    [MemberData(nameof(Unlocks))]
    public async Task AnUnlockOpensOnlyAnExpeditionWhoseConditionHoldsNow(int expeditionId, int level, string? pointTable, bool opens)
    {
        await using var server = await StartAsync();
        // The point row is keyed by rally 401, the one expedition 3 is tied to; a single point is
        // enough.
        StoredRow[] rows = pointTable is null ? [] : [new(pointTable, 401, new JsonObject { ["event_id"] = 401, ["point"] = 1 })];
        var account = await SeedAtLevelAsync(server, level, rows);

        var answer = await Post(server, account, "/expedition/unlockExpedition", $$"""{"expedition_id":{{expeditionId}}}""");

        Assert.Equal(opens ? 200 : 400, answer.Status);
        var stored = await server.LoginModelAsync(account, 2);
        // Expedition 5 is left out since the player has no row for it and StoredStatus would
        // throw. For the rest a refusal leaves status 1, except for expedition 1, which was at 3
        // from the start.
        if (expeditionId != 5)
            Assert.Equal(opens ? 3 : expeditionId == 1 ? 3 : 1, StoredStatus(stored, expeditionId));
    }

    [Fact]
    public async Task AStartSendsTheDeckFromNowForTheExpeditionsTime()
    {
        await using var server = await StartAsync();
        // Cards 11 and 12 are further cards of idol 4, needed because expedition 1 takes three
        // cards and admits only that idol. The row is seeded with two starts remaining.
        var account = await SeedAsync(server, Card(11, 100004), Card(12, 104007), Deck(1, 3, remainingCount: 2));

        // The second slot is left empty on purpose: the gap has to stay where it is, with 12
        // stored in slot 4 and null in slot 2.
        var answer = await Post(server, account, "/expedition/startExpedition", Start(1, 4, 0, 11, 12));

        var row = Row(answer.Response(account.SessionKey!).GetProperty("user_model"), Table, 1);
        // One hour gives Now + 3600. The start also clears is_new, which Deck seeds as true, and
        // takes one of the two remaining starts.
        Assert.Equal(
            (4, Now, Now + 3600, 0, 12, 1, false, 4),
            (row.GetProperty("status").GetInt32(), row.GetProperty("start_at").GetInt64(), row.GetProperty("finish_at").GetInt64(), row.GetProperty("adjust_sec").GetInt32(),
                row.GetProperty("user_card_id_4").GetInt32(), row.GetProperty("remaining_count").GetInt32(), row.GetProperty("is_new").GetBoolean(), row.GetProperty("user_card_id_1").GetInt32()));
        Assert.Equal(JsonValueKind.Null, row.GetProperty("user_card_id_2").ValueKind);
    }

    [Theory]
    [MemberData(nameof(StartRefusals))]
    public async Task ARefusedStartIsBadAndChangesNothing(string start, StoredRow[] rows)
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, [Card(11, 100004), Card(12, 104007), Card(13, 100004), Card(14, 104007), .. rows]);
        var before = Rows(await server.LoginModelAsync(account, 2), Table).ToList();
        // Reading the model was a login of its own, so the account logs in again and the start is
        // posted under that newest session.
        account = await server.LogInAsync(account, 3);

        var answer = await Post(server, account, "/expedition/startExpedition", start);

        Assert.Equal(400, answer.Status);
        Assert.Equal(before, Rows(await server.LoginModelAsync(account, 4), Table));
    }

    [Fact]
    public async Task ABulkStartSendsEveryDeckOrNoneAndARefusalIsTheRecoverableAnswer()
    {
        await using var server = await StartAsync();
        var account = await SeedAtLevelAsync(server, 10, Card(11, 100004), Card(12, 104007), Deck(2, 3));
        var before = Rows(await server.LoginModelAsync(account, 2), Table).ToList();
        account = await server.LogInAsync(account, 3);

        // Card 4 stands in both decks, so the whole list is refused. The next request repeats the
        // first deck unchanged and replaces card 4 with 5 in the second; it can only succeed if
        // the refusal sent nothing.
        var refused = await Post(server, account, "/expedition/startRepeatExpedition", Repeat(Start(1, 4, 11, 12), Start(2, 4, 1, 2, 3)));
        var started = await Post(server, account, "/expedition/startRepeatExpedition", Repeat(Start(1, 4, 11, 12), Start(2, 5, 1, 2, 3)));

        // A refused bulk start comes back as an answer of kind 1 with an error key, where a
        // refused single start is a 400.
        Assert.Equal(ExpeditionFacts.RepeatRefusedKey, refused.Response(account.SessionKey!, kind: 1).GetProperty("error_key").GetString());
        var answer = started.Response(account.SessionKey!);
        Assert.Equal([1, 2], answer.GetProperty("expedition_ids").EnumerateArray().Select(id => id.GetInt32()));
        var after = await server.LoginModelAsync(account, 4);
        Assert.Equal((4, 4), (StoredStatus(after, 1), StoredStatus(after, 2)));
        Assert.NotEqual(before, Rows(after, Table));
    }

    [Fact]
    public async Task ABulkStartCountsTheLimitOverTheWholeList()
    {
        await using var server = await StartAsync();
        // One deck is away already and three more are asked for, making four against a limit of
        // three. The decks share no card and each expedition is open, so the limit over the whole
        // list is what stops them.
        var account = await SeedAtLevelAsync(server, 10, Card(11, 100004), Card(12, 104007), Deck(2, 3), Deck(3, 3), Deck(4, 4, Now, Now + 10));

        var answer = await Post(server, account, "/expedition/startRepeatExpedition", Repeat(Start(1, 4, 11, 12), Start(2, 5, 1, 2, 3), Start(3, 6, 7, 8, 9, 10)));

        Assert.Equal(ExpeditionFacts.RepeatRefusedKey, answer.Response(account.SessionKey!, kind: 1).GetProperty("error_key").GetString());
        Assert.Equal(3, StoredStatus(await server.LoginModelAsync(account, 2), 1));
    }

    [Theory]
    [MemberData(nameof(Costs))]
    public async Task AnImmediateReturnSpendsOnePointPerStartedExchangePeriodLeft(long remaining, int cost)
    {
        await using var server = await StartAsync();
        // The finish lies 30 seconds too late and adjust_sec takes those 30 off again, so exactly
        // the given time is left. A cost computed from finish_at alone would fail at 600, where
        // 630 would cost 2.
        var account = await SeedAsync(server, Deck(1, 4, Now - 100, Now + remaining + 30, 30, null, 0, 0, 0, 4));

        var answer = (await Post(server, account, "/expedition/finishExpedition", Finish(1, 6, 0))).Response(account.SessionKey!);

        Assert.Equal(cost, answer.GetProperty("used_amount").GetInt32());
        var status = answer.GetProperty("user_model").GetProperty("user_status");
        // The player starts with full points, so each point spent puts the moment of being full
        // one recovery period after Now.
        Assert.Equal(Now + (cost * StarterFacts.LivePointRecoverySeconds), status.GetProperty("live_point_full_at").GetInt64());
        Assert.Equal(3, Row(answer.GetProperty("user_model"), Table, 1).GetProperty("status").GetInt32());
    }

    [Fact]
    public async Task AReturnOfARunningExpeditionPastItsEndIsFreeAndFinishedOrNotItPaysOnce()
    {
        await using var server = await StartAsync();
        // Still stored as running though its end passed a second ago; the return has to judge by
        // the time, without a fetch having set status 5 first.
        var account = await SeedAsync(server, Deck(1, 4, Now - 4000, Now - 1, 0, null, 0, 0, 0, 4));
        var path = server.Client.RequestPath("/expedition/finishExpedition", account.UserId);

        var first = await PostAsync(server, account, path, Finish(1, 5, 0));
        // Same path and body as the first post, so the stored answer comes back word for word. The
        // call after it goes through Post, which builds a new path, and is refused because the
        // expedition is back at 3.
        var retried = await PostAsync(server, account, path, Finish(1, 5, 0));
        var again = await Post(server, account, "/expedition/finishExpedition", Finish(1, 5, 0));

        var answer = first.Response(account.SessionKey!);
        Assert.Equal(JsonValueKind.Null, answer.GetProperty("used_amount").ValueKind);
        Assert.Equal(ExpeditionFacts.UserExp, answer.GetProperty("expedition_reward").GetProperty("user_gain_exp").GetInt32());
        Assert.Equal(answer.GetRawText(), retried.Response(account.SessionKey!).GetRawText());
        Assert.Equal(400, again.Status);
        var stored = await server.LoginModelAsync(account, 2);
        // The experience equals one reward, which shows that three requests paid once.
        Assert.Equal(ExpeditionFacts.UserExp, stored["user_status"]!["exp"]!.GetValue<int>());
    }

    [Fact]
    public async Task AReductionSpendsAtMostTheCostMovesTheEndAndReturnsOnceNothingRemains()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, Deck(1, 4, Now - 100, Now + 1201, 0, null, 0, 0, 0, 4));

        // With 1201 seconds left the full cost is 3. Spending 1 sets adjust_sec to 600 and leaves
        // 601 seconds, so the deck stays away and no reward is given. The second request offers 9
        // but is charged only the 2 that 601 seconds cost.
        var shortened = (await Post(server, account, "/expedition/finishExpedition", Finish(1, 6, 1))).Response(account.SessionKey!);
        var returned = (await Post(server, account, "/expedition/finishExpedition", Finish(1, 6, 9))).Response(account.SessionKey!);

        var row = Row(shortened.GetProperty("user_model"), Table, 1);
        Assert.Equal((1, 4, 600), (shortened.GetProperty("used_amount").GetInt32(), row.GetProperty("status").GetInt32(), row.GetProperty("adjust_sec").GetInt32()));
        Assert.Equal(JsonValueKind.Null, shortened.GetProperty("expedition_reward").ValueKind);
        Assert.Equal(2, returned.GetProperty("used_amount").GetInt32());
        Assert.Equal(3, Row(returned.GetProperty("user_model"), Table, 1).GetProperty("status").GetInt32());
        Assert.Equal(Now + (3 * StarterFacts.LivePointRecoverySeconds), returned.GetProperty("user_model").GetProperty("user_status").GetProperty("live_point_full_at").GetInt64());
    }

    /// <summary>
    /// Requested status, amount, stored status and seconds left. The cases are a free return with
    /// 1200 seconds to go, a paid return from an open and from a locked expedition, a status that
    /// is no return even after the end, a negative amount, and a free return with nothing away.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 4, 1200)]
    [InlineData(6, 0, 3, 1200)]
    [InlineData(6, 0, 1, 1200)]
    [InlineData(7, 0, 4, -10)]
    [InlineData(6, -1, 4, 1200)]
    [InlineData(5, 0, 3, 0)]
    public async Task ARefusedReturnIsBadAndChangesNothing(int status, int amount, int rowStatus, long remaining)
    {
        await using var server = await StartAsync();
        // An open expedition has no finish time, so for stored status 3 the seconds left are not
        // used.
        var account = await SeedAsync(server, Deck(1, rowStatus, Now - 100, rowStatus == 3 ? null : Now + remaining, 0, null, 4));
        var before = Rows(await server.LoginModelAsync(account, 2), Table).ToList();
        account = await server.LogInAsync(account, 3);

        var answer = await Post(server, account, "/expedition/finishExpedition", Finish(1, status, amount));

        Assert.Equal(400, answer.Status);
        Assert.Equal(before, Rows(await server.LoginModelAsync(account, 4), Table));
    }

    [Fact]
    public async Task AnEarlyReturnIsRefusedWhenTheLivePointsRegainedByNowFallShort()
    {
        await using var server = await StartAsync();
        // 100 points at most, none held until the points regained: 2 by now, and the return costs 3.
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed
        {
            Status = new Dictionary<string, JsonNode?> { ["live_point_full_at"] = Now + (98 * StarterFacts.LivePointRecoverySeconds) },
            Rows = [Deck(1, 4, Now - 100, Now + 1201, 0, null, 4)],
        });
        var account = await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);

        var answer = await Post(server, account, "/expedition/finishExpedition", Finish(1, 6, 0));

        Assert.Equal(400, answer.Status);
        Assert.Equal(4, StoredStatus(await server.LoginModelAsync(account, 2), 1));
    }

    /// <summary>
    /// Builds a start request with status 4. Slots beyond the given cards are sent as 0, which
    /// means empty, so Start(1, 4, 0, 11, 12) fills slots 1, 3 and 4.
    /// </summary>
    private static string Start(int expeditionId, params int[] cards) =>
        new JsonObject
        {
            ["expedition_id"] = expeditionId,
            ["status"] = 4,
            ["user_card_id_1"] = cards.ElementAtOrDefault(0),
            ["user_card_id_2"] = cards.ElementAtOrDefault(1),
            ["user_card_id_3"] = cards.ElementAtOrDefault(2),
            ["user_card_id_4"] = cards.ElementAtOrDefault(3),
            ["user_card_id_5"] = cards.ElementAtOrDefault(4),
            ["user_card_id_6"] = cards.ElementAtOrDefault(5),
            ["user_card_id_7"] = cards.ElementAtOrDefault(6),
        }.ToJsonString();

    private static string Repeat(params string[] starts) => $$"""{"start_expedition_requests":[{{string.Join(",", starts)}}]}""";

    private static string Finish(int expeditionId, int status, int amount) => $$"""{"expedition_id":{{expeditionId}},"status":{{status}},"amount":{{amount}}}""";

    /// <summary>
    /// Builds a deck row for seeding. Cards come last, so a call that passes them must also give
    /// the adjustment and remaining count; null there sets no count.
    /// </summary>
    private static StoredRow Deck(int expeditionId, int status, long? startAt = null, long? finishAt = null, int adjustSec = 0, int? remainingCount = null, params int[] cards)
    {
        var row = new JsonObject { ["expedition_id"] = expeditionId, ["status"] = status, ["start_at"] = startAt, ["finish_at"] = finishAt, ["adjust_sec"] = adjustSec };
        // A card number of 0 and a slot beyond the list both become null, so the cards 0, 0, 0, 4
        // put card 4 in the fourth slot alone.
        for (var slot = 1; slot <= 7; slot++)
            row[$"user_card_id_{slot}"] = slot <= cards.Length && cards[slot - 1] != 0 ? cards[slot - 1] : null;
        row["is_new"] = true;
        row["remaining_count"] = remainingCount;
        return new StoredRow(Table, expeditionId, row);
    }

    private static StoredRow Card(int userCardId, int cardMasterId) => new("user_card_by_id", userCardId, LocalServer.UserModel.StarterRows.Card(userCardId, cardMasterId, Now));

    private static int Status(JsonElement model, int expeditionId) => Row(model, Table, expeditionId).GetProperty("status").GetInt32();

    /// <summary>
    /// The login model holds a table as one flat array in which each id is followed by its row,
    /// such as 1, row, 2, row. The search skips to the bare number equal to the id and takes the
    /// element after it; it throws when the id is absent.
    /// </summary>
    private static int StoredStatus(JsonNode model, int expeditionId) =>
        ((JsonArray)model[Table]!).SkipWhile(node => node is not JsonValue value || value.GetValue<long>() != expeditionId).ElementAt(1)!["status"]!.GetValue<int>();

    /// <summary>
    /// Logs in with number 1, so the logins that tests make afterwards count on from 2.
    /// </summary>
    private static async Task<TestAccount> SeedAtLevelAsync(RunningServer server, int level, params StoredRow[] rows)
    {
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["level"] = level }, Rows = rows });
        return await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
    }

    /// <summary>
    /// Builds a new path for each call, which makes it a new request. To repeat a request, keep the
    /// path and use PostAsync.
    /// </summary>
    private static Task<TestAnswer> Post(RunningServer server, TestAccount account, string path, string json) =>
        PostAsync(server, account, server.Client.RequestPath(path, account.UserId), json);

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(DateTimeOffset.FromUnixTimeSeconds(Now))));
}

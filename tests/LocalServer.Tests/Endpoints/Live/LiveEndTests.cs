/*
 * Drives the ways a live play ends or continues: finishing, stopping, buying a continue and
 * settling it. A test starts a server on its own directory, logs in a seeded player, gets a
 * transaction id from StartLiveAsync or PlayAsync, and then posts to an end path with that id.
 * Results are checked in three places: the answer, the home status before and after, and the
 * closed rows that Ended reads from the database file. PostAsync makes a new request path unless
 * one is passed in, and passing the same one again is how the tests send a retry.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Endpoints.History;
using LocalServer.Faults;
using LocalServer.Rules;
using LocalServer.Testing;
using SampleFacts;

namespace LocalServer.Tests.Endpoints.Live;

/// <summary>
/// The end of a play on the sample master: the easy chart of the first song, whose clear reward pays 5 coins at every
/// rank, 3 story points at rank C (120000), medals of type 1 from rank B, 2 lesson items at rank A (240000) and a sticker
/// at rank S (300000), and 10 experience; level n begins at 5 n (n - 1) experience; a continue costs the master's coins.
/// Plays of the categories without a start path here are seeded.
/// </summary>
public sealed class LiveEndTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string StartPath = "/live/startPermanent";
    private const string FinishPath = "/live/finishPermanent";
    private const string StopPath = "/live/stop";
    private const string RecoverPath = "/live/saveLiveRecoveryCount";
    private const string SettlePath = "/live/useSnsCoinForUnprocessedRecovery";
    /// <summary>
    /// Names no supporter, so a start with this body needs no offer fetched beforehand.
    /// </summary>
    private const string StartRequest = """{"live_id":1001,"live_difficulty":1,"consume_live_point":12,"selected_user_deck_id":1,"recommand_card_ids":[],"is_friend":false,"is_auto":false,"is_loop":false}""";
    /// <summary>
    /// The score of 9120 lies far below the 120000 of rank C, so a finish with it pays just the 5
    /// coins and 10 experience that come at every rank.
    /// </summary>
    private const string RankEResult = """{"score":9120,"rank":50,"combo":830,"hp":12,"tap_result":[1,3,2,0]}""";
    /// <summary>
    /// The score sits exactly on the bound of rank S, which shows that the bound itself counts as
    /// reached. An empty tap list is valid, unlike a missing one.
    /// </summary>
    private const string RankSResult = """{"score":300000,"rank":60,"combo":90,"hp":400,"tap_result":[]}""";
    /// <summary>
    /// Must match the price in the master. The tests seed multiples of it to control how many
    /// continues a player can pay for.
    /// </summary>
    private const int CoinsPerContinue = 50;
    private const int EasyDifficultyId = 10011;

    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task AFinishKeepsTheResultAsSentAndPaysTheExperienceAndRewardsOfTheRankTheServerFinds()
    {
        await using var server = await StartAsync();
        var account = await LogInAsync(server, coins: 0);
        var play = await StartLiveAsync(server, account);
        // The client's rank is not trusted: 300000 is rank S by the master's conditions.
        var result = RankSResult.Replace("\"rank\":60", "\"rank\":10", StringComparison.Ordinal);

        var answer = (await PostAsync(server, account, FinishPath, Finish(play, result))).Response(account.SessionKey!);

        var reward = answer.GetProperty("reward");
        Assert.Equal(10, reward.GetProperty("user_gain_exp").GetInt32());
        // Rank S pays the premier medal (item 10).
        Assert.Equal(
            [(1, null, 5, 26), (105, 10, 6, 26), (107, 1, 1, 26)],
            reward.GetProperty("clear_reward_list").EnumerateArray().Select(item => (
                item.GetProperty("item").GetProperty("item_type").GetInt32(), Optional(item.GetProperty("item").GetProperty("item_id")),
                item.GetProperty("item").GetProperty("amount").GetInt32(), item.GetProperty("reward_type").GetInt32())));
        var model = answer.GetProperty("user_model");
        // The player began with 0 coins and 0 experience. Level 2 begins at 5 * 2 * 1 = 10, so the
        // 10 gained are just enough to reach it.
        Assert.Equal((5, 10, 2), (model.GetProperty("user_status").GetProperty("free_sns_coin").GetInt32(), model.GetProperty("user_status").GetProperty("exp").GetInt32(), model.GetProperty("user_status").GetProperty("level").GetInt32()));
        // Tables come as key, row, key, row...
        Assert.Equal("[10,{\"medal_type\":10,\"amount\":6}]", model.GetProperty("user_medal_by_type").GetRawText());
        // Index 0 holds the key, so the first row is at index 1.
        Assert.Equal(1, model.GetProperty("user_sticker_by_id")[1].GetProperty("sticker_master_id").GetInt32());
        Assert.Equal(Start.ToUnixTimeSeconds(), answer.GetProperty("live_started_at").GetInt64());
        // Status 3 marks a completed play. The result is compared as text, so even a reordered
        // field would fail.
        Assert.Equal([(3, result)], Ended());
    }

    /// <summary>
    /// Each finish adds 10. From 0 the total 10 reaches level 2; from 25 the total 35 passes level
    /// 3 at 30 but not level 4 at 60; from 50 the total 60 lifts level 1 straight to 4. From 55 the
    /// total 65 stays within level 4, and a player at level 7 keeps it although 10 experience alone
    /// would give level 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(25, 2, 3)]
    [InlineData(50, 1, 4)]
    [InlineData(55, 4, 4)]
    [InlineData(0, 7, 7)]
    public async Task TheExperienceOfAFinishRaisesTheLevelAsFarAsTheTotalReachesAndNeverLowersIt(int exp, int level, int expected)
    {
        await using var server = await StartAsync();
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["exp"] = exp, ["level"] = level } });
        var account = await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
        var play = await StartLiveAsync(server, account);

        // The answer is not looked at: a refused finish would leave the experience unchanged and
        // fail the check below.
        await PostAsync(server, account, FinishPath, Finish(play, RankEResult));

        var status = await server.HomeStatusAsync(account);
        Assert.Equal((exp + 10, expected), (status["exp"]!.GetValue<int>(), status["level"]!.GetValue<int>()));
    }

    [Fact]
    public async Task StoryPointsOfRankCArePaidIntoTheStatusRow()
    {
        var (listed, model) = await FinishAtAsync(120_000);

        // Item type 1 is the coins and 5 the story points. Medals, type 105, begin at rank B and
        // so are missing here.
        Assert.Equal([1, 5], listed);
        // Rank C pays 3 story points on top of those a new player starts with.
        Assert.Equal(StarterFacts.StoryMainPoint + 3, model.GetProperty("user_status").GetProperty("story_main_point").GetInt32());
    }

    [Fact]
    public async Task LessonItemsOfRankAArePaidIntoTheirHeldRow()
    {
        var (listed, model) = await FinishAtAsync(240_000);

        // At exactly 240000 the list holds coins, medals and the lesson items, type 103, in that
        // order. The story points of rank C are not listed.
        Assert.Equal([1, 105, 103], listed);
        // Key 1 followed by its row: the player held none before, so the amount is just the 2 that
        // were paid.
        Assert.Equal("[1,{\"card_exp_item_id\":1,\"amount\":2}]", model.GetProperty("user_card_exp_item_by_id").GetRawText());
    }

    /// <summary>Map and marathon plays carry their event's run on and are finished in their own tests.</summary>
    [Theory]
    [InlineData(LiveCategory.Permanent, "/live/finishPermanent", new string[0])]
    [InlineData(LiveCategory.Campaign, "/live/finishCampaign", new string[0])]
    [InlineData(LiveCategory.EventCountdown, "/live/finishEventCountdown", new string[0])]
    [InlineData(LiveCategory.EventRally, "/live/finishEventRally", new string[0])]
    [InlineData(LiveCategory.EventScoreBattle, "/live/finishEventScoreBattle", new[] { "battle_point_bonuses" })]
    public async Task EveryFinishPathClosesAPlayOfItsCategoryAndAnswersNeutralEventValues(LiveCategory category, string path, string[] eventKeys)
    {
        await using var server = await StartAsync();
        var account = await LogInAsync(server, coins: 0);
        var play = await PlayAsync(server, account, category);

        var answer = (await PostAsync(server, account, path, Finish(play, RankEResult))).Response(account.SessionKey!);

        string[] common = ["user_model", "reward", "achieved_live_achievements", "item_expirations", "can_friend_request", "live_started_at", "used_support_item_id"];
        // Compares the names in order, so the event keys must come after the common ones. For
        // categories without event keys this is the whole event check, as the loop below then has
        // nothing to test.
        Assert.Equal([.. common, .. eventKeys], answer.EnumerateObject().Select(field => field.Name));
        // A map goes on the wire as a flat key-value list, so no bonuses is an empty list.
        Assert.All(eventKeys, key => Assert.True(answer.GetProperty(key).ValueKind == JsonValueKind.Array
            ? answer.GetProperty(key).GetArrayLength() == 0
            : answer.GetProperty(key).GetInt32() == 0));
        Assert.Equal([(3, RankEResult)], Ended());
    }

    /// <summary>
    /// The status sent is the status stored, and 2, 4 and 5 are each accepted by some stop path.
    /// Only the score battle row sends a result along.
    /// </summary>
    [Theory]
    [InlineData(LiveCategory.Permanent, "/live/stop", 2, false)]
    [InlineData(LiveCategory.Campaign, "/live/stopCampaign", 4, false)]
    [InlineData(LiveCategory.EventMarathon, "/live/stopEventMarathon", 5, false)]
    [InlineData(LiveCategory.EventCountdown, "/live/stopEventCountdown", 2, false)]
    [InlineData(LiveCategory.EventRally, "/live/stopEventRally", 4, false)]
    [InlineData(LiveCategory.EventMap, "/live/stopEventMap", 2, false)]
    [InlineData(LiveCategory.EventScoreBattle, "/live/stopEventScoreBattle", 4, true)]
    public async Task EveryStopPathClosesAPlayOfItsCategoryWithItsStatusAndOnlyScoreBattleKeepsTheResult(LiveCategory category, string path, int status, bool keepsResult)
    {
        await using var server = await StartAsync();
        var account = await LogInAsync(server, coins: 0);
        var play = await PlayAsync(server, account, category);
        // Taken after the play exists, so the comparison at the end covers the stop alone: it
        // neither pays nor gives anything back.
        var before = await server.HomeStatusAsync(account);
        var body = new JsonObject { ["live_status"] = status, ["transaction_id"] = play };
        if (keepsResult)
            body["live_result"] = JsonNode.Parse(RankEResult);

        var answer = await PostAsync(server, account, path, body.ToJsonString());

        Assert.Equal(200, answer.Status);
        // For score battle the stored text must equal the result as it was serialized into the
        // request; for the others the column stays null.
        Assert.Equal([(status, keepsResult ? body["live_result"]!.ToJsonString() : null)], Ended());
        Assert.True(JsonNode.DeepEquals(before, await server.HomeStatusAsync(account)));
    }

    [Fact]
    public async Task APlayStoredBeforePlaysKeptTheirKindEndsAsThePermanentPlayItWas()
    {
        // A database of a server from before plays could end: its play table lacks the columns of the end and the kind.
        Directory.CreateDirectory(_data.Path);
        // The connection has to be closed before the server starts on the same file. The row gets
        // user id 0 for now because no account exists yet.
        using (var old = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(_data.Path, LocalGameServer.DatabaseFileName)};Pooling=False"))
        {
            old.Open();
            using var create = old.CreateCommand();
            // In a new table the first automatic id is 1, which is the transaction id the requests
            // below use.
            create.CommandText = """
                CREATE TABLE live_play (transaction_id INTEGER PRIMARY KEY AUTOINCREMENT, user_id INTEGER NOT NULL, live_difficulty_id INTEGER NOT NULL,
                    user_deck_id INTEGER NULL, live_point INTEGER NOT NULL, started_at INTEGER NOT NULL);
                INSERT INTO live_play (user_id, live_difficulty_id, user_deck_id, live_point, started_at) VALUES (0, 10011, 1, 12, 1750000000);
                """;
            create.ExecuteNonQuery();
        }

        // Starting on the old file must also bring its table up to date, since Ended later reads
        // live_status and live_result, which the table above does not have.
        await using var server = await StartAsync();
        var account = await LogInAsync(server, coins: 0);
        var stop = """{"live_status":2,"transaction_id":1}""";
        // The old play becomes the new account's, whose id is drawn at random.
        using (var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(_data.Path, LocalGameServer.DatabaseFileName)};Pooling=False"))
        {
            database.Open();
            using var update = database.CreateCommand();
            update.CommandText = "UPDATE live_play SET user_id = $id WHERE transaction_id = 1";
            update.Parameters.AddWithValue("$id", account.UserId);
            // One changed row proves that the old play survived the server's start.
            Assert.Equal(1, update.ExecuteNonQuery());
        }

        // The refused call must come first. Once the play is stopped, a refusal would only show
        // that it is closed, not that it is no campaign play.
        Assert.Equal(400, (await PostAsync(server, account, "/live/stopCampaign", stop)).Status);
        Assert.Equal(200, (await PostAsync(server, account, StopPath, stop)).Status);
        Assert.Equal([(2, null)], Ended());
    }

    /// <summary>
    /// Names the cases of ARefusedEndChangesNothing. It is public because a public test method
    /// takes it as a parameter. A new member needs both an InlineData row and an arm in the switch
    /// there.
    /// </summary>
    public enum Refusal
    {
        UnknownTransaction,
        OtherPlayersTransaction,
        ClosedTransaction,
        /// <summary>
        /// Sent with status 4 in place of the 3 that a finish requires.
        /// </summary>
        FinishWithoutComplete,
        FinishWithoutResult,
        ResultWithoutTapList,
        /// <summary>
        /// Uses rank 70, while the results accepted in these tests carry ranks from 10 to 60.
        /// </summary>
        ResultRankOutOfRange,
        StopWithComplete,
        /// <summary>
        /// Status 1 is not accepted as a way to stop a play.
        /// </summary>
        StopWithPlay,
        ScoreBattleStopWithoutResult,
        ContinueOfClosedPlay,
        FinishOfAnotherCategory,
        StopOfAnotherCategory,
    }

    [Theory]
    [InlineData(Refusal.UnknownTransaction)]
    [InlineData(Refusal.OtherPlayersTransaction)]
    [InlineData(Refusal.ClosedTransaction)]
    [InlineData(Refusal.FinishWithoutComplete)]
    [InlineData(Refusal.FinishWithoutResult)]
    [InlineData(Refusal.ResultWithoutTapList)]
    [InlineData(Refusal.ResultRankOutOfRange)]
    [InlineData(Refusal.StopWithComplete)]
    [InlineData(Refusal.StopWithPlay)]
    [InlineData(Refusal.ScoreBattleStopWithoutResult)]
    [InlineData(Refusal.ContinueOfClosedPlay)]
    [InlineData(Refusal.FinishOfAnotherCategory)]
    [InlineData(Refusal.StopOfAnotherCategory)]
    public async Task ARefusedEndChangesNothing(Refusal refusal)
    {
        await using var server = await StartAsync();
        var account = await LogInAsync(server, coins: 100);
        var other = await LogInAsync(server, coins: 0);
        var play = await StartLiveAsync(server, account);
        // A second running play of the same account, of another category, for the cases that send
        // a play to the wrong path or leave out the battle's result.
        var battle = await PlayAsync(server, account, LiveCategory.EventScoreBattle);
        // Three plays exist from here on in a new database, so their ids stay far below the 99
        // used as the unknown transaction.
        var othersPlay = await StartLiveAsync(server, other);
        // Closing with a stop, not a finish, pays no rewards and still leaves a closed play for
        // these two cases.
        if (refusal is Refusal.ClosedTransaction or Refusal.ContinueOfClosedPlay)
            Assert.Equal(200, (await PostAsync(server, account, StopPath, $$"""{"live_status":2,"transaction_id":{{play}}}""")).Status);
        // The snapshots come after all preparation, so that only the refused request lies between
        // them and the checks. The list of ended plays is empty except in the two closed cases,
        // where it holds the one stop.
        var before = await server.HomeStatusAsync(account);
        var ended = Ended();

        // Each request departs from an accepted one in the single point its case names. The
        // Replace calls depend on the exact text built by Finish: if that changes, nothing is
        // replaced, the finish is accepted and the test fails. The last arm makes a member without
        // a request fail loudly.
        var (path, body) = refusal switch
        {
            Refusal.UnknownTransaction => (FinishPath, Finish(99, RankEResult)),
            Refusal.OtherPlayersTransaction => (FinishPath, Finish(othersPlay, RankEResult)),
            Refusal.ClosedTransaction => (FinishPath, Finish(play, RankEResult)),
            Refusal.FinishWithoutComplete => (FinishPath, Finish(play, RankEResult).Replace("\"live_status\":3", "\"live_status\":4", StringComparison.Ordinal)),
            Refusal.FinishWithoutResult => (FinishPath, $$"""{"live_status":3,"transaction_id":{{play}}}"""),
            Refusal.ResultWithoutTapList => (FinishPath, Finish(play, """{"score":1,"rank":50,"combo":1,"hp":1}""")),
            Refusal.ResultRankOutOfRange => (FinishPath, Finish(play, RankEResult.Replace("\"rank\":50", "\"rank\":70", StringComparison.Ordinal))),
            Refusal.StopWithComplete => (StopPath, $$"""{"live_status":3,"transaction_id":{{play}}}"""),
            Refusal.StopWithPlay => (StopPath, $$"""{"live_status":1,"transaction_id":{{play}}}"""),
            Refusal.ScoreBattleStopWithoutResult => ("/live/stopEventScoreBattle", $$"""{"live_status":4,"transaction_id":{{battle}}}"""),
            Refusal.ContinueOfClosedPlay => (RecoverPath, $$"""{"transaction_id":{{play}}}"""),
            Refusal.FinishOfAnotherCategory => ("/live/finishEventScoreBattle", Finish(play, RankEResult)),
            Refusal.StopOfAnotherCategory => (StopPath, $$"""{"live_status":2,"transaction_id":{{battle}}}"""),
            _ => throw new ArgumentOutOfRangeException(nameof(refusal)),
        };
        var answer = await PostAsync(server, account, path, body);

        Assert.Equal(400, answer.Status);
        Assert.True(JsonNode.DeepEquals(before, await server.HomeStatusAsync(account)));
        Assert.Equal(ended, Ended());
    }

    [Fact]
    public async Task ARetriedFinishGetsTheFirstAnswerAndIsRewardedOnce()
    {
        await using var server = await StartAsync();
        var account = await LogInAsync(server, coins: 0);
        var play = await StartLiveAsync(server, account);
        // One path for all three sends keeps the request id the same, which is what lets the
        // server recognise a retry.
        var requestPath = server.Client.RequestPath(FinishPath, account.UserId);
        // The count of 1 limits the fault to the next call on this path, so the retry gets
        // through.
        server.Server.Faults.Set(FinishPath, Fault.DropConnection(), 1);

        // The client sees only a lost connection and cannot know whether the finish was handled,
        // which is the situation a retry has to cover.
        await Assert.ThrowsAsync<HttpRequestException>(() => PostAsync(server, account, FinishPath, Finish(play, RankSResult), requestPath));
        var first = await PostAsync(server, account, FinishPath, Finish(play, RankSResult), requestPath);
        var again = await PostAsync(server, account, FinishPath, Finish(play, RankSResult), requestPath);

        Assert.Equal(200, first.Status);
        Assert.Equal(first.Body, again.Body);
        // One finish gives 5 coins and 10 experience; rewarding it twice would show 10 and 20.
        Assert.Equal((5, 10), Coins(await server.HomeStatusAsync(account)));
        // A new request id finds the play closed.
        Assert.Equal(400, (await PostAsync(server, account, FinishPath, Finish(play, RankSResult))).Status);
    }

    [Fact]
    public async Task AContinueTakesItsCoinsWithTheGrantOnceByRequestIdAndIsRefusedUnchangedWhenShort()
    {
        await using var server = await StartAsync();
        // Exactly enough for two continues, so the third is the one that comes up short.
        var account = await LogInAsync(server, coins: 2 * CoinsPerContinue);
        var play = await StartLiveAsync(server, account);
        var continueBody = $$"""{"transaction_id":{{play}}}""";
        // Only the first continue and its retry share this path. The second and third pass none,
        // so each counts as a new request.
        var firstPath = server.Client.RequestPath(RecoverPath, account.UserId);

        var first = await PostAsync(server, account, RecoverPath, continueBody, firstPath);
        var retried = await PostAsync(server, account, RecoverPath, continueBody, firstPath);
        // Has to be read before the second continue, while the balance still shows the effect of
        // the first and its retry alone.
        var afterFirst = Coins(await server.HomeStatusAsync(account));
        var second = (await PostAsync(server, account, RecoverPath, continueBody)).Response(account.SessionKey!);
        var spent = await server.HomeStatusAsync(account);
        var third = await PostAsync(server, account, RecoverPath, continueBody);
        var afterThird = await server.HomeStatusAsync(account);
        var finished = (await PostAsync(server, account, FinishPath, Finish(play, RankEResult))).Response(account.SessionKey!);

        Assert.Equal(first.Body, retried.Body);
        Assert.Equal((1, 1), Counts(first.Response(account.SessionKey!)));
        // 100 coins less one price leaves 50, so the retry took nothing. The 0 is the experience,
        // which a continue does not touch.
        Assert.Equal((CoinsPerContinue, 0), afterFirst);
        // Both counters move from 1 to 2: the total, and the number not yet processed.
        Assert.Equal((2, 2), Counts(second));
        Assert.Equal(400, third.Status);
        // The refused continue leaves the whole status as it was, not just the coins.
        Assert.True(JsonNode.DeepEquals(spent, afterThird));
        Assert.Equal(0, spent["free_sns_coin"]!.GetValue<int>());
        // The finish pays 5 and takes nothing more.
        Assert.Equal(5, finished.GetProperty("user_model").GetProperty("user_status").GetProperty("free_sns_coin").GetInt32());
        // Four continue requests were sent but two entries are listed: neither the retry nor the
        // refused one leaves a trace in the history.
        Assert.Equal(
            [$"{CurrencyLedger.LiveContinue}：ジュエル{CoinsPerContinue}個", $"{CurrencyLedger.LiveContinue}：ジュエル{CoinsPerContinue}個"],
            await HistoryAsync(server, account, HistoryLedger.VirtualMoneyConsumed));

        static (int, int) Counts(JsonElement answer) =>
            (answer.GetProperty("live_total_recovery_count").GetInt32(), answer.GetProperty("live_unprocessed_recovery_count").GetInt32());
    }

    [Fact]
    public async Task AContinueTakesFreeCoinsFirstAndTheStopOfTheFailedPlayAnswersTheBalance()
    {
        await using var server = await StartAsync();
        // 20 free and 80 paid coins make the price of 50 span both kinds: the free ones drop to 0,
        // and the other 30 come from the paid ones, leaving 50.
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed
        {
            Status = new Dictionary<string, JsonNode?> { ["free_sns_coin"] = 20, ["google_sns_coin"] = 80, ["live_point_full_at"] = Start.ToUnixTimeSeconds() },
        });
        var account = await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
        var play = await StartLiveAsync(server, account);
        var body = $$"""{"transaction_id":{{play}}}""";
        await PostAsync(server, account, RecoverPath, body);

        var stopped = (await PostAsync(server, account, StopPath, $$"""{"live_status":4,"transaction_id":{{play}}}""")).Response(account.SessionKey!);
        // Settling is accepted after the play has been stopped. It must answer the same balance as
        // the stop, since the coins were already taken with the continue.
        var settled = (await PostAsync(server, account, SettlePath, body)).Response(account.SessionKey!);

        foreach (var answer in new[] { stopped, settled })
        {
            var status = answer.GetProperty("user_model").GetProperty("user_status");
            Assert.Equal((0, 50), (status.GetProperty("free_sns_coin").GetInt32(), status.GetProperty("google_sns_coin").GetInt32()));
        }
        Assert.Equal(400, (await PostAsync(server, account, SettlePath, """{"transaction_id":99}""")).Status);
    }

    [Theory]
    [InlineData(FinishPath)]
    [InlineData(StopPath)]
    [InlineData(RecoverPath)]
    [InlineData(SettlePath)]
    public async Task TheFaultControlsCoverTheEndPaths(string path)
    {
        await using var server = await StartAsync();
        // Coins for a single continue: if the failed call had taken them, the second call on the
        // recovery path would be refused instead of answering 200.
        var account = await LogInAsync(server, coins: CoinsPerContinue);
        var play = await StartLiveAsync(server, account);
        // The fault applies once, so the same body fails with 503 and then succeeds.
        server.Server.Faults.Set(path, Fault.ServerError(503), 1);
        // Finish and stop need a status in the body, while the two continue paths take the
        // transaction id alone and share the last arm.
        var body = path switch
        {
            FinishPath => Finish(play, RankEResult),
            StopPath => $$"""{"live_status":2,"transaction_id":{{play}}}""",
            _ => $$"""{"transaction_id":{{play}}}""",
        };

        var failed = await PostAsync(server, account, path, body);
        var after = await PostAsync(server, account, path, body);

        Assert.Equal((503, 200), (failed.Status, after.Status));
    }

    /// <summary>
    /// Returns the detail texts of page 0 in the order the server lists them.
    /// </summary>
    private static async Task<List<string>> HistoryAsync(RunningServer server, TestAccount account, int type)
    {
        var page = (await PostAsync(server, account, FetchHistoriesEndpoint.PathName, $$"""{"history_type":{{type}},"page":0}""")).Response(account.SessionKey!);
        return [.. page.GetProperty("history_items").EnumerateArray().Select(item => item.GetProperty("detail").GetString()!)];
    }

    /// <summary>
    /// Covers a field that is present but null, as the item id of coins is. A missing field would
    /// already have thrown in GetProperty.
    /// </summary>
    private static int? Optional(JsonElement value) => value.ValueKind == JsonValueKind.Null ? null : value.GetInt32();

    private static (int Free, int Exp) Coins(JsonNode status) => (status["free_sns_coin"]!.GetValue<int>(), status["exp"]!.GetValue<int>());

    /// <summary>
    /// The result is inserted as raw JSON, so its text reaches the server unchanged and can be
    /// compared character by character with what Ended returns.
    /// </summary>
    private static string Finish(int transactionId, string result) => $$"""{"live_status":3,"transaction_id":{{transactionId}},"live_result":{{result}}}""";

    /// <summary>
    /// The body is framed with the session key and the request path together, so the path used for
    /// the frame must be the one posted to. Pass a path from an earlier call to repeat that
    /// request; with null a new one is made.
    /// </summary>
    private static Task<TestAnswer> PostAsync(RunningServer server, TestAccount account, string path, string json, string? requestPath = null)
    {
        requestPath ??= server.Client.RequestPath(path, account.UserId);
        return server.Client.PostRawAsync(requestPath, TestClient.Frame(account.SessionKey!, requestPath, json));
    }

    private static async Task<int> StartLiveAsync(RunningServer server, TestAccount account) =>
        (await PostAsync(server, account, StartPath, StartRequest)).Response(account.SessionKey!).GetProperty("transaction_id").GetInt32();

    /// <summary>Finishes a new permanent play with the score: the item types of the rewards listed, and the answer's model.</summary>
    private async Task<(List<int> Listed, JsonElement Model)> FinishAtAsync(int score)
    {
        await using var server = await StartAsync();
        var account = await LogInAsync(server, coins: 0);
        var play = await StartLiveAsync(server, account);
        // The rank sent is 10 whatever the score, so the rewards can only follow from the score.
        var result = $$"""{"score":{{score}},"rank":10,"combo":1,"hp":1,"tap_result":[]}""";

        var answer = (await PostAsync(server, account, FinishPath, Finish(play, result))).Response(account.SessionKey!);

        var listed = answer.GetProperty("reward").GetProperty("clear_reward_list").EnumerateArray()
            .Select(item => item.GetProperty("item").GetProperty("item_type").GetInt32()).ToList();
        // Clone detaches the model from the parsed document behind the answer, so the caller can
        // keep reading it after this method has returned.
        return (listed, answer.GetProperty("user_model").Clone());
    }

    /// <summary>A running play of the category: started on its path for a permanent live, else seeded.</summary>
    /// <summary>The sample's countdown, whose finish adds its collect item.</summary>
    private const int CountdownId = 201;

    /// <summary>
    /// A seeded play skips the start request and its checks. An event id is passed only for the
    /// countdown, whose finish needs it; the other categories get null.
    /// </summary>
    private static async Task<int> PlayAsync(RunningServer server, TestAccount account, LiveCategory category) =>
        category == LiveCategory.Permanent ? await StartLiveAsync(server, account)
            : server.Server.Controls.SeedLive(account.UserId, category, EasyDifficultyId, category == LiveCategory.EventCountdown ? CountdownId : null);

    /// <summary>
    /// Seeding sets the free coins to a known number, so the tests can state balances exactly
    /// instead of relying on what a new account is given.
    /// </summary>
    private static async Task<TestAccount> LogInAsync(RunningServer server, int coins)
    {
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["free_sns_coin"] = coins } });
        return await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
    }

    /// <summary>The plays that ended, in the order started: the status and the result kept.</summary>
    private List<(int Status, string? Result)> Ended()
    {
        // Without pooling the connection lets go of the file on dispose, which matters for the
        // directory's deletion and for a server using the same file.
        using var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(_data.Path, LocalGameServer.DatabaseFileName)};Pooling=False");
        database.Open();
        using var query = database.CreateCommand();
        // A running play has no status yet and is left out, so an empty list means that no play
        // has been closed.
        query.CommandText = "SELECT live_status, live_result FROM live_play WHERE live_status IS NOT NULL ORDER BY transaction_id";
        using var reader = query.ExecuteReader();
        var plays = new List<(int, string?)>();
        // The result may be null, as after most stops, and GetString throws on NULL; the status
        // cannot be null because of the filter.
        while (reader.Read())
            plays.Add((reader.GetInt32(0), reader.IsDBNull(1) ? null : reader.GetString(1)));
        return plays;
    }

    /// <summary>
    /// The clock stands still at Start, so times in answers can be compared exactly and nothing in
    /// the status drifts between two snapshots.
    /// </summary>
    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

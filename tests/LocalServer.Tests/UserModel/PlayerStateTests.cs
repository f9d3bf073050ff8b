/*
 * Runs a server over a temporary data folder and checks how player state changes through live
 * clears, retries, seeding, restarts and clock shifts. The usual path is StartAsync, then an
 * account that is created or seeded and logged in, then ClearAsync, which signs and posts the JSON
 * built by Clear. Results are read back through the home or login requests, so the tests see
 * stored state and not just the clear's answer. The published master content is shared by the
 * class, while the data folder belongs to one test and is what a second StartAsync in that test
 * reopens.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using LocalServer.Testing;

namespace LocalServer.Tests.UserModel;

public sealed class PlayerStateTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string ClearPath = "/test/clearLive";
    private const string HomePath = "/home/fetchHomeInfo";

    // The sample's easy live of its first song: 12 live points for 5 coins at every rank; a point returns in 300 s.
    private const int EasyLive = 10011;
    private const int EasyLivePoints = 12;
    private const int EasyCoins = 5;
    private const int RecoverySeconds = 300;
    /// <summary>
    /// The rank a clear reports unless a test passes another. It has a reward row in the sample,
    /// whereas 35, used for a refusal, has none.
    /// </summary>
    private const int RankC = 30;

    /// <summary>
    /// The clock stands still here until a test shifts it, so expected times can be exact sums and
    /// not ranges.
    /// </summary>
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees another's database.
    /// </summary>
    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task PlayersGetNineDigitIdsThatCannotBeWalkedAndTheStarterState()
    {
        await using var server = await StartAsync();

        var accounts = new List<TestAccount>();
        for (var i = 0; i < 20; i++)
            accounts.Add(await server.CreateAccountAsync());
        var first = accounts[0];
        var model = await server.LoginModelAsync(first, 1);

        // Kept in order of creation, which the neighbour check below relies on: it compares each
        // id with the one made right after it.
        var ids = accounts.Select(account => account.UserId).ToList();
        Assert.All(ids, id => Assert.InRange(id, 100_000_000, 999_999_999));
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // Drawn at random: neighbours of one id are not the ids of the players made next to it.
        Assert.True(ids.Zip(ids.Skip(1)).All(pair => Math.Abs(pair.Second - pair.First) > 1), string.Join(", ", ids));
        Assert.Equal(10, model["user_status"]!["tutorial_step"]!.GetValue<int>());
        // The by-id tables arrive as flat arrays of id, row, id, row, hence twice the card count.
        // The checks below pick the odd positions to reach the rows and skip the ids.
        Assert.Equal(2 * SampleFacts.StarterFacts.CardCount, model["user_card_by_id"]!.AsArray().Count);

        // Grades count from 1: a new card stands at its first grade, which is also the highest its kind has reached.
        Assert.All(model["user_card_by_id"]!.AsArray().Where((_, k) => k % 2 == 1), card => Assert.Equal(1, card!["grade"]!.GetValue<int>()));
        Assert.All(model["user_card_unique_by_card_id"]!.AsArray().Where((_, k) => k % 2 == 1), unique => Assert.Equal(1, unique!["max_reached_grade"]!.GetValue<int>()));
    }

    [Fact]
    public async Task AClearPaysTheMasterRewardSpendsItsLivePointsAndTheHomeShowsIt()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var answer = (await ClearAsync(server, account, Clear())).Response(account.SessionKey!);

        Assert.Equal(EasyCoins, answer.GetProperty("paid_sns_coin").GetInt32());
        // The clear sends back only the part of the model it changed, so no table besides the
        // status may appear.
        Assert.Equal(["user_status"], answer.GetProperty("user_model").EnumerateObject().Select(field => field.Name));
        var status = await server.HomeStatusAsync(account);
        Assert.Equal(EasyCoins, status["free_sns_coin"]!.GetValue<int>());
        // Live points are stored as the time at which they are full again. A new player is full at
        // Start, so spending 12 points moves that time by 12 * 300 = 3600 s, to 1750003600.
        Assert.Equal(Start.ToUnixTimeSeconds() + (EasyLivePoints * RecoverySeconds), status["live_point_full_at"]!.GetValue<long>());
        // Compares the complete status, so the answer cannot report a value that differs from what
        // was stored.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(answer.GetProperty("user_model").GetProperty("user_status").GetRawText()), status));
    }

    [Fact]
    public async Task TheServerPaysWhatThePublishedMasterDataSays()
    {
        // Declared before the server, so it is disposed after it: the server stops before its
        // content folder is deleted.
        using var content = new TempDirectory();
        var sample = MasterContent.Sample();
        var rewards = sample.Tables.Single(table => table.Name == "m_live_clear_reward");
        // Columns: unique id, clear reward id, score rank, display priority, item type, item id, grade, amount.
        foreach (var row in rewards.Rows.Where(row => Convert.ToInt32(row[1], CultureInfo.InvariantCulture) == 1 && Convert.ToInt32(row[2], CultureInfo.InvariantCulture) == RankC))
            row[7] = 777;
        // The changed reward goes into a folder of its own, which leaves the content shared by the
        // other tests as it was. It must be published before the server starts on that folder.
        PublishedMaster.Publish(content.Path, sample);
        await using var server = await RunningServer.StartAsync(PublishedMaster.Options(_data.Path, new FixedTimeProvider(Start), content.Path));
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var answer = (await ClearAsync(server, account, Clear())).Response(account.SessionKey!);

        // 777 differs from the usual 5 coins, so this fails if the amount comes from anywhere but
        // the published table.
        Assert.Equal(777, answer.GetProperty("paid_sns_coin").GetInt32());
    }

    [Fact]
    public async Task AFixedTipIsNamedByEveryLaterHomeVisitUntilCleared()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        // The field is present with a JSON null when no tip is fixed; GetProperty would throw if
        // it were missing.
        Assert.Equal(JsonValueKind.Null, (await server.HomeInfoAsync(account)).GetProperty("fixed_tip_id").ValueKind);

        server.Server.Controls.FixTip(100);
        Assert.Equal(100, (await server.HomeInfoAsync(account)).GetProperty("fixed_tip_id").GetInt32());
        // Asked twice on purpose: a home visit must not use the tip up.
        Assert.Equal(100, (await server.HomeInfoAsync(account)).GetProperty("fixed_tip_id").GetInt32());

        server.Server.Controls.FixTip(null);
        Assert.Equal(JsonValueKind.Null, (await server.HomeInfoAsync(account)).GetProperty("fixed_tip_id").ValueKind);
    }

    [Fact]
    public async Task ARetryWithTheSameRequestIdGetsTheSameBytesAndPaysOnce()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        // One path, and so one request id, for all three clears; without it ClearAsync would draw
        // a new id each time and each clear would count.
        var requestPath = server.Client.RequestPath(ClearPath, account.UserId);

        var first = await ClearAsync(server, account, Clear(), requestPath);
        var retried = await ClearAsync(server, account, Clear(), requestPath);
        // The kept answer must still be found 23 hours later on the server's clock.
        server.Server.Controls.ShiftClock(TimeSpan.FromHours(23));
        var nextDay = await ClearAsync(server, account, Clear(), requestPath);

        Assert.Equal(200, first.Status);
        Assert.Equal(first.Body, retried.Body);
        // The envelope's first element is the server time, so equal bytes mean the old answer is
        // replayed whole, not rebuilt at the shifted time.
        Assert.Equal(first.Body, nextDay.Body);
        // Three posts, yet 5 coins and not 15.
        Assert.Equal(EasyCoins, (await server.HomeStatusAsync(account))["free_sns_coin"]!.GetValue<int>());
    }

    [Fact]
    public async Task TheSameRequestIdWithAnotherBodyIsRefused()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var requestPath = server.Client.RequestPath(ClearPath, account.UserId);
        await ClearAsync(server, account, Clear(), requestPath);

        // Correctly signed for its new body, so the refusal comes from the reused id and not from
        // the signature: 409, not 401.
        var reused = await ClearAsync(server, account, Clear(rank: 60), requestPath);
        // Here the body is the one already accepted and only the path changes, which shows the id
        // is bound to the path too. The signature covers the path, so the frame has to be made
        // anew for it.
        var elsewhere = await server.Client.PostRawAsync(
            requestPath.Replace(ClearPath, HomePath, StringComparison.Ordinal),
            TestClient.Frame(account.SessionKey!, requestPath.Replace(ClearPath, HomePath, StringComparison.Ordinal), Clear()));

        Assert.Equal((409, 409), (reused.Status, elsewhere.Status));
        Assert.Equal(EasyCoins, (await server.HomeStatusAsync(account))["free_sns_coin"]!.GetValue<int>());
    }

    /// <summary>
    /// Public because the public theory method takes it as a parameter. Each value has one inline
    /// row and one arm in the switch that breaks a single condition of an otherwise valid clear.
    /// </summary>
    public enum Refusal
    {
        UnknownLive,
        DeckNotHeld,
        EmptyDeck,
        RankWithoutReward,
        MissingField,
        LivePointsNotCovered,
        NoRequestId,
    }

    [Theory]
    [InlineData(Refusal.UnknownLive)]
    [InlineData(Refusal.DeckNotHeld)]
    [InlineData(Refusal.EmptyDeck)]
    [InlineData(Refusal.RankWithoutReward)]
    [InlineData(Refusal.MissingField)]
    [InlineData(Refusal.LivePointsNotCovered)]
    [InlineData(Refusal.NoRequestId)]
    public async Task ARefusedClearChangesNothing(Refusal refusal)
    {
        await using var server = await StartAsync();
        // Five live points short of full: seven short of the easy live's twelve.
        var fullAt = Start.ToUnixTimeSeconds() + ((100 - 5) * RecoverySeconds);
        // In the row about live points the full time lies 95 * 300 = 28500 s ahead. Out of 100
        // points the player then holds 5, too few for a clear that costs 12. The other rows seed
        // no override, so only their own defect can cause the refusal.
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed
        {
            Status = refusal == Refusal.LivePointsNotCovered ? new Dictionary<string, JsonNode?> { ["live_point_full_at"] = fullAt } : new Dictionary<string, JsonNode?>(),
        });
        var account = await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
        // Taken after the login, so nothing the login itself changes can be mistaken for an effect
        // of the refused clear.
        var before = await server.HomeStatusAsync(account);
        var requestPath = server.Client.RequestPath(ClearPath, account.UserId);

        var answer = refusal switch
        {
            Refusal.UnknownLive => await ClearAsync(server, account, Clear(live: 99999), requestPath),
            Refusal.DeckNotHeld => await ClearAsync(server, account, Clear(deck: 11), requestPath),
            Refusal.EmptyDeck => await ClearAsync(server, account, Clear(deck: 2), requestPath),
            Refusal.RankWithoutReward => await ClearAsync(server, account, Clear(rank: 35), requestPath),
            Refusal.MissingField => await ClearAsync(server, account, """{"live_difficulty_id":10011,"deck_id":1}""", requestPath),
            Refusal.LivePointsNotCovered => await ClearAsync(server, account, Clear(), requestPath),
            Refusal.NoRequestId => await ClearAsync(server, account, Clear(), $"{ClearPath}?p=a&u={account.UserId}"),
            _ => throw new ArgumentOutOfRangeException(nameof(refusal)),
        };

        Assert.Equal(400, answer.Status);
        // The whole status is compared: neither coins, live points nor any other field may move.
        Assert.True(JsonNode.DeepEquals(before, await server.HomeStatusAsync(account)));
        // The refused request kept nothing under its id either (the row without an id has none to keep, and the
        // row without live points would be refused again).
        if (refusal is not Refusal.LivePointsNotCovered and not Refusal.NoRequestId)
            Assert.Equal(200, (await ClearAsync(server, account, Clear(), requestPath)).Status);
    }

    [Fact]
    public async Task TwoPlayersCannotTouchEachOthersState()
    {
        await using var server = await StartAsync();
        var one = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var other = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var requestPath = server.Client.RequestPath(ClearPath, one.UserId);

        // The path names one player while the signature uses the other's session key, so the
        // server must answer 401. The genuine clear that follows reuses this path and must still
        // pay, so the forged request may not use up the id.
        var forged = await server.Client.PostRawAsync(requestPath, TestClient.Frame(other.SessionKey!, requestPath, Clear()));
        await ClearAsync(server, one, Clear(), requestPath);
        // The same request id is another request when another player sends it.
        var otherPath = requestPath.Replace($"&u={one.UserId}", $"&u={other.UserId}", StringComparison.Ordinal);
        // Rank 60 makes the body differ from the first player's. If ids were shared between
        // players, this would be refused as a reused id with another body; instead it pays its own
        // 5 coins.
        await ClearAsync(server, other, Clear(rank: 60), otherPath);

        Assert.Equal(401, forged.Status);
        Assert.Equal(EasyCoins, (await server.HomeStatusAsync(one))["free_sns_coin"]!.GetValue<int>());
        Assert.Equal(EasyCoins, (await server.HomeStatusAsync(other))["free_sns_coin"]!.GetValue<int>());
        Assert.Equal(Start.ToUnixTimeSeconds() + (EasyLivePoints * RecoverySeconds), (await server.HomeStatusAsync(other))["live_point_full_at"]!.GetValue<long>());
    }

    [Fact]
    public async Task StateAndKeptAnswersOutliveARestart()
    {
        // Declared outside the block because the first server must be fully disposed before
        // another opens the same folder, while these values are needed afterwards.
        TestAccount account;
        string requestPath;
        TestAnswer first;
        await using (var server = await StartAsync())
        {
            account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
            requestPath = server.Client.RequestPath(ClearPath, account.UserId);
            first = await ClearAsync(server, account, Clear(), requestPath);
        }

        await using var restarted = await StartAsync();
        // The login number rises with each login of the account: 1 before the restart, then 2 and
        // 3.
        var model = await restarted.LoginModelAsync(account, 2);
        var session = await restarted.LogInAsync(account, 3);
        // The old request path is signed with the new session key, as a client would retry after
        // logging in again.
        var retried = await ClearAsync(restarted, session, Clear(), requestPath);

        Assert.Equal(EasyCoins, model["user_status"]!["free_sns_coin"]!.GetValue<int>());
        // Only the response element is compared, not the raw bytes as in the retry test above,
        // because each answer is signed with the key of its own session. Response also checks that
        // signature.
        Assert.Equal(first.Response(account.SessionKey!).GetRawText(), retried.Response(session.SessionKey!).GetRawText());
        Assert.Equal(EasyCoins, (await restarted.HomeStatusAsync(session))["free_sns_coin"]!.GetValue<int>());
    }

    [Fact]
    public async Task AnAccountStoredWithoutStateLogsInWithTheStarterState()
    {
        TestAccount account;
        await using (var server = await StartAsync())
            account = await server.CreateAccountAsync();
        // Opened only once the server has stopped. With pooling off, disposing the connection
        // really closes the file, so it does not linger while the next server runs or the folder
        // is deleted.
        using (var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(_data.Path, LocalGameServer.DatabaseFileName)};Pooling=False"))
        {
            database.Open();
            using var forget = database.CreateCommand();
            // Removes the state rows of every player but leaves the account, so the login below
            // still succeeds and has to supply the starter state itself.
            forget.CommandText = "DELETE FROM player_row";
            forget.ExecuteNonQuery();
        }

        await using var restarted = await StartAsync();
        var model = await restarted.LoginModelAsync(account, 1);

        // The default name is built from the user id, so it proves the state was made for this
        // account.
        Assert.Equal($"Player {account.UserId}", model["user_status"]!["name"]!.GetValue<string>());
        Assert.Equal(SampleFacts.StarterFacts.DeckCount * 2, model["user_deck_by_id"]!.AsArray().Count);
    }

    [Fact]
    public async Task SeededPlayersStartInTheStateGiven()
    {
        await using var server = await StartAsync();
        var item = new JsonObject { ["id"] = 7, ["amount"] = 40 };

        // Combines the three ways to shape a seed: a number of cards, single status fields that
        // replace the starter values, and whole rows added to a named table.
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed
        {
            CardCount = 3,
            Status = new Dictionary<string, JsonNode?> { ["tutorial_step"] = 30, ["free_sns_coin"] = 1000, ["tutorial_main_play_gacha"] = true },
            Rows = [new Storage.StoredRow("user_card_exp_item_by_id", 7, item)],
        });
        var model = await server.LoginModelAsync(new TestAccount(seeded.UserId, seeded.Password), 1);

        var status = model["user_status"]!;
        Assert.Equal((30, 1000, true), (status["tutorial_step"]!.GetValue<int>(), status["free_sns_coin"]!.GetValue<int>(), status["tutorial_main_play_gacha"]!.GetValue<bool>()));
        // Three cards give six elements, an id and a row for each.
        Assert.Equal(6, model["user_card_by_id"]!.AsArray().Count);
        // The item is cloned because a JsonNode can have only one parent, and putting it in the
        // expected array gives it one.
        Assert.True(JsonNode.DeepEquals(new JsonArray(7, item.DeepClone()), model["user_card_exp_item_by_id"]));
        // A misspelt field or table must throw and not be ignored, or a test could run on a state
        // it never asked for.
        Assert.Throws<ArgumentException>(() => server.Server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["no_such_field"] = 1 } }));
        Assert.Throws<ArgumentException>(() => server.Server.Controls.SeedPlayer(new PlayerSeed { Rows = [new Storage.StoredRow("user_no_such_table", 1, [])] }));
    }

    [Fact]
    public async Task TheShowcaseSeedsItsCollectionAndASeedWhoseCardRowsDoNotHoldTogetherIsRefusedByRow()
    {
        await using var server = await StartAsync();
        var showcase = server.Server.Controls.SeedPlayer(PlayerSeed.Showcase(Start.ToUnixTimeSeconds()));
        var model = await server.LoginModelAsync(new TestAccount(showcase.UserId, showcase.Password), 1);

        Assert.Equal(2 * SampleFacts.ShowcaseCards.Cards.Count, model["user_card_by_id"]!.AsArray().Count);
        Assert.Equal(2 * SampleFacts.ShowcaseCards.Garage.Count, model["user_card_garage_by_id"]!.AsArray().Count);
        Assert.Equal(2 * SampleFacts.ShowcaseCards.Kinds.Count, model["user_card_unique_by_card_id"]!.AsArray().Count);

        // A deck whose seven slots are empty except slot 3, which names user card 11. The seeds
        // below hold no such card, so exactly one reference in the row is broken.
        var deck = new JsonObject { ["deck_id"] = 2, ["name"] = null };
        for (var slot = 1; slot <= 7; slot++)
            deck[$"user_card_id_{slot}"] = slot == 3 ? 11 : null;
        // Position 1 is the first card's row, after its id. The copy is a complete, valid row, so
        // it can only be refused for being stored under id 2, which a user card already has.
        var garage = (JsonObject)model["user_card_by_id"]!.AsArray()[1]!.DeepClone();
        (string Row, Storage.StoredRow[] Rows)[] refused =
        [
            ("user_deck_by_id 2 slot 3 names user card 11", [new("user_deck_by_id", 2, deck)]),
            ("user_card_crown_by_id 1103 names user card 11", [new("user_card_crown_by_id", 1103, new JsonObject { ["card_crown_id"] = 1103, ["crown_ability_id"] = 1, ["status"] = 1 })]),
            ("user_card_crown_garage_by_id 50001 names garage entry 500", [new("user_card_crown_garage_by_id", 50001, new JsonObject { ["card_crown_id"] = 50001, ["user_card_id"] = 500, ["crown_ability_id"] = 1, ["status"] = 1 })]),
            ("user_card_garage_by_id 2 has the id of a user card", [new("user_card_garage_by_id", 2, garage)]),
        ];
        foreach (var (row, rows) in refused)
        {
            // Each case seeds a new player with its rows alone, and the message must name the
            // offending row, so a refusal for some other reason does not pass.
            var error = Assert.Throws<ArgumentException>(() => server.Server.Controls.SeedPlayer(new PlayerSeed { Rows = rows }));
            Assert.Contains($"The row {row}", error.Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task ShiftingTheClockMovesTheServerTimeAndLivePointsReturn()
    {
        await using var server = await StartAsync();
        // Full again in 95 * 300 s, which leaves 5 of 100 points at the start.
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed
        {
            Status = new Dictionary<string, JsonNode?> { ["live_point_full_at"] = Start.ToUnixTimeSeconds() + ((100 - 5) * RecoverySeconds) },
        });
        var account = await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
        Assert.Equal(400, (await ClearAsync(server, account, Clear())).Status);

        // Seven points are missing, so 7 * 300 = 2100 s brings the player to exactly 12, the
        // smallest amount that covers the clear.
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds((EasyLivePoints - 5) * RecoverySeconds));
        // No path is passed, so this clear has a new request id and is judged afresh, not as a
        // retry of the refused one.
        var answer = await ClearAsync(server, account, Clear());

        Assert.Equal(EasyCoins, answer.Response(account.SessionKey!).GetProperty("paid_sns_coin").GetInt32());
        // The envelope's time must have moved by the same 2100 s, to 1750002100.
        Assert.Equal(Start.ToUnixTimeSeconds() + ((EasyLivePoints - 5) * RecoverySeconds), answer.Envelope(account.SessionKey!)[0].GetInt64());
    }

    [Fact]
    public async Task WithoutTestControlsThereAreNoneAndNoTestPaths()
    {
        // Started from the plain options, without the test settings the other tests get from
        // PublishedMaster.
        await using var server = await RunningServer.StartAsync(_data.Options());
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        Assert.Throws<InvalidOperationException>(() => server.Server.Controls);
        // The request is signed by a logged-in player, so 404 means the path itself does not
        // exist.
        Assert.Equal(404, (await ClearAsync(server, account, Clear())).Status);
    }

    /// <summary>
    /// The defaults make a clear that succeeds, so a test names only the value it wants to change.
    /// With two dollar signs, single braces are literal JSON and double braces insert values.
    /// </summary>
    private static string Clear(int live = EasyLive, int deck = 1, int rank = RankC) =>
        string.Create(CultureInfo.InvariantCulture, $$"""{"live_difficulty_id":{{live}},"deck_id":{{deck}},"score_rank":{{rank}}}""");

    /// <summary>
    /// The account must be logged in, since the frame is signed with its session key. Pass
    /// requestPath to control the request id, as retries do; left null, each call gets a new one.
    /// </summary>
    private static Task<TestAnswer> ClearAsync(RunningServer server, TestAccount account, string json, string? requestPath = null)
    {
        requestPath ??= server.Client.RequestPath(ClearPath, account.UserId);
        return server.Client.PostRawAsync(requestPath, TestClient.Frame(account.SessionKey!, requestPath, json));
    }



    /// <summary>
    /// Each call makes a new clock at Start, so a restarted server begins at that time again while
    /// the data folder keeps what was stored.
    /// </summary>
    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

/*
 * Drives the rally endpoints of a locally started server and checks what they answer and, for
 * purchases and lives, what they leave in storage. A test starts a server on its own temporary
 * directory at a fixed time, creates or seeds players, posts requests through the model call
 * helpers and reads the decoded answer. Where the stored effect matters, Stored reads the rally
 * row back from that directory instead of asking an endpoint. Tests about the window move the
 * server's clock by the distance from Start to the moment they need, so Start has to be the time
 * the server begins with.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.Testing;
using SampleFacts;
using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.EventRally;

/// <summary>
/// The sample rally 402 runs through the sample window: it closes two days and is final one day before the window's
/// end, where it ends. Its shop sells a card (1200, one), a story (300, one, at 500 points), tickets (100), items
/// (20, until a day before the end) and a bundle (500, three, at 3000 points).
/// </summary>
public sealed class EventRallyEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    /// <summary>
    /// Row id and event_rally_id of the seeded standings as well as the rally named in requests, so
    /// a seeded row and a request meet on the same rally.
    /// </summary>
    private const int RallyId = EventRallyFacts.RallyId;
    private const long Day = 86400;
    /// <summary>
    /// Unix seconds of the last moment at which the rally still answers; the first refused second
    /// is EndAt + 1.
    /// </summary>
    private const long EndAt = 2145830400;
    /// <summary>
    /// First second at which the ranking is final, a day before the end. The rally's close_at lies
    /// one further day earlier, at EndAt - 2 * Day.
    /// </summary>
    private const long LimitAt = EndAt - Day;
    private const string Table = "user_event_rally_by_id";

    /// <summary>
    /// The server's time before a shift. Each shift is computed as target minus this value, so
    /// changing it moves no boundary as long as StartAsync uses it too.
    /// </summary>
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so stored rows do not carry
    /// over between cases; the published master is what they share, through the class fixture.
    /// </summary>
    private readonly TempDirectory _data = new();

    /// <summary>
    /// Runs after the test method has ended, and with it the method's await using server, so the
    /// server is shut down before its directory is disposed of.
    /// </summary>
    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task TheFetchAnswersTheRallyWithItsLivesAndEveryPlayerHoldingItsRowAndTheAsker()
    {
        await using var server = await StartAsync();
        // The rivals are seeded before the asker's account exists and hold rows with 900 and 500
        // points. The asker gets no row, which is what makes its rank 0 below meaningful.
        var leader = Rival(server, 900);
        var second = Rival(server, 500);
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var rally = (await PostAsync(server, account, Path(server, account, "fetchLiveEventRally"), Body())).Response(account.SessionKey!).GetProperty("live_event_rally");

        Assert.Equal([1402, 1401], rally.GetProperty("live_list").EnumerateArray().Select(live => live.GetProperty("live_id").GetInt32()));
        Assert.Equal((RallyId, EndAt - (2 * Day)), (rally.GetProperty("id").GetInt32(), rally.GetProperty("close_at").GetInt64()));
        var users = rally.GetProperty("ranking_user_list").EnumerateArray().ToDictionary(user => user.GetProperty("user_id").GetInt32(), user => (user.GetProperty("ranking").GetInt32(), user.GetProperty("point").GetInt32()));
        // Compares order as well as values: holders by falling points, then the asker at rank 0
        // with 0 points, because it has no row of its own.
        Assert.Equal([(leader, (1, 900)), (second, (2, 500)), (account.UserId, (0, 0))], users.Select(pair => (pair.Key, pair.Value)));
        // Ranks 1 and 2 are held: only the second tier shows its border, at its last held rank.
        Assert.Equal([(0, 0), (2, 500), (0, 0)], rally.GetProperty("ranking_reward_list").EnumerateArray().Select(tier => (tier.GetProperty("border_ranking").GetInt32(), tier.GetProperty("border_point").GetInt32())));
        Assert.False(rally.GetProperty("is_fixed_ranking").GetBoolean());
    }

    /// <summary>Seconds after the end, and whether the refusal leads to the title.</summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, true)]
    public async Task AfterTheEndBothFetchesAreRefusedToTheTitle(long afterEnd, bool? backToTitle)
    {
        await using var server = await StartAsync();
        // Moves the clock from Start to EndAt + afterEnd, before the account is created and logged
        // in, so login and fetches happen at the same shifted time.
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(EndAt + afterEnd - Start.ToUnixTimeSeconds()));
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        foreach (var path in new[] { "fetchLiveEventRally", "fetchLiveEventRallyRanking" })
        {
            var answer = await PostAsync(server, account, Path(server, account, path), Body());
            // A null expectation stands for no refusal: at EndAt itself both fetches still answer
            // 200, and one second later both give the dialog.
            if (backToTitle is null)
            {
                Assert.Equal(200, answer.Status);
                continue;
            }
            // The refusal is decoded as an answer of kind 1 rather than as an ordinary response,
            // and carries a dialog title key and the flag that leads back to the title.
            var refusal = answer.Response(account.SessionKey!, 1);
            Assert.Equal("event_rally.ui_event_rally_closed_dialog_title", refusal.GetProperty("title_key").GetString());
            Assert.Equal(backToTitle, refusal.GetProperty("back_to_title").GetBoolean());
        }
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public async Task TheRankingIsFinalFromTheLimit(long fromLimit, bool isFixed)
    {
        await using var server = await StartAsync();
        // With fromLimit -1 the clock stands one second before the limit and the ranking is still
        // open; with 0 it stands exactly on the limit, which already counts as final.
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(LimitAt + fromLimit - Start.ToUnixTimeSeconds()));
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var answer = (await PostAsync(server, account, Path(server, account, "fetchLiveEventRallyRanking"), Body())).Response(account.SessionKey!);

        Assert.Equal(isFixed, answer.GetProperty("is_fixed_ranking").GetBoolean());
    }

    [Fact]
    public async Task TheShopListsWhatIsLeftForThePlayerAndIsABadRequestAfterTheEnd()
    {
        await using var server = await StartAsync();
        // Exactly the price of the card, so the purchase that follows can go through and uses up
        // the single card on sale.
        var account = await SeedAsync(server, Standing(points: 0, money: 1200));
        await BuyAsync(server, account, 1, 1);

        var products = (await PostAsync(server, account, Path(server, account, "fetchEventRallyShopProductList"), "{}")).Response(account.SessionKey!).GetProperty("product_list");
        // The list is fetched once before this shift and once after it, in the same session. Past
        // the end the shop gives a plain 400, unlike the rally fetches with their dialog.
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(EndAt + 1 - Start.ToUnixTimeSeconds()));
        var after = await PostAsync(server, account, Path(server, account, "fetchEventRallyShopProductList"), "{}");

        Assert.Equal([1, 2, 3, 4, 5], products.EnumerateArray().Select(product => product.GetProperty("id").GetInt32()));
        // The card was limited to one and has been bought, so 0 is left. The tickets have no
        // limit, which is told by null and must not be confused with 0.
        Assert.Equal(0, products[0].GetProperty("limited_remaining_amount").GetInt32());
        Assert.Equal(JsonValueKind.Null, products[2].GetProperty("limited_remaining_amount").ValueKind);
        Assert.Equal(EndAt - Day, products[3].GetProperty("sale_end_time").GetInt64());
        Assert.Equal(400, after.Status);
    }

    /// <summary>Purchases: product, count, points and money held, presents waiting, and whether it goes through.</summary>
    public static TheoryData<int, int, int, int, int, bool> Purchases() => new()
    {
        { 3, 1, 0, 100, 0, true },
        { 3, 10, 0, 1000, 0, true },
        { 3, 0, 0, 1000, 0, false },
        { 3, 11, 0, 2000, 0, false },
        { 3, 2, 0, 199, 0, false },
        { 5, 1, 2999, 500, 0, false },
        { 5, 4, 3000, 2000, 0, false },
        { 5, 3, 3000, 1500, 0, true },
        { 4, 1, 0, 20, 1000, false },
        { 4, 1, 0, 20, 999, true },
        // Tickets and stories are given at once: a full box does not stop them.
        { 3, 1, 0, 100, 1000, true },
        { 2, 1, 500, 300, 1000, true },
        { 2, 2, 500, 600, 0, false },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public async Task APurchaseChecksEveryLimitAndARefusalChangesNothing(int productId, int count, int points, int money, int presents, bool isBought)
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, Standing(points, money));
        if (presents > 0)
            server.Server.Controls.GivePresents(account.UserId, presents);
        // Kept as text, so that the comparison after a refusal covers every field of the row and
        // not just the money.
        var before = Stored(account)!.ToJsonString();

        var answer = await BuyAsync(server, account, productId, count);

        if (!isBought)
        {
            Assert.Equal(400, answer.Status);
            Assert.Equal(before, Stored(account)!.ToJsonString());
            return;
        }
        var product = EventRallyFacts.Find(productId)!;
        var response = answer.Response(account.SessionKey!);
        Assert.Equal(money - (product.Price * count), Int(Stored(account)!, "money"));
        // Contents other than stories and rally tickets go to the present box, one present for
        // each such content and each unit bought. Where a product has none of them, the count
        // stays at what was given beforehand, as with 1000 presents and tickets.
        var boxed = product.Contents.Count(content => content.ItemType is not (EventRallyFacts.ItemTypeStory or EventRallyFacts.ItemTypeRallyTicket));
        Assert.Equal(presents + (boxed * count), response.GetProperty("present_count").GetInt32());
        Assert.True(response.GetProperty("user_model").TryGetProperty(Table, out _));
    }

    [Fact]
    public async Task ARetriedPurchaseIsPaidOnceAndTheStoryAndTicketsAreGivenAtOnce()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, Standing(points: 500, money: 1000));
        // Built once and used for both posts, so the second is the same request again. BuyAsync
        // would build a new path for each call and make it a separate purchase.
        var path = Path(server, account, "purchaseByEventRallyMoney");

        var first = await PostAsync(server, account, path, """{"id":3,"count":2}""");
        var retry = await PostAsync(server, account, path, """{"id":3,"count":2}""");
        await BuyAsync(server, account, 2, 1);

        Assert.Equal(first.Body, retry.Body);
        var row = Stored(account)!;
        // Two ticket units cost 200 and bring 10 tickets, five each, and the story costs 300. Had
        // the retry been paid too, 300 money and 20 tickets would remain.
        Assert.Equal((1000 - 200 - 300, 10), (Int(row, "money"), Int(row, "ticket")));
        Assert.NotNull(StoredPlayerRows.Find(_data.Path, account.UserId, "user_story_event_rally_by_id", EventRallyFacts.StoryEpisodeId));
    }

    [Fact]
    public async Task AFinishedRallyLivePaysPointsAndMoneyByScore()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var start = (await PostAsync(server, account, server.Client.RequestPath("/live/startEventRally", account.UserId),
            $$"""{"live_id":1001,"live_difficulty":1,"consume_live_point":12,"selected_user_deck_id":1,"recommend_card_ids":[],"is_friend":false,"is_auto":false,"is_loop":false,"event_rally_id":{{RallyId}}}""")).Response(account.SessionKey!);

        // The finish has to name the transaction the start answered with. Three dollar signs are
        // needed because the JSON ends in two closing braces, which a literal with two would take
        // as the end of an interpolation.
        var finish = $$$"""{"live_status":3,"transaction_id":{{{start.GetProperty("transaction_id").GetInt32()}}},"live_result":{"score":654321,"rank":60,"combo":1,"hp":10,"tap_result":[]}}""";
        var answer = await PostAsync(server, account, server.Client.RequestPath("/live/finishEventRally", account.UserId), finish);

        Assert.True(answer.Response(account.SessionKey!).GetProperty("user_model").TryGetProperty(Table, out _));
        // 65 whole units of 10000.
        Assert.Equal((6500, 3250), (Int(Stored(account)!, "point"), Int(Stored(account)!, "money")));
    }

    /// <summary>
    /// A rally row ready for seeding, with no tickets, so a ticket count read later comes from
    /// purchases alone.
    /// </summary>
    private static StoredRow Standing(int points, int money) => new(Table, RallyId, new JsonObject
    {
        ["event_rally_id"] = RallyId,
        ["point"] = points,
        ["money"] = money,
        ["ticket"] = 0,
        ["status"] = 1,
    });

    /// <summary>
    /// Seeds a player who never logs in; its row alone is enough to place it in the ranking.
    /// </summary>
    private static int Rival(RunningServer server, int points) => server.Server.Controls.SeedPlayer(new PlayerSeed { Rows = [Standing(points, 0)] }).UserId;

    private static int Int(JsonObject row, string field) => row[field]!.GetValue<int>();

    private static string Path(RunningServer server, TestAccount account, string path) => server.Client.RequestPath($"/eventRally/{path}", account.UserId);

    private static string Body() => $$"""{"event_rally_id":{{RallyId}}}""";

    private static Task<TestAnswer> BuyAsync(RunningServer server, TestAccount account, int productId, int count) =>
        PostAsync(server, account, Path(server, account, "purchaseByEventRallyMoney"), $$"""{"id":{{productId}},"count":{{count}}}""");

    /// <summary>
    /// Reads the row from the data directory and gives null when the player has none, so callers
    /// that use the null-forgiving operator rely on a seeded or paid row.
    /// </summary>
    private JsonObject? Stored(TestAccount account) => StoredPlayerRows.Find(_data.Path, account.UserId, Table, RallyId);

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

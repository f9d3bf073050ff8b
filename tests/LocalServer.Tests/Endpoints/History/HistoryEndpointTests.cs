/*
 * Reads history pages back over the endpoints after lines have been written by a purchase, by
 * seeding or by the AddHistory control. Tests that need lines write them before fetching, and
 * PageAsync turns an answer into its page number, page count, items and detail texts. The clock
 * stays at Start, so line ages can be given as exact offsets from it. The remaining tests cover
 * requests the endpoints refuse and history types the control will not write.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Endpoints.History;
using LocalServer.Endpoints.Shop;
using LocalServer.Rules;
using LocalServer.Testing;
using SampleFacts;

namespace LocalServer.Tests.Endpoints.History;

/// <summary>The history pages read back from the ledger the paths and the test controls write.</summary>
public sealed class HistoryEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    // The sample master's page size, and the present history's thirty days and hundred lines.
    private const int PerPage = 20;
    private const int PresentDays = 30;
    private const int PresentMax = 100;

    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task PagesRunNewestFirstWithinTheDisplayDaysAndTheMaximumAndAPagePastTheEndIsEmpty()
    {
        await using var server = await StartAsync();
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed());
        var now = Start.ToUnixTimeSeconds();
        // One line too old to show, then a hundred and five a minute apart, the newest a minute ago.
        server.Server.Controls.AddHistory(seeded.UserId, HistoryLedger.PresentReceive, "古い", now - (PresentDays * 86400) - 1);
        for (var line = 105; line >= 1; line--)
            server.Server.Controls.AddHistory(seeded.UserId, HistoryLedger.PresentReceive, $"受取{line}", now - (line * 60));
        var account = await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);

        var first = await PageAsync(server, account, FetchHistoriesEndpoint.PathName, HistoryLedger.PresentReceive, 0);
        // Pages count from zero: 100 lines at 20 a page make five pages, so the last is 4 and page
        // 9 lies beyond the end.
        var last = await PageAsync(server, account, FetchHistoriesEndpoint.PathName, HistoryLedger.PresentReceive, (PresentMax / PerPage) - 1);
        var past = await PageAsync(server, account, FetchHistoriesEndpoint.PathName, HistoryLedger.PresentReceive, 9);

        Assert.Equal((0, PresentMax / PerPage), (first.Page, first.PageCount));
        Assert.Equal([.. Enumerable.Range(1, PerPage).Select(line => $"受取{line}")], first.Details);
        Assert.Equal(now - 60, first.Items[0].GetProperty("created_at").GetInt64());
        Assert.Equal($"受取{PresentMax}", last.Details[^1]);
        // A page past the end still echoes the number asked for and the true page count; it is not
        // clamped to the last page.
        Assert.Equal((9, PresentMax / PerPage, 0), (past.Page, past.PageCount, past.Items.Count));
    }

    /// <summary>
    /// With no lines the page count is 1, not 0, so page 0 exists even in an empty history.
    /// </summary>
    [Theory]
    [InlineData(HistoryLedger.EventItem)]
    [InlineData(HistoryLedger.Shop)]
    [InlineData(HistoryLedger.VirtualMoneyConsumed)]
    public async Task AnEmptyHistoryHasOnePageWithoutLines(int type)
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var page = await PageAsync(server, account, FetchHistoriesEndpoint.PathName, type, 0);

        Assert.Equal((0, 1, 0), (page.Page, page.PageCount, page.Items.Count));
    }

    [Fact]
    public async Task ACoinPurchaseRetriedIsOneShopLineAndOneSpendingAndGainsAreTheirOwnHistory()
    {
        await using var server = await StartAsync();
        // The balance and the movement are both 500: the balance pays for the purchase, and the
        // movement is what the acquisition history shows as its line.
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed
        {
            Status = new Dictionary<string, JsonNode?> { ["free_sns_coin"] = 500 },
            CoinMovements = [("ログインボーナス", 500)],
        });
        var account = await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
        // The path is built once and used for both posts, which makes the second a retry of the
        // first and not another purchase.
        var buy = server.Client.RequestPath(PurchaseBySnsCoinEndpoint.PathName, account.UserId);
        var body = $$"""{"id":{{ShopFacts.LivePoints.Id}}}""";
        Assert.Equal(200, (await server.Client.PostRawAsync(buy, TestClient.Frame(account.SessionKey!, buy, body))).Status);
        Assert.Equal(200, (await server.Client.PostRawAsync(buy, TestClient.Frame(account.SessionKey!, buy, body))).Status);

        var shop = await PageAsync(server, account, FetchHistoriesEndpoint.PathName, HistoryLedger.Shop, 0);
        var spent = await PageAsync(server, account, FetchHistoriesEndpoint.PathName, HistoryLedger.VirtualMoneyConsumed, 0);
        var gained = await PageAsync(server, account, FetchHistoriesEndpoint.PathName, HistoryLedger.VirtualMoneyAcquisition, 0);

        // Comparing with one-element lists fails on a doubled line as well as on a wrong text. The
        // retry answered 200 too, so its status alone would not reveal a second charge.
        Assert.Equal([$"{ShopFacts.LivePoints.Name}を購入しました（ジュエル{ShopFacts.LivePoints.Price}個）"], shop.Details);
        Assert.Equal([$"ショップ購入：ジュエル{ShopFacts.LivePoints.Price}個"], spent.Details);
        Assert.Equal(["ログインボーナス：ジュエル500個"], gained.Details);
    }

    [Fact]
    public async Task CardLinesCarryTheCardAndReasonAndAnEmptyGachaHistoryAnswersOnItsPath()
    {
        await using var server = await StartAsync();
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed());
        var now = Start.ToUnixTimeSeconds();
        // A card line has its meaning in cardMasterId and reason, so its detail text is left
        // empty.
        server.Server.Controls.AddHistory(seeded.UserId, HistoryLedger.CardConsumed, string.Empty, now - 10, cardMasterId: 100011, reason: 2);
        var account = await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);

        // These two paths take no history type; null makes PageAsync leave history_type out of the
        // body.
        var cards = await PageAsync(server, account, FetchCardConsumedHistoriesEndpoint.PathName, null, 0);
        var draws = await PageAsync(server, account, FetchGachaHistoriesEndpoint.PathName, null, 0);

        var line = Assert.Single(cards.Items);
        Assert.Equal((100011, 2, now - 10), (line.GetProperty("card_master_id").GetInt32(), line.GetProperty("reason").GetInt32(), line.GetProperty("created_at").GetInt64()));
        Assert.Equal((1, 0), (draws.PageCount, draws.Items.Count));
    }

    /// <summary>
    /// Types 0 and 8 are refused, and so are 2 and 5 between them, so a plain range check on the
    /// type would not be enough. A missing page is refused like a negative one and does not fall
    /// back to page 0.
    /// </summary>
    [Theory]
    [InlineData(FetchHistoriesEndpoint.PathName, """{"page":0,"history_type":0}""")]
    [InlineData(FetchHistoriesEndpoint.PathName, """{"page":0,"history_type":8}""")]
    [InlineData(FetchHistoriesEndpoint.PathName, """{"page":0,"history_type":2}""")]
    [InlineData(FetchHistoriesEndpoint.PathName, """{"page":0,"history_type":5}""")]
    [InlineData(FetchHistoriesEndpoint.PathName, """{"page":-1,"history_type":1}""")]
    [InlineData(FetchHistoriesEndpoint.PathName, """{"history_type":1}""")]
    [InlineData(FetchCardConsumedHistoriesEndpoint.PathName, """{"page":-1}""")]
    [InlineData(FetchGachaHistoriesEndpoint.PathName, """{}""")]
    public async Task AnUnknownTypeANegativeOrMissingPageIsABadRequest(string path, string json)
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        Assert.Equal(400, (await server.Client.PostAsync(path, json, account.SessionKey!, account.UserId)).Status);
    }

    [Theory]
    [InlineData(HistoryLedger.Shop)]
    [InlineData(HistoryLedger.VirtualMoneyAcquisition)]
    [InlineData(HistoryLedger.Gacha)]
    public async Task TheTestControlWritesOnlyTheHistoriesNoPathWrites(int type)
    {
        await using var server = await StartAsync();
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed());

        // The player exists, so it is the type that is refused. AddHistory accepts PresentReceive
        // and CardConsumed in the tests above; shop and coin gain lines come from purchases and
        // seeded movements instead.
        Assert.Throws<ArgumentException>(() => server.Server.Controls.AddHistory(seeded.UserId, type, "x", 0));
    }

    /// <summary>
    /// Items and Details have the same order and length, with null in Details for an item that has
    /// no detail property. Response must be able to read the answer, so refused requests are posted
    /// without this helper.
    /// </summary>
    private static async Task<(int Page, int PageCount, List<JsonElement> Items, List<string?> Details)> PageAsync(
        RunningServer server, TestAccount account, string path, int? type, int page)
    {
        var json = type is { } kind ? $$"""{"page":{{page}},"history_type":{{kind}}}""" : $$"""{"page":{{page}}}""";
        var answer = await server.Client.PostAsync(path, json, account.SessionKey!, account.UserId);
        var response = answer.Response(account.SessionKey!);
        var items = response.GetProperty("history_items").EnumerateArray().ToList();
        return (
            response.GetProperty("page").GetInt32(),
            response.GetProperty("page_count").GetInt32(),
            items,
            [.. items.Select(item => item.TryGetProperty("detail", out var detail) ? detail.GetString() : null)]);
    }

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

/*
 * Checks the shop's product list and exchange endpoints against a server that a test starts for
 * itself on a fixed clock, so that sale periods and the points' month give the same result on
 * every run. A test seeds a player with points, logs it in, posts a request and then looks for the
 * effect in the answer, the present box or the home status. The catalogue test needs no server and
 * compares the catalogue with the sample master. PostAsync comes from ModelCalls, while SeedAsync
 * is the class's own and takes points instead of rows.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Endpoints.MemorialBangle;
using LocalServer.Testing;
using SampleFacts;

using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.MemorialBangle;

/// <summary>
/// The memorial bangle shop over loopback: the tabs' products on sale with ownership and pieces left, exchanges into
/// the present box and their retries, the fail answers and the refusals that change nothing.
/// </summary>
public sealed class MemorialBanglePathsTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    /// <summary>2025-06-15, within the points' month.</summary>
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case has its own
    /// directory, while the published master is shared through the class fixture.
    /// </summary>
    private readonly TempDirectory _data = new();

    /// <summary>
    /// The rule that a case of the invalid exchange test breaks; the test turns the value into a
    /// product id, a count and a number of presents given beforehand.
    /// </summary>
    public enum Refusal
    {
        UnknownProduct,
        NoPieces,
        AboveTheBulkMaximum,
        AboveThePiecesLeft,
        FullPresentBox,
    }

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task EachTabListsItsProductsOnSaleInOrderWithOwnershipAndPiecesLeft()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, 0);

        var cards = await ListAsync(server, account, MemorialBangleShopFacts.CategoryCard);
        var goods = await ListAsync(server, account, MemorialBangleShopFacts.CategoryOther);

        // The whole sequence is compared, so the order, the ownership and the absence of further
        // products are checked at once. The freshly seeded player already owns the card of product
        // 1.
        Assert.Equal([(1, true), (2, false), (3, false), (4, false)], cards.Select(product => (Id(product), product.GetProperty("is_acquired").GetBoolean())));
        Assert.Equal(JsonValueKind.Number, cards[0].GetProperty("sub_contents")[0].GetProperty("item_type").ValueKind);
        Assert.Equal(1, cards[1].GetProperty("contents")[0].GetProperty("item_grade").GetInt32());
        Assert.Equal([MemorialBangleShopFacts.LimitedPiecesProductId, MemorialBangleShopFacts.UnlimitedProductId, MemorialBangleShopFacts.EndingTodayProductId], goods.Select(Id));
        // Nothing has been exchanged yet, so the pieces left equal the full limit; a product
        // without a limit answers null rather than a number.
        Assert.Equal(MemorialBangleShopFacts.LimitedPiecesLimit, goods[0].GetProperty("limited_remaining_amount").GetInt32());
        Assert.Equal(JsonValueKind.Null, goods[1].GetProperty("limited_remaining_amount").ValueKind);
        var end = goods[2].GetProperty("sale_end_time").GetInt64();
        // The end lies after the fixed clock but at most one day later: still on sale, and over
        // within 24 hours.
        Assert.InRange(end - Start.ToUnixTimeSeconds(), 1, 86_400);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public async Task AnotherTabIsRefused(int category)
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, 0);

        var answer = await PostAsync(server, account, server.Client.RequestPath(FetchMemorialBangleShopProductListEndpoint.PathName, account.UserId), Category(category));

        Assert.Equal(400, answer.Status);
    }

    [Fact]
    public async Task AnExchangePaysThePiecesSendsTheGoodsToThePresentBoxAndARetryIsAppliedOnce()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, 100);
        var path = server.Client.RequestPath(PurchaseByMemorialBangleEndpoint.PathName, account.UserId);

        // Both posts use the one path built above, which makes the second a retry of the first
        // request and not another exchange.
        var bought = (await PostAsync(server, account, path, Exchange(MemorialBangleShopFacts.LimitedPiecesProductId, 3))).Response(account.SessionKey!);
        var retried = (await PostAsync(server, account, path, Exchange(MemorialBangleShopFacts.LimitedPiecesProductId, 3))).Response(account.SessionKey!);

        Assert.Equal(bought.GetRawText(), retried.GetRawText());
        // Together with the 70 points asserted below, a piece costs 10: 100 - 3 * 10 = 70. A retry
        // that paid again would leave 40.
        Assert.Equal(100 - (3 * MemorialBangleShopFacts.PiecePrice), Points(bought));
        Assert.Equal(1, bought.GetProperty("present_count").GetInt32());
        // Three pieces arrive as one present with an amount of 15, which is 5 for each piece; a
        // second entry would mean that the retry was applied too.
        Assert.Equal([(MedalShopFacts.ItemTypeContentUnlock, 15)], await BanglePresentsAsync(server, account));
        var goods = await ListAsync(server, account, MemorialBangleShopFacts.CategoryOther);
        Assert.Equal(MemorialBangleShopFacts.LimitedPiecesLimit - 3, goods[0].GetProperty("limited_remaining_amount").GetInt32());
        Assert.Equal(70, (await server.HomeStatusAsync(account))["memorial_bangle_point"]!.GetValue<int>());
    }

    [Fact]
    public async Task AnOwnedCardGivesItsReplacementAndANewCardTheCardAtItsFirstGrade()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, 1000);
        var path = server.Client.RequestPath(PurchaseByMemorialBangleEndpoint.PathName, account.UserId);

        await PostAsync(server, account, path, Exchange(MemorialBangleShopFacts.OwnedCardProductId, 1));
        // The later calls use the account returned by this second login, and the next exchange
        // builds a path of its own, since reusing the first would make it a retry.
        account = await server.LogInAsync(account, 2);
        await PostAsync(server, account, server.Client.RequestPath(PurchaseByMemorialBangleEndpoint.PathName, account.UserId), Exchange(MemorialBangleShopFacts.NewCardProductId, 1));

        // The list is sorted by item type. The card comes from the new card product, and the
        // content unlock of 20 is what the owned card's product gives instead of a second copy.
        Assert.Equal([(MemorialBangleShopFacts.ItemTypeCard, 1), (MedalShopFacts.ItemTypeContentUnlock, 20)], await BanglePresentsAsync(server, account));
        Assert.Equal(1000 - MemorialBangleShopFacts.OwnedCardPrice - MemorialBangleShopFacts.NewCardPrice, (await server.HomeStatusAsync(account))["memorial_bangle_point"]!.GetValue<int>());
    }

    /// <summary>The product, the points held and whether their period is last month's; then the fail type and the points the fail answer shows.</summary>
    [Theory]
    [InlineData(MemorialBangleShopFacts.EndedProductId, 100, false, 1, 100)]
    [InlineData(MemorialBangleShopFacts.UnlimitedProductId, 100, true, 2, 0)]
    [InlineData(MemorialBangleShopFacts.UnlimitedProductId, MemorialBangleShopFacts.UnlimitedPrice - 1, false, 3, MemorialBangleShopFacts.UnlimitedPrice - 1)]
    public async Task ARefusedExchangeGetsTheFailAnswerWithThePlayersPoints(int productId, int points, bool lastMonth, int failType, int shown)
    {
        await using var server = await StartAsync();
        // Null lets SeedAsync take Start as the period. One month earlier is 2025-05-15, and
        // points from that month are shown as 0 although 100 were seeded.
        var account = await SeedAsync(server, points, lastMonth ? Start.AddMonths(-1).ToUnixTimeSeconds() : null);

        var answer = (await PostAsync(server, account, server.Client.RequestPath(PurchaseByMemorialBangleEndpoint.PathName, account.UserId), Exchange(productId, 1))).Response(account.SessionKey!, 1);

        Assert.Equal((failType, shown), (answer.GetProperty("purchase_fail_type").GetInt32(), Points(answer)));
        Assert.Empty(await BanglePresentsAsync(server, account));
        // The home status agrees with the fail answer, so nothing was paid: 100 points stay 100.
        Assert.Equal(shown, (await server.HomeStatusAsync(account))["memorial_bangle_point"]!.GetValue<int>());
    }

    [Theory]
    [InlineData(Refusal.UnknownProduct)]
    [InlineData(Refusal.NoPieces)]
    [InlineData(Refusal.AboveTheBulkMaximum)]
    [InlineData(Refusal.AboveThePiecesLeft)]
    [InlineData(Refusal.FullPresentBox)]
    public async Task AnInvalidExchangeIsABadRequestAndChangesNothing(Refusal refusal)
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, 10_000);
        // Zero adds no presents, so only the full box case fills the box. These presents have
        // another route than the bangle shop's, so they do not disturb the empty check at the end.
        server.Server.Controls.GivePresents(account.UserId, refusal == Refusal.FullPresentBox ? 1000 : 0);
        // Each arm breaks one rule, and the two upper limits are exceeded by exactly one. The last
        // arm serves the full box, where the exchange itself is valid and only the lack of room
        // refuses it.
        var (productId, count) = refusal switch
        {
            Refusal.UnknownProduct => (99, 1),
            Refusal.NoPieces => (MemorialBangleShopFacts.UnlimitedProductId, 0),
            Refusal.AboveTheBulkMaximum => (MemorialBangleShopFacts.UnlimitedProductId, MemorialBangleShopFacts.BulkBuyMaxAmount + 1),
            Refusal.AboveThePiecesLeft => (MemorialBangleShopFacts.LimitedPiecesProductId, MemorialBangleShopFacts.LimitedPiecesLimit + 1),
            _ => (MemorialBangleShopFacts.UnlimitedProductId, 1),
        };

        var answer = await PostAsync(server, account, server.Client.RequestPath(PurchaseByMemorialBangleEndpoint.PathName, account.UserId), Exchange(productId, count));

        Assert.Equal(400, answer.Status);
        Assert.Equal(10_000, (await server.HomeStatusAsync(account))["memorial_bangle_point"]!.GetValue<int>());
        Assert.Empty(await BanglePresentsAsync(server, account));
    }

    [Fact]
    public void TheCatalogueSellsCardsOfTheMasterAndTheMastersBulkMaximumIsTheCatalogues()
    {
        var sample = ContentBuilder.Master.MasterContent.Sample();
        var cards = sample.Tables.Single(table => table.Name == "m_card").Rows.Select(row => Convert.ToInt32(row[0], CultureInfo.InvariantCulture)).ToHashSet();

        Assert.All(MemorialBangleShopFacts.Products.Where(product => product.CardId is not null), product => Assert.Contains(product.CardId!.Value, cards));
        Assert.Single(MemorialBangleShopFacts.Products, product => !product.SubContents.IsEmpty);
        Assert.Equal(MemorialBangleShopFacts.BulkBuyMaxAmount, sample.ConstantInts[Tolvane.DM.Dbapi.ConstantInt.MemorialBangleShopBulkBuyMaxAmount]);
        // The count is the same with and without Distinct only when no product id occurs twice.
        Assert.Equal(MemorialBangleShopFacts.Products.Length, MemorialBangleShopFacts.Products.Select(product => product.Id).Distinct().Count());
    }

    private static int Id(JsonElement product) => product.GetProperty("id").GetInt32();

    private static int Points(JsonElement answer) => answer.GetProperty("user_model").GetProperty("user_status").GetProperty("memorial_bangle_point").GetInt32();

    /// <summary>
    /// Seeds the points together with the period they belong to; without a period they belong to
    /// Start's month and count as current. A class's own method is found before a statically
    /// imported one, so calls here never reach ModelCalls.SeedAsync.
    /// </summary>
    private static async Task<TestAccount> SeedAsync(RunningServer server, int points, long? period = null)
    {
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed
        {
            Status = new Dictionary<string, JsonNode?> { ["memorial_bangle_point"] = points, ["memorial_bangle_period"] = period ?? Start.ToUnixTimeSeconds() },
        });
        return await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
    }

    /// <summary>
    /// Builds a new request path on each call, so listing again after an exchange is a new request
    /// and shows the pieces then left.
    /// </summary>
    private static async Task<List<JsonElement>> ListAsync(RunningServer server, TestAccount account, int category)
    {
        var answer = await PostAsync(server, account, server.Client.RequestPath(FetchMemorialBangleShopProductListEndpoint.PathName, account.UserId), Category(category));
        return [.. answer.Response(account.SessionKey!).GetProperty("product_list").EnumerateArray()];
    }

    private static async Task<List<(int ItemType, int Amount)>> BanglePresentsAsync(RunningServer server, TestAccount account)
    {
        var box = (await server.Client.PostAsync("/present/fetch", "null", account.SessionKey!, account.UserId)).Response(account.SessionKey!).GetProperty("present_items").EnumerateArray();
        // Presents of other routes drop out, and sorting by item type keeps the expected lists
        // independent of the box's own order.
        return [.. box.Where(present => present.GetProperty("present_route_type").GetInt32() == PresentFacts.RouteShopMemorialBangle)
            .Select(present => (present.GetProperty("item").GetProperty("item_type").GetInt32(), present.GetProperty("item").GetProperty("amount").GetInt32()))
            .OrderBy(present => present.Item1)];
    }

    /// <summary>
    /// With two dollar signs, double braces mark the inserted value and single ones stay JSON text:
    /// category 1 gives {"category":1}.
    /// </summary>
    private static string Category(int category) => string.Create(CultureInfo.InvariantCulture, $$"""{"category":{{category}}}""");

    private static string Exchange(int productId, int count) => string.Create(CultureInfo.InvariantCulture, $$"""{"product_id":{{productId}},"count":{{count}}}""");

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

/*
 * Checks the item shop twice over: its product facts against the tables of the published master,
 * and its endpoints through a running server. The server tests seed the showcase player, log in,
 * and post to a request path that Path or RequestPath builds. That path identifies the request:
 * posting to the same one again is a retry, while a new purchase needs a new path. Refusals are
 * judged by comparing the player's holdings, as Held renders them, before and after.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using LocalServer.Endpoints.ItemShop;
using LocalServer.Testing;
using SampleFacts;

using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.ItemShop;

/// <summary>The item shop over loopback as the showcase player: the catalogue against the published master, the lists, purchases with their limits, refusals and retries.</summary>
public sealed class ItemShopEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    /// <summary>
    /// Both the server's clock and the showcase seed start here, so limits counted by day begin
    /// from a known moment.
    /// </summary>
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    /// <summary>
    /// The model tables that Held compares around a refused request; a change in one of them makes
    /// the refusal test fail.
    /// </summary>
    private static readonly string[] Funds = ["user_medal_by_type", "user_content_unlock_item_by_id", "user_collect_item_by_id", "user_background_image_by_id", "user_suit_item_by_id", "user_status"];

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void EveryProductSellsAndIsPaidWithWhatThePublishedMasterHolds()
    {
        var tables = ContentBuilder.Master.MasterContent.Sample().Tables.ToDictionary(table => table.Name);
        // The first column of these tables is taken as the id. Cells are untyped, hence the
        // conversion.
        HashSet<int> Ids(string table) => [.. tables[table].Rows.Select(row => Convert.ToInt32(row[0], CultureInfo.InvariantCulture))];
        var owned = new Dictionary<int, HashSet<int>>
        {
            [MedalShopFacts.ItemTypeContentUnlock] = Ids("m_content_unlock_item"),
            [MedalShopFacts.ItemTypeCardExp] = Ids("m_card_exp_item"),
            [MedalShopFacts.ItemTypeMedal] = Ids("m_medal_type_setting"),
            [MedalShopFacts.ItemTypeBackgroundImage] = Ids("m_background_image"),
            [MedalShopFacts.ItemTypeSuitItem] = Ids("m_card_suit_item"),
            [MedalShopFacts.ItemTypeCollect] = Ids("m_collect_item"),
        };
        // Columns 8 and 9 are picked by position and compared below with a story type and a part
        // id, so a change in the table's column order breaks this lookup.
        var backgrounds = tables["m_background_image"].Rows.ToDictionary(row => Convert.ToInt32(row[0], CultureInfo.InvariantCulture), row => (row[8], row[9]));

        Assert.All(MedalShopFacts.Products, product =>
        {
            // A content without an item id, or of an item type missing from the owned map, throws
            // and so fails the test too. A new item type in the shop needs its table added to that
            // map.
            Assert.All(product.Contents, content => Assert.Contains(content.ItemId!.Value, owned[content.ItemType]));
            // Translates the way of paying into the item type whose table must hold PayId. Other
            // buy types give null and skip the check.
            var payer = product.BuyType switch
            {
                MedalShopFacts.BuyTypeMedal => MedalShopFacts.ItemTypeMedal,
                MedalShopFacts.BuyTypeContentUnlock => MedalShopFacts.ItemTypeContentUnlock,
                MedalShopFacts.BuyTypeCollect => MedalShopFacts.ItemTypeCollect,
                _ => (int?)null,
            };
            if (payer is { } type)
                Assert.Contains(product.PayId, owned[type]);
        });
        // Ties the background with UnreadPartBackgroundId to its main story part in the master, so
        // the two constants cannot drift apart from the table unnoticed.
        Assert.Equal((Tolvane.DM.Dbapi.StoryType.Main, MedalShopFacts.UnreadPartId), ((Tolvane.DM.Dbapi.StoryType)backgrounds[MedalShopFacts.UnreadPartBackgroundId].Item1!, Convert.ToInt32(backgrounds[MedalShopFacts.UnreadPartBackgroundId].Item2, CultureInfo.InvariantCulture)));
        // Purchases name a product by id alone, so two products with one id could not be told
        // apart.
        Assert.Equal(MedalShopFacts.Products.Length, MedalShopFacts.Products.Select(product => product.Id).Distinct().Count());
    }

    /// <summary>
    /// Each category answers under its own property name, and the ids must match in order as well
    /// as in content.
    /// </summary>
    [Theory]
    [InlineData(1, "product_list", new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(2, "suit_product_list", new[] { 31, 32, 33, 34 })]
    [InlineData(3, "content_unlock_product_list", new[] { 13 })]
    [InlineData(4, "collect_product_list", new[] { 22 })]
    public async Task EachTabListsItsProducts(int category, string list, int[] ids)
    {
        await using var server = await StartAsync();
        var account = await ShowcaseAsync(server);

        var answer = (await PostAsync(server, account, Path(server, account, FetchMedalShopProductListEndpoint.PathName), $$"""{"category":{{category}}}""")).Response(account.SessionKey!);

        Assert.Equal(ids, answer.GetProperty(list).EnumerateArray().Select(product => product.GetProperty("id").GetInt32()));
    }

    [Fact]
    public async Task ADayLimitedProductSellsItsLimitADayAndAgainTheNextDay()
    {
        await using var server = await StartAsync();
        var account = await ShowcaseAsync(server);
        // Built early but first posted after the clock moves, so the server sees a new purchase
        // there and not a retry.
        var path = server.Client.RequestPath(ItemShopPurchaseEndpoint.ByCollect, account.UserId);

        var first = await PostAsync(server, account, server.Client.RequestPath(ItemShopPurchaseEndpoint.ByCollect, account.UserId), Buy(22, 2));
        // Two units have used up the day's limit, so even one more is refused. It goes to a fresh
        // path, as a reused one would be a retry of the first purchase.
        var over = await PostAsync(server, account, server.Client.RequestPath(ItemShopPurchaseEndpoint.ByCollect, account.UserId), Buy(22, 1));
        // The server's clock moves only when told to; a full day later the count starts again and
        // one unit sells.
        server.Server.Controls.ShiftClock(TimeSpan.FromDays(1));
        var nextDay = await PostAsync(server, account, path, Buy(22, 1));

        Assert.Equal((200, 400, 200), (first.Status, over.Status, nextDay.Status));
    }

    /// <summary>
    /// The first column is a label for the reader and the assertion. The bodies differ in shape:
    /// the suit ticket path takes an id without a count, and the product list takes a category.
    /// </summary>
    public static TheoryData<string, string, string> Refusals => new()
    {
        { "a suit through the medal path", ItemShopPurchaseEndpoint.ByMedal, Buy(31, 1) },
        { "more than the total limit left", ItemShopPurchaseEndpoint.ByMedal, Buy(14, 4) },
        { "no units", ItemShopPurchaseEndpoint.ByMedal, Buy(11, 0) },
        { "past the bulk maximum", ItemShopPurchaseEndpoint.ByMedal, Buy(11, MedalShopFacts.BulkBuyMaxAmount + 1) },
        { "a background owned", ItemShopPurchaseEndpoint.ByMedal, Buy(6, 1) },
        { "two of one background", ItemShopPurchaseEndpoint.ByMedal, Buy(5, 2) },
        { "medals short", ItemShopPurchaseEndpoint.ByMedal, Buy(11, 26) },
        { "mic pieces short", ItemShopPurchaseEndpoint.ByContentUnlock, Buy(13, 7) },
        { "tickets short", ItemShopPurchaseEndpoint.BySuitTicket, """{"id":31}""" },
        { "an unknown product", ItemShopPurchaseEndpoint.ByCollect, Buy(99, 1) },
        { "an unknown tab", FetchMedalShopProductListEndpoint.PathName, """{"category":5}""" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ARefusedRequestIsABadRequestAndChangesNothing(string refusal, string endpoint, string body)
    {
        await using var server = await StartAsync();
        var account = await ShowcaseAsync(server);
        var before = Held(await server.LoginModelAsync(account, 2));
        // The numbers given to the logins rise from 1 in ShowcaseAsync to 4 at the end. The
        // account is replaced here so that the post uses the session key of the latest login.
        account = await server.LogInAsync(account, 3);

        var answer = await PostAsync(server, account, Path(server, account, endpoint), body);

        // The label sits on both sides of the comparison, so a failure message names the case that
        // broke.
        Assert.Equal((refusal, 400), (refusal, answer.Status));
        Assert.Equal(before, Held(await server.LoginModelAsync(account, 4)));
    }

    [Fact]
    public async Task ASuitBoughtWithPremiereTicketsSpendsFreeOnesFirstAndARetryPaysOnce()
    {
        await using var server = await StartAsync();
        var account = await ShowcaseAsync(server);
        var path = Path(server, account, ItemShopPurchaseEndpoint.BySuitTicket);

        var bought = (await PostAsync(server, account, path, """{"id":34}""")).Response(account.SessionKey!);
        // Same path and body as the first post, which makes it a retry; the answer must be
        // identical text.
        var retried = (await PostAsync(server, account, path, """{"id":34}""")).Response(account.SessionKey!);

        Assert.Equal(bought.GetRawText(), retried.GetRawText());
        var status = (await server.LoginModelAsync(account, 2))["user_status"]!;
        // The suit costs three tickets, all taken from the free balance while the paid one stays
        // whole. A retry that paid again would take three more and break this equality.
        Assert.Equal((ShowcaseFacts.SuitTicketFree - 3, ShowcaseFacts.SuitTicketPaid), (status["free_suit_premiere_ticket"]!.GetValue<int>(), status["apple_suit_premiere_ticket"]!.GetValue<int>()));
    }

    /// <summary>
    /// Buy(22, 2) gives {"id":22,"count":2}; the invariant culture keeps the digits and sign
    /// independent of the machine's settings.
    /// </summary>
    private static string Buy(int id, int count) => string.Create(CultureInfo.InvariantCulture, $$"""{"id":{{id}},"count":{{count}}}""");

    private static string Path(RunningServer server, TestAccount account, string endpoint) => server.Client.RequestPath(endpoint, account.UserId);

    /// <summary>
    /// A table missing from the model becomes an empty line, so one that appears or vanishes shows
    /// up as a difference too.
    /// </summary>
    private static string Held(JsonNode model) => string.Join("\n", Funds.Select(table => model[table]?.ToJsonString()));

    /// <summary>
    /// The seed sets the password, and the login with it must come before any post because that
    /// supplies the session key.
    /// </summary>
    private static async Task<TestAccount> ShowcaseAsync(RunningServer server)
    {
        var seeded = server.Server.Controls.SeedPlayer(PlayerSeed.Showcase(Start.ToUnixTimeSeconds()));
        return await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
    }

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

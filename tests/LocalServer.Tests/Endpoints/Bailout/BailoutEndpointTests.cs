/*
 * Exercises the bailout ticket exchange end to end against a server started on the loopback, plus
 * one check of the catalogue itself that needs no server. The server tests share a path: start
 * with a fixed clock, seed and log in an account, set tickets or presents through the server's
 * controls where the case needs them, post to an endpoint, then compare the answer or a fresh
 * login model. xUnit builds a new instance for each test case, so the temporary data directory is
 * never shared between cases, while the published master is built once for the class. Expected
 * values come from BailoutFacts and GachaFacts as well as from literals.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using LocalServer.Endpoints.Bailout;
using SampleFacts;

using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.Bailout;

/// <summary>The exchange over loopback: its groups from the published master, each group's products, and exchanges with their refusals and retries.</summary>
public sealed class BailoutEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    /// <summary>
    /// The server's clock stands still at this second, so results that depend on an exchange window
    /// do not vary with the day the tests run.
    /// </summary>
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    /// <summary>
    /// Names the single reason each refusal case is built around; the test turns it into a product
    /// id and a number of presents.
    /// </summary>
    public enum Refusal
    {
        UnknownProduct,
        ExchangeEnded,
        ShortTickets,
        OtherKindOnly,
        FullPresentBox,
    }

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The pairs are compared as a sequence, so a change in the groups' order fails as surely as a
    /// wrong ticket kind.
    /// </summary>
    [Fact]
    public async Task TheGroupsAreTheMastersBailoutsInOrderWithTheirWindows()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);

        var answer = (await PostAsync(server, account, server.Client.RequestPath(FetchBailoutGroupListEndpoint.PathName, account.UserId), "{}")).Response(account.SessionKey!);

        var groups = answer.GetProperty("bailout_group_list").EnumerateArray().ToList();
        Assert.Equal([(1, 1), (2, 2), (3, 3)], groups.Select(group => (group.GetProperty("gacha_group_id").GetInt32(), group.GetProperty("bailout_ticket").GetInt32())));
        // An end before the fixed clock would mean that a closed exchange is being listed.
        Assert.All(groups, group => Assert.True(group.GetProperty("exchange_end_at").GetInt64() >= Start.ToUnixTimeSeconds()));
        Assert.Equal("gacha/bailout_01", groups[0].GetProperty("thumbnail_asset_path").GetString());
        Assert.True(answer.TryGetProperty("user_model", out _));
    }

    /// <summary>
    /// Group 3 expects 7 before 6, which shows that the order is the catalogue's own and not
    /// ascending ids.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { BailoutFacts.CoinUltraRareId, BailoutFacts.CoinSuperRareId, BailoutFacts.CoinEndedId })]
    [InlineData(3, new[] { 7, 6 })]
    public async Task AGroupListsItsProductsInTheCataloguesOrder(int groupId, int[] productIds)
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);

        var answer = (await PostAsync(server, account, server.Client.RequestPath(FetchBailoutProductListEndpoint.PathName, account.UserId), Group(groupId))).Response(account.SessionKey!);

        var products = answer.GetProperty("product_list").EnumerateArray().ToList();
        Assert.Equal(productIds, products.Select(product => product.GetProperty("id").GetInt32()));
        // Only the first product is compared field by field with the catalogue entry; the ids
        // above cover the rest of the list.
        var first = BailoutFacts.Find(productIds[0])!;
        Assert.Equal(
            (first.CardId, first.Grade, first.TicketType, first.Price, first.Name),
            (products[0].GetProperty("card_id").GetInt32(), products[0].GetProperty("grade").GetInt32(), products[0].GetProperty("ticket_type").GetInt32(),
                products[0].GetProperty("exchange_ticket_amount").GetInt32(), products[0].GetProperty("shop_display_name").GetString()));
    }

    /// <summary>
    /// A group id without an exchange must give a 400, not a successful answer with an empty list.
    /// </summary>
    [Theory]
    [InlineData(GachaFacts.ResetStepupGroupId)]
    [InlineData(99)]
    public async Task AGroupWithoutAnExchangeIsRefused(int groupId)
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);

        var answer = await PostAsync(server, account, server.Client.RequestPath(FetchBailoutProductListEndpoint.PathName, account.UserId), Group(groupId));

        Assert.Equal(400, answer.Status);
    }

    /// <summary>
    /// The same path string and body are posted twice. The second post must return the first answer
    /// unchanged and leave tickets and presents as the first post left them.
    /// </summary>
    [Fact]
    public async Task AnExchangeSpendsFreeTicketsFirstSendsTheCardToThePresentBoxAndARetryPaysOnce()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);
        // Five tickets are held in three purses. The exchange takes three: both free ones, then
        // one google ticket, leaving 0, 1 and 1, so apple is untouched while google still has
        // some.
        server.Server.Controls.SetBailoutTickets(account.UserId, BailoutFacts.FormerHalf, free: 2, google: 2, apple: 1);
        server.Server.Controls.GivePresents(account.UserId, 4);
        var path = server.Client.RequestPath(PurchaseByBailoutEndpoint.PathName, account.UserId);

        var bought = (await PostAsync(server, account, path, Product(BailoutFacts.CoinSuperRareId))).Response(account.SessionKey!);
        var retried = (await PostAsync(server, account, path, Product(BailoutFacts.CoinSuperRareId))).Response(account.SessionKey!);

        Assert.Equal(bought.GetRawText(), retried.GetRawText());
        // Four presents were given beforehand and the card adds one, so the count is 5.
        Assert.Equal(5, bought.GetProperty("present_count").GetInt32());
        var tickets = Row(bought.GetProperty("user_model"), BailoutPurse.Table, BailoutFacts.FormerHalf);
        Assert.Equal((0, 1, 1), (tickets.GetProperty("free_amount").GetInt32(), tickets.GetProperty("google_amount").GetInt32(), tickets.GetProperty("apple_amount").GetInt32()));
        // A fresh login reads the stored state, not the answer's copy. The table is an array of
        // alternating keys and rows, so index 1 is the first row; its google amount is still 1
        // after the retry.
        var login = await server.LoginModelAsync(account, 2);
        Assert.Equal(1, login[BailoutPurse.Table]![1]!["google_amount"]!.GetValue<int>());
    }

    /// <summary>
    /// The end of the window is inclusive: a request at exactly the end second passes, and one
    /// second later it is refused.
    /// </summary>
    [Fact]
    public async Task AnExchangeOnItsLastSecondPassesAndOneSecondLaterIsRefused()
    {
        // The clock starts on the ended product's last second instead of the usual start, so a
        // shift of one second crosses the boundary.
        await using var server = await RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(DateTimeOffset.FromUnixTimeSeconds(BailoutFacts.EndedExchange))));
        var account = await SeedAsync(server);
        server.Server.Controls.SetBailoutTickets(account.UserId, BailoutFacts.FormerHalf, free: 10, google: 0, apple: 0);

        var onTime = await PostAsync(server, account, server.Client.RequestPath(PurchaseByBailoutEndpoint.PathName, account.UserId), Product(BailoutFacts.CoinEndedId));
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(1));
        // The request path is built anew here. Reusing the first one would make this a retry,
        // which is answered with the earlier result instead of being judged against the shifted
        // clock.
        var late = await PostAsync(server, account, server.Client.RequestPath(PurchaseByBailoutEndpoint.PathName, account.UserId), Product(BailoutFacts.CoinEndedId));

        Assert.Equal((200, 400), (onTime.Status, late.Status));
    }

    /// <summary>
    /// Each case must fail with a 400 and leave both the tickets and the present count as they
    /// were.
    /// </summary>
    [Theory]
    [InlineData(Refusal.UnknownProduct)]
    [InlineData(Refusal.ExchangeEnded)]
    [InlineData(Refusal.ShortTickets)]
    [InlineData(Refusal.OtherKindOnly)]
    [InlineData(Refusal.FullPresentBox)]
    public async Task ARefusedExchangeIsABadRequestAndChangesNothing(Refusal refusal)
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);
        // Three tickets are exactly what the super rare product costs, so the full present box
        // case can pay and is refused for the box alone, while the ultra rare product stays out of
        // reach.
        server.Server.Controls.SetBailoutTickets(account.UserId, BailoutFacts.FormerHalf, free: 3, google: 0, apple: 0);
        // A large stock of another kind shows that tickets of one kind do not pay for a product
        // priced in a different one.
        server.Server.Controls.SetBailoutTickets(account.UserId, BailoutFacts.Reserve, free: 500, google: 0, apple: 0);
        server.Server.Controls.GivePresents(account.UserId, refusal == Refusal.FullPresentBox ? 1000 : 0);
        var productId = refusal switch
        {
            Refusal.UnknownProduct => 99,
            Refusal.ExchangeEnded => BailoutFacts.CoinEndedId,
            Refusal.ShortTickets => BailoutFacts.CoinUltraRareId,
            Refusal.OtherKindOnly => 4,
            _ => BailoutFacts.CoinSuperRareId,
        };
        // The ticket table is captured before the exchange. That takes a login of its own, so the
        // account is logged in again afterwards and the posts use the newest session key; the
        // login numbers rise from 2 to 4 through the test.
        var before = Tickets(await server.LoginModelAsync(account, 2));
        account = await server.LogInAsync(account, 3);

        var answer = await PostAsync(server, account, server.Client.RequestPath(PurchaseByBailoutEndpoint.PathName, account.UserId), Product(productId));

        Assert.Equal(400, answer.Status);
        // The count is read with the current session, so it has to come before the last login
        // below.
        Assert.Equal(refusal == Refusal.FullPresentBox ? 1000 : 0, await PresentCountAsync(server, account));
        Assert.Equal(before, Tickets(await server.LoginModelAsync(account, 4)));
    }

    /// <summary>
    /// Guards the consistency of the hand-kept catalogue with the sample master and the gacha pool,
    /// without starting a server.
    /// </summary>
    [Fact]
    public void EveryProductIsAGachaCardOfHighRarityPricedInItsGroupsTicket()
    {
        var bailouts = ContentBuilder.Master.MasterContent.Sample().Tables.Single(table => table.Name == "m_gacha_bailout").Rows;
        // Maps a group id in column 0 to its ticket kind in column 1. A repeated group id would
        // throw here and fail the test.
        var tickets = bailouts.ToDictionary(row => Convert.ToInt32(row[0], CultureInfo.InvariantCulture), row => Convert.ToInt32(row[1], CultureInfo.InvariantCulture));

        Assert.All(BailoutFacts.Products, product =>
        {
            Assert.Equal(tickets[product.GachaGroupId], product.TicketType);
            // Single also fails when the card is missing from the main pool or listed there twice,
            // not only when its rarity is too low.
            Assert.Contains(GachaFacts.MainPool.Single(card => card.CardId == product.CardId).Rarity, new[] { GachaFacts.SuperRare, GachaFacts.UltraRare });
        });
        // Exchanges name a product by its id alone, so two products with one id could not be told
        // apart.
        Assert.Equal(BailoutFacts.Products.Length, BailoutFacts.Products.Select(product => product.Id).Distinct().Count());
        // Column 8 is held to be no earlier than the exchange end in BailoutFacts, so a group does
        // not close before that time.
        Assert.All(bailouts, row => Assert.True(Convert.ToInt64(row[8], CultureInfo.InvariantCulture) >= BailoutFacts.ExchangeEnd));
    }

    /// <summary>
    /// Compares the whole table as JSON text, so a change to any row, amount or order shows up.
    /// </summary>
    private static string Tickets(JsonNode model) => model[BailoutPurse.Table]!.ToJsonString();

    private static async Task<int> PresentCountAsync(RunningServer server, TestAccount account)
    {
        var answer = await PostAsync(server, account, server.Client.RequestPath("/home/fetchPresentCount", account.UserId), "{}");
        return answer.Response(account.SessionKey!).GetProperty("present_count").GetInt32();
    }

    /// <summary>
    /// The doubled dollar sign makes single braces literal JSON and double braces the inserted
    /// value, so group 3 gives {"group_id":3}.
    /// </summary>
    private static string Group(int groupId) => string.Create(CultureInfo.InvariantCulture, $$"""{"group_id":{{groupId}}}""");

    private static string Product(int id) => string.Create(CultureInfo.InvariantCulture, $$"""{"id":{{id}}}""");

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

/*
 * Follows presents from the control that gives them, through the fetch that tells their ids, to
 * the receive call that grants them. Tests fetch first because receive takes ids the server has
 * assigned, and fetch again to see what still waits. Receive has three outcomes here: the plain
 * answer when everything was granted, a kind 1 answer that sorts the ids by outcome when something
 * was not, and status 400 when the request is refused as a whole.
 */
using System.Text.Json;
using LocalServer.Storage;
using LocalServer.Testing;
using SampleFacts;

using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.Presents;

/// <summary>The present box over loopback: the fetch of a player's own waiting presents, receiving with its refusals, partial outcomes and retries, and the grants that send presents.</summary>
public sealed class PresentPathsTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string FetchPath = "/present/fetch";
    private const string ReceivePath = "/present/receive";

    // 2025-06-15 15:06:40 UTC.
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    /// <summary>
    /// The base present that tests vary with "with" expressions: 30 coins, posted 60 seconds before
    /// they are given and without an expiry.
    /// </summary>
    private static readonly PresentFact Coins = new(PresentFacts.ItemTypeSnsCoin, null, null, 30, PresentFacts.RouteAdminPresent, "運営より", null, 60, null);

    private readonly TempDirectory _data = new();

    public enum Refusal
    {
        AnotherPlayersPresent,
        NamedTwice,
        MoreThanAPage,
        FilterSeven,
        NoneNamed,
        AlreadyReceived,
    }

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task TheFetchListsThePlayersOwnWaitingPresentsWithContentAndRoute()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);
        var other = await SeedAsync(server);
        var expiring = new PresentFact(PresentFacts.ItemTypeCard, PresentFacts.CardIds[1], 2, 1, PresentFacts.RouteGacha, "ガチャ", null, 120, 3600);
        // Three presents are given, but the last expires after 0 seconds and so has already
        // expired: it is neither listed nor counted by the home answer.
        server.Server.Controls.GivePresents(account.UserId, [Coins, expiring, Coins with { ExpiresInSeconds = 0 }]);
        server.Server.Controls.GivePresents(other.UserId, [Coins]);

        var items = await FetchAsync(server, account);

        Assert.Equal(2, items.Count);
        var card = items[1];
        // The fact holds times as distances from the clock: posted 120 seconds before Start and
        // expiring 3600 seconds after it.
        Assert.Equal(
            (PresentFacts.ItemTypeCard, PresentFacts.CardIds[1], 2, 1, PresentFacts.RouteGacha, "ガチャ", Start.ToUnixTimeSeconds() - 120, Start.ToUnixTimeSeconds() + 3600),
            (card.GetProperty("item").GetProperty("item_type").GetInt32(), card.GetProperty("item").GetProperty("item_id").GetInt32(), card.GetProperty("item").GetProperty("grade").GetInt32(),
                card.GetProperty("item").GetProperty("amount").GetInt32(), card.GetProperty("present_route_type").GetInt32(), card.GetProperty("param_server").GetString(),
                card.GetProperty("posted_at").GetInt64(), card.GetProperty("expired_at").GetInt64()));
        Assert.Equal(JsonValueKind.Null, items[0].GetProperty("expired_at").ValueKind);
        Assert.Equal(2, (await server.HomeInfoAsync(account)).GetProperty("present_count").GetInt32());
    }

    [Fact]
    public async Task ReceivingGrantsOnceWritesTheHistoryAndARetryAnswersTheSame()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);
        server.Server.Controls.GivePresents(account.UserId, [Coins, Coins with { ItemType = PresentFacts.ItemTypeCard, ItemId = PresentFacts.CardIds[0], Amount = 1 }]);
        var ids = Ids(await FetchAsync(server, account));
        // Read before the receive, so that the later balance can prove a single grant: 30 more is
        // right, while 60 more would mean that the retry paid again.
        var coinsBefore = (await server.HomeStatusAsync(account))["free_sns_coin"]!.GetValue<long>();
        // Both posts share this path, which makes the second a retry that must repeat the first
        // answer.
        var path = server.Client.RequestPath(ReceivePath, account.UserId);

        var first = await PostAsync(server, account, path, Body(ids));
        var retried = await PostAsync(server, account, path, Body(ids));

        Assert.Equal(first.Response(account.SessionKey!).GetRawText(), retried.Response(account.SessionKey!).GetRawText());
        Assert.Empty(await FetchAsync(server, account));
        var history = await server.Client.PostAsync(LocalServer.Endpoints.History.FetchHistoriesEndpoint.PathName, """{"page":0,"history_type":6}""", account.SessionKey!, account.UserId);
        Assert.Contains("ジュエル×30を受け取りました", history.Response(account.SessionKey!).GetProperty("history_items").EnumerateArray().Select(line => line.GetProperty("detail").GetString()));
        var login = await server.LoginModelAsync(account, 2);
        Assert.Equal(coinsBefore + Coins.Amount, login["user_status"]!["free_sns_coin"]!.GetValue<long>());
        // Rows gives each card as JSON text, so the granted card is found by searching for its id
        // property.
        Assert.Contains(Rows(login, "user_card_by_id"), row => row.Contains($"\"card_master_id\":{PresentFacts.CardIds[0]}", StringComparison.Ordinal));
    }

    [Fact]
    public async Task ExpiredAndCappedPresentsComeBackInTheExceptionAnswerAndOnlyTheCappedStay()
    {
        await using var server = await StartAsync();
        // The medal balance is seeded at 99_999, where not even one more medal fits.
        var account = await SeedAsync(server, new StoredRow("user_medal_by_type", 10, new System.Text.Json.Nodes.JsonObject { ["medal_type"] = 10, ["amount"] = 99_999 }));
        var medal = Coins with { ItemType = 105, ItemId = 10, Amount = 1 };
        server.Server.Controls.GivePresents(account.UserId, [Coins, medal, Coins with { ExpiresInSeconds = 30 }]);
        // The ids must be taken before the clock moves: a minute later the present with 30 seconds
        // has expired and the fetch would leave it out.
        var ids = Ids(await FetchAsync(server, account));
        server.Server.Controls.ShiftClock(TimeSpan.FromMinutes(1));

        var answer = (await PostAsync(server, account, server.Client.RequestPath(ReceivePath, account.UserId), Body(ids))).Response(account.SessionKey!, kind: 1);

        // The ids come in the order the presents were given: the coins are granted, the medal
        // meets its limit and the last present has expired.
        Assert.Equal([ids[0]], IntList(answer, "received_ids"));
        Assert.Equal([ids[1]], IntList(answer, "limit_exceeded_ids"));
        Assert.Equal([ids[2]], IntList(answer, "expired_ids"));
        // The coins were granted in spite of the other two, so the answer still carries a user
        // model.
        Assert.True(answer.TryGetProperty("user_model", out _));
        // The capped medal keeps waiting, while the received and the expired present are gone.
        Assert.Equal([ids[1]], Ids(await FetchAsync(server, account)));
    }

    [Fact]
    public async Task AFullCardCaseKeepsTheCardInTheBox()
    {
        await using var server = await StartAsync();
        // With 500 cards the case is full, so a single further card is reported as over the limit
        // and stays in the box.
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed { CardCount = 500 });
        var account = await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
        server.Server.Controls.GivePresents(account.UserId, [Coins with { ItemType = PresentFacts.ItemTypeCard, ItemId = PresentFacts.CardIds[2], Amount = 1 }]);
        var ids = Ids(await FetchAsync(server, account));

        var answer = (await PostAsync(server, account, server.Client.RequestPath(ReceivePath, account.UserId), Body(ids))).Response(account.SessionKey!, kind: 1);

        Assert.Equal(ids, IntList(answer, "limit_exceeded_ids"));
        Assert.Equal(ids, Ids(await FetchAsync(server, account)));
    }

    [Theory]
    [InlineData(Refusal.AnotherPlayersPresent)]
    [InlineData(Refusal.NamedTwice)]
    [InlineData(Refusal.MoreThanAPage)]
    [InlineData(Refusal.FilterSeven)]
    [InlineData(Refusal.NoneNamed)]
    [InlineData(Refusal.AlreadyReceived)]
    public async Task ARefusedReceiveIsABadRequestAndChangesNothing(Refusal refusal)
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);
        var other = await SeedAsync(server);
        // One present more than a page, so that naming all fetched ids goes over the maximum for
        // one receive.
        server.Server.Controls.GivePresents(account.UserId, Enumerable.Repeat(Coins, PresentFacts.PresentsPerPage + 1));
        server.Server.Controls.GivePresents(other.UserId, [Coins]);
        var ids = Ids(await FetchAsync(server, account));
        // This receive builds its own request path. If the post under test used the same one, it
        // would be a retry and not a new request for a present that is gone.
        if (refusal == Refusal.AlreadyReceived)
            Assert.Equal(200, (await PostAsync(server, account, server.Client.RequestPath(ReceivePath, account.UserId), Body([ids[0]]))).Status);
        // Each body breaks one rule. The other player's id is sent beside a valid own one, which
        // must then stay in the box too, and the last arm names the present already received
        // above.
        var body = refusal switch
        {
            Refusal.AnotherPlayersPresent => Body([ids[0], Ids(await FetchAsync(server, other))[0]]),
            Refusal.NamedTwice => Body([ids[0], ids[0]]),
            Refusal.MoreThanAPage => Body(ids),
            Refusal.FilterSeven => Body([ids[0]], 7),
            Refusal.NoneNamed => Body([]),
            _ => Body([ids[0]]),
        };
        // Counted after the receive above, so in the AlreadyReceived case the number to compare
        // with is one lower than the number given.
        var waiting = (await FetchAsync(server, account)).Count;

        var answer = await PostAsync(server, account, server.Client.RequestPath(ReceivePath, account.UserId), body);

        Assert.Equal(400, answer.Status);
        Assert.Equal(waiting, (await FetchAsync(server, account)).Count);
    }

    [Fact]
    public async Task ANewPlayerFindsTheSamplePresents()
    {
        await using var server = await StartAsync();
        // An account made this way starts with the sample presents, whereas a seeded player's box
        // starts empty.
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var items = await FetchAsync(server, account);

        Assert.Equal(PresentFacts.Samples.Count, items.Count);
        // Distinct and sorted on both sides, so the check does not depend on the box's order.
        Assert.Equal(
            PresentFacts.Samples.Select(sample => sample.RouteType).Distinct().Order(),
            items.Select(item => item.GetProperty("present_route_type").GetInt32()).Distinct().Order());
    }

    /// <summary>
    /// Without conds the filter list is empty; Body([5], 7) gives {"ids": [5],
    /// "present_box_filter_conds": [7]}.
    /// </summary>
    private static string Body(IEnumerable<int> ids, params int[] conds) =>
        $$"""{"ids": [{{string.Join(", ", ids)}}], "present_box_filter_conds": [{{string.Join(", ", conds)}}]}""";

    private static List<int> Ids(List<JsonElement> items) => [.. items.Select(item => item.GetProperty("id").GetInt32())];

    private static List<int> IntList(JsonElement answer, string key) => [.. answer.GetProperty(key).EnumerateArray().Select(id => id.GetInt32())];

    /// <summary>
    /// The fetch takes no arguments, so its body is a JSON null. The items are copied to a list so
    /// that tests can count and index them.
    /// </summary>
    private static async Task<List<JsonElement>> FetchAsync(RunningServer server, TestAccount account)
    {
        var answer = await server.Client.PostAsync(FetchPath, "null", account.SessionKey!, account.UserId);
        return [.. answer.Response(account.SessionKey!).GetProperty("present_items").EnumerateArray()];
    }

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

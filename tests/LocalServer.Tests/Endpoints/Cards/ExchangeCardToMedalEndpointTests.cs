/*
 * Tests trading cards for medals through posted requests against a server with a fixed clock. Each
 * test seeds the extra cards, posts a list of card ids, and reads the stored cards and medals from
 * a second login. One test covers a successful exchange with its retry, the other the refusals.
 */
using LocalServer.Storage;

using static LocalServer.Tests.Endpoints.Cards.CardRows;
using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.Cards;

/// <summary>The medal exchange over loopback on the starter player with extra cards: 11 a rare of grade 2, 12 a super rare, 13 a locked rare.</summary>
public sealed class ExchangeCardToMedalEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string Path = "/medal/exchangeCardToMedal";
    private const string Medals = "user_medal_by_type";
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);
    private static readonly StoredRow[] Extras = [Card(11, 100003, grade: 2), Card(12, 100010), Card(13, 100003, locked: true)];

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task ARetryIsAnsweredAgainAndPaysOnce()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, Extras);
        var requestPath = server.Client.RequestPath(Path, account.UserId);

        var first = await PostAsync(server, account, requestPath, """{"user_card_ids":[11,12]}""");
        var retried = await PostAsync(server, account, requestPath, """{"user_card_ids":[11,12]}""");

        Assert.Equal(first.Response(account.SessionKey!).GetRawText(), retried.Response(account.SessionKey!).GetRawText());
        var after = await server.LoginModelAsync(account, 2);
        // Card 11 pays two medals of type 30 and card 12 five of type 20. A retry that paid again
        // would have doubled both.
        Assert.Equal((2, 5), (Find(after, Medals, 30)!["amount"]!.GetValue<int>(), Find(after, Medals, 20)!["amount"]!.GetValue<int>()));
        Assert.Null(Find(after, CardTable, 11));
    }

    /// <summary>
    /// One bad id or an empty list refuses the request. In the last case card 12 alone is
    /// acceptable, but its five medals would take 99999 to 100004.
    /// </summary>
    [Theory]
    [InlineData("[13]")] // locked
    [InlineData("[2]")] // in the deck
    [InlineData("[8]")] // a normal card
    [InlineData("[11,11]")] // named twice
    [InlineData("[]")] // none
    [InlineData("[12]", 99999)] // past the medal limit
    public async Task ARefusedExchangeIs400AndChangesNothing(string ids, int heldGold = 0)
    {
        await using var server = await StartAsync();
        // The medal row is seeded even when the amount is 0, so the check below finds a row to
        // compare in each case.
        var account = await SeedAsync(server, [.. Extras, Item(Medals, "medal_type", 20, heldGold)]);

        var answer = await PostAsync(server, account, server.Client.RequestPath(Path, account.UserId), $$"""{"user_card_ids":{{ids}}}""");

        Assert.Equal(400, answer.Status);
        var after = await server.LoginModelAsync(account, 2);
        Assert.Equal(heldGold, Find(after, Medals, 20)!["amount"]!.GetValue<int>());
        Assert.NotNull(Find(after, CardTable, 12));
    }

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

/*
 * Checks that coins earned by clearing a live can be read back through the currency history. The
 * tests post clears, then ask for the history by item type, and by item id where the currency has
 * several kinds. A clear sent again to the same request path is a retry and must add no second
 * line, while one sent later as a new request must.
 */
using LocalServer.Endpoints;
using LocalServer.Endpoints.Items;
using LocalServer.Rules;

namespace LocalServer.Tests.Endpoints.Items;

/// <summary>The currency history read back from the ledger that the coin paths write.</summary>
public sealed class VirtualMoneyHistoryEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    // The sample's easy live pays 5 coins at every rank.
    private const string Clear = """{"live_difficulty_id":10011,"deck_id":1,"score_rank":30}""";

    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task TheCoinHistoryListsEveryMovementNewestFirstAndARetriedGrantIsRecordedOnce()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        // The frame is built from this path as well as posted to it, so both posts below are the
        // same request.
        var retried = server.Client.RequestPath(TestLiveClearEndpoint.PathName, account.UserId);
        await server.Client.PostRawAsync(retried, TestClient.Frame(account.SessionKey!, retried, Clear));
        await server.Client.PostRawAsync(retried, TestClient.Frame(account.SessionKey!, retried, Clear));
        // Puts the next clear at a later time than the first, which the fixed clock would not do
        // by itself.
        server.Server.Controls.ShiftClock(TimeSpan.FromMinutes(1));
        await server.Client.PostAsync(TestLiveClearEndpoint.PathName, Clear, account.SessionKey!, account.UserId);

        var history = (await HistoryAsync(server, account, """{"item_type":1}""")).Response(account.SessionKey!).GetProperty("virtual_money_history");

        // Three posts leave two lines of 5 coins: one for the retried pair and one for the later
        // clear.
        Assert.Equal(
            [(CurrencyLedger.TestClear, 5), (CurrencyLedger.TestClear, 5)],
            history.EnumerateArray().Select(line => (line.GetProperty("name").GetString(), line.GetProperty("amount").GetInt32())));
        // A currency with kinds is asked for with its item id. With no movement recorded, the
        // answer is a success with an empty list and not an error.
        var points = (await HistoryAsync(server, account, """{"item_type":104,"item_id":1}""")).Response(account.SessionKey!).GetProperty("virtual_money_history");
        Assert.Equal(0, points.GetArrayLength());
    }

    /// <summary>
    /// The refused bodies are two item types without a history here, type 104 without the item id
    /// it needs, and an item id without a type.
    /// </summary>
    [Theory]
    [InlineData("""{"item_type":2}""")]
    [InlineData("""{"item_type":104}""")]
    [InlineData("""{"item_type":108}""")]
    [InlineData("""{"item_id":1}""")]
    public async Task AnotherItemTypeOrAKindlessRequestForACurrencyWithKindsIsABadRequest(string json)
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var answer = await HistoryAsync(server, account, json);

        Assert.Equal(400, answer.Status);
    }

    private static Task<TestAnswer> HistoryAsync(RunningServer server, TestAccount account, string json) =>
        server.Client.PostAsync(VirtualMoneyHistoryEndpoint.PathName, json, account.SessionKey!, account.UserId);

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

/*
 * Covers the White Day gifts from the home answer that offers them to the request that collects
 * them. Place sets the event window in seconds around the standing clock, and must run before a
 * test expects the event, because the clock stands in June. The list gift_return_idol_id_list
 * serves as the measure throughout: it names the idols whose gift still waits, so it shrinks with
 * a payment and stays whole after a refusal. Take writes request bodies, while Ids and Coins read
 * the values compared before and after. The date test asks the event directly, without a server.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Endpoints.Idol;
using SampleFacts;

namespace LocalServer.Tests.Endpoints.Idol;

/// <summary>
/// The White Day event on the sample master: idols 3, 1 and 2 return gifts; idol 1 returns 100 coins, which the server
/// keeps, the others collect item 1. A test places the event over the clock.
/// </summary>
public sealed class WhiteDayPathsTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task TheHomeCarriesTheEventOnlyWhileItRuns()
    {
        await using var server = await StartAsync();
        var account = await ModelCalls.SeedAsync(server);

        var before = await HomeAsync(server, account);
        // The window opens at the very second of the clock, so this also shows that the start is
        // part of the event.
        Place(server, 0, 10);
        var during = await HomeAsync(server, account);

        Assert.False(before.TryGetProperty("whiteday_gift_event", out _));
        var whiteday = during.GetProperty("whiteday_gift_event");
        // Both lists must keep the order 3, 1, 2. They are equal here because nothing has been
        // taken yet.
        Assert.Equal([3, 1, 2], Ids(whiteday, "gift_return_idol_id_list"));
        Assert.Equal([3, 1, 2], Ids(whiteday, "gift_all_idol_id_list"));
        Assert.Equal(WhiteDayFacts.BackgroundPath(1), whiteday.GetProperty("background_idol_set")[1].GetProperty("background_asset_path").GetString());
        Assert.Equal((Start.ToUnixTimeSeconds(), Start.ToUnixTimeSeconds() + 10), (whiteday.GetProperty("start_at").GetInt64(), whiteday.GetProperty("end_at").GetInt64()));
        Assert.Equal(WhiteDayFacts.MoviePath, during.GetProperty("whiteday_gift_event_announcement").GetProperty("movie_asset_path").GetString());
    }

    [Fact]
    public async Task AGiftIsPaidOnceEvenWhenTheRequestIsRetriedOrTheIdolNamedAgain()
    {
        await using var server = await StartAsync();
        var account = await ModelCalls.SeedAsync(server);
        Place(server, 0, 10);
        // The balance is read first because the seeded amount is not known here; the test checks
        // only the difference of 100.
        var coins = Coins(await HomeAsync(server, account));
        var requestPath = server.Client.RequestPath("/idol/takeWhitedayGift", account.UserId);
        var body = Take(1);

        var first = (await ModelCalls.PostAsync(server, account, requestPath, body)).Response(account.SessionKey!);
        var retried = (await ModelCalls.PostAsync(server, account, requestPath, body)).Response(account.SessionKey!);
        // This builds a request of its own instead of reusing the path. It is answered as a
        // success, yet idol 1 no longer waits and is not paid a second time.
        var again = await PostAsync(server, account, Take(1));
        var home = await HomeAsync(server, account);

        Assert.Equal(first.GetRawText(), retried.GetRawText());
        Assert.Equal(coins + 100, first.GetProperty("user_model").GetProperty("user_status").GetProperty("free_sns_coin").GetInt64());
        Assert.Equal([3, 2], Ids(first.GetProperty("whiteday_gift_event"), "gift_return_idol_id_list"));
        Assert.Equal([3, 2], Ids(again.GetProperty("whiteday_gift_event"), "gift_return_idol_id_list"));
        // The balance read from a later home answer shows what was really stored. A second payment
        // by the retry or by the repeated request would make it 200 more.
        Assert.Equal(coins + 100, Coins(home));
        Assert.Equal([3, 2], Ids(home.GetProperty("whiteday_gift_event"), "gift_return_idol_id_list"));
    }

    [Fact]
    public async Task TakingEveryIdolPaysOnlyThoseStillWaiting()
    {
        await using var server = await StartAsync();
        var account = await ModelCalls.SeedAsync(server);
        Place(server, 0, 10);
        // Idol 2 is paid in advance, so the request for all three meets one idol who has nothing
        // left to give.
        await PostAsync(server, account, Take(2));

        var all = await PostAsync(server, account, Take(1, 2, 3));

        Assert.Empty(Ids(all.GetProperty("whiteday_gift_event"), "gift_return_idol_id_list"));
        // Idol 2 gave one item before and idol 3 gives one now, which makes 2; paying idol 2 again
        // would make 3. Idol 1 gives coins and adds nothing to this row.
        Assert.Equal(
            ["""{"collect_item_id":1,"amount":2}"""],
            ModelCalls.Rows(JsonNode.Parse(all.GetProperty("user_model").GetRawText())!, "user_collect_item_by_id"));
    }

    /// <summary>
    /// The columns are window start and end in seconds from the clock, body and expected
    /// unavailable. A window that closed ten seconds ago and a foreign event id mean the event is
    /// over for the player. Idol 4 returns no gift, so that request is refused although the event
    /// runs.
    /// </summary>
    public static TheoryData<int, int, string, bool> Refusals => new()
    {
        { -20, -10, Take(1), true },
        { 0, 10, """{"gift_event_id":2,"idol_id_list":[1]}""", true },
        { 0, 10, Take(1, 4), false },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ARefusalSaysWhetherTheEventIsOverAndPaysNothing(int from, int to, string body, bool unavailable)
    {
        await using var server = await StartAsync();
        var account = await ModelCalls.SeedAsync(server);
        Place(server, from, to);

        var refused = (await server.Client.PostAsync("/idol/takeWhitedayGift", body, account.SessionKey!, account.UserId)).Response(account.SessionKey!, 1);
        // The window is opened again because the home answer has no event to read outside it, and
        // GetProperty would throw.
        Place(server, 0, 10);

        Assert.Equal(unavailable, refused.GetProperty("unavailable").GetBoolean());
        // For the request naming idols 1 and 4 this shows that idol 1 was not paid either: one bad
        // id refuses the whole list.
        Assert.Equal([3, 1, 2], Ids((await HomeAsync(server, account)).GetProperty("whiteday_gift_event"), "gift_return_idol_id_list"));
    }

    /// <summary>
    /// An empty list, a missing list, a fractional id and a missing event id. These are answered
    /// with HTTP 400, unlike the refusals above, which are readable answers with an unavailable
    /// flag.
    /// </summary>
    [Theory]
    [InlineData("""{"gift_event_id":1,"idol_id_list":[]}""")]
    [InlineData("""{"gift_event_id":1}""")]
    [InlineData("""{"gift_event_id":1,"idol_id_list":[1.5]}""")]
    [InlineData("""{"idol_id_list":[1]}""")]
    public async Task AnInvalidRequestIsRefusedWithNothingChanged(string body)
    {
        await using var server = await StartAsync();
        var account = await ModelCalls.SeedAsync(server);
        Place(server, 0, 10);

        var refused = await server.Client.PostAsync("/idol/takeWhitedayGift", body, account.SessionKey!, account.UserId);

        Assert.Equal(400, refused.Status);
        Assert.Equal([3, 1, 2], Ids((await HomeAsync(server, account)).GetProperty("whiteday_gift_event"), "gift_return_idol_id_list"));
    }

    /// <summary>
    /// The edges are whole days in UTC: the event begins with 14 March and is over at the first
    /// second of 21 March. Running gives null outside them.
    /// </summary>
    [Theory]
    [InlineData("2025-03-13T23:59:59Z", false)]
    [InlineData("2025-03-14T00:00:00Z", true)]
    [InlineData("2025-03-20T23:59:59Z", true)]
    [InlineData("2025-03-21T00:00:00Z", false)]
    public void UnplacedTheEventRunsFromTheFourteenthToTheTwentiethOfMarch(string at, bool runs) =>
        Assert.Equal(runs, new WhiteDayEvent().Running(DateTimeOffset.Parse(at, System.Globalization.CultureInfo.InvariantCulture).ToUnixTimeSeconds()) is not null);

    /// <summary>
    /// Take(1, 4) gives {"gift_event_id":1,"idol_id_list":[1,4]}. The event id is fixed at 1, so a
    /// case with another id writes its body out.
    /// </summary>
    private static string Take(params int[] idols) => $$"""{"gift_event_id":1,"idol_id_list":[{{string.Join(',', idols)}}]}""";

    /// <summary>
    /// The order of the answer is kept, so comparisons against the result check order as well as
    /// content.
    /// </summary>
    private static List<int> Ids(JsonElement whiteday, string list) => [.. whiteday.GetProperty(list).EnumerateArray().Select(id => id.GetInt32())];

    private static long Coins(JsonElement answer) => answer.GetProperty("user_model").GetProperty("user_status").GetProperty("free_sns_coin").GetInt64();

    /// <summary>
    /// Place(server, 0, 10) runs from 1_750_000_000 to 1_750_000_010. Ten seconds are enough
    /// however long the test takes, because the server's clock does not advance.
    /// </summary>
    private static void Place(RunningServer server, int from, int to) =>
        server.Server.Controls.PlaceWhiteDay(Start.ToUnixTimeSeconds() + from, Start.ToUnixTimeSeconds() + to);

    /// <summary>
    /// For answers that succeed; tests of a refusal call the client themselves, to read the status
    /// or to pass the result they expect.
    /// </summary>
    private static async Task<JsonElement> PostAsync(RunningServer server, TestAccount account, string body) =>
        (await server.Client.PostAsync("/idol/takeWhitedayGift", body, account.SessionKey!, account.UserId)).Response(account.SessionKey!);

    private static async Task<JsonElement> HomeAsync(RunningServer server, TestAccount account) =>
        (await server.Client.PostAsync("/home/fetchHomeInfo", """{"platform":2,"time_difference":0,"live_unprocessed_recovery_count":0}""", account.SessionKey!, account.UserId)).Response(account.SessionKey!);

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

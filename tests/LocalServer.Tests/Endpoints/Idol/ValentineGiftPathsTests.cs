/*
 * Covers the valentine gift from both sides: what the home answer shows of the event, and what
 * giving a chocolate changes. The tests that use a server seed a player, place the event relative
 * to the standing clock, hand out chocolates where needed, send the gift and read the home answer
 * again to see what was kept. Give writes the request body, and Received turns the flat
 * received_gifts array into amounts by idol. The last test needs no server and asks the event
 * itself for its dates.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Endpoints.Idol;
using SampleFacts;

namespace LocalServer.Tests.Endpoints.Idol;

/// <summary>
/// The valentine gift event on the sample master: every idol takes her own chocolate and pays her own sticker on the
/// valentine day. A test places the event over the clock and gives the player chocolates.
/// </summary>
public sealed class ValentineGiftPathsTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string GivePath = "/idol/giveValentineGift";
    private const int IdolId = 2;

    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData(-3, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public async Task TheHomeCarriesTheEventWithEveryIdolsRewardAndGiftOnlyWhileItRuns(int daysFromValentineDay, bool carried)
    {
        await using var server = await StartAsync();
        var account = await ModelCalls.SeedAsync(server);
        // The second argument says where the clock stands relative to the valentine day: -3 is
        // three days before it, 1 is the day after.
        server.Server.Controls.PlaceValentine(Start.ToUnixTimeSeconds(), daysFromValentineDay);

        var home = await HomeAsync(server, account);

        Assert.Equal(carried, home.TryGetProperty("valentine_gift_event", out var valentine));
        if (carried)
        {
            var now = Start.ToUnixTimeSeconds();
            // At -3 the event is carried although the day has not come, so the bounds must exclude
            // the clock; at 0 they must include it. The start belongs to the day and the end does
            // not.
            Assert.Equal(daysFromValentineDay == 0, valentine.GetProperty("valentine_day_start_at").GetInt64() <= now && now < valentine.GetProperty("valentine_day_end_at").GetInt64());
            var rewards = valentine.GetProperty("reward_items");
            // Idol ids and rewards alternate in one array, so 11 idols give 22 elements and index
            // 1 is the reward of the first idol.
            Assert.Equal(2 * 11, rewards.GetArrayLength());
            Assert.Equal(ValentineFacts.StickerId(1), rewards[1].GetProperty("item_id").GetInt32());
            // Comparing the distinct amounts with a single 0 also fails on an empty array, so the
            // idols must be listed even before a gift.
            Assert.Equal([0], Received(valentine.GetProperty("received_gifts")).Values.Distinct());
            Assert.Equal(ValentineFacts.EntranceButtonPath, valentine.GetProperty("entrance_button_asset_path").GetString());
        }
    }

    [Fact]
    public async Task AGiftTakesOneChocolatePaysTheStickerOnceAndARetryGetsTheFirstAnswer()
    {
        await using var server = await StartAsync();
        var account = await ModelCalls.SeedAsync(server);
        server.Server.Controls.PlaceValentine(Start.ToUnixTimeSeconds(), 0);
        server.Server.Controls.SetValentineGiftItems(account.UserId, IdolId, 2);
        var requestPath = server.Client.RequestPath(GivePath, account.UserId);

        var first = (await ModelCalls.PostAsync(server, account, requestPath, Give(IdolId))).Response(account.SessionKey!);
        var retried = (await ModelCalls.PostAsync(server, account, requestPath, Give(IdolId))).Response(account.SessionKey!);
        // A new request, not a retry, while one chocolate is left and the day still runs. It is
        // refused because this idol has had her gift, hence unavailable is false below.
        var again = (await server.Client.PostAsync(GivePath, Give(IdolId), account.SessionKey!, account.UserId)).Response(account.SessionKey!, 1);
        var home = await HomeAsync(server, account);

        Assert.Equal(first.GetRawText(), retried.GetRawText());
        var model = JsonNode.Parse(first.GetProperty("user_model").GetRawText())!;
        // One of two chocolates remains. The row is compared as text, so its field order counts
        // too.
        Assert.Equal([$$"""{"collect_item_id":{{ValentineFacts.GiftItemId(IdolId)}},"amount":1}"""], ModelCalls.Rows(model, "user_collect_item_by_id"));
        Assert.Single(ModelCalls.Rows(model, "user_sticker_by_id"), row => row.Contains($"\"sticker_master_id\":{ValentineFacts.StickerId(IdolId)}", StringComparison.Ordinal));
        Assert.Equal(1, Received(first.GetProperty("received_gifts"))[IdolId]);
        Assert.False(again.GetProperty("unavailable").GetBoolean());
        Assert.Equal(1, Received(home.GetProperty("valentine_gift_event").GetProperty("received_gifts"))[IdolId]);
    }

    /// <summary>
    /// The columns are days from the valentine day, chocolates held, body and expected unavailable.
    /// The day before and a foreign event id count as unavailable; no chocolate, an unknown idol
    /// and an amount of 2 do not. The last case holds 3, so the amount is refused and not the
    /// stock.
    /// </summary>
    public static TheoryData<int, int, string, bool> Refusals => new()
    {
        { -1, 1, Give(IdolId), true },
        { 0, 1, """{"gift_event_id":2,"idol_id":2,"amount":1}""", true },
        { 0, 0, Give(IdolId), false },
        { 0, 1, Give(99), false },
        { 0, 3, """{"gift_event_id":1,"idol_id":2,"amount":2}""", false },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ARefusalSaysWhetherTheDayIsOverAndTakesNothing(int daysFromValentineDay, int held, string body, bool unavailable)
    {
        await using var server = await StartAsync();
        var account = await ModelCalls.SeedAsync(server);
        server.Server.Controls.PlaceValentine(Start.ToUnixTimeSeconds(), daysFromValentineDay);
        server.Server.Controls.SetValentineGiftItems(account.UserId, IdolId, held);

        var refused = (await server.Client.PostAsync(GivePath, body, account.SessionKey!, account.UserId)).Response(account.SessionKey!, 1);
        // The event is moved onto its day so that each case reads the received gifts from a
        // running event.
        server.Server.Controls.PlaceValentine(Start.ToUnixTimeSeconds(), 0);

        Assert.Equal(unavailable, refused.GetProperty("unavailable").GetBoolean());
        Assert.Equal([0], Received((await HomeAsync(server, account)).GetProperty("valentine_gift_event").GetProperty("received_gifts")).Values.Distinct());
    }

    /// <summary>
    /// Each edge is tested by its last second outside and first second inside, or the reverse: the
    /// event starts with 1 February and ends before 15 February, in UTC.
    /// </summary>
    [Theory]
    [InlineData("2025-01-31T23:59:59Z", false)]
    [InlineData("2025-02-01T00:00:00Z", true)]
    [InlineData("2025-02-14T23:59:59Z", true)]
    [InlineData("2025-02-15T00:00:00Z", false)]
    public void UnplacedTheEventRunsFromTheFirstToTheFourteenthOfFebruary(string at, bool runs) =>
        Assert.Equal(runs, new ValentineEvent().Running(DateTimeOffset.Parse(at, System.Globalization.CultureInfo.InvariantCulture).ToUnixTimeSeconds()) is not null);

    private static string Give(int idolId) => $$"""{"gift_event_id":1,"idol_id":{{idolId}},"amount":1}""";

    /// <summary>
    /// The array [2,{"amount":1},3,{"amount":0}] becomes 2 to 1 and 3 to 0. A repeated idol id
    /// throws, and a last element without a partner would be left out.
    /// </summary>
    private static Dictionary<int, int> Received(JsonElement flat)
    {
        var entries = flat.EnumerateArray().ToList();
        return Enumerable.Range(0, entries.Count / 2).ToDictionary(k => entries[2 * k].GetInt32(), k => entries[(2 * k) + 1].GetProperty("amount").GetInt32());
    }

    private static async Task<JsonElement> HomeAsync(RunningServer server, TestAccount account) =>
        (await server.Client.PostAsync("/home/fetchHomeInfo", """{"platform":2,"time_difference":0,"live_unprocessed_recovery_count":0}""", account.SessionKey!, account.UserId)).Response(account.SessionKey!);

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

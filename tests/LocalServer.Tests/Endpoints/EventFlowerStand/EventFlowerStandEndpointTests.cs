/*
 * Runs the flower-stand endpoints, and the live finishes that feed them, against a running local
 * server, then checks the answer and the rows left in the player's store. A test starts a server
 * over its own directory, shifts the clock if the case needs it, seeds an account with or without
 * a stand row, posts, and reads the row back with Stored. StartAsync plants two events in the
 * running server, so it has to come before the first request. A request path posted twice is one
 * request repeated, while a path built anew is a new request; the retry tests rest on that
 * difference.
 */
using System.Text.Json.Nodes;
using LocalServer.Storage;
using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.EventFlowerStand;

/// <summary>
/// The flower-stand paths over one delivered event whose entry closes a day after the start and which ends a day
/// later, with the sample event's three steps (100, 300 and 600 flowers) and accessories in slots 1 and 3; a birthday
/// event limits the main colour. A finished campaign live gathers the sample's 120 flowers.
/// </summary>
public sealed class EventFlowerStandEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    // The published step table holds the sample event's steps.
    private const int EventId = SampleFacts.FlowerStandEventFacts.Id;
    private const int BirthdayEventId = 902;
    private const long Day = 86400;
    private const string Table = "user_event_flower_stand_by_id";
    private const string CollectItemTable = "user_collect_item_by_id";
    /// <summary>
    /// Event gives an item the id of its event, so the item row is looked up under the same number
    /// as the stand row, in another table.
    /// </summary>
    private const int CollectItemId = EventId;
    private const int EasyDifficultyId = 10011;
    private const string CampaignFinish = "/live/finishCampaign";
    private const int LiveStatusComplete = 3;

    /// <summary>
    /// StartAsync sets the clock to Start + 100, so a test with no shift runs 100 seconds into the
    /// entry period. A shift of Day + 100 lands 200 seconds after the close, and one of two days +
    /// 100 lands 200 seconds after the end.
    /// </summary>
    private static readonly long Start = 1_750_000_000 - 100;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has its own
    /// directory, while the master fixture is shared. The server is disposed as the test method
    /// ends, before Dispose lets go of the directory.
    /// </summary>
    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    // Before the close any idols enter or reset; after it only a first entry with one colour; past the end nothing.
    [Theory]
    [InlineData(0L, false, 3, 5, 200)]
    [InlineData(0L, true, 3, 5, 200)]
    [InlineData(0L, false, 3, 99, 400)]
    [InlineData(Day + 100, false, 3, 3, 200)]
    [InlineData(Day + 100, false, 3, 5, 400)]
    [InlineData(Day + 100, true, 3, 3, 400)]
    [InlineData((2 * Day) + 100, false, 3, 3, 400)]
    public async Task TheColoursAreTakenWhileTheirChoiceIsOpen(long later, bool entered, int main, int sub, int status)
    {
        await using var server = await StartAsync();
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(later));
        var account = await SeedAsync(server, entered ? [Stand(EventId, 1, 2, step: 2)] : []);

        var answer = await ChooseColorsAsync(server, account, EventId, main, sub);

        Assert.Equal(status, answer.Status);
        var row = Stored(account, EventId);
        if (status != 200)
        {
            // A refusal must leave the seeded main colour 1, or no row at all if the player had
            // not entered: a missing row reads as null and matches the expected null.
            Assert.Equal(entered ? 1 : null, row?["main_color"]?.GetValue<int>());
            return;
        }

        Assert.Equal((main, sub), (row!["main_color"]!.GetValue<int>(), row["sub_color"]!.GetValue<int>()));
        // A reset keeps the stand grown so far.
        Assert.Equal(entered ? 2 : 0, row["flower_step"]!.GetValue<int>());
        Assert.Equal(main, Row(answer.Response(account.SessionKey!).GetProperty("user_model"), Table, EventId).GetProperty("main_color").GetInt32());
    }

    [Theory]
    [InlineData(7, 200)]
    [InlineData(3, 400)]
    public async Task ABirthdayEventsMainColourIsItsIdol(int main, int status)
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);

        // The second colour, 4, is not the event's idol in either case, so the status turns on the
        // main colour: 7 matches the planted idol_id and 3 does not.
        Assert.Equal(status, (await ChooseColorsAsync(server, account, BirthdayEventId, main, 4)).Status);
    }

    [Fact]
    public async Task AnUndeliveredEventIsRefusedAndARetryIsAnsweredOnce()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);
        var path = server.Client.RequestPath("/eventFlowerStand/choiceFlowerStandColor", account.UserId);

        // Event 999 is not among the planted events. This post has a path of its own, so its 400
        // cannot come back as the answer to the later posts on path.
        Assert.Equal(400, (await PostAsync(server, account, server.Client.RequestPath("/eventFlowerStand/choiceFlowerStandColor", account.UserId), Colors(999, 1, 1))).Status);
        var first = await PostAsync(server, account, path, Colors(EventId, 2, 2));
        // A different choice goes between the two equal posts. If the retry were carried out
        // again, the stored main colour would go back from 5 to 2.
        await ChooseColorsAsync(server, account, EventId, 5, 5);
        var retry = await PostAsync(server, account, path, Colors(EventId, 2, 2));

        Assert.Equal((200, 200), (first.Status, retry.Status));
        Assert.Equal(5, Stored(account, EventId)!["main_color"]!.GetValue<int>());
    }

    // The accessories unlock at the last step; a slot without one is refused; no key removes it.
    [Theory]
    [InlineData(3, "1", 200, 1)]
    [InlineData(3, "3", 200, 3)]
    [InlineData(3, null, 200, null)]
    [InlineData(3, "2", 400, 3)]
    [InlineData(2, "1", 400, 3)]
    public async Task TheAccessoryIsChosenOnlyOnTheFinishedStandAndFromAFilledSlot(int step, string? accessory, int status, int? stored)
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, Stand(EventId, 1, 1, step, accessory: 3));
        // With no accessory the key is left out of the body, not sent as null. In a $$ string
        // doubled braces enclose a value and a single brace is plain JSON.
        var body = accessory is null ? $$"""{"event_id":{{EventId}}}""" : $$"""{"event_id":{{EventId}},"accessory":{{accessory}}}""";

        var answer = await PostAsync(server, account, server.Client.RequestPath("/eventFlowerStand/choiceFlowerStandAccessory", account.UserId), body);

        Assert.Equal(status, answer.Status);
        Assert.Equal(stored, Stored(account, EventId)!["accessory"]?.GetValue<int>());
    }

    [Fact]
    public async Task AnAccessoryNeedsAnEntry()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);

        Assert.Equal(400, (await PostAsync(server, account, server.Client.RequestPath("/eventFlowerStand/choiceFlowerStandAccessory", account.UserId), $$"""{"event_id":{{EventId}},"accessory":1}""")).Status);
    }

    // Each campaign finish before the close adds the flowers to the item and to an entered stand, whose step follows
    // the table; a player not entered gathers only the item; after the close, or in a live of another kind, nothing.
    [Theory]
    [InlineData(CampaignFinish, 1, true, 0L, 120, 120, 1)]
    [InlineData(CampaignFinish, 3, true, 0L, 360, 360, 2)]
    [InlineData(CampaignFinish, 5, true, 0L, 600, 600, 3)]
    [InlineData(CampaignFinish, 2, false, 0L, 240, null, null)]
    [InlineData(CampaignFinish, 1, true, Day + 100, null, 0, 0)]
    [InlineData("/live/finishPermanent", 1, true, 0L, null, 0, 0)]
    public async Task ACampaignFinishGathersTheFlowersWhileTheEntryIsOpen(string path, int finishes, bool entered, long later, int? item, int? amount, int? step)
    {
        await using var server = await StartAsync();
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(later));
        var account = await SeedAsync(server, entered ? [Stand(EventId, 1, 2, step: 0)] : []);

        // Each pass seeds a new play and builds a new request path, so the finishes count
        // separately. At 120 flowers each, one gives 120 (step 1, from 100), three give 360 (step
        // 2, from 300) and five give exactly 600, which already reaches step 3.
        for (var finish = 0; finish < finishes; finish++)
            Assert.Equal(200, (await FinishAsync(server, account, path, server.Client.RequestPath(path, account.UserId), LiveStatusComplete)).Status);

        Assert.Equal(item, StoredPlayerRows.Find(_data.Path, account.UserId, CollectItemTable, CollectItemId)?["amount"]?.GetValue<long>());
        var row = Stored(account, EventId);
        // For a player who has not entered both values are null, which also shows that a finish
        // does not create a stand.
        Assert.Equal((amount, step), (row?["amount"]?.GetValue<int>(), row?["flower_step"]?.GetValue<int>()));
    }

    [Fact]
    public async Task ARetriedFinishGathersOnce()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, Stand(EventId, 1, 2, step: 0));
        var transaction = server.Server.Controls.SeedLive(account.UserId, LocalServer.Rules.LiveCategory.Campaign, EasyDifficultyId);
        var requestPath = server.Client.RequestPath(CampaignFinish, account.UserId);

        var first = await PostAsync(server, account, requestPath, Finish(transaction, LiveStatusComplete));
        var retry = await PostAsync(server, account, requestPath, Finish(transaction, LiveStatusComplete));

        Assert.Equal((200, 200), (first.Status, retry.Status));
        Assert.Equal(first.Response(account.SessionKey!).GetRawText(), retry.Response(account.SessionKey!).GetRawText());
        Assert.Equal(120, Stored(account, EventId)!["amount"]!.GetValue<int>());
    }

    // A refused finish (not a clear, or a play the player never started) gathers nothing.
    [Theory]
    [InlineData(4, false)]
    [InlineData(LiveStatusComplete, true)]
    public async Task ARefusedFinishGathersNothing(int status, bool unknownPlay)
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, Stand(EventId, 1, 2, step: 0));
        // The play is seeded in both cases. Adding 1000 to its id names a play that was not
        // seeded, while the other case names the real play with status 4.
        var transaction = server.Server.Controls.SeedLive(account.UserId, LocalServer.Rules.LiveCategory.Campaign, EasyDifficultyId);

        var answer = await PostAsync(server, account, server.Client.RequestPath(CampaignFinish, account.UserId), Finish(unknownPlay ? transaction + 1000 : transaction, status));

        Assert.Equal(400, answer.Status);
        Assert.Null(StoredPlayerRows.Find(_data.Path, account.UserId, CollectItemTable, CollectItemId));
        Assert.Equal(0, Stored(account, EventId)!["amount"]!.GetValue<int>());
    }

    private async Task<RunningServer> StartAsync()
    {
        var server = await RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(DateTimeOffset.FromUnixTimeSeconds(Start + 100))));
        // Accessory paths are given for slots 1 and 3 alone. Slot 2 has no column here, which is
        // what makes choosing accessory 2 a refusal.
        server.Server.Controls.SetEventRows("event_flower_stand_master_rows", [Event(EventId, ("accessory_path_1", "acc/1"), ("accessory_path_3", "acc/3")), Event(BirthdayEventId)]);
        server.Server.Controls.SetEventRows("event_birthday_image_path_rows", [new JsonObject { ["id"] = 1, ["event_id"] = BirthdayEventId, ["idol_id"] = 7 }]);
        return server;
    }

    private static JsonObject Event(int id, params (string Key, string Value)[] paths)
    {
        var row = new JsonObject
        {
            ["event_id"] = id,
            ["start_at"] = Start,
            ["close_at"] = Start + Day,
            ["end_at"] = Start + (2 * Day),
            // Each event gathers its own item, as the sample's does (its id).
            ["collect_item_id"] = id,
        };
        foreach (var (key, value) in paths)
            row[key] = value;
        return row;
    }

    /// <summary>
    /// The amount starts at 0 whatever the step, so the stored amount after a test is just what its
    /// finishes added. The row key is the event id, the same one Stored looks up.
    /// </summary>
    private static StoredRow Stand(int eventId, int main, int sub, int step, int? accessory = null) => new(Table, eventId, new JsonObject
    {
        ["event_id"] = eventId,
        ["collect_item_id"] = 0,
        ["main_color"] = main,
        ["sub_color"] = sub,
        ["flower_step"] = step,
        ["amount"] = 0,
        ["accessory"] = accessory,
    });

    // A play of the path's kind, as its start would have left it, finished with the status.
    private static Task<TestAnswer> FinishAsync(RunningServer server, TestAccount account, string path, string requestPath, int status)
    {
        // Any path other than CampaignFinish is seeded as a permanent play, so a test case for a
        // third kind of live needs its own category here.
        var category = path == CampaignFinish ? LocalServer.Rules.LiveCategory.Campaign : LocalServer.Rules.LiveCategory.Permanent;
        return PostAsync(server, account, requestPath, Finish(server.Server.Controls.SeedLive(account.UserId, category, EasyDifficultyId), status));
    }

    /// <summary>
    /// Three dollar signs are needed because the JSON ends in two closing braces, which a $$ string
    /// could not hold as plain text.
    /// </summary>
    private static string Finish(int transaction, int status) =>
        $$$"""{"live_status":{{{status}}},"transaction_id":{{{transaction}}},"live_result":{"score":300000,"rank":60,"combo":1,"hp":100,"tap_result":[]}}""";

    private static Task<TestAnswer> ChooseColorsAsync(RunningServer server, TestAccount account, int eventId, int main, int sub) =>
        PostAsync(server, account, server.Client.RequestPath("/eventFlowerStand/choiceFlowerStandColor", account.UserId), Colors(eventId, main, sub));

    private static string Colors(int eventId, int main, int sub) => $$"""{"event_id":{{eventId}},"main_color":{{main}},"sub_color":{{sub}}}""";

    /// <summary>
    /// Reads from the data directory, not through an endpoint, and gives null when the player holds
    /// no such row.
    /// </summary>
    private JsonObject? Stored(TestAccount account, int eventId) => StoredPlayerRows.Find(_data.Path, account.UserId, Table, eventId);
}

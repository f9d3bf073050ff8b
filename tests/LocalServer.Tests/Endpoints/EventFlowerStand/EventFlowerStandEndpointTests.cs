using System.Text.Json.Nodes;
using LocalServer.Storage;
using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.EventFlowerStand;

/// <summary>
/// The flower-stand paths over one delivered event whose entry closes a day after the start and which ends a day
/// later, with the sample event's three steps and accessories in slots 1 and 3; a birthday event limits the main colour.
/// </summary>
public sealed class EventFlowerStandEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    // The published step table holds the sample event's steps.
    private const int EventId = SampleFacts.FlowerStandEventFacts.Id;
    private const int BirthdayEventId = 902;
    private const long Day = 86400;
    private const string Table = "user_event_flower_stand_by_id";

    private static readonly long Start = 1_750_000_000 - 100;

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

        Assert.Equal(status, (await ChooseColorsAsync(server, account, BirthdayEventId, main, 4)).Status);
    }

    [Fact]
    public async Task AnUndeliveredEventIsRefusedAndARetryIsAnsweredOnce()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);
        var path = server.Client.RequestPath("/eventFlowerStand/choiceFlowerStandColor", account.UserId);

        Assert.Equal(400, (await PostAsync(server, account, server.Client.RequestPath("/eventFlowerStand/choiceFlowerStandColor", account.UserId), Colors(999, 1, 1))).Status);
        var first = await PostAsync(server, account, path, Colors(EventId, 2, 2));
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

    private async Task<RunningServer> StartAsync()
    {
        var server = await RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(DateTimeOffset.FromUnixTimeSeconds(Start + 100))));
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
            ["collect_item_id"] = 0,
        };
        foreach (var (key, value) in paths)
            row[key] = value;
        return row;
    }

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

    private static Task<TestAnswer> ChooseColorsAsync(RunningServer server, TestAccount account, int eventId, int main, int sub) =>
        PostAsync(server, account, server.Client.RequestPath("/eventFlowerStand/choiceFlowerStandColor", account.UserId), Colors(eventId, main, sub));

    private static string Colors(int eventId, int main, int sub) => $$"""{"event_id":{{eventId}},"main_color":{{main}},"sub_color":{{sub}}}""";

    private JsonObject? Stored(TestAccount account, int eventId) => StoredPlayerRows.Find(_data.Path, account.UserId, Table, eventId);
}

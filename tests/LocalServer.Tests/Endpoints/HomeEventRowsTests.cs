/*
 * Checks the event lists a home answer carries, both as the sample facts fill them and after a
 * test replaces one through the server's controls. Each test starts its own server at a set time,
 * creates an account and logs it in before asking for the home answer. Lists flattens the two
 * event structures of that answer into named lists and Rows picks one of them. The two Pages
 * overloads bring expected facts and JSON rows to the same tuple shape, so that they compare
 * directly.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using SampleFacts;

namespace LocalServer.Tests.Endpoints;

/// <summary>The event structures of the home answer: every list present, the sample's seasonal and flower-stand events and score-battle rank rewards, and the rows a test sets.</summary>
public sealed class HomeEventRowsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test has its own directory.
    /// The server in a test is declared with await using and so stops before Dispose releases the
    /// directory.
    /// </summary>
    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task EveryListOfBothStructuresIsPresentAndOnlyTheSampleEventsGuidesAndRankRewardsHoldRows()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var home = await server.HomeInfoAsync(account);
        // ToDictionary throws on a repeated key, so this also requires list names to be unique
        // across both structures.
        var lists = Lists(home).ToDictionary(list => list.Name, list => list.Rows);

        Assert.Equal(27, lists.Count);
        // Eight names are exempt, which leaves 19 of the 27 lists that must be empty. The
        // exemption alone does not prove that the eight exist; the lookups below do, since
        // indexing a missing name throws.
        Assert.All(
            lists.Where(list => list.Key is not ("event_seasonal_master_rows" or "event_flower_stand_master_rows" or "event_score_battle_reward_item_master_rows"
                or "live_event_rally_guide_scene_master_rows" or "live_event_flower_stand_guide_scene_master_rows" or "live_event_map_guide_scene_master_rows"
                or "live_event_marathon_guide_scene_master_rows" or "live_event_seasonal_guide_scene_master_rows")),
            list => Assert.Empty(list.Value));
        Assert.Equal(ScoreBattleFacts.RankRewards.Count, lists["event_score_battle_reward_item_master_rows"].Count);
        var seasonal = Assert.Single(lists["event_seasonal_master_rows"]);
        Assert.Equal(
            (SeasonalEventFacts.Id, SeasonalEventFacts.StartAt, SeasonalEventFacts.EndAt, SeasonalEventFacts.MissionGroupId, SeasonalEventFacts.GuideSceneId),
            (seasonal.GetProperty("id").GetInt32(), seasonal.GetProperty("start_at").GetInt64(), seasonal.GetProperty("end_at").GetInt64(), seasonal.GetProperty("mission_group_id").GetInt32(), seasonal.GetProperty("guide_scene_id").GetInt32()));

        // The flower-stand event with its entry close and home picture.
        var stand = Assert.Single(lists["event_flower_stand_master_rows"]);
        Assert.Equal(
            (FlowerStandEventFacts.Id, FlowerStandEventFacts.CloseAt, FlowerStandEventFacts.EndAt, FlowerStandEventFacts.HomeImageAssetPath),
            (stand.GetProperty("event_id").GetInt32(), stand.GetProperty("close_at").GetInt64(), stand.GetProperty("end_at").GetInt64(), stand.GetProperty("cake_event_home_image_asset_path").GetString()));

        // The guides of the rallies, the flower stand, the map, the marathons and the seasonal event, each page under its guide's id.
        Assert.Equal(FlowerStandEventFacts.GuideSceneId, stand.GetProperty("guide_scene_id").GetInt32());
        // The comparison is ordered, so the pages must arrive in the order of the facts and not
        // merely as the same set.
        Assert.Equal(Pages(EventRallyFacts.GuidePages), Pages(lists["live_event_rally_guide_scene_master_rows"]));
        Assert.Equal(Pages(FlowerStandEventFacts.GuidePages), Pages(lists["live_event_flower_stand_guide_scene_master_rows"]));
        Assert.Equal(Pages(EventMapFacts.GuidePages), Pages(lists["live_event_map_guide_scene_master_rows"]));
        Assert.Equal(Pages(EventMarathonFacts.GuidePages), Pages(lists["live_event_marathon_guide_scene_master_rows"]));
        Assert.Equal(Pages(SeasonalEventFacts.GuidePages), Pages(lists["live_event_seasonal_guide_scene_master_rows"]));
    }

    [Fact]
    public async Task ASetListIsCarriedByLaterAnswersUntilItIsSetAgain()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var row = new JsonObject { ["id"] = 7 };

        server.Server.Controls.SetEventRows("story_event_map_master_rows", [row]);
        // The row is changed after it was handed over. Both answers must still show 7, so the
        // server has to keep the values as they were at the call.
        row["id"] = 8;
        var first = Rows(await server.HomeInfoAsync(account), "story_event_map_master_rows");
        var second = Rows(await server.HomeInfoAsync(account), "story_event_map_master_rows");
        // This list holds the sample's seasonal row until now, so an empty set has to replace
        // existing rows and cannot be ignored as nothing to do.
        server.Server.Controls.SetEventRows("event_seasonal_master_rows", []);
        var emptied = await server.HomeInfoAsync(account);

        Assert.Equal([7], first.Select(r => r.GetProperty("id").GetInt32()));
        Assert.Equal([7], second.Select(r => r.GetProperty("id").GetInt32()));
        Assert.Empty(Rows(emptied, "event_seasonal_master_rows"));
        // A property of the home answer that is not an event list is refused with an exception.
        Assert.Throws<ArgumentException>(() => server.Server.Controls.SetEventRows("user_model", []));
    }

    private static IEnumerable<(int, int, string, string)> Pages(IEnumerable<EventGuidePageFact> pages) =>
        pages.Select(page => (page.GuideSceneId, page.DisplayPriority, page.Title, page.Caption));

    private static IEnumerable<(int, int, string, string)> Pages(List<JsonElement> rows) =>
        rows.Select(row => (row.GetProperty("id").GetInt32(), row.GetProperty("display_priority").GetInt32(), row.GetProperty("title").GetString()!, row.GetProperty("caption").GetString()!));

    /// <summary>
    /// The second structure must hold exactly one record, or Single throws. The record names are
    /// dropped and only the names of the lists inside them are kept.
    /// </summary>
    private static IEnumerable<(string Name, List<JsonElement> Rows)> Lists(JsonElement home) =>
        home.GetProperty("event_structure").EnumerateObject().Append(home.GetProperty("event_flower_stand_set_structure").EnumerateObject().Single())
            .SelectMany(record => record.Value.EnumerateObject().Select(list => (list.Name, list.Value.EnumerateArray().ToList())));

    /// <summary>
    /// Single fails the test when the list is missing or appears twice, so an empty result means a
    /// list that is present without rows.
    /// </summary>
    private static List<JsonElement> Rows(JsonElement home, string list) => Lists(home).Single(found => found.Name == list).Rows;

    private Task<RunningServer> StartAsync() =>
        RunningServer.StartAsync(new LocalServerOptions
        {
            DataDirectory = _data.Path,
            TimeProvider = new FixedTimeProvider(DateTimeOffset.FromUnixTimeSeconds(1_750_000_000)),
            WithTestControls = true,
        });
}

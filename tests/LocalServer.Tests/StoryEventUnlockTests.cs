/*
 * Exercises the event-story unlock paths of a running server, checking the points charged and the
 * rows stored. A theory sends the first episode of an event to each path; the remaining tests use
 * the marathon path for order, retries, selectable versions and refusals. Each case picks the
 * server's time, because an unlock is accepted once the event has closed, then seeds points and
 * rows, posts, and logs in again to compare the result with exact JSON text.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using LocalServer.Storage;
using LocalServer.Testing;

using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests;

/// <summary>
/// The six event-story unlock paths over loopback on the sample master, whose events all close before the end of the
/// live window: marathon 101's episodes cost 0, 100 and 200 points and its episode 2 has a selectable version for 300;
/// the countdown's backstage episodes cost 50 each per number.
/// </summary>
public sealed class StoryEventUnlockTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string Marathons = "user_story_event_marathon_by_id";
    private const string Backstages = "user_story_event_backstage_by_id";
    /// <summary>
    /// A row just unlocked: it exists, but its four times are null. It serves both as seed and as
    /// expected text, so the property order matters.
    /// </summary>
    private const string NullTimes = """{"read_at":null,"full_voice_read_at":null,"user_selectable_unlock_at":null,"user_selectable_read_at":null}""";

    /// <summary>
    /// A moment at which the marathon is still open, used for the refusal that depends on time.
    /// </summary>
    private static readonly DateTimeOffset Running = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);
    /// <summary>
    /// The end of the live window, by which the sample's events have closed.
    /// </summary>
    private static readonly long Closed = LiveSample.WindowEnd;

    private readonly TempDirectory _data = new();

    public enum Refusal
    {
        /// <summary>
        /// Episode 2 is next in order and affordable, so the clock alone causes the refusal.
        /// </summary>
        Running,
        /// <summary>
        /// Episode 3 is asked for while episode 1 is the one held; 1000 points would cover its 200.
        /// </summary>
        LockedBefore,
        /// <summary>
        /// Episode 2 costs 100 and the player has 99.
        /// </summary>
        ShortOfPoints,
        /// <summary>
        /// Episode 1 is seeded, and a new request for it must fail, unlike a retry of the request
        /// that unlocked it.
        /// </summary>
        UnlockedAlready,
        /// <summary>
        /// Episode 9 is past the marathon's three.
        /// </summary>
        NoSuchEpisode,
        /// <summary>
        /// The countdown's id is sent as a marathon id, so it must not be found among the
        /// marathons.
        /// </summary>
        NoSuchEvent,
        /// <summary>
        /// Episode 2 has a selectable version, but the player has not unlocked the episode itself.
        /// </summary>
        SelectableWithoutEpisode,
        /// <summary>
        /// Episode 1 is held but has no selectable version to sell.
        /// </summary>
        NoSelectableVersion,
    }

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Each entry gives the path, the body's name for the event id, that id, the table the row
    /// lands in and the row's id. The backstage entry takes the countdown's event id but has its
    /// own row ids.
    /// </summary>
    public static TheoryData<string, string, int, string, int> Paths => new()
    {
        { "/story/unlockEventMarathon", "event_marathon_id", EventSample.MarathonId, Marathons, EventSample.EpisodeId(EventSample.MarathonId, 1) },
        { "/story/unlockEventCountdown", "event_countdown_id", EventSample.CountdownId, "user_story_event_countdown_by_id", EventSample.EpisodeId(EventSample.CountdownId, 1) },
        { "/story/unlockEventMission", "event_mission_setting_id", EventSample.MissionStoryId, "user_story_event_mission_by_id", EventSample.EpisodeId(EventSample.MissionStoryId, 1) },
        { "/story/unlockEventRally", "event_rally_id", EventSample.RallyId, "user_story_event_rally_by_id", EventSample.EpisodeId(EventSample.RallyId, 1) },
        { "/story/unlockEventMap", "event_map_id", EventSample.MapId, "user_story_event_map_by_id", EventSample.EpisodeId(EventSample.MapId, 1) },
        { "/story/unlockEventBackstage", "event_id", EventSample.CountdownId, Backstages, EventSample.BackstageId(1) },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public async Task EachPathUnlocksTheFirstEpisodeOfItsClosedEventForItsCost(string path, string key, int eventId, string table, int episodeId)
    {
        await using var server = await StartAsync(Closed);
        var account = await SeedAsync(server, 120);

        var answer = await PostAsync(server, account, server.Client.RequestPath(path, account.UserId), Body(key, eventId, 1));

        Assert.Equal(200, answer.Status);
        var after = await server.LoginModelAsync(account, 2);
        Assert.Equal([NullTimes], Rows(after, table));
        // The backstage's first episode costs 50, so 120 becomes 70; the other five first episodes
        // are free.
        Assert.Equal(table == Backstages ? 70 : 120, Points(after));
        // The answer itself must carry the new row, so the client need not log in again to see it.
        Assert.Equal(NullTimes, Row(answer.Response(account.SessionKey!).GetProperty("user_model"), table, episodeId).GetRawText());
    }

    [Fact]
    public async Task AnEpisodeUnlocksAfterItsPredecessorAndARetryIsChargedOnce()
    {
        await using var server = await StartAsync(Closed);
        var account = await SeedAsync(server, 250, Episode(1));
        // One path for both posts makes the second a retry. Episode 2 costs 100, so 250 must end
        // at 150; a double charge would leave 50.
        var path = server.Client.RequestPath("/story/unlockEventMarathon", account.UserId);

        var first = await PostAsync(server, account, path, Body("event_marathon_id", EventSample.MarathonId, 2));
        var retry = await PostAsync(server, account, path, Body("event_marathon_id", EventSample.MarathonId, 2));

        Assert.Equal(first.Response(account.SessionKey!).GetRawText(), retry.Response(account.SessionKey!).GetRawText());
        var after = await server.LoginModelAsync(account, 2);
        Assert.Equal(150, Points(after));
        Assert.Equal(2, Rows(after, Marathons).Count());
    }

    [Fact]
    public async Task TheSelectableVersionOfAnUnlockedEpisodeCostsItsOwnPriceAndIsStampedNow()
    {
        await using var server = await StartAsync(Closed);
        // The balance equals the selectable version's price of 300, so ending at 0 rules out the
        // episode's normal 100 being charged instead or on top.
        var account = await SeedAsync(server, 300, Episode(1), Episode(2));

        var answer = await PostAsync(server, account, server.Client.RequestPath("/story/unlockEventMarathon", account.UserId), Body("event_marathon_id", EventSample.MarathonId, 2, selectable: true));

        Assert.Equal(200, answer.Status);
        var after = await server.LoginModelAsync(account, 2);
        Assert.Equal(0, Points(after));
        // Episode 2's row is expected last. Its unlock time is the server's clock, and the three
        // other times stay null.
        Assert.Equal(NullTimes.Replace("\"user_selectable_unlock_at\":null", $"\"user_selectable_unlock_at\":{Closed}", StringComparison.Ordinal), Rows(after, Marathons).Last());
    }

    [Theory]
    [InlineData(Refusal.Running)]
    [InlineData(Refusal.LockedBefore)]
    [InlineData(Refusal.ShortOfPoints)]
    [InlineData(Refusal.UnlockedAlready)]
    [InlineData(Refusal.NoSuchEpisode)]
    [InlineData(Refusal.NoSuchEvent)]
    [InlineData(Refusal.SelectableWithoutEpisode)]
    [InlineData(Refusal.NoSelectableVersion)]
    public async Task ARefusedUnlockIs400AndChangesNothing(Refusal refusal)
    {
        // All cases but Running use the closed time, so the event's state cannot hide the reason
        // under test.
        await using var server = await StartAsync(refusal == Refusal.Running ? Running.ToUnixTimeSeconds() : Closed);
        var account = await SeedAsync(server, refusal == Refusal.ShortOfPoints ? 99 : 1000, Episode(1));
        var (eventId, episode, selectable) = refusal switch
        {
            Refusal.Running => (EventSample.MarathonId, 2, false),
            Refusal.LockedBefore => (EventSample.MarathonId, 3, false),
            Refusal.UnlockedAlready => (EventSample.MarathonId, 1, false),
            Refusal.NoSuchEpisode => (EventSample.MarathonId, 9, false),
            Refusal.NoSuchEvent => (EventSample.CountdownId, 1, false),
            Refusal.SelectableWithoutEpisode => (EventSample.MarathonId, 2, true),
            Refusal.NoSelectableVersion => (EventSample.MarathonId, 1, true),
            _ => (EventSample.MarathonId, 2, false),
        };

        var answer = await PostAsync(server, account, server.Client.RequestPath("/story/unlockEventMarathon", account.UserId), Body("event_marathon_id", eventId, episode, selectable));

        Assert.Equal(400, answer.Status);
        var after = await server.LoginModelAsync(account, 2);
        Assert.Equal(refusal == Refusal.ShortOfPoints ? 99 : 1000, Points(after));
        // Episode 1's seeded row must be the sole marathon row, still with null times.
        Assert.Equal([NullTimes], Rows(after, Marathons));
    }

    /// <summary>
    /// Parses the text anew on each call, so rows do not share a mutable JSON object.
    /// </summary>
    private static StoredRow Episode(int episode) => new(Marathons, EventSample.EpisodeId(EventSample.MarathonId, episode), JsonNode.Parse(NullTimes)!.AsObject());

    private static int Points(JsonNode model) => model["user_status"]!["story_event_point"]!.GetValue<int>();

    private static string Body(string key, int eventId, int episode, bool selectable = false) =>
        $$"""{"{{key}}":{{eventId}},"episode_no":{{episode}},"is_unlock_selectable":{{(selectable ? "true" : "false")}}}""";

    /// <summary>
    /// Gives the player a chosen event-point balance and rows, then logs in to obtain the session
    /// key needed to open answers.
    /// </summary>
    private static async Task<TestAccount> SeedAsync(RunningServer server, int points, params StoredRow[] rows)
    {
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["story_event_point"] = points }, Rows = rows });
        return await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
    }

    private Task<RunningServer> StartAsync(long now) => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(DateTimeOffset.FromUnixTimeSeconds(now))));
}

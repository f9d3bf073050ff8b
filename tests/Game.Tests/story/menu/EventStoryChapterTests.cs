/*
 * Checks which event-story chapters StorySelectEventDM lists, in what order and with what status,
 * by logging in seeded players against a local server that holds the sample master. A test logs in
 * first, then may add server marathons with Deliver or move the clock with At, and only then
 * queries, because the results depend on the player's rows, the master rows and the current time.
 * Query builds the filter and Ids reduces the answer to chapter ids, so expectations are plain id
 * lists whose order counts.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Events;
using Game.Tests.Net;
using LocalServer.Storage;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

using static Game.Tests.Story.Menu.EventStoryRows;

namespace Game.Tests.Story.Menu;

/// <summary>
/// The event-story chapters over the sample master: marathons 101 (fully voiced, three episodes) and 102, countdown
/// 201 (backstage episodes, the fourth without a condition), mission stories 301 and the seasonal event's 501, rallies 401 and 402 (whose story is the
/// missions') and map 801, all running now; 201's fully voiced version opens only after it closes.
/// </summary>
public sealed class EventStoryChapterTests : SampleMasterServerTest
{
    private const int Marathon = EventSample.MarathonId;
    private const int Countdown = EventSample.CountdownId;
    private const int Rally = EventSample.RallyId;
    private const int Map = EventSample.MapId;
    private const int Mission = EventSample.MissionStoryId;
    private const int Seasonal = SampleFacts.SeasonalEventFacts.Id;

    /// <summary>
    /// The order is part of the expectation: newest opening first, not ascending id. The rally that
    /// tells its story in the missions is left out because the list never shows it here.
    /// </summary>
    private static readonly int[] Sample = [Countdown, EventSample.LaterMarathonId, Marathon, Mission, Seasonal, Rally, Map];
    /// <summary>
    /// The delivered marathons open later than the sample events, so they come first, 951 ahead of
    /// 950 by one second. 952 is delivered too but has no episodes, so it is absent.
    /// </summary>
    private static readonly int[] WithDelivered = [951, 950, .. Sample];

    public EventStoryChapterTests()
    {
        OpenDictionary(StorySample.DictionaryTag);
        OpenDictionary(EventSample.DictionaryTag);
    }

    [Fact]
    public void AnEventIsListedOnlyOnceItsOpeningIsPast()
    {
        LogInAs(new PlayerSeed());
        var openAt = EventDM.EventMasterRows.Single(row => row.Id == Countdown).OpenAt;

        // The comparison with the opening is strict: at the very second of openAt the event is
        // still missing, one second later it is listed.
        At(openAt);
        Assert.DoesNotContain(Countdown, Ids(Query()));

        At(openAt + 1);
        Assert.Contains(Countdown, Ids(Query()));
    }

    [Fact]
    public void NeitherAnEventWithoutEpisodesNorARallyTellingItsStoryInTheMissionsIsListed()
    {
        LogInAs(new PlayerSeed());
        Deliver();

        // These checks show that the client holds the rows of both left-out events, so their
        // absence from the list comes from the listing rules and not from missing data.
        var held = EventDM.EventMasterRows.Select(row => row.Id).ToList();
        Assert.Contains(952, held);
        Assert.True(EventDM.EventRallyMasterRows.Single(row => row.Id == EventSample.PlainRallyId).UseEventMissionStory);
        Assert.Contains(EventDM.StoryEventMasterRows, row => row.EventId == EventSample.PlainRallyId);

        Assert.Equal(WithDelivered, Ids(Query()));
        // A status filter set to All must give the same list as no filter, and must not bring the
        // two left-out events back.
        Assert.Equal(WithDelivered, Ids(Query((FilterCondType.StoryStatus, [new StoryStatusFilterCondition(StoryStatusFilterCond.All)]))));
    }

    /// <summary>
    /// Conditions of one kind widen the result, as idols 1 and 3 give the chapters of either, while
    /// different kinds narrow each other: H2 2024 leaves only 951, series 4 only 101 and 801, so
    /// together they leave nothing. An empty condition list, year 0 with All, every idol at once,
    /// or the unspecified series beside series 2 all leave the list whole.
    /// </summary>
    public static TheoryData<string, int[]> Filters => new()
    {
        { "time all of year 0", WithDelivered },
        { "time H1 2024", [950, .. Sample] },
        { "time H2 2024", [951] },
        { "time all 2024", WithDelivered },
        { "time all 2023", [] },
        { "time without a condition", WithDelivered },
        { "full voice all", WithDelivered },
        { "full voice opened", [Marathon] },
        { "full voice without a condition", WithDelivered },
        { "every idol", WithDelivered },
        { "idol 2", [Marathon, Rally] },
        { "idols 1 and 3", [Countdown, Marathon] },
        { "no series", WithDelivered },
        { "series with the unspecified one", WithDelivered },
        { "series 2", [Countdown, Rally] },
        { "series 4", [Marathon, Map] },
        { "status all", WithDelivered },
        { "a kind the list does not filter", WithDelivered },
        { "time H2 2024 and series 4", [] },
        { "time H1 2024 and series 2", [Countdown, Rally] },
    };

    /// <summary>
    /// The data carries names rather than queries, since the case with every idol reads the idol
    /// master, which is done only after the login inside the test.
    /// </summary>
    [Theory]
    [MemberData(nameof(Filters))]
    public void EachFilterOnlyRemovesChaptersAndTheListStaysNewestFirst(string filter, int[] expected)
    {
        LogInAs(new PlayerSeed());
        Deliver();
        var everyIdol = IdolMaster.Select(string.Empty).Select(row => (IFilterSorterCondition)new IdolFilterCondition(row.Id)).ToArray();
        // The last named case, H1 2024 with series 2, is the default arm, so a new name in Filters
        // needs an arm of its own or it runs that query. That arm also gives the series before the
        // time, the reverse of the arm above it, so both orders are covered.
        var query = filter switch
        {
            "time all of year 0" => Query((FilterCondType.StoryEventTime, [new StoryEventTimeFilterCondition(0, StoryEventTimeFilterCond.All)])),
            "time H1 2024" => Query((FilterCondType.StoryEventTime, [new StoryEventTimeFilterCondition(2024, StoryEventTimeFilterCond.H1)])),
            "time H2 2024" => Query((FilterCondType.StoryEventTime, [new StoryEventTimeFilterCondition(2024, StoryEventTimeFilterCond.H2)])),
            "time all 2024" => Query((FilterCondType.StoryEventTime, [new StoryEventTimeFilterCondition(2024, StoryEventTimeFilterCond.All)])),
            "time all 2023" => Query((FilterCondType.StoryEventTime, [new StoryEventTimeFilterCondition(2023, StoryEventTimeFilterCond.All)])),
            "time without a condition" => Query((FilterCondType.StoryEventTime, [])),
            "full voice all" => Query((FilterCondType.StoryEventFullVoice, [new StoryEventFullVoiceFilterCondition(StoryEventFullVoiceFilterCond.All)])),
            "full voice opened" => Query((FilterCondType.StoryEventFullVoice, [new StoryEventFullVoiceFilterCondition(StoryEventFullVoiceFilterCond.FullVoice)])),
            "full voice without a condition" => Query((FilterCondType.StoryEventFullVoice, [])),
            "every idol" => Query((FilterCondType.Idol, everyIdol)),
            "idol 2" => Query((FilterCondType.Idol, [new IdolFilterCondition(2)])),
            "idols 1 and 3" => Query((FilterCondType.Idol, [new IdolFilterCondition(1), new IdolFilterCondition(3)])),
            "no series" => Query((FilterCondType.StortEventSeries, [])),
            "series with the unspecified one" => Query((FilterCondType.StortEventSeries, [new StoryEventSeriesFilterCondition(2), new StoryEventSeriesFilterCondition(StoryEventSeriesFilterCondition.UnspecifiedId)])),
            "series 2" => Query((FilterCondType.StortEventSeries, [new StoryEventSeriesFilterCondition(2)])),
            "series 4" => Query((FilterCondType.StortEventSeries, [new StoryEventSeriesFilterCondition(4)])),
            "status all" => Query((FilterCondType.StoryStatus, [new StoryStatusFilterCondition(StoryStatusFilterCond.All)])),
            "a kind the list does not filter" => Query((FilterCondType.CardRarity, [new IdolFilterCondition(1)])),
            "time H2 2024 and series 4" => Query(
                (FilterCondType.StoryEventTime, [new StoryEventTimeFilterCondition(2024, StoryEventTimeFilterCond.H2)]),
                (FilterCondType.StortEventSeries, [new StoryEventSeriesFilterCondition(4)])),
            _ => Query(
                (FilterCondType.StortEventSeries, [new StoryEventSeriesFilterCondition(2)]),
                (FilterCondType.StoryEventTime, [new StoryEventTimeFilterCondition(2024, StoryEventTimeFilterCond.H1)])),
        };

        Assert.Equal(expected, Ids(query));
    }

    /// <summary>
    /// Marathon 101 has its three episodes read but not in the fully voiced version, which is open,
    /// so it counts as unread. Countdown 201 has its own two read and its fully voiced version is
    /// not open yet, so it counts as read over.
    /// </summary>
    [Fact]
    public void TheStatusFilterCountsTheFullyVoicedReadingOnlyOnceThatVersionHasOpened()
    {
        // Passed as the read time; a row seeded without it is an episode the player holds but has
        // not read.
        const long read = 1;
        LogInAs(new PlayerSeed
        {
            Rows =
            [
                .. Enumerable.Range(1, 3).Select(episode => Episode(Marathons, Marathon, episode, read)),
                .. Enumerable.Range(1, 2).Select(episode => Episode(Countdowns, Countdown, episode, read)),
                Episode(Rallies, Rally, 1),
            ],
        });

        Assert.Equal([Countdown], Ids(Status(StoryStatusFilterCond.ReadOver)));
        // Rally 401 appears here and under Locked below: its first episode is held unread while
        // others are not held, and a chapter matches a status when some of its episodes do.
        Assert.Equal([Marathon, Rally], Ids(Status(StoryStatusFilterCond.Unread)));
        Assert.Equal([EventSample.LaterMarathonId, Mission, Seasonal, Rally, Map], Ids(Status(StoryStatusFilterCond.Locked)));

        // The second login brings a player with marathon rows only, now read in both versions, so
        // 101 becomes read over and 201 drops out.
        LogInAs(new PlayerSeed { Rows = [.. Enumerable.Range(1, 3).Select(episode => Episode(Marathons, Marathon, episode, read, fullVoiceRead: read))] });
        Assert.Equal([Marathon], Ids(Status(StoryStatusFilterCond.ReadOver)));
    }

    /// <summary>
    /// New means something is waiting for the player, Normal that nothing is. Episodes that are
    /// merely locked do not count as waiting, which is why the map with nothing unlocked is Normal.
    /// A time of 0 leaves the clock alone.
    /// </summary>
    public static TheoryData<string, int, long, StoryStatus> Completions => new()
    {
        { "nothing unlocked", Map, 0, StoryStatus.Normal },
        { "an unread episode", Map, 0, StoryStatus.New },
        { "every episode read", Map, 0, StoryStatus.Normal },
        { "fully voiced, one version unread", Marathon, 0, StoryStatus.New },
        { "fully voiced, both versions read", Marathon, 0, StoryStatus.Normal },
        { "selectable version unread", Rally, 0, StoryStatus.New },
        { "selectable version read", Rally, 0, StoryStatus.Normal },
        { "a backstage episode ready to open", Countdown, 0, StoryStatus.New },
        { "every backstage episode read", Countdown, 0, StoryStatus.Normal },
        { "a backstage episode unread", Countdown, 0, StoryStatus.New },
        { "backstage conditions after the close", Countdown, KindsClose, StoryStatus.Normal },
    };

    [Theory]
    [MemberData(nameof(Completions))]
    public void AChapterIsCompleteByTheFirstRuleItsEventHas(string rows, int chapter, long at, StoryStatus expected)
    {
        const long read = 1;
        // Names without an arm seed no rows. The countdown uses that twice: with the same empty
        // seed it is New while running, as a backstage episode can be opened, and Normal at
        // KindsClose, so the clock alone makes the difference.
        StoredRow[] seeded = rows switch
        {
            "an unread episode" => [Episode(Maps, Map, 1), Episode(Maps, Map, 2, read)],
            "every episode read" => [Episode(Maps, Map, 1, read), Episode(Maps, Map, 2, read)],
            "fully voiced, one version unread" => [Episode(Marathons, Marathon, 1, read, read), Episode(Marathons, Marathon, 2, read, read), Episode(Marathons, Marathon, 3, read)],
            "fully voiced, both versions read" => [.. Enumerable.Range(1, 3).Select(episode => Episode(Marathons, Marathon, episode, read, read))],
            "selectable version unread" => [Episode(Rallies, Rally, 1, read, selectableUnlock: read)],
            "selectable version read" => [Episode(Rallies, Rally, 1, read, selectableUnlock: read, selectableRead: read)],
            "every backstage episode read" => [.. Enumerable.Range(1, 4).Select(episode => Backstage(episode, read))],
            "a backstage episode unread" => [.. Enumerable.Range(1, 3).Select(episode => Backstage(episode, read)), Backstage(4)],
            _ => [],
        };
        LogInAs(new PlayerSeed { Rows = seeded });
        // The clock moves after the login and before the query, so the status is worked out at the
        // later time for rows seeded earlier.
        if (at != 0)
        {
            At(at);
        }

        // Single makes the test fail also when the chapter is missing from the unfiltered list or
        // appears twice.
        Assert.Equal(expected, StorySelectEventDM.GetEventStoryChapterList(Query()).Single(row => row.Id == chapter).Status);
    }

    [Fact]
    public void AChapterShowsTheEventsPicturesAndPeriodAndTheCountdownItsStorySelectBackground()
    {
        LogInAs(new PlayerSeed());
        var chapters = StorySelectEventDM.GetEventStoryChapterList(Query());
        var countdown = chapters.Single(chapter => chapter.Id == Countdown);
        var row = EventDM.EventCountdownMasterRows.Single(row => row.Id == Countdown);

        // The countdown has a background made for the story select, while the marathon below shows
        // one of its event backgrounds.
        Assert.Equal("event/countdown_201_story_bg", countdown.BackgroundAssetPath);
        Assert.Equal(row.BannerAssetPath, countdown.BannerAssetPath);
        Assert.Equal(row.Title, countdown.Title);
        // Without this, the equality above would also hold for two empty titles.
        Assert.False(string.IsNullOrEmpty(countdown.Title));
        Assert.Equal($"{Local(row.OpenAt)} 〜 {Local(row.CloseAt)}", countdown.Period);
        Assert.True(countdown.IsOpen);
        Assert.Equal("event/marathon_101_bg_2", chapters.Single(chapter => chapter.Id == Marathon).BackgroundAssetPath);
    }

    /// <summary>
    /// The lookups end at different times. At the marathon's EndAt its own lookup by id already
    /// gives null, and the countdown is no longer available, yet the countdown's chapter is still
    /// found by id.
    /// </summary>
    [Fact]
    public void TheEventScreensFindTheirRunningChapters()
    {
        LogInAs(new PlayerSeed());
        var marathonEnd = EventDM.EventMarathonMasterRows.Single(row => row.Id == Marathon).EndAt;
        var mission = EventDM.EventMissionStorySettingMasterRows.Single(row => row.Id == Mission);

        Assert.Equal(Countdown, StorySelectEventDM.GetEventStoryChapter()?.Id);
        Assert.Equal(Rally, StorySelectEventDM.GetEventRallyStoryChapter()?.Id);
        Assert.Equal(Map, StorySelectEventDM.GetEventMapStoryChapter()?.Id);
        // The seasonal lookup takes the mission story's id, and its period runs from StartAt to
        // EndAt, where the countdown's runs from OpenAt to CloseAt.
        Assert.Equal($"{Local(mission.StartAt)} 〜 {Local(mission.EndAt)}", StorySelectEventDM.GetEventSeasonalStoryChapter(Mission).Period);
        Assert.Equal(Marathon, StorySelectEventDM.GetEventStoryChapterById(Marathon)?.Id);
        Assert.True(StorySelectEventDM.IsEventStoryAvailable(Countdown));

        At(marathonEnd);
        Assert.Null(StorySelectEventDM.GetEventStoryChapterById(Marathon));
        Assert.Equal(Countdown, StorySelectEventDM.GetEventStoryChapterById(Countdown)?.Id);
        Assert.False(StorySelectEventDM.IsEventStoryAvailable(Countdown));
        // An unknown id is an error for these two calls, not a false or null answer.
        Assert.Throws<InvalidOperationException>(() => StorySelectEventDM.IsEventStoryAvailable(999));
        Assert.Throws<InvalidOperationException>(() => StorySelectEventDM.GetEventSeasonalStoryChapter(999));
    }

    /// <summary>
    /// Formats a Unix time in seconds to the minute, as the chapter's period shows it; the
    /// invariant culture keeps the separators the same on every machine.
    /// </summary>
    private static string Local(long at) => Tolvane.DM.WendrelDM.TimeDM.ToLocalTime(at).ToString("yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>
    /// Keeps the order of the list, so comparing with an array checks the sorting as well as the
    /// membership.
    /// </summary>
    private static List<int> Ids(FilterSorterQuery query) => [.. StorySelectEventDM.GetEventStoryChapterList(query).Select(chapter => chapter.Id)];

    private static FilterSorterQuery Status(StoryStatusFilterCond status) => Query((FilterCondType.StoryStatus, [new StoryStatusFilterCondition(status)]));

    /// <summary>
    /// Each kind may be given once, since ToDictionary throws on a repeated key; several conditions
    /// of one kind go in its array. With no arguments the query has no filters and still sorts
    /// descending.
    /// </summary>
    private static FilterSorterQuery Query(params (FilterCondType Type, IFilterSorterCondition[] Conditions)[] filters) =>
        new(filters.ToDictionary(filter => filter.Type, filter => filter.Conditions.ToList()), null, SortOrder.Desc);

    /// <summary>
    /// The texts end in Z, so the result does not depend on the machine's time zone.
    /// </summary>
    private static long Utc(string at) => DateTimeOffset.Parse(at, CultureInfo.InvariantCulture).ToUnixTimeSeconds();

    /// <summary>Three server marathons at the half-year bound and before it, the one of May without episodes.</summary>
    private void Deliver()
    {
        (int Id, long OpenAt)[] marathons = [(950, Utc("2024-06-30T23:59:59Z")), (951, Utc("2024-07-01T00:00:00Z")), (952, Utc("2024-05-01T00:00:00Z"))];
        // 950 opens at the last second of June and 951 at the first of July, both in UTC, so the
        // H1 and H2 cases split them exactly at the half-year bound.
        Server.Controls.SetEventRows("event_marathon_master_rows", marathons.Select(marathon => EventWireRows.Row(
            EventWireRows.MarathonKeys, ("id", marathon.Id), ("start_at", marathon.OpenAt), ("open_at", marathon.OpenAt), ("close_at", KindsClose), ("limit_at", KindsClose), ("end_at", AllClosed))));
        // Take(2) goes by position: 952 must stay last in the array to be the one left without
        // episodes. The others get one episode each, with ids 95000 and 95100.
        Server.Controls.SetEventRows("story_event_marathon_master_rows", marathons.Take(2).Select(marathon => new JsonObject
        {
            ["id"] = marathon.Id * 100,
            ["event_marathon_id"] = marathon.Id,
            ["episode_no"] = 1,
            ["file_name"] = "event/server",
            ["story_event_point"] = 0,
        }));
        // Comes after both tables are set and needs a logged-in player, which is why callers log
        // in before Deliver; they read the client's rows right after it.
        VisitHome();
    }
}

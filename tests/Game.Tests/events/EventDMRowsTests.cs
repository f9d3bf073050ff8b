/*
 * Pins down which event and story rows the getters return and in what order, when rows come both
 * from the builder's master tables and from lists held in the logged-in user's event state. A test
 * usually calls Begin to open the tables, log in and set the clock, fills the returned state with
 * server rows, and reads the static getters. Moving the clock with SetNow is enough to change what
 * the time-filtered getters give, since they are evaluated at each call. Expected ids are written
 * in order, so most assertions check the sorting along with the filter.
 */
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wire = Wendrel.Structure;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.EventContent>;

namespace Game.Tests.Events;

/// <summary>The event getters over the builder's tables and the held server rows: the time and world filters, the joins and their order.</summary>
public sealed class EventDMRowsTests : EventDMTest
{
    /// <summary>Each time-filtered kind's ids over the builder's tables, from the moment its first rows start.</summary>
    public static TheoryData<string, Func<IEnumerable<int>>, long, int[]> Kinds => new()
    {
        { "marathon", () => EventDM.EventMarathonMasterRows.Select(row => row.Id), Start, [EventSample.MarathonId] },
        { "countdown", () => EventDM.EventCountdownMasterRows.Select(row => row.Id), EventSample.CountdownStart, [EventSample.CountdownId] },
        { "mission story", () => EventDM.EventMissionStorySettingMasterRows.Select(row => row.Id), Start, [EventSample.MissionStoryId, SampleFacts.SeasonalEventFacts.Id] },
        { "rally", () => EventDM.EventRallyMasterRows.Select(row => row.Id), Start, [EventSample.RallyId, EventSample.PlainRallyId] },
        { "map", () => EventDM.EventMapMasterRows.Select(row => row.Id), Start, [EventSample.MapId] },
        { "score battle", () => EventDM.EventScoreBattleMasterRows.Select(row => row.Id), Start, [EventSample.ScoreBattleId] },
    };

    /// <summary>
    /// Reads one kind at three moments on the same open database: a second before its first start,
    /// at that second, and a day after the sample window's end.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void ARowStartingNowIsInOneStartingASecondLaterIsOutAndAnEndedOneStays(string kind, Func<IEnumerable<int>> ids, long start, int[] started)
    {
        Begin(start - 1);
        Assert.True(!ids().Any(), $"no {kind} has started a second before its first start");

        SetNow(start);
        // The start is inclusive: a row whose start equals the current second is in. The ids are
        // compared in order.
        Assert.Equal(started, ids());

        // Long after every end the rows are still there: callers judge by the times.
        SetNow(LiveSample.WindowEnd + Day);
        // A superset, not equality, because rows with a later start, such as the second marathon,
        // have joined by then.
        Assert.Superset(started.ToHashSet(), ids().ToHashSet());
    }

    [Fact]
    public void OnlyTheMissionStoryGetterAdmitsTheAdditionalWorlds()
    {
        // The additional world is given at login, and the clock stands where the later rows have
        // started, so the world is what decides about the extra mission story.
        Begin(EventSample.LaterStart, [World.Region202205]);

        Assert.Equal([EventSample.MissionStoryId, EventSample.MissionStoryId + 1, SampleFacts.SeasonalEventFacts.Id], EventDM.EventMissionStorySettingMasterRows.Select(row => row.Id));
        // The map getter leaves the additional world out of account: the same login still gives
        // the one map.
        Assert.Equal([EventSample.MapId], EventDM.EventMapMasterRows.Select(row => row.Id));

        // A second Begin logs in again without additional worlds, and the row with MissionStoryId
        // + 1 disappears at the same moment in time.
        Begin(EventSample.LaterStart);
        Assert.Equal([EventSample.MissionStoryId, SampleFacts.SeasonalEventFacts.Id], EventDM.EventMissionStorySettingMasterRows.Select(row => row.Id));
    }

    /// <summary>
    /// Reads the same marathon a second before the overwrite's start and at it, so the differences
    /// between the two rows come from the overwrite.
    /// </summary>
    [Fact]
    public void AFutureOverwriteIsNotAppliedAndAPastOneGivesTimesAndPicturesButNotTitleOrGuide()
    {
        Begin(EventSample.OverwriteStart - 1);
        var before = EventDM.EventMarathonMasterRows.Single();

        SetNow(EventSample.OverwriteStart);
        var after = EventDM.EventMarathonMasterRows.Single();

        Assert.Equal((Start, "event/marathon_101_bg", "event/marathon_101_banner", "bgm_event_marathon"), (before.StartAt, before.BackgroundAssetPath, before.BannerAssetPath, before.BgmCueName));
        // The start time changes too, from Start to the overwrite's own start, which is what can
        // reorder the list.
        Assert.Equal((EventSample.OverwriteStart, "event/marathon_101_bg_2", "event/marathon_101_banner_2", "bgm_event_marathon_2"), (after.StartAt, after.BackgroundAssetPath, after.BannerAssetPath, after.BgmCueName));
        Assert.Equal((before.Title, before.GuideSceneId, before.Id), (after.Title, after.GuideSceneId, after.Id));
        // Literal values, since the comparison above would also pass if both rows had lost their
        // title and guide.
        Assert.Equal(("春風マラソン", 1), (after.Title, after.GuideSceneId));
    }

    [Fact]
    public void AStartedOverwriteMovesItsMarathonAfterALaterStartingOne()
    {
        // The overwrite moves the first marathon's start ten seconds past the later marathon's.
        var moved = EventSample.LaterStart + 10;
        // Replaces the overwrite table with a copy whose start column, index 2, is moved; the
        // clock begins one second short of it.
        Begin(moved - 1, null, Changed("m_event_marathon_overwrite", row =>
        {
            row[2] = moved;
            return row;
        }));
        // The overwrite has not started, so the first marathon still sorts by its original start
        // and comes first.
        Assert.Equal([EventSample.MarathonId, EventSample.LaterMarathonId], EventDM.EventMarathonMasterRows.Select(row => row.Id));

        SetNow(moved);
        // Now its start is LaterStart + 10 against LaterStart, so it sorts second: the order is
        // taken from the overwritten times.
        Assert.Equal([EventSample.LaterMarathonId, EventSample.MarathonId], EventDM.EventMarathonMasterRows.Select(row => row.Id));
    }

    /// <summary>
    /// The server marathon starts a day before the client's, so a sort by start would put it first;
    /// within its own kind it still comes last.
    /// </summary>
    [Fact]
    public void ServerRowsFollowTheClientRowsOfTheirKindAndTheAllKindsListSortsStably()
    {
        var state = Begin(Start);
        state.EventMarathonMasterRows = [new Wire.EventMarathonMasterRow { Id = 901, StartAt = Start - Day }];
        state.EventMapMasterRows = [new Wire.EventMapMasterRow { Id = 908, StartAt = Start }];
        state.EventSeasonalMasterRows = [new Wire.EventSeasonalMasterRow { Id = 905, StartAt = Start }];
        state.EventFlowerStandMasterRows = [new Wire.EventFlowerStandMasterRow { EventId = 907, StartAt = Start }];
        state.EventScoreBattleMasterRows = [new Wire.EventScoreBattleMasterRow { Id = 906, StartAt = Start }];

        // Server rows are not sorted into the client rows of their kind.
        Assert.Equal([EventSample.MarathonId, 901], EventDM.EventMarathonMasterRows.Select(row => row.Id));
        Assert.Equal([EventSample.ScoreBattleId, 906], EventDM.EventScoreBattleMasterRows.Select(row => row.Id));

        // The all-kinds list does sort by start: 901, a day earlier, moves to the front. The other
        // rows share one start and keep the order in which the kinds were joined, which needs a
        // stable sort.
        var all = EventDM.EventMasterRows;
        Assert.Equal(
            [901, EventSample.MarathonId, EventSample.MissionStoryId, SampleFacts.SeasonalEventFacts.Id, EventSample.RallyId, EventSample.PlainRallyId, EventSample.MapId, 908],
            all.Select(row => row.Id));
        // The seasonal, flower stand and score battle rows (905, 907, 906) are not part of this
        // list; the seasonal facts id in it belongs to a mission story.
        Assert.Equal([EventType.Marathon, EventType.Marathon, EventType.MissionStory, EventType.MissionStory, EventType.Rally, EventType.Rally, EventType.Map, EventType.Map], all.Select(row => row.EventType));
        // A flower stand row has no Id of its own kind in the structure set above: the adapter
        // gives its EventId.
        Assert.Equal(907, EventDM.EventFlowerStandMasterRows.Single().Id);
    }

    [Fact]
    public void SeasonalAndMissionStoryRowsDeriveTheTimesTheyLack()
    {
        var state = Begin(Start);
        state.EventSeasonalMasterRows = [new Wire.EventSeasonalMasterRow { Id = 5, StartAt = 10, EndAt = 20, MissionGroupId = 3 }];

        var seasonal = EventDM.EventSeasonalMasterRows.Single();
        var mission = EventDM.EventMissionStorySettingMasterRows.Single(row => row.Id == EventSample.MissionStoryId);

        // The seasonal adapter answers 0 for the open, close and limit times, so callers must not
        // read those as real moments.
        Assert.Equal((0L, 0L, 0L, 10L, 20L, 3), (seasonal.OpenAt, seasonal.CloseAt, seasonal.LimitAt, seasonal.StartAt, seasonal.EndAt, seasonal.MissionGroupId));
        // A mission story opens at its start, and its end serves as both close and limit.
        Assert.Equal((mission.StartAt, mission.EndAt, mission.EndAt), (mission.OpenAt, mission.CloseAt, mission.LimitAt));
        Assert.Equal((Start, LiveSample.WindowEnd), (mission.StartAt, mission.EndAt));
    }

    /// <summary>
    /// The two kinds merge differently: marathon episodes are matched by id and the server's wins,
    /// while countdown episodes are simply appended.
    /// </summary>
    [Fact]
    public void AMarathonEpisodeInBothSourcesComesOnceAsTheServerRowAfterTheClientRowsAndACountdownOneTwice()
    {
        var state = Begin(Start);
        // Episode 1 of marathon 101, id 10101, is in the builder's table too.
        var shared = EventSample.EpisodeId(EventSample.MarathonId, 1);
        state.StoryEventMarathonMasterRows = [new Wire.StoryEventMarathonMasterRow { Id = shared, EventMarathonId = EventSample.MarathonId, EpisodeNo = 1, FileName = "server" }];
        state.StoryEventCountdownMasterRows = [new Wire.StoryEventCountdownMasterRow { Id = EventSample.EpisodeId(EventSample.CountdownId, 1), EventCountdownId = EventSample.CountdownId, EpisodeNo = 1 }];
        state.StoryEventMarathonSummaryMasterRows = [new Wire.StoryEventMarathonSummaryMasterRow { Id = EventSample.MarathonId, EventMarathonId = EventSample.MarathonId, Title = "server" }];

        var marathon = EventDM.StoryEventMarathonMasterRows;
        var countdown = EventDM.StoryEventCountdownMasterRows;

        Assert.Equal(1, marathon.Count(row => row.Id == shared));
        Assert.Equal((shared, "server"), (marathon[^1].Id, marathon[^1].FileName));
        // The client's 10101 is dropped from the head and the server's comes at the tail, so
        // callers can't rely on episode order across sources.
        Assert.Equal([10102, 10103, 10201, 10301, 10101], marathon.Select(row => row.Id));
        // 20101 appears once from the table and once from the server, so a lookup by id here must
        // expect two rows.
        Assert.Equal([20101, 20102, 20101], countdown.Select(row => row.Id));
        // Single also proves that the summaries are merged by id, leaving one row for the
        // marathon.
        Assert.Equal("server", EventDM.StoryEventMarathonSummaryMasterRows.Single(row => row.Id == EventSample.MarathonId).Title);

        // The all-kinds lists join the kinds in order and sort nothing again: the map episodes come sorted by their own tail.
        var all = EventDM.StoryEventMasterRows;
        Assert.Equal([.. marathon.Select(row => row.Id), .. countdown.Select(row => row.Id)], all.Take(marathon.Count + countdown.Count).Select(row => row.Id));
        Assert.Equal([80101, 80102, 80103, 80201], EventDM.StoryEventMapMasterRows.Select(row => row.Id));
    }

    [Fact]
    public void WithoutTheServerClockTheTimeFilteredGettersFailAndTheStoryGettersDoNot()
    {
        // Open without Begin, then a reset, leaves the tables readable but no server time.
        Open();
        Wendrel.Clock.Reset();

        Assert.Throws<InvalidOperationException>(() => EventDM.EventMasterRows);
        // The story getter applies no time filter, so it works before the clock is set.
        Assert.NotEmpty(EventDM.StoryEventBackstageMasterRows);
    }

    /// <summary>
    /// Callers may hold a list across an update, so an answer has to replace the state's lists and
    /// not change them in place.
    /// </summary>
    [Fact]
    public void AListTakenEarlierKeepsItsRowsWhenAnAnswerReplacesThem()
    {
        var state = Begin(Start);
        state.LiveEventMapGuideSceneMasterRows = [new Wire.LiveEventGuideSceneMasterRow { Id = 1 }];
        var held = EventDM.LiveEventMapGuideSceneMasterRows;
        var built = EventDM.EventMapMasterRows;

        // The answer brings one map and an empty guide scene list; both lists taken above must be
        // untouched by it.
        EventDM.UpdateEventState(new Wire.EventMapStructure
        {
            EventMapMasterRows = [new Wire.EventMapMasterRow { Id = 9 }],
            LiveEventMapGuideSceneMasterRows = [],
            StoryEventMapMasterRows = [],
            StoryEventMapSummaryMasterRows = [],
        });

        Assert.Equal(1, held.Single().Id);
        Assert.Equal([EventSample.MapId], built.Select(row => row.Id));
        Assert.Equal([EventSample.MapId, 9], EventDM.EventMapMasterRows.Select(row => row.Id));
        // This getter hands out the state's own list, with no copy.
        Assert.Same(state.LiveEventMapGuideSceneMasterRows, EventDM.LiveEventMapGuideSceneMasterRows);
        // The event getter builds a new list on each call, so compare its rows, not its reference,
        // and keep the result when it is read repeatedly.
        Assert.NotSame(EventDM.EventMapMasterRows, EventDM.EventMapMasterRows);
    }
}

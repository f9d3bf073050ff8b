/*
 * Reads the main, side and event story tables of the sample through their readers and compares
 * rows, order and null columns with known values. Tests call Open first, except the one on
 * statement text, which uses OpenMasterTables and expects the readers to throw. Lookups go through
 * Get by key, while Select takes a tail whose values are either bound to a question mark or
 * written into the text with Tail. Expected lists are compared in sequence, so a tail's ORDER BY
 * is part of what is checked.
 */
using ContentBuilder.Master;
using Mirrane.Sqlite;
using SampleFacts;
using Tolvane.DM.Dbapi;
using Wendrel;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.EventContent>;

namespace Game.Tests.Master;

/// <summary>The main, side and event story tables with the statements and tails their callers use.</summary>
public sealed class StoryTablesTests : SampleTableTest<EventContent>
{
    private const long Start = LiveSample.WindowStart;

    /// <summary>Each episode reader with the order the event data manager reads it in, and the sample's (event, episode) pairs in that order.</summary>
    public static TheoryData<string, Func<string, IEnumerable<(int Event, int Episode)>>> EpisodeOrders => new()
    {
        { "ORDER BY event_marathon_id, episode_no", tail => StoryEventMarathonClientMaster.Select(tail).Select(row => (row.EventMarathonId, row.EpisodeNo)) },
        { "ORDER BY event_countdown_id, episode_no", tail => StoryEventCountdownClientMaster.Select(tail).Select(row => (row.EventCountdownId, row.EpisodeNo)) },
        { "ORDER BY event_rally_id, episode_no", tail => StoryEventRallyClientMaster.Select(tail).Select(row => (row.EventRallyId, row.EpisodeNo)) },
        { "ORDER BY event_map_id, episode_no", tail => StoryEventMapClientMaster.Select(tail).Select(row => (row.EventMapId, row.EpisodeNo)) },
        { "ORDER BY event_mission_story_setting_id, episode_no", tail => StoryEventMissionClientMaster.Select(tail).Select(row => (row.EventMissionStorySettingId, row.EpisodeNo)) },
        { "ORDER BY event_id, episode_no", tail => StoryEventBackstageMaster.Select(tail).Select(row => (row.EventId, row.EpisodeNo)) },
    };

    /// <summary>
    /// The readers' SQL is seen only through the exception: a failed prepare puts the statement
    /// into its message. Changing a column, its place in the list or the WHERE clause of either
    /// reader therefore breaks this test.
    /// </summary>
    [Fact]
    public void TheQuotedStatementsAreExactlyThoseTheReadersRun()
    {
        Db.OpenMasterTables();

        var episode = Assert.Throws<SQLiteException>(() => StoryEventMarathonClientMaster.Get(1, 1));
        var condition = Assert.Throws<SQLiteException>(() => StoryEventBackstageConditionMaster.Get(1));

        // The expected prefix ends at the colon after the statement, so the reason that follows it
        // in the message is not compared.
        Assert.StartsWith("sqlite3_prepare_v2 error: SELECT id, event_marathon_id, episode_no, file_name, story_event_point, is_debug_tool_active FROM m_story_event_marathon_client WHERE event_marathon_id = ? AND episode_no = ? : ", episode.Message, StringComparison.Ordinal);
        Assert.StartsWith("sqlite3_prepare_v2 error: SELECT target_id, open_at, close_at, unlock_trigger_live_id FROM m_story_event_backstage_condition WHERE target_id = ? : ", condition.Message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(EpisodeOrders))]
    public void EveryEpisodeReaderYieldsItsEventsGroupedAndEpisodesAscending(string order, Func<string, IEnumerable<(int Event, int Episode)>> read)
    {
        Open();

        var rows = read(order).ToList();

        // An empty result would satisfy both comparisons below, so the rows must be shown to exist
        // first.
        Assert.NotEmpty(rows);
        // Tuples compare by Event first and then by Episode, so sorting them gives the order the
        // tail asks for: (1, 2) comes before (2, 1).
        Assert.Equal(rows.Order(), rows);
        // The second read has no tail and is sorted here instead. Equal lists mean that the
        // ordering tail neither drops nor repeats a pair.
        Assert.Equal(read(string.Empty).Order(), rows);
    }

    [Fact]
    public void TheMapsEpisodesAreStoredOutOfOrderSoOnlyTheTailOrdersThem()
    {
        Open();

        // This holds only while the sample stores the map's rows out of order. Sorting them in the
        // sample would make the two id lists equal and fail the test.
        Assert.NotEqual(
            StoryEventMapClientMaster.Select(string.Empty).Select(row => row.Id),
            StoryEventMapClientMaster.Select("ORDER BY event_map_id, episode_no").Select(row => row.Id));
        // The points rise with the episode number, so the sequence 0, 100, 200 shows that the
        // episodes arrive in order for this one event.
        Assert.Equal([0, 100, 200], StoryEventMapClientMaster.Select("WHERE event_map_id = ? ORDER BY episode_no", EventSample.MapId).Select(row => row.EventPoint));
    }

    [Fact]
    public void AMissionTitleIsATextIdKeptAsStoredEvenWhenItLooksLikeADictionaryKey()
    {
        // The row whose third column is 3 is rebuilt with its fourth column replaced: the slice up
        // to 3 keeps columns 0 to 2, and the slice from 4 keeps the rest. Other rows pass through
        // unchanged. The replacement has the form of a dictionary key, which the reader must hand
        // back as plain text.
        Open(Changed("m_story_event_mission_client", row => row[2] is 3 ? [.. row[..3], Text("marathon_101"), .. row[4..]] : row));

        var titles = StoryEventMissionClientMaster.Select("WHERE event_mission_story_setting_id = ? ORDER BY episode_no", EventSample.MissionStoryId).Select(row => row.Title);

        // The three episodes cover a title that is null, one that is a text id, and the replaced
        // one. A reader that looked keys up would return something else for the third.
        Assert.Equal([null, "mission_301_title_2", Text("marathon_101")], titles);
        // The second title is an id to be looked up in the event_auto group of the plain texts,
        // which is where its wording is found.
        Assert.Equal("はじめてのミッション", EventSample.PlainTexts()["event_auto"]["mission_301_title_2"]);
    }

    [Fact]
    public void ASummaryMayLackPicturesAlignmentAndOutlineColour()
    {
        Open();

        var full = StoryEventMarathonSummaryClientMaster.Get(EventSample.MarathonId)!;
        var bare = StoryEventCountdownSummaryClientMaster.Get(EventSample.CountdownId)!;

        Assert.Equal(("あらすじ", "event/summary_101_bg", TextHorizontalAlignment.Left, true, "ff0000ff"), (full.Title, full.BackgroundAssetPath, full.Alignment, full.FontOutline, full.FontOutlineColor));
        // The bare summary leaves its optional columns null, yet FontOutline reads as false, so a
        // missing colour goes together with an outline that is off.
        Assert.Equal((null, null, null, false, null), (bare.BackgroundAssetPath, bare.BannerAssetPath, bare.Alignment, bare.FontOutline, bare.FontOutlineColor));
        // Three summary tables supply one alignment each, so the left, centre and right values are
        // all read back from stored numbers.
        Assert.Equal(
            [TextHorizontalAlignment.Left, TextHorizontalAlignment.Center, TextHorizontalAlignment.Right],
            new[] { full.Alignment, StoryEventMapSummaryClientMaster.Get(EventSample.MapId)!.Alignment, StoryEventRallySummaryClientMaster.Get(EventSample.RallyId)!.Alignment });
        Assert.Equal([EventSample.MissionStoryId, EventSample.MissionStoryId + 1], StoryEventMissionSummaryClientMaster.Select("ORDER BY event_mission_story_setting_id").Select(row => row.EventMissionStorySettingId));
    }

    [Fact]
    public void TheBackstageConditionsAreOfEachKindAndTheLastEpisodeHasNone()
    {
        Open();

        // The list is indexed from zero while episodes count from one, so conditions[0] belongs to
        // episode 1. Missing rows stay in the list as nulls, which keeps the later indexes
        // aligned.
        var conditions = Enumerable.Range(1, 4).Select(episode => StoryEventBackstageConditionMaster.Get(EventSample.BackstageId(episode))).ToList();

        // The first kind is a period: it closes 30 days of 86400 seconds, or 2592000 seconds,
        // after it opens, and names no live. The null is cast so that both tuples have the same
        // type.
        Assert.Equal((EventSample.CountdownStart, EventSample.CountdownStart + (30 * 86400), (int?)null), (conditions[0]!.OpenAt, conditions[0]!.CloseAt, conditions[0]!.UnlockTriggerLiveId));
        // The second kind has no closing time and is tied to the first sample song's live instead.
        Assert.Equal(((long?)null, SampleSong.All[0].LiveId), (conditions[1]!.CloseAt, conditions[1]!.UnlockTriggerLiveId));
        // The third kind has neither a closing time nor a live.
        Assert.Equal(((long?)null, (int?)null), (conditions[2]!.CloseAt, conditions[2]!.UnlockTriggerLiveId));
        Assert.Null(conditions[3]);
        // Four episodes exist although only three have conditions, so the null above means an
        // episode without a condition, not a missing episode.
        Assert.Equal([4, 3, 2, 1], StoryEventBackstageMaster.Select("WHERE event_id = ? ORDER BY episode_no DESC", EventSample.CountdownId).Select(row => row.EpisodeNo));
        Assert.Equal("event/backstage_201_02", StoryEventBackstageMaster.Get(EventSample.CountdownId, 2)!.FileName);
    }

    [Fact]
    public void FullVoiceAndSelectableVersionsAreFoundByEventAndEpisode()
    {
        Open();

        Assert.NotNull(StoryEventFullVoiceMaster.Get(EventSample.MarathonId, 1));
        Assert.Null(StoryEventFullVoiceMaster.Get(EventSample.RallyId, 1));
        Assert.Equal(300, StoryEventSelectableByUserMaster.Get(EventSample.MarathonId, 2)!.StoryEventPoint);
        Assert.Equal(((int?)1, 10), (StoryEventSelectableByUserConditionMaster.Get(EventSample.MarathonId, 2)!.CollectItemId, StoryEventSelectableByUserConditionMaster.Get(EventSample.MarathonId, 2)!.UnlockPoint));
        // The rally's condition row exists but names no collect item, so null here is a column
        // value. The full voice lookup for the same event above gives null because there is no
        // row.
        Assert.Null(StoryEventSelectableByUserConditionMaster.Get(EventSample.RallyId, 1)!.CollectItemId);
        Assert.Single(StoryEventSelectableByUserConditionMaster.Select("WHERE event_id = ?", EventSample.RallyId));
        // The event is filtered in C# after the whole table is read, so the idols are compared in
        // the order the table yields them.
        Assert.Equal([1, 2], StoryEventRewardIdolMaster.Select(string.Empty).Where(row => row.EventId == EventSample.MarathonId).Select(row => row.IdolId));
    }

    [Fact]
    public void TheSeriesOfTheUsersWorldsComeInDisplayOrderWithTheirPrimarySeries()
    {
        Open();
        // A bound question mark stands for one value, so the list for IN has to be written into
        // the tail as text. The enum values are cast to int because the column is compared with
        // numbers, not names.
        var worlds = string.Join(", ", new[] { World.All, World.Jp }.Select(world => (int)world));

        var series = StoryEventSeriesSecondaryMaster.Select(Tail("WHERE world IN ({0}) ORDER BY display_priority", worlds)).ToList();

        // The ids 2, 4, 1 are sorted neither up nor down, so this sequence can only come from
        // display_priority.
        Assert.Equal([2, 4, 1], series.Select(row => row.Id));
        Assert.Equal(["夏のシリーズ", "記念シリーズ", "春のシリーズ"], series.Select(row => row.Name));
        // Index 1 is the series with id 4, the same one whose event mappings are read next.
        Assert.Equal("特別なイベント", StoryEventSeriesPrimaryMaster.Get(series[1].StoryEventSeriesPrimaryId)!.Name);
        Assert.Equal([EventSample.MapId, EventSample.MarathonId], StoryEventSeriesMappingMaster.Select("WHERE story_event_series_secondary_id = ?", 4).Select(row => row.EventId));
    }

    [Fact]
    public void ReleaseTimesBeyondThirtyTwoBitsReadBackWhole()
    {
        Open();

        Assert.Equal(EventSample.FarFuture, StoryEventSeriesPrimaryMaster.Get(2)!.ReleasedAt);
        Assert.Equal(EventSample.FarFuture, StoryEventSeriesSecondaryMaster.Get(4)!.ReleasedAt);
        // Without this the two comparisons above would prove little: a value that fits in 32 bits
        // would survive a reader that narrows it.
        Assert.True(EventSample.FarFuture > int.MaxValue);
    }

    [Fact]
    public void TheMainStoryHasThreeChaptersOnTheSampleSongsWithoutTheInitialLive()
    {
        Open();

        var parts = StoryMainPartMaster.Select(string.Empty).ToList();
        var episodes = StoryMainMaster.Select(string.Empty).ToList();

        // The first part opens the main-play tutorial's live; the second has a live of its own on the first song, as the initial live is open without a story.
        Assert.Equal([Constant.TutorialMainPlayLiveId, SampleFacts.LiveListFacts.SecondPartLiveId, SampleSong.All[2].LiveId], parts.Select(part => part.LiveId));
        Assert.Equal([1, 2, 3], parts.Select(part => part.ChapterNo));
        Assert.Equal([LiveDifficulty.Easy, LiveDifficulty.Normal, LiveDifficulty.Hard], parts.Select(part => part.ClearDifficulty));
        Assert.Equal(("第1章 はじまりの歌", "第1章のあらすじ"), (parts[0].StoryName, parts[0].Summary));
        // Episodes are matched on chapter and part together, giving 2, 3 and 3 for the three
        // parts.
        Assert.Equal([2, 3, 3], parts.Select(part => episodes.Count(episode => episode.ChapterNo == part.ChapterNo && episode.PartNo == part.PartNo)));
        // The episodes were selected without an order, so they are sorted here before their points
        // are compared.
        Assert.Equal([0, 20], episodes.Where(episode => episode.ChapterNo == 1).OrderBy(episode => episode.EpisodeNo).Select(episode => episode.StoryMainPoint));
        // Get takes chapter, part and episode in that order, and the file name repeats them with
        // two digits each: 2, 1, 3 gives main_02_01_03.
        Assert.Equal(("第2章 第3話", "main/main_02_01_03", 30), (StoryMainMaster.Get(2, 1, 3)!.Title, StoryMainMaster.Get(2, 1, 3)!.FileName, StoryMainMaster.Get(2, 1, 3)!.StoryMainPoint));
        Assert.Equal(1, StoryMainPartMaster.Get(1, 1)!.Id);
    }

    [Fact]
    public void SideStoriesOfThreeCardsCarryTheIdsTheStillsName()
    {
        Open();
        // Three consecutive card ids, starting at the first starter card. The middle one has four
        // side stories and the others three.
        var cards = Enumerable.Range(StarterFacts.FirstCardMasterId, 3).ToList();

        var stories = StorySideMaster.Select(Tail("WHERE card_id IN ({0})", string.Join(",", cards))).ToList();

        // The hundreds digit follows the card's place among the three and the last digit the
        // episode, so 204 is the second card's fourth story. The next two checks confirm this for
        // cards[1] and for story 302.
        Assert.Equal([101, 102, 103, 201, 202, 203, 204, 301, 302, 303], stories.Select(story => story.Id));
        Assert.Equal([1, 2, 3, 4], StorySideMaster.Select("WHERE card_id = ? ORDER BY episode_no", cards[1]).Select(story => story.EpisodeNo));
        Assert.Equal(cards[2], StorySideMaster.Select("WHERE id = ?", 302).First().CardId);
        // A card without side stories yields null even for episode 1.
        Assert.Null(StorySideMaster.Get(EventSample.CardWithoutSideStories, 1));
        // The stills name the first two episodes of each card; the first card's third has none.
        Assert.Subset(IdolSample.Tables().Single(table => table.Name == "m_still_image").Rows.Select(row => (int)row[5]!).ToHashSet(), stories.Where(story => story.EpisodeNo <= 2).Select(story => story.Id).ToHashSet());
    }

    [Fact]
    public void TheClientStatesCacheHoldsWholeStoryRowsOfTheSample()
    {
        Open([.. LiveSample.Tables()]);

        var cache = new MasterDataState();

        // The cache must hold as many rows as the reader yields from the same database, so a
        // partial load would show here.
        Assert.Equal(StoryMainMaster.Select(string.Empty).Count(), cache.StoryMainMasterRows.Length);
        Assert.Equal("第3章 第1話", cache.GetStoryMainMasterRow(3, 1, 1)!.Title);
        Assert.Equal(("ベルリン、アイドル2", "story/chapter_2_bg"), (cache.GetStoryMainPartMasterRow(2, 1)!.Actor, cache.GetStoryMainPartMasterRow(2, 1)!.BackgroundAssetPath));
        // The sample has three chapters, so chapter 4 checks that the cache answers a missing key
        // with null, as the readers do.
        Assert.Null(cache.GetStoryMainPartMasterRow(4, 1));
    }
}

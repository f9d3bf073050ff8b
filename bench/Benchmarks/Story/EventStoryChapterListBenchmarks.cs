/*
 * Measures what the filtered event-story chapter list costs over the master reads and user-row
 * look-ups beneath it, at 100 and 1,000 events. SetUp takes its rows from Sample, opens a master
 * on them, installs the player's state and builds the list once to prove that no chapter is
 * dropped. BareReads and GetEventStoryChapterList then run over that same master and state, so
 * their ratio shows the list's own work. Sample also feeds the chapter scroll benchmark, so a
 * change to its rows reaches both.
 */
using BenchmarkDotNet.Attributes;
using Benchmarks.Events;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wire = Wendrel.Structure;

namespace Benchmarks.Story;

/// <summary>
/// The event-story chapter list that the chapter screen and the story popups rebuild per opening, filtered by idol,
/// year, full voice and read status, over past marathons of eight episodes, all read in both versions (a tenth with
/// backstage episodes and a first episode's selectable version read instead of a fully voiced one); against the same master reads and
/// user-row look-ups done bare. Goal: at most 1.5 times the bare reads, and 1,000 events at most 12 times the 100 case.
/// </summary>
[MemoryDiagnoser]
public class EventStoryChapterListBenchmarks
{
    /// <summary>
    /// Episode rows are numbered event id times 100 plus the episode, so event 100001 owns 10000101
    /// to 10000108. The count must stay below 100, or the numbers of neighbouring events would run
    /// into each other.
    /// </summary>
    private const int Episodes = 8;
    /// <summary>
    /// Used both in the reward-idol rows and in the idol filter. The two must agree, or the filter
    /// finds no chapter for this idol and SetUp throws.
    /// </summary>
    private const int Idol = 1;
    /// <summary>
    /// This tail and the next each take one positional argument: an event id here, a moment in Unix
    /// seconds there.
    /// </summary>
    private const string ByEvent = "WHERE event_id = ?";
    private const string OpenedTail = "WHERE open_at <= ?";

    private BenchMaster _master = null!;
    /// <summary>
    /// Built once in SetUp and reused, so building the conditions is no part of the measured time.
    /// </summary>
    private FilterSorterQuery _query = null!;
    /// <summary>
    /// One moment shared by the master, the year filter and the opened-rows read in BareReads, so
    /// all three agree on what is past.
    /// </summary>
    private long _now;

    [Params(100, 1000)]
    public int Events { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        // The order matters: the master and the state must both be in place before the list is
        // first built below, since it reads from them.
        var (content, model, now) = Sample(Events);
        _now = now;
        _master = new BenchMaster("chapters", content, _now);
        Wendrel.State.Set(new Wendrel.StateObject(new Wire.LoginResponse { UserModel = model }));
        // Four conditions are set so that the list has to evaluate each kind of filter, while the
        // sample is laid out to satisfy them all. The year is taken in UTC from the sample's
        // moment.
        _query = new FilterSorterQuery(
            new()
            {
                [FilterCondType.Idol] = [new IdolFilterCondition(Idol)],
                [FilterCondType.StoryEventTime] = [new StoryEventTimeFilterCondition(DateTimeOffset.FromUnixTimeSeconds(_now).Year, StoryEventTimeFilterCond.All)],
                [FilterCondType.StoryEventFullVoice] = [new StoryEventFullVoiceFilterCondition(StoryEventFullVoiceFilterCond.FullVoice)],
                [FilterCondType.StoryStatus] = [new StoryStatusFilterCondition(StoryStatusFilterCond.ReadOver)],
            },
            null,
            SortOrder.Desc);
        // A chapter that is filtered out or not complete would skip part of the work and make the
        // list look cheaper than it is, so the run stops instead of giving a flattering ratio.
        // This call also runs the list once before measuring.
        var chapters = StorySelectEventDM.GetEventStoryChapterList(_query);
        if (chapters.Count != Events || chapters.Any(chapter => chapter.Status != StoryStatus.Normal))
        {
            throw new InvalidOperationException("Every chapter must pass the filters and be complete, so every rule runs to its end.");
        }
    }

    /// <summary>
    /// The master of <paramref name="events"/> closed marathons of eight episodes (every tenth with backstage episodes and
    /// a selectable first episode, the others fully voiced), the user rows reading them all, and a moment two days after
    /// every event's start.
    /// </summary>
    internal static (MasterContent Content, Wire.UserModel Model, long Now) Sample(int events)
    {
        // Ids run from 100001, so 100 events end at 100100 and ten of them, 100010 to 100100,
        // divide by ten. Those ten take the selectable and backstage rows and the other ninety the
        // full-voice rows; no event has both.
        var ids = Enumerable.Range(1, events).Select(n => 100000 + n).ToList();
        var tenth = ids.Where(id => id % 10 == 0).ToHashSet();
        var voiced = ids.Where(id => !tenth.Contains(id)).ToList();
        // Row values are positional and must follow the column order of the schema beside them.
        // Tables without rows are still created, so that a query on them finds an empty table.
        // Skip(1) passes over the first kind of each shared list and adds the remaining kinds
        // empty. Backstage ids add 50, so event 100010 has 10001051 to 10001058, apart from its
        // episodes 10001001 to 10001008.
        List<MasterTable> tables =
        [
            new("m_event_marathon_client", EventSchema.EventMarathonClient, [.. ids.Select(id => EventMasterRowsBenchmarks.Row(EventSchema.EventMarathonClient, id, null, 0))]),
            new("m_story_event_marathon_client", StorySchema.StoryEventMarathonClient, [.. ids.SelectMany(id => Enumerable.Range(1, Episodes).Select(episode => EventMasterRowsBenchmarks.Row(StorySchema.StoryEventMarathonClient, (id * 100) + episode, id, episode)))]),
            new("m_filter_event_story_full_voice", SystemSchema.FilterEventStoryFullVoice, [.. ids.Select(id => new object?[] { id, EventType.Marathon, 0 })]),
            new("m_story_event_full_voice", StorySchema.StoryEventFullVoice, [.. voiced.Select(id => new object?[] { id, id, 1, "voice", EventType.Marathon })]),
            new("m_story_event_selectable_by_user", StorySchema.StoryEventSelectableByUser, [.. tenth.Select(id => new object?[] { id, id, 1, "alt", EventType.Marathon, 0 })]),
            new("m_story_event_selectable_by_user_condition", StorySchema.StoryEventSelectableByUserCondition, [.. tenth.Select(id => new object?[] { id, 1, EventType.Marathon, null, 0, (id * 100) + 1, 1 })]),
            new("m_story_event_backstage", StorySchema.StoryEventBackstage, [.. tenth.SelectMany(id => Enumerable.Range(1, Episodes).Select(episode => new object?[] { (id * 100) + 50 + episode, id, episode, "backstage", EventType.Marathon, 0 }))]),
            new("m_story_event_backstage_condition", StorySchema.StoryEventBackstageCondition, []),
            new("m_story_event_reward_idol", StorySchema.StoryEventRewardIdol, [.. ids.Select(id => new object?[] { id, Idol, id, EventType.Marathon })]),
            new("m_story_event_series_mapping", StorySchema.StoryEventSeriesMapping, []),
            new("m_idol", IdolSchema.Idol, []),
            new("m_event_marathon_overwrite", EventSchema.EventMarathonOverwrite, []),
            .. EventMasterRowsBenchmarks.EventTables.Skip(1).Select(kind => new MasterTable(kind.Table, kind.Create, [])),
            .. EventMasterRowsBenchmarks.StoryTables.Skip(1).Select(kind => new MasterTable(kind.Table, kind.Create, [])),
        ];

        // Keyed by the same episode numbers as the master rows, and the read marks must match the
        // versions each event offers. A fully voiced event has both read times on all eight
        // episodes. In a tenth event, episode 1 has its selectable version unlocked and read, and
        // episodes 2 to 8 only the plain read time.
        var model = new Wire.UserModel
        {
            UserStatus = new Wire.UserStatus(),
            UserStoryEventMarathonById = ids.SelectMany(id => Enumerable.Range(1, Episodes).Select(episode => (id, episode)))
                .ToDictionary(pair => (pair.id * 100) + pair.episode, pair => (Wire.UserStoryEventMarathon?)(!tenth.Contains(pair.id)
                    ? new Wire.UserStoryEventMarathon { ReadAt = 1, FullVoiceReadAt = 1 }
                    : pair.episode == 1 ? new Wire.UserStoryEventMarathon { ReadAt = 1, UserSelectableUnlockAt = 1, UserSelectableReadAt = 1 } : new Wire.UserStoryEventMarathon { ReadAt = 1 })),
        };
        return (new MasterContent { Tables = tables }, model, EventMasterRowsBenchmarks.Now + (2 * 86400));
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    /// <summary>
    /// Repeats the list's reads without its rules and adds up what they return, so that the results
    /// are used. It has to follow the reads of the list: dropping one here raises the ratio though
    /// the list itself is no slower.
    /// </summary>
    [Benchmark(Baseline = true)]
    public int BareReads()
    {
        var users = UserDM.UserStoryEventById;
        // Grouped once, so each event finds its episodes without another scan. An event with no
        // episodes gives an empty group, not an error.
        var episodes = EventDM.StoryEventMasterRows.ToLookup(row => row.EventId);
        // The opened rows are read twice, as the text is further down. Merging such a pair would
        // make the baseline cheaper and shift the ratio.
        var count = IdolMaster.Select(string.Empty).Count() + StoryEventRewardIdolMaster.Select(string.Empty).Count() + StoryEventFullVoiceMaster.Select(string.Empty).Count()
            + FilterEventStoryFullVoiceMaster.Select(OpenedTail, _now).Count() + FilterEventStoryFullVoiceMaster.Select(OpenedTail, _now).Count();
        foreach (var row in EventDM.EventMasterRows)
        {
            var rows = episodes[row.Id].ToList();
            count += rows.Count(episode => users.ContainsKey(episode.Id));
            var voiced = StoryEventFullVoiceMaster.Get(row.Id, 1) is not null;
            count += FilterEventStoryFullVoiceMaster.Get(row.Id) is null ? 0 : 1;
            // Only events without a voiced first episode come here, one in ten: with 100 events
            // that is 10 selects by event and 80 look-ups by episode.
            if (!voiced)
            {
                count += StoryEventSelectableByUserConditionMaster.Select(ByEvent, row.Id).Count() + rows.Count(episode => StoryEventSelectableByUserConditionMaster.Get(row.Id, episode.EpisodeNo) is not null);
            }

            // A missing text counts as zero length, so the baseline runs without the locale entry.
            count += (LocaleDM.GetText("story", "ui_View_StorySelect_EventStory_TimeFormate")?.Length ?? 0) + (LocaleDM.GetText("story", "ui_View_StorySelect_EventStory_TimeFormate")?.Length ?? 0);
        }

        return count;
    }

    /// <summary>
    /// Returns the chapter count, which SetUp has shown to equal Events.
    /// </summary>
    [Benchmark]
    public int GetEventStoryChapterList() => StorySelectEventDM.GetEventStoryChapterList(_query).Count;
}

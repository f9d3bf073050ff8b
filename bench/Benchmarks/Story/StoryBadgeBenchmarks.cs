/*
 * Measures the unread badges of the event story and the main story, each against a bare pass over
 * the rows it concerns. SetUp builds one master and one player who has read and cleared
 * everything, installs them and checks that both badges are off. The benchmarks fall into two
 * categories, Event and Main, each with its own baseline, so a badge is compared only with its own
 * reads. Events scales the event rows alone; the main story keeps its thirty parts in both cases.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Benchmarks.Events;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wire = Wendrel.Structure;

namespace Benchmarks.Story;

/// <summary>
/// The story badges every global-menu refresh asks for, over past marathon events of eight episodes each, all read in
/// both versions (a tenth with backstage episodes and a selectable version), and thirty main parts in ten chapters all
/// read and cleared, so every rule runs to its end; against the same reads done bare. Goal: each at most 1.5 times its
/// reads, and 1,000 events at most 4 times the 300-event case.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class StoryBadgeBenchmarks
{
    /// <summary>
    /// Multiplies both the master's episode rows and the player's read rows: 300 events give 2,400
    /// of each.
    /// </summary>
    private const int Episodes = 8;
    private const int Chapters = 10;
    /// <summary>
    /// With ten chapters this makes 30 parts, numbered from 0 in SetUp and split into chapter and
    /// place by division and remainder.
    /// </summary>
    private const int PartsPerChapter = 3;

    private BenchMaster _master = null!;

    /// <summary>
    /// SetUp runs anew for each value, with its own master and state.
    /// </summary>
    [Params(300, 1000)]
    public int Events { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        // Ids start at 100001, so every tenth one divides by ten: 30 of 300 events get backstage
        // and selectable rows. Unlike in the chapter list's sample, these events keep their
        // full-voice row too.
        var ids = Enumerable.Range(1, Events).Select(n => 100000 + n).ToList();
        var backstage = ids.Where(id => id % 10 == 0).ToList();
        var parts = Enumerable.Range(0, Chapters * PartsPerChapter).ToList();
        // Values are positional and follow each schema's column order. Part 7, counted from 0,
        // becomes id 8 in chapter 3 at place 2, since 7 / 3 is 2 and 7 % 3 is 1, each plus one.
        // Its live difficulty also has id 8, and it gets three episode rows, so the main story
        // holds 90 in all. Tables that stay empty are still created for the queries that name
        // them.
        List<MasterTable> tables =
        [
            new("m_event_marathon_client", EventSchema.EventMarathonClient, [.. ids.Select(id => EventMasterRowsBenchmarks.Row(EventSchema.EventMarathonClient, id, null, 0))]),
            new("m_story_event_marathon_client", StorySchema.StoryEventMarathonClient, [.. ids.SelectMany(id => Enumerable.Range(1, Episodes).Select(episode => EventMasterRowsBenchmarks.Row(StorySchema.StoryEventMarathonClient, (id * 100) + episode, id, episode)))]),
            new("m_filter_event_story_full_voice", SystemSchema.FilterEventStoryFullVoice, [.. ids.Select(id => new object?[] { id, EventType.Marathon, 0 })]),
            new("m_story_event_full_voice", StorySchema.StoryEventFullVoice, [.. ids.Select(id => new object?[] { id, id, 1, "voice", EventType.Marathon })]),
            new("m_story_event_selectable_by_user_condition", StorySchema.StoryEventSelectableByUserCondition, [.. backstage.Select(id => new object?[] { id, 1, EventType.Marathon, null, 0, (id * 100) + 1, 1 })]),
            new("m_story_event_backstage", StorySchema.StoryEventBackstage, [.. backstage.SelectMany(id => Enumerable.Range(1, Episodes).Select(episode => new object?[] { (id * 100) + 50 + episode, id, episode, "backstage", EventType.Marathon, 0 }))]),
            new("m_story_event_backstage_condition", StorySchema.StoryEventBackstageCondition, []),
            new("m_event_marathon_overwrite", EventSchema.EventMarathonOverwrite, []),
            .. EventMasterRowsBenchmarks.EventTables.Skip(1).Select(kind => new MasterTable(kind.Table, kind.Create, [])),
            .. EventMasterRowsBenchmarks.StoryTables.Skip(1).Select(kind => new MasterTable(kind.Table, kind.Create, [])),
            new("m_live", LiveSchema.Live, []),
            new("m_live_info", LiveSchema.LiveInfo, []),
            new("m_live_difficulty", LiveSchema.LiveDifficulty, [.. parts.Select(part => new object?[] { part + 1, part + 1, 1, 1, 10, "notes", 100, 1000, 1, null, 1, 1, 1, true, false })]),
            new("m_story_main_part", StorySchema.StoryMainPart, [.. parts.Select(part => new object?[] { part + 1, (part / PartsPerChapter) + 1, (part % PartsPerChapter) + 1, part + 1, 1, 1, "x", "x", "x", "bg" })]),
            new("m_story_main", StorySchema.StoryMain, [.. parts.SelectMany(part => Enumerable.Range(1, 3).Select(episode => new object?[] { (part / PartsPerChapter) + 1, (part % PartsPerChapter) + 1, episode, "x", "main", 10, false }))]),
        ];

        // A day after every event's window, so each is past.
        _master = new BenchMaster("story", new MasterContent { Tables = tables }, EventMasterRowsBenchmarks.Now + (2 * 86400));
        // Each key must meet its master row. Episodes use event id times 100 plus the episode, and
        // parts and difficulties use part + 1. The episode number 3 stands for the last of the
        // three episodes created per part above, so adding episodes there means raising it here,
        // or the main story is no longer read to its end.
        var model = new Wire.UserModel
        {
            UserStatus = new Wire.UserStatus { StoryMainPoint = 5 },
            UserStoryEventMarathonById = ids.SelectMany(id => Enumerable.Range(1, Episodes).Select(episode => (id * 100) + episode))
                .ToDictionary(id => id, id => (Wire.UserStoryEventMarathon?)new Wire.UserStoryEventMarathon { ReadAt = 1, FullVoiceReadAt = 1 }),
            UserStoryMainPartById = parts.ToDictionary(part => part + 1, part => (Wire.UserStoryMainPart?)new Wire.UserStoryMainPart { NewEpisodeNo = 3, ReadEpisodeNo = 3 }),
            UserLiveDifficultyPermanentById = parts.ToDictionary(part => part + 1, part => (Wire.UserLiveDifficultyPermanent?)new Wire.UserLiveDifficultyPermanent { LiveDifficultyId = part + 1, ClearCount = 1 }),
        };
        // Must come before the badges are asked for, as they answer for the player installed here.
        Wendrel.State.Set(new Wendrel.StateObject(new Wire.LoginResponse { UserModel = model }));
        // One unread story is enough to light a badge, and the search could then end early and
        // look cheap. Both badges must therefore be off, which also means that each has run once
        // before measuring.
        if (StorySelectDM.HasUnreadEventStory || StorySelectDM.HasUnreadMainStory)
        {
            throw new InvalidOperationException("The benchmark's player must have read everything, so every rule runs to its end.");
        }
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    /// <summary>
    /// Reads each set of rows whole and sums the counts, with no look-up per event, so the work of
    /// matching events to their episodes and read rows falls on the badge's side of the ratio.
    /// Full-voice rows are narrowed to first episodes, the only ones the sample has, one per event.
    /// </summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Event")]
    public int EventReads() =>
        EventDM.EventMasterRows.Count + EventDM.StoryEventMasterRows.Count + UserDM.UserStoryEventById.Count
        + FilterEventStoryFullVoiceMaster.Select(string.Empty).Count() + StoryEventFullVoiceMaster.Select("WHERE episode_no = 1").Count()
        + StoryEventSelectableByUserConditionMaster.Select(string.Empty).Count() + StoryEventBackstageMaster.Select(string.Empty).Count();

    /// <summary>
    /// Comes out false on this sample, as SetUp has checked, so no unread event cuts the search
    /// short.
    /// </summary>
    [Benchmark]
    [BenchmarkCategory("Event")]
    public bool HasUnreadEventStory() => StorySelectDM.HasUnreadEventStory;

    /// <summary>
    /// Covers the parts, their episodes, the live difficulties and the player's rows for them.
    /// These sizes do not depend on Events, so both cases should cost about the same here.
    /// </summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Main")]
    public int MainReads()
    {
        // The state is set in SetUp, so it is present here. Parts and episodes are taken from the
        // rows it holds, while the difficulties are selected from their table.
        var master = Wendrel.State.Inst!.MasterDataState;
        return master.StoryMainPartMasterRows.Length + master.StoryMainMasterRows.Length + LiveDifficultyMaster.Select(string.Empty).Count()
            + UserDM.UserLiveDifficultyById.Count + UserDM.UserStoryMainPartById.Count;
    }

    /// <summary>
    /// Like the event badge, it is off for this player, who has read all three episodes of every
    /// part and cleared each part's live once.
    /// </summary>
    [Benchmark]
    [BenchmarkCategory("Main")]
    public bool HasUnreadMainStory() => StorySelectDM.HasUnreadMainStory;
}

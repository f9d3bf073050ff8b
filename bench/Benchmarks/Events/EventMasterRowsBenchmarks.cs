/*
 * SetUp generates client event and story tables for five kinds and opens them as the master, then
 * installs a state holding the server's events in memory. The baseline runs one select per table
 * through the readers, while the measured method asks EventDM for its two combined lists.
 * EventTables and StoryTables are parallel arrays indexed by kind, and Row derives the values of a
 * table row from the column declarations in its create statement.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.Events;

/// <summary>
/// The all-kinds event rows and story rows that banner cells, badges and chapter lists ask for per cell, over client
/// events of five kinds with ten episodes each plus 30 server events, against the same selects through the table
/// readers alone. Goal: a ratio of at most 1.5, and the 3,000-event case at most 12 times the 300-event one (one
/// query per table, nothing quadratic in the joins).
/// </summary>
[MemoryDiagnoser]
public partial class EventMasterRowsBenchmarks
{
    private const int Kinds = 5;
    private const int Episodes = 10;
    private const int ServerEventsPerKind = 6;
    /// <summary>
    /// The fixed clock of the run: it is handed to the master, compared with start_at in the
    /// selects and used as the server events' start, so results don't depend on the day. Other
    /// benchmarks open their masters with it as well.
    /// </summary>
    internal const long Now = 1_750_000_000;

    /// <summary>
    /// The position in this array is the kind number that goes into EventId, and Key names the
    /// column by which that kind's story rows refer to their event.
    /// </summary>
    internal static readonly (string Table, string Create, string Key)[] EventTables =
    [
        ("m_event_marathon_client", EventSchema.EventMarathonClient, "event_marathon_id"),
        ("m_event_countdown_client", EventSchema.EventCountdownClient, "event_countdown_id"),
        ("m_event_mission_story_setting_client", EventSchema.EventMissionStorySettingClient, "event_mission_story_setting_id"),
        ("m_event_rally_client", EventSchema.EventRallyClient, "event_rally_id"),
        ("m_event_map_client", EventSchema.EventMapClient, "event_map_id"),
    ];

    /// <summary>
    /// Keep the same order as EventTables: SetUp takes both entries with one index, and a swapped
    /// pair would give story rows the ids of another kind's events.
    /// </summary>
    internal static readonly (string Table, string Create)[] StoryTables =
    [
        ("m_story_event_marathon_client", StorySchema.StoryEventMarathonClient),
        ("m_story_event_countdown_client", StorySchema.StoryEventCountdownClient),
        ("m_story_event_mission_client", StorySchema.StoryEventMissionClient),
        ("m_story_event_rally_client", StorySchema.StoryEventRallyClient),
        ("m_story_event_map_client", StorySchema.StoryEventMapClient),
    ];

    private BenchMaster _master = null!;

    /// <summary>Client events over the five kinds.</summary>
    [Params(300, 3000)]
    public int Events { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        // 300 events make 60 per kind and 600 story rows per story table; 3,000 make 600 and
        // 6,000. The division drops a remainder, so Events should stay a multiple of five.
        var perKind = Events / Kinds;
        // The overwrite table has no rows but has to exist, because the baseline selects from it.
        List<MasterTable> tables = [new("m_event_marathon_overwrite", EventSchema.EventMarathonOverwrite, [])];
        for (var kind = 0; kind < Kinds; kind++)
        {
            var ids = Enumerable.Range(0, perKind).Select(n => EventId(kind, n)).ToList();
            // Event rows pass no owner, so their other columns ending in _id get the plain
            // placeholder for their type.
            tables.Add(new(EventTables[kind].Table, EventTables[kind].Create, [.. ids.Select(id => Row(EventTables[kind].Create, id, null, 0))]));
            // A story id is its event's id times 100 plus the episode: event 100003, episode 7
            // gives 10000307. This stays unique while an event has fewer than 100 episodes.
            tables.Add(new(StoryTables[kind].Table, StoryTables[kind].Create, [.. ids.SelectMany(id => Enumerable.Range(1, Episodes).Select(episode => Row(StoryTables[kind].Create, (id * 100) + episode, id, episode)))]));
        }

        _master = new BenchMaster("events", new MasterContent { Tables = tables }, Now);
        var state = new StateObject(new Wire.LoginResponse { UserModel = new Wire.UserModel { UserStatus = new Wire.UserStatus() } });
        Wendrel.State.Set(state);
        FillServerEvents(state.EventState);
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int ReaderSelects()
    {
        // The time is written into the SQL text while the worlds are bound to its two question
        // marks. Generated starts are the id modulo 1000, at most 599 here, so the time condition
        // lets every client row through.
        var now = Now.ToString(CultureInfo.InvariantCulture);
        object?[] worlds = [World.Jp, World.All];
        var started = $"WHERE start_at <= {now} AND world IN (?, ?)";
        var inOrder = started + " ORDER BY start_at";
        // Adding up the counts uses the result of each select and gives the benchmark a value to
        // return, so the reads can't be optimized away.
        return EventMarathonOverwriteMaster.Select(started, worlds).Count()
            + EventMarathonClientMaster.Select(started, worlds).Count()
            + EventCountdownClientMaster.Select(inOrder, worlds).Count()
            + EventMissionStorySettingClientMaster.Select($"WHERE start_at <= {now} AND world IN (9, 0) ORDER BY start_at").Count()
            + EventRallyClientMaster.Select(inOrder, worlds).Count()
            + EventMapClientMaster.Select(inOrder, worlds).Count()
            + StoryEventMarathonClientMaster.Select("ORDER BY event_marathon_id, episode_no").Count()
            + StoryEventCountdownClientMaster.Select("ORDER BY event_countdown_id, episode_no").Count()
            + StoryEventMissionClientMaster.Select("ORDER BY event_mission_story_setting_id, episode_no").Count()
            + StoryEventRallyClientMaster.Select("ORDER BY event_rally_id, episode_no").Count()
            + StoryEventMapClientMaster.Select("ORDER BY event_map_id, episode_no").Count();
    }

    [Benchmark]
    public int EventAndStoryRows() => EventDM.EventMasterRows.Count + EventDM.StoryEventMasterRows.Count;

    /// <summary>Six server events of each kind, each with its ten episodes.</summary>
    private static void FillServerEvents(EventState state)
    {
        // Kind 5 yields ids 600000 to 600005, above the highest client id of 500599. The same six
        // ids serve all five lists, so a server event is identified by its kind and id together.
        var ids = Enumerable.Range(0, ServerEventsPerKind).Select(n => EventId(Kinds, n)).ToList();
        // Sixty episodes, built once and reused for each story list below; only the property that
        // takes the event id differs.
        var episodes = ids.SelectMany(id => Enumerable.Range(1, Episodes).Select(episode => (Id: (id * 100) + episode, Event: id, Episode: episode))).ToList();
        state.EventMarathonMasterRows = [.. ids.Select(id => new Wire.EventMarathonMasterRow { Id = id, StartAt = Now })];
        state.EventCountdownMasterRows = [.. ids.Select(id => new Wire.EventCountdownMasterRow { Id = id, StartAt = Now })];
        state.EventMissionStorySettingMasterRows = [.. ids.Select(id => new Wire.EventMissionStorySettingMasterRow { Id = id, StartAt = Now })];
        state.EventRallyMasterRows = [.. ids.Select(id => new Wire.EventRallyMasterRow { Id = id, StartAt = Now })];
        state.EventMapMasterRows = [.. ids.Select(id => new Wire.EventMapMasterRow { Id = id, StartAt = Now })];
        state.StoryEventMarathonMasterRows = [.. episodes.Select(e => new Wire.StoryEventMarathonMasterRow { Id = e.Id, EventMarathonId = e.Event, EpisodeNo = e.Episode })];
        state.StoryEventCountdownMasterRows = [.. episodes.Select(e => new Wire.StoryEventCountdownMasterRow { Id = e.Id, EventCountdownId = e.Event, EpisodeNo = e.Episode })];
        state.StoryEventMissionMasterRows = [.. episodes.Select(e => new Wire.StoryEventMissionMasterRow { Id = e.Id, EventMissionStorySettingId = e.Event, EpisodeNo = e.Episode })];
        state.StoryEventRallyMasterRows = [.. episodes.Select(e => new Wire.StoryEventRallyMasterRow { Id = e.Id, EventRallyId = e.Event, EpisodeNo = e.Episode })];
        state.StoryEventMapMasterRows = [.. episodes.Select(e => new Wire.StoryEventMapMasterRow { Id = e.Id, EventMapId = e.Event, EpisodeNo = e.Episode })];
    }

    /// <summary>Ids unique across kinds; the server's kind number (5) keeps its events apart from the client's.</summary>
    private static int EventId(int kind, int n) => ((kind + 1) * 100000) + n;

    /// <summary>A row of the table: the id, the event key and episode where it has them, a start in the past, the client's world and placeholder values for the rest.</summary>
    internal static object?[] Row(string create, int id, int? eventId, int episode) =>
        [.. ColumnPattern().Matches(create).Select(match => match.Groups["name"].Value switch
        {
            "id" => id,
            "world" => (object?)World.Jp,
            "start_at" => (long)(id % 1000),
            "episode_no" => episode,
            var key when key.EndsWith("_id", StringComparison.Ordinal) && eventId is { } owner && key != "guide_scene_id" && key != "event_idol_id" => owner,
            var key when key.EndsWith("_at", StringComparison.Ordinal) => Now + 86400,
            _ when match.Groups["type"].Value == "TEXT" => "x",
            _ => 0,
        })];

    /// <summary>
    /// Matches a column name, one space and its type, in declaration order, which is also the order
    /// of the values Row returns. A column declared with another type or spacing would be skipped
    /// and leave the row a value short. Row's switch takes the first arm that fits, so start_at
    /// gets its past time before the general _at arm can set it a day ahead.
    /// </summary>
    [GeneratedRegex(@"(?<name>\w+) (?<type>INTEGER|TEXT)")]
    private static partial Regex ColumnPattern();
}

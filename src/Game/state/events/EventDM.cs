using System.Globalization;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM.WendrelDM;

/// <summary>
/// The one read access to every event definition: the client tables' started rows of the user's worlds, followed by
/// the rows the server delivered, as the game's own row classes.
/// </summary>
/// <remarks>
/// Main thread only. Every call reads the master database and the event state afresh and builds new rows, which the
/// caller owns. Order is part of the contract: within a kind the client rows come first, so the last row of a kind
/// is the latest server-delivered event whenever there is one.
/// </remarks>
public static partial class EventDM
{
    private const string StartedTail = "WHERE start_at <= {0} AND world IN (?, ?)";
    private const string StartedInOrderTail = StartedTail + " ORDER BY start_at";
    private const string StartedInWorldListTail = "WHERE start_at <= {0} AND world IN ({1}) ORDER BY start_at";

    private static readonly EventState NoEvents = new();

    /// <summary>Started marathons, each changed by its overwrite once the overwrite has started too, by effective start; then the server's.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static List<EventMarathonMasterRow> EventMarathonMasterRows
    {
        get
        {
            var tail = WithNow(StartedTail);
            var worlds = ClientWorlds();
            var overwrites = EventMarathonOverwriteMaster.Select(tail, worlds).ToDictionary(row => row.Id);
            return
            [
                .. EventMarathonClientMaster.Select(tail, worlds).Select(row => new EventMarathonMasterRow(row, overwrites.GetValueOrDefault(row.Id))).OrderBy(row => row.StartAt),
                .. Held.EventMarathonMasterRows.Select(row => new EventMarathonMasterRow(row)),
            ];
        }
    }

    /// <inheritdoc cref="Started{TClient, TServer, TRow}"/>
    public static List<EventCountdownMasterRow> EventCountdownMasterRows =>
        Started(EventCountdownClientMaster.Select, row => new EventCountdownMasterRow(row), Held.EventCountdownMasterRows, row => new EventCountdownMasterRow(row));

    /// <summary>Started mission-story events of every world of the user, the additional ones too; then the server's.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet, or no user is logged in.</exception>
    public static List<EventMissionStorySettingMasterRow> EventMissionStorySettingMasterRows =>
    [
        .. EventMissionStorySettingClientMaster.Select(WithNow(StartedInWorldListTail, WorldDM.GetWorldValueListStr())).Select(row => new EventMissionStorySettingMasterRow(row)),
        .. Held.EventMissionStorySettingMasterRows.Select(row => new EventMissionStorySettingMasterRow(row)),
    ];

    /// <inheritdoc cref="Started{TClient, TServer, TRow}"/>
    public static List<EventRallyMasterRow> EventRallyMasterRows =>
        Started(EventRallyClientMaster.Select, row => new EventRallyMasterRow(row), Held.EventRallyMasterRows, row => new EventRallyMasterRow(row));

    /// <inheritdoc cref="Started{TClient, TServer, TRow}"/>
    public static List<EventMapMasterRow> EventMapMasterRows =>
        Started(EventMapClientMaster.Select, row => new EventMapMasterRow(row), Held.EventMapMasterRows, row => new EventMapMasterRow(row));

    /// <inheritdoc cref="Started{TClient, TServer, TRow}"/>
    public static List<EventScoreBattleMasterRow> EventScoreBattleMasterRows =>
        Started(EventScoreBattleClientMaster.Select, row => new EventScoreBattleMasterRow(row), Held.EventScoreBattleMasterRows, row => new EventScoreBattleMasterRow(row));

    /// <summary>
    /// The marathon, countdown, mission-story, rally and map rows joined in that order, then by start time; rows of
    /// equal start keep the join order. Seasonal, flower-stand and score-battle events are not among them.
    /// </summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet, or no user is logged in.</exception>
    public static List<IEventMasterRow> EventMasterRows =>
    [
        .. EventMarathonMasterRows.Concat<IEventMasterRow>(EventCountdownMasterRows).Concat(EventMissionStorySettingMasterRows).Concat(EventRallyMasterRows).Concat(EventMapMasterRows)
            .OrderBy(row => row.StartAt),
    ];

    /// <summary>The latest started of <see cref="EventMasterRows"/> whose end is still ahead at <paramref name="now"/>, or null when none runs.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet, or no user is logged in.</exception>
    public static IEventMasterRow? RunningEvent(long now) => EventMasterRows.LastOrDefault(row => row.StartAt <= now && now < row.EndAt);

    /// <summary>The seasonal events the server delivered, in delivered order; they have no client table.</summary>
    public static List<EventSeasonalMasterRow> EventSeasonalMasterRows => [.. Held.EventSeasonalMasterRows.Select(row => new EventSeasonalMasterRow(row))];

    /// <summary>The flower-stand events the server delivered, in delivered order.</summary>
    public static List<EventFlowerStandMasterRow> EventFlowerStandMasterRows => [.. Held.EventFlowerStandMasterRows.Select(row => new EventFlowerStandMasterRow(row))];

    /// <summary>The per-idol images of the flower-stand events, in delivered order.</summary>
    public static List<EventBirthdayImagePathRow> EventBirthdayImagePathRows => [.. Held.EventBirthdayImagePathRows.Select(row => new EventBirthdayImagePathRow(row))];

    /// <summary>The event state, or an empty one before a login.</summary>
    private static EventState Held => Wendrel.State.Inst?.EventState ?? NoEvents;

    /// <summary>The kind's started client rows of the client's world and of all worlds, by start; then the server's in held order.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    private static List<TRow> Started<TClient, TServer, TRow>(Func<string, object?[], IEnumerable<TClient>> select, Func<TClient, TRow> fromClient, List<TServer> server, Func<TServer, TRow> fromServer) =>
        [.. select(WithNow(StartedInOrderTail), ClientWorlds()).Select(fromClient), .. server.Select(fromServer)];

    /// <summary>The tail with the server time written in as a plain decimal and the further texts after it.</summary>
    private static string WithNow(string tail, params object[] more) =>
        string.Format(CultureInfo.InvariantCulture, tail, [Clock.RequireTimestamp(), .. more]);

    /// <summary>The two worlds bound to the time-filtered selects: the client's own, then all.</summary>
    private static object?[] ClientWorlds() => [WorldDM.GetWorld(), World.All];
}

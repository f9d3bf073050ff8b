using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

public static partial class EventDM
{
    /// <summary>Marathon episodes by event and episode; a client episode the server also delivered is left out, the server's following every client row.</summary>
    public static List<StoryEventMarathonMasterRow> StoryEventMarathonMasterRows =>
        ServerWins(StoryEventMarathonClientMaster.Select("ORDER BY event_marathon_id, episode_no").Select(row => new StoryEventMarathonMasterRow(row)), [.. Held.StoryEventMarathonMasterRows.Select(row => new StoryEventMarathonMasterRow(row))], row => row.Id);

    /// <summary>Countdown episodes by event and episode, then the server's; an episode in both sources appears twice.</summary>
    public static List<StoryEventCountdownMasterRow> StoryEventCountdownMasterRows =>
        [.. StoryEventCountdownClientMaster.Select("ORDER BY event_countdown_id, episode_no").Select(row => new StoryEventCountdownMasterRow(row)), .. Held.StoryEventCountdownMasterRows.Select(row => new StoryEventCountdownMasterRow(row))];

    /// <summary>Mission-story episodes by event and episode, then the server's.</summary>
    public static List<StoryEventMissionMasterRow> StoryEventMissionMasterRows =>
        [.. StoryEventMissionClientMaster.Select("ORDER BY event_mission_story_setting_id, episode_no").Select(row => new StoryEventMissionMasterRow(row)), .. Held.StoryEventMissionMasterRows.Select(row => new StoryEventMissionMasterRow(row))];

    /// <summary>Rally episodes by event and episode, then the server's.</summary>
    public static List<StoryEventRallyMasterRow> StoryEventRallyMasterRows =>
        [.. StoryEventRallyClientMaster.Select("ORDER BY event_rally_id, episode_no").Select(row => new StoryEventRallyMasterRow(row)), .. Held.StoryEventRallyMasterRows.Select(row => new StoryEventRallyMasterRow(row))];

    /// <summary>Map episodes by event and episode, then the server's.</summary>
    public static List<StoryEventMapMasterRow> StoryEventMapMasterRows =>
        [.. StoryEventMapClientMaster.Select("ORDER BY event_map_id, episode_no").Select(row => new StoryEventMapMasterRow(row)), .. Held.StoryEventMapMasterRows.Select(row => new StoryEventMapMasterRow(row))];

    /// <summary>Marathon story summaries by event; a client summary the server also delivered is left out, the server's following every client row.</summary>
    public static List<StoryEventMarathonSummaryMasterRow> StoryEventMarathonSummaryMasterRows =>
        ServerWins(StoryEventMarathonSummaryClientMaster.Select("ORDER BY event_marathon_id").Select(row => new StoryEventMarathonSummaryMasterRow(row)), [.. Held.StoryEventMarathonSummaryMasterRows.Select(row => new StoryEventMarathonSummaryMasterRow(row))], row => row.Id);

    /// <summary>Countdown story summaries by event, then the server's.</summary>
    public static List<StoryEventCountdownSummaryMasterRow> StoryEventCountdownSummaryMasterRows =>
        [.. StoryEventCountdownSummaryClientMaster.Select("ORDER BY event_countdown_id").Select(row => new StoryEventCountdownSummaryMasterRow(row)), .. Held.StoryEventCountdownSummaryMasterRows.Select(row => new StoryEventCountdownSummaryMasterRow(row))];

    /// <summary>Mission-story summaries by event, then the server's.</summary>
    public static List<StoryEventMissionSummaryMasterRow> StoryEventMissionSummaryMasterRows =>
        [.. StoryEventMissionSummaryClientMaster.Select("ORDER BY event_mission_story_setting_id").Select(row => new StoryEventMissionSummaryMasterRow(row)), .. Held.StoryEventMissionSummaryMasterRows.Select(row => new StoryEventMissionSummaryMasterRow(row))];

    /// <summary>Rally story summaries by event, then the server's.</summary>
    public static List<StoryEventRallySummaryMasterRow> StoryEventRallySummaryMasterRows =>
        [.. StoryEventRallySummaryClientMaster.Select("ORDER BY event_rally_id").Select(row => new StoryEventRallySummaryMasterRow(row)), .. Held.StoryEventRallySummaryMasterRows.Select(row => new StoryEventRallySummaryMasterRow(row))];

    /// <summary>Map story summaries by event, then the server's.</summary>
    public static List<StoryEventMapSummaryMasterRow> StoryEventMapMasterSummaryRows =>
        [.. StoryEventMapSummaryClientMaster.Select("ORDER BY event_map_id").Select(row => new StoryEventMapSummaryMasterRow(row)), .. Held.StoryEventMapSummaryMasterRows.Select(row => new StoryEventMapSummaryMasterRow(row))];

    /// <summary>The backstage episodes of every event kind by event and episode; the master database alone holds them.</summary>
    public static List<StoryEventBackstageMasterRow> StoryEventBackstageMasterRows =>
        [.. StoryEventBackstageMaster.Select("ORDER BY event_id, episode_no").Select(row => new StoryEventBackstageMasterRow(row))];

    /// <summary>The marathon, countdown, mission, rally and map episodes joined in that order, each kind in its own order.</summary>
    public static List<IStoryEventMasterRow> StoryEventMasterRows =>
        [.. StoryEventMarathonMasterRows, .. StoryEventCountdownMasterRows, .. StoryEventMissionMasterRows, .. StoryEventRallyMasterRows, .. StoryEventMapMasterRows];

    /// <summary>The marathon, countdown, mission, rally and map summaries joined in that order, each kind in its own order.</summary>
    public static List<IStoryEventSummaryMasterRow> StoryEventSummaryMasterRows =>
        [.. StoryEventMarathonSummaryMasterRows, .. StoryEventCountdownSummaryMasterRows, .. StoryEventMissionSummaryMasterRows, .. StoryEventRallySummaryMasterRows, .. StoryEventMapMasterSummaryRows];

    /// <summary>The client rows whose id no server row has, then the server rows.</summary>
    private static List<TRow> ServerWins<TRow>(IEnumerable<TRow> client, List<TRow> server, Func<TRow, int> id)
    {
        var delivered = server.Select(id).ToHashSet();
        return [.. client.Where(row => !delivered.Contains(id(row))), .. server];
    }
}

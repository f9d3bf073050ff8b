using ContentBuilder.Master;

namespace Tests.Shared.Live;

/// <summary>
/// The client event tables the event data reads on every call, empty: a fixture about something else opens them so
/// that the events it puts into the event state are the only ones.
/// </summary>
internal static class EventClientTables
{
    public static readonly MasterTable[] Empty =
    [
        new("m_event_marathon_client", EventSchema.EventMarathonClient, []),
        new("m_event_marathon_overwrite", EventSchema.EventMarathonOverwrite, []),
        new("m_event_countdown_client", EventSchema.EventCountdownClient, []),
        new("m_event_mission_story_setting_client", EventSchema.EventMissionStorySettingClient, []),
        new("m_event_rally_client", EventSchema.EventRallyClient, []),
        new("m_event_map_client", EventSchema.EventMapClient, []),
        new("m_event_score_battle_client", EventSchema.EventScoreBattleClient, []),
    ];
}

/*
 * Holds the table definitions of the story master data as constant SQL text; nothing here runs a
 * statement or writes a row. Episode tables are keyed by their owner and an episode number, the
 * event summary tables by the event alone, and the reward idol and series tables by a plain id. No
 * statement declares a foreign key, so the rows themselves must keep ids consistent between
 * tables. Where the key is not the id column, the id is required but not checked for duplicates.
 */
namespace ContentBuilder.Master;

/// <summary>The statements that create the master tables of the main, side and event stories and their series.</summary>
public static class StorySchema
{
    /// <summary>
    /// Part and chapter belong to the key, so episode numbers may start again at 1 in each part.
    /// There is no single id column: a main story episode is named by all three numbers.
    /// </summary>
    public const string StoryMain = "CREATE TABLE m_story_main (chapter_no INTEGER NOT NULL, part_no INTEGER NOT NULL, episode_no INTEGER NOT NULL, title TEXT NOT NULL, file_name TEXT NOT NULL, story_main_point INTEGER NOT NULL, is_debug_tool_active INTEGER NOT NULL, PRIMARY KEY (chapter_no, part_no, episode_no))";

    /// <summary>
    /// One row for each part of a chapter, matching the first two key columns of m_story_main. The
    /// live and its difficulty are required, so a part needs a value there even when no live is
    /// meant to guard it.
    /// </summary>
    public const string StoryMainPart = "CREATE TABLE m_story_main_part (id INTEGER NOT NULL, chapter_no INTEGER NOT NULL, part_no INTEGER NOT NULL, live_id INTEGER NOT NULL, clear_difficulty INTEGER NOT NULL, live_display_priority INTEGER NOT NULL, story_name TEXT NOT NULL, summary TEXT NOT NULL, actor TEXT NOT NULL, background_asset_path TEXT NOT NULL, PRIMARY KEY (chapter_no, part_no))";

    /// <summary>
    /// Keyed by card and episode, so two cards may both have an episode 1. Unlike m_story_main it
    /// has no title column.
    /// </summary>
    public const string StorySide = "CREATE TABLE m_story_side (id INTEGER NOT NULL, card_id INTEGER NOT NULL, episode_no INTEGER NOT NULL, file_name TEXT NOT NULL, display_priority INTEGER NOT NULL, idol_love INTEGER NOT NULL, is_debug_tool_active INTEGER NOT NULL, PRIMARY KEY (card_id, episode_no))";

    /// <summary>
    /// The marathon, countdown and rally tables have this shape and differ only in the name of the
    /// owning event's column, so a column added to one probably belongs in all three.
    /// </summary>
    public const string StoryEventMarathonClient = "CREATE TABLE m_story_event_marathon_client (id INTEGER NOT NULL, event_marathon_id INTEGER NOT NULL, episode_no INTEGER NOT NULL, file_name TEXT NOT NULL, story_event_point INTEGER NOT NULL, is_debug_tool_active INTEGER NOT NULL, PRIMARY KEY (event_marathon_id, episode_no))";

    public const string StoryEventCountdownClient = "CREATE TABLE m_story_event_countdown_client (id INTEGER NOT NULL, event_countdown_id INTEGER NOT NULL, episode_no INTEGER NOT NULL, file_name TEXT NOT NULL, story_event_point INTEGER NOT NULL, is_debug_tool_active INTEGER NOT NULL, PRIMARY KEY (event_countdown_id, episode_no))";

    public const string StoryEventRallyClient = "CREATE TABLE m_story_event_rally_client (id INTEGER NOT NULL, event_rally_id INTEGER NOT NULL, episode_no INTEGER NOT NULL, file_name TEXT NOT NULL, story_event_point INTEGER NOT NULL, is_debug_tool_active INTEGER NOT NULL, PRIMARY KEY (event_rally_id, episode_no))";

    /// <summary>
    /// The points column here is event_point, not story_event_point as in the other event episode
    /// tables, so a query shared between them has to switch the name.
    /// </summary>
    public const string StoryEventMapClient = "CREATE TABLE m_story_event_map_client (id INTEGER NOT NULL, event_map_id INTEGER NOT NULL, episode_no INTEGER NOT NULL, file_name TEXT NOT NULL, event_point INTEGER NOT NULL, is_debug_tool_active INTEGER NOT NULL, PRIMARY KEY (event_map_id, episode_no))";

    /// <summary>
    /// The owner is a story setting of the mission event rather than an event id, and the episode
    /// has its own title, which may be null.
    /// </summary>
    public const string StoryEventMissionClient = "CREATE TABLE m_story_event_mission_client (id INTEGER NOT NULL, event_mission_story_setting_id INTEGER NOT NULL, episode_no INTEGER NOT NULL, title TEXT, file_name TEXT NOT NULL, story_event_point INTEGER NOT NULL, is_debug_tool_active INTEGER NOT NULL, PRIMARY KEY (event_mission_story_setting_id, episode_no))";

    /// <summary>
    /// The event id alone is the key, which allows one summary for each event. Pictures, alignment
    /// and outline colour may be null, but font_outline must be given even when no colour is.
    /// </summary>
    public const string StoryEventMarathonSummaryClient = "CREATE TABLE m_story_event_marathon_summary_client (id INTEGER NOT NULL, event_marathon_id INTEGER NOT NULL, title TEXT NOT NULL, description TEXT NOT NULL, background_asset_path TEXT, banner_asset_path TEXT, alignment INTEGER, font_outline INTEGER NOT NULL, font_outline_color TEXT, PRIMARY KEY (event_marathon_id))";

    public const string StoryEventCountdownSummaryClient = "CREATE TABLE m_story_event_countdown_summary_client (id INTEGER NOT NULL, event_countdown_id INTEGER NOT NULL, title TEXT NOT NULL, description TEXT NOT NULL, background_asset_path TEXT, banner_asset_path TEXT, alignment INTEGER, font_outline INTEGER NOT NULL, font_outline_color TEXT, PRIMARY KEY (event_countdown_id))";

    public const string StoryEventRallySummaryClient = "CREATE TABLE m_story_event_rally_summary_client (id INTEGER NOT NULL, event_rally_id INTEGER NOT NULL, title TEXT NOT NULL, description TEXT NOT NULL, background_asset_path TEXT, banner_asset_path TEXT, alignment INTEGER, font_outline INTEGER NOT NULL, font_outline_color TEXT, PRIMARY KEY (event_rally_id))";

    public const string StoryEventMapSummaryClient = "CREATE TABLE m_story_event_map_summary_client (id INTEGER NOT NULL, event_map_id INTEGER NOT NULL, title TEXT NOT NULL, description TEXT NOT NULL, background_asset_path TEXT, banner_asset_path TEXT, alignment INTEGER, font_outline INTEGER NOT NULL, font_outline_color TEXT, PRIMARY KEY (event_map_id))";

    /// <summary>
    /// Same columns as the other summaries, but keyed by the story setting, as
    /// m_story_event_mission_client is.
    /// </summary>
    public const string StoryEventMissionSummaryClient = "CREATE TABLE m_story_event_mission_summary_client (id INTEGER NOT NULL, event_mission_story_setting_id INTEGER NOT NULL, title TEXT NOT NULL, description TEXT NOT NULL, background_asset_path TEXT, banner_asset_path TEXT, alignment INTEGER, font_outline INTEGER NOT NULL, font_outline_color TEXT, PRIMARY KEY (event_mission_story_setting_id))";

    /// <summary>
    /// The event type is stored but is not part of the key. Event 7 of one type and event 7 of
    /// another therefore cannot both have an episode 1 here, so event ids must differ across types.
    /// </summary>
    public const string StoryEventBackstage = "CREATE TABLE m_story_event_backstage (id INTEGER NOT NULL, event_id INTEGER NOT NULL, episode_no INTEGER NOT NULL, file_name TEXT NOT NULL, event_type INTEGER NOT NULL, story_event_point INTEGER NOT NULL, PRIMARY KEY (event_id, episode_no))";

    /// <summary>
    /// One condition for each target. An opening time is required, while the closing time and the
    /// triggering live may be null.
    /// </summary>
    public const string StoryEventBackstageCondition = "CREATE TABLE m_story_event_backstage_condition (target_id INTEGER NOT NULL, open_at INTEGER NOT NULL, close_at INTEGER, unlock_trigger_live_id INTEGER, PRIMARY KEY (target_id))";

    /// <summary>
    /// Has the backstage table's columns except the points, under the same key of event and
    /// episode.
    /// </summary>
    public const string StoryEventFullVoice = "CREATE TABLE m_story_event_full_voice (id INTEGER NOT NULL, event_id INTEGER NOT NULL, episode_no INTEGER NOT NULL, file_name TEXT NOT NULL, event_type INTEGER NOT NULL, PRIMARY KEY (event_id, episode_no))";

    public const string StoryEventSelectableByUser = "CREATE TABLE m_story_event_selectable_by_user (id INTEGER NOT NULL, event_id INTEGER NOT NULL, episode_no INTEGER NOT NULL, file_name TEXT NOT NULL, event_type INTEGER NOT NULL, story_event_point INTEGER NOT NULL, PRIMARY KEY (event_id, episode_no))";

    /// <summary>
    /// Names two stories for one episode, the default and the unlocked one, and both are required.
    /// Only the item to collect may be null; the points must be given.
    /// </summary>
    public const string StoryEventSelectableByUserCondition = "CREATE TABLE m_story_event_selectable_by_user_condition (event_id INTEGER NOT NULL, episode_no INTEGER NOT NULL, event_type INTEGER NOT NULL, collect_item_id INTEGER, unlock_point INTEGER NOT NULL, default_story_id INTEGER NOT NULL, unlocked_story_id INTEGER NOT NULL, PRIMARY KEY (event_id, episode_no))";

    /// <summary>
    /// The id is the only key, so one event may list several idols, and a repeated pair of idol and
    /// event is not refused.
    /// </summary>
    public const string StoryEventRewardIdol = "CREATE TABLE m_story_event_reward_idol (id INTEGER NOT NULL, idol_id INTEGER NOT NULL, event_id INTEGER NOT NULL, event_type INTEGER NOT NULL, PRIMARY KEY (id))";

    public const string StoryEventSeriesPrimary = "CREATE TABLE m_story_event_series_primary (id INTEGER NOT NULL, name TEXT NOT NULL, display_priority INTEGER NOT NULL, released_at INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// Points to its primary series by id. With no foreign key declared, a secondary series whose
    /// primary is missing is still accepted by the table.
    /// </summary>
    public const string StoryEventSeriesSecondary = "CREATE TABLE m_story_event_series_secondary (id INTEGER NOT NULL, world INTEGER NOT NULL, story_event_series_primary_id INTEGER NOT NULL, name TEXT NOT NULL, display_priority INTEGER NOT NULL, released_at INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// Ties an event, named by id and type together, to a secondary series. Since only the id is
    /// unique, one event may appear under several series.
    /// </summary>
    public const string StoryEventSeriesMapping = "CREATE TABLE m_story_event_series_mapping (id INTEGER NOT NULL, story_event_series_secondary_id INTEGER NOT NULL, event_id INTEGER NOT NULL, event_type INTEGER NOT NULL, PRIMARY KEY (id))";
}

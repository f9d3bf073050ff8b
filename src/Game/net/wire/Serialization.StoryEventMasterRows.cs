/*
 * Decodes master rows for story events, in two families: episode rows and summary rows. Rows of a
 * family differ mainly in which key holds the event id and which property receives it, so a
 * decoder passes a key and a setter to ReadStoryEpisodeRow or ReadStorySummaryRow, which read
 * everything else. StoryEventMissionMasterRow also has a title and is read by its own initializer.
 * In the shared readers the row is created with its id, then the setter runs, then the remaining
 * keys are read.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>
    /// With id 7 and event_countdown_id 12, the reader creates a row with Id 7 and the lambda then
    /// sets EventCountdownId to 12. Being static, the lambda captures nothing and works only on its
    /// arguments.
    /// </summary>
    public static StoryEventCountdownMasterRow DeserializeStoryEventCountdownMasterRow(Dictionary<string, object?>? jsonDict) =>
        ReadStoryEpisodeRow<StoryEventCountdownMasterRow>(jsonDict, "event_countdown_id", static (row, id) => row.EventCountdownId = id);

    public static StoryEventMapMasterRow DeserializeStoryEventMapMasterRow(Dictionary<string, object?>? jsonDict) =>
        ReadStoryEpisodeRow<StoryEventMapMasterRow>(jsonDict, "event_map_id", static (row, id) => row.EventMapId = id);

    public static StoryEventMarathonMasterRow DeserializeStoryEventMarathonMasterRow(Dictionary<string, object?>? jsonDict) =>
        ReadStoryEpisodeRow<StoryEventMarathonMasterRow>(jsonDict, "event_marathon_id", static (row, id) => row.EventMarathonId = id);

    public static StoryEventRallyMasterRow DeserializeStoryEventRallyMasterRow(Dictionary<string, object?>? jsonDict) =>
        ReadStoryEpisodeRow<StoryEventRallyMasterRow>(jsonDict, "event_rally_id", static (row, id) => row.EventRallyId = id);

    /// <summary>
    /// ReadStoryEpisodeRow reads no title, so sending this row through it would leave Title unset.
    /// </summary>
    public static StoryEventMissionMasterRow DeserializeStoryEventMissionMasterRow(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(StoryEventMissionMasterRow));
        return new StoryEventMissionMasterRow
        {
            Id = fields.Int32("id"),
            EventMissionStorySettingId = fields.Int32("event_mission_story_setting_id"),
            EpisodeNo = fields.Int32("episode_no"),
            Title = fields.String("title"),
            FileName = fields.String("file_name"),
            StoryEventPoint = fields.Int32("story_event_point"),
        };
    }

    public static StoryEventCountdownSummaryMasterRow DeserializeStoryEventCountdownSummaryMasterRow(Dictionary<string, object?>? jsonDict) =>
        ReadStorySummaryRow<StoryEventCountdownSummaryMasterRow>(jsonDict, "event_countdown_id", static (row, id) => row.EventCountdownId = id);

    public static StoryEventMapSummaryMasterRow DeserializeStoryEventMapSummaryMasterRow(Dictionary<string, object?>? jsonDict) =>
        ReadStorySummaryRow<StoryEventMapSummaryMasterRow>(jsonDict, "event_map_id", static (row, id) => row.EventMapId = id);

    public static StoryEventMarathonSummaryMasterRow DeserializeStoryEventMarathonSummaryMasterRow(Dictionary<string, object?>? jsonDict) =>
        ReadStorySummaryRow<StoryEventMarathonSummaryMasterRow>(jsonDict, "event_marathon_id", static (row, id) => row.EventMarathonId = id);

    /// <summary>
    /// The id comes from event_mission_story_setting_id, the same key as in the mission episode
    /// row.
    /// </summary>
    public static StoryEventMissionSummaryMasterRow DeserializeStoryEventMissionSummaryMasterRow(Dictionary<string, object?>? jsonDict) =>
        ReadStorySummaryRow<StoryEventMissionSummaryMasterRow>(jsonDict, "event_mission_story_setting_id", static (row, id) => row.EventMissionStorySettingId = id);

    public static StoryEventRallySummaryMasterRow DeserializeStoryEventRallySummaryMasterRow(Dictionary<string, object?>? jsonDict) =>
        ReadStorySummaryRow<StoryEventRallySummaryMasterRow>(jsonDict, "event_rally_id", static (row, id) => row.EventRallyId = id);

    /// <remarks>The event id key is read second, as the rows carry it.</remarks>
    private static T ReadStoryEpisodeRow<T>(Dictionary<string, object?>? jsonDict, string eventIdKey, Action<T, int> setEventId)
        where T : class, IStoryEpisodeRow, new()
    {
        var fields = new JsonFields(jsonDict, typeof(T).Name);
        var row = new T { Id = fields.Int32("id") };
        // The key and the setter must belong together: the compiler cannot tell whether one row's
        // key is paired with another's property. The class constraint on T makes the setter change
        // this row and not a copy.
        setEventId(row, fields.Int32(eventIdKey));
        row.EpisodeNo = fields.Int32("episode_no");
        row.FileName = fields.String("file_name");
        row.StoryEventPoint = fields.Int32("story_event_point");
        return row;
    }

    /// <remarks>The event id key is read second, as the rows carry it.</remarks>
    private static T ReadStorySummaryRow<T>(Dictionary<string, object?>? jsonDict, string eventIdKey, Action<T, int> setEventId)
        where T : class, IStorySummaryRow, new()
    {
        // typeof(T).Name gives the concrete row's name, which nameof(T) would not.
        var fields = new JsonFields(jsonDict, typeof(T).Name);
        var row = new T { Id = fields.Int32("id") };
        setEventId(row, fields.Int32(eventIdKey));
        row.Title = fields.String("title");
        row.Description = fields.String("description");
        row.BackgroundAssetPath = fields.String("background_asset_path");
        row.BannerAssetPath = fields.String("banner_asset_path");
        // alignment may have no value, unlike font_outline, which is a plain bool; no default is
        // filled in here, so code that uses the row has to handle its absence.
        row.Alignment = fields.NullableEnum<TextHorizontalAlignment>("alignment");
        row.FontOutline = fields.Bool("font_outline");
        row.FontOutlineColor = fields.String("font_outline_color");
        return row;
    }
}

using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    public static StoryEventCountdownMasterRow DeserializeStoryEventCountdownMasterRow(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(StoryEventCountdownMasterRow));
        return new StoryEventCountdownMasterRow
        {
            Id = fields.Int32("id"),
            EventCountdownId = fields.Int32("event_countdown_id"),
            EpisodeNo = fields.Int32("episode_no"),
            FileName = fields.String("file_name"),
            StoryEventPoint = fields.Int32("story_event_point"),
        };
    }

    public static StoryEventMapMasterRow DeserializeStoryEventMapMasterRow(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(StoryEventMapMasterRow));
        return new StoryEventMapMasterRow
        {
            Id = fields.Int32("id"),
            EventMapId = fields.Int32("event_map_id"),
            EpisodeNo = fields.Int32("episode_no"),
            FileName = fields.String("file_name"),
            StoryEventPoint = fields.Int32("story_event_point"),
        };
    }

    public static StoryEventMarathonMasterRow DeserializeStoryEventMarathonMasterRow(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(StoryEventMarathonMasterRow));
        return new StoryEventMarathonMasterRow
        {
            Id = fields.Int32("id"),
            EventMarathonId = fields.Int32("event_marathon_id"),
            EpisodeNo = fields.Int32("episode_no"),
            FileName = fields.String("file_name"),
            StoryEventPoint = fields.Int32("story_event_point"),
        };
    }

    public static StoryEventRallyMasterRow DeserializeStoryEventRallyMasterRow(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(StoryEventRallyMasterRow));
        return new StoryEventRallyMasterRow
        {
            Id = fields.Int32("id"),
            EventRallyId = fields.Int32("event_rally_id"),
            EpisodeNo = fields.Int32("episode_no"),
            FileName = fields.String("file_name"),
            StoryEventPoint = fields.Int32("story_event_point"),
        };
    }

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

    public static StoryEventCountdownSummaryMasterRow DeserializeStoryEventCountdownSummaryMasterRow(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(StoryEventCountdownSummaryMasterRow));
        return new StoryEventCountdownSummaryMasterRow
        {
            Id = fields.Int32("id"),
            EventCountdownId = fields.Int32("event_countdown_id"),
            Title = fields.String("title"),
            Description = fields.String("description"),
            BackgroundAssetPath = fields.String("background_asset_path"),
            BannerAssetPath = fields.String("banner_asset_path"),
            Alignment = fields.NullableEnum<TextHorizontalAlignment>("alignment"),
            FontOutline = fields.Bool("font_outline"),
            FontOutlineColor = fields.String("font_outline_color"),
        };
    }

    public static StoryEventMapSummaryMasterRow DeserializeStoryEventMapSummaryMasterRow(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(StoryEventMapSummaryMasterRow));
        return new StoryEventMapSummaryMasterRow
        {
            Id = fields.Int32("id"),
            EventMapId = fields.Int32("event_map_id"),
            Title = fields.String("title"),
            Description = fields.String("description"),
            BackgroundAssetPath = fields.String("background_asset_path"),
            BannerAssetPath = fields.String("banner_asset_path"),
            Alignment = fields.NullableEnum<TextHorizontalAlignment>("alignment"),
            FontOutline = fields.Bool("font_outline"),
            FontOutlineColor = fields.String("font_outline_color"),
        };
    }

    public static StoryEventMarathonSummaryMasterRow DeserializeStoryEventMarathonSummaryMasterRow(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(StoryEventMarathonSummaryMasterRow));
        return new StoryEventMarathonSummaryMasterRow
        {
            Id = fields.Int32("id"),
            EventMarathonId = fields.Int32("event_marathon_id"),
            Title = fields.String("title"),
            Description = fields.String("description"),
            BackgroundAssetPath = fields.String("background_asset_path"),
            BannerAssetPath = fields.String("banner_asset_path"),
            Alignment = fields.NullableEnum<TextHorizontalAlignment>("alignment"),
            FontOutline = fields.Bool("font_outline"),
            FontOutlineColor = fields.String("font_outline_color"),
        };
    }

    public static StoryEventMissionSummaryMasterRow DeserializeStoryEventMissionSummaryMasterRow(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(StoryEventMissionSummaryMasterRow));
        return new StoryEventMissionSummaryMasterRow
        {
            Id = fields.Int32("id"),
            EventMissionStorySettingId = fields.Int32("event_mission_story_setting_id"),
            Title = fields.String("title"),
            Description = fields.String("description"),
            BackgroundAssetPath = fields.String("background_asset_path"),
            BannerAssetPath = fields.String("banner_asset_path"),
            Alignment = fields.NullableEnum<TextHorizontalAlignment>("alignment"),
            FontOutline = fields.Bool("font_outline"),
            FontOutlineColor = fields.String("font_outline_color"),
        };
    }

    public static StoryEventRallySummaryMasterRow DeserializeStoryEventRallySummaryMasterRow(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(StoryEventRallySummaryMasterRow));
        return new StoryEventRallySummaryMasterRow
        {
            Id = fields.Int32("id"),
            EventRallyId = fields.Int32("event_rally_id"),
            Title = fields.String("title"),
            Description = fields.String("description"),
            BackgroundAssetPath = fields.String("background_asset_path"),
            BannerAssetPath = fields.String("banner_asset_path"),
            Alignment = fields.NullableEnum<TextHorizontalAlignment>("alignment"),
            FontOutline = fields.Bool("font_outline"),
            FontOutlineColor = fields.String("font_outline_color"),
        };
    }
}

/*
 * Reads mission definitions with their rewards and counters, collect items, and the nested data of
 * the flower stand event. Most of these methods fill a flat record from one dictionary by way of
 * JsonFields. The flower stand data is layered: the set structure reads one nested structure,
 * whose three lists are built element by element through Converters. No state is kept between
 * calls, and links such as reward_id are copied as numbers without being looked up.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>
    /// EventMissionId and EventMission come from "event_mission_id" and "event_mission", the first
    /// a number and the second an enum, so the suffix matters. Condition is a bare Int32, and this
    /// reader does not interpret it in the light of EventMission. RelationalId and KeyMissionId may
    /// be null, whereas RewardId may not.
    /// </summary>
    public static EventMissionMaster DeserializeEventMissionMaster(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventMissionMaster));
        return new EventMissionMaster
        {
            EventMissionId = fields.Int32("event_mission_id"),
            EventMission = fields.Enum<EventMission>("event_mission"),
            RelationalId = fields.NullableInt32("relational_id"),
            StartAt = fields.Int64("start_at"),
            EndAt = fields.Int64("end_at"),
            Condition = fields.Int32("condition"),
            DisplayPriority = fields.Int32("display_priority"),
            Title = fields.String("title"),
            RewardId = fields.Int32("reward_id"),
            KeyMissionId = fields.NullableInt32("key_mission_id"),
            ProgressRateName = fields.String("progress_rate_name"),
        };
    }

    /// <summary>
    /// The keys carry a reward_ prefix, as in "reward_item_type", so the countdown reward reader
    /// cannot be reused although the item values have the same shapes. RewardId is the number that
    /// EventMissionMaster and EventMissionRewardStory also hold.
    /// </summary>
    public static EventMissionRewardItem DeserializeEventMissionRewardItem(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventMissionRewardItem));
        return new EventMissionRewardItem
        {
            RewardId = fields.Int32("reward_id"),
            RewardItemType = fields.Enum<ItemType>("reward_item_type"),
            RewardItemId = fields.NullableInt32("reward_item_id"),
            RewardItemGrade = fields.NullableInt32("reward_item_grade"),
            RewardItemAmount = fields.Int32("reward_item_amount"),
        };
    }

    /// <summary>
    /// EpisodeNo is required here, while the countdown live and the start reply read the same key
    /// as nullable; code moving the value between them must handle null on one side.
    /// </summary>
    public static EventMissionRewardStory DeserializeEventMissionRewardStory(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventMissionRewardStory));
        return new EventMissionRewardStory
        {
            RewardId = fields.Int32("reward_id"),
            EventMissionStorySettingId = fields.Int32("event_mission_story_setting_id"),
            EpisodeNo = fields.Int32("episode_no"),
        };
    }

    /// <summary>
    /// LiveCount is an Int32, half the width of the score total read by
    /// DeserializeEventMissionTotalLiveScore.
    /// </summary>
    public static EventMissionTotalPlayLiveCount DeserializeEventMissionTotalPlayLiveCount(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventMissionTotalPlayLiveCount));
        return new EventMissionTotalPlayLiveCount
        {
            TotalPlayLiveCounterId = fields.Int32("total_play_live_counter_id"),
            LiveCount = fields.Int32("live_count"),
        };
    }

    /// <summary>
    /// TotalScore needs Int64 because a sum of scores can pass the Int32 limit of 2,147,483,647; a
    /// total of 3,000,000,000, for instance, fits here but would not fit in an Int32. The counter
    /// id stays Int32.
    /// </summary>
    public static EventMissionTotalLiveScore DeserializeEventMissionTotalLiveScore(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventMissionTotalLiveScore));
        return new EventMissionTotalLiveScore
        {
            TotalLiveScoreCounterId = fields.Int32("total_live_score_counter_id"),
            TotalScore = fields.Int64("total_score"),
        };
    }

    /// <summary>
    /// CollectItemId uses the same key and width as the member of EventFlowerStandMasterRow, so the
    /// two can be compared directly as numbers.
    /// </summary>
    public static CollectItem DeserializeCollectItem(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(CollectItem));
        return new CollectItem
        {
            CollectItemId = fields.Int32("collect_item_id"),
            WholeAmount = fields.Int32("whole_amount"),
            HarvestPeriodId = fields.Int32("harvest_period_id"),
            Preferred = fields.Bool("preferred"),
        };
    }

    /// <summary>
    /// Unwraps one level and nothing more: in {"event_flower_stand": {...}} the inner object is
    /// handed to DeserializeEventFlowerStandStructure, which reads the lists.
    /// </summary>
    public static EventFlowerStandSetStructure DeserializeEventFlowerStandSetStructure(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventFlowerStandSetStructure));
        return new EventFlowerStandSetStructure
        {
            EventFlowerStand = fields.Record("event_flower_stand", DeserializeEventFlowerStandStructure),
        };
    }

    /// <summary>
    /// The guide scene key is specific to the flower stand, but its elements go through the general
    /// LiveEventGuideSceneMasterRowElement converter, so changing that converter also changes this
    /// list.
    /// </summary>
    public static EventFlowerStandStructure DeserializeEventFlowerStandStructure(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventFlowerStandStructure));
        return new EventFlowerStandStructure
        {
            EventFlowerStandMasterRows = fields.List("event_flower_stand_master_rows", Converters.EventFlowerStandMasterRowElement),
            LiveEventFlowerStandGuideSceneMasterRows = fields.List("live_event_flower_stand_guide_scene_master_rows", Converters.LiveEventGuideSceneMasterRowElement),
            EventBirthdayImagePathRows = fields.List("event_birthday_image_path_rows", Converters.EventBirthdayImagePathRowElement),
        };
    }

    /// <summary>
    /// The row is identified by "event_id", not by "id" as the other event rows are. The three
    /// accessories are fixed numbered keys rather than an array, so a fourth would need a new
    /// member and a new line for both its path and its thumbnail. EventCountdownId may be null,
    /// which allows a flower stand without a linked countdown, but CollectItemId is required.
    /// </summary>
    public static EventFlowerStandMasterRow DeserializeEventFlowerStandMasterRow(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventFlowerStandMasterRow));
        return new EventFlowerStandMasterRow
        {
            EventId = fields.Int32("event_id"),
            StartAt = fields.Int64("start_at"),
            OpenAt = fields.Int64("open_at"),
            CloseAt = fields.Int64("close_at"),
            LimitAt = fields.Int64("limit_at"),
            EndAt = fields.Int64("end_at"),
            Title = fields.String("title"),
            AbbreviatedTitle = fields.String("abbreviated_title"),
            Description = fields.String("description"),
            BackgroundAssetPath = fields.String("background_asset_path"),
            BannerAssetPath = fields.String("banner_asset_path"),
            BgmCueName = fields.String("bgm_cue_name"),
            GuideSceneId = fields.Int32("guide_scene_id"),
            EntryPopupImagePath = fields.String("entry_popup_image_path"),
            EventCountdownId = fields.NullableInt32("event_countdown_id"),
            CollectItemId = fields.Int32("collect_item_id"),
            AccessoryPath1 = fields.String("accessory_path_1"),
            AccessoryPath2 = fields.String("accessory_path_2"),
            AccessoryPath3 = fields.String("accessory_path_3"),
            AccessoryThumbPath1 = fields.String("accessory_thumb_path_1"),
            AccessoryThumbPath2 = fields.String("accessory_thumb_path_2"),
            AccessoryThumbPath3 = fields.String("accessory_thumb_path_3"),
            AccessoryUnlockEffectPath = fields.String("accessory_unlock_effect_path"),
            CakeMaxEffectPath = fields.String("cake_max_effect_path"),
            CakeEventHomeImageAssetPath = fields.String("cake_event_home_image_asset_path"),
            EntryPopupTitle = fields.String("entry_popup_title"),
        };
    }

    /// <summary>
    /// Id belongs to the row itself, while EventId and IdolId say what the image is for. The keys
    /// spell "infotrigger" as one word and "ui" in lower case, and must keep that spelling to match
    /// the JSON.
    /// </summary>
    public static EventBirthdayImagePathRow DeserializeEventBirthdayImagePathRow(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventBirthdayImagePathRow));
        return new EventBirthdayImagePathRow
        {
            Id = fields.Int32("id"),
            EventId = fields.Int32("event_id"),
            IdolId = fields.Int32("idol_id"),
            ImagePath = fields.String("image_path"),
            InfotriggerImagePath = fields.String("infotrigger_image_path"),
            InfotriggerUIEffectPath = fields.String("infotrigger_ui_effect_path"),
        };
    }

    /// <summary>
    /// Has the same single-key shape as the countdown failure reply but returns its own type, so
    /// callers can tell the two apart by type.
    /// </summary>
    public static EventFlowerStandRecoverableExceptionResponse DeserializeEventFlowerStandRecoverableExceptionResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventFlowerStandRecoverableExceptionResponse));
        return new EventFlowerStandRecoverableExceptionResponse
        {
            ErrorKey = fields.String("error_key"),
        };
    }
}

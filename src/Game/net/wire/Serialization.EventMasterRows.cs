/*
 * Reads flat rows describing the kinds of event, their score battle rewards and their guide scenes
 * into typed records. Every method takes the same path: it pairs the dictionary with the record's
 * type name in a JsonFields, then copies values key by key into a new row, with no nested records
 * or lists. The methods don't call one another and share no state, so a key used by several event
 * kinds is spelled out again in each of their readers. The read method chosen for a key fixes its
 * width and whether null is a possible value.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>
    /// Carries start_at as well as open_at, which DeserializeLiveEventCountdown does not read. The
    /// logo key also differs between the two, "logo_asset_path" here against
    /// "logo_image_asset_path" there, while the secret jacket key is the same, so key names cannot
    /// be copied across unchecked.
    /// </summary>
    public static EventCountdownMasterRow DeserializeEventCountdownMasterRow(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventCountdownMasterRow));
        return new EventCountdownMasterRow
        {
            Id = fields.Int32("id"),
            StartAt = fields.Int64("start_at"),
            OpenAt = fields.Int64("open_at"),
            CloseAt = fields.Int64("close_at"),
            LimitAt = fields.Int64("limit_at"),
            EndAt = fields.Int64("end_at"),
            Title = fields.String("title"),
            BackgroundAssetPath = fields.String("background_asset_path"),
            BannerAssetPath = fields.String("banner_asset_path"),
            LogoAssetPath = fields.String("logo_asset_path"),
            SecretJacketImageAssetPath = fields.String("secret_jacket_image_asset_path"),
            BgmCueName = fields.String("bgm_cue_name"),
            GuideSceneId = fields.Int32("guide_scene_id"),
            StorySelectBackgroundAssetPath = fields.String("story_select_background_asset_path"),
            LiveSelectBgmCueName = fields.String("live_select_bgm_cue_name"),
        };
    }

    /// <summary>
    /// MapBackgroundImagePath comes from "map_background_image_path", without the "asset" found in
    /// the other path keys of this row, and is separate from BackgroundAssetPath. CardAbilityType
    /// is a nullable enum, so a map event without an ability type is represented by null rather
    /// than by some enum member.
    /// </summary>
    public static EventMapMasterRow DeserializeEventMapMasterRow(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventMapMasterRow));
        return new EventMapMasterRow
        {
            Id = fields.Int32("id"),
            StartAt = fields.Int64("start_at"),
            OpenAt = fields.Int64("open_at"),
            CloseAt = fields.Int64("close_at"),
            LimitAt = fields.Int64("limit_at"),
            EndAt = fields.Int64("end_at"),
            Title = fields.String("title"),
            BackgroundAssetPath = fields.String("background_asset_path"),
            BannerAssetPath = fields.String("banner_asset_path"),
            MapBackgroundImagePath = fields.String("map_background_image_path"),
            BgmCueName = fields.String("bgm_cue_name"),
            GuideSceneId = fields.Int32("guide_scene_id"),
            CardAbilityType = fields.NullableEnum<CardAbilityType>("card_ability_type"),
        };
    }

    /// <summary>
    /// These eleven keys also appear, with the same read methods, in the countdown, map and rally
    /// rows. Renaming one of them in the JSON, such as guide_scene_id, therefore means editing four
    /// readers, and a missed one still compiles because the keys are plain strings.
    /// </summary>
    public static EventMarathonMasterRow DeserializeEventMarathonMasterRow(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventMarathonMasterRow));
        return new EventMarathonMasterRow
        {
            Id = fields.Int32("id"),
            StartAt = fields.Int64("start_at"),
            OpenAt = fields.Int64("open_at"),
            CloseAt = fields.Int64("close_at"),
            LimitAt = fields.Int64("limit_at"),
            EndAt = fields.Int64("end_at"),
            Title = fields.String("title"),
            BackgroundAssetPath = fields.String("background_asset_path"),
            BannerAssetPath = fields.String("banner_asset_path"),
            BgmCueName = fields.String("bgm_cue_name"),
            GuideSceneId = fields.Int32("guide_scene_id"),
        };
    }

    /// <summary>
    /// The period here is just start_at and end_at. Code that handles several event kinds cannot
    /// count on the open, close and limit times that the countdown, map, marathon, rally and score
    /// battle rows carry, nor on a guide scene id.
    /// </summary>
    public static EventMissionStorySettingMasterRow DeserializeEventMissionStorySettingMasterRow(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventMissionStorySettingMasterRow));
        return new EventMissionStorySettingMasterRow
        {
            Id = fields.Int32("id"),
            StartAt = fields.Int64("start_at"),
            EndAt = fields.Int64("end_at"),
            Title = fields.String("title"),
            BackgroundAssetPath = fields.String("background_asset_path"),
            BannerAssetPath = fields.String("banner_asset_path"),
            BgmCueName = fields.String("bgm_cue_name"),
        };
    }

    /// <summary>
    /// Adds to the marathon row's keys an idol id, a nullable ability type, four money strings and
    /// a flag. EventIdolId is read as a plain Int32, so unlike CardAbilityType it has no null state
    /// to mean that the event has no idol.
    /// </summary>
    public static EventRallyMasterRow DeserializeEventRallyMasterRow(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventRallyMasterRow));
        return new EventRallyMasterRow
        {
            Id = fields.Int32("id"),
            EventIdolId = fields.Int32("event_idol_id"),
            StartAt = fields.Int64("start_at"),
            OpenAt = fields.Int64("open_at"),
            CloseAt = fields.Int64("close_at"),
            LimitAt = fields.Int64("limit_at"),
            EndAt = fields.Int64("end_at"),
            Title = fields.String("title"),
            BackgroundAssetPath = fields.String("background_asset_path"),
            BannerAssetPath = fields.String("banner_asset_path"),
            CardAbilityType = fields.NullableEnum<CardAbilityType>("card_ability_type"),
            BgmCueName = fields.String("bgm_cue_name"),
            GuideSceneId = fields.Int32("guide_scene_id"),
            MoneyThumbnailAssetPath = fields.String("money_thumbnail_asset_path"),
            MoneyInlineImageTag = fields.String("money_inline_image_tag"),
            MoneyItemName = fields.String("money_item_name"),
            MoneyItemDescription = fields.String("money_item_description"),
            UseEventMissionStory = fields.Bool("use_event_mission_story"),
        };
    }

    /// <summary>
    /// BonusType may be null but RegulationType may not, so the two enums need different handling
    /// when read. Title and TitleAssetPath come from the near-identical keys "title" and
    /// "title_asset_path"; both are strings, so swapping them would compile without complaint. This
    /// row has no banner, music cue or guide scene keys, though it keeps the five times of the
    /// marathon row.
    /// </summary>
    public static EventScoreBattleMasterRow DeserializeEventScoreBattleMasterRow(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventScoreBattleMasterRow));
        return new EventScoreBattleMasterRow
        {
            Id = fields.Int32("id"),
            StartAt = fields.Int64("start_at"),
            OpenAt = fields.Int64("open_at"),
            CloseAt = fields.Int64("close_at"),
            LimitAt = fields.Int64("limit_at"),
            EndAt = fields.Int64("end_at"),
            Title = fields.String("title"),
            TitleAssetPath = fields.String("title_asset_path"),
            StickerTitleAssetPath = fields.String("sticker_title_asset_path"),
            BonusType = fields.NullableEnum<EventScoreBattleBonusType>("bonus_type"),
            RegulationType = fields.Enum<EventScoreBattleRegulationType>("regulation_type"),
            NoticeId = fields.Int32("notice_id"),
            BackgroundAssetPath = fields.String("background_asset_path"),
        };
    }

    /// <summary>
    /// The row has no id of its own; it is placed by battle id, rank and reward number. Two rows
    /// with battle 7 and the same rank can thus differ by reward_no 1 and 2. Nothing here checks
    /// that the combination is unique. ItemId and ItemGrade may be null, while ItemType and
    /// ItemAmount are required.
    /// </summary>
    public static EventScoreBattleRewardItemMasterRow DeserializeEventScoreBattleRewardItemMasterRow(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventScoreBattleRewardItemMasterRow));
        return new EventScoreBattleRewardItemMasterRow
        {
            EventScoreBattleId = fields.Int32("event_score_battle_id"),
            BattleRank = fields.Enum<EventScoreBattleRank>("battle_rank"),
            RewardNo = fields.Int32("reward_no"),
            ItemType = fields.Enum<ItemType>("item_type"),
            ItemId = fields.NullableInt32("item_id"),
            ItemGrade = fields.NullableInt32("item_grade"),
            ItemAmount = fields.Int32("item_amount"),
        };
    }

    /// <summary>
    /// MissionGroupId is read as a plain number, so a seasonal event has no null state for it. Like
    /// the mission story setting row, this one has start and end times without the open, close and
    /// limit times between them.
    /// </summary>
    public static EventSeasonalMasterRow DeserializeEventSeasonalMasterRow(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventSeasonalMasterRow));
        return new EventSeasonalMasterRow
        {
            Id = fields.Int32("id"),
            StartAt = fields.Int64("start_at"),
            EndAt = fields.Int64("end_at"),
            Title = fields.String("title"),
            Description = fields.String("description"),
            MissionGroupId = fields.Int32("mission_group_id"),
            BannerAssetPath = fields.String("banner_asset_path"),
            BackgroundAssetPath = fields.String("background_asset_path"),
            BgmCueName = fields.String("bgm_cue_name"),
            GuideSceneId = fields.Int32("guide_scene_id"),
        };
    }

    /// <summary>
    /// Apart from Id, this reads the same eight keys as DeserializeLiveEventGuideScene. The two
    /// record types are filled separately, so a key added to one is not picked up by the other.
    /// </summary>
    public static LiveEventGuideSceneMasterRow DeserializeLiveEventGuideSceneMasterRow(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LiveEventGuideSceneMasterRow));
        return new LiveEventGuideSceneMasterRow
        {
            Id = fields.Int32("id"),
            DisplayPriority = fields.Int32("display_priority"),
            AssetPath = fields.String("asset_path"),
            MovieAssetPath = fields.String("movie_asset_path"),
            Title = fields.String("title"),
            Caption = fields.String("caption"),
            IsConfirmationButton = fields.Bool("is_confirmation_button"),
            YesLabel = fields.String("yes_label"),
            NoLabel = fields.String("no_label"),
        };
    }

    /// <summary>
    /// The scene has no id, which leaves DisplayPriority as its one numeric value. Both button
    /// labels are read whatever IsConfirmationButton says, so the choice to show them is left to
    /// the code using the record.
    /// </summary>
    public static LiveEventGuideScene DeserializeLiveEventGuideScene(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LiveEventGuideScene));
        return new LiveEventGuideScene
        {
            DisplayPriority = fields.Int32("display_priority"),
            AssetPath = fields.String("asset_path"),
            MovieAssetPath = fields.String("movie_asset_path"),
            Title = fields.String("title"),
            Caption = fields.String("caption"),
            IsConfirmationButton = fields.Bool("is_confirmation_button"),
            YesLabel = fields.String("yes_label"),
            NoLabel = fields.String("no_label"),
        };
    }
}

/*
 * Builds the typed records of the countdown event replies from JSON that has already been parsed
 * into dictionaries. A reader wraps its dictionary in a JsonFields together with the record's type
 * name, then fills a new record by pulling values out under literal snake_case keys. Nested
 * objects go through Record with another Deserialize method, and arrays go through List with an
 * element converter from Converters. The readers keep no state between calls, and a null
 * dictionary is handed to JsonFields without a check here.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    public static FetchLiveEventCountdownResponse DeserializeFetchLiveEventCountdownResponse(Dictionary<string, object?>? jsonDict)
    {
        // Because nameof follows the type, renaming the record also changes the name given to
        // JsonFields, while the JSON keys stay as they are because they are separate literals.
        var fields = new JsonFields(jsonDict, nameof(FetchLiveEventCountdownResponse));
        return new FetchLiveEventCountdownResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
            LiveEventCountdown = fields.Record("live_event_countdown", DeserializeLiveEventCountdown),
            LiveEventAnnouncementList = fields.List("live_event_announcement_list", Converters.LiveEventAnnouncementElement),
            AvailableCollectItemList = fields.List("available_collect_item_list", Converters.CollectItemElement),
        };
    }

    public static LiveEventCountdown DeserializeLiveEventCountdown(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LiveEventCountdown));
        // The initializer runs its reads from top to bottom, and the record is returned after the
        // last one, so a read that throws leaves the caller with no half-filled object.
        return new LiveEventCountdown
        {
            Id = fields.Int32("id"),
            OpenAt = fields.Int64("open_at"),
            CloseAt = fields.Int64("close_at"),
            LimitAt = fields.Int64("limit_at"),
            EndAt = fields.Int64("end_at"),
            PlayerCount = fields.Int32("player_count"),
            SecretJacketImageAssetPath = fields.String("secret_jacket_image_asset_path"),
            LogoImageAssetPath = fields.String("logo_image_asset_path"),
            LiveList = fields.List("live_list", Converters.LiveEventCountdownLiveElement),
            CompleteRewardList = fields.List("complete_reward_list", Converters.LiveEventCountdownCompleteRewardElement),
            GuideNoticeIds = fields.List("guide_notice_ids", Converters.Int32Element),
            EncoreMissionId = fields.NullableInt32("encore_mission_id"),
            EncoreMissionClearMoviePath = fields.String("encore_mission_clear_movie_path"),
            EncoreMissionClearMovieSoundCue = fields.String("encore_mission_clear_movie_sound_cue"),
            EncoreOccurLiveNo = fields.NullableInt32("encore_occur_live_no"),
            EncoreAnnouncementMoviePath = fields.String("encore_announcement_movie_path"),
            EncoreAnnouncementMovieSoundCue = fields.String("encore_announcement_movie_sound_cue"),
            EncoreMissionGuideNoticeIds = fields.List("encore_mission_guide_notice_ids", Converters.Int32Element),
            EncoreMovieStartAt = fields.NullableInt64("encore_movie_start_at"),
            EncoreMovieCloseAt = fields.NullableInt64("encore_movie_close_at"),
        };
    }

    /// <summary>
    /// EpisodeNo is nullable while LiveNo and LiveId are not, so code using this record has to
    /// handle a live without an episode number.
    /// </summary>
    public static LiveEventCountdownLive DeserializeLiveEventCountdownLive(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LiveEventCountdownLive));
        return new LiveEventCountdownLive
        {
            LiveNo = fields.Int32("live_no"),
            LiveId = fields.Int32("live_id"),
            StartAt = fields.Int64("start_at"),
            EndAt = fields.Int64("end_at"),
            EpisodeNo = fields.NullableInt32("episode_no"),
            IsEncoreLive = fields.Bool("is_encore_live"),
        };
    }

    /// <summary>
    /// ItemId and ItemGrade are nullable beside a required type and amount, so a reward can hold
    /// amount 100 with both of them null. The amount key is plain "amount" here, unlike
    /// "item_amount" and "reward_item_amount" in the similar reward readers.
    /// </summary>
    public static LiveEventCountdownCompleteReward DeserializeLiveEventCountdownCompleteReward(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LiveEventCountdownCompleteReward));
        return new LiveEventCountdownCompleteReward
        {
            DisplayPriority = fields.Int32("display_priority"),
            ItemType = fields.Enum<ItemType>("item_type"),
            ItemId = fields.NullableInt32("item_id"),
            ItemGrade = fields.NullableInt32("item_grade"),
            Amount = fields.Int32("amount"),
        };
    }

    /// <summary>
    /// EventType and EventId are read as separate values, and nothing here checks that they belong
    /// together. The period runs from start_at to close_at, with no end_at as in
    /// LiveEventCountdown.
    /// </summary>
    public static LiveEventAnnouncement DeserializeLiveEventAnnouncement(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LiveEventAnnouncement));
        return new LiveEventAnnouncement
        {
            Id = fields.Int32("id"),
            EventType = fields.Enum<EventType>("event_type"),
            EventId = fields.Int32("event_id"),
            MovieAssetPath = fields.String("movie_asset_path"),
            MovieSoundCue = fields.String("movie_sound_cue"),
            DisplayPriority = fields.Int32("display_priority"),
            StartAt = fields.Int64("start_at"),
            CloseAt = fields.Int64("close_at"),
        };
    }

    /// <summary>
    /// This reply carries a single error_key, so ReadEventRecoverableFailure, which reads
    /// title_key, message_key and back_to_title, does not fit it.
    /// </summary>
    public static LiveEventCountdownRecoverableExceptionResponse DeserializeLiveEventCountdownRecoverableExceptionResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LiveEventCountdownRecoverableExceptionResponse));
        return new LiveEventCountdownRecoverableExceptionResponse
        {
            ErrorKey = fields.String("error_key"),
        };
    }

    /// <summary>
    /// UserModel goes through the same reader as in the fetch reply, so a change to
    /// DeserializeUserModel affects both. ChapterId and EpisodeNo may be null, but TransactionId is
    /// read as a plain number.
    /// </summary>
    public static StartLiveEventCountdownResponse DeserializeStartLiveEventCountdownResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(StartLiveEventCountdownResponse));
        return new StartLiveEventCountdownResponse
        {
            TransactionId = fields.Int32("transaction_id"),
            NoteInfoList = fields.List("note_info_list", Converters.NoteInfoElement),
            LiveTapInfo = fields.Record("live_tap_info", DeserializeLiveTapInfo),
            LiveParamInfo = fields.Record("live_param_info", DeserializeLiveParamInfo),
            UserModel = fields.Record("user_model", DeserializeUserModel),
            ChapterId = fields.NullableInt32("chapter_id"),
            EpisodeNo = fields.NullableInt32("episode_no"),
        };
    }
}

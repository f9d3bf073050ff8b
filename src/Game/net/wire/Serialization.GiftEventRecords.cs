/*
 * Turns already parsed JSON dictionaries into typed records for the Valentine and White Day gift
 * events, idol birthdays, voice conditions and the gift responses. Each method wraps its
 * dictionary in a JsonFields together with the record's type name, then fills a new record by
 * reading one key per property with the reader for that property's type. Nested records are built
 * by handing another method of this partial class to Record, while List and Map take element
 * converters from Converters. The methods share no state and may be called in any order. Values
 * are passed on as read: time ranges, ids and amounts are not compared or range-checked here.
 */
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>
    /// Carries two separate time ranges, start_at to end_at and valentine_day_start_at to
    /// valentine_day_end_at. Nothing here checks that one lies inside the other, so code using them
    /// must pick the right pair.
    /// </summary>
    public static ValentineGiftEvent DeserializeValentineGiftEvent(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(ValentineGiftEvent));
        // Both maps run their keys through Int32Element, so an entry for 12 is found under the
        // integer 12, but their values are of different types. The two notice items share one
        // deserializer and differ only by key, so swapping those keys would still compile and put
        // the wrong notice in each property.
        return new ValentineGiftEvent
        {
            Id = fields.Int32("id"),
            StartAt = fields.Int64("start_at"),
            EndAt = fields.Int64("end_at"),
            ValentineDayStartAt = fields.Int64("valentine_day_start_at"),
            ValentineDayEndAt = fields.Int64("valentine_day_end_at"),
            GiftItem = fields.Record("gift_item", DeserializeItem),
            RewardItems = fields.Map("reward_items", Converters.Int32Element, Converters.ItemElement),
            ReceivedGifts = fields.Map("received_gifts", Converters.Int32Element, Converters.ReceivedGiftInfoElement),
            RuleNoticeItem = fields.Record("rule_notice_item", DeserializeNoticeItem),
            ValentineDayRuleNoticeItem = fields.Record("valentine_day_rule_notice_item", DeserializeNoticeItem),
            EntranceBannerAssetPath = fields.String("entrance_banner_asset_path"),
            EntranceButtonAssetPath = fields.String("entrance_button_asset_path"),
        };
    }

    public static ReceivedGiftInfo DeserializeReceivedGiftInfo(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(ReceivedGiftInfo));
        // received_at goes through the nullable reader, unlike amount, so callers must be ready
        // for an entry that has an amount but no time.
        return new ReceivedGiftInfo
        {
            Amount = fields.Int32("amount"),
            ReceivedAt = fields.NullableInt64("received_at"),
        };
    }

    public static WhitedayGiftEvent DeserializeWhitedayGiftEvent(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(WhitedayGiftEvent));
        // The two idol id lists have the same element type, so the key strings alone keep them
        // apart. No check is made that ids in one list also occur in the other.
        return new WhitedayGiftEvent
        {
            Id = fields.Int32("id"),
            StartAt = fields.Int64("start_at"),
            EndAt = fields.Int64("end_at"),
            GiftReturnIdolIdList = fields.List("gift_return_idol_id_list", Converters.Int32Element),
            GiftAllIdolIdList = fields.List("gift_all_idol_id_list", Converters.Int32Element),
            LogoAssetPath = fields.String("logo_asset_path"),
            HomeImageAssetPath = fields.String("home_image_asset_path"),
            BackgroundIdolSet = fields.List("background_idol_set", Converters.BackgroundIdolSetElement),
        };
    }

    public static BackgroundIdolSet DeserializeBackgroundIdolSet(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(BackgroundIdolSet));
        return new BackgroundIdolSet
        {
            IdolId = fields.Int32("idol_id"),
            BackgroundAssetPath = fields.String("background_asset_path"),
        };
    }

    public static WhitedayGiftEventAnnouncement DeserializeWhitedayGiftEventAnnouncement(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(WhitedayGiftEventAnnouncement));
        // Id and EventId are separate numbers, and the range here ends with close_at, not the
        // end_at key that the gift events use.
        return new WhitedayGiftEventAnnouncement
        {
            Id = fields.Int32("id"),
            EventId = fields.Int32("event_id"),
            MovieAssetPath = fields.String("movie_asset_path"),
            MovieSoundCue = fields.String("movie_sound_cue"),
            StartAt = fields.Int64("start_at"),
            CloseAt = fields.Int64("close_at"),
        };
    }

    public static IdolBirthdayBonus DeserializeIdolBirthdayBonus(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(IdolBirthdayBonus));
        return new IdolBirthdayBonus
        {
            IdolId = fields.Int32("idol_id"),
            Item = fields.Record("item", DeserializeItem),
        };
    }

    public static IdolBirthdayCelebrationInfo DeserializeIdolBirthdayCelebrationInfo(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(IdolBirthdayCelebrationInfo));
        // The keys are matched as literal strings, including the spellings "recieve" and
        // "recieved". They must stay letter for letter what the sender writes; changing them along
        // with a property rename would make the lookup ask for a different key.
        return new IdolBirthdayCelebrationInfo
        {
            IdolId = fields.Int32("idol_id"),
            GiftImageAssetPath = fields.String("gift_image_asset_path"),
            GiftRecieveImageAssetPath = fields.String("gift_recieve_image_asset_path"),
            GiftGiveVoiceMotionId = fields.String("gift_give_voice_motion_id"),
            GiftRecievedVoiceMotionId = fields.String("gift_recieved_voice_motion_id"),
            CelebrationPlayImageAssetPath = fields.String("celebration_play_image_asset_path"),
        };
    }

    public static VoiceConditionPeriod DeserializeVoiceConditionPeriod(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(VoiceConditionPeriod));
        // love_level_stage is nullable while priority is not, so a condition may come without a
        // stage, and code that selects a voice has to handle that case.
        return new VoiceConditionPeriod
        {
            VoiceMotionId = fields.String("voice_motion_id"),
            Priority = fields.Int32("priority"),
            LoveLevelStage = fields.NullableInt32("love_level_stage"),
            OnceDay = fields.Bool("once_day"),
            EndAt = fields.Int64("end_at"),
        };
    }

    public static VoiceConditionIdolBirthday DeserializeVoiceConditionIdolBirthday(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(VoiceConditionIdolBirthday));
        // The idol pair has a direction: from_idol_id and to_idol_id are both Int32, so exchanging
        // them would compile and reverse it. Unlike VoiceConditionPeriod, this record has no end
        // time and no once_day flag.
        return new VoiceConditionIdolBirthday
        {
            FromIdolId = fields.Int32("from_idol_id"),
            ToIdolId = fields.Int32("to_idol_id"),
            VoiceMotionId = fields.String("voice_motion_id"),
            Priority = fields.Int32("priority"),
            LoveLevelStage = fields.NullableInt32("love_level_stage"),
        };
    }

    public static GiveValentineGiftResponse DeserializeGiveValentineGiftResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GiveValentineGiftResponse));
        // received_gifts uses the same key and converters as in ValentineGiftEvent, so a change to
        // the map's shape has to be made in both methods.
        return new GiveValentineGiftResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
            ReceivedGifts = fields.Map("received_gifts", Converters.Int32Element, Converters.ReceivedGiftInfoElement),
        };
    }

    public static GiveValentineGiftRecoverableErrorResponse DeserializeGiveValentineGiftRecoverableErrorResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GiveValentineGiftRecoverableErrorResponse));
        // The outcome is one flag; no reason or message is read along with it.
        return new GiveValentineGiftRecoverableErrorResponse
        {
            Unavailable = fields.Bool("unavailable"),
        };
    }

    public static TakeWhitedayGiftResponse DeserializeTakeWhitedayGiftResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(TakeWhitedayGiftResponse));
        // The event comes back as a full record through DeserializeWhitedayGiftEvent, so a key
        // changed there affects this response as well as the home info response.
        return new TakeWhitedayGiftResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
            WhitedayGiftEvent = fields.Record("whiteday_gift_event", DeserializeWhitedayGiftEvent),
        };
    }

    public static GiveWhitedayGiftRecoverableErrorResponse DeserializeGiveWhitedayGiftRecoverableErrorResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GiveWhitedayGiftRecoverableErrorResponse));
        return new GiveWhitedayGiftRecoverableErrorResponse
        {
            Unavailable = fields.Bool("unavailable"),
        };
    }
}

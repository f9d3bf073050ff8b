/*
 * Builds the typed results of starting, recovering and finishing a live, along with the smaller
 * records nested in them. A start response leads to notes, tap values and parameters; a finish
 * response leads to the user model, the reward with its clear rewards, achievements and item
 * expirations. Each level wraps its own dictionary in a new JsonFields, so a method sees just the
 * keys of its own object. The string keys are the contract with the payload, and the compiler does
 * not check them.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>
    /// TransactionId sits beside the notes and the two nested records. Those records are read by
    /// DeserializeLiveTapInfo and DeserializeLiveParamInfo, so a new tap value belongs there and
    /// not here.
    /// </summary>
    public static StartLiveResponse DeserializeStartLiveResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(StartLiveResponse));
        return new StartLiveResponse
        {
            TransactionId = fields.Int32("transaction_id"),
            NoteInfoList = fields.List("note_info_list", Converters.NoteInfoElement),
            LiveTapInfo = fields.Record("live_tap_info", DeserializeLiveTapInfo),
            LiveParamInfo = fields.Record("live_param_info", DeserializeLiveParamInfo),
        };
    }

    /// <summary>
    /// The error stays a plain string key; it is not mapped to an enum here, so callers compare or
    /// look up the text themselves.
    /// </summary>
    public static StartLiveRecoverableExceptionResponse DeserializeStartLiveRecoverableExceptionResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(StartLiveRecoverableExceptionResponse));
        return new StartLiveRecoverableExceptionResponse
        {
            ErrorKey = fields.String("error_key"),
        };
    }

    /// <summary>
    /// The long, synchro and slide flags are read independently and no combination is checked: a
    /// note with IsLongHead true and LongDuration 0 passes through unchanged. The icon, skill and
    /// effect enums are read as non-nullable, so a plain note must still carry a value for them.
    /// </summary>
    public static NoteInfo DeserializeNoteInfo(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(NoteInfo));
        return new NoteInfo
        {
            TapTime = fields.Int32("tap_time"),
            TrackIndex = fields.Int32("track_index"),
            LongDuration = fields.Int32("long_duration"),
            IsLongHead = fields.Bool("is_long_head"),
            IsLongTail = fields.Bool("is_long_tail"),
            IsSynchro = fields.Bool("is_synchro"),
            IsSlide = fields.Bool("is_slide"),
            SlideNoteIconType = fields.Enum<LiveSlideNoteIconType>("slide_note_icon_type"),
            SkillNoteType = fields.Enum<LiveSkillNoteType>("skill_note_type"),
            NoteEffect = fields.Enum<LiveNoteEffect>("note_effect"),
        };
    }

    /// <summary>
    /// The keys are not spelled alike, so copy them exactly. Most write "maxperfect" as one word,
    /// but "max_hp_score_up_max_perfect" splits it, while its
    /// "poor_to_skill_max_hp_score_up_maxperfect" counterpart does not. Property names follow the
    /// same split. Total is taken from the payload and not summed from the other values, so
    /// changing one of them afterwards leaves Total as it was.
    /// </summary>
    public static LiveTapInfo DeserializeLiveTapInfo(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LiveTapInfo));
        return new LiveTapInfo
        {
            Maxperfect = fields.Int32("maxperfect"),
            PoorToSkillMaxperfect = fields.Int32("poor_to_skill_maxperfect"),
            Perfect = fields.Int32("perfect"),
            Great = fields.Int32("great"),
            Ok = fields.Int32("ok"),
            Miss = fields.Int32("miss"),
            ScoreUpMaxperfect = fields.Int32("score_up_maxperfect"),
            PoorToSkillScoreUpMaxperfect = fields.Int32("poor_to_skill_score_up_maxperfect"),
            ScoreUpPerfect = fields.Int32("score_up_perfect"),
            ScoreUpGreat = fields.Int32("score_up_great"),
            ScoreUpOk = fields.Int32("score_up_ok"),
            ScoreUpMiss = fields.Int32("score_up_miss"),
            LongNoteHold = fields.Int32("long_note_hold"),
            Cutin = fields.Int32("cutin"),
            FullCombo = fields.Int32("full_combo"),
            PoorToGreatCount = fields.Int32("poor_to_great_count"),
            PoorToPerfectCount = fields.Int32("poor_to_perfect_count"),
            HpHighBonus = fields.Int32("hp_high_bonus"),
            HpMiddleBonus = fields.Int32("hp_middle_bonus"),
            HpLowBonus = fields.Int32("hp_low_bonus"),
            MaxHPScoreUpMaxPerfect = fields.Int32("max_hp_score_up_max_perfect"),
            PoorToSkillMaxHPScoreUpMaxperfect = fields.Int32("poor_to_skill_max_hp_score_up_maxperfect"),
            MaxHPScoreUpPerfect = fields.Int32("max_hp_score_up_perfect"),
            MaxHPScoreUpGreat = fields.Int32("max_hp_score_up_great"),
            MaxHPScoreUpOk = fields.Int32("max_hp_score_up_ok"),
            MaxHPScoreUpMiss = fields.Int32("max_hp_score_up_miss"),
            Total = fields.Int32("total"),
        };
    }

    /// <summary>
    /// This key uses the split "max_perfect" form, unlike most of the keys in LiveTapInfo.
    /// </summary>
    public static LiveParamInfo DeserializeLiveParamInfo(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LiveParamInfo));
        return new LiveParamInfo
        {
            PoorToSkillMaxPerfectScoreUpRate = fields.Int32("poor_to_skill_max_perfect_score_up_rate"),
        };
    }

    /// <summary>
    /// The user model is read from the same response as the rewards, so callers get both from one
    /// call. Achievements and expirations are separate lists beside Reward, not inside it.
    /// UsedSupportItemId is nullable, which keeps "no item" apart from an id of 0, and
    /// LiveStartedAt is 64-bit, unlike the Int32 TapTime of a note.
    /// </summary>
    public static FinishLiveResponse DeserializeFinishLiveResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FinishLiveResponse));
        return new FinishLiveResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
            Reward = fields.Record("reward", DeserializeReward),
            AchievedLiveAchievements = fields.List("achieved_live_achievements", Converters.LiveAchievementTypeStageElement),
            ItemExpirations = fields.List("item_expirations", Converters.ItemExpirationElement),
            CanFriendRequest = fields.Bool("can_friend_request"),
            LiveStartedAt = fields.Int64("live_started_at"),
            UsedSupportItemId = fields.NullableInt32("used_support_item_id"),
        };
    }

    /// <summary>
    /// Experience is a single number, while the items gained are held one level further down, in
    /// the entries of ClearRewardList.
    /// </summary>
    public static Reward DeserializeReward(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(Reward));
        return new Reward
        {
            UserGainExp = fields.Int32("user_gain_exp"),
            ClearRewardList = fields.List("clear_reward_list", Converters.ClearRewardElement),
        };
    }

    /// <summary>
    /// RewardType and Boosted sit beside the item and not in it, so passing on just Item loses why
    /// it was granted and whether it was boosted.
    /// </summary>
    public static ClearReward DeserializeClearReward(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(ClearReward));
        return new ClearReward
        {
            Item = fields.Record("item", DeserializeItem),
            RewardType = fields.Enum<LiveClearRewardType>("reward_type"),
            Boosted = fields.Bool("boosted"),
        };
    }

    /// <summary>
    /// An item is identified by type plus id. The id may be null, so the type has to be checked
    /// first and the id cannot serve as a key by itself.
    /// </summary>
    public static ItemExpiration DeserializeItemExpiration(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(ItemExpiration));
        return new ItemExpiration
        {
            ItemType = fields.Enum<ItemType>("item_type"),
            ItemId = fields.NullableInt32("item_id"),
            ExpiredAt = fields.Int64("expired_at"),
        };
    }

    /// <summary>
    /// Pairs one achievement type with the stage reached. The stage enum is the one used in
    /// UserLiveDifficulty, but there score, combo and clear are three separate properties, while
    /// here the type says which one is meant.
    /// </summary>
    public static LiveAchievementTypeStage DeserializeLiveAchievementTypeStage(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LiveAchievementTypeStage));
        return new LiveAchievementTypeStage
        {
            AchievementType = fields.Enum<LiveAchievementType>("achievement_type"),
            AchievementStage = fields.Enum<LiveAchievementStage>("achievement_stage"),
        };
    }

    /// <summary>
    /// Both counts come straight from the payload. Neither is worked out from the other, and no
    /// check is made that the unprocessed count stays within the total.
    /// </summary>
    public static SaveLiveRecoveryCountResponse DeserializeSaveLiveRecoveryCountResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(SaveLiveRecoveryCountResponse));
        return new SaveLiveRecoveryCountResponse
        {
            LiveTotalRecoveryCount = fields.Int32("live_total_recovery_count"),
            LiveUnprocessedRecoveryCount = fields.Int32("live_unprocessed_recovery_count"),
        };
    }

    /// <summary>
    /// Has the same note list key and converter as the normal start, but no transaction id, tap
    /// info or parameters, so code shared with StartLiveResponse can rely on the notes alone.
    /// </summary>
    public static TutorialStartLiveResponse DeserializeTutorialStartLiveResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(TutorialStartLiveResponse));
        return new TutorialStartLiveResponse
        {
            NoteInfoList = fields.List("note_info_list", Converters.NoteInfoElement),
        };
    }

    /// <summary>
    /// A change to DeserializeNoteInfo that the note converter picks up affects this response as
    /// well as the normal and tutorial starts.
    /// </summary>
    public static SoundManLiveResponse DeserializeSoundManLiveResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(SoundManLiveResponse));
        return new SoundManLiveResponse
        {
            NoteInfoList = fields.List("note_info_list", Converters.NoteInfoElement),
        };
    }

    /// <summary>
    /// The response is the user model alone; the item that was used is not reported under a key of
    /// its own.
    /// </summary>
    public static UseSupportItemResponse DeserializeUseSupportItemResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UseSupportItemResponse));
        return new UseSupportItemResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
        };
    }

    public static UserItemToUnlockLiveExceptionResponse DeserializeUserItemToUnlockLiveExceptionResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserItemToUnlockLiveExceptionResponse));
        return new UserItemToUnlockLiveExceptionResponse
        {
            ErrorKey = fields.String("error_key"),
        };
    }

    /// <summary>
    /// The payload is ignored, so a null or non-empty dictionary gives the same new object. The
    /// parameter keeps the signature in line with the other Deserialize methods.
    /// </summary>
    public static UseSupportItemErrorResponse DeserializeUseSupportItemErrorResponse(Dictionary<string, object?>? jsonDict) => new();
}

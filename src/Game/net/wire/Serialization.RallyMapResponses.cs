/*
 * Decodes the replies of the rally and map live events: event details, rankings, map results and
 * recoverable failures. Most methods read their keys directly through a JsonFields, while ranking
 * rewards, ranking users and the rally failure delegate to generic readers, where the type
 * argument picks the result type. ReadMapRanking serves both the map ranking reply and the
 * standalone map ranking. A change to a generic reader therefore affects more than one result
 * type, whereas a change to a direct method stays local.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>
    /// The rally is nested under live_event_rally and read by DeserializeLiveEventRally, in
    /// contrast to the ranking replies below, whose keys are at the top level.
    /// </summary>
    public static FetchLiveEventRallyResponse DeserializeFetchLiveEventRallyResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FetchLiveEventRallyResponse));
        return new FetchLiveEventRallyResponse
        {
            LiveEventRally = fields.Record("live_event_rally", DeserializeLiveEventRally),
        };
    }

    /// <summary>
    /// The open, close and limit times are read as independent 64-bit numbers, and their order is
    /// not checked. card_ability_type may be null, so code that matches cards against it needs a
    /// case for no type.
    /// </summary>
    public static LiveEventRally DeserializeLiveEventRally(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LiveEventRally));
        return new LiveEventRally
        {
            Id = fields.Int32("id"),
            EventIdolId = fields.Int32("event_idol_id"),
            OpenAt = fields.Int64("open_at"),
            CloseAt = fields.Int64("close_at"),
            LimitAt = fields.Int64("limit_at"),
            CardAbilityType = fields.NullableEnum<CardAbilityType>("card_ability_type"),
            LiveList = fields.List("live_list", Converters.LiveEventRallyLiveElement),
            RankingRewardList = fields.List("ranking_reward_list", Converters.LiveEventRallyRankingRewardElement),
            RankingUserList = fields.List("ranking_user_list", Converters.LiveEventRallyRankingUserElement),
            IsFixedRanking = fields.Bool("is_fixed_ranking"),
        };
    }

    /// <summary>
    /// Reads the first seven keys of DeserializeLiveEventRally and leaves out the two ranking lists
    /// and is_fixed_ranking. The keys are repeated, not shared, so a change to one of the seven
    /// must be made in both methods.
    /// </summary>
    public static LiveEventRallyLite DeserializeLiveEventRallyLite(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LiveEventRallyLite));
        return new LiveEventRallyLite
        {
            Id = fields.Int32("id"),
            EventIdolId = fields.Int32("event_idol_id"),
            OpenAt = fields.Int64("open_at"),
            CloseAt = fields.Int64("close_at"),
            LimitAt = fields.Int64("limit_at"),
            CardAbilityType = fields.NullableEnum<CardAbilityType>("card_ability_type"),
            LiveList = fields.List("live_list", Converters.LiveEventRallyLiveElement),
        };
    }

    /// <summary>
    /// display_priority is only carried along; no sorting by it happens here.
    /// </summary>
    public static LiveEventRallyLive DeserializeLiveEventRallyLive(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LiveEventRallyLive));
        return new LiveEventRallyLive
        {
            LiveId = fields.Int32("live_id"),
            DisplayPriority = fields.Int32("display_priority"),
        };
    }

    /// <summary>
    /// The same generic reader also builds LiveEventMapRankingReward, so a key changed in it
    /// changes rally and map rewards together.
    /// </summary>
    public static LiveEventRallyRankingReward DeserializeLiveEventRallyRankingReward(Dictionary<string, object?>? jsonDict) => ReadEventRankingReward<LiveEventRallyRankingReward>(jsonDict);

    public static LiveEventRallyRankingUser DeserializeLiveEventRallyRankingUser(Dictionary<string, object?>? jsonDict) => ReadEventRankingUser<LiveEventRallyRankingUser>(jsonDict);

    /// <summary>
    /// Has the same three keys as ReadMapRanking but uses the rally converters, because its list
    /// elements are rally types. That is why it cannot simply call the map reader.
    /// </summary>
    public static FetchLiveEventRallyRankingResponse DeserializeFetchLiveEventRallyRankingResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FetchLiveEventRallyRankingResponse));
        return new FetchLiveEventRallyRankingResponse
        {
            RankingRewardList = fields.List("ranking_reward_list", Converters.LiveEventRallyRankingRewardElement),
            RankingUserList = fields.List("ranking_user_list", Converters.LiveEventRallyRankingUserElement),
            IsFixedRanking = fields.Bool("is_fixed_ranking"),
        };
    }

    /// <summary>
    /// Goes through the shared failure reader, while
    /// DeserializeEventMapRecoverableExceptionResponse reads error_key itself; changing the reader
    /// does not change the map failure.
    /// </summary>
    public static EventRallyRecoverableExceptionResponse DeserializeEventRallyRecoverableExceptionResponse(Dictionary<string, object?>? jsonDict) => ReadEventRecoverableFailure<EventRallyRecoverableExceptionResponse>(jsonDict);

    /// <summary>
    /// used_support_item_id is the only number here that may be null; rank and
    /// remaining_hp_bonus_amount are required, so 0 is an ordinary value for them as far as this
    /// decoder is concerned.
    /// </summary>
    public static FinishLiveEventMapResponse DeserializeFinishLiveEventMapResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FinishLiveEventMapResponse));
        return new FinishLiveEventMapResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
            Reward = fields.Record("reward", DeserializeReward),
            AchievedLiveAchievements = fields.List("achieved_live_achievements", Converters.LiveAchievementTypeStageElement),
            ItemExpirations = fields.List("item_expirations", Converters.ItemExpirationElement),
            CanFriendRequest = fields.Bool("can_friend_request"),
            LiveStartedAt = fields.Int64("live_started_at"),
            RemainingHpBonusAmount = fields.Int32("remaining_hp_bonus_amount"),
            Rank = fields.Int32("rank"),
            UsedSupportItemId = fields.NullableInt32("used_support_item_id"),
        };
    }

    /// <summary>
    /// The reply has the ranking keys at its top level, so the whole object goes to ReadMapRanking
    /// with no nested record in between.
    /// </summary>
    public static FetchLiveEventMapRankingResponse DeserializeFetchLiveEventMapRankingResponse(Dictionary<string, object?>? jsonDict) => ReadMapRanking<FetchLiveEventMapRankingResponse>(jsonDict);

    /// <summary>
    /// Reads the same keys as the reply above into a different type, with the signature that Record
    /// takes for a nested object.
    /// </summary>
    public static LiveEventMapRanking DeserializeLiveEventMapRanking(Dictionary<string, object?>? jsonDict) => ReadMapRanking<LiveEventMapRanking>(jsonDict);

    public static EventMapRecoverableExceptionResponse DeserializeEventMapRecoverableExceptionResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventMapRecoverableExceptionResponse));
        return new EventMapRecoverableExceptionResponse
        {
            ErrorKey = fields.String("error_key"),
        };
    }

    public static LiveEventMapRankingReward DeserializeLiveEventMapRankingReward(Dictionary<string, object?>? jsonDict) => ReadEventRankingReward<LiveEventMapRankingReward>(jsonDict);

    public static LiveEventMapRankingUser DeserializeLiveEventMapRankingUser(Dictionary<string, object?>? jsonDict) => ReadEventRankingUser<LiveEventMapRankingUser>(jsonDict);

    /// <summary>
    /// The constraint does the work here: IMapRanking supplies the three properties that the
    /// initializer sets, and new() allows T to be created. A further result type with these keys
    /// needs only to implement the interface and have a public parameterless constructor.
    /// </summary>
    private static T ReadMapRanking<T>(Dictionary<string, object?>? jsonDict)
        where T : IMapRanking, new()
    {
        // typeof(T).Name is needed because nameof(T) would give the literal text T. For
        // DeserializeLiveEventMapRanking the label becomes LiveEventMapRanking, in line with the
        // nameof labels of the other methods.
        var fields = new JsonFields(jsonDict, typeof(T).Name);
        return new T
        {
            RankingRewardList = fields.List("ranking_reward_list", Converters.LiveEventMapRankingRewardElement),
            RankingUserList = fields.List("ranking_user_list", Converters.LiveEventMapRankingUserElement),
            IsFixedRanking = fields.Bool("is_fixed_ranking"),
        };
    }
}

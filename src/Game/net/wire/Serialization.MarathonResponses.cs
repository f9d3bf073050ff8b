/*
 * Builds the marathon event, its rewards, missions and rankings from decoded JSON.
 * DeserializeLiveEventMarathon is the centre: it reads the event's own fields and hands its lists
 * to element converters named after the record types built further down. The two ranking responses
 * return a smaller set of the same records, for refreshing rankings without the whole event.
 * Rewards by ranking and ranking users are filled by generic helpers, while the other records are
 * read key by key. No state is shared between calls.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>
    /// Just a wrapper around the event; the work is done in DeserializeLiveEventMarathon.
    /// </summary>
    public static FetchLiveEventMarathonResponse DeserializeFetchLiveEventMarathonResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FetchLiveEventMarathonResponse));
        return new FetchLiveEventMarathonResponse
        {
            LiveEventMarathon = fields.Record("live_event_marathon", DeserializeLiveEventMarathon),
        };
    }

    /// <summary>
    /// The three times are 64-bit and are read without checking that they are in order. Ranking
    /// rewards come as two lists of different record types under separate keys, and RewardRangeType
    /// is read beside them. This method fills both lists whatever that type says, so choosing
    /// between them is left to the caller.
    /// </summary>
    public static LiveEventMarathon DeserializeLiveEventMarathon(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LiveEventMarathon));
        return new LiveEventMarathon
        {
            Id = fields.Int32("id"),
            OpenAt = fields.Int64("open_at"),
            CloseAt = fields.Int64("close_at"),
            LimitAt = fields.Int64("limit_at"),
            ClearBonusList = fields.List("clear_bonus_list", Converters.LiveEventMarathonClearBonusElement),
            LiveList = fields.List("live_list", Converters.LiveEventMarathonLiveElement),
            MissionList = fields.List("mission_list", Converters.LiveEventMarathonMissionElement),
            PointRewardStoryList = fields.List("point_reward_story_list", Converters.LiveEventMarathonPointRewardStoryElement),
            PointRewardItemList = fields.List("point_reward_item_list", Converters.LiveEventMarathonPointRewardItemElement),
            RankingRewardList = fields.List("ranking_reward_list", Converters.LiveEventMarathonRankingRewardElement),
            RankingUserList = fields.List("ranking_user_list", Converters.LiveEventMarathonRankingUserElement),
            RankingRewardByRankingList = fields.List("ranking_reward_by_ranking_list", Converters.LiveEventMarathonRankingRewardByRankingElement),
            RewardRangeType = fields.Enum<EventRankingRewardRangeType>("reward_range_type"),
            IsFixedRanking = fields.Bool("is_fixed_ranking"),
        };
    }

    /// <summary>
    /// Each bonus carries the event id and a difficulty, so entries are found by difficulty and not
    /// by their position in the list.
    /// </summary>
    public static LiveEventMarathonClearBonus DeserializeLiveEventMarathonClearBonus(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LiveEventMarathonClearBonus));
        return new LiveEventMarathonClearBonus
        {
            EventMarathonId = fields.Int32("event_marathon_id"),
            Difficulty = fields.Enum<LiveDifficulty>("difficulty"),
            Point = fields.Int32("point"),
        };
    }

    /// <summary>
    /// LiveNo and LiveId are different numbers that share a type, so mixing them up would compile.
    /// LiveId is the one also found in LiveCampaign.
    /// </summary>
    public static LiveEventMarathonLive DeserializeLiveEventMarathonLive(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LiveEventMarathonLive));
        return new LiveEventMarathonLive
        {
            LiveNo = fields.Int32("live_no"),
            LiveId = fields.Int32("live_id"),
        };
    }

    /// <summary>
    /// Condition is nullable while Count is not, so a mission may have a target count with no extra
    /// condition. What Condition refers to depends on MissionType, so read the two together.
    /// </summary>
    public static LiveEventMarathonMission DeserializeLiveEventMarathonMission(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LiveEventMarathonMission));
        return new LiveEventMarathonMission
        {
            Id = fields.Int32("id"),
            MissionType = fields.Enum<EventMarathonMissionType>("mission_type"),
            Condition = fields.NullableInt32("condition"),
            Count = fields.Int32("count"),
            Item = fields.Record("item", DeserializeItem),
        };
    }

    /// <summary>
    /// Holds an episode number where the item variant holds an item. Both are keyed by
    /// "point_count", but they arrive in separate lists, so a caller wanting one ladder of point
    /// rewards has to merge them.
    /// </summary>
    public static LiveEventMarathonPointRewardStory DeserializeLiveEventMarathonPointRewardStory(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LiveEventMarathonPointRewardStory));
        return new LiveEventMarathonPointRewardStory
        {
            PointCount = fields.Int32("point_count"),
            EpisodeNo = fields.Int32("episode_no"),
        };
    }

    public static LiveEventMarathonPointRewardItem DeserializeLiveEventMarathonPointRewardItem(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LiveEventMarathonPointRewardItem));
        return new LiveEventMarathonPointRewardItem
        {
            PointCount = fields.Int32("point_count"),
            Item = fields.Record("item", DeserializeItem),
        };
    }

    /// <summary>
    /// Both a border rank and a border score are read, next to the range. Unlike a point reward,
    /// which has one item, a ranking reward has a list, so one range can grant several items.
    /// </summary>
    public static LiveEventMarathonRankingReward DeserializeLiveEventMarathonRankingReward(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LiveEventMarathonRankingReward));
        return new LiveEventMarathonRankingReward
        {
            RewardRange = fields.Int32("reward_range"),
            BorderRanking = fields.Int32("border_ranking"),
            BorderPoint = fields.Int32("border_point"),
            ItemList = fields.List("item_list", Converters.ItemElement),
        };
    }

    /// <summary>
    /// The generic helper builds the given type and is handed the raw dictionary, so it has to open
    /// its own reader. A field specific to marathons cannot be added here without reading the
    /// dictionary again.
    /// </summary>
    public static LiveEventMarathonRankingRewardByRanking DeserializeLiveEventMarathonRankingRewardByRanking(Dictionary<string, object?>? jsonDict) => ReadEventRankingReward<LiveEventMarathonRankingRewardByRanking>(jsonDict);

    /// <summary>
    /// Done through a helper as well, so changes to the helper affect the user entries in the event
    /// and in both ranking responses.
    /// </summary>
    public static LiveEventMarathonRankingUser DeserializeLiveEventMarathonRankingUser(Dictionary<string, object?>? jsonDict) => ReadEventRankingUser<LiveEventMarathonRankingUser>(jsonDict);

    /// <summary>
    /// IsFixedRanking comes with the lists, so a refresh can replace the flag and the entries
    /// together and not leave the flag from the earlier event data beside new rankings.
    /// </summary>
    public static FetchLiveEventMarathonRankingResponse DeserializeFetchLiveEventMarathonRankingResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FetchLiveEventMarathonRankingResponse));
        return new FetchLiveEventMarathonRankingResponse
        {
            RankingRewardList = fields.List("ranking_reward_list", Converters.LiveEventMarathonRankingRewardElement),
            RankingUserList = fields.List("ranking_user_list", Converters.LiveEventMarathonRankingUserElement),
            IsFixedRanking = fields.Bool("is_fixed_ranking"),
        };
    }

    /// <summary>
    /// Uses the same "ranking_reward_list" key as the response above, but its elements are the
    /// by-ranking type. In the full event that type is under "ranking_reward_by_ranking_list"
    /// instead. The key alone therefore does not tell the element type, and a payload must go to
    /// the method that matches its request.
    /// </summary>
    public static FetchLiveEventMarathonRankingByRankingResponse DeserializeFetchLiveEventMarathonRankingByRankingResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FetchLiveEventMarathonRankingByRankingResponse));
        return new FetchLiveEventMarathonRankingByRankingResponse
        {
            RankingRewardList = fields.List("ranking_reward_list", Converters.LiveEventMarathonRankingRewardByRankingElement),
            RankingUserList = fields.List("ranking_user_list", Converters.LiveEventMarathonRankingUserElement),
            IsFixedRanking = fields.Bool("is_fixed_ranking"),
        };
    }

    /// <summary>
    /// Has the same shape as the recoverable error for starting a live, one string key, but is a
    /// separate type, so callers can tell by type which operation failed.
    /// </summary>
    public static LiveEventMarathonRecoverableExceptionResponse DeserializeLiveEventMarathonRecoverableExceptionResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LiveEventMarathonRecoverableExceptionResponse));
        return new LiveEventMarathonRecoverableExceptionResponse
        {
            ErrorKey = fields.String("error_key"),
        };
    }
}

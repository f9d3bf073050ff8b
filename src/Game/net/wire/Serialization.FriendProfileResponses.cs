/*
 * Converts parsed JSON for friend lists, user search, profile details and sending love into typed
 * responses. Friend and search results are lists of OtherUser, which combines fields read by the
 * shared ReadPublicPlayer helper with fields set locally. The profile response is built
 * differently: it nests card records and lists of small per-idol and per-live summaries. Two error
 * responses carry a key in place of data. Nothing is remembered between calls, and values are
 * copied without being checked against each other.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>
    /// Built in two stages, unlike the single object initializer used by the other methods here,
    /// because part of the record is filled by a helper.
    /// </summary>
    public static OtherUser DeserializeOtherUser(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(OtherUser));
        // This call has to come first because it supplies the instance that the assignments below
        // complete. Handing over the same reader means the shared fields come from the same
        // dictionary level and carry the OtherUser label. A change to ReadPublicPlayer also
        // changes what is filled here.
        var user = ReadPublicPlayer<OtherUser>(fields);
        user.LeaderSkillLevel = fields.Int32("leader_skill_level");
        user.LastPlayedAt = fields.Int64("last_played_at");
        // The three relationship flags are read independently; no rule that they exclude one
        // another is enforced here.
        user.IsFriend = fields.Bool("is_friend");
        user.IsFriendApplication = fields.Bool("is_friend_application");
        user.IsApprovalPending = fields.Bool("is_approval_pending");
        return user;
    }

    /// <summary>
    /// Friends, pending approvals and applications use one converter, so only the list a user is in
    /// and the flags on the user tell them apart. The two are not reconciled, and the same user is
    /// not filtered out if repeated.
    /// </summary>
    public static FriendListResponse DeserializeFriendListResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FriendListResponse));
        return new FriendListResponse
        {
            FriendList = fields.List("friend_list", Converters.OtherUserElement),
            FriendApprovalPendingList = fields.List("friend_approval_pending_list", Converters.OtherUserElement),
            FriendApplicationList = fields.List("friend_application_list", Converters.OtherUserElement),
        };
    }

    /// <summary>
    /// Wraps a single list of the same OtherUser records that the friend lists use, so search
    /// results carry the relationship flags too.
    /// </summary>
    public static UserSearchResponse DeserializeUserSearchResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserSearchResponse));
        return new UserSearchResponse
        {
            UserSearchList = fields.List("user_search_list", Converters.OtherUserElement),
        };
    }

    /// <summary>
    /// The error key is kept as text and is not turned into a message or an exception here; the
    /// caller has to interpret it.
    /// </summary>
    public static FriendRecoverableExceptionResponse DeserializeFriendRecoverableExceptionResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FriendRecoverableExceptionResponse));
        return new FriendRecoverableExceptionResponse
        {
            ErrorKey = fields.String("error_key"),
        };
    }

    /// <summary>
    /// Has the same single field as the friend variant but yields a distinct type, which lets
    /// calling code tell the two failures apart by type.
    /// </summary>
    public static UserRecoverableExceptionResponse DeserializeUserRecoverableExceptionResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserRecoverableExceptionResponse));
        return new UserRecoverableExceptionResponse
        {
            ErrorKey = fields.String("error_key"),
        };
    }

    /// <summary>
    /// The favourite card and the three attribute cards share one deserializer and differ only by
    /// key. Likewise the "user" and "usual" summary and clear count lists share converters, so
    /// swapping two of those keys would still compile and would silently mix up the data.
    /// </summary>
    public static UserDetailResponse DeserializeUserDetailResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserDetailResponse));
        // The lists are requested whatever the publishing flags say, since those flags are merely
        // copied at the end. Code that displays the profile has to apply them itself.
        return new UserDetailResponse
        {
            UserId = fields.Int32("user_id"),
            Name = fields.String("name"),
            Message = fields.String("message"),
            LastLoginAt = fields.Int64("last_login_at"),
            FavoriteCard = fields.Record("favorite_card", DeserializeLiveSupporterCardInfo),
            Attribute1Card = fields.Record("attribute_1_card", DeserializeLiveSupporterCardInfo),
            Attribute2Card = fields.Record("attribute_2_card", DeserializeLiveSupporterCardInfo),
            Attribute3Card = fields.Record("attribute_3_card", DeserializeLiveSupporterCardInfo),
            Level = fields.Int32("level"),
            CanFriendRequest = fields.Bool("can_friend_request"),
            LiveTotalCount = fields.Int32("live_total_count"),
            FavoriteIdolId = fields.NullableInt32("favorite_idol_id"),
            StickerId = fields.NullableInt32("sticker_id"),
            UserFriendshipList = fields.List("user_friendship_list", Converters.UserIdolFriendshipLiteElement),
            UserIdolList = fields.List("user_idol_list", Converters.UserIdolLiteElement),
            UserDifficultySummaryList = fields.List("user_difficulty_summary_list", Converters.UserLiveDifficultySummaryLiteElement),
            UserLiveClearCountList = fields.List("user_live_clear_count_list", Converters.UserLiveClearCountLiteElement),
            ShowAutograph = fields.Bool("show_autograph"),
            UsualLiveClearCountList = fields.List("usual_live_clear_count_list", Converters.UserLiveClearCountLiteElement),
            UsualLiveDifficultySummaryList = fields.List("usual_live_difficulty_summary_list", Converters.UserLiveDifficultySummaryLiteElement),
            UsualMusicCount = fields.Int32("usual_music_count"),
            UsualUnlockLiveCount = fields.Int32("usual_unlock_live_count"),
            UsualUnlockMasterCount = fields.Int32("usual_unlock_master_count"),
            IsPublishingHeartLink = fields.Bool("is_publishing_heart_link"),
            IsPublishingLoveLevel = fields.Bool("is_publishing_love_level"),
            IsPublishingLivePlay = fields.Bool("is_publishing_live_play"),
            IsPublishingUseIdolRanking = fields.Bool("is_publishing_use_idol_ranking"),
        };
    }

    /// <summary>
    /// Refers to a friendship by idol_friendship_id, which is a different key from the idol_id used
    /// by UserIdolLite, so the two lists cannot be assumed to share ids.
    /// </summary>
    public static UserIdolFriendshipLite DeserializeUserIdolFriendshipLite(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserIdolFriendshipLite));
        return new UserIdolFriendshipLite
        {
            IdolFriendshipId = fields.Int32("idol_friendship_id"),
            Friendship = fields.Int32("friendship"),
        };
    }

    /// <summary>
    /// One idol's love level and live participation count. The profile's user_idol_list is read
    /// with the matching element converter.
    /// </summary>
    public static UserIdolLite DeserializeUserIdolLite(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserIdolLite));
        return new UserIdolLite
        {
            IdolId = fields.Int32("idol_id"),
            LoveLevel = fields.Int32("love_level"),
            LiveParticipationCount = fields.Int32("live_participation_count"),
        };
    }

    /// <summary>
    /// One row pairs a live_info_id with its clear count. Rows of this type fill both
    /// user_live_clear_count_list and usual_live_clear_count_list, and a row does not record which
    /// list it came from.
    /// </summary>
    public static UserLiveClearCountLite DeserializeUserLiveClearCountLite(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserLiveClearCountLite));
        return new UserLiveClearCountLite
        {
            LiveInfoId = fields.Int32("live_info_id"),
            ClearCount = fields.Int32("clear_count"),
        };
    }

    /// <summary>
    /// The difficulty identifies the row, and three separate counts belong to it. The counts are
    /// taken as sent, with no check that, say, full perfects do not exceed full combos.
    /// </summary>
    public static UserLiveDifficultySummaryLite DeserializeUserLiveDifficultySummaryLite(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserLiveDifficultySummaryLite));
        return new UserLiveDifficultySummaryLite
        {
            LiveDifficulty = fields.Enum<LiveDifficulty>("live_difficulty"),
            FullPerfectCount = fields.Int32("full_perfect_count"),
            FullComboCount = fields.Int32("full_combo_count"),
            ClearKindsCount = fields.Int32("clear_kinds_count"),
        };
    }

    /// <summary>
    /// The reward map needs a converter for its keys as well as its values because JSON object
    /// names are text: an entry "12": 3 has to become key 12 with value 3. The updated user data is
    /// read by DeserializeUserModel, which the gacha responses also use.
    /// </summary>
    public static SendLoveResponse DeserializeSendLoveResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(SendLoveResponse));
        return new SendLoveResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
            PanelMissionEnableRewardDict = fields.Map("panel_mission_enable_reward_dict", Converters.Int32Element, Converters.Int32Element),
        };
    }
}

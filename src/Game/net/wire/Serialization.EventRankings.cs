/*
 * Fills ranking rewards, ranked players and failure replies for whichever concrete record type the
 * caller names as T. The constraints guarantee a parameterless constructor and the shared members,
 * so one body serves several types. A ranked player is built in two steps: ReadPublicPlayer
 * creates it, then ReadEventRankingUser adds its ranking values from the same JsonFields.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

// The records the event kinds and the player lists share member for member, each read by one generic reader.
public static partial class Serialization
{
    /// <summary>
    /// RewardRangeBottom may be null while RewardRangeTop may not, so a range can have a top of 1
    /// and no bottom.
    /// </summary>
    private static T ReadEventRankingReward<T>(Dictionary<string, object?>? jsonDict)
        where T : EventRankingRewardBase, new()
    {
        // typeof(T).Name gives the concrete record's name; nameof(T) would give just "T".
        var fields = new JsonFields(jsonDict, typeof(T).Name);
        return new T
        {
            RewardGrade = fields.Int32("reward_grade"),
            RewardRangeTop = fields.Int32("reward_range_top"),
            RewardRangeBottom = fields.NullableInt32("reward_range_bottom"),
            BorderRanking = fields.Int32("border_ranking"),
            BorderPoint = fields.Int32("border_point"),
            ItemList = fields.List("item_list", Converters.ItemElement),
        };
    }

    private static T ReadEventRankingUser<T>(Dictionary<string, object?>? jsonDict)
        where T : EventRankingUserBase, new()
    {
        var fields = new JsonFields(jsonDict, typeof(T).Name);
        var user = ReadPublicPlayer<T>(fields);
        user.IsFriend = fields.Bool("is_friend");
        user.Ranking = fields.Int32("ranking");
        user.Point = fields.Int32("point");
        return user;
    }

    /// <summary>Reads the members every shown player has; the caller reads its record's own after them.</summary>
    private static T ReadPublicPlayer<T>(in JsonFields fields)
        where T : PublicPlayerBase, new() => new()
        {
            UserId = fields.Int32("user_id"),
            Name = fields.String("name"),
            Level = fields.Int32("level"),
            LeaderCardIdolLoveLevel = fields.Int32("leader_card_idol_love_level"),
            LeaderCardId = fields.Int32("leader_card_id"),
            LeaderCardLevel = fields.Int32("leader_card_level"),
            LeaderCardImageStep = fields.Enum<CardImageStep>("leader_card_image_step"),
            LeaderCardGrade = fields.Int32("leader_card_grade"),
            LeaderCardCrownStep = fields.NullableInt32("leader_card_crown_step"),
            StickerId = fields.NullableInt32("sticker_id"),
        };

    /// <summary>
    /// The constraint is an interface, so failure types need no common base class, just these three
    /// settable members.
    /// </summary>
    private static T ReadEventRecoverableFailure<T>(Dictionary<string, object?>? jsonDict)
        where T : IEventRecoverableFailure, new()
    {
        var fields = new JsonFields(jsonDict, typeof(T).Name);
        return new T
        {
            TitleKey = fields.String("title_key"),
            MessageKey = fields.String("message_key"),
            BackToTitle = fields.Bool("back_to_title"),
        };
    }
}

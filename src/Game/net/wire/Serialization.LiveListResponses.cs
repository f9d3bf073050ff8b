/*
 * Builds the typed results of the live list, supporter and ranking fetches from decoded JSON. Each
 * method wraps its dictionary in a JsonFields reader and looks values up by snake_case key. Nested
 * objects go through Record with another Deserialize method, and lists go through List with an
 * element converter from Converters, so control runs from a response method down to the small
 * record methods. Nothing is shared between calls.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>
    /// The rally is a single record read through DeserializeLiveEventRallyLite, while the other
    /// three members are lists with a converter for their element type.
    /// </summary>
    public static FetchLiveListResponse DeserializeFetchLiveListResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FetchLiveListResponse));
        return new FetchLiveListResponse
        {
            LiveCampaignList = fields.List("live_campaign_list", Converters.LiveCampaignElement),
            AvailableCollectItemList = fields.List("available_collect_item_list", Converters.CollectItemElement),
            LiveEventRally = fields.Record("live_event_rally", DeserializeLiveEventRallyLite),
            ItemUnlockPermanentLiveList = fields.List("item_unlock_permanent_live_list", Converters.ItemUnlockPermanentLiveElement),
        };
    }

    /// <summary>
    /// The end time, remaining plays and bonus type are read as nullable, so callers must treat
    /// null as a case of its own: a remaining count of null is not the same as 0.
    /// </summary>
    public static LiveCampaign DeserializeLiveCampaign(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LiveCampaign));
        return new LiveCampaign
        {
            LiveId = fields.Int32("live_id"),
            EndAt = fields.NullableInt64("end_at"),
            RemainingPlayCount = fields.NullableInt32("remaining_play_count"),
            DisplayPriority = fields.Int32("display_priority"),
            BonusType = fields.NullableEnum<LiveCampaignBonusType>("bonus_type"),
        };
    }

    /// <summary>
    /// Only the item id is nullable here, so a caller has to be ready for an unlock cost described
    /// by type and amount alone.
    /// </summary>
    public static ItemUnlockPermanentLive DeserializeItemUnlockPermanentLive(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(ItemUnlockPermanentLive));
        return new ItemUnlockPermanentLive
        {
            LiveId = fields.Int32("live_id"),
            LiveDisplayPriority = fields.Int32("live_display_priority"),
            UnlockItemType = fields.Enum<ItemType>("unlock_item_type"),
            UnlockItemId = fields.NullableInt32("unlock_item_id"),
            UnlockItemAmount = fields.Int32("unlock_item_amount"),
        };
    }

    public static FetchLiveSupportersResponse DeserializeFetchLiveSupportersResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FetchLiveSupportersResponse));
        return new FetchLiveSupportersResponse
        {
            Supporters = fields.List("supporters", Converters.LiveSupporterElement),
        };
    }

    /// <summary>
    /// The four card slots use the same method and differ only in their key. Each is labelled
    /// LiveSupporterCardInfo by its reader, so that label alone does not tell which slot was being
    /// read.
    /// </summary>
    public static LiveSupporter DeserializeLiveSupporter(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LiveSupporter));
        return new LiveSupporter
        {
            UserId = fields.Int32("user_id"),
            Name = fields.String("name"),
            Level = fields.Int32("level"),
            FavoriteCard = fields.Record("favorite_card", DeserializeLiveSupporterCardInfo),
            Attribute1Card = fields.Record("attribute_1_card", DeserializeLiveSupporterCardInfo),
            Attribute2Card = fields.Record("attribute_2_card", DeserializeLiveSupporterCardInfo),
            Attribute3Card = fields.Record("attribute_3_card", DeserializeLiveSupporterCardInfo),
            LastPlayedAt = fields.Int64("last_played_at"),
            IsFriend = fields.Bool("is_friend"),
            StickerId = fields.NullableInt32("sticker_id"),
        };
    }

    /// <summary>
    /// The "level" read here belongs to the card. It cannot clash with the supporter's own "level",
    /// because the nested dictionary gets a reader of its own.
    /// </summary>
    public static LiveSupporterCardInfo DeserializeLiveSupporterCardInfo(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LiveSupporterCardInfo));
        return new LiveSupporterCardInfo
        {
            IdolLoveLevel = fields.Int32("idol_love_level"),
            CardId = fields.Int32("card_id"),
            Level = fields.Int32("level"),
            ImageStep = fields.Enum<CardImageStep>("image_step"),
            Grade = fields.Int32("grade"),
            CrownStep = fields.NullableInt32("crown_step"),
            LeaderSkillLevel = fields.Int32("leader_skill_level"),
        };
    }

    /// <summary>
    /// The caller's own standing comes from its own key and is not searched for in RankingUsers, so
    /// neither value depends on the other.
    /// </summary>
    public static FetchLiveRankingResponse DeserializeFetchLiveRankingResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FetchLiveRankingResponse));
        return new FetchLiveRankingResponse
        {
            RankingUsers = fields.List("ranking_users", Converters.RankingUserElement),
            MyRanking = fields.Record("my_ranking", DeserializeMyRankingUser),
        };
    }

    public static RankingUser DeserializeRankingUser(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(RankingUser));
        // ReadPublicPlayer creates the object and takes the player fields from this same reader.
        // It has to run first, since the ranking and score are then set on the object it returns.
        var user = ReadPublicPlayer<RankingUser>(fields);
        user.Ranking = fields.NullableInt32("ranking");
        user.Score = fields.NullableInt32("score");
        return user;
    }

    /// <summary>
    /// Carries just the two nullable numbers and no player fields, which is why it does not go
    /// through ReadPublicPlayer as RankingUser does.
    /// </summary>
    public static MyRankingUser DeserializeMyRankingUser(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(MyRankingUser));
        return new MyRankingUser
        {
            Ranking = fields.NullableInt32("ranking"),
            Score = fields.NullableInt32("score"),
        };
    }
}

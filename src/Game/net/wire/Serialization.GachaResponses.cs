/*
 * Converts parsed JSON for listing gachas, drawing from them and browsing past draws into typed
 * responses. The list and draw responses lean on DeserializeGachaGroup and DeserializeGacha for
 * their nested records and on DeserializeUserModel for the player's data. Draw results, bonuses,
 * bailouts and history entries have small methods of their own. Each call builds a new object and
 * keeps nothing afterwards, so merging the returned user data into existing state is left to the
 * caller.
 */
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>
    /// Groups and point subscriptions arrive as two separate lists; a subscription has to be
    /// matched to its group through GachaGroupId.
    /// </summary>
    public static GachaListResponse DeserializeGachaListResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GachaListResponse));
        return new GachaListResponse
        {
            GachaGroupList = fields.List("gacha_group_list", Converters.GachaGroupElement),
            GachaPointSubscriptionList = fields.List("gacha_point_subscription_list", Converters.GachaPointSubscriptionElement),
            UserModel = fields.Record("user_model", DeserializeUserModel),
        };
    }

    /// <summary>
    /// The gacha and group come back with the drawn cards and are read by the same methods that
    /// build the list response, so a change to those affects both. Bonus and bailout are separate
    /// children with their own records.
    /// </summary>
    public static GachaDrawResponse DeserializeGachaDrawResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GachaDrawResponse));
        return new GachaDrawResponse
        {
            CardList = fields.List("card_list", Converters.GachaDrawResultCardElement),
            ActiveGacha = fields.Record("active_gacha", DeserializeGacha),
            Bonus = fields.Record("bonus", DeserializeGachaBonus),
            UserModel = fields.Record("user_model", DeserializeUserModel),
            Bailout = fields.Record("bailout", DeserializeGachaBailout),
            GachaGroup = fields.Record("gacha_group", DeserializeGachaGroup),
        };
    }

    /// <summary>
    /// Holds just the card id and two flags about the outcome, so card details must be looked up by
    /// that id.
    /// </summary>
    public static GachaDrawResultCard DeserializeGachaDrawResultCard(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GachaDrawResultCard));
        return new GachaDrawResultCard
        {
            CardId = fields.Int32("card_id"),
            IsOverflow = fields.Bool("is_overflow"),
            IsGuaranteedRarity = fields.Bool("is_guaranteed_rarity"),
        };
    }

    /// <summary>
    /// Names the group by id and nests the awarded item, which is read by the same deserializer as
    /// a step's bonus item.
    /// </summary>
    public static GachaBonus DeserializeGachaBonus(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GachaBonus));
        return new GachaBonus
        {
            GachaGroupId = fields.Int32("gacha_group_id"),
            Count = fields.Int32("count"),
            Item = fields.Record("item", DeserializeItem),
        };
    }

    /// <summary>
    /// The ticket item id may be null although DrawCount is always an integer, so check the id
    /// before using it as an item.
    /// </summary>
    public static GachaBailout DeserializeGachaBailout(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GachaBailout));
        return new GachaBailout
        {
            TicketItemId = fields.NullableInt32("ticket_item_id"),
            DrawCount = fields.Int32("draw_count"),
        };
    }

    /// <summary>
    /// Extends the plain error key with BackToTitle, so the response itself tells the client
    /// whether to leave for the title screen.
    /// </summary>
    public static GachaDrawRecoverableExceptionResponse DeserializeGachaDrawRecoverableExceptionResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GachaDrawRecoverableExceptionResponse));
        return new GachaDrawRecoverableExceptionResponse
        {
            ErrorKey = fields.String("error_key"),
            BackToTitle = fields.Bool("back_to_title"),
        };
    }

    /// <summary>
    /// Holds one page of history. Page and PageCount are copied as sent, and fetching or joining
    /// further pages is up to the caller.
    /// </summary>
    public static FetchGachaHistoriesResponse DeserializeFetchGachaHistoriesResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FetchGachaHistoriesResponse));
        return new FetchGachaHistoriesResponse
        {
            HistoryItems = fields.List("history_items", Converters.GachaHistoryItemElement),
            Page = fields.Int32("page"),
            PageCount = fields.Int32("page_count"),
        };
    }

    /// <summary>
    /// The card id is under card_master_id here, not card_id as in a draw result, so the two entry
    /// types cannot share a reader. CreatedAt remains a 64-bit number.
    /// </summary>
    public static GachaHistoryItem DeserializeGachaHistoryItem(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GachaHistoryItem));
        return new GachaHistoryItem
        {
            GachaName = fields.String("gacha_name"),
            CardMasterId = fields.Int32("card_master_id"),
            CreatedAt = fields.Int64("created_at"),
        };
    }
}

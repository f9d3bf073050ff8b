/*
 * Builds typed records from parsed JSON for virtual money balances and histories, paged history
 * lists, card consumption and ad rewards. A response method reads its own scalars and passes
 * element converters to List or sibling methods to Record for the nested parts. All but the ad
 * reward error method read through a JsonFields made for that call, so nothing is kept between
 * calls.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    public static GetVirtualMoneyHistoryResponse DeserializeGetVirtualMoneyHistoryResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GetVirtualMoneyHistoryResponse));
        return new GetVirtualMoneyHistoryResponse
        {
            VirtualMoneyHistory = fields.List("virtual_money_history", Converters.VirtualMoneyHistoryItemElement),
        };
    }

    public static VirtualMoneyHistoryItem DeserializeVirtualMoneyHistoryItem(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(VirtualMoneyHistoryItem));
        // Amount is an Int32 here, whereas VirtualMoneyProduct reads a key of the same name as a
        // string, so the two readers are not interchangeable.
        return new VirtualMoneyHistoryItem
        {
            Name = fields.String("name"),
            Amount = fields.Int32("amount"),
        };
    }

    public static UserVirtualMoneyResponse DeserializeUserVirtualMoneyResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserVirtualMoneyResponse));
        // free_amount arrives as text and stays text, so it must be parsed before any arithmetic.
        // Both lists use the same product converter; the list a product sits in is what tells
        // coins from tickets.
        return new UserVirtualMoneyResponse
        {
            UserName = fields.String("user_name"),
            FreeAmount = fields.String("free_amount"),
            VirtualMoneySnsCoinList = fields.List("virtual_money_sns_coin_list", Converters.VirtualMoneyProductElement),
            VirtualMoneyTicketList = fields.List("virtual_money_ticket_list", Converters.VirtualMoneyProductElement),
        };
    }

    public static VirtualMoneyProduct DeserializeVirtualMoneyProduct(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(VirtualMoneyProduct));
        // The amount is kept as a string and is not checked to be a number.
        return new VirtualMoneyProduct
        {
            CategoryName = fields.String("category_name"),
            Amount = fields.String("amount"),
        };
    }

    public static FetchHistoriesResponse DeserializeFetchHistoriesResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FetchHistoriesResponse));
        // Page and page_count are copied without comparing them, so a page beyond the count would
        // pass through unchanged.
        return new FetchHistoriesResponse
        {
            HistoryItems = fields.List("history_items", Converters.HistoryItemElement),
            Page = fields.Int32("page"),
            PageCount = fields.Int32("page_count"),
        };
    }

    public static HistoryItem DeserializeHistoryItem(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(HistoryItem));
        return new HistoryItem
        {
            Detail = fields.String("detail"),
            CreatedAt = fields.Int64("created_at"),
        };
    }

    public static FetchCardConsumedHistoriesResponse DeserializeFetchCardConsumedHistoriesResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FetchCardConsumedHistoriesResponse));
        // Has the same three keys as FetchHistoriesResponse, but the elements are card records.
        // Calling the wrong method of the two would find the list and then read its entries with
        // the wrong converter.
        return new FetchCardConsumedHistoriesResponse
        {
            HistoryItems = fields.List("history_items", Converters.CardConsumedHistoryItemElement),
            Page = fields.Int32("page"),
            PageCount = fields.Int32("page_count"),
        };
    }

    public static CardConsumedHistoryItem DeserializeCardConsumedHistoryItem(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(CardConsumedHistoryItem));
        // The reason is read as an enum, so a new reason sent by the server needs a matching
        // member in CardConsumedHistoryReason.
        return new CardConsumedHistoryItem
        {
            CardMasterId = fields.Int32("card_master_id"),
            Reason = fields.Enum<CardConsumedHistoryReason>("reason"),
            CreatedAt = fields.Int64("created_at"),
        };
    }

    public static AddAdMobRewardResponse DeserializeAddAdMobRewardResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(AddAdMobRewardResponse));
        // The reward item and the ad status are nested records, while present_count is a plain
        // number beside them.
        return new AddAdMobRewardResponse
        {
            RewardItem = fields.Record("reward_item", DeserializeItem),
            AdMobStatus = fields.Record("ad_mob_status", DeserializeAdMobStatus),
            PresentCount = fields.Int32("present_count"),
        };
    }

    /// <summary>
    /// Ignores its argument and returns a fresh record, so a null, empty or filled dictionary gives
    /// the same result. The parameter keeps the signature in line with the other deserializers.
    /// </summary>
    public static AddAdMobRewardErrorResponse DeserializeAddAdMobRewardErrorResponse(Dictionary<string, object?>? jsonDict) => new();
}

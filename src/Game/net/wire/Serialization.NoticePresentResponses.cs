/*
 * Decodes the replies about notices and presents: lists, single entries, counts, receipt results
 * and receipt history. Each method wraps the decoded JSON object in a JsonFields named after its
 * result type and reads the wire keys into a new object. The single-notice reply reuses
 * DeserializeNoticeItem through Record, while lists and maps pass element converters. Times are
 * handed on as 64-bit numbers, and paging values, counts and ids are not checked against each
 * other here.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>
    /// destination and destination_id are both nullable and read separately, so either may be set
    /// without the other. event_end_date may be null as well, while published_at is required.
    /// </summary>
    public static NoticeItem DeserializeNoticeItem(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(NoticeItem));
        return new NoticeItem
        {
            NoticeId = fields.Int32("notice_id"),
            NoticeCategory = fields.Enum<NoticeCategory>("notice_category"),
            Title = fields.String("title"),
            Summary = fields.String("summary"),
            Detail = fields.String("detail"),
            PublishedAt = fields.Int64("published_at"),
            LinkUrl = fields.String("link_url"),
            IsNewArrivals = fields.Bool("is_new_arrivals"),
            Destination = fields.NullableEnum<NoticeDestination>("destination"),
            DestinationId = fields.NullableInt32("destination_id"),
            NoticeListBannerPath = fields.String("notice_list_banner_path"),
            NoticeDetailBannerPath = fields.String("notice_detail_banner_path"),
            NoticeButtonTextId = fields.String("notice_button_text_id"),
            EventEndDate = fields.NullableInt64("event_end_date"),
        };
    }

    /// <summary>
    /// Maps travel as flat lists of alternating keys and values, as ToDict describes: with integer
    /// converters, [1, 4, 2, 0] gives 1 -&gt; 4 and 2 -&gt; 0. An odd length fails, and a repeated
    /// key keeps the later value. The key converter therefore has to come before the value
    /// converter in both Map calls.
    /// </summary>
    public static FetchNoticeListInfoResponse DeserializeFetchNoticeListInfoResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FetchNoticeListInfoResponse));
        // current_page is not compared with page_count, and the number of notices is not compared
        // with either. pre_fetched_at can be null, so a caller cannot assume there is an earlier
        // fetch time to set against fetched_at.
        return new FetchNoticeListInfoResponse
        {
            Notices = fields.List("notices", Converters.NoticeItemElement),
            CurrentPage = fields.Int32("current_page"),
            PageCount = fields.Int32("page_count"),
            NewArrivalsCounts = fields.Map("new_arrivals_counts", Converters.NoticeCategoryElement, Converters.Int32Element),
            FetchedAt = fields.Int64("fetched_at"),
            PreFetchedAt = fields.NullableInt64("pre_fetched_at"),
            PersonalNoticeDict = fields.Map("personal_notice_dict", Converters.Int32Element, Converters.PersonalNoticeDataElement),
        };
    }

    /// <summary>
    /// This is the value type of personal_notice_dict; the integer id is the map's key and is not
    /// repeated among the fields read here.
    /// </summary>
    public static PersonalNoticeData DeserializePersonalNoticeData(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(PersonalNoticeData));
        return new PersonalNoticeData
        {
            SerialCode = fields.String("serial_code"),
        };
    }

    /// <summary>
    /// The notice sits one level down under notice, and DeserializeNoticeItem reads it, so a change
    /// to that method also changes this reply.
    /// </summary>
    public static FetchNoticeResponse DeserializeFetchNoticeResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FetchNoticeResponse));
        return new FetchNoticeResponse
        {
            Notice = fields.Record("notice", DeserializeNoticeItem),
        };
    }

    /// <summary>
    /// Returns only the remaining unread count, so the caller must already know which notice the
    /// request was about.
    /// </summary>
    public static PersonalNoticeReadAtResponse DeserializePersonalNoticeReadAtResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(PersonalNoticeReadAtResponse));
        return new PersonalNoticeReadAtResponse
        {
            UnreadCount = fields.Int32("unread_count"),
        };
    }

    /// <summary>
    /// Uses the same NoticeCategory enumeration as DeserializeNoticeItem, but under the key
    /// category instead of notice_category. The body is under content, not detail, so the two
    /// decoders cannot share keys.
    /// </summary>
    public static AppealNoticeItem DeserializeAppealNoticeItem(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(AppealNoticeItem));
        return new AppealNoticeItem
        {
            AppealNoticeId = fields.Int32("appeal_notice_id"),
            Category = fields.Enum<NoticeCategory>("category"),
            Title = fields.String("title"),
            Content = fields.String("content"),
            BannerPath = fields.String("banner_path"),
        };
    }

    public static FetchPresentCountResponse DeserializeFetchPresentCountResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FetchPresentCountResponse));
        return new FetchPresentCountResponse
        {
            PresentCount = fields.Int32("present_count"),
        };
    }

    /// <summary>
    /// param_server and param_client are kept as text and not parsed here. A null expired_at has to
    /// be handled before any comparison of times; posted_at is required.
    /// </summary>
    public static PresentItem DeserializePresentItem(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(PresentItem));
        return new PresentItem
        {
            Id = fields.Int32("id"),
            Item = fields.Record("item", DeserializeItem),
            PresentRouteType = fields.Enum<PresentRouteType>("present_route_type"),
            ParamServer = fields.String("param_server"),
            ParamClient = fields.String("param_client"),
            PostedAt = fields.Int64("posted_at"),
            ExpiredAt = fields.NullableInt64("expired_at"),
        };
    }

    public static FetchPresentResponse DeserializeFetchPresentResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FetchPresentResponse));
        return new FetchPresentResponse
        {
            PresentItems = fields.List("present_items", Converters.PresentItemElement),
        };
    }

    /// <summary>
    /// Success carries only the user model. Which presents were received is listed only in the
    /// failure reply below.
    /// </summary>
    public static ReceivePresentResponse DeserializeReceivePresentResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(ReceivePresentResponse));
        return new ReceivePresentResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
        };
    }

    /// <summary>
    /// Unlike the failures that carry just an error_key, this one reports a result per present,
    /// together with a user model. The three id lists share one converter, so the key strings alone
    /// tell them apart, and an id that appears in two lists is not detected here.
    /// </summary>
    public static ReceivePresentExceptionResponse DeserializeReceivePresentExceptionResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(ReceivePresentExceptionResponse));
        return new ReceivePresentExceptionResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
            ReceivedIds = fields.List("received_ids", Converters.Int32Element),
            LimitExceededIds = fields.List("limit_exceeded_ids", Converters.Int32Element),
            ExpiredIds = fields.List("expired_ids", Converters.Int32Element),
        };
    }

    /// <summary>
    /// The item is spread over four flat keys here, whereas DeserializePresentItem reads a nested
    /// item object. The route enumeration is the same type in both, but its key is route_type here
    /// and present_route_type there.
    /// </summary>
    public static PresentReceiveHistoryItem DeserializePresentReceiveHistoryItem(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(PresentReceiveHistoryItem));
        return new PresentReceiveHistoryItem
        {
            RouteType = fields.Enum<PresentRouteType>("route_type"),
            RouteId = fields.NullableInt32("route_id"),
            ItemType = fields.Enum<ItemType>("item_type"),
            ItemId = fields.NullableInt32("item_id"),
            ItemGrade = fields.NullableInt32("item_grade"),
            ItemAmount = fields.Int32("item_amount"),
            CreatedAt = fields.Int64("created_at"),
        };
    }
}

/*
 * Decodes the shop's replies: product lists, the bailout group list and the results of purchases.
 * List decoders wrap the dictionary in JsonFields and turn each array into records through an
 * element converter. Three exchange purchases delegate to ReadExchangePurchase, which builds
 * whichever response type its type argument names. Wherever user_model appears it is decoded by
 * DeserializeUserModel, so a change there affects these replies too.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>
    /// age is nullable, so having no age stays distinct from age 0. The converter for product_list
    /// also serves two lists of the medal shop reply.
    /// </summary>
    public static FetchShopProductListResponse DeserializeFetchShopProductListResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FetchShopProductListResponse));
        return new FetchShopProductListResponse
        {
            ProductList = fields.List("product_list", Converters.ShopProductElement),
            UserBillingInfo = fields.Record("user_billing_info", DeserializeUserBilling),
            Age = fields.NullableInt32("age"),
            IsRegulationAreaForPurchase = fields.Bool("is_regulation_area_for_purchase"),
        };
    }

    /// <summary>
    /// Four lists share three converters: collect_product_list and content_unlock_product_list both
    /// use the plain shop product one, while product_list and suit_product_list have their own. The
    /// key product_list therefore holds a different record here than in
    /// FetchShopProductListResponse.
    /// </summary>
    public static FetchMedalShopProductListResponse DeserializeFetchMedalShopProductListResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FetchMedalShopProductListResponse));
        return new FetchMedalShopProductListResponse
        {
            ProductList = fields.List("product_list", Converters.MedalShopProductElement),
            SuitProductList = fields.List("suit_product_list", Converters.ShopSuitProductElement),
            CollectProductList = fields.List("collect_product_list", Converters.ShopProductElement),
            ContentUnlockProductList = fields.List("content_unlock_product_list", Converters.ShopProductElement),
        };
    }

    public static FetchMemorialBangleShopProductListResponse DeserializeFetchMemorialBangleShopProductListResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FetchMemorialBangleShopProductListResponse));
        return new FetchMemorialBangleShopProductListResponse
        {
            ProductList = fields.List("product_list", Converters.MemorialBangleShopProductElement),
        };
    }

    public static FetchBailoutShopProductListResponse DeserializeFetchBailoutShopProductListResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FetchBailoutShopProductListResponse));
        return new FetchBailoutShopProductListResponse
        {
            ProductList = fields.List("product_list", Converters.BailoutShopProductElement),
        };
    }

    public static FetchEventRallyShopProductListResponse DeserializeFetchEventRallyShopProductListResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FetchEventRallyShopProductListResponse));
        return new FetchEventRallyShopProductListResponse
        {
            ProductList = fields.List("product_list", Converters.EventRallyShopProductElement),
        };
    }

    /// <summary>
    /// Reads user_model along with the list, which the product list replies above do not.
    /// </summary>
    public static BailoutGroupListResponse DeserializeBailoutGroupListResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(BailoutGroupListResponse));
        return new BailoutGroupListResponse
        {
            BailoutGroupList = fields.List("bailout_group_list", Converters.BailoutGroupElement),
            UserModel = fields.Record("user_model", DeserializeUserModel),
        };
    }

    /// <summary>
    /// The type argument alone decides which response is built; the keys are the same for the three
    /// exchange purchases.
    /// </summary>
    public static PurchaseByBailoutResponse DeserializePurchaseByBailoutResponse(Dictionary<string, object?>? jsonDict) => ReadExchangePurchase<PurchaseByBailoutResponse>(jsonDict);

    public static PurchaseByEventRallyMoneyResponse DeserializePurchaseByEventRallyMoneyResponse(Dictionary<string, object?>? jsonDict) => ReadExchangePurchase<PurchaseByEventRallyMoneyResponse>(jsonDict);

    public static PurchaseByMemorialBangleResponse DeserializePurchaseByMemorialBangleResponse(Dictionary<string, object?>? jsonDict) => ReadExchangePurchase<PurchaseByMemorialBangleResponse>(jsonDict);

    /// <summary>
    /// Reads user_model only. ReadExchangePurchase would also ask for present_count, so this reply
    /// has its own initializer.
    /// </summary>
    public static PurchaseByMedalResponse DeserializePurchaseByMedalResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(PurchaseByMedalResponse));
        return new PurchaseByMedalResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
        };
    }

    public static PurchaseBySnsCoinResponse DeserializePurchaseBySnsCoinResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(PurchaseBySnsCoinResponse));
        return new PurchaseBySnsCoinResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
        };
    }

    /// <summary>
    /// Reads purchase_fail_type next to user_model, so a failed purchase can still deliver user
    /// data.
    /// </summary>
    public static PurchaseByMemorialBangleFailResponse DeserializePurchaseByMemorialBangleFailResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(PurchaseByMemorialBangleFailResponse));
        return new PurchaseByMemorialBangleFailResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
            PurchaseFailType = fields.Enum<PurchaseFailType>("purchase_fail_type"),
        };
    }

    /// <summary>
    /// T needs a parameterless constructor for new T, and IExchangePurchase supplies the two
    /// settable members. Another reply with just these two keys can be added by implementing the
    /// interface and delegating here.
    /// </summary>
    private static T ReadExchangePurchase<T>(Dictionary<string, object?>? jsonDict)
        where T : IExchangePurchase, new()
    {
        // nameof(T) would give the text "T", so the name is taken from the actual type: for
        // PurchaseByBailoutResponse it is "PurchaseByBailoutResponse".
        var fields = new JsonFields(jsonDict, typeof(T).Name);
        return new T
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
            PresentCount = fields.Int32("present_count"),
        };
    }
}

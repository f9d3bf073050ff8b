/*
 * Decodes the shop's product records, their contents and bonus boxes, and the bailout groups. A
 * decoder wraps its dictionary in JsonFields and reads typed fields by key; child objects go
 * through a nested decoder and child lists through an element converter. ShopProduct and
 * ShopSuitProduct share ReadShopProductBase, which fills the common members of an instance the
 * caller made and hands it back for the caller's own keys. The other product records repeat
 * similar keys in their own initializers, so a change to the shared reader does not reach them.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>
    /// The shared reader takes 20 keys and this method two more, 22 in all. display_priority is
    /// read here and not in the shared reader, although the suit product reads it too.
    /// </summary>
    public static ShopProduct DeserializeShopProduct(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(ShopProduct));
        // T is inferred as ShopProduct from the argument, so the result still exposes Subscription
        // without a cast. The returned object is the instance created here, not a second one.
        var product = ReadShopProductBase(fields, new ShopProduct());
        product.Subscription = fields.Record("subscription", DeserializeSubscriptionInfo);
        product.DisplayPriority = fields.Int32("display_priority");
        return product;
    }

    /// <summary>
    /// Adds three keys after the shared 20. start_time is nullable and is not among the keys read
    /// for ShopProduct.
    /// </summary>
    public static ShopSuitProduct DeserializeShopSuitProduct(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(ShopSuitProduct));
        var product = ReadShopProductBase(fields, new ShopSuitProduct());
        product.DisplayPriority = fields.Int32("display_priority");
        product.IdolId = fields.Int32("idol_id");
        product.StartTime = fields.NullableInt64("start_time");
        return product;
    }

    // The shared members are read first, in their declared order, as the record's own decoder did before.
    private static T ReadShopProductBase<T>(JsonFields fields, T product)
        where T : ShopProductBase
    {
        // Writes into the passed instance, so a key added here reaches both ShopProduct and
        // ShopSuitProduct. The constraint to ShopProductBase is what makes these members reachable
        // on T.
        product.Id = fields.Int32("id");
        product.PlatformProductMasterId = fields.Int32("platform_product_master_id");
        product.PlatformProductId = fields.String("platform_product_id");
        product.Name = fields.String("name");
        product.ShopDisplayName = fields.String("shop_display_name");
        product.ThumbnailAssetPath = fields.String("thumbnail_asset_path");
        product.BuyType = fields.Enum<ShopBuyType>("buy_type");
        // Nullable although buy_type is not: a product can have a buy type and no buy id, which
        // stays distinct from id 0.
        product.BuyId = fields.NullableInt32("buy_id");
        product.Price = fields.Int32("price");
        product.IsNewCommerSale = fields.Bool("is_new_commer_sale");
        product.IsDayLimitedSale = fields.Bool("is_day_limited_sale");
        product.IsWeekLimitedSale = fields.Bool("is_week_limited_sale");
        product.IsMonthLimitedSale = fields.Bool("is_month_limited_sale");
        product.IsTotalLimitedSale = fields.Bool("is_total_limited_sale");
        product.IsExistTimelimit = fields.Bool("is_exist_timelimit");
        // The flags above are read independently of this time and the two amounts below: each flag
        // comes from its own key and is not worked out from whether an end time or a limit is
        // present.
        product.SaleEndTime = fields.NullableInt64("sale_end_time");
        product.LimitAmount = fields.NullableInt32("limit_amount");
        product.LimitedRemainingAmount = fields.NullableInt32("limited_remaining_amount");
        // The memorial bangle and event rally products use this same converter, so changing it
        // changes their contents as well.
        product.Contents = fields.List("contents", Converters.ShopProductContentElement);
        // This nests a level further: the happy box decoder reads a notice item and a contents
        // list of its own, whose elements use a different converter from the contents above.
        product.HappyBox = fields.Record("happy_box", DeserializeHappyBoxInfo);
        return product;
    }

    /// <summary>
    /// item_id and item_grade are nullable while item_type and amount are not, so an entry can give
    /// a type and an amount without naming a specific item.
    /// </summary>
    public static ShopProductContent DeserializeShopProductContent(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(ShopProductContent));
        return new ShopProductContent
        {
            Name = fields.String("name"),
            ItemType = fields.Enum<ItemType>("item_type"),
            ItemId = fields.NullableInt32("item_id"),
            ItemGrade = fields.NullableInt32("item_grade"),
            Amount = fields.Int32("amount"),
            IsPaid = fields.Bool("is_paid"),
        };
    }

    public static HappyBoxInfo DeserializeHappyBoxInfo(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(HappyBoxInfo));
        return new HappyBoxInfo
        {
            IsPurchasable = fields.Bool("is_purchasable"),
            StraddleAt = fields.NullableInt64("straddle_at"),
            EndAt = fields.NullableInt64("end_at"),
            DetailNoticeItem = fields.Record("detail_notice_item", DeserializeNoticeItem),
            Contents = fields.List("contents", Converters.HappyBoxBonusRewardElement),
        };
    }

    /// <summary>
    /// Takes the same item keys as ShopProductContent, but has item_order in place of name and
    /// is_paid.
    /// </summary>
    public static HappyBoxBonusReward DeserializeHappyBoxBonusReward(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(HappyBoxBonusReward));
        return new HappyBoxBonusReward
        {
            ItemOrder = fields.Int32("item_order"),
            ItemType = fields.Enum<ItemType>("item_type"),
            ItemId = fields.NullableInt32("item_id"),
            ItemGrade = fields.NullableInt32("item_grade"),
            Amount = fields.Int32("amount"),
        };
    }

    /// <summary>
    /// Unlike ShopProductContent, item_type is read with NullableEnum here, so a medal product may
    /// carry no item type, and code that uses it has to allow for that.
    /// </summary>
    public static MedalShopProduct DeserializeMedalShopProduct(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(MedalShopProduct));
        return new MedalShopProduct
        {
            Id = fields.Int32("id"),
            Name = fields.String("name"),
            ShopDisplayName = fields.String("shop_display_name"),
            ItemType = fields.NullableEnum<ItemType>("item_type"),
            ItemId = fields.NullableInt32("item_id"),
            ItemGrade = fields.NullableInt32("item_grade"),
            Amount = fields.Int32("amount"),
            ThumbnailAssetPath = fields.String("thumbnail_asset_path"),
            MedalType = fields.Enum<MedalType>("medal_type"),
            Price = fields.Int32("price"),
            IsDayLimitedSale = fields.Bool("is_day_limited_sale"),
            IsWeekLimitedSale = fields.Bool("is_week_limited_sale"),
            IsMonthLimitedSale = fields.Bool("is_month_limited_sale"),
            IsTotalLimitedSale = fields.Bool("is_total_limited_sale"),
            IsExistTimelimit = fields.Bool("is_exist_timelimit"),
            SaleEndTime = fields.NullableInt64("sale_end_time"),
            LimitAmount = fields.NullableInt32("limit_amount"),
            LimitedRemainingAmount = fields.NullableInt32("limited_remaining_amount"),
            BackgroundImageId = fields.NullableInt32("background_image_id"),
            DisplayPriority = fields.Int32("display_priority"),
        };
    }

    /// <summary>
    /// sale_start_time is a plain 64-bit value while sale_end_time is nullable, so a sale can have
    /// a start and no end. contents and sub_contents share one converter and differ only by key.
    /// </summary>
    public static MemorialBangleShopProduct DeserializeMemorialBangleShopProduct(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(MemorialBangleShopProduct));
        return new MemorialBangleShopProduct
        {
            Id = fields.Int32("id"),
            Name = fields.String("name"),
            ShopDisplayName = fields.String("shop_display_name"),
            IsAcquired = fields.Bool("is_acquired"),
            Price = fields.Int32("price"),
            SaleStartTime = fields.Int64("sale_start_time"),
            SaleEndTime = fields.NullableInt64("sale_end_time"),
            LimitAmount = fields.NullableInt32("limit_amount"),
            LimitedRemainingAmount = fields.NullableInt32("limited_remaining_amount"),
            DisplayOrder = fields.Int32("display_order"),
            Contents = fields.List("contents", Converters.ShopProductContentElement),
            SubContents = fields.List("sub_contents", Converters.ShopProductContentElement),
        };
    }

    /// <summary>
    /// This record takes no day, week, month or total limit flags, so a purchase limit shows only
    /// in the nullable limit_amount and limited_remaining_amount.
    /// </summary>
    public static EventRallyShopProduct DeserializeEventRallyShopProduct(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventRallyShopProduct));
        return new EventRallyShopProduct
        {
            Id = fields.Int32("id"),
            Name = fields.String("name"),
            ShopDisplayName = fields.String("shop_display_name"),
            ThumbnailAssetPath = fields.String("thumbnail_asset_path"),
            Price = fields.Int32("price"),
            SaleEndTime = fields.NullableInt64("sale_end_time"),
            LimitAmount = fields.NullableInt32("limit_amount"),
            LimitedRemainingAmount = fields.NullableInt32("limited_remaining_amount"),
            Contents = fields.List("contents", Converters.ShopProductContentElement),
            UnlockPoint = fields.Int32("unlock_point"),
        };
    }

    /// <summary>
    /// exchange_end_at is a plain 64-bit value, unlike the nullable sale_end_time of the other
    /// product records. Among the numbers here only ticket_type is nullable.
    /// </summary>
    public static BailoutShopProduct DeserializeBailoutShopProduct(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(BailoutShopProduct));
        return new BailoutShopProduct
        {
            Id = fields.Int32("id"),
            ShopDisplayName = fields.String("shop_display_name"),
            CardId = fields.Int32("card_id"),
            Grade = fields.Int32("grade"),
            TicketType = fields.NullableInt32("ticket_type"),
            ExchangeTicketAmount = fields.Int32("exchange_ticket_amount"),
            ExchangeEndAt = fields.Int64("exchange_end_at"),
            DisplayPriority = fields.Int32("display_priority"),
        };
    }

    /// <summary>
    /// The five times are plain 64-bit values, each taken as given from its own key and none
    /// derived from another. bailout_ticket and notice_id are nullable, so a group can come without
    /// either.
    /// </summary>
    public static BailoutGroup DeserializeBailoutGroup(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(BailoutGroup));
        return new BailoutGroup
        {
            GachaGroupID = fields.Int32("gacha_group_id"),
            BailoutTicket = fields.NullableInt32("bailout_ticket"),
            ThumbnailAssetPath = fields.String("thumbnail_asset_path"),
            DisplayPriority = fields.Int32("display_priority"),
            StartAt = fields.Int64("start_at"),
            EndAt = fields.Int64("end_at"),
            ExchangeStartAt = fields.Int64("exchange_start_at"),
            ExchangeEndAt = fields.Int64("exchange_end_at"),
            ExpireAt = fields.Int64("expire_at"),
            NoticeId = fields.NullableInt32("notice_id"),
        };
    }
}

/*
 * Builds the JSON of one shop product from its catalogue facts and the values the caller worked
 * out for the player. FetchShopProductListEndpoint calls Of once per product of a category,
 * passing the purchases left, a running subscription's expiry and the position in the list.
 * Nothing here reads player state or the clock, so limits and expiries must be settled before the
 * call.
 */
using System.Text.Json.Nodes;
using SampleFacts;

namespace LocalServer.Endpoints.Shop;

/// <summary>A catalogue product as the product list sends it, with the purchases left of its sale.</summary>
internal static class ShopProductJson
{
    /// <summary>
    /// A null remaining leaves a happy box purchasable, because "is not &lt; 1" is false only for a
    /// number below 1: null and 1 give true, 0 gives false. A non-null subscriptionExpiredAt marks
    /// the subscription as not purchasable, so the caller must pass null once it has expired. The
    /// happy_box and subscription keys are still sent, as null, for products without them.
    /// </summary>
    public static JsonObject Of(ShopProductFact product, int? remaining, long? subscriptionExpiredAt, int displayPriority) => new()
    {
        ["id"] = product.Id,
        ["platform_product_master_id"] = product.PlatformProductMasterId,
        ["platform_product_id"] = product.PlatformProductId,
        ["name"] = product.Name,
        ["shop_display_name"] = product.Name,
        ["thumbnail_asset_path"] = "item/sns_coin",
        ["buy_type"] = product.BuyType,
        ["buy_id"] = null,
        ["price"] = product.Price,
        ["is_new_commer_sale"] = product.Limit == ShopLimit.NewCommer,
        ["is_day_limited_sale"] = product.Limit == ShopLimit.Day,
        ["is_week_limited_sale"] = product.Limit == ShopLimit.Week,
        ["is_month_limited_sale"] = product.Limit == ShopLimit.Month,
        ["is_total_limited_sale"] = product.Limit == ShopLimit.Total,
        ["is_exist_timelimit"] = false,
        ["sale_end_time"] = null,
        ["limit_amount"] = product.IsSale ? product.LimitAmount : null,
        ["limited_remaining_amount"] = remaining,
        ["contents"] = new JsonArray([.. product.Contents.Select(content => (JsonNode)new JsonObject
        {
            ["name"] = content.Name,
            ["item_type"] = content.ItemType,
            ["item_id"] = content.ItemId,
            ["item_grade"] = null,
            ["amount"] = content.Amount,
            ["is_paid"] = content.IsPaid,
        })]),
        ["happy_box"] = product.HappyBoxBonuses.IsEmpty ? null : new JsonObject
        {
            ["is_purchasable"] = remaining is not < 1,
            ["straddle_at"] = null,
            ["end_at"] = null,
            ["detail_notice_item"] = Notice(product),
            ["contents"] = new JsonArray([.. product.HappyBoxBonuses.Select((bonus, order) => (JsonNode)new JsonObject
            {
                // The order counts from 1 in catalogue order, so the first bonus gets 1 and the
                // third gets 3.
                ["item_order"] = order + 1,
                ["item_type"] = bonus.ItemType,
                ["item_id"] = bonus.ItemId,
                ["item_grade"] = null,
                ["amount"] = bonus.Amount,
            })]),
        },
        ["subscription"] = product.SubscriptionMasterId is null ? null : new JsonObject
        {
            ["is_purchasable"] = subscriptionExpiredAt is null,
            ["expired_at"] = subscriptionExpiredAt,
            ["detail_notice_item"] = null,
        },
        ["display_priority"] = displayPriority,
    };

    /// <summary>
    /// A product without a notice title gives null, sent as a null detail_notice_item; otherwise
    /// the product's id doubles as the notice id.
    /// </summary>
    private static JsonObject? Notice(ShopProductFact product) => product.NoticeTitle is null ? null : Notice(product.Id, product.NoticeTitle);

    /// <summary>A notice of the catalogue as the wire carries it: its title is its summary and its detail too.</summary>
    public static JsonObject Notice(int noticeId, string title) => new()
    {
        ["notice_id"] = noticeId,
        ["notice_category"] = 1,
        ["title"] = title,
        ["summary"] = title,
        ["detail"] = title,
        ["published_at"] = 0,
        ["link_url"] = string.Empty,
        ["is_new_arrivals"] = false,
        ["destination"] = null,
        ["destination_id"] = null,
        ["notice_list_banner_path"] = string.Empty,
        ["notice_detail_banner_path"] = string.Empty,
        ["notice_button_text_id"] = string.Empty,
        ["event_end_date"] = null,
    };
}

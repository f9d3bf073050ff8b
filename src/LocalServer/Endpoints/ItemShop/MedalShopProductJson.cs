/*
 * Turns catalogue products into the JSON objects the shop list sends. Medal and Goods both start
 * from Sale, which builds a new object with the limit and time fields, and then add the keys of
 * their own form. The given MedalShop supplies the values that depend on the player or the clock,
 * while the rest comes from the product itself.
 */
using System.Text.Json.Nodes;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.ItemShop;

/// <summary>An item-shop product as the list sends it: a medal product, or a piece, collect or suit product in the paid shop's form.</summary>
internal static class MedalShopProductJson
{
    /// <summary>A product paid with medals: its one content flattened into the product, a picture's with no item type.</summary>
    public static JsonObject Medal(MedalShopProductFact product, MedalShop shop)
    {
        // Only the first content is sent, so a medal product needs at least one; an empty list
        // throws here.
        var content = product.Contents[0];
        var json = Sale(product, shop);
        json["id"] = product.Id;
        json["name"] = product.Name;
        json["shop_display_name"] = product.Name;
        // A set BackgroundImageId marks a picture: item_type is then null, while item_id and
        // amount still come from the content.
        json["item_type"] = product.BackgroundImageId is null ? content.ItemType : null;
        json["item_id"] = content.ItemId;
        json["item_grade"] = null;
        json["amount"] = content.Amount;
        json["thumbnail_asset_path"] = product.ThumbnailAssetPath;
        json["medal_type"] = product.PayId;
        json["price"] = product.Price;
        json["background_image_id"] = product.BackgroundImageId;
        json["display_priority"] = product.DisplayPriority;
        return json;
    }

    /// <summary>A product paid with pieces, a collect item or suit tickets; a suit carries its idol and start.</summary>
    public static JsonObject Goods(MedalShopProductFact product, MedalShop shop)
    {
        var json = Sale(product, shop);
        json["id"] = product.Id;
        json["platform_product_master_id"] = 0;
        json["platform_product_id"] = string.Empty;
        json["name"] = product.Name;
        json["shop_display_name"] = product.Name;
        json["thumbnail_asset_path"] = product.ThumbnailAssetPath;
        json["buy_type"] = product.BuyType;
        // A PayId of 0 means no particular paying item and goes out as null; any other id is sent
        // as it is.
        json["buy_id"] = product.PayId == 0 ? null : product.PayId;
        json["price"] = product.Price;
        json["is_new_commer_sale"] = false;
        // Unlike the medal form, all contents are sent, each as its own object in catalogue order.
        json["contents"] = new JsonArray([.. product.Contents.Select(content => (JsonNode)new JsonObject
        {
            ["name"] = content.Name,
            ["item_type"] = content.ItemType,
            ["item_id"] = content.ItemId,
            ["item_grade"] = null,
            ["amount"] = content.Amount,
            ["is_paid"] = content.IsPaid,
        })]);
        json["happy_box"] = null;
        json["display_priority"] = product.DisplayPriority;
        // The two shapes exclude each other: a suit has idol_id and start_time but no subscription
        // key, and other goods have subscription as null but neither suit key.
        if (product.Category == MedalShopFacts.CategorySuit)
        {
            json["idol_id"] = product.IdolId;
            json["start_time"] = product.StartTime;
        }
        else
        {
            json["subscription"] = null;
        }

        return json;
    }

    /// <summary>
    /// At most one of the four limit flags is true, as each compares the same Limit. With
    /// ShopLimit.Day and LimitAmount 3, only is_day_limited_sale is true and limit_amount is 3;
    /// with ShopLimit.None all four are false and limit_amount is null.
    /// </summary>
    private static JsonObject Sale(MedalShopProductFact product, MedalShop shop)
    {
        // Read once so that the flag and the time agree: a null end gives is_exist_timelimit false
        // and a null sale_end_time.
        var end = shop.SaleEnd(product);
        return new JsonObject
        {
            ["is_day_limited_sale"] = product.Limit == ShopLimit.Day,
            ["is_week_limited_sale"] = product.Limit == ShopLimit.Week,
            ["is_month_limited_sale"] = product.Limit == ShopLimit.Month,
            ["is_total_limited_sale"] = product.Limit == ShopLimit.Total,
            ["is_exist_timelimit"] = end is not null,
            ["sale_end_time"] = end,
            ["limit_amount"] = product.Limit == ShopLimit.None ? null : product.LimitAmount,
            ["limited_remaining_amount"] = shop.Remaining(product),
        };
    }
}

/*
 * Answers a read-only request by running the static catalogue through a MemorialBangleShop built
 * for this player and this moment. Handle checks the tab, keeps the products on sale, sorts them
 * and turns each into a JSON row, with Contents building the nested lists of main and sub goods.
 * Fixed fields come straight from the catalogue, while the shop works out ownership, sale end and
 * pieces left.
 */
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.MemorialBangle;

/// <summary>The memorial bangle products of a tab (1 cards, 2 other goods) on sale now, with the player's ownership and pieces left; another tab is 400.</summary>
internal sealed class FetchMemorialBangleShopProductListEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/shopMemorialBangle/fetchShopProductList";

    public string Path => PathName;

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        var category = request.RequireIntIn("category", MemorialBangleShopFacts.CategoryCard, MemorialBangleShopFacts.CategoryOther);
        // One shop object serves both the filter and the rows, so a product's sale check, sale end
        // and remaining pieces are all judged at the same request time.
        var shop = new MemorialBangleShop(master, request.Player(), request.Now);
        // The id breaks ties, so two products sharing a display order keep the same relative place
        // on each fetch.
        JsonArray products = [.. MemorialBangleShopFacts.Products
            .Where(product => product.Category == category && shop.IsOnSale(product))
            .OrderBy(product => product.DisplayOrder).ThenBy(product => product.Id)
            .Select(product => (JsonNode)new JsonObject
            {
                ["id"] = product.Id,
                ["name"] = product.Name,
                ["shop_display_name"] = product.Name,
                ["is_acquired"] = shop.IsAcquired(product),
                ["price"] = product.Price,
                ["sale_start_time"] = MemorialBangleShopFacts.SaleStart,
                ["sale_end_time"] = shop.SaleEnd(product),
                ["limit_amount"] = product.LimitAmount,
                ["limited_remaining_amount"] = shop.Remaining(product),
                ["display_order"] = product.DisplayOrder,
                ["contents"] = Contents(product.Contents),
                ["sub_contents"] = Contents(product.SubContents),
            })];
        return EndpointResult.Normal(new JsonObject { ["product_list"] = products });
    }

    /// <summary>
    /// Shared by both goods lists of a product; an empty list gives an empty array, not null.
    /// </summary>
    private static JsonArray Contents(IEnumerable<ShopContentFact> contents) => [.. contents.Select(content => (JsonNode)new JsonObject
    {
        ["name"] = content.Name,
        ["item_type"] = content.ItemType,
        ["item_id"] = content.ItemId,
        ["item_grade"] = MemorialBangleShop.Grade(content),
        ["amount"] = content.Amount,
        ["is_paid"] = content.IsPaid,
    })];
}

/*
 * Answers one tab of the item shop without changing the player's state. The category is checked
 * first, then the catalogue is cut down to that tab and sorted into four lists by buy type. One
 * MedalShop, built for this player at the request's time, supplies sale ends and remaining
 * purchases to the MedalShopProductJson writers.
 */
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.ItemShop;

/// <summary>The item shop's products of one tab (category 1 to 4), split by what pays, with the purchases left in each sale's period; another category is 400.</summary>
internal sealed class FetchMedalShopProductListEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/medal/fetchMedalShopProductList";

    public string Path => PathName;

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        var category = request.RequireInt("category");
        Check.Holds(category is >= MedalShopFacts.CategoryBackground and <= MedalShopFacts.CategoryOther, $"The item shop has no category {category}.");
        var shop = new MedalShop(master, request.Player(), request.Now);
        var products = MedalShopFacts.Products.Where(product => product.Category == category).ToList();
        // Keeps catalogue order and builds a new array per call; a list with no match is sent as
        // an empty array, not left out.
        JsonArray List(Func<MedalShopProductFact, bool> which, Func<MedalShopProductFact, MedalShop, JsonObject> json) =>
            [.. products.Where(which).Select(product => (JsonNode)json(product, shop))];
        // The suit tab ignores buy type: a suit paid by BuyTypeCollect appears only in
        // suit_product_list, and the other three lists stay empty.
        var suits = category == MedalShopFacts.CategorySuit;
        return EndpointResult.Normal(new JsonObject
        {
            ["product_list"] = List(product => !suits && product.BuyType == MedalShopFacts.BuyTypeMedal, MedalShopProductJson.Medal),
            ["suit_product_list"] = List(_ => suits, MedalShopProductJson.Goods),
            ["collect_product_list"] = List(product => !suits && product.BuyType == MedalShopFacts.BuyTypeCollect, MedalShopProductJson.Goods),
            ["content_unlock_product_list"] = List(product => !suits && product.BuyType == MedalShopFacts.BuyTypeContentUnlock, MedalShopProductJson.Goods),
        });
    }
}

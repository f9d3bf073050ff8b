using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.Shop;

/// <summary>
/// The paid shop's products of a category with the purchases left of each sale in its period, the player's billing
/// info and age, and whether purchases are regulated in the player's area (a test switch).
/// </summary>
internal sealed class FetchShopProductListEndpoint(MasterRules master, ShopSwitches switches) : IGameEndpoint
{
    public const string PathName = "/shop/fetchShopProductList";

    public string Path => PathName;

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        request.RequireInt("platform");
        var category = request.RequireInt("category");
        var player = request.Player();
        var shop = new ShopPlayer(master, player, request.Now);
        var products = ShopFacts.Products.Where(product => product.Category == category).Select((product, order) => (JsonNode)ShopProductJson.Of(
            product,
            shop.Shop.Remaining(player, product, request.Now),
            product.SubscriptionMasterId is { } id && player.Find(SubscriptionRows.Table, id) is { } row && row["expire_date"]!.GetValue<long>() > request.Now
                ? row["expire_date"]!.GetValue<long>()
                : null,
            order + 1));
        return EndpointResult.Normal(new JsonObject
        {
            ["product_list"] = new JsonArray([.. products]),
            ["user_billing_info"] = shop.BillingInfo(),
            ["age"] = shop.Birth?.AgeAt(request.Now),
            ["is_regulation_area_for_purchase"] = switches.IsRegulationArea,
        });
    }
}

using System.Text.Json.Nodes;
using LocalServer.Protocol;
using SampleFacts;

namespace LocalServer.Endpoints.Shop;

/// <summary>
/// The check before a store purchase: the product must be sold for money and the purchase pass the
/// <see cref="MoneyPurchaseRules"/>, whose refusal it answers. A product the shop does not sell for money is 400.
/// </summary>
internal sealed class PrePurchaseEndpoint(MoneyPurchaseRules rules) : IGameEndpoint
{
    public const string PathName = "/billing/prePurchase";

    public string Path => PathName;

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        var storeId = request.RequireString("platform_product_id");
        var product = ShopFacts.FindByStoreId(storeId) is { BuyType: ShopFacts.BuyTypeMoney } found ? found : throw new BadRequestException($"No product is sold for money as \"{storeId}\".");
        return rules.Refusal(request.Store, request.Player(), product, request.Now) ?? EndpointResult.Normal(new JsonObject { ["payload"] = string.Empty });
    }
}

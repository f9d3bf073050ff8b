using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.Shop;

/// <summary>
/// Buys a product sold for coins: free coins are spent first, the contents are given, the purchase counts against its
/// limit and the coins' ledger records it. A product not sold for coins, sold out, over the holding caps or not
/// covered by the coins held is refused with 400 and nothing changes.
/// </summary>
internal sealed class PurchaseBySnsCoinEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/shop/purchaseBySnsCoin";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var id = request.RequireInt("id");
        var player = request.Player();
        var product = ShopFacts.Find(id) is { BuyType: ShopFacts.BuyTypeSnsCoin } found ? found : throw new BadRequestException($"No product {id} is sold for coins.");
        var grant = new ShopGrant(master, request.Store, player, request.Now);
        Check.Holds(!new PaidShop(master.ConstantInt(MasterRules.AppDateOffsetSecs)).IsSoldOut(player, product, request.Now), $"The product {id} is sold out.");
        Check.Holds(grant.Fits(product), $"The product {id} would pass the holding caps.");
        SnsCoins.Pay(player.Status, product.Price, "coins");
        CurrencyLedger.Coins(player, "ショップ購入", -product.Price, request.Now);
        grant.Give(product);
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}

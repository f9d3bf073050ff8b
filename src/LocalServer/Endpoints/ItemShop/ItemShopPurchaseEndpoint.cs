using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.ItemShop;

/// <summary>
/// Buys units of an item-shop product paid in the way the path names; the price, limit and contents come from the
/// catalogue, never from the request. A product paid otherwise, or any refusal of <see cref="MedalShop.Buy"/>, is 400
/// and nothing changes.
/// </summary>
internal sealed class ItemShopPurchaseEndpoint(MasterRules master, string path, Func<MedalShopProductFact, bool> paysHere, bool takesCount) : IGameEndpoint
{
    public const string ByMedal = "/shop/purchaseByMedal";
    public const string ByCollect = "/shop/purchaseByCollect";
    public const string ByContentUnlock = "/shop/purchaseByContentUnlock";
    public const string BySuitTicket = "/shop/purchaseBySuitTicket";

    public string Path => path;

    public bool ChangesState => true;

    /// <summary>The four purchases of the item shop.</summary>
    public static IEnumerable<IGameEndpoint> All(MasterRules master) =>
    [
        new ItemShopPurchaseEndpoint(master, ByMedal, product => product.BuyType == MedalShopFacts.BuyTypeMedal, takesCount: true),
        new ItemShopPurchaseEndpoint(master, ByCollect, product => product.BuyType == MedalShopFacts.BuyTypeCollect && product.Category != MedalShopFacts.CategorySuit, takesCount: true),
        new ItemShopPurchaseEndpoint(master, ByContentUnlock, product => product.BuyType == MedalShopFacts.BuyTypeContentUnlock, takesCount: true),
        new ItemShopPurchaseEndpoint(master, BySuitTicket, product => product.Category == MedalShopFacts.CategorySuit, takesCount: false),
    ];

    public EndpointResult Handle(EndpointRequest request)
    {
        var id = request.RequireInt("id");
        var count = takesCount ? request.RequireInt("count") : 1;
        var player = request.Player();
        var product = MedalShopFacts.Find(id) is { } found && paysHere(found) ? found : throw new BadRequestException($"No item-shop product {id} is bought through {path}.");
        new MedalShop(master, player, request.Now).Buy(product, count);
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}

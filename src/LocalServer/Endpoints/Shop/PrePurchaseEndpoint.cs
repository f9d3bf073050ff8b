using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.Shop;

/// <summary>
/// The check before a store purchase: a money product that is not sold out and fits the holding caps, bought by a
/// player whose birth is stored and, for a minor, within the monthly limit; not a subscription that already runs; not
/// while sales have stopped (a test switch). A product the shop does not sell for money is 400.
/// </summary>
internal sealed class PrePurchaseEndpoint(MasterRules master, ShopSwitches switches) : IGameEndpoint
{
    public const string PathName = "/billing/prePurchase";

    public string Path => PathName;

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        var storeId = request.RequireString("platform_product_id");
        var product = ShopFacts.FindByStoreId(storeId) is { BuyType: ShopFacts.BuyTypeMoney } found ? found : throw new BadRequestException($"No product is sold for money as \"{storeId}\".");
        var player = request.Player();
        var shop = new ShopPlayer(master, player, request.Now);
        var isSubscription = product.SubscriptionMasterId is not null;
        if (switches.IsBillingStopped)
            return isSubscription
                ? PurchaseResult.Refused(PurchaseResult.SubscriptionPurchaseEndPeriod, "BillingSubscriptionStopJp")
                : PurchaseResult.Refused(PurchaseResult.PurchaseEndPeriod, "BillingStopJp");
        if (shop.Birth is null)
            return PurchaseResult.Refused(PurchaseResult.FailurePrePurchase, "The player's birth is not stored.");
        if (shop.MonthlyLimit is { } limit && shop.PurchasedThisMonth + product.Price > limit)
            return PurchaseResult.Refused(PurchaseResult.FailurePrePurchase, "The purchase would pass this month's limit.");
        if (product.SubscriptionMasterId is { } id && player.Find(SubscriptionRows.Table, id) is { } row && row["expire_date"]!.GetValue<long>() > request.Now)
            return PurchaseResult.Refused(PurchaseResult.SubscriptionDuplicateSubscribe, "The subscription runs already.");
        if (shop.Shop.IsSoldOut(player, product, request.Now) || !new ShopGrant(master, request.Store, player, request.Now).Fits(product))
            return PurchaseResult.Refused(PurchaseResult.FailurePrePurchase, "The product cannot be bought now.");
        return EndpointResult.Normal(new JsonObject { ["payload"] = string.Empty });
    }
}

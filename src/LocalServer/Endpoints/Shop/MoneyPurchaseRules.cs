using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Endpoints.Shop;

/// <summary>
/// The rules a money purchase must pass, against the player's stored state: sales not stopped (a test switch), a stored
/// birth, a minor within the monthly limit, no second run of a subscription that runs, a product not sold out whose
/// contents fit the holding caps.
/// </summary>
/// <remarks>
/// The check before a store purchase asks them, and the grant asks them again when the record arrives, so a client
/// that skips the check, or buys twice before either is granted, is held to them all the same.
/// </remarks>
internal sealed class MoneyPurchaseRules(MasterRules master, ShopSwitches switches)
{
    /// <summary>The refusal, with the code and message the client shows, of the first rule the purchase breaks; null when it passes them all.</summary>
    public EndpointResult? Refusal(IStoreTransaction store, PlayerState player, ShopProductFact product, long now)
    {
        var shop = new ShopPlayer(master, player, now);
        if (switches.IsBillingStopped)
            return product.SubscriptionMasterId is not null
                ? PurchaseResult.Refused(PurchaseResult.SubscriptionPurchaseEndPeriod, "BillingSubscriptionStopJp")
                : PurchaseResult.Refused(PurchaseResult.PurchaseEndPeriod, "BillingStopJp");
        if (shop.Birth is null)
            return PurchaseResult.Refused(PurchaseResult.FailurePrePurchase, "The player's birth is not stored.");
        if (shop.MonthlyLimit is { } limit && shop.PurchasedThisMonth + product.Price > limit)
            return PurchaseResult.Refused(PurchaseResult.FailurePrePurchase, "The purchase would pass this month's limit.");
        if (product.SubscriptionMasterId is { } id && player.Find(SubscriptionRows.Table, id) is { } row && row["expire_date"]!.GetValue<long>() > now)
            return PurchaseResult.Refused(PurchaseResult.SubscriptionDuplicateSubscribe, "The subscription runs already.");
        if (shop.Shop.IsSoldOut(player, product, now) || !new ShopGrant(master, store, player, now).Fits(product))
            return PurchaseResult.Refused(PurchaseResult.FailurePrePurchase, "The product cannot be bought now.");
        return null;
    }
}

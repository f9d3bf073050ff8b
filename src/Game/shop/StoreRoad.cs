using Mirrane.Billing;

namespace Tolvane.DM;

/// <summary>
/// The store's operations the paid shop and the subscriptions use, handed in by the start-up's composition: the billing
/// facade turns the store's answers into the shop's records, so the shop reaches the store without naming it.
/// </summary>
public sealed class StoreRoad
{
    /// <summary>Whether the store takes purchases now.</summary>
    public required Func<bool> IsBillingSupported { get; init; }

    /// <summary>Asks the store for the prices of the one-time and the subscription products (store ids).</summary>
    public required Action<List<string>, List<string>, Action<Dictionary<string, string>>, Action<ShopDM.BillingQueryError>> GetProductList { get; init; }

    /// <summary>Buys the product at the store once the game server checked and granted it.</summary>
    public required Action<ShopDM.IShopProduct, Action<PurchaseSuccessTypes>, Action<ShopDM.PurchaseError>> Purchase { get; init; }

    /// <summary>Delivers the purchases the store still holds, then runs the action, success or not.</summary>
    public required Action<Action?> Resume { get; init; }

    /// <summary>Restores the store's subscriptions through the game server.</summary>
    public required Action<Action, Action<ShopDM.PurchaseError>> Restore { get; init; }

    /// <summary>Tells the player the store waits for the payment; the action runs when the notice is closed.</summary>
    public required Action<Action?> PaymentCashNotice { get; init; }
}

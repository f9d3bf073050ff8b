using SampleFacts;

namespace LocalServer.Store;

/// <summary>
/// The store's test controls: the next purchase pending, completing it, renewing or lapsing a subscription on the
/// server clock, a renewal left pending, the next store call failed with a response code, and the purchases held or voided.
/// </summary>
/// <remarks>Thread-safe.</remarks>
public sealed class StoreControls
{
    private readonly LocalStore _store;
    private int _pendingNext;
    private int _pendingRenewal;
    private int _failure;

    internal StoreControls(LocalStore store)
    {
        _store = store;
    }

    /// <summary>The next purchase waits for its payment until <see cref="CompletePending"/>.</summary>
    public void MakeNextPurchasePending() => Volatile.Write(ref _pendingNext, 1);

    /// <summary>The next renewal waits for its payment until <see cref="CompletePending"/>.</summary>
    public void MakeNextRenewalPending() => Volatile.Write(ref _pendingRenewal, 1);

    /// <summary>The next store call after set-up is refused with the code (2, 3, 5 to 8 or -1) and changes nothing.</summary>
    public void FailNextCall(int response) => Volatile.Write(ref _failure, response == 0 ? throw new ArgumentOutOfRangeException(nameof(response), "0 is success.") : response);

    /// <summary>The payment of every pending purchase of the product arrives.</summary>
    public void CompletePending(string productId) => Change(productId, static (purchase, _) => purchase.IsPending ? purchase with { IsPending = false } : purchase);

    /// <summary>Every held subscription of the product renews for one more period: a new order id "..N", pending when asked for.</summary>
    public void Renew(string productId)
    {
        var pending = Interlocked.Exchange(ref _pendingRenewal, 0) == 1;
        Change(productId, (purchase, now) => purchase.IsSubscription && StoreOperations.IsHeld(purchase, now)
            ? purchase with
            {
                Renewals = purchase.Renewals + 1,
                ExpiresAt = purchase.ExpiresAt + (long)StoreFacts.SubscriptionPeriod.TotalSeconds,
                PurchaseTimeMilliseconds = now * 1000,
                IsPending = pending,
            }
            : purchase);
    }

    /// <summary>Every held subscription of the product ends now and renews no more.</summary>
    public void Lapse(string productId) => Change(productId, static (purchase, now) =>
        purchase.IsSubscription && StoreOperations.IsHeld(purchase, now) ? purchase with { ExpiresAt = now, AutoRenewing = false } : purchase);

    /// <summary>The order ids of the product's purchases, oldest first, and whether each is still held at the store.</summary>
    public IReadOnlyList<(string OrderId, bool IsHeld, bool IsPending)> Purchases(string productId)
    {
        var now = _store.NowSeconds;
        return _store.Database.Transact(() => _store.Database.All()
            .Where(purchase => purchase.ProductId == productId)
            .Select(purchase => (purchase.OrderId, StoreOperations.IsHeld(purchase, now), purchase.IsPending))
            .ToList());
    }

    /// <summary>The order ids of the product's purchases whose sale was reversed, oldest first.</summary>
    public IReadOnlyList<string> Voided(string productId) => _store.Database.Transact(() => _store.Database.All()
        .Where(purchase => purchase.ProductId == productId && purchase.IsVoided)
        .Select(purchase => purchase.OrderId)
        .ToList());

    internal bool TakePending() => Interlocked.Exchange(ref _pendingNext, 0) == 1;

    internal int? TakeFailure() => Interlocked.Exchange(ref _failure, 0) is var code and not 0 ? code : null;

    private void Change(string productId, Func<StorePurchase, long, StorePurchase> change)
    {
        var now = _store.NowSeconds;
        _store.Database.Transact(() =>
        {
            foreach (var purchase in _store.Database.All().Where(purchase => purchase.ProductId == productId))
            {
                var changed = change(purchase, now);
                if (changed != purchase)
                {
                    _store.Database.Put(changed);
                }
            }

            return 0;
        });
    }
}

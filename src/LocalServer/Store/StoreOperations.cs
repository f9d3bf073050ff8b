using System.Text.Json.Nodes;
using SampleFacts;

namespace LocalServer.Store;

/// <summary>The store's rules for one account's calls: sell, consume, acknowledge, list; each inside the caller's transaction.</summary>
internal sealed class StoreOperations(LocalStore store)
{
    private readonly StoreDatabase _database = store.Database;

    /// <summary>The catalogue's records of the ids asked for, in the catalogue's order; unknown ids are left out, as a store does.</summary>
    public static JsonObject ProductDetails(IReadOnlyCollection<string> itemIds, IReadOnlyCollection<string> subsIds) => new()
    {
        ["response"] = 0,
        ["Products"] = new JsonArray([.. StoreFacts.Products
            .Where(product => (product.IsSubscription ? subsIds : itemIds).Contains(product.Id))
            .Select(product => (JsonNode)LocalStore.Detail(product))]),
    };

    /// <exception cref="StoreRefusal">The product is not sold, or the account holds it still.</exception>
    public JsonObject Purchase(long account, string productId, string packageName, string? accountId, string? profileId, bool pending)
    {
        var product = StoreFacts.Find(productId) ?? throw new StoreRefusal(StoreRefusal.ItemUnavailable, $"The store sells no product \"{productId}\".");
        var now = store.NowSeconds;
        if (_database.Of(account).Any(held => held.ProductId == productId && IsHeld(held, now)))
        {
            throw new StoreRefusal(StoreRefusal.ItemAlreadyOwned, "The account holds this product already.");
        }

        var purchase = new StorePurchase(
            LocalStore.NewToken(),
            account,
            productId,
            product.Type,
            LocalStore.NewOrderId(),
            packageName,
            accountId,
            profileId,
            now * 1000,
            pending,
            IsConsumed: false,
            IsAcknowledged: false,
            AutoRenewing: product.IsSubscription,
            ExpiresAt: product.IsSubscription ? now + (long)StoreFacts.SubscriptionPeriod.TotalSeconds : 0,
            Renewals: 0);
        _database.Put(purchase);
        return Answer(purchase);
    }

    /// <exception cref="StoreRefusal">The account holds no paid, unconsumed one-time purchase of the token.</exception>
    public JsonObject Consume(long account, string token)
    {
        var purchase = Owned(account, token);
        if (purchase.IsSubscription || purchase.IsConsumed)
        {
            throw new StoreRefusal(StoreRefusal.ItemNotOwned, "The purchase cannot be consumed.");
        }

        var consumed = purchase with { IsConsumed = true };
        _database.Put(consumed);
        return Answer(consumed);
    }

    /// <exception cref="StoreRefusal">The account holds no paid purchase of the token.</exception>
    public JsonObject Acknowledge(long account, string token)
    {
        var acknowledged = Owned(account, token) with { IsAcknowledged = true };
        _database.Put(acknowledged);
        return Answer(acknowledged);
    }

    /// <summary>The account's paid purchases it still holds (of the type, when one is named) with their products' records.</summary>
    public JsonObject Purchases(long account, string? type)
    {
        var now = store.NowSeconds;
        var held = _database.Of(account).Where(purchase => !purchase.IsPending && IsHeld(purchase, now) && (type is null || purchase.ItemType == type)).ToList();
        var products = held.Select(purchase => purchase.ProductId).Distinct().Select(id => (JsonNode)LocalStore.Detail(StoreFacts.Find(id)!));
        return new JsonObject
        {
            ["response"] = 0,
            ["Purchases"] = new JsonArray([.. held.Select(purchase => (JsonNode)store.Message(purchase))]),
            ["Products"] = new JsonArray([.. products]),
        };
    }

    /// <summary>A sale not reversed: a one-time purchase not yet consumed, or a subscription whose period has not ended.</summary>
    public static bool IsHeld(StorePurchase purchase, long now) => !purchase.IsVoided && (purchase.IsSubscription ? purchase.ExpiresAt > now : !purchase.IsConsumed);

    private StorePurchase Owned(long account, string token)
    {
        var purchase = _database.Find(token);
        if (purchase is null || purchase.StoreAccount != account || purchase.IsPending || !IsHeld(purchase, store.NowSeconds))
        {
            throw new StoreRefusal(StoreRefusal.ItemNotOwned, "The account holds no such paid purchase.");
        }

        return purchase;
    }

    private JsonObject Answer(StorePurchase purchase) => new() { ["response"] = 0, ["purchase"] = store.Message(purchase) };
}

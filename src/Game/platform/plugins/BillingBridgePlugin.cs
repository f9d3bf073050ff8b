using System.Text.Json.Nodes;
using Engine;
using Engine.Interop;
using Mirrane.Billing;

namespace Mirrane.DesktopPlugins;

/// <summary>
/// The store-billing plug-in on the desktop: the local store stands in for the phone's store, reached on the game
/// server's loopback origin, and its purchase sheet in the window stands in for the store's purchase flow.
/// </summary>
/// <remarks>
/// Called on the main thread; every answer goes to the listener from a thread of the plug-in's own. Without a local
/// store (a game server elsewhere) set-up fails with response 3, billing unavailable.
/// </remarks>
internal sealed class BillingBridgePlugin() : JavaPluginClass(GoogleInAppBilling.PluginClassName)
{
    private const int UserCanceled = 1;
    private const int ItemUnavailable = 4;
    private const int CanceledByAppPausing = 102;
    private const string NoStore = "Billing is unavailable: the game server has no local store on this machine.";

    private readonly Lock _gate = new();
    private JavaProxy? _listener;
    private StoreClient? _store;

    public override object? CallStatic(string method, object?[] args)
    {
        switch (method, args)
        {
            case ("enableLogging", [bool]):
                return null;
            case ("startSetup", [JavaProxy listener]):
                StartSetup(listener, Application.PersistentDataPath);
                return null;
            case ("dispose", []):
                lock (_gate)
                {
                    (_listener, _store) = (null, null);
                }

                return null;
            case ("queryInventory", [string[] items, string[] subs]):
                Answer("queryInventory", "queryInventoryFailed", store => store.Call("productDetails", Ids(items, subs)), (listener, answer) =>
                    listener.Invoke("queryInventorySucceeded", new JsonObject { ["Products"] = answer.Body["Products"]?.DeepClone() }.ToJsonString()));
                return null;
            case ("purchase", [var productId, var accountId, var profileId, _, _]):
                Purchase(productId as string, accountId as string, profileId as string);
                return null;
            case ("purchaseWithTimeProration" or "purchaseWithChargeProratedPrice" or "purchaseWithoutProration" or "purchaseWithFullPrice" or "purchaseWithDeferred",
                [var productId, var accountId, var profileId, _, _, _]):
                // The local store sells one subscription, so a replacing purchase is a plain one.
                Purchase(productId as string, accountId as string, profileId as string);
                return null;
            case ("consume", [var productId, var token, ..]):
                Finish("consume", token as string);
                return null;
            case ("acknowledge", [var productId, var token, ..]):
                Finish("acknowledge", token as string);
                return null;
            case ("ensureFinishPausedPurchase", []):
                return EnsureFinishPausedPurchase();
            case ("queryPurchases", []):
                QueryPurchases(null);
                return null;
            case ("queryPurchases", [var type]):
                QueryPurchases(type as string);
                return null;
            default:
                return base.CallStatic(method, args);
        }
    }

    private static JsonObject Ids(string[] items, string[] subs) => new()
    {
        ["item_ids"] = new JsonArray([.. items.Select(static id => (JsonNode?)id)]),
        ["subs_ids"] = new JsonArray([.. subs.Select(static id => (JsonNode?)id)]),
    };

    private static void Failed(JavaProxy listener, string failed, StoreAnswer answer) => listener.Invoke(failed, answer.Response, answer.Message);

    private void StartSetup(JavaProxy listener, string dataDirectory)
    {
        // Missing server settings leave the store unreachable, as a phone without its store is: the set-up fails and
        // the game goes on without billing instead of ending in the splash.
        string? unreachable = null;
        StoreClient? store;
        try
        {
            store = StoreClient.ForGameServer(dataDirectory);
        }
        catch (InvalidDataException e)
        {
            (store, unreachable) = (null, e.Message);
        }

        lock (_gate)
        {
            (_listener, _store) = (listener, store);
        }

        PluginThreads.Start("billing set-up", () =>
        {
            if (store is null)
            {
                listener.Invoke("setupFailed", StoreClient.BillingUnavailable, unreachable ?? NoStore);
                return;
            }

            var answer = store.SetUp();
            if (answer.IsSuccess)
            {
                listener.Invoke("setupSucceeded");
            }
            else
            {
                Failed(listener, "setupFailed", answer);
            }
        });
    }

    /// <summary>Runs a store call on a plug-in thread and answers the listener with its outcome.</summary>
    private void Answer(string what, string failed, Func<StoreClient, StoreAnswer> call, Action<JavaProxy, StoreAnswer> succeeded)
    {
        JavaProxy? listener;
        StoreClient? store;
        lock (_gate)
        {
            (listener, store) = (_listener, _store);
        }

        if (listener is null)
        {
            return;
        }

        PluginThreads.Start("billing " + what, () =>
        {
            if (store is null)
            {
                listener.Invoke(failed, StoreClient.BillingUnavailable, NoStore);
                return;
            }

            var answer = call(store);
            if (answer.IsSuccess)
            {
                succeeded(listener, answer);
            }
            else
            {
                Failed(listener, failed, answer);
            }
        });
    }

    /// <summary>Shows the sheet with the store's title and price; Buy buys at the store, Cancel answers response 1.</summary>
    private void Purchase(string? productId, string? accountId, string? profileId)
    {
        Answer("product details", "purchaseFailed", store => store.Call("productDetails", Ids([productId ?? string.Empty], [productId ?? string.Empty])), (listener, answer) =>
        {
            if (answer.Body["Products"] is not JsonArray { Count: > 0 } products || products[0] is not JsonObject product)
            {
                listener.Invoke("purchaseFailed", ItemUnavailable, "The store sells no such product.");
                return;
            }

            var title = (string?)product["title"] ?? string.Empty;
            var price = (string?)product["price"] ?? string.Empty;
            MainThreadDispatcher.Post(() => StorePurchaseSheet.Show(
                title,
                price,
                () => Answer("purchase", "purchaseFailed", store => store.Call("purchase", new JsonObject
                {
                    ["product_id"] = productId,
                    ["package_name"] = PlayerPlugin.PackageName,
                    ["account_id"] = accountId,
                    ["profile_id"] = profileId,
                }), Bought),
                () => PluginThreads.Start("billing cancel", () => listener.Invoke("purchaseFailed", UserCanceled, "The purchase was cancelled."))));
        });
    }

    private static void Bought(JavaProxy listener, StoreAnswer answer) => listener.Invoke("purchaseSucceeded", answer.Body["purchase"]!.ToJsonString());

    private void Finish(string operation, string? token) =>
        Answer(operation, operation + "Failed", store => store.Call(operation, new JsonObject { ["purchase_token"] = token }), (listener, answer) =>
            listener.Invoke(operation + "Succeeded", answer.Body["purchase"]!.ToJsonString()));

    private void QueryPurchases(string? type) =>
        Answer("purchases", "queryPurchasesFailed", store => store.Call("purchases", type is null ? [] : new JsonObject { ["type"] = type }), (listener, answer) =>
            listener.Invoke("queryPurchasesSucceeded", new JsonObject { ["Purchases"] = answer.Body["Purchases"]?.DeepClone(), ["Products"] = answer.Body["Products"]?.DeepClone() }.ToJsonString()));

    /// <summary>Concludes a purchase flow the pause cut short: the open sheet closes and the purchase fails with response 102.</summary>
    private bool EnsureFinishPausedPurchase()
    {
        JavaProxy? listener;
        lock (_gate)
        {
            listener = _listener;
        }

        if (StorePurchaseSheet.Shown is not { } sheet || !sheet.Dismiss() || listener is null)
        {
            return false;
        }

        PluginThreads.Start("billing pause", () => listener.Invoke("purchaseFailed", CanceledByAppPausing, "The purchase was cut short by the application's pause."));
        return true;
    }
}

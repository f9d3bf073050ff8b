/*
 * Sends billing requests to a Java class and returns its answers as events. Requests go through
 * Call, which opens the class, invokes a static method by name and releases the class again;
 * EnsureFinishPausedPurchase does the same itself because it needs a result. StartSetup is the one
 * request that hands over a listener. The listener decodes each answer into records, and Raise
 * posts the event to the main thread with the Handlers that Subscribers gave on the answering
 * thread.
 */
using System.Text.Json;
using Engine;
using Engine.Interop;

namespace Mirrane.Billing;

/// <summary>
/// The bridge to the store-billing plug-in "com.norvu.mirrane.billing.EngineBridge": its calls by name, and its
/// listener's answers decoded on the plug-in's thread and raised as events on the main thread.
/// </summary>
/// <remarks>Calls run on the calling thread; subscribing is lock-free and safe from any thread.</remarks>
public static partial class GoogleInAppBilling
{
    /// <summary>
    /// Both names are resolved at run time and must match the Java side exactly; the compiler
    /// cannot notice a mismatch.
    /// </summary>
    public const string PluginClassName = "com.norvu.mirrane.billing.EngineBridge";
    public const string ListenerInterfaceName = "com.norvu.mirrane.billing.BillingListener";

    // One loop's subscribers, reached from the plug-in's threads through the loop that started them.
    private static readonly LoopShared<Handlers> Subscribers = new(LoopScope.Application, static () => new Handlers());

    public static void EnableLogging(bool enable) => Call("enableLogging", enable);

    /// <summary>Opens the store connection; the plug-in answers through a new listener.</summary>
    public static void StartSetup() => Call("startSetup", new GoogleInAppBillingListener());

    /// <summary>
    /// Only forwards to the plug-in; event subscriptions stay until their owners remove them.
    /// </summary>
    public static void Dispose() => Call("dispose");

    /// <summary>
    /// The ids travel as two separate array arguments, items before subscriptions.
    /// </summary>
    public static void QueryInventory(string[] itemProductIds, string[] subsProductIds) => Call("queryInventory", itemProductIds, subsProductIds);

    /// <summary>
    /// Arguments are passed by position and are all strings, so a swapped pair would still compile.
    /// The replacing variants below put oldProductId between profileId and basePlanId.
    /// </summary>
    public static void Purchase(string? productId, string? accountId, string? profileId, string? basePlanId, string? offerId) =>
        Call("purchase", productId, accountId, profileId, basePlanId, offerId);

    /// <summary>
    /// This and the next four methods take the same arguments; only the Java method name selects
    /// how the replacement is charged.
    /// </summary>
    public static void PurchaseWithTimeProration(string? productId, string? accountId, string? profileId, string? oldProductId, string? basePlanId, string? offerId) =>
        Call("purchaseWithTimeProration", productId, accountId, profileId, oldProductId, basePlanId, offerId);

    public static void PurchaseWithChargeProratedPrice(string? productId, string? accountId, string? profileId, string? oldProductId, string? basePlanId, string? offerId) =>
        Call("purchaseWithChargeProratedPrice", productId, accountId, profileId, oldProductId, basePlanId, offerId);

    public static void PurchaseWithoutProration(string? productId, string? accountId, string? profileId, string? oldProductId, string? basePlanId, string? offerId) =>
        Call("purchaseWithoutProration", productId, accountId, profileId, oldProductId, basePlanId, offerId);

    public static void PurchaseWithFullPrice(string? productId, string? accountId, string? profileId, string? oldProductId, string? basePlanId, string? offerId) =>
        Call("purchaseWithFullPrice", productId, accountId, profileId, oldProductId, basePlanId, offerId);

    public static void PurchaseWithDeferred(string? productId, string? accountId, string? profileId, string? oldProductId, string? basePlanId, string? offerId) =>
        Call("purchaseWithDeferred", productId, accountId, profileId, oldProductId, basePlanId, offerId);

    /// <summary>
    /// Both overloads use one Java method name, so the number of arguments tells them apart.
    /// </summary>
    public static void Consume(string? productId, string? purchaseToken) => Call("consume", productId, purchaseToken);

    public static void Consume(string? productId, string? purchaseToken, string? developerPayload) => Call("consume", productId, purchaseToken, developerPayload);

    public static void Acknowledge(string? productId, string? purchaseToken) => Call("acknowledge", productId, purchaseToken);

    public static void Acknowledge(string? productId, string? purchaseToken, string? developerPayload) => Call("acknowledge", productId, purchaseToken, developerPayload);

    /// <summary>Asks the plug-in to conclude a purchase flow a pause interrupted; whether there was one.</summary>
    public static bool EnsureFinishPausedPurchase()
    {
        // Opened here because Call discards what the Java method returns.
        using var plugin = AndroidPlatform.OpenClass(PluginClassName);
        return plugin.CallStatic<bool>("ensureFinishPausedPurchase");
    }

    public static void QueryPurchases() => Call("queryPurchases");

    /// <summary>
    /// A null productType is still sent as one null argument, so this stays a different call from
    /// the one without arguments.
    /// </summary>
    public static void QueryPurchases(string? productType) => Call("queryPurchases", productType);

    /// <summary>
    /// A lone string[] passed here would be taken as the argument array itself and spread into
    /// separate arguments; QueryInventory avoids that by passing two arrays.
    /// </summary>
    private static void Call(string method, params object?[] args)
    {
        using var plugin = AndroidPlatform.OpenClass(PluginClassName);
        plugin.CallStatic(method, args);
    }

    /// <summary>Raises an event on the main thread, in the order the answers came.</summary>
    private static void Raise(Action<Handlers> raise)
    {
        // Fetched before posting, on the answering thread, so the event reaches the subscribers
        // belonging to that thread's loop. The delegate inside is read only when the action runs.
        var handlers = Subscribers.Value;
        MainThreadDispatcher.Post(() => raise(handlers));
    }

    /// <summary>
    /// The spread builds the list at once. A lazy query would run after Decoded has disposed the
    /// JSON document, and its errors would miss the catch there.
    /// </summary>
    private static List<GoogleIabPurchase> Purchases(JsonElement root) => [.. GoogleIabJson.Objects(root, "Purchases").Select(static item => new GoogleIabPurchase(item))];

    private static List<GoogleIabProductDetail> Products(JsonElement root) => [.. GoogleIabJson.Objects(root, "Products").Select(static item => new GoogleIabProductDetail(item))];

    /// <summary>The plug-in's listener: its methods run on the plug-in's thread, decode there and post the event.</summary>
    /// <remarks>
    /// A message that does not decode is answered as the matching failure with response 6 and the reason, here on the
    /// plug-in's thread where a throw would end the process; an undecoded purchase therefore stays at the store.
    /// </remarks>
    public sealed class GoogleInAppBillingListener() : JavaProxy(ListenerInterfaceName)
    {
        /// <summary>
        /// Matches case 6 of GoogleIabResult, so IsBillingResponseResultError is set.
        /// </summary>
        private const int DecodeFailure = 6;

        internal void SetupFailed(int response, string? message) => Failed(response, message, static (h, r) => h.SetupFailed?.Invoke(r));

        internal void SetupSucceeded() => Raise(static h => h.SetupSucceeded?.Invoke());

        internal void QueryInventoryFailed(int response, string? message) => Failed(response, message, static (h, r) => h.QueryInventoryFailed?.Invoke(r));

        internal void QueryInventorySucceeded(string? json) => Decoded(
            json, static root => Products(root), static (h, products) => h.QueryInventorySucceeded?.Invoke(products), static (h, r) => h.QueryInventoryFailed?.Invoke(r));

        internal void PurchaseFailed(int response, string? message) => Failed(response, message, static (h, r) => h.PurchaseFailed?.Invoke(r));

        /// <summary>
        /// The root object is the purchase itself, unlike the query answers, which wrap their
        /// entries in arrays.
        /// </summary>
        internal void PurchaseSucceeded(string? json) => Decoded(
            json, static root => new GoogleIabPurchase(root), static (h, purchase) => h.PurchaseSucceeded?.Invoke(purchase), static (h, r) => h.PurchaseFailed?.Invoke(r));

        /// <summary>
        /// Success without a message raises the event with null; a null JSON text in the other
        /// overload counts as a failed decode instead.
        /// </summary>
        internal void PurchaseSucceeded() => Raise(static h => h.PurchaseSucceeded?.Invoke(null));

        internal void ConsumeFailed(int response, string? message) => Failed(response, message, static (h, r) => h.ConsumeFailed?.Invoke(r));

        internal void ConsumeSucceeded(string? json) => Decoded(
            json, static root => new GoogleIabPurchase(root), static (h, purchase) => h.ConsumeSucceeded?.Invoke(purchase), static (h, r) => h.ConsumeFailed?.Invoke(r));

        internal void AcknowledgeFailed(int response, string? message) => Failed(response, message, static (h, r) => h.AcknowledgeFailed?.Invoke(r));

        internal void AcknowledgeSucceeded(string? json) => Decoded(
            json, static root => new GoogleIabPurchase(root), static (h, purchase) => h.AcknowledgeSucceeded?.Invoke(purchase), static (h, r) => h.AcknowledgeFailed?.Invoke(r));

        internal void QueryPurchasesFailed(int response, string? message) => Failed(response, message, static (h, r) => h.QueryPurchasesFailed?.Invoke(r));

        /// <summary>
        /// Both lists are decoded before anything is raised, so subscribers get the pair or a
        /// failure, not half an answer.
        /// </summary>
        internal void QueryPurchasesSucceeded(string? json) => Decoded(
            json,
            static root => (Purchases(root), Products(root)),
            static (h, lists) => h.QueryPurchasesSucceeded?.Invoke(lists.Item1, lists.Item2),
            static (h, r) => h.QueryPurchasesFailed?.Invoke(r));

        /// <summary>An answer whose arguments are not of the listener's types is a failed decode too.</summary>
        protected override void OnArgumentsRejected(string javaMethod, Exception reason)
        {
            // Logged here because subscribers receive only the exception's message.
            Logger.Get(typeof(GoogleInAppBilling)).Error(reason, null);
            var result = new GoogleIabResult(DecodeFailure, reason.Message);
            // A success method maps to its operation's failure event: a rejected consumeSucceeded
            // raises ConsumeFailed. The last arm takes names not listed, purchaseSucceeded and
            // purchaseFailed among them.
            Raise(javaMethod switch
            {
                "setupFailed" => h => h.SetupFailed?.Invoke(result),
                "queryInventoryFailed" or "queryInventorySucceeded" => h => h.QueryInventoryFailed?.Invoke(result),
                "consumeFailed" or "consumeSucceeded" => h => h.ConsumeFailed?.Invoke(result),
                "acknowledgeFailed" or "acknowledgeSucceeded" => h => h.AcknowledgeFailed?.Invoke(result),
                "queryPurchasesFailed" or "queryPurchasesSucceeded" => h => h.QueryPurchasesFailed?.Invoke(result),
                _ => h => h.PurchaseFailed?.Invoke(result),
            });
        }

        private static void Failed(int response, string? message, Action<Handlers, GoogleIabResult> raise)
        {
            var result = new GoogleIabResult(response, message);
            Raise(h => raise(h, result));
        }

        /// <summary>
        /// Raises exactly one event per message: raise with the decoded value, or fail with a
        /// result of response 6.
        /// </summary>
        private static void Decoded<T>(string? json, Func<JsonElement, T> decode, Action<Handlers, T> raise, Action<Handlers, GoogleIabResult> fail)
        {
            T decoded;
            try
            {
                // A null message is parsed as empty text, which is not valid JSON, so it ends in
                // the catch like any broken message.
                using var document = JsonDocument.Parse(json ?? string.Empty);
                // Reading a property of a non-object throws too; testing first gives a message
                // such as "[]" a plain reason.
                if (document.RootElement.ValueKind != JsonValueKind.Object)
                {
                    throw new FormatException("The message is not a JSON object.");
                }

                // Must finish before the document is disposed at the end of this block, so T may
                // hold copied strings and numbers but no JsonElement.
                decoded = decode(document.RootElement);
            }
            catch (Exception ex) when (ex is JsonException or FormatException or OverflowException or InvalidOperationException)
            {
                // Reached for malformed JSON, values GoogleIabJson refuses, and numbers too large
                // for a long, such as 1e30.
                Failed(DecodeFailure, ex.Message, fail);
                return;
            }

            // Placed after the try, so an exception from posting is not reported as a decode
            // failure.
            Raise(h => raise(h, decoded));
        }
    }
}

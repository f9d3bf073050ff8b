using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Storage;
using SampleFacts;

namespace LocalServer.Store;

/// <summary>
/// The local store: sells the catalogue of <see cref="StoreFacts"/> to store accounts, keeps their purchases and signs
/// every purchase record with its own key; the game server checks submitted records here, in process.
/// </summary>
/// <remarks>Thread-safe. Clients reach it over "/local-store/" (<see cref="StoreService"/>); its private key never leaves the server.</remarks>
public sealed class LocalStore : IDisposable
{
    private readonly StoreKey _key;
    private readonly StoreDatabase _database;
    private readonly ServerClock _clock;

    internal LocalStore(string dataDirectory, ServerClock clock)
    {
        _key = StoreKey.LoadOrCreate(dataDirectory);
        _database = new StoreDatabase(dataDirectory);
        _clock = clock;
        Controls = new StoreControls(this);
    }

    /// <summary>The store's public key (Base64 of its SubjectPublicKeyInfo).</summary>
    public string PublicKey => _key.PublicKeyBase64;

    /// <summary>The store's test controls; only a server with test controls hands them out.</summary>
    internal StoreControls Controls { get; }

    internal StoreDatabase Database => _database;

    internal long NowSeconds => _clock.UnixSeconds;

    /// <summary>
    /// Checks a submitted purchase record: the store's signature over exactly these bytes, this game's package, the
    /// product named, the player it was bought for, a paid state and a token the store holds for that product.
    /// </summary>
    /// <remarks>Changes nothing; <see cref="MarkGranted"/> records the grant, <see cref="Void"/> a refusal. A voided purchase's record is invalid.</remarks>
    public ReceiptCheck Verify(long userId, string? platformProductId, string? signedData, string? signature)
    {
        if (string.IsNullOrEmpty(signedData) || string.IsNullOrEmpty(signature) || !_key.Verifies(signedData, signature))
        {
            return new ReceiptCheck(ReceiptVerdict.InvalidReceipt);
        }

        JsonObject record;
        try
        {
            record = JsonNode.Parse(signedData) as JsonObject ?? throw new JsonException("The record is not an object.");
        }
        catch (JsonException)
        {
            return new ReceiptCheck(ReceiptVerdict.InvalidReceipt);
        }

        var productId = Text(record, "productId");
        var token = Text(record, "purchaseToken");
        if (Text(record, "packageName") != StoreFacts.PackageName || Flag(record, "isPending") || token is null)
        {
            return new ReceiptCheck(ReceiptVerdict.InvalidReceipt);
        }

        if (StoreFacts.Find(productId) is null || productId != platformProductId)
        {
            return new ReceiptCheck(ReceiptVerdict.InvalidProductId);
        }

        if (Text(record, "accountId") != userId.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            return new ReceiptCheck(ReceiptVerdict.UserDifferent);
        }

        return _database.Transact(() =>
        {
            var held = _database.Find(token);
            if (held is null || held.ProductId != productId || held.IsPending || held.IsVoided || held.PackageName != StoreFacts.PackageName)
            {
                return new ReceiptCheck(ReceiptVerdict.InvalidReceipt);
            }

            var verdict = _database.IsGranted(token) ? ReceiptVerdict.AlreadyProcessed : ReceiptVerdict.Valid;
            return new ReceiptCheck(verdict, token, productId, Text(record, "orderId"));
        });
    }

    /// <summary>Records that the purchase of the token was granted to the player; false when it was granted before.</summary>
    public bool MarkGranted(string purchaseToken, long userId) => _database.Transact(() => _database.MarkGranted(purchaseToken, userId));

    /// <summary>
    /// Reverses the sale of a purchase the game server refused to grant: its money goes back, the account no longer
    /// holds or lists it (so it may buy the product again), and its record is invalid from then on.
    /// </summary>
    /// <returns>False, changing nothing, for a token the store does not know, voided before or granted: a granted sale stands.</returns>
    public bool Void(string purchaseToken) => _database.Transact(() =>
        _database.Find(purchaseToken) is not null && !_database.IsGranted(purchaseToken) && _database.MarkVoided(purchaseToken));

    /// <summary>The store's state of the subscription bought under the token, or null when the token is no subscription of the store's.</summary>
    internal StoreSubscription? FindSubscription(string purchaseToken) => _database.Transact(() => _database.Find(purchaseToken) is { IsSubscription: true } purchase
        ? new StoreSubscription(purchase.FirstOrderId, purchase.ExpiresAt, purchase.AutoRenewing, purchase.IsPending, purchase.PurchaseTimeMilliseconds / 1000)
        : null);

    /// <summary>The game server's acknowledgement of a subscription it granted, so the store keeps it.</summary>
    internal void Acknowledge(string purchaseToken) => _database.Transact(() =>
    {
        if (_database.Find(purchaseToken) is { IsAcknowledged: false } purchase)
        {
            _database.Put(purchase with { IsAcknowledged = true });
        }

        return 0;
    });

    public void Dispose()
    {
        _database.Dispose();
        _key.Dispose();
    }

    /// <summary>The purchase as the billing plug-in reports it: the signed keys, the signed text and the signature.</summary>
    internal JsonObject Message(StorePurchase purchase)
    {
        var signed = purchase.SignedData();
        var message = (JsonObject)JsonNode.Parse(signed)!;
        message["originalJson"] = signed;
        message["signature"] = _key.Sign(signed);
        return message;
    }

    internal static JsonObject Detail(StoreProductFact product) => new()
    {
        ["productId"] = product.Id,
        ["type"] = product.Type,
        ["price"] = product.FormattedPrice,
        ["priceAmountMicros"] = product.PriceMicros,
        ["priceCurrencyCode"] = StoreFacts.CurrencyCode,
        ["title"] = product.Title,
        ["description"] = product.Description,
    };

    internal static string NewToken() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));

    internal static string NewOrderId()
    {
        Span<byte> digits = stackalloc byte[16];
        RandomNumberGenerator.Fill(digits);
        var text = string.Concat(digits.ToArray().Select(static b => (char)('0' + (b % 10))));
        return $"GPA.{text[..4]}-{text[4..8]}-{text[8..12]}-{text[12..]}";
    }

    private static string? Text(JsonObject record, string key) => record[key] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    private static bool Flag(JsonObject record, string key) => record[key] is JsonValue value && value.TryGetValue<bool>(out var flag) && flag;
}

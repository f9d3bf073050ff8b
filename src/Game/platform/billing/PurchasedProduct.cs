/*
 * Records a purchase from one of several stores and turns it into the string map that goes with a
 * receipt. Each constructor fixes the store and fills the fields that store supplies, mostly
 * through the property setters, which also mark each field in a bit set. The parameterless
 * ToDictionary picks the layout from the store, and the overloads with key parameters write a
 * given layout whatever the store is. Both routes end in the Text and Flag helpers, which consult
 * the marks before adding a key.
 */
using System.Globalization;

namespace Mirrane.Billing;

/// <summary>The store's record of one charged purchase, and its key/value form for receipt submission.</summary>
/// <remarks>A field set through its setter or a constructor is marked set; the key/value form writes only marked fields.</remarks>
public sealed class PurchasedProduct
{
    /// <summary>
    /// Chosen by the constructor and fixed from then on; it alone decides the layout of the
    /// parameterless ToDictionary. Setting more properties later can add entries to that layout but
    /// cannot change it.
    /// </summary>
    private readonly Store _store;
    /// <summary>
    /// Separates a value that was given from a default one. Without it, an AutoRenewing that nobody
    /// set would look the same as one set to false. Bits are only added, so a mark cannot be taken
    /// back.
    /// </summary>
    private Fields _set;
    private string? _id, _type, _receipt, _signedData, _signature, _orderId, _packageName, _purchaseToken, _storePurchaseJsonString;
    private long _purchaseTime;
    private bool _autoRenewing, _acknowledged, _isEntitlementLabel;

    /// <summary>A StoreKit transaction.</summary>
    public PurchasedProduct(string id, string? transactionId, string? receipt, long transactionDate, string? originalTransactionId)
    {
        _store = Store.Ios;
        Id = id;
        TransactionId = transactionId;
        Receipt = receipt;
        TransactionDate = UnixEpoch.ToDateTime(transactionDate);
        OriginalTransactionId = originalTransactionId;
        // Marked by hand because this property has no setter to do it. No layout writes the field,
        // so the mark adds no key.
        _set |= Fields.OriginalTransactionId;
    }

    /// <summary>A Google Play purchase.</summary>
    public PurchasedProduct(
        string id, string? type, string? signedData, string? signature, string? orderId, string? packageName, long purchaseTime, string? purchaseToken, bool autoRenewing, bool acknowledged)
    {
        _store = Store.Android;
        Id = id;
        Type = type;
        SignedData = signedData;
        Signature = signature;
        OrderId = orderId;
        PackageName = packageName;
        PurchaseTime = purchaseTime;
        PurchaseToken = purchaseToken;
        AutoRenewing = autoRenewing;
        Acknowledged = acknowledged;
    }

    /// <summary>A Steam purchase.</summary>
    public PurchasedProduct(string id, string? orderId)
    {
        _store = Store.Steam;
        Id = id;
        OrderId = orderId;
    }

    /// <summary>A simulated purchase when <paramref name="isEditor"/>; otherwise a record of no store.</summary>
    public PurchasedProduct(string id, bool isEditor)
    {
        // With false the store is None, so the parameterless ToDictionary throws, while the
        // overloads that take key names still work because they do not look at the store.
        _store = isEditor ? Store.Editor : Store.None;
        Id = id;
    }

    /// <summary>A console purchase.</summary>
    public PurchasedProduct(string id)
    {
        _store = Store.Ps4;
        Id = id;
    }

    /// <summary>A console purchase of what was about to be bought.</summary>
    public PurchasedProduct(PrePurchaseProduct prePurchaseProduct)
    {
        ArgumentNullException.ThrowIfNull(prePurchaseProduct);
        _store = Store.Ps4;
        Id = prePurchaseProduct.Id;
        // Kept for readers of the record; the console layout writes only the id and the
        // entitlement flag.
        Type = prePurchaseProduct.Type;
    }

    /// <summary>A distribution-portal purchase.</summary>
    public PurchasedProduct(string id, string? type, string? jsonData, string? orderId, string? purchaseToken)
    {
        _store = Store.Udp;
        Id = id;
        Type = type;
        StorePurchaseJsonString = jsonData;
        OrderId = orderId;
        PurchaseToken = purchaseToken;
    }

    /// <summary>
    /// Each field needs a bit of its own. Id is 1 and Type is 2, so a record with both holds 3, and
    /// testing for Receipt (4) still fails. A new member must take the next free bit.
    /// </summary>
    [Flags]
    private enum Fields
    {
        None = 0,
        Id = 1 << 0,
        Type = 1 << 1,
        Receipt = 1 << 2,
        SignedData = 1 << 3,
        Signature = 1 << 4,
        OrderId = 1 << 5,
        PackageName = 1 << 6,
        PurchaseTime = 1 << 7,
        PurchaseToken = 1 << 8,
        AutoRenewing = 1 << 9,
        Acknowledged = 1 << 10,
        StorePurchaseJsonString = 1 << 11,
        IsEntitlementLabel = 1 << 12,
        OriginalTransactionId = 1 << 13,
    }

    private enum Store
    {
        None,
        Ios,
        Android,
        Steam,
        Ps4,
        Editor,
        Udp,
    }

    /// <summary>
    /// The setter marks the field even for null, but the text helper skips null and empty values,
    /// so setting null here removes the key from the map.
    /// </summary>
    public string? Id { get => _id; set => Mark(ref _id, value, Fields.Id); }

    public string? Type { get => _type; set => Mark(ref _type, value, Fields.Type); }

    public string? Receipt { get => _receipt; set => Mark(ref _receipt, value, Fields.Receipt); }

    public string? SignedData { get => _signedData; set => Mark(ref _signedData, value, Fields.SignedData); }

    public string? Signature { get => _signature; set => Mark(ref _signature, value, Fields.Signature); }

    public string? OrderId { get => _orderId; set => Mark(ref _orderId, value, Fields.OrderId); }

    public string? PackageName { get => _packageName; set => Mark(ref _packageName, value, Fields.PackageName); }

    public long PurchaseTime { get => _purchaseTime; set => Mark(ref _purchaseTime, value, Fields.PurchaseTime); }

    public string? PurchaseToken { get => _purchaseToken; set => Mark(ref _purchaseToken, value, Fields.PurchaseToken); }

    public bool AutoRenewing { get => _autoRenewing; set => Mark(ref _autoRenewing, value, Fields.AutoRenewing); }

    public bool Acknowledged { get => _acknowledged; set => Mark(ref _acknowledged, value, Fields.Acknowledged); }

    public string? StorePurchaseJsonString { get => _storePurchaseJsonString; set => Mark(ref _storePurchaseJsonString, value, Fields.StorePurchaseJsonString); }

    public bool IsEntitlementLabel { get => _isEntitlementLabel; set => Mark(ref _isEntitlementLabel, value, Fields.IsEntitlementLabel); }

    /// <summary>
    /// Without a setter, this and the two properties below can be filled only in a constructor.
    /// Only the StoreKit constructor does so, and other records keep null and the default date.
    /// </summary>
    public string? OriginalTransactionId { get; }

    public string? TransactionId { get; }

    public DateTime TransactionDate { get; }

    /// <summary>How many receipt refreshes the executor has offered for this record.</summary>
    public int RetryRefreshReceiptCount { get; set; }

    /// <summary>A console purchase of an entitlement.</summary>
    public static PurchasedProduct PurchasedProductPs4(string id, bool isEntitlementLabel) => new(id) { IsEntitlementLabel = isEntitlementLabel };

    /// <summary>The key/value form of the record's store, with the store's key names.</summary>
    /// <exception cref="InvalidOperationException">"Unsupported platform": the record belongs to no store.</exception>
    public Dictionary<string, string> ToDictionary() => _store switch
    {
        Store.Ios => ToDictionary("product_id", "receipt"),
        Store.Android => ToDictionary(
            "product_id", "type", "signed_data", "base64_signature", "order_id", "package_name", "purchase_time", "purchase_token", "autoRenewing", "acknowledged"),
        Store.Steam => Write(new Dictionary<string, string>(StringComparer.Ordinal), "product_id", "order_id"),
        Store.Ps4 => Ps4Dictionary(),
        Store.Editor => ToDictionary("product_id"),
        Store.Udp => UdpDictionary(),
        _ => throw new InvalidOperationException("Unsupported platform"),
    };

    /// <summary>The StoreKit form with the caller's keys.</summary>
    public Dictionary<string, string> ToDictionary(string idKey, string receiptKey)
    {
        // Starts from the id-only overload, so the id follows the same skipping rule in this
        // layout. If a caller passes the same key twice, the later value replaces the earlier one.
        var map = ToDictionary(idKey);
        Text(map, receiptKey, _receipt, Fields.Receipt);
        return map;
    }

    /// <summary>The Google Play form with the caller's keys.</summary>
    public Dictionary<string, string> ToDictionary(
        string idKey, string typeKey, string signedDataKey, string signatureKey, string orderIdKey, string packageNameKey, string purchaseTimeKey, string purchaseTokenKey,
        string autoRenewingKey, string acknowledgedKey)
    {
        var map = ToDictionary(idKey);
        Text(map, typeKey, _type, Fields.Type);
        Text(map, signedDataKey, _signedData, Fields.SignedData);
        Text(map, signatureKey, _signature, Fields.Signature);
        Text(map, orderIdKey, _orderId, Fields.OrderId);
        Text(map, packageNameKey, _packageName, Fields.PackageName);
        // A negative time is left out even though it was set, while 0 is written as "0". The
        // invariant culture keeps the digits and sign the same on every device language.
        if (_set.HasFlag(Fields.PurchaseTime) && _purchaseTime >= 0)
        {
            map[purchaseTimeKey] = _purchaseTime.ToString(CultureInfo.InvariantCulture);
        }

        Text(map, purchaseTokenKey, _purchaseToken, Fields.PurchaseToken);
        Flag(map, autoRenewingKey, _autoRenewing, Fields.AutoRenewing);
        Flag(map, acknowledgedKey, _acknowledged, Fields.Acknowledged);
        return map;
    }

    /// <summary>The form of the id alone, with the caller's key.</summary>
    public Dictionary<string, string> ToDictionary(string idKey)
    {
        // A new map is made on each call, so a caller may change the result without touching the
        // record.
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        Text(map, idKey, _id, Fields.Id);
        return map;
    }

    /// <summary>
    /// Exists because the overload with two string keys already means id and receipt; calling that
    /// one for Steam would look up the receipt instead of the order id.
    /// </summary>
    private Dictionary<string, string> Write(Dictionary<string, string> map, string idKey, string orderIdKey)
    {
        Text(map, idKey, _id, Fields.Id);
        Text(map, orderIdKey, _orderId, Fields.OrderId);
        return map;
    }

    private Dictionary<string, string> Ps4Dictionary()
    {
        var map = ToDictionary("product_id");
        // Written only if the label was set. A record from PurchasedProductPs4 with false yields
        // "False", while one from the plain id constructor has no such key.
        Flag(map, "is_entitlement_label", _isEntitlementLabel, Fields.IsEntitlementLabel);
        return map;
    }

    private Dictionary<string, string> UdpDictionary()
    {
        var map = ToDictionary("product_id");
        Text(map, "type", _type, Fields.Type);
        // The key "signed_data" carries StorePurchaseJsonString here, whereas the Google Play
        // layout fills it from SignedData. Setting SignedData on this record has no effect on the
        // map.
        Text(map, "signed_data", _storePurchaseJsonString, Fields.StorePurchaseJsonString);
        Text(map, "order_id", _orderId, Fields.OrderId);
        Text(map, "purchase_token", _purchaseToken, Fields.PurchaseToken);
        return map;
    }

    /// <summary>
    /// Leaves the key out, rather than writing an empty value, when the text is unmarked, null or
    /// empty. A reader of the map must therefore expect missing keys, even the product id.
    /// </summary>
    private void Text(Dictionary<string, string> map, string key, string? value, Fields field)
    {
        if (_set.HasFlag(field) && !string.IsNullOrEmpty(value))
        {
            map[key] = value;
        }
    }

    /// <summary>
    /// Unlike a text, a marked false is still written, so the receiver can tell "False" from not
    /// given. The words are spelled out with a capital first letter and do not depend on culture.
    /// </summary>
    private void Flag(Dictionary<string, string> map, string key, bool value, Fields field)
    {
        if (_set.HasFlag(field))
        {
            map[key] = value ? "True" : "False";
        }
    }

    /// <summary>
    /// Value and mark are set together, which keeps them in step. Assigning a backing field
    /// directly would leave its value out of the map.
    /// </summary>
    private void Mark<T>(ref T field, T value, Fields flag)
    {
        field = value;
        _set |= flag;
    }
}

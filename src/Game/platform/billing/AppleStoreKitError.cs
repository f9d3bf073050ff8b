/*
 * Turns an error code and its domain into boolean flags, so that callers ask for a case by name
 * and need not compare numbers. The domain is checked first because the two sets reuse the same
 * codes: 2 is a cancelled payment in the StoreKit set but an unknown transaction state in the
 * bridge's own. The flags are set once in the constructor, and ToString reads them back to name
 * the case.
 */
using System.Globalization;

namespace Mirrane.Billing;

/// <summary>A StoreKit or bridge error, classified by its domain and code into at most one flag.</summary>
public sealed class AppleStoreKitError
{
    /// <summary>The bridge's own error domain.</summary>
    public const string VostraBillingErrorDomain = "VostraBillingErrorDomain";

    /// <summary>
    /// Arguments are evaluated left to right, so the null check in the first one also covers the
    /// two reads after it.
    /// </summary>
    public AppleStoreKitError(IReadOnlyDictionary<string, object?> map)
        : this(StoreKitMap.Long(map ?? throw new ArgumentNullException(nameof(map)), "errorCode"), StoreKitMap.Text(map, "errorDomain"), StoreKitMap.Text(map, "errorDescription"))
    {
    }

    public AppleStoreKitError(long code, string? domain, string? description)
    {
        (Code, Domain, Description) = (code, domain, description);
        if (domain == VostraBillingErrorDomain)
        {
            IsVostraBillingErrorUpdateTransactionStateUnknown = code == 2;
            VostraBillingErrorPurchaseFailed = code == 1;
            IsVostraBillingErrorUnknown = code is not (1 or 2);
            return;
        }

        // Any other domain, null included, is read with the StoreKit codes; 0, negative codes and
        // those above 5 count as unknown.
        IsClientInvalid = code == 1;
        IsPaymentCancelled = code == 2;
        IsPaymentInvalid = code == 3;
        IsPaymentNotAllowed = code == 4;
        IsNotAvailable = code == 5;
        IsUnknown = code is < 1 or > 5;
    }

    public long Code { get; }

    public string? Domain { get; }

    public string? Description { get; }

    public bool IsUnknown { get; }

    public bool IsClientInvalid { get; }

    public bool IsPaymentCancelled { get; }

    public bool IsPaymentInvalid { get; }

    public bool IsPaymentNotAllowed { get; }

    public bool IsNotAvailable { get; }

    public bool IsVostraBillingErrorUnknown { get; }

    public bool VostraBillingErrorPurchaseFailed { get; }

    public bool IsVostraBillingErrorUpdateTransactionStateUnknown { get; }

    public override string ToString()
    {
        var name = IsClientInvalid ? "IsClientInvalid({0})"
            : IsPaymentCancelled ? "IsPaymentCancelled({0})"
            : IsPaymentInvalid ? "IsPaymentInvalid({0})"
            : IsPaymentNotAllowed ? "IsPaymentNotAllowed({0})"
            : IsNotAvailable ? "IsNotAvailable({0})"
            : IsUnknown ? "IsUnknown({0})"
            : IsVostraBillingErrorUnknown ? "IsVostraBillingErrorUnknown({0})"
            : VostraBillingErrorPurchaseFailed ? "VostraBillingErrorPurchaseFailed({0})"
            : IsVostraBillingErrorUpdateTransactionStateUnknown ? "IsVostraBillingErrorTransactionStateUnknown({0})"
            : "code:{0}";
        // The chosen name still holds {0}, which this call fills: code 2 with no domain or
        // description gives "IsPaymentCancelled(2),domain:,description:".
        return string.Format(CultureInfo.InvariantCulture, name + ",domain:{1},description:{2}", Code, Domain, Description);
    }
}

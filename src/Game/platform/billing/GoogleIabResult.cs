/*
 * Translates a billing response code into one boolean flag and keeps the code and message beside
 * it. The listener of GoogleInAppBilling builds it for failures the plug-in reports and for
 * answers that cannot be decoded, then passes it to the matching failure event.
 */
using System.Globalization;

namespace Mirrane.Billing;

/// <summary>The outcome of a failed billing plug-in operation: its response code, exactly one flag for it, and a message.</summary>
public sealed class GoogleIabResult
{
    public GoogleIabResult(int response, string? message)
    {
        Response = response;
        Message = message;
        // The flags not chosen keep their default of false: code 7 sets only
        // IsBillingResponseResultItemAlreadyOwned. The properties have no setters, so a new code
        // needs its property and its case here.
        switch (response)
        {
            case 0: IsBillingResponseResultOk = true; break;
            case 1: IsBillingResponseResultUserCanceled = true; break;
            case 2: IsBillingResponseResultServiceUnavailable = true; break;
            case 3: IsBillingResponseResultBillingUnavailable = true; break;
            case 4: IsBillingResponseResultItemUnavailable = true; break;
            case 5: IsBillingResponseResultDeveloperError = true; break;
            // The listener also uses 6 for answers it cannot decode, so this flag covers both; the
            // message then holds the exception's text.
            case 6: IsBillingResponseResultError = true; break;
            case 7: IsBillingResponseResultItemAlreadyOwned = true; break;
            case 8: IsBillingResponseResultItemNotOwned = true; break;
            case -1: IsBillingResponseResultServiceDisconnected = true; break;
            case -2: IsBillingResponseResultFeatureNotSupported = true; break;
            case -3: IsBillingResponseResultServiceTimeout = true; break;
            case 100: IsBillingServiceError = true; break;
            case 102: IsPurchaseCanceledByAppPausing = true; break;
            // Codes without a case, such as 9 or 101, end here; Response still holds the number.
            default: IsUnknown = true; break;
        }
    }

    public int Response { get; }

    public string? Message { get; }

    public bool IsBillingResponseResultOk { get; }

    public bool IsBillingResponseResultUserCanceled { get; }

    public bool IsBillingResponseResultServiceUnavailable { get; }

    public bool IsBillingResponseResultBillingUnavailable { get; }

    public bool IsBillingResponseResultItemUnavailable { get; }

    public bool IsBillingResponseResultDeveloperError { get; }

    public bool IsBillingResponseResultError { get; }

    public bool IsBillingResponseResultItemAlreadyOwned { get; }

    public bool IsBillingResponseResultItemNotOwned { get; }

    public bool IsBillingResponseResultServiceDisconnected { get; }

    public bool IsBillingResponseResultFeatureNotSupported { get; }

    public bool IsBillingResponseResultServiceTimeout { get; }

    public bool IsBillingServiceError { get; }

    public bool IsPurchaseCanceledByAppPausing { get; }

    public bool IsUnknown { get; }

    /// <summary>
    /// A null message prints as nothing, as in "Response:6,Message:".
    /// </summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "Response:{0},Message:{1}", Response, Message);
}

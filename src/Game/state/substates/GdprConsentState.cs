/*
 * Holds three consent choices and an advertising identifier, starting from constant defaults or
 * from the server's consent info.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

/// <summary>The user's consent choices; the defaults until the server's info says otherwise.</summary>
public sealed class GdprConsentState
{
    public GdprConsentState()
    {
    }

    public GdprConsentState(UserGdprConsentedInfo? info)
    {
        // Property initialisers run before this body, so returning here leaves the three defaults
        // in place.
        if (info is null)
        {
            return;
        }

        HasConsentedAdPurposeOfUse = info.HasConsentedAdPurposeOfUse;
        HasConsentedPersonalizedAdServing = info.HasConsentedPersonalizedAdServing;
        HasConsentedCrashReport = info.HasConsentedCrashReport;
    }

    public bool HasConsentedAdPurposeOfUse { get; set; } = Constant.ConstantedAdDefault;

    public bool HasConsentedPersonalizedAdServing { get; set; } = Constant.ConstantedPersonalizedAdDefault;

    public bool HasConsentedCrashReport { get; set; } = Constant.ConstantedCrashReportDefault;

    /// <summary>
    /// Neither constructor fills this; it stays null until it is assigned.
    /// </summary>
    public string? AdvertisingIdentifier { get; set; }
}

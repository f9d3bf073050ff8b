namespace Wendrel.Structure;

/// <summary>The three consents.</summary>
public sealed class UserGdprConsentedInfo : IDeserializable
{
    /// <summary>Consent to the use of data for advertising purposes.</summary>
    public bool HasConsentedAdPurposeOfUse { get; set; }

    /// <summary>Consent to personalised advertisements.</summary>
    public bool HasConsentedPersonalizedAdServing { get; set; }

    /// <summary>Consent to crash reports.</summary>
    public bool HasConsentedCrashReport { get; set; }
}

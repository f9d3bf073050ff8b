/*
 * Copies the document version and texts out of one response at construction, through the property
 * initialisers. Later changes to a property stay in this object and do not reach the response.
 * Texts missing from the response stay null, so readers must allow for that; a null response fails
 * at the first initialiser.
 */
using Wendrel.Structure;

namespace Wendrel;

/// <summary>The consent-region documents as the server sent them.</summary>
public sealed class GdprState(FetchGdprDocumentResponse res)
{
    /// <summary>The document version, sent back with the consent update.</summary>
    public int Version { get; set; } = res.Version;

    public string? UpdateOverviewText { get; set; } = res.UpdateOverviewText;

    public string? InformationNoticeText { get; set; } = res.InformationNoticeText;

    public string? TermsOfUseText { get; set; } = res.TermsOfUseText;

    public string? PrivacyPolicyText { get; set; } = res.PrivacyPolicyText;

    public string? AdPurposeOfUseText { get; set; } = res.AdPurposeOfUseText;

    public string? PersonalizedAdServingText { get; set; } = res.PersonalizedAdServingText;

    public string? CrashReportConsentText { get; set; } = res.CrashReportConsentText;

    public string? AgeConfirmationText { get; set; } = res.AgeConfirmationText;
}

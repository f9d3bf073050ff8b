namespace Wendrel.Structure;

/// <summary>The consent documents.</summary>
public sealed class FetchGdprDocumentResponse : IDeserializable
{
    /// <summary>Version of the document set.</summary>
    public int Version { get; set; }

    /// <summary>Summary of what changed.</summary>
    public string? UpdateOverviewText { get; set; }

    /// <summary>Information notice.</summary>
    public string? InformationNoticeText { get; set; }

    /// <summary>Terms of use.</summary>
    public string? TermsOfUseText { get; set; }

    /// <summary>Privacy policy.</summary>
    public string? PrivacyPolicyText { get; set; }

    /// <summary>Explanation of the advertising use of data.</summary>
    public string? AdPurposeOfUseText { get; set; }

    /// <summary>Explanation of personalised advertisements.</summary>
    public string? PersonalizedAdServingText { get; set; }

    /// <summary>Explanation of crash reports.</summary>
    public string? CrashReportConsentText { get; set; }

    /// <summary>Age confirmation text.</summary>
    public string? AgeConfirmationText { get; set; }
}

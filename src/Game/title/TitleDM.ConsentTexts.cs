/*
 * Supplies dialog texts from two sources: titles and buttons come through BuiltIn, document bodies
 * through Document, which reads the GdprState held by State.Inst. FetchGdprDocuments replaces that
 * GdprState when its request succeeds, so a body should be read after its callback. The getters
 * keep no copy, so a later call sees the newer documents.
 */
using Wendrel;

namespace Tolvane.DM;

// The texts of the consent, terms and first-choice dialogs: built-in titles and buttons, and the consent documents
// as the server sent them (the empty text until they are fetched; reading never fetches).
public static partial class TitleDM
{
    public static string? GetTermOfUseTitle() => BuiltIn();

    public static string? GetTermOfUseYes() => BuiltIn();

    public static string? GetTermOfUseAllShow() => BuiltIn();

    public static string? GetInfomationNoticeTitle() => BuiltIn();

    public static string? GetInfomationNoticeYes() => BuiltIn();

    /// <summary>
    /// The selector needs no null check on gdpr, since Document runs it only when a GdprState
    /// exists.
    /// </summary>
    public static string GetInfomationNoticeText() => Document(static gdpr => gdpr.InformationNoticeText);

    public static string? GetGdprAgeConfirmationTitle() => BuiltIn();

    public static string? GetGdprAgeConfirmationYesButtonText() => BuiltIn();

    public static string GetGdprAgeConfirmationText() => Document(static gdpr => gdpr.AgeConfirmationText);

    public static string? GetAdPurposeOfUseTitle() => BuiltIn();

    public static string? GetAdPurposeOfUseYesButtonText() => BuiltIn();

    public static string? GetAdPurposeOfUseNoButtonText() => BuiltIn();

    public static string GetAdPurposeOfUseText() => Document(static gdpr => gdpr.AdPurposeOfUseText);

    public static string? GetPersonalizedAdServingTitle() => BuiltIn();

    public static string? GetPersonalizedAdServingYesButtonText() => BuiltIn();

    public static string? GetPersonalizedAdServingNoButtonText() => BuiltIn();

    public static string GetPersonalizedAdServingText() => Document(static gdpr => gdpr.PersonalizedAdServingText);

    public static string? GetCrashReportConsentTitle() => BuiltIn();

    public static string? GetCrashReportConsentYesButtonText() => BuiltIn();

    public static string? GetCrashReportConsentNoButtonText() => BuiltIn();

    /// <summary>
    /// Reading this records no answer; UpdateCrashReportConsentState stores and sends it.
    /// </summary>
    public static string GetCrashReportConsentText() => Document(static gdpr => gdpr.CrashReportConsentText);

    public static string? GetNotifyRecommendDialogTitle() => BuiltIn();

    /// <summary>
    /// Yields the empty text for a missing State.Inst, a missing GdprState or a null field, so
    /// callers cannot tell these apart. CurrentState, by contrast, throws without a state.
    /// </summary>
    private static string Document(Func<GdprState, string?> field) => State.Inst?.GdprState is { } gdpr ? field(gdpr) ?? string.Empty : string.Empty;
}
